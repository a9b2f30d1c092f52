namespace Curbline.Engine.Platform;

/// <summary>Keeps lines in memory so tests and headless runs can inspect what was logged.</summary>
public sealed class RecordingLogSink : ILogSink
{
    readonly List<string> lines = [];
    readonly Lock gate = new();

    public IReadOnlyList<string> Lines
    {
        get { lock (gate) return lines.ToArray(); }
    }

    public void Write(string line)
    {
        lock (gate) lines.Add(line);
    }
}
