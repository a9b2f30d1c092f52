using System.Diagnostics;
using Curbline.Engine.Core;
using Curbline.Engine.Scenes;
using Curbline.Game.Core;
using Curbline.Game.Racing;
using Curbline.Game.Startup;
using Curbline.Testing;

namespace Curbline.Bench;

/// <summary>
/// The game's start into the main menu, then every built scene loaded behind a loading screen, as a player opens it: one world frame per
/// build slice, the activation frame, and the frames after it until the scene settles. Prints the slowest build
/// slice, the activation frame and the slowest settling frame, for the first load in the process (code still being
/// compiled) and settled (median of five loads after three untimed ones). A frame of a load should stay under 50 ms.
/// </summary>
static class SceneLoadBench
{
    const int SettleFrames = 30, WarmUpLoads = 3, TimedLoads = 5, MenuFrameLimit = 600;
    const double MenuSeconds = 3;
    const float Frame = HeadlessGame.Frame;

    /// <summary>A scene and the choice the menus would leave before opening it.</summary>
    sealed record Target(string Label, string Scene, Action Select);

    static Target Level(string label, int mode, int level) =>
        new(label, SceneNames.ForMode(mode), () => DirectLevelOpening.Select(mode, level));

    static Target Race(int chapter) =>
        new($"race chapter {chapter + 1}", SceneNames.ForChapter(chapter), () => RaceSelection.Select(chapter, level: 0, car: 0));

    static readonly Target[] Targets =
    [
        new("main menu", SceneNames.MainMenu, () => DirectLevelOpening.Select(0, 0)),
        Level("parking level 1", ModeNumbers.Parking, 0),
        Level("school lesson 1", ModeNumbers.DrivingSchool, 0),
        Level("free drive", ModeNumbers.FreeDrive, 0),
        Level("traffic jam", ModeNumbers.TrafficJam, 0),
        Race(0),
        Race(1),
        Race(2),
    ];

    readonly record struct Figures(int Slices, double Build, double MaxSlice, double Activation, double MaxSettling);

    public static void Run()
    {
        // As the window does before it opens.
        long launch = Stopwatch.GetTimestamp();
        var warmUp = GameBootstrap.PrepareInBackground();
        using var game = new HeadlessGame();
        var world = game.Boot();
        var (startScene, menu) = StartToMenu(world);
        // A player looks at the menu for a few seconds before choosing; the code is compiled meanwhile.
        game.RunFor(MenuSeconds);
        warmUp.Join();
        double warmUpSeconds = Stopwatch.GetElapsedTime(launch).TotalSeconds;
        var cold = Targets.Select(t => Load(world, t)).ToArray();
        for (int round = 0; round < WarmUpLoads; round++)
            foreach (var target in Targets) Load(world, target);
        var settled = Targets.Select(_ => new List<Figures>()).ToArray();
        for (int round = 0; round < TimedLoads; round++)
            for (int i = 0; i < Targets.Length; i++) settled[i].Add(Load(world, Targets[i]));

        Console.WriteLine("ms per frame of a background load: slowest build slice / activation frame / slowest of the next " +
            $"{SettleFrames} frames (build total, slices)");
        Console.WriteLine($"start: the start scene's frame {startScene:0.0}; the main menu behind it {Line(menu)}; " +
            $"code compiled ahead by {warmUpSeconds:0.0} s after launch (the menu shown for {MenuSeconds} s first)");
        for (int i = 0; i < Targets.Length; i++)
        {
            var median = Median(settled[i]);
            Console.WriteLine($"{Targets[i].Label}: first load {Line(cold[i])}; settled {Line(median)}");
        }
        double worstFirst = cold.Append(menu).Max(Slowest);
        double worstSettled = settled.Select(Median).Max(Slowest);
        Console.WriteLine($"slowest frame of a load: {worstFirst:0.0} ms on first loads, {worstSettled:0.0} ms settled (goal under 50)");
    }

    static double Slowest(Figures f) => Math.Max(f.MaxSlice, Math.Max(f.Activation, f.MaxSettling));

    /// <summary>
    /// The game's own start: the frame that builds and shows the start scene, then the main menu's first load, which
    /// the start scene begins by itself once the ads service is ready.
    /// </summary>
    static (double startScene, Figures menu) StartToMenu(World world)
    {
        double startScene = TimedStep(world);
        int slices = 0;
        double build = 0, maxSlice = 0, activation;
        while (true)
        {
            double ms = TimedStep(world);
            if (world.Scenes.ActiveName == SceneNames.MainMenu)
            {
                activation = ms;
                break;
            }
            if (slices++ > MenuFrameLimit) throw new InvalidOperationException("the start scene did not hand over to the main menu");
            build += ms;
            maxSlice = Math.Max(maxSlice, ms);
        }
        double maxSettling = 0;
        for (int i = 0; i < SettleFrames; i++) maxSettling = Math.Max(maxSettling, TimedStep(world));
        return (startScene, new Figures(slices, build, maxSlice, activation, maxSettling));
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
        target.Select();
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
