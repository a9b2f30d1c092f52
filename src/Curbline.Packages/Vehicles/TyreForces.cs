namespace Curbline.Packages.Vehicles;

/// <summary>
/// The forces one tyre puts on the road in a physics step, from its load and how its contact patch moves.
/// Forces never exceed what would stop the patch's share of the car within the step, so a parked car
/// rests instead of trembling, and braking stops it instead of rocking it back and forth.
/// </summary>
internal static class TyreForces
{
    /// <summary>Sideways speed above which a tyre past its peak grip counts as sliding and screeches.</summary>
    public const float ScreechSlideSpeed = 2f;

    public readonly record struct Result(float Longitudinal, float Lateral, float SlipDegrees, bool Sliding);

    /// <param name="load">Normal load on the tyre, N.</param>
    /// <param name="forwardSpeed">Contact patch speed along the tyre's heading, m/s.</param>
    /// <param name="sidewaysSpeed">Contact patch speed across it (positive to the right), m/s.</param>
    /// <param name="drive">Drive force from the engine, N (negative in reverse).</param>
    /// <param name="brake">Brake force available, N (always opposes motion).</param>
    /// <param name="gripShare">Share of the tyre's friction available (less under the handbrake).</param>
    /// <param name="massShare">Mass this tyre carries, kg.</param>
    public static Result Solve(TyreGrip grip, float load, float forwardSpeed, float sidewaysSpeed, float drive, float brake,
        float gripShare, float massShare, float delta)
    {
        if (load <= 0f) return default;
        float limit = grip.Friction * load * gripShare;
        float stopWithinStep = massShare / delta;

        float slip = TyreGrip.SlipAngle(forwardSpeed, sidewaysSpeed);
        float lateral = -MathF.Sign(sidewaysSpeed) * MathF.Min(limit * grip.Curve(slip), stopWithinStep * MathF.Abs(sidewaysSpeed));

        float braking = -MathF.Sign(forwardSpeed) * MathF.Min(brake, stopWithinStep * MathF.Abs(forwardSpeed));
        float longitudinal = drive + braking;

        bool overCircle = longitudinal * longitudinal + lateral * lateral > limit * limit * 1.0001f;
        (longitudinal, lateral) = TyreGrip.WithinCircle(longitudinal, lateral, limit);

        bool skidding = MathF.Abs(slip) > grip.PeakSlipDegrees * 1.5f && MathF.Abs(sidewaysSpeed) > ScreechSlideSpeed;
        bool spinningOrLocked = overCircle && MathF.Abs(drive + braking) > limit && MathF.Abs(forwardSpeed) > 1f;
        return new Result(longitudinal, lateral, slip, skidding || spinningOrLocked);
    }
}
