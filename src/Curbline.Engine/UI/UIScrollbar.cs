namespace Curbline.Engine.UI;

/// <summary>
/// A position 0..1 through content larger than its view, shown by a handle that covers <see cref="Size"/> of the
/// track; dragging the handle moves the value by the distance dragged.
/// </summary>
public sealed class UIScrollbar : UIRangeControl
{
    float size = 0.2f;

    /// <summary>The visible share of the content, 0..1: the handle's length as a fraction of the track.</summary>
    public float Size
    {
        get => size;
        set
        {
            size = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            ShowValue();
        }
    }

    protected override float Constrain(float candidate) => float.IsFinite(candidate) ? Math.Clamp(candidate, 0f, 1f) : 0f;

    protected override void ShowValue()
    {
        if (HandleRect is not { } handle) return;
        float start = Value * (1 - size);
        SpanAlongTrack(handle, start, start + size);
    }

    protected override void Dragged(PointerEvent e)
    {
        float free = 1 - size;
        if (free <= 0f) return;
        Value += MovementAlong(TrackRect(HandleRect), e.Delta) / free;
    }
}
