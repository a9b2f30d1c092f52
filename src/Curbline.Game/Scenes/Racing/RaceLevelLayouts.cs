using System.Numerics;
using Curbline.Engine.Animation;
using Curbline.Engine.Audio;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Effects;
using Curbline.Engine.Maths;
using Curbline.Engine.Physics;
using Curbline.Engine.Rendering;
using Curbline.Game.Content;
using Curbline.Game.Content.Meshes;
using Curbline.Game.Core;
using Curbline.Game.Racing;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Scenes.Racing;

/// <summary>
/// The ten level layouts of a race scene, inactive until the race manager picks one. Each holds its grid's starting
/// point, its computer cars (races), its finish line ("Fin" or "Fin1"), its checkpoint gates (time trials), its
/// finish camera, the showcase car's place ("SSS") and its fireworks.
/// </summary>
public static class RaceLevelLayouts
{
    public const string AiCarsName = "AI Cars";
    public const string GatesName = "Check Points";
    public const string FinishLineName = "Finish Line";
    const float GridRowGap = 9f;
    const float GridHalfGap = 3.2f;
    const float GridSetBack = 6f;
    /// <summary>The showcase car stands this many waypoints past the finish line.</summary>
    const int ShowcaseAhead = 2;

    public static void Build(SceneObject root, RaceLook look, RacingModeGameManager race, MyPathManager gates, SceneObject waypoints, SceneObject labels)
    {
        var circuit = look.Circuit;
        var line = circuit.Waypoints();
        var waypointList = waypoints.Children.Select(w => w.Transform).ToList();
        var showcaseClip = ShowcaseClip();
        foreach (var plan in RaceLevelPlan.For(circuit))
        {
            var level = root.AddChild($"Level {plan.Level}").Inactive();
            race.Levels.Add(level);
            var start = line[plan.StartIndex];
            var design = plan.Design;
            level.AddChild("Starting Point").Tagged(GameTags.StartingPoint).At(GridSlot(start, design.GridSlot)).Turned(0f, start.Heading, 0f);

            var ai = level.AddChild(AiCarsName);
            race.AiCars.Add(ai.Transform);
            // A player on pole has the front row alone, so the first level's start is clean.
            int slot = design.GridSlot == 0 ? 2 : 0;
            for (int r = 0; r < design.Racers - 1; r++)
            {
                if (slot == design.GridSlot) slot++;
                var rival = RacingCar.Rivals[r];
                var car = RacingCarBuilder.Drivable(ai, rival.Name, rival, RaceLayers.Ai, design.RivalPower);
                car.Transform.Position = GridSlot(start, slot++);
                car.Transform.Rotation = Rotations.Euler(0f, start.Heading, 0f);
                car.Add<CarAI>(d => { d.Waypoints = waypointList; d.Skill = design.RivalSkill; });
                car.Add<AiCar>(a => { a.BaseSkill = design.RivalSkill; a.CatchUp = RaceLevels.CatchUp; });
                var (name, position) = RaceHud.RacerLabels(labels, $"L{plan.Level} {rival.Name}");
                car.Add<PlayerPositionCounter>(p =>
                {
                    p.myName = rival.Name;
                    p.PlayerName = name;
                    p.PositionNumber = position;
                    p.waypointNumber = plan.StartIndex;
                    p.length_centered_waypoint = line.Count + 1;
                });
            }

            var gateParent = level.AddChild(GatesName);
            gates.CheckPointManage.Add(gateParent.Transform);
            for (int g = 0; g < plan.Gates.Count; g++) Gate(gateParent, line[plan.Gates[g]], g, look);

            var finish = line[plan.FinishIndex];
            FinishLine(level, finish, plan.IsRace ? GameTags.Fin : GameTags.Fin1, look);
            var showcase = line[(plan.FinishIndex + ShowcaseAhead) % line.Count];
            level.AddChild("Showcase Point").Tagged(GameTags.ShowcasePoint).At(showcase.Position).Turned(0f, showcase.Heading, 0f);
            race.fincam.Add(FinishCamera(level, showcase));
            race.fireWork.Add(Fireworks(level, showcase));
        }
        foreach (var clips in (List<AnimationClip>[])[race.Level0, race.Level1, race.Level2, race.Level3, race.Level4,
                     race.Level5, race.Level6, race.Level7, race.Level8, race.Level9])
            clips.AddRange(Enumerable.Repeat(showcaseClip, RacingCar.Roster.Count));
    }

