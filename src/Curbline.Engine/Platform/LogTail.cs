namespace Curbline.Engine.Platform;

/// <summary>The last lines logged, stamped as the log file stamps them, so a crash report can say what led up to it.</summary>
public sealed class LogTail(int capacity, Func<DateTime> clock) : ILogSink
{
    readonly Queue<string> lines = new(capacity);
    readonly Lock gate = new();

    public void Write(string line)
    {
        var stamped = LogStamp.Stamped(clock(), line);
        lock (gate)
        {
            if (lines.Count == capacity) lines.Dequeue();
            lines.Enqueue(stamped);
        }
    }

    /// <summary>The kept lines, oldest first.</summary>
    public IReadOnlyList<string> Lines
    {
        get { lock (gate) return lines.ToArray(); }
    }
}
