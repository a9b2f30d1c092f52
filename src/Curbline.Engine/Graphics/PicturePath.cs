using System.Numerics;

namespace Curbline.Engine.Graphics;

/// <summary>
/// A set of closed contours to fill on a <see cref="PictureCanvas"/>. Coordinates are in the canvas's design units,
/// y down; angles are degrees clockwise from +x. Every shape is added with the same orientation so that shapes merge
/// under the non-zero rule (a stroke's pieces overlap without double blending); rings add their hole reversed.
/// </summary>
public sealed class PicturePath
{
    const int CircleSegments = 96;
    const int JoinSegments = 20;
    const float ArcStepDegrees = 4f;

    readonly List<Vector2[]> contours = [];

    internal IReadOnlyList<Vector2[]> Contours => contours;

    public PicturePath Polygon(IEnumerable<Vector2> points) => AddOriented(points.ToArray(), reversed: false);

    public PicturePath Polygon(params Vector2[] points) => AddOriented([.. points], reversed: false);

    /// <summary>Adds a contour with the opposite orientation, which cuts a hole under the non-zero rule.</summary>
    public PicturePath Hole(IEnumerable<Vector2> points) => AddOriented(points.ToArray(), reversed: true);

    public PicturePath Rect(float x, float y, float width, float height) =>
        Polygon(new Vector2(x, y), new Vector2(x + width, y), new Vector2(x + width, y + height), new Vector2(x, y + height));

    public PicturePath RoundedRect(float x, float y, float width, float height, float radius) =>
        Polygon(RoundedRectPoints(x, y, width, height, radius));

    public PicturePath Circle(Vector2 center, float radius) => Ellipse(center, radius, radius);

    public PicturePath Ellipse(Vector2 center, float radiusX, float radiusY) =>
        Polygon(ArcPoints(center, radiusX, radiusY, 0, 360, CircleSegments, closed: true));

    public PicturePath Ring(Vector2 center, float outerRadius, float innerRadius)
    {
        Circle(center, outerRadius);
        return Hole(ArcPoints(center, innerRadius, innerRadius, 0, 360, CircleSegments, closed: true));
    }

    /// <summary>Regular polygon with its first corner at <paramref name="rotationDegrees"/>.</summary>
    public PicturePath RegularPolygon(Vector2 center, float radius, int sides, float rotationDegrees) =>
        Polygon(Enumerable.Range(0, sides).Select(i => Point(center, radius, radius, rotationDegrees + 360f * i / sides)));

    /// <summary>Thick line through the points with round caps and joins.</summary>
    public PicturePath Stroke(IReadOnlyList<Vector2> points, float width, bool closed = false)
    {
        float half = width * 0.5f;
        int count = points.Count;
        int segmentCount = closed ? count : count - 1;
        for (int i = 0; i < segmentCount; i++)
        {
            Vector2 a = points[i], b = points[(i + 1) % count];
            var along = b - a;
            float length = along.Length();
            if (length < 1e-6f) continue;
            along /= length;
            // Stretch each piece over the outer wedge of gentle bends; sharp bends get a round join instead.
            var extendA = Extension(points, i, closed, half);
            var extendB = Extension(points, (i + 1) % count, closed, half);
            var side = new Vector2(-along.Y, along.X) * half;
            Vector2 a2 = a - along * extendA, b2 = b + along * extendB;
            Polygon(a2 + side, b2 + side, b2 - side, a2 - side);
        }
        for (int i = 0; i < count; i++)
        {
            bool isEnd = !closed && (i == 0 || i == count - 1);
            if (isEnd || TurnDegrees(points, i, closed) > 30f)
                Polygon(ArcPoints(points[i], half, half, 0, 360, JoinSegments, closed: true));
        }
        return this;
    }

    /// <summary>Stroked arc with round caps.</summary>
    public PicturePath Arc(Vector2 center, float radius, float startDegrees, float sweepDegrees, float width)
    {
        int steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(sweepDegrees) / ArcStepDegrees));
        return Stroke(ArcPoints(center, radius, radius, startDegrees, sweepDegrees, steps, closed: false), width);
    }

    public static Vector2 Point(Vector2 center, float radiusX, float radiusY, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return center + new Vector2(MathF.Cos(r) * radiusX, MathF.Sin(r) * radiusY);
    }

    /// <summary>Points along an elliptical arc; closed arcs omit the repeated end point.</summary>
    public static Vector2[] ArcPoints(Vector2 center, float radiusX, float radiusY, float startDegrees, float sweepDegrees, int steps, bool closed)
    {
        int n = closed ? steps : steps + 1;
        var result = new Vector2[n];
        for (int i = 0; i < n; i++) result[i] = Point(center, radiusX, radiusY, startDegrees + sweepDegrees * i / steps);
        return result;
    }

    static List<Vector2> RoundedRectPoints(float x, float y, float w, float h, float r)
    {
        r = Math.Clamp(r, 0, MathF.Min(w, h) * 0.5f);
        var points = new List<Vector2>();
        (Vector2 c, float start)[] corners =
        [
            (new(x + w - r, y + r), 270), (new(x + w - r, y + h - r), 0), (new(x + r, y + h - r), 90), (new(x + r, y + r), 180),
        ];
        foreach (var (c, start) in corners) points.AddRange(ArcPoints(c, r, r, start, 90, 12, closed: false));
        return points;
    }

    static float Extension(IReadOnlyList<Vector2> points, int i, bool closed, float half)
    {
        float turn = TurnDegrees(points, i, closed);
        return turn is > 0 and <= 30f ? half * MathF.Tan(turn * MathF.PI / 360f) + 0.01f * half : 0;
    }

    static float TurnDegrees(IReadOnlyList<Vector2> points, int i, bool closed)
    {
        int n = points.Count;
        if (!closed && (i == 0 || i == n - 1)) return 0;
        var into = points[i] - points[(i - 1 + n) % n];
        var outOf = points[(i + 1) % n] - points[i];
        if (into.LengthSquared() < 1e-12f || outOf.LengthSquared() < 1e-12f) return 0;
        float cos = Vector2.Dot(Vector2.Normalize(into), Vector2.Normalize(outOf));
        return MathF.Acos(Math.Clamp(cos, -1f, 1f)) * 180f / MathF.PI;
    }

    PicturePath AddOriented(Vector2[] points, bool reversed)
    {
        if (points.Length < 3) throw new ArgumentException("A contour needs at least 3 points.", nameof(points));
        if (Polygon2D.SignedArea(points) < 0 != reversed) Array.Reverse(points);
        contours.Add(points);
        return this;
    }
}
