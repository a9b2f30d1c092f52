namespace Curbline.Engine.Platform;

/// <summary>Lines to the terminal: standard output, or the error stream for warnings meant for the player.</summary>
public sealed class ConsoleLogSink(bool errorStream = false) : ILogSink
{
    public void Write(string line)
    {
        if (errorStream) Console.Error.WriteLine(line);
        else Console.WriteLine(line);
    }
}
