using System.Text;

namespace Curbline.Engine.Platform;

/// <summary>
/// Appends lines to curbline.log in the data folder. The file is opened on the first line, so a run that logs
/// nothing touches no disk; a link or anything but a plain file in its place is refused, never written through. If the file can't be opened or written, that is reported once to
/// <c>problems</c> and the sink goes quiet: logging must never take the game down.
/// </summary>
public sealed class FileLogSink(DataFolder folder, ILogSink problems) : ILogSink, IDisposable
{
    internal const string FileName = "curbline.log";

    readonly Lock gate = new();
    StreamWriter? writer;
    bool givenUp;

    internal string FilePath => folder.PathOf(FileName);

    public void Write(string line)
    {
        lock (gate)
        {
            if (givenUp) return;
            try
            {
                writer ??= Open();
                writer.WriteLine(line);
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
            writer?.Dispose();
            writer = null;
        }
    }

    StreamWriter Open()
    {
        folder.EnsureExists();
        var stream = Storage.DurableFile.OpenAppend(FilePath);
        return new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
    }

    void GiveUp(Exception cause)
    {
        givenUp = true;
        try { writer?.Dispose(); }
        catch (IOException) { /* the stream is already broken; nothing left to flush */ }
        writer = null;
        problems.Write($"Log file {FilePath} unavailable ({cause.Message}); this run's log lines are not kept.");
    }
}
