using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Game.Content;
using Curbline.Game.Core;
using Curbline.Game.Content.Meshes;

namespace Curbline.Game.Scenes.School;

/// <summary>
/// Where the town ends: a solid concrete wall all round that stops the car a little past the last street, fields
/// beyond it to the horizon, and a ring of distant blocks for a skyline, so no view shows a bare edge.
/// </summary>
public static class TownEdge
{
    /// <summary>The wall's distance from the town's centre, on every side: past the U-turn bays and their buildings.</summary>
    public const float HalfExtent = 2 * TownLayout.Spacing + 40f;
    const float WallHeight = 1.4f;
    const float WallThickness = 0.8f;
    const float FieldSize = 2400f;
    const float SkylineRadius = 420f;
    const int SkylineBlocks = 28;
    const int SkylineStream = 11;
    static readonly Color Concrete = Color.FromHex("#A7A29A");
    static readonly Color Field = Color.FromHex("#7DA85A");

    public static void Build(SceneObject town)
    {
        var edge = town.AddChild("Town Edge");
        // Under the town's own grass, reaching to the horizon; the car never gets here, so it needs no collider.
        edge.AddMesh("Fields", Meshes.Get(MeshId.Cube), Materials.Coloured(Field)).At(0, -0.12f, 0).Sized(FieldSize, 0.1f, FieldSize);
        foreach (var (x, z, alongX) in new[] { (0f, HalfExtent, true), (0f, -HalfExtent, true), (HalfExtent, 0f, false), (-HalfExtent, 0f, false) })
        {
            var size = alongX ? new Vector3(2 * HalfExtent + WallThickness, WallHeight, WallThickness) : new Vector3(WallThickness, WallHeight, 2 * HalfExtent + WallThickness);
            edge.AddMesh("Wall", Meshes.Get(MeshId.Cube), Materials.Coloured(Concrete)).At(x, WallHeight / 2, z).Sized(size.X, size.Y, size.Z)
                .Solid(Vector3.One, Vector3.Zero);
        }
        var random = GameServices.Random.Stream(SkylineStream);
        for (int i = 0; i < SkylineBlocks; i++)
        {
            float angle = (i + (float)random.NextDouble() * 0.6f) * 2 * MathF.PI / SkylineBlocks;
            float radius = SkylineRadius + random.Next(0, 120);
            var shape = new BuildingShape(18f + random.Next(0, 14), 16f + random.Next(0, 10), 4 + random.Next(0, 9),
                Palette.BuildingPastels[random.Next(Palette.BuildingPastels.Length)], RoofStyle.Flat);
            edge.AddMesh("Skyline", Meshes.Building(shape), Materials.Plain)
                .At(MathF.Sin(angle) * radius, 0, MathF.Cos(angle) * radius).Turned(0, angle * 180f / MathF.PI, 0);
        }
    }
}
