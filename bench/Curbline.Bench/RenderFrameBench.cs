using Curbline.Desktop.Rendering;
using Curbline.Engine.Core;
using Curbline.Engine.Platform;
using Curbline.Engine.Rendering;
using Curbline.Engine.UI;
using Raylib_cs;

namespace Curbline.Bench;

/// <summary>
/// Frame time at 1280 x 720 for the reference street, in one window and one run, taking turns: a bare loop that
/// draws the same meshes with the library's default material through the same camera, a naive loop that lights them
/// as we do but draws them one by one the straightforward way, and our renderer without and with the interface; then the
/// same comparison of ours against the bare loop in each real scene (<see cref="SceneRenderComparison"/>). Needs a
/// display (run under xvfb-run -a); the world is not stepped while timing, only drawn.
/// </summary>
static class RenderFrameBench
{
    const int Width = 1280, Height = 720;
    const int Warmup = 60, Rounds = 8, FramesPerTurn = 50;

    public static void Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Curbline bench");
        if (!Raylib.IsWindowReady())
        {
            Console.WriteLine("No window could be opened (run under xvfb-run -a); skipped");
            return;
        }
        var world = new World();
        ReferenceStreet.Build(world.Scenes.Active);
        world.Input.SetScreenSize(Width, Height);
        world.Run(3, 1 / 60f);
        var registry = RenderRegistry.Of(world);
        var drawList = new List<UIGraphic>();
        world.UI().CollectDrawList(drawList);
        Console.WriteLine($"{registry.Renderers.Count} meshes, {registry.Lights.Count(l => l.Kind != LightKind.Directional)} lights, " +
            $"{drawList.Count} interface graphics, {Width} x {Height}, {Rlgl.GetVersion()}, {Rounds * FramesPerTurn} frames each in {Rounds} alternating rounds");

        var textures = new PictureTextures();
        var fonts = new FontSet(Console.WriteLine);
        var renderer = new SceneRenderer(textures);
        var ui = new UiRenderer(textures, fonts);
        var target = new FrameTarget();
        var bare = new BareMeshLoop();
        var naive = new NaiveLitLoop(textures);
        try
        {
            var results = Measure.Interleaved(Warmup, Rounds, FramesPerTurn,
                () => bare.Frame(world, Width, Height),
                () => naive.Frame(world, Width, Height),
                () => OurFrame(world, renderer, null, target),
                () => OurFrame(world, renderer, ui, target));
            var ((bareMs, bareBytes), (naiveMs, _), (sceneMs, sceneBytes), (fullMs, fullBytes)) = (results[0], results[1], results[2], results[3]);
            Console.WriteLine($"bare loop (default material):   median {bareMs:F2} ms, {bareBytes:F0} bytes allocated a frame");
            Console.WriteLine($"naive lit loop (our lighting):  median {naiveMs:F2} ms");
            Console.WriteLine($"our renderer, 3D only:          median {sceneMs:F2} ms, {sceneBytes:F0} bytes a frame, {renderer.DrawCalls} mesh draws");
            Console.WriteLine($"our renderer with interface:    median {fullMs:F2} ms, {fullBytes:F0} bytes a frame, {ui.GraphicsDrawn} graphics drawn");
            Console.WriteLine($"ratio ours / bare: {fullMs / bareMs:F2} (3D only {sceneMs / bareMs:F2}); interface adds {fullMs - sceneMs:F2} ms");
            Console.WriteLine($"ratio ours, 3D only / naive lit loop: {sceneMs / naiveMs:F2}");
            SceneRenderComparison.Run(Width, Height, textures);
        }
        finally
        {
            bare.Dispose();
            naive.Dispose();
            ui.Dispose();
            renderer.Dispose();
            fonts.Dispose();
            textures.Dispose();
            target.Dispose();
            Raylib.CloseWindow();
        }
    }

    static void OurFrame(World world, SceneRenderer renderer, UiRenderer? ui, FrameTarget target)
    {
        Raylib.BeginDrawing();
        target.Begin(Width, Height, ScreenOrientation.LandscapeLeft);
        renderer.Render(world, target);
        ui?.Draw(world, target.Height);
        target.End();
        Raylib.EndDrawing();
    }
}
