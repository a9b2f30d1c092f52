using System.Numerics;

namespace Curbline.Packages.Vehicles;

/// <summary>
/// A racing line through waypoints, open or closed into a loop, measured by distance along it. It knows how
/// fast each corner can be taken, so a driver can brake before a bend rather than in it.
/// </summary>
public sealed class WaypointPath
{
    const float Gravity = 9.81f;
    readonly Vector3[] points;
    readonly float[] startDistance;
    readonly float[] cornerSpeed;

    public WaypointPath(IReadOnlyList<Vector3> waypoints, bool closed, float cornerGrip = 0.8f)
    {
        if (waypoints.Count < 2) throw new ArgumentException("A path needs at least two waypoints", nameof(waypoints));
        points = [.. waypoints];
        Closed = closed;
        int segments = SegmentCount;
        startDistance = new float[segments + 1];
        for (int i = 0; i < segments; i++)
            startDistance[i + 1] = startDistance[i] + Vector3.Distance(points[i], points[(i + 1) % points.Length]);
        Length = startDistance[segments];
        if (Length <= 0f) throw new ArgumentException("A path's waypoints cannot all coincide", nameof(waypoints));
        cornerSpeed = new float[points.Length];
        for (int i = 0; i < points.Length; i++) cornerSpeed[i] = CornerSpeed(i, cornerGrip);
    }

    internal bool Closed { get; }
    public float Length { get; }
    internal int SegmentCount => Closed ? points.Length : points.Length - 1;

    /// <summary>The fastest a car should pass waypoint <paramref name="index"/>, m/s (unbounded on a straight).</summary>
    internal float CornerSpeedAt(int index) => cornerSpeed[index];

    /// <summary>Folds a distance into the path: round the loop when closed, clamped to the ends when open.</summary>
    internal float Wrap(float distance)
    {
        if (!Closed) return Math.Clamp(distance, 0f, Length);
        float d = distance % Length;
        return d < 0f ? d + Length : d;
    }

    public Vector3 PointAt(float distance)
    {
        float d = Wrap(distance);
        int segment = SegmentAt(d);
        float length = startDistance[segment + 1] - startDistance[segment];
        float t = length > 1e-6f ? (d - startDistance[segment]) / length : 0f;
        return Vector3.Lerp(points[segment], points[(segment + 1) % points.Length], t);
    }

    /// <summary>The unit direction of the path at <paramref name="distance"/>.</summary>
    public Vector3 DirectionAt(float distance)
    {
        int segment = SegmentAt(Wrap(distance));
        var along = points[(segment + 1) % points.Length] - points[segment];
        return along.LengthSquared() > 1e-12f ? Vector3.Normalize(along) : Vector3.UnitZ;
    }

    /// <summary>
    /// Distance along the path of the point nearest <paramref name="position"/> (on the ground plane). With a
    /// <paramref name="near"/> distance the search keeps to the stretch around it, so a loop that passes close to
    /// itself never makes a driver skip ahead.
    /// </summary>
    internal float Project(Vector3 position, float? near = null, float window = 60f)
    {
        float best = float.MaxValue, bestDistance = 0f;
        for (int i = 0; i < SegmentCount; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            var ab = Flat(b - a);
            float lengthSquared = ab.LengthSquared();
            float t = lengthSquared > 1e-9f ? Math.Clamp(Vector3.Dot(Flat(position - a), ab) / lengthSquared, 0f, 1f) : 0f;
            float along = startDistance[i] + t * (startDistance[i + 1] - startDistance[i]);
            if (near is { } n && MathF.Abs(Gap(n, along)) > window) continue;
            float squared = Flat(position - (a + (b - a) * t)).LengthSquared();
            if (squared < best) { best = squared; bestDistance = along; }
        }
        return best == float.MaxValue ? Project(position) : bestDistance;
    }

    /// <summary>Signed distance from <paramref name="from"/> forward to <paramref name="to"/>, the short way round a loop.</summary>
    internal float Gap(float from, float to)
    {
        float gap = to - from;
        if (!Closed) return gap;
        if (gap > Length / 2f) gap -= Length;
        if (gap < -Length / 2f) gap += Length;
        return gap;
    }

    /// <summary>
    /// The speed to drive at now, m/s, so that braking at <paramref name="braking"/> m/s² reaches every corner within
    /// <paramref name="lookAhead"/> metres at no more than its corner speed; an open path's end counts as a stop.
    /// </summary>
    internal float PlannedSpeed(float distance, float lookAhead, float braking, float cornerScale = 1f)
    {
        float planned = float.MaxValue;
        for (int i = 0; i < points.Length; i++)
        {
            float ahead = Closed ? Wrap(startDistance[i] - distance) : startDistance[i] - distance;
            if (ahead < 0f || ahead > lookAhead) continue;
            float corner = cornerSpeed[i] * cornerScale;
            planned = MathF.Min(planned, MathF.Sqrt(corner * corner + 2f * braking * ahead));
        }
        if (!Closed)
        {
            float toEnd = Length - distance;
            if (toEnd <= lookAhead) planned = MathF.Min(planned, MathF.Sqrt(2f * braking * MathF.Max(0f, toEnd)));
        }
        return planned;
    }

    int SegmentAt(float distance)
    {
        int index = Array.BinarySearch(startDistance, distance);
        int segment = index >= 0 ? index : ~index - 1;
        return Math.Clamp(segment, 0, SegmentCount - 1);
    }

    /// <summary>Radius from the turn at a waypoint over the shorter of its two legs, then the grip-limited speed.</summary>
    float CornerSpeed(int i, float grip)
    {
        bool isEnd = !Closed && (i == 0 || i == points.Length - 1);
        if (isEnd) return float.MaxValue;
        var previous = points[(i - 1 + points.Length) % points.Length];
        var next = points[(i + 1) % points.Length];
        var inbound = Flat(points[i] - previous);
        var outbound = Flat(next - points[i]);
        float turn = Engine.Maths.Vectors.Angle(inbound, outbound) * MathF.PI / 180f;
        if (turn < 1e-3f) return float.MaxValue;
        float leg = MathF.Min(inbound.Length(), outbound.Length());
        float radius = leg / (2f * MathF.Tan(turn / 2f));
        return MathF.Sqrt(grip * Gravity * radius);
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
