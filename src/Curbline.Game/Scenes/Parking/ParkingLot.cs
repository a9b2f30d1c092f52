/*
 * Builds the shared yard from the measurements in ParkingLotLayout, as children of one lot object.
 * Build is an iterator that works in slices: ground, bay paint and islands first, then the
 * perimeter, then lamps and surroundings, yielding its progress after each. Nothing is made until
 * a caller enumerates it, and it must run to the end for a whole lot. Floor looks the floor up by
 * name path, so it works only once the first slice has run. Kerbs, islands and floor share the
 * ground tag, while barrier runs and island lamps are solid without it.
 */
using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Graphics;
using Curbline.Engine.Maths;
using Curbline.Engine.Physics;
using Curbline.Engine.Rendering;
using Curbline.Game.Content;
using Curbline.Game.Content.Meshes;
using Curbline.Packages.Vehicles;
using static Curbline.Game.Scenes.Parking.ParkingLotLayout;

namespace Curbline.Game.Scenes.Parking;

/// <summary>
/// The parking lot every level shares: asphalt with the painted bays, raised islands between back-to-back rows,
/// kerbs and barriers round a closed yard with its gate, lamps, and grass, trees and buildings around it.
/// </summary>
public static class ParkingLot
{
    /// <summary>
    /// Together with LotName this forms the path Floor searches, so the object names and the lookup
    /// must change together.
    /// </summary>
    public const string FloorName = "Parking Floor";
    const float FloorThickness = 0.1f;
    const float IslandHeight = 0.15f;
    const float PerimeterKerbWidth = 0.3f;
    /// <summary>
    /// Metres from the lot's edge out to the middle of the barrier line, which keeps the barriers
    /// clear of the kerbs lying just inside that edge.
    /// </summary>
    const float BarrierOffset = 0.6f;
    const float LampSpacing = 12f;

    /// <summary>Candidate asphalt shades; each level draws the floor's last material from these.</summary>
    public static List<Material> FloorMaterials() =>
    [
        Material.Coloured("Asphalt", Palette.Asphalt),
        Material.Coloured("Asphalt warm", Color.FromHex("#45413F")),
        Material.Coloured("Asphalt blue", Color.FromHex("#353C47")),
        Material.Coloured("Concrete", Color.FromHex("#5C6168")),
    ];

    const string LotName = "Parking Lot";

    /// <summary>Builds the lot under <paramref name="root"/> in three slices; <see cref="Floor"/> finds its floor afterwards.</summary>
    public static IEnumerable<float> Build(SceneObject root, Material floorMaterial)
    {
        var lot = root.AddChild(LotName);
        // The grass top lies at -0.08 + 0.05 = -0.03, just under the asphalt's top at 0, so the
        // two surfaces don't coincide where they overlap.
        lot.AddMesh("Grass", Meshes.Get(MeshId.Cube), Materials.Coloured(Palette.Grass)).At(0f, -0.08f, 0f).Sized(420f, 0.1f, 420f);
        AddFloor(lot, floorMaterial);
        lot.AddMesh("Bay paint", BayPaint(), Materials.Plain);
        AddIslands(lot);
        // Values are the fraction done so far, not the size of the slice.
        yield return 0.4f;
        AddPerimeter(lot);
        yield return 0.8f;
        AddLamps(lot);
        AddSurroundings(lot);
        yield return 1f;
    }

    /// <summary>The lot's floor under <paramref name="root"/>, whose renderer's last material levels replace.</summary>
    public static SceneObject Floor(SceneObject root) =>
        root.Find(LotName + "/" + FloorName) ?? throw new InvalidOperationException("no parking lot has been built here");

    static void AddFloor(SceneObject lot, Material material)
    {
        // Sinking the slab by half its thickness puts its top at y = 0, the height everything else
        // is placed from. The edges give a centre of z = (-44 + 35) / 2 = -4.5 and a size of 66 by
        // 79 m.
        var floor = lot.AddMesh(FloorName, Meshes.Get(MeshId.Cube), material)
            .At((West + East) / 2f, -FloorThickness / 2f, (South + North) / 2f)
            .Sized(East - West, FloorThickness, North - South)
            .Tagged(VehicleTags.Ground);
        floor.Add<BoxCollider>();
    }

    /// <summary>Every row's bays in one mesh: a few hundred lines are one draw.</summary>
    static Mesh BayPaint()
    {
        var b = new MeshBuilder("Bay paint");
        foreach (var row in Rows)
            foreach (var bay in row.Bays)
                b.Append(Meshes.ParkingBay(bay.Width, bay.Length), Pose(bay.OpenEdge, bay.NoseIn));
        return b.Build();
    }

    /// <summary>
    /// With System.Numerics' row vectors the left factor applies first: turn about the origin, then
    /// move. Swapped, the heading would swing the offset round as well.
    /// </summary>
    static Matrix4x4 Pose(Vector3 at, float heading) =>
        Matrix4x4.CreateFromQuaternion(Rotations.Euler(0f, heading, 0f)) * Matrix4x4.CreateTranslation(at);

