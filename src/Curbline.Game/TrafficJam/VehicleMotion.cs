using Curbline.Engine.Animation;

namespace Curbline.Game.TrafficJam;

/// <summary>
/// How one puzzle vehicle is shown moving along its lane: eased slides between cells, a small knock against
/// whatever stops it, or wherever the pointer holds it. Positions are in cells along the lane.
/// </summary>
public sealed class VehicleMotion
{
    public const float SlideSecondsPerCell = 0.07f, MinSlideSeconds = 0.12f;
    public const float BumpSeconds = 0.18f, BumpCells = 0.12f;

    float from, to, elapsed, duration;
    float bumpDirection, bumpElapsed = BumpSeconds;
    Ease ease = Ease.OutCubic;

    public VehicleMotion(float along) => from = to = Shown = along;

    /// <summary>Where the vehicle is drawn this frame.</summary>
    public float Shown { get; private set; }

    public bool IsMoving => elapsed < duration || bumpElapsed < BumpSeconds;

    public void SlideTo(float target, Ease easing = Ease.OutCubic, float? seconds = null)
    {
        from = Shown;
        to = target;
        ease = easing;
        elapsed = 0;
        duration = seconds ?? MathF.Max(MinSlideSeconds, MathF.Abs(to - from) * SlideSecondsPerCell);
    }

    /// <summary>Held by the pointer: shown exactly there, no easing.</summary>
    public void Hold(float along)
    {
        from = to = Shown = along;
        elapsed = duration = 0;
    }

    /// <summary>A soft knock towards <paramref name="direction"/> (−1 or +1) and back.</summary>
    public void Bump(int direction)
    {
        bumpDirection = direction;
        bumpElapsed = 0;
    }

    public void Advance(float dt)
    {
        elapsed += dt;
        bumpElapsed = MathF.Min(bumpElapsed + dt, BumpSeconds);
        float slid = duration <= 0 ? to : from + (to - from) * Easing.Apply(ease, elapsed / duration);
        float knock = MathF.Sin(MathF.PI * bumpElapsed / BumpSeconds) * BumpCells * bumpDirection;
        Shown = slid + knock;
    }
}
