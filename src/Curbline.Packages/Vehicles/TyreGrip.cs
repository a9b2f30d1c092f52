namespace Curbline.Packages.Vehicles;

/// <summary>
/// A tyre's sideways grip against its slip angle: it rises steeply, peaks, then falls to a lower sliding level,
/// which is what lets a car drift without losing all control.
/// </summary>
public sealed record TyreGrip(float Friction = 1.05f, float PeakSlipDegrees = 7f, float SlidingShare = 0.7f)
{
    /// <summary>Grip as a share of <see cref="Friction"/> × load at a slip angle in degrees (either sign): 0..1.</summary>
    internal float Curve(float slipDegrees)
    {
        float s = MathF.Abs(slipDegrees) / PeakSlipDegrees;
        if (s <= 1f) return s * (2f - s);
        float fall = MathF.Min(1f, (s - 1f) / 3f);
        return 1f - (1f - SlidingShare) * fall * (2f - fall);
    }

    /// <summary>Slip angle in degrees between where the tyre points and where its contact patch moves.</summary>
    internal static float SlipAngle(float forwardSpeed, float sidewaysSpeed, float crawlSpeed = 1f) =>
        MathF.Atan2(sidewaysSpeed, MathF.Max(MathF.Abs(forwardSpeed), crawlSpeed)) * 180f / MathF.PI;

    /// <summary>
    /// Scales a longitudinal and a lateral force so that together they stay within the friction circle of
    /// <paramref name="limit"/>: braking hard in a bend costs cornering grip.
    /// </summary>
    internal static (float Longitudinal, float Lateral) WithinCircle(float longitudinal, float lateral, float limit)
    {
        float magnitude = MathF.Sqrt(longitudinal * longitudinal + lateral * lateral);
        if (magnitude <= limit || magnitude < 1e-6f) return (longitudinal, lateral);
        float k = limit / magnitude;
        return (longitudinal * k, lateral * k);
    }
}
