/*
 * Lays out a race's roads, barriers and markers from the circuit's measurements and the look's
 * colours. Build runs the steps in turn and returns the waypoints' parent, which the race manager
 * keeps. Lamps, waypoints and reset points all read circuit.Waypoints(), so an index means the
 * same place in each. What is drawn and what is solid are separate: meshes give the look, while
 * box colliders carry the ground and stop the cars.
 */
using Curbline.Game.Core;
using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Physics;
using Curbline.Engine.Rendering;
using Curbline.Game.Content;
using Curbline.Game.Content.Meshes;
using Curbline.Game.Racing;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Scenes.Racing;

/// <summary>
/// Builds a race scene's road network: the ground, every street and junction with its kerbs and pavements, a solid
/// edge round each block and round the whole network (so no car leaves the streets), the lamps along the loop, the
/// chevron boards at its corners, the racing line's waypoints and its reset points.
/// </summary>
public static class RaceTrackBuilder
{
    public const float LampSpacing = 30f;
    /// <summary>
    /// RaceScene finds the finished parents by these two names, so the lookup and the build must
    /// use the same constants.
    /// </summary>
    public const string ResetPointsName = "Reset Points";
    public const string CornerBoardsName = "Corner Boards";
    /// <summary>
    /// Height of the colliders round blocks and network. The drawn edge uses look.EdgeHeight
    /// instead, so the solid part need not match what is seen.
    /// </summary>
    const float WallHeight = 4f;
    /// <summary>How far the lit kerb line stands proud of the kerb it covers.</summary>
    const float KerbSkin = 0.02f;

    /// <summary>Builds the network under <paramref name="root"/>.</summary>
    /// <returns>The parent of the waypoints, in driving order.</returns>
    public static SceneObject Build(SceneObject root, RaceLook look)
    {
        var circuit = look.Circuit;
        AddGround(root, circuit);
        AddStreets(root.AddChild("Streets"), look);
        var blocks = root.AddChild("Blocks");
        // One stream serves the blocks in turn, so an extra draw while dressing one block changes
        // what the later ones get.
        var random = GameServices.Random.Stream(look.Seed);
        int index = 0;
        foreach (var (centre, size) in circuit.Blocks())
        {
            var block = blocks.AddChild($"Block {index++}").At(centre);
            AddBlock(block, size, look);
            // The verge is taken off both ends of each dimension, which keeps the dressing inside
            // the area the block's collider fills.
            RaceDressers.Dress(block, size - new Vector2(2f * RaceCircuit.Verge), random, look);
        }
        AddOuterEdge(root.AddChild("Edge"), look);
        if (look.Dressing == RaceDressing.City) RaceDressers.ElevatedRoad(root, look);
        AddLamps(root.AddChild("Lamps"), look);
        RaceCornerBoards.Build(root.AddChild(CornerBoardsName), look);
        AddResetPoints(root.AddChild(ResetPointsName), circuit);
        return AddWaypoints(root.AddChild("Waypoints"), circuit);
    }

    static void AddGround(SceneObject root, RaceCircuit circuit)
    {
        // A square sized on the longer half, reaching 300 past it on each side: halves of 200 and
        // 150 give 2 × 200 + 600 = 1000.
        float size = 2f * MathF.Max(circuit.HalfWidth, circuit.HalfDepth) + 600f;
        // The box is 1 thick and centred at -0.5, so its top lies at y = 0, the level the roads
        // are placed on.
        root.AddChild("Ground").At(0f, -0.5f, 0f).Tagged(VehicleTags.Ground).With<BoxCollider>(b => b.Size = new Vector3(size, 1f, size));
    }

