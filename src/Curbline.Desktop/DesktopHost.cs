using System.Diagnostics;
using Curbline.Desktop.Rendering;
using Curbline.Engine.Core;
using Curbline.Engine.Rendering;
using Curbline.Game.Scenes;
using Raylib_cs;

namespace Curbline.Desktop;

/// <summary>The window and its frame loop: feeds the world real time, draws it, and handles window keys.</summary>
static class DesktopHost
{
    public const int MinWindowWidth = 640;
    public const int MinWindowHeight = 360;
    const float ScreenshotFrameDelta = 1f / 60f;

    public static int Run(LaunchOptions options)
    {
        bool screenshot = options.ScreenshotFile != null;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        // A screenshot run should finish as fast as the machine allows, not at the display's pace.
        if (!screenshot) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, "Curbline");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Could not open a window");
            return 1;
        }
        Raylib.SetWindowMinSize(MinWindowWidth, MinWindowHeight);
        // Escape belongs to the game (pause, back); only closing the window ends it.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.Fullscreen) Raylib.ToggleBorderlessWindowed();

        var world = new World(log: Console.WriteLine);
        var display = Display.Of(world);
        ShowcaseScene.Register(world);
        StartScene(world, options.Scene);

        int exitCode = 0;
        var textures = new PictureTextures();
        var renderer = new SceneRenderer(textures);
        var target = new FrameTarget();
        int targetFps = -1;
        long frames = 0;
        var clock = Stopwatch.StartNew();
        try
        {
            while (!Raylib.WindowShouldClose())
            {
                if (IsFullscreenToggle()) Raylib.ToggleBorderlessWindowed();
                if (!screenshot && world.Time.TargetFrameRate != targetFps)
                {
                    targetFps = world.Time.TargetFrameRate;
                    Raylib.SetTargetFPS(targetFps);
                }

                int windowWidth = Raylib.GetScreenWidth(), windowHeight = Raylib.GetScreenHeight();
                var canvas = FrameTarget.CanvasFor(windowWidth, windowHeight, display.DesiredOrientation);
                display.Resize(canvas.Width, canvas.Height);
                world.Step(screenshot ? ScreenshotFrameDelta : Raylib.GetFrameTime());

                Raylib.BeginDrawing();
                target.Begin(windowWidth, windowHeight, display.DesiredOrientation);
                renderer.Render(world, target);
                target.End();
                frames++;
                if (screenshot && frames >= options.Frames)
                {
                    exitCode = FrameCapture.SaveWindow(options.ScreenshotFile!) ? 0 : 1;
                    Raylib.EndDrawing();
                    Console.WriteLine($"{frames} frames, {clock.Elapsed.TotalMilliseconds / frames:0.0} ms a frame, {renderer.DrawCalls} draws in the last");
                    break;
                }
                Raylib.EndDrawing();
            }
        }
        finally
        {
            renderer.Dispose();
            textures.Dispose();
            target.Dispose();
            Raylib.CloseWindow();
        }
        return exitCode;
    }

    static void StartScene(World world, string? name)
    {
        string scene = name ?? ShowcaseScene.DayName;
        if (!world.Scenes.Exists(scene))
        {
            world.Log($"There is no scene '{scene}'; starting {ShowcaseScene.DayName}");
            scene = ShowcaseScene.DayName;
        }
        world.Scenes.Load(scene);
    }

    static bool IsFullscreenToggle() =>
        Raylib.IsKeyPressed(KeyboardKey.F11) ||
        (Raylib.IsKeyPressed(KeyboardKey.Enter) && (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)));
}
