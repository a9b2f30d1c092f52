/*
 * Runs the game's frames in an open window and gives the process its exit code. Run repeats one
 * fixed order: window mode and size, scripted and real input, world step, sound, drawing, then
 * showing the frame. The frame count ties the parts together, since the input script, the frame
 * limit and the closing averages all go by it. A run with a frame limit uses a fixed time step and
 * ends by printing its figures; other runs follow real time until the window closes or the game
 * quits.
 */
using System.Diagnostics;
using Curbline.Desktop.Audio;
using Curbline.Desktop.Rendering;
using Curbline.Engine.Platform;
using Raylib_cs;

namespace Curbline.Desktop;

/// <summary>Each frame: feeds the world the window's input and real time, steps it, plays its voices and draws it.</summary>
sealed class FrameLoop : IDisposable
{
    /// <summary>
    /// Game time given to each step of a counted run, however long the frame really took: 120
    /// frames are two seconds of play on any machine.
    /// </summary>
    const float FixedFrameDelta = 1f / 60f;

    readonly LaunchOptions options;
    readonly DesktopGame game;
    readonly GameWindow window;
    readonly PictureTextures textures = new();
    readonly SceneRenderer renderer;
    readonly FontSet fonts;
    readonly UiRenderer interfaceRenderer;
    readonly DesktopInput input = new();
    readonly FrameTarget target = new();
    readonly AudioOutput? audio;
    readonly FrameTimeLog? frameTimes;
    readonly SceneShowLog shows;
    /// <summary>
    /// Frames drawn so far. It goes up only after drawing, so during input and the step the current
    /// frame is frames + 1.
    /// </summary>
    long frames;

    public FrameLoop(LaunchOptions options, DesktopGame game, GameWindow window, Task<FontSet.RasterisedFace?[]> faces, DebugLog log)
    {
        this.options = options;
        this.game = game;
        this.window = window;
        // Activation happens inside the step of frame frames + 1.
        if (options.Input is { } script) game.World.Scenes.Activated += scene => script.SceneActivated(scene.Name, frames + 1);
        shows = new SceneShowLog(game.World.Scenes, log.Line);
        renderer = new SceneRenderer(textures);
        frameTimes = options.FrameTimesFile != null ? new FrameTimeLog() : null;
        fonts = new FontSet(log.Line, faces);
        interfaceRenderer = new UiRenderer(textures, fonts);
        audio = options.Mute ? null : new AudioOutput(line => DesktopLog.Warn(log, line, options.Verbose));
    }

    /// <summary>Runs until the window closes, the game quits or the counted frames are done; gives the exit code.</summary>
    public int Run()
    {
        int? frameLimit = options.FrameLimit;
        bool fixedStep = frameLimit != null;
        var world = game.World;
        var settings = game.Settings;
        var folder = world.Services.Find<DataFolder>()!;
        // No cap has been applied yet; starting at -1 makes even a cap of 0 count as a change on
        // the first pass.
        int targetFps = -1;
        long allocatedAfterFirstFrame = 0;
        var clock = Stopwatch.StartNew();
        while (!window.CloseAsked && !game.Device.QuitRequested)
        {
            window.FollowWindowMode(settings);
            // The player's cap stands in for the game's own target on the desktop; 0 is no cap.
            if (!fixedStep && settings.FrameRateCap != targetFps)
            {
                targetFps = settings.FrameRateCap;
                Raylib.SetTargetFPS(targetFps);
            }

            // Looked up again each frame, so a changed setting shows at once; a quality from the
            // command line wins over it.
            var quality = QualityProfile.Of(options.Quality ?? settings.Quality);
            renderer.RenderScale = quality.RenderScale;
            renderer.SmoothEdges = quality.SmoothEdges;
            // Read once, after any mode switch, so the canvas, pointer and drawing target share
            // one size.
            int windowWidth = window.Width, windowHeight = window.Height;
            var canvas = FrameTarget.CanvasFor(windowWidth, windowHeight, game.Device.Orientation);
            game.Display.Resize(canvas.Width, canvas.Height);
            // Must come before Feed, which reads the script's pointer and keys for this frame.
            options.Input?.Advance(frames + 1);
            input.Feed(world.Input, settings.Keys, settings.Pad, windowWidth, canvas, options.Input);
            bool shotAsked = PlayerScreenshots.Asked(world.Input);
            world.Step(fixedStep ? FixedFrameDelta : Raylib.GetFrameTime());
            audio?.Update(world);

            Raylib.BeginDrawing();
            target.Begin(windowWidth, windowHeight, game.Device.Orientation);
            renderer.Render(world, target);
            interfaceRenderer.Draw(world, target.Height);
            target.End();
            frames++;
            if (frames == 1) allocatedAfterFirstFrame = GC.GetAllocatedBytesForCurrentThread();
            // Without a limit this compares with null, which is false, so ordinary play never
            // enters here.
            if (frames >= frameLimit)
            {
                // Taken before EndDrawing, while the finished frame can still be read back.
                int exitCode = options.ScreenshotFile is { } shot && !FrameCapture.SaveWindow(shot) ? 1 : 0;
                Raylib.EndDrawing();
                frameTimes?.FrameShown(renderer.DrawCalls);
                long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAfterFirstFrame;
                // The first frame is left out of the allocation average: 300 frames divide by 299,
                // and a single frame by 1 instead of 0.
                Console.WriteLine($"{frames} frames, {clock.Elapsed.TotalMilliseconds / frames:0.0} ms a frame, " +
                    $"{renderer.DrawCalls} draws in the last ({renderer.GroundDraws} lit from the ground light map), {allocated / Math.Max(frames - 1, 1)} bytes allocated a frame after the first");
                return SaveFrameTimes() ? exitCode : 1;
            }
            if (shotAsked) PlayerScreenshots.Save(world, folder);
            Raylib.EndDrawing();
            shows.FrameShown();
            frameTimes?.FrameShown(renderer.DrawCalls);
        }
        return SaveFrameTimes() ? 0 : 1;
    }

    /// <summary>
    /// True when no file was asked for. The log exists exactly when the file option is set, hence
    /// the unchecked use.
    /// </summary>
    bool SaveFrameTimes() => options.FrameTimesFile is not { } timesFile || frameTimes!.Save(timesFile);

    /// <summary>
    /// The renderers go before the fonts and textures they were given.
    /// </summary>
    public void Dispose()
    {
        audio?.Dispose();
        interfaceRenderer.Dispose();
        fonts.Dispose();
        renderer.Dispose();
        textures.Dispose();
        target.Dispose();
    }
}