    /// <summary>Islands and kerbs are kerb-high: wheels ride up on them and the body clears them, so they count as ground.</summary>
    static void AddKerbBlock(SceneObject parent, string name, Vector3 centre, Vector3 size, Color colour)
    {
        // The given centre is at ground level; adding half the height makes the block stand on it.
        var block = parent.AddMesh(name, Meshes.Get(MeshId.Cube), Materials.Coloured(colour))
            .At(centre + new Vector3(0f, size.Y / 2f, 0f)).Sized(size.X, size.Y, size.Z).Tagged(VehicleTags.Ground);
        block.Add<BoxCollider>();
    }

    static void AddIslands(SceneObject lot)
    {
        var islands = lot.AddChild("Islands");
        foreach (var (z, depth) in Islands)
            AddKerbBlock(islands, "Island", new Vector3(0f, 0f, z), new Vector3(IslandHalfLength * 2f, IslandHeight, depth), Palette.Kerb);
    }

    static void AddPerimeter(SceneObject lot)
    {
        var edge = lot.AddChild("Perimeter");
        // w is 66, l is 79 and k the kerb width; every kerb is moved in by k / 2 so its outer face
        // meets the lot's edge.
        float w = East - West, l = North - South, k = PerimeterKerbWidth;
        float cx = (West + East) / 2f, cz = (South + North) / 2f;
        AddKerbBlock(edge, "North kerb", new Vector3(cx, 0f, North - k / 2f), new Vector3(w, IslandHeight, k), Palette.Kerb);
        AddKerbBlock(edge, "West kerb", new Vector3(West + k / 2f, 0f, cz), new Vector3(k, IslandHeight, l), Palette.Kerb);
        AddKerbBlock(edge, "East kerb", new Vector3(East - k / 2f, 0f, cz), new Vector3(k, IslandHeight, l), Palette.Kerb);
        // Half the side less half the gate: 33 - 4 = 29 m, so the two south pieces run from x =
        // -33 to -4 and from 4 to 33.
        float southRun = (w / 2f) - GateHalfWidth;
        AddKerbBlock(edge, "South kerb west", new Vector3(West + southRun / 2f, 0f, South + k / 2f), new Vector3(southRun, IslandHeight, k), Palette.Kerb);
        AddKerbBlock(edge, "South kerb east", new Vector3(East - southRun / 2f, 0f, South + k / 2f), new Vector3(southRun, IslandHeight, k), Palette.Kerb);

        float o = BarrierOffset;
        // A run is placed by its starting end, not its middle, and grows towards +x at 90 or +z at
        // 0.
        AddBarrierRun(edge, "North barrier", new Vector3(West, 0f, North + o), 90f, w);
        AddBarrierRun(edge, "West barrier", new Vector3(West - o, 0f, South), 0f, l);
        AddBarrierRun(edge, "East barrier", new Vector3(East + o, 0f, South), 0f, l);
        AddBarrierRun(edge, "South barrier west", new Vector3(West, 0f, South - o), 90f, southRun);
        AddBarrierRun(edge, "South barrier east", new Vector3(GateHalfWidth, 0f, South - o), 90f, southRun);
        // The gate stays shut: levels are played inside the yard.
        AddBarrierRun(edge, "Gate boom", new Vector3(-GateHalfWidth, 0f, South - o), 90f, GateHalfWidth * 2f);
        edge.AddMesh("Gate booth", Meshes.Building(new BuildingShape(2.4f, 2.4f, 1, Palette.BuildingPastels[1])), Materials.Plain)
            .At(GateHalfWidth + 2.5f, 0f, South - 3f);
    }

    /// <summary>
    /// Barriers end to end from <paramref name="start"/> along <paramref name="along"/> (0: +z, 90: +x), one mesh
    /// and one solid wall for the whole run, so a touch makes the crash noise.
    /// </summary>
    static void AddBarrierRun(SceneObject parent, string name, Vector3 start, float along, float length)
    {
        // Rounds to whole barriers, at least one, then spreads them evenly over the length. With 2
        // m barriers, 79 m gives 39.5, rounded to 40 at steps of 1.975 m.
        int count = Math.Max(1, (int)MathF.Round(length / BarrierMesh.Length));
        float step = length / count;
        var b = new MeshBuilder(name);
        // The rail lies along x in the mesh, so 90 degrees lines it up with the run's local z; the
        // half step centres each barrier in its share.
        for (int i = 0; i < count; i++)
            b.Append(Meshes.Get(MeshId.Barrier), Pose(new Vector3(0f, 0f, step * (i + 0.5f)), 90f));
        var run = parent.AddMesh(name, b.Build(), Materials.Plain).At(start).Turned(0f, along, 0f);
        run.Add<BoxCollider>(c =>
        {
            // The box is in the run's local space, starting at its origin and reaching the full
            // length along z, so it turns with the run.
            c.Size = new Vector3(0.5f, 1.2f, length);
            c.Center = new Vector3(0f, 0.6f, length / 2f);
        });
    }

