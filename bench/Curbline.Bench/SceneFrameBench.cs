using System.Diagnostics;
using System.Globalization;

namespace Curbline.Bench;

/// <summary>
/// Frame rate of the real scenes in the real window at 1280 x 720: each scene played by the game's executable with
/// scripted keys, uncapped at a fixed step, once at each graphics quality in turn so a change in the machine's load
/// falls on all three alike. Reports the mean frame rate, the 1 % low (the frame rate of the 99th-percentile
/// frame), frames over 33 ms, the most draws in a frame and the peak memory, over the frames after the scene settled.
/// </summary>
static class SceneFrameBench
{
    const int Frames = 1500, SettledFrom = 600;
    static readonly string[] Qualities = ["low", "medium", "high"];

    static string[] Drive(string scene) =>
        ["--scene", scene, "--input", $"{scene}+240:Enter,{scene}+242:-Enter,{scene}+400:W"];

    /// <summary>Level 5 of a chapter (five cars) with the player's car on the autopilot from GO.</summary>
    static string[] Race(string scene, int chapter) =>
        ["--scene", scene, "--chapter", chapter.ToString(CultureInfo.InvariantCulture), "--level", "5", "--car", "0", "--autopilot",
            "--input", $"{scene}+30:Enter,{scene}+32:-Enter"];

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
            Console.WriteLine($"{Frames} frames a run, figures over frames {SettledFrom}-{Frames}; load {File.ReadAllText("/proc/loadavg").Trim()}");
            foreach (var (label, args) in Scenes)
                foreach (var quality in Qualities)
                    Console.WriteLine($"{label}, {quality}: {Play(work.FullName, args, quality)}");
            Console.WriteLine($"load {File.ReadAllText("/proc/loadavg").Trim()}");
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    static string Play(string work, string[] sceneArgs, string quality)
    {
        string times = Path.Combine(work, "times.txt");
        string[] args = ["--mute", "--no-ads", "--seed", "7", "--size", "1280x720", "--data-dir", Path.Combine(work, "data"),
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
        var frames = lines.Skip(1 + SettledFrom).Select(line => line.Split(' '))
            .Select(p => (Ms: double.Parse(p[0], CultureInfo.InvariantCulture), Draws: int.Parse(p[1], CultureInfo.InvariantCulture))).ToArray();
        var sorted = frames.Select(f => f.Ms).Order().ToArray();
        double p99 = sorted[Math.Min(sorted.Length - 1, sorted.Length * 99 / 100)];
        return string.Create(CultureInfo.InvariantCulture,
            $"mean {1000 / sorted.Average():0} FPS, 1% low {1000 / p99:0} FPS, worst {sorted[^1]:0.0} ms, " +
            $"over 33 ms {sorted.Count(ms => ms > 33.4)}, draws up to {frames.Max(f => f.Draws)}, peak {peakMb:0} MB");
    }
}
