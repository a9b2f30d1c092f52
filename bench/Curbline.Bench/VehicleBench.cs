using System.Diagnostics;
using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Physics;
using Curbline.Packages.Vehicles;
using Curbline.Testing.Driving;

namespace Curbline.Bench;

/// <summary>
/// Cars under physics: one fixed step with 6 AI cars among 500 static boxes and 100 trigger volumes, and a
/// headless 3-minute race of 5 AI cars (simulated seconds per wall second), first run and settled.
/// </summary>
static class VehicleBench
{
    public static void RunStep()
    {
        const int cars = 6;
        var world = NewTrack(out var path);
        var scene = world.Scenes.Active;
        var random = new Random(3);
        for (int i = 0; i < 500; i++)
        {
            // Scenery off the racing line: the broad phase still has to sort it every step.
            float angle = random.NextSingle() * MathF.Tau, radius = 100f + random.NextSingle() * 150f;
            scene.CreateObject($"Crate {i}").At(MathF.Cos(angle) * radius, 1f, MathF.Sin(angle) * radius)
                .With<BoxCollider>(b => b.Size = new Vector3(2f, 2f, 2f));
        }
        for (int i = 0; i < 100; i++)
        {
            var p = path.PointAt(path.Length * i / 100f);
            scene.CreateObject($"Gate {i}").At(p.X, 1.5f, p.Z).With<BoxCollider>(b => { b.Size = new Vector3(14f, 3f, 1f); b.IsTrigger = true; });
        }
        AddRacers(world, path, cars);
        world.RunFor(3f);
        var (median, bytes) = Measure.Frames(2000, 1000, () => world.Step(GameTime.FixedDelta));
        Console.WriteLine($"{cars} cars, 500 static colliders, 100 triggers: {median:0.000} ms per fixed step (median of 1000 frames of one step each), {bytes:0} B allocated per step");
    }

    /// <summary>
    /// The same race several times in one process: the first run (code still being compiled, as in a test process),
    /// then, after untimed rounds that let the runtime finish optimising the hot code, the median of the settled runs.
    /// </summary>
    public static void RunRace()
    {
        const float raceSeconds = 180f;
        const int untimedRounds = 4, settledRounds = 3;
        var (first, laps) = Race(raceSeconds);
        for (int i = 0; i < untimedRounds; i++) Race(raceSeconds);
        var settled = Enumerable.Range(0, settledRounds).Select(_ => Race(raceSeconds).wall).Order().ToArray();
        double median = settled[settled.Length / 2];
        Console.WriteLine($"5 AI cars, 3-minute race (laps {laps}): first run in the process {first:0.00} s wall = {raceSeconds / first:0}x real time; " +
            $"settled, median of {settledRounds} after {untimedRounds + 1} rounds, {median:0.00} s wall = {raceSeconds / median:0}x real time");
    }

    static (double wall, string laps) Race(float seconds)
    {
        var world = NewTrack(out var path);
        var racers = AddRacers(world, path, 5);
        long start = Stopwatch.GetTimestamp();
        world.RunFor(seconds);
        return (Stopwatch.GetElapsedTime(start).TotalSeconds, string.Join(", ", racers.Select(r => r.Laps)));
    }

    /// <summary>A world with physics, a wide ground and a 160 m-across oval racing line of 40 waypoints.</summary>
    static World NewTrack(out WaypointPath path)
    {
        var world = new World();
        PhysicsWorld.Attach(world);
        TestTrack.Ground(world.Scenes.Active, 800f);
        var points = new List<Vector3>();
        for (int i = 0; i < 40; i++)
        {
            float a = i / 40f * MathF.Tau;
            points.Add(new Vector3(MathF.Cos(a) * 80f - 80f, 0f, MathF.Sin(a) * 50f));
        }
        path = new WaypointPath(points, closed: true);
        return world;
    }

    static List<CarAI> AddRacers(World world, WaypointPath path, int count)
    {
        var template = TestTrack.Car("Racer", CarSpec.Racer);
        var racers = new List<CarAI>();
        for (int i = 0; i < count; i++)
        {
            float along = i * 12f;
            var at = path.PointAt(along) + new Vector3(0f, 0.05f, 0f);
            var direction = path.DirectionAt(along);
            var car = TestTrack.Spawn(world, template, at, MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI);
            var skill = 0.7f + 0.3f * i / Math.Max(1, count - 1);
            racers.Add(car.Object.Add<CarAI>(a => { a.Path = path; a.Skill = skill; }));
        }
        return racers;
    }
}
