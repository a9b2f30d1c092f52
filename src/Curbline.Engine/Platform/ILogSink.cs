namespace Curbline.Engine.Platform;

/// <summary>Somewhere debug lines go: the console, the log file, or a test's recorder.</summary>
public interface ILogSink
{
    void Write(string line);
}
