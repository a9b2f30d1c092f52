using System.Diagnostics;

namespace Curbline.Desktop.Tests;

/// <summary>
/// The real executable run as a child process: the only safe way to test the window, since opening one without a
/// display takes the whole process down. Window runs go through xvfb-run when it is installed.
/// </summary>
static class GameProcess
{
    public const string ScreenSize = "1280x720";

    public static readonly string Executable = Path.Combine(AppContext.BaseDirectory, "curbline.dll");

    static readonly string? Xvfb = FindOnPath("xvfb-run");

    /// <summary>Why no window can open here, or null when one can.</summary>
    public static string? NoDisplay =>
        Xvfb == null && Environment.GetEnvironmentVariable("DISPLAY") is null ? "no display and no xvfb-run on this machine" : null;

    /// <summary>Runs the game with a window, in a virtual screen of <see cref="ScreenSize"/> when xvfb-run is there.</summary>
    public static (int ExitCode, string Log) RunInWindow(params string[] appArgs) => Run(Xvfb, appArgs);

    /// <summary>Runs the game with a window and these environment variables set for it.</summary>
    public static (int ExitCode, string Log) RunInWindowWith(IReadOnlyDictionary<string, string> environment, params string[] appArgs) =>
        Run(Xvfb, appArgs, environment: environment);

    /// <summary>Runs a published executable by itself, as a player starts it, with a window.</summary>
    public static (int ExitCode, string Log) RunPublishedInWindow(string executable, params string[] appArgs) =>
        Run(Xvfb, appArgs, launch: [executable]);

    /// <summary>Runs a copy of the built game, from <paramref name="assembly"/>, with a window.</summary>
    public static (int ExitCode, string Log) RunCopyInWindow(string assembly, params string[] appArgs) =>
        Run(Xvfb, appArgs, launch: [DotnetHost(), assembly]);

    /// <summary>Runs the game where it must stop before opening any window.</summary>
    public static (int ExitCode, string Log) RunWithoutWindow(params string[] appArgs) => Run(null, appArgs);

    /// <summary>Runs the game as on a machine with no display at all.</summary>
    public static (int ExitCode, string Log) RunWithoutDisplay(params string[] appArgs) => Run(null, appArgs, withoutDisplay: true);

    static (int ExitCode, string Log) Run(string? xvfb, string[] appArgs, bool withoutDisplay = false,
        IReadOnlyDictionary<string, string>? environment = null, string[]? launch = null)
    {
        // The built game starts through the runtime host; a published one is a program of its own.
        launch ??= [DotnetHost(), Executable];
        var start = new ProcessStartInfo(xvfb ?? launch[0]) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;
        if (withoutDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        // Our own authority file: xvfb-run then makes no temporary folder of its own, whose failed removal under a
        // busy machine made it exit 5 in place of the game's code and leave its virtual screen running.
        string? authority = xvfb != null ? Path.GetTempFileName() : null;
        if (xvfb != null)
        {
            foreach (var a in (string[])["-a", "-f", authority!, "-s", $"-screen 0 {ScreenSize}x24", .. launch]) start.ArgumentList.Add(a);
        }
        else
        {
            foreach (var a in launch[1..]) start.ArgumentList.Add(a);
        }
        foreach (var a in appArgs) start.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(start)!;
            var stdout = process.StandardOutput.ReadToEndAsync();
            var stderr = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException("The game did not exit within two minutes");
            }
            return (process.ExitCode, stdout.Result + stderr.Result);
        }
        finally
        {
            if (authority != null) File.Delete(authority);
        }
    }

    static string DotnetHost() => Environment.ProcessPath is { } p && Path.GetFileNameWithoutExtension(p) == "dotnet" ? p : FindOnPath("dotnet") ?? "dotnet";

    static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
