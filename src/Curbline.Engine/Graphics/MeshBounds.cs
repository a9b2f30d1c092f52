/*
 * Reduces a mesh's vertices to two opposite corners, once in the Mesh constructor; size, centre,
 * unions and shifted copies derive from those.
 */
using System.Numerics;

namespace Curbline.Engine.Graphics;

/// <summary>Axis-aligned box around a mesh's vertices, in the mesh's own frame.</summary>
public readonly record struct MeshBounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Size => Max - Min;
    public Vector3 Center => (Min + Max) * 0.5f;

    internal static MeshBounds Of(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty) return new MeshBounds(Vector3.Zero, Vector3.Zero);
        // Starting from a real point keeps the origin out: x values 2 and 5 give 2..5, not 0..5.
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return new MeshBounds(min, max);
    }

    /// <summary>
    /// Covers any gap between the boxes too; an empty mesh's box counts as a point at the origin.
    /// </summary>
    public MeshBounds Union(MeshBounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public MeshBounds Translated(Vector3 offset) => new(Min + offset, Max + offset);
}
