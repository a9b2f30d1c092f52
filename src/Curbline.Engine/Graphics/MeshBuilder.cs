using System.Numerics;
using Curbline.Engine.Maths;

namespace Curbline.Engine.Graphics;

/// <summary>
/// Authors flat-shaded meshes. Explicit triangles and quads are given counter-clockwise as seen from outside in the
/// left-handed world frame; the solids (box, frustum, prism, icosahedron) orient their faces themselves.
/// </summary>
public sealed class MeshBuilder(string name)
{
    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Vector2> uvs = [];
    readonly List<Color> colors = [];
    readonly List<ushort> indices = [];

    /// <summary>Outward normal of a triangle wound counter-clockwise in the left-handed frame.</summary>
    public static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Cross(c - a, b - a);
        var length = n.Length();
        return length > 1e-12f ? n / length : Vector3.UnitY;
    }

    internal MeshBuilder AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color color) =>
        AddTriangle(a, b, c, color, Vector2.Zero, Vector2.Zero, Vector2.Zero);

    internal MeshBuilder AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color color, Vector2 uvA, Vector2 uvB, Vector2 uvC)
    {
        var n = FaceNormal(a, b, c);
        Vertex(a, n, uvA, color);
        Vertex(b, n, uvB, color);
        Vertex(c, n, uvC, color);
        return this;
    }

    /// <summary>
    /// Planar quad a→b→c→d; UVs run a (0,1), b (1,1), c (1,0), d (0,0), so bottom-left, bottom-right, top-right,
    /// top-left as seen from the front shows a picture upright.
    /// </summary>
    public MeshBuilder AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        Vector2 uvA = new(0, 1), uvB = new(1, 1), uvC = new(1, 0), uvD = new(0, 0);
        AddTriangle(a, b, c, color, uvA, uvB, uvC);
        return AddTriangle(a, c, d, color, uvA, uvC, uvD);
    }

    /// <summary>Quad with its winding chosen so that its normal points along <paramref name="outward"/>.</summary>
    public MeshBuilder AddQuadFacing(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, Color color) =>
        Vector3.Dot(FaceNormal(a, b, c), outward) >= 0 ? AddQuad(a, b, c, d, color) : AddQuad(d, c, b, a, color);

    internal MeshBuilder AddTriangleFacing(Vector3 a, Vector3 b, Vector3 c, Vector3 outward, Color color) =>
        Vector3.Dot(FaceNormal(a, b, c), outward) >= 0 ? AddTriangle(a, b, c, color) : AddTriangle(a, c, b, color);

    public MeshBuilder AddBox(Vector3 center, Vector3 size, Color color, Quaternion? rotation = null)
    {
        var q = rotation ?? Quaternion.Identity;
        var h = size * 0.5f;
        Vector3 x = Vector3.Transform(Vector3.UnitX, q) * h.X, y = Vector3.Transform(Vector3.UnitY, q) * h.Y, z = Vector3.Transform(Vector3.UnitZ, q) * h.Z;
        foreach (var (n, t1, t2) in new[] { (x, y, z), (-x, y, z), (y, x, z), (-y, x, z), (z, x, y), (-z, x, y) })
        {
            var c = center + n;
            AddQuadFacing(c - t1 - t2, c + t1 - t2, c + t1 + t2, c - t1 + t2, n, color);
        }
        return this;
    }

    public MeshBuilder AddCylinder(Vector3 center, Vector3 axis, float radius, float length, int segments, Color color) =>
        AddFrustum(center, axis, radius, radius, length, segments, color);

    public MeshBuilder AddCone(Vector3 baseCenter, Vector3 axis, float radius, float height, int segments, Color color) =>
        AddFrustum(baseCenter + Vector3.Normalize(axis) * (height * 0.5f), axis, radius, 0, height, segments, color);

    /// <summary>Capped truncated cone centred on <paramref name="center"/>, from the bottom radius at −axis to the top radius at +axis.</summary>
    public MeshBuilder AddFrustum(Vector3 center, Vector3 axis, float bottomRadius, float topRadius, float length, int segments, Color color)
    {
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments), "A round solid needs at least 3 segments.");
        var n = Vector3.Normalize(axis);
        var (u, v) = Basis(n);
        var bottom = center - n * (length * 0.5f);
        var top = center + n * (length * 0.5f);
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            Vector3 d0 = u * MathF.Cos(a0) + v * MathF.Sin(a0), d1 = u * MathF.Cos(a1) + v * MathF.Sin(a1);
            Vector3 b0 = bottom + d0 * bottomRadius, b1 = bottom + d1 * bottomRadius;
            Vector3 t0 = top + d0 * topRadius, t1 = top + d1 * topRadius;
            var outward = Vector3.Normalize(d0 + d1);
            if (topRadius > 0)
            {
                AddQuadFacing(b0, b1, t1, t0, outward, color);
                AddTriangleFacing(top, t0, t1, n, color);
            }
            else AddTriangleFacing(b0, b1, top, outward, color);
            if (bottomRadius > 0) AddTriangleFacing(bottom, b0, b1, -n, color);
        }
        return this;
    }

    /// <summary>
    /// Extrudes a simple 2D profile (either orientation) symmetrically by <paramref name="depth"/> about the plane
    /// spanned by <paramref name="profileX"/> and <paramref name="profileY"/> through <paramref name="origin"/>.
    /// A car body is its side profile (forward, up) extruded across the width.
    /// </summary>
    public MeshBuilder AddPrism(IReadOnlyList<Vector2> profile, Vector3 origin, Vector3 profileX, Vector3 profileY, float depth, Color color)
    {
        if (profile.Count < 3) throw new ArgumentException("A prism profile needs at least 3 points.", nameof(profile));
        var w = Vector3.Normalize(Vector3.Cross(profileX, profileY)) * (depth * 0.5f);
        Vector3 At(Vector2 p, float side) => origin + profileX * p.X + profileY * p.Y + w * side;

        foreach (var (ia, ib, ic) in Polygon2D.Triangulate(profile))
        {
            AddTriangleFacing(At(profile[ia], 1), At(profile[ib], 1), At(profile[ic], 1), w, color);
            AddTriangleFacing(At(profile[ia], -1), At(profile[ib], -1), At(profile[ic], -1), -w, color);
        }

        float orientation = MathF.Sign(Polygon2D.SignedArea(profile));
        for (int i = 0; i < profile.Count; i++)
        {
            Vector2 p = profile[i], q = profile[(i + 1) % profile.Count];
            var edge = q - p;
            if (edge.LengthSquared() < 1e-12f) continue;
            var out2 = new Vector2(edge.Y, -edge.X) * orientation;
            var outward = profileX * out2.X + profileY * out2.Y;
            AddQuadFacing(At(p, -1), At(q, -1), At(q, 1), At(p, 1), outward, color);
        }
        return this;
    }

    /// <summary>Twenty-faced ball: the low-poly canopy and marker shape.</summary>
    public MeshBuilder AddIcosahedron(Vector3 center, float radius, Color color)
    {
        float t = (1 + MathF.Sqrt(5)) / 2;
        Vector3[] v =
        [
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        ];
        int[] faces =
        [
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        ];
        for (int i = 0; i < faces.Length; i += 3)
        {
            Vector3 a = center + Vector3.Normalize(v[faces[i]]) * radius, b = center + Vector3.Normalize(v[faces[i + 1]]) * radius, c = center + Vector3.Normalize(v[faces[i + 2]]) * radius;
            AddTriangleFacing(a, b, c, (a + b + c) / 3 - center, color);
        }
        return this;
    }

    /// <summary>Copies another mesh in, transformed; a mirroring transform keeps faces outward by flipping their winding.</summary>
    public MeshBuilder Append(Mesh mesh, Matrix4x4 transform)
    {
        var normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
        bool mirrors = transform.GetDeterminant() < 0;
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            int i0 = idx[t], i1 = mirrors ? idx[t + 2] : idx[t + 1], i2 = mirrors ? idx[t + 1] : idx[t + 2];
            foreach (var i in (ReadOnlySpan<int>)[i0, i1, i2])
                Vertex(Vector3.Transform(mesh.Positions[i], transform), Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix)), mesh.UVs[i], mesh.Colors[i]);
        }
        return this;
    }

    public Mesh Build() => new(name, [.. positions], [.. normals], [.. uvs], [.. colors], [.. indices]);

    void Vertex(Vector3 p, Vector3 n, Vector2 uv, Color c)
    {
        if (positions.Count >= Mesh.MaxVertices) throw new InvalidOperationException($"Mesh '{name}' is over {Mesh.MaxVertices} vertices; split it.");
        indices.Add((ushort)positions.Count);
        positions.Add(p);
        normals.Add(n);
        uvs.Add(uv);
        colors.Add(c);
    }

    /// <summary>Two unit vectors perpendicular to n with u × v = n.</summary>
    static (Vector3 U, Vector3 V) Basis(Vector3 n)
    {
        var helper = MathF.Abs(n.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(helper, n));
        return (u, Vector3.Cross(n, u));
    }
}