    static void AddLamps(SceneObject lot)
    {
        var lamps = lot.AddChild("Lamps");
        var glow = Materials.Glowing(Palette.StreetLamp, 0.25f);
        foreach (var (z, _) in Islands)
            for (float x = -IslandHalfLength + 4f; x <= IslandHalfLength - 4f; x += LampSpacing)
                AddLamp(lamps, new Vector3(x, IslandHeight, z), 90f, glow, solid: true);
        // Steps of 18 m from z = -36 give lamps at -36, -18, 0 and 18; the next, 36, is past the
        // north edge. They stand behind the barrier line, so they carry no collider.
        for (float z = South + 8f; z < North; z += LampSpacing * 1.5f)
        {
            AddLamp(lamps, new Vector3(West - 1.4f, 0f, z), 0f, glow, solid: false);
            AddLamp(lamps, new Vector3(East + 1.4f, 0f, z), 180f, glow, solid: false);
        }
    }

    static void AddLamp(SceneObject parent, Vector3 at, float heading, Material glow, bool solid)
    {
        // The mesh's arm reaches along +x; the heading swings it in over the lot.
        var post = parent.AddMesh("Lamp", Meshes.Get(MeshId.LampPost), Materials.Plain).At(at).Turned(0f, heading, 0f);
        // A child of the post, so it stays under the end of the arm whichever way the lamp is
        // turned.
        post.AddMesh("Glow", Meshes.Get(MeshId.Cube), glow).At(LampPostMesh.Reach, LampPostMesh.Height - 0.13f, 0f).Sized(0.46f, 0.02f, 0.2f);
        if (solid)
            post.Add<BoxCollider>(c =>
            {
                // Covers the upright only; the arm overhead has no collider.
                c.Size = new Vector3(0.3f, LampPostMesh.Height, 0.3f);
                c.Center = new Vector3(0f, LampPostMesh.Height / 2f, 0f);
            });
    }

    static void AddSurroundings(SceneObject lot)
    {
        var around = lot.AddChild("Surroundings");
        around.AddMesh("Access road", Meshes.Road(new RoadSpec(60f)), Materials.Plain).At(0f, 0.005f, South - 62f);
        (float x, float z, float width, float depth, int floors, RoofStyle roof)[] blocks =
        [
            (-30f, 52f, 14f, 10f, 4, RoofStyle.Flat), (-12f, 50f, 12f, 9f, 3, RoofStyle.Pitched), (6f, 53f, 16f, 12f, 6, RoofStyle.Flat),
            (26f, 50f, 12f, 9f, 3, RoofStyle.Pitched), (50f, 30f, 10f, 14f, 5, RoofStyle.Flat), (52f, 6f, 12f, 12f, 3, RoofStyle.Pitched),
            (50f, -20f, 10f, 16f, 4, RoofStyle.Flat), (-52f, 24f, 12f, 12f, 2, RoofStyle.Pitched), (-50f, -6f, 10f, 16f, 5, RoofStyle.Flat),
            (-52f, -34f, 12f, 10f, 3, RoofStyle.Pitched),
        ];
        for (int i = 0; i < blocks.Length; i++)
        {
            var (x, z, width, depth, floors, roof) = blocks[i];
            // The modulo reuses the pastels from the start when there are more buildings than
            // colours.
            var shape = new BuildingShape(width, depth, floors, Palette.BuildingPastels[i % Palette.BuildingPastels.Length], roof);
            around.AddMesh($"Building {i}", Meshes.Building(shape), Materials.Plain).At(x, 0f, z);
        }
        var pine = Meshes.Get(MeshId.PineTree);
        var round = Meshes.Get(MeshId.RoundTree);
        // Runs on through both tree loops to alternate the two kinds; facing sides take opposite
        // kinds at each step.
        int n = 0;
        for (float x = West - 4f; x <= East + 4f; x += 9f, n++)
        {
            // Multiplying the position gives each tree a different-looking but repeatable turn.
            // The remainder keeps its sign, so x = -37 gives -289, which is still a valid angle.
            around.AddMesh("Tree", n % 2 == 0 ? round : pine, Materials.Plain).At(x, 0f, North + 4f).Turned(0f, x * 37f % 360f, 0f);
            // Keeps the gate's approach open: on the south side the trees at x = -10, -1 and 8 are
            // left out, since 10 is not above 4 + 6.
            if (MathF.Abs(x) > GateHalfWidth + 6f)
                around.AddMesh("Tree", n % 2 == 0 ? pine : round, Materials.Plain).At(x, 0f, South - 5f).Turned(0f, x * 53f % 360f, 0f);
        }
        for (float z = South + 4f; z <= North; z += 10f, n++)
        {
            around.AddMesh("Tree", n % 2 == 0 ? pine : round, Materials.Plain).At(West - 5f, 0f, z).Turned(0f, z * 41f % 360f, 0f);
            around.AddMesh("Tree", n % 2 == 0 ? round : pine, Materials.Plain).At(East + 5f, 0f, z).Turned(0f, z * 29f % 360f, 0f);
        }
    }
}
