/*
 * Turns the road data of TownLayout into meshes and colliders under one "Town" object. Each
 * stretch becomes a street whose local frame starts at From with +z along the road, so its helpers
 * place things by side (-1 left, 1 right) and distance z. Junctions then close the sides no
 * stretch reaches, reusing the street's kerb helper, and bays cap the dead ends. One Random runs
 * through the streets in order, so an added or moved draw changes the buildings and trees after
 * it.
 */
using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.Rendering;
using Curbline.Game.Content;
using Curbline.Game.Core;
using Curbline.Game.Content.Meshes;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Scenes.School;

/// <summary>
/// Builds the driving-school town by day: grass, the road network of <see cref="TownLayout"/> with kerbs and
/// pavements, junctions, U-turn bays, and buildings, trees and street lamps along the streets, inside the wall and
/// fields of <see cref="TownEdge"/>. Buildings, lamps, kerbs, pavements and the wall are solid; the ground is tagged
/// for the wheels.
/// </summary>
public static class TownBuilder
{
    const float GroundSize = 520f;
    const float RoadLift = 0.005f;
    const float LampSpacing = 26f;
    const float CornerMargin = 13f;
    const float BuildingSetback = 1.5f;
    const float BayEndMargin = 16f;
    const int StreetsStream = 6;
    public const string LampName = "Lamp";
    public const string TreeName = "Tree";

    /// <summary>
    /// Both offsets reach the middle of their strip, so the kerb begins at the road's edge and the
    /// pavement ends exactly at TownLayout.HalfStreet.
    /// </summary>
    static float KerbOffset => TownLayout.RoadWidth / 2 + RoadMeshes.KerbWidth / 2;
    static float PavementOffset => TownLayout.RoadWidth / 2 + RoadMeshes.KerbWidth + RoadMeshes.PavementWidth / 2;

    public static SceneObject Build(SceneObject parent)
    {
        var town = parent.AddChild("Town");
        var random = GameServices.Random.Stream(StreetsStream);
        AddGround(town);
        int i = 0;
        foreach (var stretch in TownLayout.Stretches()) AddStreet(town, stretch, i++, random);
        foreach (var junction in TownLayout.Junctions()) AddJunction(town, junction);
        foreach (var bay in TownLayout.UTurnBays) AddUTurnBay(town, bay);
        TownEdge.Build(town);
        return town;
    }

    static void AddGround(SceneObject town)
    {
        // The grass has no collider. The tagged box is centred at -0.5 and a metre thick, so its
        // top is also at 0, and it carries the car on the asphalt too, which is not solid.
        town.AddMesh("Grass", Meshes.Get(MeshId.Cube), Materials.Coloured(Palette.Grass)).At(0, -0.05f, 0).Sized(GroundSize, 0.1f, GroundSize);
        town.AddChild("Ground").Tagged(VehicleTags.Ground).At(0, -0.5f, 0).Solid(new Vector3(GroundSize, 1f, GroundSize), Vector3.Zero);
    }

