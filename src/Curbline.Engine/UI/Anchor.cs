using System.Numerics;

namespace Curbline.Engine.UI;

/// <summary>
/// Anchors and pivot as one value for authoring. Point anchors put the pivot on the same corner or edge, so a
/// position of (48, -48) from <see cref="TopLeft"/> keeps a widget 48 px inside the top-left corner.
/// </summary>
public readonly record struct Anchor(Vector2 Min, Vector2 Max, Vector2 Pivot)
{
    public static readonly Anchor TopLeft = At(0, 1);
    public static readonly Anchor Top = At(0.5f, 1);
    public static readonly Anchor TopRight = At(1, 1);
    public static readonly Anchor Left = At(0, 0.5f);
    public static readonly Anchor Centre = At(0.5f, 0.5f);
    public static readonly Anchor Right = At(1, 0.5f);
    public static readonly Anchor BottomLeft = At(0, 0);
    public static readonly Anchor Bottom = At(0.5f, 0);
    public static readonly Anchor BottomRight = At(1, 0);

    /// <summary>Fills the parent; the size given with it is added to the parent's size (negative to inset).</summary>
    public static readonly Anchor Stretch = new(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f));
    public static readonly Anchor StretchTop = new(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1));
    public static readonly Anchor StretchBottom = new(Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0));
    public static readonly Anchor StretchMiddle = new(new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f, 0.5f));

    public static Anchor At(float x, float y) => new(new Vector2(x, y), new Vector2(x, y), new Vector2(x, y));
}
