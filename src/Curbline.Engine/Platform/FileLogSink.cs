using System.Text;

namespace Curbline.Engine.Platform;

/// <summary>
/// Appends lines to curbline.log in the data folder, each stamped with the time of day. The file is opened on the
/// first line, so a run that logs nothing touches no disk; opening it moves the earlier runs' logs along
/// (curbline.1.log, curbline.2.log), so the folder holds the last <see cref="RunsKept"/> runs and no more. A link or
/// anything but a plain file in its place is refused, never written through. If the file can't be opened or written,
/// that is reported once to <c>problems</c> and the sink goes quiet: logging must never take the game down.
/// </summary>
public sealed class FileLogSink(DataFolder folder, ILogSink problems, Func<DateTime>? clock = null) : ILogSink, IDisposable
{
    internal const string FileName = "curbline.log";
    /// <summary>This run's log and the logs of the runs before it that are kept.</summary>
    internal const int RunsKept = 3;

    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    readonly Func<DateTime> clock = clock ?? (() => WallClock.UtcNow);
    readonly Lock gate = new();
    FileStream? stream;
    bool givenUp;

    internal string FilePath => folder.PathOf(FileName);

    /// <summary>The log of the run <paramref name="runsAgo"/> before this one (0 is this run's).</summary>
    internal string PathOfRun(int runsAgo) => runsAgo == 0 ? FilePath : folder.PathOf($"curbline.{runsAgo}.log");

    public void Write(string line)
    {
        lock (gate)
        {
            if (givenUp) return;
            try
            {
                stream ??= Open();
                // The whole line in one write: another game logging to the same file can't land inside it.
                stream.Write(Utf8.GetBytes(LogStamp.Stamped(clock(), line) + "\n"));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                GiveUp(e);
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            stream?.Dispose();
            stream = null;
        }
    }

    FileStream Open()
    {
        folder.EnsureExists();
        MoveEarlierRunsAlong();
        return Storage.DurableFile.OpenAppend(FilePath);
    }

    /// <summary>The oldest kept log goes; each other moves one place older, and this run starts a fresh file.</summary>
    void MoveEarlierRunsAlong()
    {
        for (int runsAgo = RunsKept - 1; runsAgo > 0; runsAgo--)
        {
            var newer = PathOfRun(runsAgo - 1);
            if (File.Exists(newer)) File.Move(newer, PathOfRun(runsAgo), overwrite: true);
        }
    }

    void GiveUp(Exception cause)
    {
        givenUp = true;
        try { stream?.Dispose(); }
        catch (IOException) { /* the stream is already broken; nothing left to flush */ }
        stream = null;
        problems.Write($"Log file {FilePath} unavailable ({cause.Message}); this run's log lines are not kept.");
    }
}
