using System.Diagnostics;
using Curbline.Game.Core;
using Curbline.Game.Scenes.Parking;
using Curbline.Packages.Vehicles;
using Curbline.Testing;
using Curbline.Testing.Driving;

namespace Curbline.Bench;

/// <summary>
/// Whole levels of the real game played headless under scripted input, each from opening its scene from the menu
/// through the start button and the drive to the end of the result panel's count-up: the first parking level (nose
/// in), the second (backing in) and the stop-sign lesson driven over its double line and through its stop.
/// Prints simulated seconds, wall seconds and their ratio, bytes allocated and the process's peak working set, for
/// the first run in the process (code still being compiled) and warm (median of five rounds after eight untimed ones).
/// Every round simulates the same run: fixed seed, fixed frame, scripted input.
/// </summary>
static class LevelRunBench
{
    const double DriveLimitSeconds = 90, CountUpLimitSeconds = 20;
    const int WarmUpRounds = 8, TimedRounds = 5;

    static readonly IReadOnlyList<ReferenceDrive> Levels = ReferenceDrives.All;

    readonly record struct Figures(double Simulated, double Wall, long Allocated, int Coins);

    public static void Run()
    {
        var cold = Levels.Select(Play).ToArray();
        long coldPeak = PeakWorkingSet();
        // Untimed rounds next: the runtime keeps recompiling hot code for several seconds of play.
        for (int round = 1; round < WarmUpRounds; round++)
            foreach (var level in Levels) Play(level);
        var warm = Levels.Select(_ => new List<Figures>()).ToArray();
        for (int round = 0; round < TimedRounds; round++)
            for (int i = 0; i < Levels.Count; i++) warm[i].Add(Play(Levels[i]));

        for (int i = 0; i < Levels.Count; i++)
        {
            var walls = warm[i].Select(f => f.Wall).Order().ToArray();
            var f = warm[i][0];
            double median = walls[walls.Length / 2];
            Console.WriteLine($"{Levels[i].Name}: {f.Simulated:0.0} s simulated, {f.Coins} coins counted");
            Console.WriteLine($"  first run in the process: {cold[i].Wall:0.000} s wall = {cold[i].Simulated / cold[i].Wall:0}x real time, {cold[i].Allocated / 1e6:0.0} MB allocated");
            Console.WriteLine($"  warm, median of {TimedRounds}: {median:0.000} s wall (fastest {walls[0]:0.000}, slowest {walls[^1]:0.000}) = {f.Simulated / median:0}x real time, {f.Allocated / 1e6:0.0} MB allocated");
        }
        Console.WriteLine($"process peak working set: {coldPeak / 1e6:0} MB after the first run of each level, " +
            $"{PeakWorkingSet() / 1e6:0} MB after {WarmUpRounds + TimedRounds} rounds of all {Levels.Count}");
    }

    static Figures Play(ReferenceDrive level)
    {
        using var play = new LevelPlaythrough();
        long allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
        double simulatedBefore = play.World.Time.RealNow;
        long start = Stopwatch.GetTimestamp();

        play.Open(level.Mode, level.Number);
        play.PressStart();
        if (!play.Drive(level.Driver(), () => play.Manager.levelFinished, DriveLimitSeconds))
            throw new InvalidOperationException($"{level.Name} was not completed within {DriveLimitSeconds} s; car at {play.Vehicle.Transform.Position}");
        if (!play.Until(() => play.ResultCounted, CountUpLimitSeconds))
            throw new InvalidOperationException($"{level.Name}: the result panel did not finish counting within {CountUpLimitSeconds} s");

        double wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
        return new Figures(play.World.Time.RealNow - simulatedBefore, wall,
            GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore, play.Manager.totalLevelReward);
    }

    static long PeakWorkingSet()
    {
        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64;
    }
}
