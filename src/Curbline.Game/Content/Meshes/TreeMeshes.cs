/*
 * Builds each tree as a six-sided trunk with overlapping foliage solids, coloured from
 * Palette.Leaves by index.
 */
using System.Numerics;
using Curbline.Engine.Graphics;

namespace Curbline.Game.Content.Meshes;

/// <summary>Two low-poly trees standing on the origin: a pine of stacked cones and a round one of faceted balls.</summary>
public static class TreeMeshes
{
    public static Mesh Pine()
    {
        var b = new MeshBuilder("PineTree");
        b.AddCylinder(new Vector3(0, 0.6f, 0), Vector3.UnitY, 0.15f, 1.2f, 6, Palette.Bark);
        (float baseY, float radius, float height)[] tiers = [(1.0f, 1.3f, 1.8f), (2.0f, 1.0f, 1.6f), (2.9f, 0.7f, 1.4f)];
        // Each tier starts below the tip of the previous one (the first ends at 2.8, the second
        // starts at 2.0), so no trunk shows between them. Leaves must hold at least as many
        // colours as there are tiers.
        for (int i = 0; i < tiers.Length; i++)
            b.AddCone(new Vector3(0, tiers[i].baseY, 0), Vector3.UnitY, tiers[i].radius, tiers[i].height, 8, Palette.Leaves[i]);
        return b.Build();
    }

    public static Mesh Round()
    {
        var b = new MeshBuilder("RoundTree");
        b.AddCylinder(new Vector3(0, 0.9f, 0), Vector3.UnitY, 0.18f, 1.8f, 6, Palette.Bark);
        // The ball's centre is 0.9 above the trunk's top at 1.8, well within its 1.4 radius, so
        // the trunk ends inside the foliage.
        b.AddIcosahedron(new Vector3(0, 2.7f, 0), 1.4f, Palette.Leaves[1]);
        b.AddIcosahedron(new Vector3(0.5f, 3.5f, 0.3f), 0.85f, Palette.Leaves[2]);
        return b.Build();
    }
}
