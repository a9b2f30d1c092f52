/*
 * Stacks four solids along y into one mesh, each starting at the height and radius where the one
 * below ends, so changing one size means moving everything above it.
 */
using System.Numerics;
using Curbline.Engine.Graphics;

namespace Curbline.Game.Content.Meshes;

/// <summary>Traffic cone on the origin: square foot, orange body with a white band.</summary>
public static class ConeMesh
{
    const int Segments = 12;

    public static Mesh Build()
    {
        var b = new MeshBuilder("Cone");
        b.AddBox(new Vector3(0, 0.015f, 0), new Vector3(0.4f, 0.03f, 0.4f), Palette.PaintOrange);
        // Frustums are placed by their middle: 0.03 + 0.175 makes this one run from the foot's top
        // at 0.03 up to 0.38.
        b.AddFrustum(new Vector3(0, 0.03f + 0.175f, 0), Vector3.UnitY, 0.16f, 0.105f, 0.35f, Segments, Palette.PaintOrange);
        b.AddFrustum(new Vector3(0, 0.38f + 0.075f, 0), Vector3.UnitY, 0.105f, 0.075f, 0.15f, Segments, Palette.PaintWhite);
        // The tip is placed by its base, at 0.38 + 0.15 = 0.53, and ends at 0.73.
        b.AddCone(new Vector3(0, 0.53f, 0), Vector3.UnitY, 0.075f, 0.2f, Segments, Palette.PaintOrange);
        return b.Build();
    }
}
