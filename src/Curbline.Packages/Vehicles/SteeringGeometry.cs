namespace Curbline.Packages.Vehicles;

/// <summary>
/// How far the front wheels turn: full lock at a crawl, narrowing with speed so that a held key at motorway speed
/// changes lanes instead of spinning the car; and the Ackermann split so the inner wheel turns tighter.
/// </summary>
internal static class SteeringGeometry
{
    /// <summary>The largest road-wheel angle in degrees at <paramref name="speedKmh"/>.</summary>
    public static float MaxAngle(float lockDegrees, float speedKmh, float highSpeedDegrees = 6f, float halfwaySpeedKmh = 70f)
    {
        float speed = MathF.Abs(speedKmh);
        return highSpeedDegrees + (lockDegrees - highSpeedDegrees) / (1f + speed / halfwaySpeedKmh);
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
