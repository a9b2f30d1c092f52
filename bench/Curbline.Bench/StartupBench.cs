using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Curbline.Bench;

/// <summary>
/// The window executable launched as a player launches it (no ads, muted, in a virtual display when there is no
/// screen), timed from the process's start to its first frame and to the first frame of the main menu, with the
/// longest frame on the way. Alternates first launches on a fresh data folder with launches on one already used,
/// so a change in the machine's load falls on both alike, and prints the median and range of each.
/// </summary>
static partial class StartupBench
{
    const int Rounds = 5;
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    readonly record struct Launch(double FirstFrame, double Menu, double LongestFrameMs);

    [GeneratedRegex(@"^First frame on screen at (?<s>[0-9.]+) s")]
    private static partial Regex FirstFrameLine();

    [GeneratedRegex(@"^Scene on screen: MainMenu at (?<s>[0-9.]+) s, longest frame since the last scene (?<ms>[0-9]+) ms")]
    private static partial Regex MenuLine();

    public static void Run()
    {
        if (!GameWindow.CanOpen)
        {
            Console.WriteLine("skipped: no display and no xvfb-run");
            return;
        }
        var work = Directory.CreateTempSubdirectory("curbline-startup-");
        try
        {
            string used = Path.Combine(work.FullName, "used");
            LaunchOnce(used);
            var fresh = new List<Launch>();
            var warm = new List<Launch>();
            for (int round = 0; round < Rounds; round++)
            {
                fresh.Add(LaunchOnce(Path.Combine(work.FullName, $"fresh{round}")));
                warm.Add(LaunchOnce(used));
            }
            Console.WriteLine($"seconds from launch, median (range) of {Rounds}; load {File.ReadAllText("/proc/loadavg").Trim()}");
            Report("warm", warm);
            Report("first launch on a fresh data folder", fresh);
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    static void Report(string label, List<Launch> launches)
    {
        static string Figure(IEnumerable<double> values, string format)
        {
            var sorted = values.Order().ToArray();
            return $"{sorted[sorted.Length / 2].ToString(format, CultureInfo.InvariantCulture)} " +
                $"({sorted[0].ToString(format, CultureInfo.InvariantCulture)}-{sorted[^1].ToString(format, CultureInfo.InvariantCulture)})";
        }
        Console.WriteLine($"{label}: first frame {Figure(launches.Select(l => l.FirstFrame), "0.000")}, " +
            $"main menu {Figure(launches.Select(l => l.Menu), "0.000")}, longest frame before it {Figure(launches.Select(l => l.LongestFrameMs), "0")} ms");
    }

    /// <summary>Launches the game, reads its log until the main menu is on screen, then ends it.</summary>
    static Launch LaunchOnce(string dataFolder)
    {
        // The log reaches the terminal only with --verbose.
        using var process = Process.Start(GameWindow.Start(["--mute", "--no-ads", "--verbose", "--data-dir", dataFolder]))!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        double? firstFrame = null;
        var clock = Stopwatch.StartNew();
        try
        {
            while (NextLine(process, Limit - clock.Elapsed) is { } line)
            {
                if (FirstFrameLine().Match(line) is { Success: true } first) firstFrame = Seconds(first, "s");
                if (MenuLine().Match(line) is { Success: true } menu && firstFrame is { } shown)
                    return new Launch(shown, Seconds(menu, "s"), Seconds(menu, "ms"));
            }
            throw new InvalidOperationException($"the main menu did not show within {Limit.TotalSeconds} s, or the game ended first");
        }
        finally
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
    }

    /// <summary>The next line the game prints, or null once it has exited or <paramref name="within"/> has passed.</summary>
    static string? NextLine(Process process, TimeSpan within)
    {
        if (within <= TimeSpan.Zero) return null;
        var read = process.StandardOutput.ReadLineAsync();
        return read.Wait(within) ? read.Result : null;
    }

    static double Seconds(Match match, string group) => double.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);
}
