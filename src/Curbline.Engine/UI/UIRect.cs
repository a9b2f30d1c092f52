using System.Numerics;
using Curbline.Engine.Core;

namespace Curbline.Engine.UI;

/// <summary>
/// Where a widget sits inside its parent's rectangle (or the canvas). Anchors are fractions of the parent; with both
/// anchors equal the widget has a fixed <see cref="SizeDelta"/>, with them apart it stretches and
/// <see cref="SizeDelta"/> is added to the stretched size. <see cref="AnchoredPosition"/> moves the pivot away from
/// the anchors' pivot point. Sizes and positions are in reference pixels.
/// The transform's local x/y is added to the anchored position and its local x/y scale scales the widget about its
/// pivot, so animation clips that move or scale a panel slide and pop it; transform rotation is not used.
/// Inside a layout (<see cref="UILayout"/> on the parent) the layout sets the anchors, position and size; a change of
/// size or anchors here tells the nearest layouts, which settle before the next read of any screen rectangle.
/// </summary>
public sealed class UIRect : Behaviour
{
    static readonly Vector2 Middle = new(0.5f, 0.5f);

    Vector2 anchorMin = Middle, anchorMax = Middle, sizeDelta = new(100, 100);
    UISystem? ui;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => ChangeShape(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => ChangeShape(ref anchorMax, value);
    }

    public Vector2 Pivot { get; set; } = Middle;

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => ChangeShape(ref sizeDelta, value);
    }

    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Extra scale about the pivot while the control here is highlighted by the focus or the pointer; 1 otherwise.</summary>
    public float Emphasis { get; internal set; } = 1f;

    /// <summary>The rectangle on screen, in pixels from the bottom-left.</summary>
    public PixelRect ScreenRect => Settled().rect;

    /// <summary>
    /// The rectangle on screen as it rests, without the highlight's growth: the focus orders controls by it, so
    /// highlighting one never moves it to another row.
    /// </summary>
    internal PixelRect RestingRect
    {
        get
        {
            var rect = ScreenRect;
            var pivotPoint = rect.Min + rect.Size * Pivot;
            var size = rect.Size / Emphasis;
            return new PixelRect(pivotPoint - size * Pivot, size);
        }
    }

    /// <summary>Screen pixels per reference pixel here: the canvas scale times every local scale down to this widget. Font sizes and corner radii are multiplied by it.</summary>
    public Vector2 PixelScale => Settled().scale;

    /// <summary>The size in reference pixels, before local scale: what a layout inside this rectangle has to fill.</summary>
    internal Vector2 ReferenceSize => ParentReferenceSize() * (AnchorMax - AnchorMin) + SizeDelta;

    internal Vector2 ParentReferenceSize()
    {
        if (Object.Get<Canvas>() == null && Object.Parent?.Get<UIRect>() is { } parent) return parent.ReferenceSize;
        var canvas = Object.GetInParents<Canvas>() ?? throw new InvalidOperationException($"'{Object.Name}' has a UI rectangle but no canvas above it");
        return canvas.ScreenRect.Size / canvas.Scale;
    }

    /// <summary>Where a layout puts this rectangle: without telling any layout, since the layout itself is the one placing it.</summary>
    internal void SetFrame(Vector2 anchor, Vector2 position, Vector2 size)
    {
        anchorMin = anchor;
        anchorMax = anchor;
        AnchoredPosition = position;
        sizeDelta = size;
    }

    internal void SetSizeFromLayout(Vector2 size) => sizeDelta = size;

    void ChangeShape(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        if (!IsAttached) return;
        Object.Get<UILayout>()?.MarkDirty();
        Object.Parent?.Get<UILayout>()?.MarkDirty();
    }

    (PixelRect rect, Vector2 scale) Settled()
    {
        (ui ??= World.UI()).Layouts.Settle(World.Input.ScreenSize);
        return Resolve();
    }

    (PixelRect rect, Vector2 scale) Resolve()
    {
        var (parent, parentScale) = ParentFrame();
        var local = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y) * Emphasis;
        var offset = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        var low = parent.Min + parent.Size * AnchorMin;
        var span = parent.Size * (AnchorMax - AnchorMin);
        var size = Vector2.Max((span + SizeDelta * parentScale) * local, Vector2.Zero);
        var pivotPoint = low + span * Pivot + (AnchoredPosition + offset) * parentScale;
        return (new PixelRect(pivotPoint - size * Pivot, size), parentScale * local);
    }

    (PixelRect rect, Vector2 scale) ParentFrame()
    {
        if (Object.Get<Canvas>() == null && Object.Parent?.Get<UIRect>() is { } parent) return parent.Resolve();
        var canvas = Object.GetInParents<Canvas>() ?? throw new InvalidOperationException($"'{Object.Name}' has a UI rectangle but no canvas above it");
        return (canvas.ScreenRect, new Vector2(canvas.Scale));
    }
}
