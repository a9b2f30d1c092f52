using Curbline.Desktop.Rendering;
using Curbline.Engine.Core;
using Curbline.Engine.Platform;
using Curbline.Engine.Rendering;
using Curbline.Game.Core;
using Curbline.Game.Core.Settings;
using Curbline.Game.Startup;
using Curbline.Testing.States;

namespace Curbline.Desktop;

/// <summary>The game as the window runs it: its world started as the command line asks, and the services the host reads each frame.</summary>
sealed class DesktopGame
{
    public World World { get; }
    public DesktopDevice Device { get; }
    public Display Display { get; }
    public PlayerSettings Settings { get; }

    DesktopGame(World world, DesktopDevice device)
    {
        World = world;
        Device = device;
        Display = Display.Of(world);
        Settings = world.Services.Find<PlayerSettings>()!;
    }

    public static DesktopGame Boot(LaunchOptions options, DataFolder folder, DebugLog log)
    {
        var device = new DesktopDevice(UrlOpener.OnPath("xdg-open", log));
        var world = GameLaunch.Start(new GameOptions(folder, options.NoAds, options.Seed), options.Request, device, log);
        var game = new DesktopGame(world, device);
        // --fullscreen chooses the mode as F11 and the settings panel do, and it is kept the same way.
        if (options.Fullscreen) game.Settings.WindowMode = WindowMode.FullScreen;
        return game;
    }

    /// <summary>
    /// Takes the game to a named state before its first frame shows, laid out for a window of
    /// <paramref name="width"/> by <paramref name="height"/> as the frames after it are.
    /// </summary>
    public void OpenState(UiState state, int width, int height)
    {
        var canvas = FrameTarget.CanvasFor(width, height, Device.Orientation);
        Display.Resize(canvas.Width, canvas.Height);
        World.Input.SetScreenSize(canvas.Width, canvas.Height);
        StateOpening.Open(World, state);
    }
}