    static void AddStreets(SceneObject streets, RaceLook look)
    {
        var circuit = look.Circuit;
        // A street fills only the gap between two junction squares: with a spacing of 100 and a
        // road 14 wide it is 86 long. All streets share the meshes made from this length.
        float length = circuit.Spacing - RaceCircuit.RoadWidth;
        var road = Meshes.Road(new RoadSpec(length, Lanes: 4));
        var kerb = Meshes.Kerb(length);
        var pavement = Meshes.Pavement(length);
        var paving = Materials.Coloured(look.Verge);
        // Null stands for a look without glowing kerbs, and the loop below then adds no kerb line.
        var kerbLine = look.KerbGlow > 0f ? Materials.Glowing(look.KerbLine, look.KerbGlow) : null;
        float half = RaceCircuit.RoadWidth / 2f;
        int i = 0;
        foreach (var (from, to) in circuit.Streets())
        {
            // The two ends must differ, since normalizing a zero vector gives NaN.
            var along = Vector3.Normalize(to - from);
            // X comes first because heading is measured from +Z: a street along +Z gets 0 and one
            // along +X gets 90.
            float heading = MathF.Atan2(along.X, along.Z) * 180f / MathF.PI;
            // The origin is the near edge of the first junction, half a road width from its
            // centre, and the street runs along its local +Z from there. That is why the kerb
            // line, a centred cube, is moved on by length / 2.
            var street = streets.AddChild($"Street {i++}").At(from + along * half).Turned(0f, heading, 0f);
            street.AddMesh("Road", road, Materials.Plain);
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                street.AddMesh("Kerb", kerb, Materials.Plain).At(side * (half + RoadMeshes.KerbWidth / 2f), 0f, 0f);
                // A skin over the kerb, its face to the road lit too, so the edge reads from the driver's seat.
                if (kerbLine != null)
                    street.AddMesh("Kerb Line", Meshes.Get(MeshId.Cube), kerbLine)
                        .At(side * (half + RoadMeshes.KerbWidth / 2f), (RoadMeshes.KerbHeight + KerbSkin) / 2f, length / 2f)
                        .Sized(RoadMeshes.KerbWidth + KerbSkin, RoadMeshes.KerbHeight + KerbSkin, length);
                // Offsets add up outwards from the centre line: half the road, the whole kerb,
                // then half the pavement to reach its middle.
                street.AddMesh("Pavement", pavement, paving).At(side * (half + RoadMeshes.KerbWidth + RoadMeshes.PavementWidth / 2f), 0f, 0f);
            }
        }
        // These squares fill the gaps the shortened streets leave at the grid points.
        var junction = Meshes.Junction(RaceCircuit.RoadWidth);
        for (int c = 0; c < circuit.Columns; c++)
            for (int r = 0; r < circuit.Rows; r++)
                streets.AddMesh($"Junction {c},{r}", junction, Materials.Plain).At(circuit.Junction(c, r));
    }

    /// <summary>The block's ground and its solid edge at the back of the pavement, low enough to see over.</summary>
    static void AddBlock(SceneObject block, Vector2 size, RaceLook look)
    {
        // The slab's top is level with y = 0: it is 0.04 thick and centred 0.02 below.
        block.AddMesh("Ground", Meshes.Get(MeshId.Cube), Materials.Coloured(look.BlockGround)).At(0f, -0.02f, 0f).Sized(size.X, 0.04f, size.Y);
        float inner = size.X - 2f * RaceCircuit.Verge;
        // One box fills the whole interior, not just its rim, and is raised by half its height so
        // that it stands on the ground.
        block.With<BoxCollider>(b => { b.Size = new Vector3(inner, WallHeight, size.Y - 2f * RaceCircuit.Verge); b.Center = new Vector3(0f, WallHeight / 2f, 0f); });
        var edge = EdgeMaterial(look);
        foreach (var (x, z, w, d) in EdgeStrips(inner, size.Y - 2f * RaceCircuit.Verge))
            block.AddMesh("Edge", Meshes.Get(MeshId.Cube), edge).At(x, look.EdgeHeight / 2f, z).Sized(w, look.EdgeHeight, d);
    }

    /// <summary>The edges' plain colour, or a neon glow in a setting that has one.</summary>
    static Engine.Rendering.Material EdgeMaterial(RaceLook look) =>
        look.EdgeGlow > 0f ? Materials.Glowing(look.Edge, look.EdgeGlow) : Materials.Coloured(look.Edge);

    /// <summary>
    /// Yields centre and size of four strips lying just inside the rectangle, their outer faces
    /// flush with its border. For a width of 10 the right strip is centred at 4.8 and covers 4.6 to
    /// 5. Each runs the full side, so they overlap at the corners.
    /// </summary>
    static IEnumerable<(float X, float Z, float Width, float Depth)> EdgeStrips(float width, float depth)
    {
        const float thick = 0.4f;
        yield return (0f, depth / 2f - thick / 2f, width, thick);
        yield return (0f, -depth / 2f + thick / 2f, width, thick);
        yield return (width / 2f - thick / 2f, 0f, thick, depth);
        yield return (-width / 2f + thick / 2f, 0f, thick, depth);
    }

    /// <summary>A wall round the outside of the outer streets' pavements.</summary>
    static void AddOuterEdge(SceneObject edge, RaceLook look)
    {
        var circuit = look.Circuit;
        // Distance from an outer street's centre line to the back of its pavement.
        float reach = RaceCircuit.RoadWidth / 2f + RaceCircuit.Verge;
        float w = 2f * (circuit.HalfWidth + reach), d = 2f * (circuit.HalfDepth + reach);
        var material = EdgeMaterial(look);
        (float X, float Z, float W, float D)[] walls =
        [
            (0f, d / 2f + 0.5f, w + 2f, 1f), (0f, -d / 2f - 0.5f, w + 2f, 1f),
            (w / 2f + 0.5f, 0f, 1f, d + 2f), (-w / 2f - 0.5f, 0f, 1f, d + 2f),
        ];
        // Each wall is 1 thick and centred 0.5 outside the network, so its inner face lies exactly
        // on the boundary. The extra 2 in length closes the corners: for w = 100 the side walls
        // cover 50 to 51, and the end walls reach to 51.
        foreach (var (x, z, ww, dd) in walls)
        {
            var wall = edge.AddChild("Wall").At(x, 0f, z);
            wall.Add<BoxCollider>(b => { b.Size = new Vector3(ww, WallHeight, dd); b.Center = new Vector3(0f, WallHeight / 2f, 0f); });
            wall.AddMesh("Face", Meshes.Get(MeshId.Cube), material).At(0f, look.EdgeHeight / 2f, 0f).Sized(ww, look.EdgeHeight, dd);
        }
        // A seed of its own keeps draws for the outskirts from shifting the blocks' dressing.
        RaceDressers.DressOutskirts(edge, w, d, GameServices.Random.Stream(look.Seed + 1), look);
    }

    /// <summary>Street lamps beside every other straight waypoint of the loop, alternating sides, each with its pool of light.</summary>
    static void AddLamps(SceneObject lamps, RaceLook look)
    {
        var line = look.Circuit.Waypoints();
        var post = Meshes.Get(MeshId.LampPost);
        var glow = Materials.Glowing(look.LampColour, 1.6f);
        int side = 1;
        for (int i = 0; i < line.Count; i += 2)
        {
            var point = line[i];
            if (!point.OnStraight) continue;
            // The sideways direction at this waypoint; multiplying by side puts the lamp on one
            // edge of the road or the other, 0.6 beyond it.
            var across = Vector3.Transform(Vector3.UnitX, Engine.Maths.Rotations.Euler(0f, point.Heading, 0f));
            var lamp = lamps.AddChild("Lamp").At(point.Position + across * side * (RaceCircuit.RoadWidth / 2f + 0.6f))
                .Turned(0f, point.Heading + (side > 0 ? -90f : 90f), 0f);
            lamp.AddMesh("Post", post, Materials.Plain);
            lamp.AddMesh("Glow", Meshes.Get(MeshId.Cube), glow).At(LampPostMesh.Reach, LampPostMesh.Height - 0.13f, 0f).Sized(0.46f, 0.02f, 0.2f);
            lamp.AddChild("Light").At(LampPostMesh.LightPosition - new Vector3(0f, 0.25f, 0f)).With<Light>(l =>
            {
                l.Kind = LightKind.Point;
                l.Colour = look.LampColour;
                l.Intensity = 3.2f;
                l.Range = 16f;
            });
            // Flipped only after a lamp is placed, so waypoints skipped in corners do not break
            // the alternation.
            side = -side;
        }
    }

    static SceneObject AddWaypoints(SceneObject parent, RaceCircuit circuit)
    {
        var line = circuit.Waypoints();
        // Children are added in line order, so a child's index is its waypoint index, and each
        // one's rotation carries the driving direction.
        for (int i = 0; i < line.Count; i++) parent.AddChild($"Waypoint {i}").At(line[i].Position).Turned(0f, line[i].Heading, 0f);
        return parent;
    }

    static void AddResetPoints(SceneObject parent, RaceCircuit circuit)
    {
        var line = circuit.Waypoints();
        // The name keeps the waypoint's index, not a running count: the point at waypoint 12 is
        // "Reset 12".
        foreach (int i in RaceResetPoints.Indices(line))
            parent.AddChild($"Reset {i}").At(line[i].Position + new Vector3(0f, 0.3f, 0f)).Turned(0f, line[i].Heading, 0f).Tagged(GameTags.Reset)
                .With<BoxCollider>(b =>
                {
                    // As a trigger it detects cars without blocking them, and it spans the full
                    // road width so they cannot pass beside it on the road.
                    b.IsTrigger = true;
                    b.Size = new Vector3(RaceCircuit.RoadWidth, 3f, 2f);
                    // With the parent raised 0.3, the box's middle is 1.5 above the waypoint, so
                    // its height of 3 starts exactly at waypoint level.
                    b.Center = new Vector3(0f, 1.2f, 0f);
                });
    }
}