    /// <summary>Grid slot s: two columns, rows one behind the other, all set back from the waypoint the grid faces.</summary>
    public static Vector3 GridSlot(LinePoint start, int slot)
    {
        var rotation = Rotations.Euler(0f, start.Heading, 0f);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        float back = GridSetBack + slot / 2 * GridRowGap + (slot % 2) * 2f;
        return start.Position - forward * back + right * (slot % 2 == 0 ? -GridHalfGap : GridHalfGap);
    }

    static void Gate(SceneObject parent, LinePoint at, int index, RaceLook look)
    {
        var gate = parent.AddChild($"Gate {index}").At(at.Position).Turned(0f, at.Heading, 0f);
        gate.AddMesh("Arch", Meshes.Get(MeshId.CheckpointArch), Materials.Plain).Sized(RaceCircuit.RoadWidth / CheckpointArchMesh.InnerWidth, 1.6f, 1f);
        gate.AddMesh("Glow", Meshes.Get(MeshId.Cube), Materials.Glowing(look.Accent, 1.2f)).At(0f, 0.03f, 0f).Sized(RaceCircuit.RoadWidth, 0.02f, 1.2f);
        gate.AddChild("Volume").Tagged(GameTags.CheckPoint).With<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = new Vector3(RaceCircuit.RoadWidth + 2f, 5f, 2f);
            b.Center = new Vector3(0f, 2.5f, 0f);
        });
    }

    static void FinishLine(SceneObject level, LinePoint at, string tag, RaceLook look)
    {
        var line = level.AddChild(FinishLineName).At(at.Position).Turned(0f, at.Heading, 0f);
        line.AddMesh("Gantry", Meshes.FinishArch(look.Accent), Materials.Plain, castsShadow: true);
        line.AddMesh("Paint", Meshes.Get(MeshId.Cube), Materials.Coloured(Palette.WhitePaint)).At(0f, 0.02f, 0f).Sized(RaceCircuit.RoadWidth, 0.02f, 0.8f);
        line.AddChild("Volume").Tagged(tag).With<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = new Vector3(RaceCircuit.RoadWidth + 4f, 6f, 2f);
            b.Center = new Vector3(0f, 3f, 0f);
        });
    }

    /// <summary>Ahead of the showcase place and to one side, looking back at it.</summary>
    static SceneObject FinishCamera(SceneObject level, LinePoint showcase)
    {
        var rotation = Rotations.Euler(0f, showcase.Heading, 0f);
        var at = showcase.Position + Vector3.Transform(new Vector3(4.5f, 2.6f, 11f), rotation);
        var cam = level.AddChild("Fin Cam").At(at);
        cam.Transform.Rotation = Rotations.LookRotation(showcase.Position + new Vector3(0f, 0.8f, 0f) - at, Vector3.UnitY);
        cam.Add<Camera>(c => { c.Depth = 2f; c.FieldOfView = 50f; });
        // The finish replaces the driving camera, so the fireworks and cheers are heard from here.
        cam.Add<AudioListener>();
        return cam.Inactive();
    }

    static SceneObject Fireworks(SceneObject level, LinePoint showcase)
    {
        var rotation = Rotations.Euler(0f, showcase.Heading, 0f);
        var fireworks = level.AddChild("Fireworks").At(showcase.Position);
        // Above and beyond the showcase car as the finish camera sees it, over the gantry.
        foreach (var (x, y, z) in new[] { (-8f, 11f, -10f), (8f, 12f, -14f), (0f, 15f, -22f) })
            ParticlePresets.Fireworks(fireworks.AddChild("Burst").At(Vector3.Transform(new Vector3(x, y, z), rotation))).PlayOnEnable = true;
        return fireworks.Inactive();
    }

    /// <summary>The showcase car rolls up from behind its place and turns to face the finish camera.</summary>
    static AnimationClip ShowcaseClip() => AnimationClip.Build("Showcase", 2.8f)
        .Move(RacingCarBuilder.ModelName, new Vector3(0f, 0f, -16f), Vector3.Zero, Ease.OutCubic)
        .Rotate(RacingCarBuilder.ModelName, new Vector3(0f, 0f, 0f), new Vector3(0f, 25f, 0f), Ease.InOutCubic);
}
