using System.Numerics;
using Curbline.Engine.Maths;

namespace Curbline.Engine.Graphics;

/// <summary>
/// Triangle mesh as plain data, flat-shaded: faces do not share vertices, so every vertex carries its face's normal
/// and colour. Triangles are counter-clockwise seen from outside in the left-handed world frame (x right, y up,
/// z forward); normals point outward. Mirroring z into a right-handed frame keeps them counter-clockwise on screen.
/// UV (0,0) is the top-left pixel of a mapped picture.
/// </summary>
public sealed class Mesh
{
    /// <summary>Indices are 16-bit, so a mesh addresses at most this many vertices.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    public string Name { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Vector2[] UVs { get; }
    public Color[] Colors { get; }
    public ushort[] Indices { get; }
    public MeshBounds Bounds { get; }

    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;

    internal Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, Color[] colors, ushort[] indices)
    {
        if (normals.Length != positions.Length || uvs.Length != positions.Length || colors.Length != positions.Length)
            throw new ArgumentException($"Mesh '{name}': vertex attribute arrays differ in length.");
        if (positions.Length > MaxVertices)
            throw new ArgumentException($"Mesh '{name}': {positions.Length} vertices exceed {MaxVertices}.");
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"Mesh '{name}': index count {indices.Length} is not a whole number of triangles.");
        foreach (var i in indices)
            if (i >= positions.Length) throw new ArgumentException($"Mesh '{name}': index {i} is out of range.");

        Name = name;
        Positions = positions;
        Normals = normals;
        UVs = uvs;
        Colors = colors;
        Indices = indices;
        Bounds = MeshBounds.Of(positions);
    }
}
