using System.Diagnostics;
using System.Globalization;
using Curbline.Game.Racing;

namespace Curbline.Bench;

/// <summary>
/// Frame rate of the real scenes in the real window: each scene played by the game's executable with scripted keys,
/// uncapped at a fixed step, once at each graphics quality in turn so a change in the machine's load falls on all three
/// alike. Reports the mean frame rate, the 1 % low (the frame rate of the 99th-percentile frame), the worst frame of
/// the whole run (loading included), frames over 33 ms, the processor time a settled frame takes over all threads, the
/// most draws in a frame and the peak memory. Then two scaling tables at Medium: frame time against the window's
/// size, and against the number of racers.
/// </summary>
static class SceneFrameBench
{
    const int Frames = 1500, SettledFrom = 600;
    const string Size = "1280x720";
    static readonly string[] Qualities = ["low", "medium", "high"];
    static readonly string[] Sizes = ["800x600", "1280x720", "1920x1080"];

    /// <summary>Skips a lesson's intro if it has one, presses Start once the start button is up, then holds the pedal.</summary>
    static string[] Drive(string scene) =>
        ["--scene", scene, "--input", $"{scene}+30:Enter,{scene}+32:-Enter,{scene}+240:Enter,{scene}+242:-Enter,{scene}+400:W"];

    /// <summary>A level of a chapter with the player's car on the autopilot from GO.</summary>
    static string[] Race(string scene, int chapter, int level = 5) =>
        ["--scene", scene, "--chapter", chapter.ToString(CultureInfo.InvariantCulture), "--level", level.ToString(CultureInfo.InvariantCulture),
            "--car", "0", "--autopilot", "--input", $"{scene}+30:Enter,{scene}+32:-Enter"];

    static readonly (string Label, string[] Args)[] Scenes =
    [
        ("parking level 1", [.. Drive("GamePlayParking"), "--mode", "1", "--level", "0"]),
        ("steering level 1", [.. Drive("GamePlayParking"), "--mode", "4", "--level", "0"]),
        ("school lesson 1", [.. Drive("GamePlay"), "--mode", "0", "--level", "0"]),
        ("free drive", [.. Drive("GamePlay"), "--mode", "3", "--level", "0"]),
        ("parking level 11", [.. Drive("GamePlayParking"), "--mode", "1", "--level", "10"]),
        ("night showcase", ["--scene", "ShowcaseNight"]),
        ("menu showroom", ["--scene", "MainMenu"]),
        ("old town race, 5 cars", Race("ClassicNightTime", 0)),
        ("country race, 5 cars", Race("GreenNightTime", 1)),
        ("city race, 5 cars", Race("ModrenNightTime", 2)),
    ];

    public static void Run()
    {
        if (!GameWindow.CanOpen)
        {
            Console.WriteLine("skipped: no display and no xvfb-run");
            return;
        }
        var work = Directory.CreateTempSubdirectory("curbline-scenes-");
        try
        {
            Console.WriteLine($"{Frames} frames a run, figures over frames {SettledFrom}-{Frames}, {Size} unless said; load {Load()}");
            foreach (var (label, args) in Scenes)
                foreach (var quality in Qualities)
                    Console.WriteLine($"{label}, {quality}: {Play(work.FullName, args, quality, Size)}");

            Console.WriteLine($"frame time against window size, medium; load {Load()}");
            foreach (var (label, args) in Scenes.Where(s => s.Label is "parking level 1" or "menu showroom" or "city race, 5 cars"))
                foreach (var size in Sizes)
                    Console.WriteLine($"{label}, {size}: {Play(work.FullName, args, "medium", size)}");

            Console.WriteLine($"frame time against racers, old town, medium; load {Load()}");
            for (int racers = 2; racers <= 5; racers++)
            {
                int level = Enumerable.Range(0, RaceLevels.All.Count).First(l => RaceLevels.Racers(l) == racers);
                Console.WriteLine($"{racers} racers (level {level + 1}): {Play(work.FullName, Race("ClassicNightTime", 0, level), "medium", Size)}");
            }
            Console.WriteLine($"load {Load()}");
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    static string Load() => File.ReadAllText("/proc/loadavg").Trim();

    static string Play(string work, string[] sceneArgs, string quality, string size)
    {
        string times = Path.Combine(work, "times.txt");
        string[] args = ["--mute", "--no-ads", "--seed", "7", "--size", size, "--data-dir", Path.Combine(work, "data"),
            "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--quality", quality, "--frame-times", times, .. sceneArgs];
        using (var process = Process.Start(GameWindow.Start(args))!)
        {
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            process.WaitForExit();
            if (process.ExitCode != 0) return $"the game exited with {process.ExitCode}";
        }
        var lines = File.ReadAllLines(times);
        double peakMb = double.Parse(lines[0].Split(' ')[1], CultureInfo.InvariantCulture);
        var all = lines.Skip(1).Select(line => line.Split(' '))
            .Select(p => (Ms: double.Parse(p[0], CultureInfo.InvariantCulture), Draws: int.Parse(p[1], CultureInfo.InvariantCulture),
                CpuMs: double.Parse(p[2], CultureInfo.InvariantCulture))).ToArray();
        var frames = all[SettledFrom..];
        var sorted = frames.Select(f => f.Ms).Order().ToArray();
        double p99 = sorted[Math.Min(sorted.Length - 1, sorted.Length * 99 / 100)];
        double cpuPerFrame = (frames[^1].CpuMs - frames[0].CpuMs) / (frames.Length - 1);
        // The first frame is the window opening; every later one, the loads included, is one a player waits through.
        double worstOfRun = all.Skip(1).Max(f => f.Ms);
        return string.Create(CultureInfo.InvariantCulture,
            $"mean {1000 / sorted.Average():0} FPS, 1% low {1000 / p99:0} FPS, median {sorted[sorted.Length / 2]:0.0} ms, worst settled {sorted[^1]:0.0} ms, " +
            $"worst of run {worstOfRun:0} ms, over 33 ms {sorted.Count(ms => ms > 33.4)}, cpu {cpuPerFrame:0.0} ms a frame, " +
            $"draws up to {frames.Max(f => f.Draws)}, peak {peakMb:0} MB");
    }
}
