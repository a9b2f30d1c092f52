using System.Numerics;
using Curbline.Engine.Core;

namespace Curbline.Engine.UI;

/// <summary>
/// The root of a screen-space interface. Layouts are authored in reference pixels and scaled to the screen. Unless
/// <see cref="MatchWidthOrHeight"/> is set, the screen's short side matches the reference's short side, so controls keep
/// their authored size on any shape of window: a wide screen adds room at the sides, a tall one (a landscape layout in
/// a portrait window) at the top and bottom. A set match blends the width ratio and the height ratio geometrically
/// (0 follows the width, 1 the height).
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 Landscape = new(1920, 1080);
    public static readonly Vector2 Portrait = new(1080, 1920);

    float? match;

    public Vector2 ReferenceResolution { get; set; } = Landscape;

    /// <summary>Null: the short sides match.</summary>
    public float? MatchWidthOrHeight
    {
        get => match;
        set => match = value is { } m ? Math.Clamp(m, 0f, 1f) : null;
    }

    /// <summary>Canvases draw in ascending order and the highest takes the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Screen pixels per reference pixel.</summary>
    public float Scale
    {
        get
        {
            var screen = World.Input.ScreenSize;
            if (match is not { } blend) return MathF.Min(screen.X, screen.Y) / MathF.Min(ReferenceResolution.X, ReferenceResolution.Y);
            float byWidth = MathF.Log2(screen.X / ReferenceResolution.X);
            float byHeight = MathF.Log2(screen.Y / ReferenceResolution.Y);
            return MathF.Pow(2f, byWidth + (byHeight - byWidth) * blend);
        }
    }

    /// <summary>A canvas always covers the whole screen.</summary>
    public PixelRect ScreenRect => new(Vector2.Zero, World.Input.ScreenSize);

    protected override void OnEnabled() => World.UI().Add(this);
    protected override void OnDisabled() => World.UI().Remove(this);
}