    static void AddStreet(SceneObject town, RoadStretch stretch, int index, Random random)
    {
        float length = stretch.Length;
        var street = town.AddChild($"Street {index}").At(stretch.From).Turned(0, stretch.Heading, 0);
        street.AddMesh("Road", Meshes.Road(new RoadSpec(length)), Materials.Plain).At(0, RoadLift, 0);
        // A dead-end stretch runs outward and stops BayRadius - 1 = 9 metres from its bay's
        // centre, within the 10 tested here, so checking To is enough.
        bool deadEnd = TownLayout.UTurnBays.Any(bay => Vector2.Distance(bay, stretch.To) < TownLayout.BayRadius);
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            AddKerbAndPavement(street, side, length);
            float end = deadEnd ? length - BayEndMargin : length - CornerMargin;
            AddBuildings(street, side, CornerMargin, end, random);
        }
        // Lamps stand at 13, 39 and so on, on the right of even-numbered streets and the left of
        // odd ones.
        for (float z = LampSpacing / 2; z < length - 4f; z += LampSpacing) AddLamp(street, index % 2 == 0 ? 1 : -1, z);
    }

    /// <summary>A kerb and a pavement along one side of a street piece, or across an open junction side.</summary>
    static void AddKerbAndPavement(SceneObject street, int side, float length)
    {
        // The street's origin is at its start, so each collider is moved forward by half the
        // length, and up by half its height to rest on the ground.
        var size = new Vector3(RoadMeshes.KerbWidth, RoadMeshes.KerbHeight, length);
        street.AddMesh("Kerb", Meshes.Kerb(length), Materials.Plain).At(side * KerbOffset, 0, 0)
            .Solid(size, new Vector3(0, size.Y / 2, length / 2));
        var paving = size with { X = RoadMeshes.PavementWidth };
        street.AddMesh("Pavement", Meshes.Pavement(length), Materials.Plain).At(side * PavementOffset, 0, 0)
            .Solid(paving, new Vector3(0, paving.Y / 2, length / 2));
    }

    /// <summary>
    /// Fills one side with random plots. From 13, a width of 10 and a gap of 6 give a building over
    /// 13 to 23, a tree at 26 and the next building at 29. Each pass moves z on by at least 12, so
    /// the loop ends.
    /// </summary>
    static void AddBuildings(SceneObject street, int side, float from, float to, Random random)
    {
        float z = from;
        while (true)
        {
            float width = 9f + random.Next(0, 6);
            // The width is already drawn here, so a building that does not fit still uses up one
            // random number.
            if (z + width > to) break;
            float depth = 9f + random.Next(0, 4);
            int floors = 2 + random.Next(0, 5);
            var shape = new BuildingShape(width, depth, floors, Palette.BuildingPastels[random.Next(Palette.BuildingPastels.Length)],
                random.Next(3) == 0 ? RoofStyle.Pitched : RoofStyle.Flat);
            float x = side * (TownLayout.HalfStreet + BuildingSetback + depth / 2);
            // Buildings stand with their width along the street.
            street.AddMesh("Building", Meshes.Building(shape), Materials.Plain, castsShadow: true).At(x, 0, z + width / 2).Turned(0, 90, 0)
                .Solid(new Vector3(width, shape.WallHeight, depth), new Vector3(0, shape.WallHeight / 2, 0));
            z += width;
            float gap = 3f + random.Next(0, 5);
            // Gaps are whole numbers from 3 to 7, so only those of 6 or 7 get a tree.
            if (gap > 5f) AddTree(street, side, z + gap / 2, random);
            z += gap;
        }
    }

    static void AddTree(SceneObject street, int side, float z, Random random)
    {
        var mesh = Meshes.Get(random.Next(2) == 0 ? MeshId.PineTree : MeshId.RoundTree);
        float x = side * (TownLayout.HalfStreet + BuildingSetback + 2f);
        street.AddMesh(TreeName, mesh, Materials.Plain, castsShadow: true).At(x, 0, z).Turned(0, random.Next(360), 0)
            .Solid(new Vector3(0.5f, 3f, 0.5f), new Vector3(0, 1.5f, 0));
    }

    static void AddLamp(SceneObject street, int side, float z)
    {
        // The arm points along local +x, which faces the road from the left side; a post on the
        // right needs the half turn.
        float x = side * (TownLayout.RoadWidth / 2 + RoadMeshes.KerbWidth + 0.5f);
        // The arm reaches out over the road.
        var post = street.AddMesh(LampName, Meshes.Get(MeshId.LampPost), Materials.Plain, castsShadow: true).At(x, RoadMeshes.KerbHeight, z)
            .Turned(0, side > 0 ? 180 : 0, 0)
            .Solid(new Vector3(0.3f, LampPostMesh.Height, 0.3f), new Vector3(0, LampPostMesh.Height / 2, 0));
        post.AddMesh("Glow", Meshes.Get(MeshId.Cube), Materials.Glowing(Palette.StreetLamp, 0.25f))
            .At(LampPostMesh.Reach, LampPostMesh.Height - 0.13f, 0).Sized(0.46f, 0.02f, 0.2f);
    }

    /// <summary>Asphalt where roads cross; a side with no road gets a kerb and pavement across it.</summary>
    static void AddJunction(SceneObject town, Vector2 centre)
    {
        float size = TownLayout.RoadWidth;
        var junction = town.AddChild("Junction").At(centre);
        junction.AddMesh("Asphalt", Meshes.Junction(size), Materials.Plain).At(0, RoadLift, 0);
        // As wide as kerb and pavement together, so each corner square fills the notch between two
        // neighbouring sides.
        float corner = TownLayout.HalfStreet - size / 2;
        foreach (var (x, z) in new[] { (1, 1), (1, -1), (-1, 1), (-1, -1) })
            junction.AddMesh("Corner", Meshes.Get(MeshId.Cube), Materials.Coloured(Palette.Pavement))
                .At(x * (size / 2 + corner / 2), RoadMeshes.KerbHeight / 2, z * (size / 2 + corner / 2))
                .Sized(corner, RoadMeshes.KerbHeight, corner)
                .Solid(Vector3.One, Vector3.Zero);
        foreach (float heading in (ReadOnlySpan<float>)[0, 90, 180, 270])
        {
            var rad = heading * MathF.PI / 180f;
            var outward = new Vector2(MathF.Sin(rad), MathF.Cos(rad));
            // A street on this side ends on the junction's edge, 0.5 from this point and so within
            // the 1 metre test. The junction at (80, 80) has streets at 180 and 270, so 0 and 90
            // are closed.
            var edge = centre + outward * (size / 2 + 0.5f);
            if (TownLayout.Stretches().Any(s => Vector2.Distance(s.From, edge) < 1f || Vector2.Distance(s.To, edge) < 1f)) continue;
            // Closed side: a street frame running across the junction, its kerb on the outward side.
            var along = new Vector2(outward.Y, -outward.X);
            // For the north side along is (1, 0) and right is (0, -1): the frame runs west to
            // east, and the dot product of -1 puts the kerb on its left, the north.
            var right = new Vector2(along.Y, -along.X);
            var across = junction.AddChild("Closed side").At(-along * (size / 2))
                .Turned(0, MathF.Atan2(along.X, along.Y) * 180f / MathF.PI, 0);
            AddKerbAndPavement(across, Vector2.Dot(right, outward) > 0 ? 1 : -1, size);
        }
    }

    static void AddUTurnBay(SceneObject town, Vector2 centre)
    {
        var bay = town.AddChild("U-turn bay").At(centre);
        bay.AddMesh("Asphalt", Meshes.Get(MeshId.Cylinder), Materials.Coloured(Palette.Asphalt))
            .At(0, 0.006f, 0).Sized(2 * TownLayout.BayRadius, 0.012f, 2 * TownLayout.BayRadius);
        const int segments = 28;
        float ring = TownLayout.BayRadius + RoadMeshes.KerbWidth / 2;
        // The extra 0.05 makes the straight pieces overlap, so the ring has no gaps.
        float piece = 2 * MathF.PI * ring / segments + 0.05f;
        for (int i = 0; i < segments; i++)
        {
            float angle = 360f * i / segments;
            var rad = angle * MathF.PI / 180f;
            // The mouth faces the town's centre, so a bay's street must come from there. Pieces
            // are about 12.9 degrees apart and 0.93 is the cosine of about 21.6, so three are left
            // out: at (0, 160), the one at 180 degrees and its two neighbours.
            var outward = new Vector2(MathF.Sin(rad), MathF.Cos(rad));
            // Leave the mouth open where the street comes in.
            if (Vector2.Dot(outward, Vector2.Normalize(-centre)) > 0.93f) continue;
            bay.AddMesh("Kerb", Meshes.Get(MeshId.Cube), Materials.Coloured(Palette.Kerb))
                .At(outward * ring, RoadMeshes.KerbHeight / 2).Turned(0, angle, 0).Sized(piece, RoadMeshes.KerbHeight, RoadMeshes.KerbWidth)
                .Solid(Vector3.One, Vector3.Zero);
        }
    }
}
