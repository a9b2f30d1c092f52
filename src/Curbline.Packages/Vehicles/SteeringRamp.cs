namespace Curbline.Packages.Vehicles;

/// <summary>
/// How the steering follows what the driver asks: a key is all or nothing, so the wheel winds on over a short time
/// that grows with speed (quick for parking, gentle on a fast road) and winds back to the centre quicker still.
/// </summary>
internal static class SteeringRamp
{
    /// <summary>The steering after one step of <paramref name="delta"/> seconds towards <paramref name="wanted"/>, both −1..1.</summary>
    public static float Follow(float current, float wanted, float speedKmh, CarSpec carSpec, float delta)
    {
        float rate = carSpec.SteerRate / (1f + MathF.Abs(speedKmh) / carSpec.SteerRateHalvingKmh);
        bool returning = MathF.Abs(wanted) < MathF.Abs(current) || MathF.Sign(wanted) != MathF.Sign(current);
        if (returning) rate *= carSpec.SteerReturnFactor;
        return current + Math.Clamp(wanted - current, -rate * delta, rate * delta);
    }
}
