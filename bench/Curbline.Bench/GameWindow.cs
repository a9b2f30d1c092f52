using System.Diagnostics;

namespace Curbline.Bench;

/// <summary>The game's own executable, started in a child process in a virtual display when there is no screen.</summary>
static class GameWindow
{
    static readonly string Executable = Path.Combine(AppContext.BaseDirectory, "curbline.dll");

    /// <summary>xvfb-run when it is installed; null when there is a screen to use directly or none at all.</summary>
    public static string? VirtualDisplay { get; } = FindOnPath("xvfb-run");

    public static bool CanOpen => VirtualDisplay != null || Environment.GetEnvironmentVariable("DISPLAY") != null;

    /// <summary>How to start the game with <paramref name="args"/>, output captured.</summary>
    public static ProcessStartInfo Start(IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(VirtualDisplay ?? "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        if (VirtualDisplay != null)
            foreach (var a in (string[])["-a", "-s", "-screen 0 1920x1080x24", "dotnet"]) start.ArgumentList.Add(a);
        start.ArgumentList.Add(Executable);
        foreach (var a in args) start.ArgumentList.Add(a);
        return start;
    }

    static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);
}
