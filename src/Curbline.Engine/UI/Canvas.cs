using System.Numerics;
using Curbline.Engine.Core;

namespace Curbline.Engine.UI;

/// <summary>
/// The root of a screen-space interface. Layouts are authored in reference pixels and scaled to the screen:
/// the scale blends the width ratio and the height ratio geometrically, weighted by <see cref="MatchWidthOrHeight"/>
/// (0 follows the width, 1 the height). Unless set, a landscape reference follows the height and a portrait one the
/// width, so the short side always keeps its authored size and wide or tall screens only add room at the edges.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 Landscape = new(1920, 1080);
    public static readonly Vector2 Portrait = new(1080, 1920);

    float? match;

    public Vector2 ReferenceResolution { get; set; } = Landscape;

    public float MatchWidthOrHeight
    {
        get => match ?? (ReferenceResolution.X >= ReferenceResolution.Y ? 1f : 0f);
        set => match = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Canvases draw in ascending order and the highest takes the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Screen pixels per reference pixel.</summary>
    public float Scale
    {
        get
        {
            var screen = World.Input.ScreenSize;
            float byWidth = MathF.Log2(screen.X / ReferenceResolution.X);
            float byHeight = MathF.Log2(screen.Y / ReferenceResolution.Y);
            return MathF.Pow(2f, byWidth + (byHeight - byWidth) * MatchWidthOrHeight);
        }
    }

    /// <summary>A canvas always covers the whole screen.</summary>
    public PixelRect ScreenRect => new(Vector2.Zero, World.Input.ScreenSize);

    protected override void OnEnabled() => World.UI().Add(this);
    protected override void OnDisabled() => World.UI().Remove(this);
}
