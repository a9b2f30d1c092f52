using Curbline.Desktop.Rendering;
using Curbline.Engine.Input;
using Curbline.Game.Core.Settings;
using Raylib_cs;

namespace Curbline.Desktop;

/// <summary>The one window: opened at the asked size, kept full screen or windowed as the player chooses, closed at the end.</summary>
sealed class GameWindow : IDisposable
{
    public const int MinWidth = 640;
    public const int MinHeight = 360;

    bool fullScreen;

    GameWindow() { }

    /// <summary>Opens the window the options ask for, or gives null and the exit code when it can't.</summary>
    public static GameWindow? Open(LaunchOptions options, out int exitCode)
    {
        exitCode = 0;
        // The window library's own messages are for a developer: on the terminal with --verbose, else nowhere.
        Raylib.SetTraceLogLevel(options.Verbose ? TraceLogLevel.Warning : TraceLogLevel.None);
        var flags = ConfigFlags.ResizableWindow;
        // A counted run should finish as fast as the machine allows, not at the display's pace.
        if (options.FrameLimit == null) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        // The title is also the window's class, which the desktop matches to the launcher entry.
        Raylib.InitWindow(options.Width, options.Height, DesktopEntry.WindowClass);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine(NoWindow);
            exitCode = 1;
            return null;
        }
        if (options.SizeChosen && ScreenTooSmall(options) is { } screen)
        {
            Console.Error.WriteLine($"--size {options.Width}x{options.Height} is larger than the screen ({screen})");
            Raylib.CloseWindow();
            exitCode = 2;
            return null;
        }
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        // Escape belongs to the game (pause, back); only closing the window ends it.
        Raylib.SetExitKey(KeyboardKey.Null);
        WindowIcon.Set();
        return new GameWindow { Renderer = RendererName.Read() };
    }

    /// <summary>Said when the window can't be made, most often for want of an OpenGL 3.3 driver.</summary>
    public const string NoWindow =
        "Curbline could not open its window: it needs OpenGL 3.3, so install or update the graphics driver (on Linux, Mesa's OpenGL libraries).";

    /// <summary>The graphics driver drawing the window.</summary>
    public string Renderer { get; private init; } = "";

    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();
    public bool CloseAsked => Raylib.WindowShouldClose();

    /// <summary>F11 and Alt+Enter flip the window mode as the settings panel does; the window follows the mode chosen.</summary>
    public void FollowWindowMode(PlayerSettings settings)
    {
        if (IsFullscreenToggle(settings.Keys))
            settings.WindowMode = settings.WindowMode == WindowMode.FullScreen ? WindowMode.Windowed : WindowMode.FullScreen;
        if (settings.WindowMode == WindowMode.FullScreen != fullScreen)
        {
            fullScreen = !fullScreen;
            Raylib.ToggleBorderlessWindowed();
        }
    }

    /// <summary>
    /// Puts the window back where the player last had it, on a screen that is there now, unless the command line chose
    /// its size. Full screen follows on the first frame, from the kept mode.
    /// </summary>
    public void Restore(PlayerSettings settings, LaunchOptions options)
    {
        if (options.SizeChosen || settings.WindowPlace is not { } kept) return;
        if (WindowPlacement.OnScreens(kept, Screens(), MinWidth, MinHeight) is not { } place) return;
        Raylib.SetWindowSize(place.Width, place.Height);
        Raylib.SetWindowPosition(place.X, place.Y);
    }

    /// <summary>Keeps the window's place for the next start; only a windowed window's, so leaving full screen finds it again.</summary>
    public void Remember(PlayerSettings settings)
    {
        if (fullScreen || Raylib.IsWindowMinimized()) return;
        var position = Raylib.GetWindowPosition();
        var place = new WindowPlace((int)position.X, (int)position.Y, Width, Height);
        if (place.Sane) settings.WindowPlace = place;
    }

    static List<WindowPlacement.Screen> Screens() =>
        [.. Enumerable.Range(0, Raylib.GetMonitorCount()).Select(i =>
        {
            var at = Raylib.GetMonitorPosition(i);
            return new WindowPlacement.Screen((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }).Where(s => s.Width > 0 && s.Height > 0)];

    public void Dispose() => Raylib.CloseWindow();

    /// <summary>The screen's size when the asked window doesn't fit on it; null when it fits or the screen's size is unknown.</summary>
    static string? ScreenTooSmall(LaunchOptions options)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int width = Raylib.GetMonitorWidth(monitor), height = Raylib.GetMonitorHeight(monitor);
        bool fits = width <= 0 || height <= 0 || (options.Width <= width && options.Height <= height);
        return fits ? null : $"{width}x{height}";
    }

    static bool IsFullscreenToggle(KeyMap keys) =>
        DesktopInput.WasPressed(keys.PhysicalFor(Key.F11)) ||
        (Raylib.IsKeyPressed(KeyboardKey.Enter) && (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)));
}
