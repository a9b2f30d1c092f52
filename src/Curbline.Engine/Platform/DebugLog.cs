namespace Curbline.Engine.Platform;

/// <summary>
/// Plain debug lines, no levels. Passed around as an instance so tests can capture what a piece of code logs.
/// The log owns its sinks and disposes those that need it.
/// </summary>
public sealed class DebugLog(params ILogSink[] sinks) : IDisposable
{
    public void Line(string text)
    {
        foreach (var sink in sinks) sink.Write(text);
    }

    public void Dispose()
    {
        foreach (var sink in sinks) (sink as IDisposable)?.Dispose();
    }
}
