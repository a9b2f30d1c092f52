using Curbline.Engine.Graphics;

namespace Curbline.Game.Content.Meshes;

/// <summary>Painted outline of a bay: two side lines and the far end, open at z = 0 where the car drives in; centred on x.</summary>
public static class ParkingBayMesh
{
    const float LineWidth = 0.1f;

    public static Mesh Build(float width, float length)
    {
        var b = new MeshBuilder($"ParkingBay.{width:0.0}x{length:0.0}");
        float hw = width / 2, y = RoadMeshes.PaintLift;
        RoadMeshes.AddGround(b, -hw - LineWidth / 2, -hw + LineWidth / 2, 0, length, y, Palette.WhitePaint);
        RoadMeshes.AddGround(b, hw - LineWidth / 2, hw + LineWidth / 2, 0, length, y, Palette.WhitePaint);
        RoadMeshes.AddGround(b, -hw + LineWidth / 2, hw - LineWidth / 2, length - LineWidth, length, y, Palette.WhitePaint);
        return b.Build();
    }
}
