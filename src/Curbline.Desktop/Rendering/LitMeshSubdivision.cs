using System.Numerics;

namespace Curbline.Desktop.Rendering;

/// <summary>
/// Splits a world-space triangle list where a still light reaches it, until no edge there is longer than that
/// light's spacing, so light worked out per vertex follows a lamp's pool as closely as per-pixel light would.
/// </summary>
/// <remarks>
/// Each triangle's longest edge that needs it is halved at its midpoint, and whether an edge needs it depends on that
/// edge alone. Two faces that share an edge therefore split it at the same points, and no crack opens between them.
/// </remarks>
public sealed class LitMeshSubdivision
{
    /// <summary>Close to a light its light changes fastest: no edge there is longer than this share of its distance to the light.</summary>
    const float SpacingPerDistance = 0.5f;
    const float MinSpacing = 0.2f;

    /// <summary>A light's reach and the longest edge allowed inside it.</summary>
    public readonly record struct Reach(Vector3 Centre, float Range, float Spacing);

    /// <summary>One vertex: every attribute is carried to midpoints by halving.</summary>
    public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Vector4 Colour)
    {
        public static Vertex Midpoint(in Vertex a, in Vertex b) => new(
            (a.Position + b.Position) * 0.5f, (a.Normal + b.Normal) * 0.5f, (a.Uv + b.Uv) * 0.5f, (a.Colour + b.Colour) * 0.5f);
    }

    readonly IReadOnlyList<Reach> reaches;
    readonly int maxVertices;
    readonly List<Vertex> vertices = [];
    readonly List<int> indices = [];
    readonly Dictionary<(int, int), int> midpoints = [];

    public LitMeshSubdivision(IReadOnlyList<Reach> reaches, int maxVertices)
    {
        this.reaches = reaches;
        this.maxVertices = maxVertices;
    }

    public IReadOnlyList<Vertex> Vertices => vertices;
    public IReadOnlyList<int> Indices => indices;

    /// <summary>False once splitting would pass the vertex limit; what was split so far stays whole.</summary>
    public bool WithinLimit { get; private set; } = true;

    /// <summary>Adds a vertex, returning its index, for the triangles that use it.</summary>
    public int Add(in Vertex vertex)
    {
        vertices.Add(vertex);
        return vertices.Count - 1;
    }

    /// <summary>Adds the triangle (a, b, c), split where it needs to be.</summary>
    public void Triangle(int a, int b, int c)
    {
        int longest = -1;
        float longestSquared = 0;
        for (int e = 0; e < 3; e++)
        {
            var (from, to) = Edge(a, b, c, e);
            float squared = Vector3.DistanceSquared(vertices[from].Position, vertices[to].Position);
            if (squared > longestSquared && NeedsSplit(vertices[from].Position, vertices[to].Position, squared))
            {
                longest = e;
                longestSquared = squared;
            }
        }
        if (longest < 0 || vertices.Count >= maxVertices)
        {
            if (longest >= 0) WithinLimit = false;
            indices.Add(a);
            indices.Add(b);
            indices.Add(c);
            return;
        }
        // Rotate so the edge to split runs from the first corner to the second, keeping the winding.
        (a, b, c) = longest switch { 0 => (a, b, c), 1 => (b, c, a), _ => (c, a, b) };
        int m = Midpoint(a, b);
        Triangle(a, m, c);
        Triangle(m, b, c);
    }

    static (int, int) Edge(int a, int b, int c, int e) => e switch { 0 => (a, b), 1 => (b, c), _ => (c, a) };

    bool NeedsSplit(Vector3 from, Vector3 to, float lengthSquared)
    {
        // The midpoint and the length read the same whichever way round the edge is given.
        var middle = (from + to) * 0.5f;
        float half = MathF.Sqrt(lengthSquared) * 0.5f;
        foreach (var reach in reaches)
        {
            if (lengthSquared <= MinSpacing * MinSpacing) continue;
            float distance = Vector3.Distance(middle, reach.Centre);
            if (distance >= reach.Range + half) continue;
            // The edge's nearest point to the light is at least this far from it.
            float spacing = Math.Clamp(SpacingPerDistance * (distance - half), MinSpacing, reach.Spacing);
            if (lengthSquared > spacing * spacing) return true;
        }
        return false;
    }

    int Midpoint(int a, int b)
    {
        var key = a < b ? (a, b) : (b, a);
        if (midpoints.TryGetValue(key, out int m)) return m;
        m = Add(Vertex.Midpoint(vertices[key.Item1], vertices[key.Item2]));
        midpoints[key] = m;
        return m;
    }
}
