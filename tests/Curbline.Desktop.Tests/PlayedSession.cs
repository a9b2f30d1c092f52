using System.Diagnostics;

namespace Curbline.Desktop.Tests;

/// <summary>
/// The game in a virtual screen of its own, played by real window-system events (xdotool) as a person would, for the
/// tests of what a click or a key does through the whole input path. Ends the screen and the game it started.
/// </summary>
sealed class PlayedSession : IDisposable
{
    readonly Process screen;
    readonly Process game;
    readonly string display;

    /// <summary>Why no session can be played here, or null when one can.</summary>
    public static string? Unavailable =>
        FindOnPath("Xvfb") == null ? "no Xvfb on this machine" : FindOnPath("xdotool") == null ? "no xdotool on this machine" : null;

    PlayedSession(Process screen, Process game, string display)
    {
        this.screen = screen;
        this.game = game;
        this.display = display;
    }

    /// <summary>Starts a screen of <see cref="GameProcess.ScreenSize"/> and the game in it; returns once its window is shown.</summary>
    public static PlayedSession Start(params string[] appArgs)
    {
        var (screen, display) = StartScreen();
        var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.ArgumentList.Add(GameProcess.Executable);
        foreach (var a in appArgs) start.ArgumentList.Add(a);
        var game = Process.Start(start)!;
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        var session = new PlayedSession(screen, game, display);
        session.Do("search", "--sync", "--onlyvisible", "--name", "Curbline");
        return session;
    }

    /// <summary>Runs xdotool in the session's screen with these arguments.</summary>
    public void Do(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        foreach (var a in arguments) start.ArgumentList.Add(a);
        using var tool = Process.Start(start)!;
        if (!tool.WaitForExit(TimeSpan.FromSeconds(60))) tool.Kill();
    }

    /// <summary>Waits, up to a minute, for <paramref name="reached"/>; false when it never came or the game ended.</summary>
    public bool Until(Func<bool> reached)
    {
        for (int tries = 0; tries < 600; tries++)
        {
            if (reached()) return true;
            if (game.WaitForExit(100)) return reached();
        }
        return false;
    }

    static (Process Screen, string Display) StartScreen()
    {
        for (int number = 90 + Environment.ProcessId % 300; ; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock")) continue;
            var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in (string[])[$":{number}", "-screen", "0", $"{GameProcess.ScreenSize}x24", "-nolisten", "tcp"]) start.ArgumentList.Add(a);
            var screen = Process.Start(start)!;
            // The screen is ready once its socket is there; a screen that stopped lost the number to another.
            for (int tries = 0; tries < 100 && !screen.HasExited && !File.Exists($"/tmp/.X11-unix/X{number}"); tries++) screen.WaitForExit(50);
            if (!screen.HasExited) return (screen, $":{number}");
        }
    }

    public void Dispose()
    {
        foreach (var process in (Process[])[game, screen])
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit();
            process.Dispose();
        }
    }

    static string DotnetHost() => Environment.ProcessPath is { } p && Path.GetFileNameWithoutExtension(p) == "dotnet" ? p : FindOnPath("dotnet") ?? "dotnet";

    static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);
}
