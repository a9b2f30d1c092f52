using System.Numerics;

namespace Curbline.Game.Scenes.Racing;

/// <summary>A place on the racing line: where it is and which way the race goes there (degrees about up).</summary>
public readonly record struct LinePoint(Vector3 Position, float Heading, bool OnStraight);

/// <summary>
/// A corner of the loop: the junction it turns at, the way in (unit, on the ground), whether it turns right, and the
/// waypoint where its arc begins.
/// </summary>
public readonly record struct RaceCorner(Vector3 Junction, Vector3 WayIn, bool TurnsRight, int EntryWaypoint)
{
    public float HeadingIn => MathF.Atan2(WayIn.X, WayIn.Z) * 180f / MathF.PI;
}

/// <summary>
/// One race scene's road network: a grid of streets, <see cref="Spacing"/> metres between junctions, and the loop
/// through its junctions that every level of the chapter races on. The racing line follows the loop's centre line,
/// turning at each corner on an arc; its waypoints stand at most <see cref="WaypointSpacing"/> apart.
/// </summary>
public sealed record RaceCircuit(int Columns, int Rows, float Spacing, IReadOnlyList<(int Column, int Row)> Loop)
{
    /// <summary>Four lanes: a race track 14 m wide.</summary>
    public const float RoadWidth = 14f;
    public const float CornerRadius = 12f;
    public const float WaypointSpacing = 20f;
    /// <summary>Pavement between the kerb and the wall of a block.</summary>
    public const float Verge = 2.5f;

    public float HalfWidth => (Columns - 1) * Spacing / 2f;
    public float HalfDepth => (Rows - 1) * Spacing / 2f;

    public Vector3 Junction(int column, int row) => new(column * Spacing - HalfWidth, 0f, row * Spacing - HalfDepth);

    /// <summary>The racing line's waypoints, in driving order round the loop.</summary>
    public IReadOnlyList<LinePoint> Waypoints() => waypoints ??= BuildWaypoints();

    IReadOnlyList<LinePoint>? waypoints;

    List<LinePoint> BuildWaypoints()
    {
        var corners = Loop.Select(j => Junction(j.Column, j.Row)).ToArray();
        var points = new List<(Vector3 Position, bool Straight)>();
        int n = corners.Length;
        for (int i = 0; i < n; i++)
        {
            var here = corners[i];
            var a = Vector3.Normalize(here - corners[(i + n - 1) % n]);
            var b = Vector3.Normalize(corners[(i + 1) % n] - here);
            var centre = here + CornerRadius * (b - a);
            Vector3 exit = here;
            if (Vector3.Dot(a, b) > 0.99f) points.Add((here, true));
            else
            {
                // A quarter arc from the entry (radius back along the way in) to the exit (radius out along the way on).
                for (int k = 0; k <= 2; k++)
                {
                    float theta = k * MathF.PI / 4f;
                    points.Add((centre + CornerRadius * (-b * MathF.Cos(theta) + a * MathF.Sin(theta)), false));
                }
                exit = here + b * CornerRadius;
            }
            var next = corners[(i + 1) % n];
            var nextA = b;
            var nextB = Vector3.Normalize(corners[(i + 2) % n] - next);
            var entry = Vector3.Dot(nextA, nextB) > 0.99f ? next : next - nextA * CornerRadius;
            float length = Vector3.Distance(exit, entry);
            int steps = Math.Max(1, (int)MathF.Ceiling(length / WaypointSpacing));
            for (int s = 1; s < steps; s++) points.Add((Vector3.Lerp(exit, entry, s / (float)steps), true));
        }
        var line = new List<LinePoint>(points.Count);
        for (int i = 0; i < points.Count; i++)
        {
            var along = points[(i + 1) % points.Count].Position - points[(i + points.Count - 1) % points.Count].Position;
            line.Add(new LinePoint(points[i].Position, MathF.Atan2(along.X, along.Z) * 180f / MathF.PI, points[i].Straight));
        }
        return line;
    }

    /// <summary>The loop's corners in driving order (junctions it runs straight through are not corners).</summary>
    public IReadOnlyList<RaceCorner> Corners() => corners ??= BuildCorners();

    IReadOnlyList<RaceCorner>? corners;

    List<RaceCorner> BuildCorners()
    {
        var junctions = Loop.Select(j => Junction(j.Column, j.Row)).ToArray();
        var line = Waypoints();
        var list = new List<RaceCorner>();
        int n = junctions.Length;
        for (int i = 0; i < n; i++)
        {
            var here = junctions[i];
            var a = Vector3.Normalize(here - junctions[(i + n - 1) % n]);
            var b = Vector3.Normalize(junctions[(i + 1) % n] - here);
            if (Vector3.Dot(a, b) > 0.99f) continue;
            // Right of the way in, as the grid's slots and the lamps take it.
            var right = new Vector3(a.Z, 0f, -a.X);
            var entry = here - a * CornerRadius;
            int entryIndex = Enumerable.Range(0, line.Count).MinBy(w => Vector3.DistanceSquared(line[w].Position, entry));
            list.Add(new RaceCorner(here, a, Vector3.Dot(b, right) > 0f, entryIndex));
        }
        return list;
    }

    /// <summary>Every street of the grid as its two end junctions: rows first, then columns.</summary>
    public IEnumerable<(Vector3 From, Vector3 To)> Streets()
    {
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c + 1 < Columns; c++) yield return (Junction(c, r), Junction(c + 1, r));
        for (int c = 0; c < Columns; c++)
            for (int r = 0; r + 1 < Rows; r++) yield return (Junction(c, r), Junction(c, r + 1));
    }

    /// <summary>The blocks between the streets, as centre and size on the ground, up to the kerb.</summary>
    public IEnumerable<(Vector3 Centre, Vector2 Size)> Blocks()
    {
        float inner = Spacing - RoadWidth;
        for (int c = 0; c + 1 < Columns; c++)
            for (int r = 0; r + 1 < Rows; r++)
                yield return ((Junction(c, r) + Junction(c + 1, r + 1)) / 2f, new Vector2(inner, inner));
    }
}
