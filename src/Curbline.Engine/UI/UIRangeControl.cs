using System.Numerics;
using Curbline.Engine.Core;

namespace Curbline.Engine.UI;

/// <summary>
/// A control holding a number along a track (sliders, scrollbars). <see cref="OnValueChanged"/> fires whenever the
/// value really changes, from the pointer or from code, and never when it is set to what it already is.
/// </summary>
public abstract class UIRangeControl : UISelectable, IDragMove
{
    float value;
    SlideDirection direction;
    UIRect? handle;

    public Reactions<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The part that moves along the track to show the value; its parent is the track.</summary>
    public UIRect? HandleRect
    {
        get => handle;
        set
        {
            handle = value;
            ShowValue();
        }
    }

    public SlideDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
            ShowValue();
        }
    }

    /// <summary>Sets the value and moves the visuals without telling anyone, e.g. when loading a saved setting.</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    /// <summary>The value after the control's limits (range, rounding) are applied.</summary>
    protected abstract float Constrain(float candidate);

    /// <summary>Moves the fill and handle to show the current value.</summary>
    protected abstract void ShowValue();

    protected abstract void Dragged(PointerEvent e);

    /// <summary>Applies changed limits to the current value.</summary>
    protected void Reconstrain() => Set(value, notify: true);

    /// <summary>How far one arrow press moves the value.</summary>
    protected virtual float KeyStep => 0.1f;

    /// <summary>Arrows along the track move the value one step (towards the track's end for right or up); arrows across it move the focus.</summary>
    protected internal override bool Step(Vector2 step)
    {
        float along = Vertical ? step.Y : step.X;
        if (along == 0f || !IsInteractable) return false;
        Value += MathF.Sign(along) * (Reversed ? -1 : 1) * KeyStep;
        return true;
    }

    bool Vertical => direction is SlideDirection.BottomToTop or SlideDirection.TopToBottom;
    bool Reversed => direction is SlideDirection.RightToLeft or SlideDirection.TopToBottom;

    /// <summary>Anchors <paramref name="part"/> to cover [from, to] of its parent along the track, and all of it across.</summary>
    protected void SpanAlongTrack(UIRect part, float from, float to)
    {
        if (Reversed) (from, to) = (1 - to, 1 - from);
        part.AnchorMin = Vertical ? new Vector2(0, from) : new Vector2(from, 0);
        part.AnchorMax = Vertical ? new Vector2(1, to) : new Vector2(to, 1);
    }

    /// <summary>The track is the parent of the moving part, or the control itself.</summary>
    protected PixelRect TrackRect(UIRect? movingPart) =>
        (movingPart?.Object.Parent?.Get<UIRect>() ?? Object.Require<UIRect>()).ScreenRect;

    /// <summary>Where a screen point lies along the track, 0..1 in the value's direction.</summary>
    protected float FractionAlong(PixelRect track, Vector2 point)
    {
        float t = Vertical ? (point.Y - track.Y) / track.Height : (point.X - track.X) / track.Width;
        t = float.IsFinite(t) ? Math.Clamp(t, 0f, 1f) : 0f;
        return Reversed ? 1 - t : t;
    }

    /// <summary>A screen movement as a fraction of the track's length, signed in the value's direction.</summary>
    protected float MovementAlong(PixelRect track, Vector2 delta)
    {
        float t = Vertical ? delta.Y / track.Height : delta.X / track.Width;
        if (!float.IsFinite(t)) return 0f;
        return Reversed ? -t : t;
    }

    void Set(float candidate, bool notify)
    {
        candidate = Constrain(candidate);
        if (candidate == value) return;
        value = candidate;
        ShowValue();
        if (notify) OnValueChanged.Invoke(candidate);
    }

    void IDragMove.OnDragMove(PointerEvent e)
    {
        if (IsInteractable) Dragged(e);
    }

    protected override void OnEnabled() => ShowValue();
}
