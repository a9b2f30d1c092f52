using System.Diagnostics;
using Curbline.Engine.Core;
using Curbline.Engine.Scenes;
using Curbline.Game.Core;
using Curbline.Game.Driving;
using Curbline.Game.Scenes;
using Curbline.Testing;

namespace Curbline.Bench;

/// <summary>
/// Every built scene of the game loaded behind the menu's loading screen, as a player opens it: one world frame per
/// build slice, the activation frame, and the frames after it until the scene settles. Prints the slowest build
/// slice, the activation frame and the slowest settling frame, for the first load in the process (code still being
/// compiled) and settled (median of five loads after three untimed ones). A frame of a load should stay under 50 ms.
/// </summary>
static class SceneLoadBench
{
    const int SettleFrames = 30, WarmUpLoads = 3, TimedLoads = 5;
    const float Frame = LevelPlaythrough.Frame;

    sealed record Target(string Label, string Scene, int Mode, int Level);

    static readonly Target[] Targets =
    [
        new("main menu", SceneNames.MainMenu, 0, 0),
        new("parking level 1", SceneNames.GamePlayParking, ModeNumbers.Parking, 0),
        new("school lesson 1", SceneNames.GamePlay, ModeNumbers.DrivingSchool, 0),
        new("free drive", SceneNames.GamePlay, ModeNumbers.FreeDrive, 0),
    ];

    readonly record struct Figures(int Slices, double Build, double MaxSlice, double Activation, double MaxSettling);

    public static void Run()
    {
        using var play = new LevelPlaythrough();
        var cold = Targets.Select(t => Load(play.World, t)).ToArray();
        for (int round = 0; round < WarmUpLoads; round++)
            foreach (var target in Targets) Load(play.World, target);
        var settled = Targets.Select(_ => new List<Figures>()).ToArray();
        for (int round = 0; round < TimedLoads; round++)
            for (int i = 0; i < Targets.Length; i++) settled[i].Add(Load(play.World, Targets[i]));

        Console.WriteLine("ms per frame of a background load: slowest build slice / activation frame / slowest of the next " +
            $"{SettleFrames} frames (build total, slices)");
        for (int i = 0; i < Targets.Length; i++)
        {
            var median = Median(settled[i]);
            Console.WriteLine($"{Targets[i].Label}: first load {Line(cold[i])}; settled {Line(median)}");
        }
        double worstSettled = settled.Select(Median).Max(f => Math.Max(f.MaxSlice, Math.Max(f.Activation, f.MaxSettling)));
        Console.WriteLine($"slowest frame of a settled load: {worstSettled:0.0} ms (goal under 50)");
    }

    static string Line(Figures f) =>
        $"{f.MaxSlice:0.0} / {f.Activation:0.0} / {f.MaxSettling:0.0} ({f.Build:0} ms in {f.Slices})";

    /// <summary>Each figure's own median over the loads.</summary>
    static Figures Median(List<Figures> loads)
    {
        static double Mid(IEnumerable<double> values)
        {
            var sorted = values.Order().ToArray();
            return sorted[sorted.Length / 2];
        }
        return new Figures(loads[0].Slices, Mid(loads.Select(l => l.Build)), Mid(loads.Select(l => l.MaxSlice)),
            Mid(loads.Select(l => l.Activation)), Mid(loads.Select(l => l.MaxSettling)));
    }

    static Figures Load(World world, Target target)
    {
        DirectLevelOpening.Select(target.Mode, target.Level);
        var load = world.Scenes.LoadInBackground(target.Scene) ?? throw new InvalidOperationException($"no scene {target.Scene}");
        // Activation is allowed at once: the frame in which the load reports done is the activation frame.
        load.AllowActivation = true;
        int slices = 0;
        double build = 0, maxSlice = 0, activation;
        while (true)
        {
            double ms = TimedStep(world);
            if (load.IsDone)
            {
                activation = ms;
                break;
            }
            build += ms;
            maxSlice = Math.Max(maxSlice, ms);
            slices++;
        }
        double maxSettling = 0;
        for (int i = 0; i < SettleFrames; i++) maxSettling = Math.Max(maxSettling, TimedStep(world));
        return new Figures(slices, build, maxSlice, activation, maxSettling);
    }

    static double TimedStep(World world)
    {
        long start = Stopwatch.GetTimestamp();
        world.Step(Frame);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
