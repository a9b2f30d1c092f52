/*
 * Turns a BuildingShape into one mesh. Build lays down a single wall box, adds a window band to
 * all four walls for each floor, then closes the top according to the roof style. All heights are
 * measured up from the ground at y = 0, and the roof starts at the wall height.
 */
using System.Numerics;
using Curbline.Engine.Graphics;
using Curbline.Engine.Maths;

namespace Curbline.Game.Content.Meshes;

/// <summary>Box building with a darker window band round each floor and an optional roof.</summary>
public static class BuildingMesh
{
    /// <summary>
    /// Holds the bands just off the wall, since two surfaces in the same plane would flicker.
    /// </summary>
    const float BandLift = 0.02f;
    const float BandBottom = 0.9f;
    const float BandTop = 2.2f;
    const float CornerInset = 0.4f;
    static readonly Color RoofTile = Color.FromHex("#9C6B5B");

    public static Mesh Build(BuildingShape s)
    {
        var b = new MeshBuilder($"Building.{s.Width:0}x{s.Depth:0}x{s.Floors}");
        float h = s.WallHeight;
        b.AddBox(new Vector3(0, h / 2, 0), new Vector3(s.Width, h, s.Depth), s.Wall);
        var band = Color.Lerp(s.Wall, Palette.Window, 0.6f);
        for (int floor = 0; floor < s.Floors; floor++)
            AddBand(b, s, floor * BuildingShape.FloorHeight, band);

        // RoofStyle.None matches no case, leaving the plain top of the wall box.
        switch (s.Roof)
        {
            case RoofStyle.Flat:
                b.AddBox(new Vector3(0, h + 0.15f, 0), new Vector3(s.Width + 0.2f, 0.3f, s.Depth + 0.2f), s.Wall.Scaled(0.8f));
                break;
            case RoofStyle.Pitched:
                AddGable(b, s, h);
                break;
        }
        return b.Build();
    }

    static void AddBand(MeshBuilder b, BuildingShape s, float floorY, Color color)
    {
        // With floors 3 high, the band of the second floor runs from 3.9 to 5.2.
        float y0 = floorY + BandBottom, y1 = floorY + BandTop;
        float hx = s.Width / 2, hz = s.Depth / 2;
        // Each entry pairs a wall's outward normal with half that wall's length and its distance
        // from the centre, so the x walls take their length from the depth and the z walls from
        // the width.
        foreach (var (normal, halfSpan, distance) in new[] { (Vector3.UnitX, hz, hx), (-Vector3.UnitX, hz, hx), (Vector3.UnitZ, hx, hz), (-Vector3.UnitZ, hx, hz) })
        {
            var along = Vector3.Cross(Vector3.UnitY, normal) * (halfSpan - CornerInset);
            var centre = normal * (distance + BandLift);
            b.AddQuadFacing(centre - along + Vector3.UnitY * y0, centre + along + Vector3.UnitY * y0,
                centre + along + Vector3.UnitY * y1, centre - along + Vector3.UnitY * y1, normal, color);
        }
    }

    static void AddGable(MeshBuilder b, BuildingShape s, float eaves)
    {
        // The gable spans the shorter side and is extruded along the longer; a square plan puts
        // the ridge along z. An 8 by 12 building gets a span of 8.3, a length of 12.3 and a rise
        // of about 2.9, the extra 0.3 being the overhang.
        bool ridgeAlongZ = s.Depth >= s.Width;
        float span = (ridgeAlongZ ? s.Width : s.Depth) + 0.3f;
        float length = (ridgeAlongZ ? s.Depth : s.Width) + 0.3f;
        float rise = span * 0.35f;
        Vector2[] gable = [new(-span / 2, 0), new(span / 2, 0), new(0, rise)];
        var across = ridgeAlongZ ? Vector3.UnitX : Vector3.UnitZ;
        b.AddPrism(gable, new Vector3(0, eaves, 0), across, Vector3.UnitY, length, RoofTile);
    }
}
