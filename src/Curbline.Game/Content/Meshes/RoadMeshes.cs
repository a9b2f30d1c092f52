using System.Numerics;
using Curbline.Engine.Graphics;
using Curbline.Engine.Maths;

namespace Curbline.Game.Content.Meshes;

/// <summary>Flat road surfaces with painted markings, and the raised strips that line them.</summary>
public static class RoadMeshes
{
    /// <summary>Paint floats this far above the asphalt so the two never flicker.</summary>
    public const float PaintLift = 0.01f;
    public const float KerbHeight = 0.15f;
    public const float KerbWidth = 0.15f;
    public const float PavementWidth = 2.5f;
    const float LineWidth = 0.12f;
    const float EdgeLineInset = 0.25f;
    const float DashLength = 3f;
    const float DashGap = 3f;
    /// <summary>Two 0.1 m lines with a 0.1 m gap: the 0.3 m the double-line volume covers.</summary>
    const float DoubleLineWidth = 0.1f;
    const float DoubleLineGap = 0.1f;
    const float StopLineDepth = 0.4f;

    public static Mesh Road(RoadSpec road)
    {
        var b = new MeshBuilder($"Road.{road.Length:0.#}.{road.CentreLine}");
        float hw = road.Width / 2;
        AddGround(b, -hw, hw, 0, road.Length, 0, Palette.Asphalt);
        AddPaintStrip(b, -hw + EdgeLineInset, LineWidth, road.Length, Palette.WhitePaint);
        AddPaintStrip(b, hw - EdgeLineInset, LineWidth, road.Length, Palette.WhitePaint);
        for (int k = 1; k < road.Lanes; k++)
        {
            float x = -hw + k * RoadSpec.LaneWidth;
            bool centre = road.Lanes % 2 == 0 && k == road.Lanes / 2;
            var style = centre ? road.CentreLine : CentreLine.Dashed;
            if (style == CentreLine.Dashed) AddDashes(b, x, road.Length);
            else if (style == CentreLine.DoubleYellow)
            {
                float offset = (DoubleLineGap + DoubleLineWidth) / 2;
                AddPaintStrip(b, x - offset, DoubleLineWidth, road.Length, Palette.YellowPaint);
                AddPaintStrip(b, x + offset, DoubleLineWidth, road.Length, Palette.YellowPaint);
            }
        }
        return b.Build();
    }

    /// <summary>Plain asphalt square where roads meet, centred on the origin.</summary>
    public static Mesh Junction(float size)
    {
        var b = new MeshBuilder($"Junction.{size:0.#}");
        AddGround(b, -size / 2, size / 2, -size / 2, size / 2, 0, Palette.Asphalt);
        return b.Build();
    }

    /// <summary>White bar across one lane, centred on the origin, for the driver to stop behind.</summary>
    public static Mesh StopLine()
    {
        var b = new MeshBuilder("StopLine");
        float hw = RoadSpec.LaneWidth / 2 - EdgeLineInset;
        AddGround(b, -hw, hw, -StopLineDepth / 2, StopLineDepth / 2, PaintLift, Palette.WhitePaint);
        return b.Build();
    }

    public static Mesh Pavement(float length) => Strip($"Pavement.{length:0.#}", PavementWidth, KerbHeight, length, Palette.Pavement);

    public static Mesh Kerb(float length) => Strip($"Kerb.{length:0.#}", KerbWidth, KerbHeight, length, Palette.Kerb);

    /// <summary>Up-facing quad on y = <paramref name="y"/>; shared by every flat marking.</summary>
    public static void AddGround(MeshBuilder b, float x0, float x1, float z0, float z1, float y, Color color) =>
        b.AddQuadFacing(new Vector3(x0, y, z0), new Vector3(x1, y, z0), new Vector3(x1, y, z1), new Vector3(x0, y, z1), Vector3.UnitY, color);

    static Mesh Strip(string name, float width, float height, float length, Color color) =>
        new MeshBuilder(name).AddBox(new Vector3(0, height / 2, length / 2), new Vector3(width, height, length), color).Build();

    static void AddPaintStrip(MeshBuilder b, float centreX, float width, float length, Color color) =>
        AddGround(b, centreX - width / 2, centreX + width / 2, 0, length, PaintLift, color);

    static void AddDashes(MeshBuilder b, float centreX, float length)
    {
        for (float z = DashGap / 2; z < length; z += DashLength + DashGap)
            AddGround(b, centreX - LineWidth / 2, centreX + LineWidth / 2, z, MathF.Min(z + DashLength, length), PaintLift, Palette.WhitePaint);
    }
}
