using Curbline.Engine.Platform;

namespace Curbline.Desktop;

/// <summary>Where the desktop game's log goes, and how a warning reaches the player.</summary>
static class DesktopLog
{
    /// <summary>
    /// The log goes to curbline.log in the data folder, and to the terminal only when asked for. A folder where
    /// nothing can be written is told to the player in one line on the error stream (the game still runs, keeping
    /// nothing) and leaves only the terminal, if asked for.
    /// </summary>
    public static DebugLog Open(DataFolder folder, bool verbose)
    {
        var problems = new ConsoleLogSink(errorStream: true);
        if (folder.WriteProblem() is { } problem)
        {
            problems.Write($"Progress will not be saved: nothing can be written to the data folder '{folder.Path}' ({problem})");
            return verbose ? new DebugLog(new ConsoleLogSink()) : new DebugLog();
        }
        var file = new FileLogSink(folder, problems);
        return verbose ? new DebugLog(new ConsoleLogSink(), file) : new DebugLog(file);
    }

    /// <summary>A warning for the player: one line in the log and, unless the log is on the terminal already, on the error stream.</summary>
    public static void Warn(DebugLog log, string line, bool verbose)
    {
        log.Line(line);
        if (!verbose) Console.Error.WriteLine(line);
    }
}
