/*
 * Assembles the whole set in one call to Build, which adds sky, ground, street, stand and town
 * under the given root. The night flag picks the sky rig and the strength of the lamps' glow, and
 * decides whether the street lamps and the car cast light. The street and the row of buildings are
 * both placed from StreetZ, while the plaza, the stand and most trees have fixed positions. One
 * CarModel supplies the car's meshes and the length from which its exhaust and headlights are
 * placed, so these follow a change of shape.
 */
using System.Numerics;
using Curbline.Engine.Audio;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Effects;
using Curbline.Engine.Graphics;
using Curbline.Engine.Maths;
using Curbline.Engine.Rendering;
using Curbline.Game.Content;
using Curbline.Game.Content.Meshes;
using Curbline.Game.Content.Sounds;
using Curbline.Game.Decor;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Scenes;

/// <summary>
/// A red hatchback turning on a display stand in a paved plaza beside a short town street, lit by day or by night
/// (fog, warm street lamps and the car's headlights). The stand is at the origin; each scene that shows it brings
/// its own camera and interface.
/// </summary>
public static class DisplaySet
{
    /// <summary>
    /// World z of the road's centre line. Moving it shifts the street, the buildings and the trees
    /// between them, but not the plaza or the other trees.
    /// </summary>
    public const float StreetZ = 12f;
    /// <summary>Height of the turntable's top, where the car's wheels stand.</summary>
    public const float TableTop = 0.28f;

    /// <summary>A moonlit night whose fog, the set being small, closes in sooner than a race track's.</summary>
    static readonly SkyRig Night = new(EnvironmentSettings.Night with { FogStart = 10f, FogEnd = 90f },
        new Vector3(55f, 150f, 0f), Color.FromHex("#8FA6D9"), 0.08f);
    const float StreetLength = 120f;
    const float LampSpacing = 15f;

    /// <summary>Builds the set under <paramref name="root"/>; <paramref name="engineRunning"/> gives the car exhaust and an idling engine.</summary>
    /// <returns>The stand, for anything a scene adds around it.</returns>
    public static SceneObject Build(SceneObject root, bool night, bool engineRunning)
    {
        (night ? Night : SkyRig.Day).AddTo(root);
        AddGround(root);
        AddStreet(root, night);
        var stand = AddStand(root, night, engineRunning);
        AddTown(root);
        return stand;
    }

    static void AddGround(SceneObject root)
    {
        // Centred at -0.05 and 0.1 thick, the grass has its top at height 0; the plaza, centred at
        // 0, rises 0.05 above it.
        root.AddMesh("Grass", Meshes.Get(MeshId.Cube), Materials.Coloured(Palette.Grass)).At(0, -0.05f, 40).Sized(400, 0.1f, 400);
        root.AddMesh("Plaza", Meshes.Get(MeshId.Cube), Materials.Coloured(Palette.Pavement)).At(0, 0.0f, 0).Sized(18, 0.1f, 14);
    }

    static void AddStreet(SceneObject root, bool night)
    {
        // The quarter turn lays the street's own z axis along world x, so starting at -60 its 120
        // units run to x = 60, centred on the stand.
        var street = root.AddChild("Street").At(-StreetLength / 2, 0, StreetZ).Turned(0, 90, 0);
        // The road reaches one lane width to each side of its centre line; kerb and pavement are
        // stacked outwards from that edge, each offset by half its own width because it is placed
        // by its centre.
        float half = RoadSpec.LaneWidth;
        // The small lift keeps the road off the grass at height 0, where faces in the same plane
        // would flicker.
        street.AddMesh("Road", Meshes.Road(new RoadSpec(StreetLength)), Materials.Plain).At(0, 0.005f, 0);
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            string name = side < 0 ? "Near" : "Far";
            street.AddMesh($"{name} kerb", Meshes.Kerb(StreetLength), Materials.Plain).At(side * (half + RoadMeshes.KerbWidth / 2), 0, 0);
            street.AddMesh($"{name} pavement", Meshes.Pavement(StreetLength), Materials.Plain)
                .At(side * (half + RoadMeshes.KerbWidth + RoadMeshes.PavementWidth / 2), 0, 0);
        }

