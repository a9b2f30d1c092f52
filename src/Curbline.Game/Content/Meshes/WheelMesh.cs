using System.Numerics;
using Curbline.Engine.Graphics;

namespace Curbline.Game.Content.Meshes;

/// <summary>Tyre with a rim and hub on both faces, centred on its axle along x, so one mesh serves either side of the car.</summary>
public static class WheelMesh
{
    const int Segments = 16;

    public static Mesh Build(float radius, float width) =>
        new MeshBuilder($"Wheel.{radius:0.00}")
            .AddCylinder(Vector3.Zero, Vector3.UnitX, radius, width, Segments, Palette.Tyre)
            .AddCylinder(Vector3.Zero, Vector3.UnitX, radius * 0.62f, width + 0.02f, Segments, Palette.Metal)
            .AddCylinder(Vector3.Zero, Vector3.UnitX, radius * 0.2f, width + 0.04f, 8, Palette.Trim)
            .Build();
}
