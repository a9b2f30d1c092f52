using System.Globalization;
using Curbline.Engine.Platform;

namespace Curbline.Desktop;

/// <summary>Where the desktop game's log goes, and how a warning reaches the player.</summary>
static class DesktopLog
{
    /// <summary>Lines a crash report carries of what led up to it.</summary>
    public const int TailLines = 50;

    /// <summary>
    /// Takes the data folder for this game, and tells the player in one line on the error stream, once a run, when
    /// progress stops reaching the disk: another game holds the folder (this one then plays on without saving, as
    /// a second window is more often opened by mistake than meant), nothing can be written there, or the disk is full.
    /// </summary>
    public static DataFolderLock? TakeFolder(DataFolder folder)
    {
        folder.SavingStopped += why => Console.Error.WriteLine($"Progress will not be saved: {why}");
        return DataFolderLock.Take(folder);
    }

    /// <summary>
    /// The log goes to curbline.log in the data folder, to <paramref name="tail"/> for a crash report, and to the
    /// terminal only when asked for; it starts with the build and the date. A folder where nothing can be written,
    /// or one another game holds, leaves only the tail and the terminal, if asked for.
    /// </summary>
    public static DebugLog Open(DataFolder folder, bool verbose, LogTail tail)
    {
        var sinks = new List<ILogSink> { tail };
        if (verbose) sinks.Add(new ConsoleLogSink());
        if (!folder.ReadOnly && folder.WriteProblem() is null)
            sinks.Add(new FileLogSink(folder, new ConsoleLogSink(errorStream: true), () => DateTime.UtcNow));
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
