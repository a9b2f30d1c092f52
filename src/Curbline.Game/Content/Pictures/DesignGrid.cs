using System.Numerics;
using Curbline.Engine.Graphics;
using Curbline.Engine.Maths;

namespace Curbline.Game.Content.Pictures;

/// <summary>All pictures are drawn on a square grid of this many units, whatever their pixel size.</summary>
public static class DesignGrid
{
    public const float Size = 100f;
    public static readonly Vector2 Centre = new(Size / 2, Size / 2);

    /// <summary>The one line weight icons share, so a row of buttons looks like a set.</summary>
    public const float Stroke = 9f;

    /// <summary>Icons are drawn white on transparent so that buttons can tint them.</summary>
    public static readonly Color Ink = Color.White;

    public static Vector2[] Rotated(IEnumerable<Vector2> points, float degrees)
    {
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, Centre);
        return points.Select(p => Vector2.Transform(p, turn)).ToArray();
    }

    /// <summary>Filled polygon grown by <paramref name="radius"/> with round corners: its edge stroked at twice the radius.</summary>
    public static PicturePath RoundedPolygon(IReadOnlyList<Vector2> points, float radius) =>
        new PicturePath().Polygon(points).Stroke(points, radius * 2, closed: true);
}