        var lamp = Meshes.Get(MeshId.LampPost);
        // One material serves all the lamps. By day the glow is only dimmed, so the lamp heads
        // still look faintly lit.
        var glow = Materials.Glowing(Palette.StreetLamp, night ? 1.6f : 0.25f);
        // Lamps stand at 5, 20, 35 and so on up to 110, which makes eight along the street.
        for (float z = 5; z < StreetLength; z += LampSpacing)
        {
            // Near side, arm reaching out over the road.
            var post = street.AddMesh("Lamp", lamp, Materials.Plain).At(half + RoadMeshes.KerbWidth + 0.5f, 0, z).Turned(0, 180, 0);
            // Placed in the post's own space, so the half turn of the post carries the glow and
            // the light below round with the arm.
            post.AddMesh("Glow", Meshes.Get(MeshId.Cube), glow)
                .At(LampPostMesh.Reach, LampPostMesh.Height - 0.13f, 0).Sized(0.46f, 0.02f, 0.2f);
            if (night)
                post.AddChild("Light").At(LampPostMesh.LightPosition - new Vector3(0, 0.25f, 0)).With<Light>(l =>
                {
                    l.Kind = LightKind.Point;
                    l.Colour = Palette.StreetLamp;
                    l.Intensity = 3.2f;
                    // With lamps 15 apart, a range of 13 lets neighbouring pools of light overlap.
                    l.Range = 13f;
                });
        }
    }

    static SceneObject AddStand(SceneObject root, bool night, bool engineRunning)
    {
        var stand = root.AddChild("Stand");
        stand.AddMesh("Rim", Meshes.Get(MeshId.Cylinder), Materials.Coloured(Palette.Kerb)).At(0, 0.09f, 0).Sized(7.4f, 0.18f, 7.4f);
        // The centre height of 0.14 is half of TableTop and puts the upper face exactly there;
        // change both together, or the car will float or sink.
        var table = stand.AddMesh("Table", Meshes.Get(MeshId.Cylinder), Materials.Coloured(Color.FromHex("#707884"))).At(0, 0.14f, 0).Sized(7, TableTop, 7);
        table.With<Turntable>();

        var model = Meshes.Car(CarShape.Hatchback, Palette.PaintRed);
        // The car rides on the table but is not scaled with it.
        var car = stand.AddChild("Car").At(0, TableTop, 0).Turned(0, -35, 0);
        // The car is the table's sibling, not its child, so it needs a turntable of its own;
        // without one the table would turn beneath a still car.
        car.With<Turntable>();
        new CarRecipe(model.Shape.Body, new CarDressing(model.Body, model.Wheel)).BuildStanding(car);
        if (engineRunning) AddRunningEngine(car, model);
        if (night) AddHeadlights(car, model);
        return stand;
    }

    static void AddRunningEngine(SceneObject car, CarModel model)
    {
        // Sits 0.05 behind the rear end, which is half the car's length along negative z. As a
        // child of the car it swings round with it, as the headlights do.
        var exhaust = car.AddChild("Exhaust").At(0.5f, 0.3f, -model.Shape.Length / 2 - 0.05f);
        ParticlePresets.Exhaust(exhaust).PlayOnEnable = true;
        // The engine ticks over at idle while it turns.
        exhaust.With<AudioSource>(a =>
        {
            a.Clip = Sounds.Get(SoundId.EngineLoop);
            a.Loop = true;
            a.PlayOnEnable = true;
            a.Volume = 0.35f;
            // Below 1, so the loop plays slower and deeper.
            a.Pitch = 0.7f;
            a.SpatialBlend = 0.6f;
        });
    }

    static void AddHeadlights(SceneObject car, CarModel model)
    {
        // The lamps mirror each other at 0.6 either side of the middle, just ahead of the nose.
        // Their 8 degree dip, from 0.7 above a table 0.28 high, brings the beam's centre to ground
        // level about 7 units out.
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            car.AddChild(side < 0 ? "Left headlight" : "Right headlight")
                .At(side * 0.6f, 0.7f, model.Shape.Length / 2 + 0.05f).Turned(8, 0, 0)
                .With<Light>(l =>
                {
                    l.Kind = LightKind.Spot;
                    l.Colour = Palette.Headlamp;
                    l.Intensity = 1.4f;
                    l.Range = 24f;
                    l.SpotAngle = 50f;
                });
    }

    static void AddTown(SceneObject root)
    {
        var town = root.AddChild("Town");
        // The line of the building fronts, 1.5 beyond the far pavement's outer edge. Each block is
        // centred half its depth behind it, so the fronts align whatever the depth.
        float backZ = StreetZ + RoadSpec.LaneWidth + RoadMeshes.KerbWidth + RoadMeshes.PavementWidth + 1.5f;
        (float x, float width, float depth, int floors, RoofStyle roof)[] blocks =
        [
            (-34, 9, 10, 4, RoofStyle.Flat), (-23, 10, 9, 3, RoofStyle.Pitched), (-12, 9, 10, 5, RoofStyle.Flat),
            (-1, 10, 9, 2, RoofStyle.Pitched), (10, 9, 11, 4, RoofStyle.Flat), (21, 10, 9, 3, RoofStyle.Pitched),
            (32, 9, 10, 6, RoofStyle.Flat),
        ];
        for (int i = 0; i < blocks.Length; i++)
        {
            var (x, width, depth, floors, roof) = blocks[i];
            // The colour index wraps round, so the list of blocks may outgrow the palette.
            var shape = new BuildingShape(width, depth, floors, Palette.BuildingPastels[i % Palette.BuildingPastels.Length], roof);
            town.AddMesh($"Building {i}", Meshes.Building(shape), Materials.Plain).At(x, 0, backZ + depth / 2);
        }
        var pine = Meshes.Get(MeshId.PineTree);
        var round = Meshes.Get(MeshId.RoundTree);
        (float x, float z, bool isPine)[] trees =
        [
            (-12, -2, true), (-11, 4, false), (11.5f, -3, false), (12, 3.5f, true), (-17, -5, true), (18, -6, false),
            (-28.5f, backZ - 0.5f, false), (4.5f, backZ - 0.5f, true), (26.5f, backZ - 0.5f, false), (-20, -9, true), (16, -10, true),
        ];
        // The turn is worked out from x, so trees differ yet look the same on each build: x = 12
        // gives 444 % 360 = 84 degrees, and x = -12 gives -84, since the remainder keeps its sign.
        foreach (var (x, z, isPine) in trees)
            town.AddMesh("Tree", isPine ? pine : round, Materials.Plain).At(x, 0, z).Turned(0, x * 37 % 360, 0);
    }
}
