namespace Curbline.Packages.Vehicles;

/// <summary>
/// How far the front wheels turn: full lock at a crawl, narrowing with speed to the angle of the tightest circle the
/// tyres can hold (plus a little slip), so a key held through a fast bend turns the car as hard as it grips instead of
/// scrubbing the front tyres wide; and the Ackermann split so the inner wheel turns tighter.
/// </summary>
internal static class SteeringGeometry
{
    const float Gravity = 9.81f;

    /// <summary>
    /// The largest road-wheel angle in degrees at <paramref name="speedKmh"/> for a car of <paramref name="wheelbase"/>
    /// whose tyres hold <paramref name="gripG"/> sideways; <paramref name="slipDegrees"/> is what the tyres may slip on top.
    /// </summary>
    public static float MaxAngle(float lockDegrees, float speedKmh, float wheelbase, float gripG, float slipDegrees)
    {
        float speed = MathF.Abs(speedKmh) / 3.6f;
        if (speed < 0.1f) return lockDegrees;
        float tightestRadius = speed * speed / (gripG * Gravity);
        float gripAngle = MathF.Atan(wheelbase / tightestRadius) * 180f / MathF.PI;
        return MathF.Min(lockDegrees, gripAngle + slipDegrees);
    }

    /// <summary>
    /// Left and right road-wheel angles in degrees (positive turns right) for a mean angle, so that both wheels roll
    /// round the same centre on the rear axle's line.
    /// </summary>
    public static (float Left, float Right) Ackermann(float meanDegrees, float wheelbase, float track)
    {
        if (MathF.Abs(meanDegrees) < 1e-3f) return (meanDegrees, meanDegrees);
        float radius = wheelbase / MathF.Tan(MathF.Abs(meanDegrees) * MathF.PI / 180f);
        float inner = MathF.Atan(wheelbase / (radius - track / 2f)) * 180f / MathF.PI;
        float outer = MathF.Atan(wheelbase / (radius + track / 2f)) * 180f / MathF.PI;
        return meanDegrees > 0f ? (outer, inner) : (-inner, -outer);
    }
}
