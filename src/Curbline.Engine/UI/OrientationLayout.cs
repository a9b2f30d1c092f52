using System.Numerics;
using Curbline.Engine.Core;

namespace Curbline.Engine.UI;

/// <summary>
/// Lays a screen out for the window's shape: on a screen taller than wide the named areas move to their portrait
/// places, grids take their portrait columns, stacks turn, the views widen and the aim moves to its portrait point; a
/// wide screen puts everything back. (The canvases already scale by the screen's short side.)
/// </summary>
public sealed class OrientationLayout : Behaviour
{
    /// <summary>Where an area sits in each shape; a size of zero keeps the area's own size.</summary>
    public sealed record Place(UIRect rect, Anchor landscape, Vector2 landscapeAt, Anchor portrait, Vector2 portraitAt,
        Vector2 landscapeSize = default, Vector2 portraitSize = default);

    /// <summary>A grid's column count and padding in each shape.</summary>
    public sealed record GridShape(UIGrid grid, int landscapeColumns, int portraitColumns, Padding landscapePadding = default, Padding portraitPadding = default);

    /// <summary>
    /// A stack that runs one way on a wide screen and the other on a tall one (side by side, or one above the other),
    /// with its children laid from the end on a tall one if <paramref name="portraitFromEnd"/>.
    /// </summary>
    public sealed record StackShape(UIStack stack, StackDirection landscape, StackDirection portrait, bool portraitFromEnd = false);

    /// <summary>An area drawn smaller on one shape, about its pivot: a card whose columns stacked on a tall screen run taller than it.</summary>
    public sealed record ScaleShape(Transform transform, float landscape, float portrait);

    public List<Place> places = [];
    public List<GridShape> grids = [];
    public List<StackShape> stacks = [];
    public List<ScaleShape> scales = [];
    /// <summary>Views that widen on a tall screen: how to set each one's field of view, and its value in each shape.</summary>
    public List<(Action<float> setFieldOfView, float landscape, float portrait)> views = [];
    public Transform? aim;
    public Vector3 landscapeAim, portraitAim;
    /// <summary>Width over height below which the window takes the portrait places; 1 turns at the square.</summary>
    public float portraitBelowAspect = 1f;

    bool? portrait;

    public bool IsPortrait => portrait == true;

    protected override void OnStarted() => Apply();

    protected override void OnFrame() => Apply();

    void Apply()
    {
        var screen = World.Input.ScreenSize;
        bool tall = screen.X < screen.Y * portraitBelowAspect;
        if (portrait == tall) return;
        portrait = tall;
        foreach (var place in places)
        {
            var (anchor, at) = tall ? (place.portrait, place.portraitAt) : (place.landscape, place.landscapeAt);
            place.rect.AnchorMin = anchor.Min;
            place.rect.AnchorMax = anchor.Max;
            place.rect.Pivot = anchor.Pivot;
            place.rect.AnchoredPosition = at;
            var size = tall ? place.portraitSize : place.landscapeSize;
            if (size != Vector2.Zero) place.rect.SizeDelta = size;
        }
        foreach (var shape in grids)
        {
            shape.grid.Columns = tall ? shape.portraitColumns : shape.landscapeColumns;
            shape.grid.Padding = tall ? shape.portraitPadding : shape.landscapePadding;
        }
        foreach (var shape in stacks)
        {
            shape.stack.Direction = tall ? shape.portrait : shape.landscape;
            shape.stack.FromEnd = tall && shape.portraitFromEnd;
        }
        foreach (var shape in scales)
        {
            float scale = tall ? shape.portrait : shape.landscape;
            shape.transform.LocalScale = new Vector3(scale, scale, 1f);
        }
        foreach (var (setFieldOfView, landscape, tallView) in views) setFieldOfView(tall ? tallView : landscape);
        if (aim != null) aim.Position = tall ? portraitAim : landscapeAim;
    }
}
