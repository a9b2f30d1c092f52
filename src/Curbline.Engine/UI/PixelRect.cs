using System.Numerics;

namespace Curbline.Engine.UI;

/// <summary>A screen rectangle in pixels: (X, Y) is its bottom-left corner, y grows upwards.</summary>
public readonly record struct PixelRect(float X, float Y, float Width, float Height)
{
    public PixelRect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y) { }

    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Centre => new(X + Width / 2, Y + Height / 2);

    /// <summary>Inclusive of the bottom and left edges, exclusive of the top and right, so neighbours never both claim a point.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    /// <summary>Whether the two share any area; rectangles that only touch along an edge do not.</summary>
    public bool Overlaps(PixelRect other) => X < other.Max.X && other.X < Max.X && Y < other.Max.Y && other.Y < Max.Y;
}
