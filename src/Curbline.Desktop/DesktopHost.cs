using System.Diagnostics;
using Curbline.Desktop.Audio;
using Curbline.Desktop.Rendering;
using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Engine.Platform;
using Curbline.Engine.Rendering;
using Curbline.Game.Core;
using Curbline.Game.Core.Settings;
using Curbline.Game.Racing;
using Curbline.Game.Scenes;
using Curbline.Game.Scenes.Racing;
using Curbline.Game.Startup;
using Raylib_cs;

namespace Curbline.Desktop;

/// <summary>The window and its frame loop: feeds the world real time, draws it, and handles window keys.</summary>
static class DesktopHost
{
    public const int MinWindowWidth = 640;
    public const int MinWindowHeight = 360;
    const float FixedFrameDelta = 1f / 60f;

    public static int Run(LaunchOptions options)
    {
        int? frameLimit = options.FrameLimit;
        bool fixedStep = frameLimit != null;
        if (!DisplayProbe.Available())
        {
            Console.Error.WriteLine(DisplayProbe.Missing);
            return 3;
        }
        // Opening the window takes a tenth of a second; the typefaces and the first sounds are made meanwhile.
        var faces = FontSet.RasteriseInBackground();
        GameBootstrap.PrepareInBackground();
        var folder = DataFolder.ForCurrentUser(options.DataDir);
        using var log = OpenLog(folder, options.Verbose);
        // The window library's own messages are for a developer: on the terminal with --verbose, else nowhere.
        Raylib.SetTraceLogLevel(options.Verbose ? TraceLogLevel.Warning : TraceLogLevel.None);
        var flags = ConfigFlags.ResizableWindow;
        // A counted run should finish as fast as the machine allows, not at the display's pace.
        if (!fixedStep) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, "Curbline");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Could not open a window");
            return 1;
        }
        if (options.SizeChosen && ScreenTooSmall(options) is { } screen)
        {
            Console.Error.WriteLine($"--size {options.Width}x{options.Height} is larger than the screen ({screen})");
            Raylib.CloseWindow();
            return 2;
        }
        Raylib.SetWindowMinSize(MinWindowWidth, MinWindowHeight);
        // Escape belongs to the game (pause, back); only closing the window ends it.
        Raylib.SetExitKey(KeyboardKey.Null);

        var device = new DesktopDevice(new UrlOpener("xdg-open", log));
        var world = GameBootstrap.Create(new GameOptions(folder, options.NoAds, options.Seed, options.Scene), device, log).World;
        var display = Display.Of(world);
        var settings = world.Services.Find<PlayerSettings>()!;
        // --fullscreen chooses the mode as F11 and the settings panel do, and it is kept the same way.
        if (options.Fullscreen) settings.WindowMode = WindowMode.FullScreen;
        bool fullScreen = false;
        // Development scenes come after the game's, so the start scene keeps build index 0.
        ShowcaseScene.Register(world);
        if (options.Chapter != null || options.Car != null) RaceSelection.Select(options.Chapter ?? 0, options.Level ?? 0, options.Car ?? 0);
        else if (options.Mode != null || options.Level != null) DirectLevelOpening.Select(options.Mode ?? 0, options.Level ?? 0);
        long frames = 0;
        // Activation happens inside the step of frame frames + 1.
        if (options.Input is { } script) world.Scenes.Activated += scene => script.SceneActivated(scene.Name, frames + 1);
        if (options.Autopilot) world.Scenes.Activated += RaceAutopilot.AddTo;
        var shows = new SceneShowLog(world.Scenes, log.Line);

        int exitCode = 0;
        var textures = new PictureTextures();
        var renderer = new SceneRenderer(textures);
        var frameTimes = options.FrameTimesFile != null ? new FrameTimeLog() : null;
        var fonts = new FontSet(log.Line, faces);
        var interfaceRenderer = new UiRenderer(textures, fonts);
        var input = new DesktopInput();
        var target = new FrameTarget();
        var audio = options.Mute ? null : new AudioOutput(line => Warn(log, line, options.Verbose));
        int targetFps = -1;
        long allocatedAfterFirstFrame = 0;
        var clock = Stopwatch.StartNew();
        try
        {
            while (!Raylib.WindowShouldClose() && !device.QuitRequested)
            {
                if (IsFullscreenToggle(settings.Keys))
                    settings.WindowMode = settings.WindowMode == WindowMode.FullScreen ? WindowMode.Windowed : WindowMode.FullScreen;
                if (settings.WindowMode == WindowMode.FullScreen != fullScreen)
                {
                    fullScreen = !fullScreen;
                    Raylib.ToggleBorderlessWindowed();
                }
                // The player's cap stands in for the game's own target on the desktop; 0 is no cap.
                if (!fixedStep && settings.FrameRateCap != targetFps)
                {
                    targetFps = settings.FrameRateCap;
                    Raylib.SetTargetFPS(targetFps);
                }

                renderer.RenderScale = QualityProfile.Of(options.Quality ?? settings.Quality).RenderScale;
                int windowWidth = Raylib.GetScreenWidth(), windowHeight = Raylib.GetScreenHeight();
                var canvas = FrameTarget.CanvasFor(windowWidth, windowHeight, device.Orientation);
                display.Resize(canvas.Width, canvas.Height);
                options.Input?.Advance(frames + 1);
                input.Feed(world.Input, settings.Keys, windowWidth, canvas, options.Input);
                world.Step(fixedStep ? FixedFrameDelta : Raylib.GetFrameTime());
                audio?.Update(world);

                Raylib.BeginDrawing();
                target.Begin(windowWidth, windowHeight, device.Orientation);
                renderer.Render(world, target);
                interfaceRenderer.Draw(world, target.Height);
                target.End();
                frames++;
                if (frames == 1) allocatedAfterFirstFrame = GC.GetAllocatedBytesForCurrentThread();
                if (frames >= frameLimit)
                {
                    if (options.ScreenshotFile is { } shot) exitCode = FrameCapture.SaveWindow(shot) ? 0 : 1;
                    Raylib.EndDrawing();
                    frameTimes?.FrameShown(renderer.DrawCalls);
                    long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAfterFirstFrame;
                    Console.WriteLine($"{frames} frames, {clock.Elapsed.TotalMilliseconds / frames:0.0} ms a frame, " +
                        $"{renderer.DrawCalls} draws in the last, {allocated / Math.Max(frames - 1, 1)} bytes allocated a frame after the first");
                    break;
                }
                Raylib.EndDrawing();
                shows.FrameShown();
                frameTimes?.FrameShown(renderer.DrawCalls);
            }
            if (options.FrameTimesFile is { } timesFile) frameTimes!.Save(timesFile);
        }
        finally
        {
            audio?.Dispose();
            interfaceRenderer.Dispose();
            fonts.Dispose();
            renderer.Dispose();
            textures.Dispose();
            target.Dispose();
            Raylib.CloseWindow();
        }
        return exitCode;
    }

    /// <summary>The screen's size when the asked window doesn't fit on it; null when it fits or the screen's size is unknown.</summary>
    static string? ScreenTooSmall(LaunchOptions options)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int width = Raylib.GetMonitorWidth(monitor), height = Raylib.GetMonitorHeight(monitor);
        bool fits = width <= 0 || height <= 0 || (options.Width <= width && options.Height <= height);
        return fits ? null : $"{width}x{height}";
    }

    /// <summary>
    /// The log goes to curbline.log in the data folder, and to the terminal only when asked for. A folder where
    /// nothing can be written is told to the player in one line on the error stream (the game still runs, keeping
    /// nothing) and leaves only the terminal, if asked for.
    /// </summary>
    static DebugLog OpenLog(DataFolder folder, bool verbose)
    {
        var problems = new ConsoleLogSink(errorStream: true);
        if (folder.WriteProblem() is { } problem)
        {
            problems.Write($"Progress will not be saved: nothing can be written to the data folder '{folder.Path}' ({problem})");
            return verbose ? new DebugLog(new ConsoleLogSink()) : new DebugLog();
        }
        var file = new FileLogSink(folder, problems);
        return verbose ? new DebugLog(new ConsoleLogSink(), file) : new DebugLog(file);
    }

    /// <summary>A warning for the player: one line in the log and, unless the log is on the terminal already, on the error stream.</summary>
    static void Warn(DebugLog log, string line, bool verbose)
    {
        log.Line(line);
        if (!verbose) Console.Error.WriteLine(line);
    }

    static bool IsFullscreenToggle(KeyMap keys) =>
        DesktopInput.WasPressed(keys.PhysicalFor(Key.F11)) ||
        (Raylib.IsKeyPressed(KeyboardKey.Enter) && (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)));
}
