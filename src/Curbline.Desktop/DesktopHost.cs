using Curbline.Desktop.Rendering;
using Curbline.Engine.Platform;
using Curbline.Game.Core;
using Curbline.Game.Startup;
using Curbline.Testing.States;

namespace Curbline.Desktop;

/// <summary>The executable's run: the window opened, the game booted in it, and the frame loop until the end.</summary>
static class DesktopHost
{
    public static int Run(LaunchOptions options)
    {
        if (!DisplayProbe.Available())
        {
            Console.Error.WriteLine(DisplayProbe.Missing);
            return 3;
        }
        var folder = DataFolder.ForCurrentUser(options.DataDir);
        using var folderLock = DesktopLog.TakeFolder(folder);
        var tail = new LogTail(DesktopLog.TailLines, () => DateTime.UtcNow);
        using var log = DesktopLog.Open(folder, options.Verbose, tail);
        var crashes = CrashReport.Install(folder, tail, log);
        // Opening the window takes a tenth of a second; the typefaces and the first sounds are made meanwhile.
        var faces = FontSet.RasteriseInBackground();
        GameBootstrap.PrepareInBackground();
        using var window = GameWindow.Open(options, out int refused);
        if (window == null) return refused;
        crashes.Renderer = window.Renderer;
        log.Line($"Renderer: {window.Renderer}");
        if (!MouseButtonQueue.TryOpen(out string? whyNot)) log.Line($"Quick clicks between two frames may be missed: {whyNot}");
        CrashDrill.RunIfAsked();
        var game = DesktopGame.Boot(options, folder, log);
        window.Restore(game.Settings, options);
        if (options.State is { } state) game.OpenState(StateCatalogue.Find(state)!, window.Width, window.Height);
        using var loop = new FrameLoop(options, game, window, faces, log);
        int exitCode = loop.Run();
        // A counted run is a script's, not the player's window.
        if (options.FrameLimit == null) window.Remember(game.Settings);
        return exitCode;
    }
}
