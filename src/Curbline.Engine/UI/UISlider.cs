using Curbline.Engine.Maths;

namespace Curbline.Engine.UI;

/// <summary>
/// A value between <see cref="Min"/> and <see cref="Max"/>, set by pressing or dragging along its track.
/// The fill stretches from the track's start to the value and the handle sits on it; both are children of the track.
/// </summary>
public sealed class UISlider : UIRangeControl
{
    float min;
    float max = 1f;
    bool wholeNumbers;
    UIRect? fill;

    public float Min
    {
        get => min;
        set
        {
            min = value;
            Reconstrain();
        }
    }

    public float Max
    {
        get => max;
        set
        {
            max = value;
            Reconstrain();
        }
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Reconstrain();
        }
    }

    public UIRect? FillRect
    {
        get => fill;
        set
        {
            fill = value;
            ShowValue();
        }
    }

    /// <summary>The value as a fraction 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => Vectors.InverseLerp(min, max, Value);
        set => Value = min + (max - min) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>A tenth of the range, or one for whole numbers.</summary>
    protected override float KeyStep => wholeNumbers ? 1f : MathF.Abs(max - min) / 10f;

    protected override float Constrain(float candidate)
    {
        if (!float.IsFinite(candidate)) candidate = min;
        candidate = Math.Clamp(candidate, Math.Min(min, max), Math.Max(min, max));
        return wholeNumbers ? MathF.Round(candidate) : candidate;
    }

    protected override void ShowValue()
    {
        float t = NormalizedValue;
        if (fill != null) SpanAlongTrack(fill, 0f, t);
        if (HandleRect is { } handle) SpanAlongTrack(handle, t, t);
    }

    protected override void OnPress(PointerEvent e) => FollowPointer(e);

    protected override void Dragged(PointerEvent e) => FollowPointer(e);

    void FollowPointer(PointerEvent e) => NormalizedValue = FractionAlong(TrackRect(HandleRect ?? fill), e.Position);
}
