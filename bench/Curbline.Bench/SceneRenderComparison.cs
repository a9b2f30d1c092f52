using Curbline.Desktop.Rendering;
using Curbline.Engine.Core;
using Curbline.Engine.Platform;
using Curbline.Testing;
using Curbline.Testing.Racing;
using Raylib_cs;

namespace Curbline.Bench;

/// <summary>
/// Our renderer against the bare loop over the same meshes, scene by scene: each real scene is opened headless as a
/// test would (the menu, a parking level and a lesson with Start pressed, each chapter's five-car race on its grid),
/// drawn until its still lamps are worked out, then timed in alternating turns without stepping the world.
/// </summary>
static class SceneRenderComparison
{
    const int Warmup = 120, Rounds = 6, FramesPerTurn = 30;

    static readonly (string Label, Func<(IDisposable Game, World World)> Open)[] Scenes =
    [
        ("menu showroom", () => { var g = new HeadlessGame(); g.Boot(); g.StartToMenu(); return (g, g.World); }),
        ("parking level 1", () => Level(1, 0)),
        ("school lesson 1", () => Level(0, 0)),
        ("old town race, 5 cars", () => Race(0)),
        ("country race, 5 cars", () => Race(1)),
        ("city race, 5 cars", () => Race(2)),
    ];

    static (IDisposable, World) Level(int mode, int level)
    {
        var play = new LevelPlaythrough();
        play.Open(mode, level);
        play.PressStart();
        return (play, play.World);
    }

    static (IDisposable, World) Race(int chapter)
    {
        var play = new RacePlaythrough();
        play.Open(chapter, 5);
        play.PressStart();
        return (play, play.World);
    }

    public static void Run(int width, int height, PictureTextures textures)
    {
        Console.WriteLine($"per scene, {width} x {height}, {Rounds * FramesPerTurn} frames each in {Rounds} alternating rounds; load {File.ReadAllText("/proc/loadavg").Trim()}");
        foreach (var (label, open) in Scenes)
        {
            var (game, world) = open();
            using var _ = game;
            world.Input.SetScreenSize(width, height);
            using var renderer = new SceneRenderer(textures);
            using var bare = new BareMeshLoop();
            var target = new FrameTarget();
            // Stepped while warming up, so the still lamps settle and their ground light map is worked out.
            for (int i = 0; i < Warmup; i++)
            {
                world.Step(HeadlessGame.Frame);
                OurFrame(world, renderer, target, width, height);
            }
            var results = Measure.Interleaved(10, Rounds, FramesPerTurn,
                () => bare.Frame(world, width, height),
                () => OurFrame(world, renderer, target, width, height));
            var (bareMs, oursMs) = (results[0].medianMs, results[1].medianMs);
            Console.WriteLine($"{label,-24} bare {bareMs,6:F2} ms ({bare.Draws} draws), ours {oursMs,6:F2} ms ({renderer.DrawCalls} draws, " +
                $"{renderer.GroundDraws} from the ground light map): ratio {oursMs / bareMs:F2}");
            target.Dispose();
        }
    }

    static void OurFrame(World world, SceneRenderer renderer, FrameTarget target, int width, int height)
    {
        Raylib.BeginDrawing();
        target.Begin(width, height, ScreenOrientation.LandscapeLeft);
        renderer.Render(world, target);
        target.End();
        Raylib.EndDrawing();
    }
}
