using System.Globalization;
using Curbline.Engine.Platform;

namespace Curbline.Desktop;

/// <summary>Where the desktop game's log goes, and how a warning reaches the player.</summary>
static class DesktopLog
{
    /// <summary>Lines a crash report carries of what led up to it.</summary>
    public const int TailLines = 50;

    /// <summary>
    /// The log goes to curbline.log in the data folder, to <paramref name="tail"/> for a crash report, and to the
    /// terminal only when asked for; it starts with the build and the date. A folder where nothing can be written
    /// is told to the player in one line on the error stream (the game still runs, keeping nothing) and leaves only
    /// the terminal, if asked for.
    /// </summary>
    public static DebugLog Open(DataFolder folder, bool verbose, LogTail tail)
    {
        var problems = new ConsoleLogSink(errorStream: true);
        var sinks = new List<ILogSink> { tail };
        if (verbose) sinks.Add(new ConsoleLogSink());
        if (folder.WriteProblem() is { } problem)
            problems.Write($"Progress will not be saved: nothing can be written to the data folder '{folder.Path}' ({problem})");
        else
            sinks.Add(new FileLogSink(folder, problems, () => DateTime.UtcNow));
        var log = new DebugLog([.. sinks]);
        log.Line($"{BuildInfo.Describe}, {DateTime.Now.ToString("dddd d MMMM yyyy, 'UTC'zzz", CultureInfo.InvariantCulture)}");
        return log;
    }

    /// <summary>A warning for the player: one line in the log and, unless the log is on the terminal already, on the error stream.</summary>
    public static void Warn(DebugLog log, string line, bool verbose)
    {
        log.Line(line);
        if (!verbose) Console.Error.WriteLine(line);
    }
}
