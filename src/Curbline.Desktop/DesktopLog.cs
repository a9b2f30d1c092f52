using Curbline.Engine.Platform;

namespace Curbline.Desktop;

/// <summary>Where the desktop game's log goes, and how a warning reaches the player.</summary>
static class DesktopLog
{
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
    /// The log goes to curbline.log in the data folder, and to the terminal only when asked for. A folder where
    /// nothing can be written, or one another game holds, leaves only the terminal, if asked for.
    /// </summary>
    public static DebugLog Open(DataFolder folder, bool verbose)
    {
        if (folder.ReadOnly || folder.WriteProblem() is not null) return verbose ? new DebugLog(new ConsoleLogSink()) : new DebugLog();
        var file = new FileLogSink(folder, new ConsoleLogSink(errorStream: true));
        return verbose ? new DebugLog(new ConsoleLogSink(), file) : new DebugLog(file);
    }

    /// <summary>A warning for the player: one line in the log and, unless the log is on the terminal already, on the error stream.</summary>
    public static void Warn(DebugLog log, string line, bool verbose)
    {
        log.Line(line);
        if (!verbose) Console.Error.WriteLine(line);
    }
}
