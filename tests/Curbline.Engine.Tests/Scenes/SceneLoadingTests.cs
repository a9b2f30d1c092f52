/*
 * Covers how World.Scenes registers, loads, activates, keeps and cancels scenes. WorldWith
 * registers scenes whose builder, BuildInSlices, creates one object per slice and yields the
 * fraction done, so that a background load can be watched frame by frame. A load request takes
 * effect only as the world steps, which is why the tests step or run the world before they look at
 * the active scene.
 */
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Scenes;
using Curbline.Engine.Tests.Core;

namespace Curbline.Engine.Tests.Scenes;

public class SceneLoadingTests
{
    static IEnumerable<float> BuildInSlices(Scene scene, int slices)
    {
        for (int i = 0; i < slices; i++)
        {
            scene.CreateObject($"Piece {i}");
            // Yields the share finished after this piece: with four slices 0.25, 0.5, 0.75 and 1.
            yield return (i + 1f) / slices;
        }
    }

    static World WorldWith(params string[] names)
    {
        var world = new World();
        foreach (var name in names) world.Scenes.Register(new SceneDefinition(name, s => BuildInSlices(s, 4)));
        return world;
    }

    [Fact]
    public void A_background_load_builds_across_frames_holds_at_ninety_percent_then_activates()
    {
        var world = WorldWith("Start", "MainMenu");
        var load = world.Scenes.LoadInBackground("MainMenu")!;

        var progress = new List<float>();
        for (int i = 0; i < 8; i++)
        {
            world.Step(1 / 60f);
            progress.Add(load.Progress);
        }

        // Building fills the first 0.9 of the progress: the yielded 0.25 shows as 0.9 × 0.25 =
        // 0.225, and the last slice as 0.9. It then holds there until activation is allowed. The
        // tolerance absorbs float rounding.
        Assert.Equal([0.225f, 0.45f, 0.675f, 0.9f, 0.9f, 0.9f, 0.9f, 0.9f], progress, (a, b) => MathF.Abs(a - b) < 1e-5f);
        Assert.False(load.IsDone);
        Assert.Equal("Empty", world.Scenes.ActiveName);

        load.AllowActivation = true;
        world.Step(1 / 60f);
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        // The index follows the order of registration, so "MainMenu", registered second, has index
        // 1.
        Assert.Equal(("MainMenu", 1), (world.Scenes.ActiveName, world.Scenes.ActiveIndex));
        Assert.Equal(4, world.Scenes.Active.Roots.Count);
    }

    [Fact]
    public void Objects_of_a_scene_still_loading_get_no_calls()
    {
        var world = new World();
        var journal = new List<string>();
        world.Scenes.Register(SceneDefinition.Simple("Level", s => s.CreateObject("O").With<Recorder>(r => r.Journal = journal)));
        var load = world.Scenes.LoadInBackground("Level")!;
        world.Run(5);
        Assert.Empty(journal);

        load.AllowActivation = true;
        world.Run(2);
        Assert.Equal([".created", ".enabled", ".started", ".frame"], journal.Take(4));
    }

    /// <summary>
    /// Names match by exact case, so "mainmenu" does not find "MainMenu". The two refused calls,
    /// one per way of loading, log one line each, hence two lines at the end.
    /// </summary>
    [Theory]
    [InlineData("Missing")]
    [InlineData("mainmenu")]
    [InlineData("")]
    public void An_unknown_scene_name_starts_no_load(string name)
    {
        var lines = new List<string>();
        var world = new World(lines.Add);
        world.Scenes.Register(SceneDefinition.Simple("MainMenu", _ => { }));

        Assert.Null(world.Scenes.LoadInBackground(name));
        Assert.False(world.Scenes.Load(name));
        world.Step(1 / 60f);

        Assert.Equal("Empty", world.Scenes.ActiveName);
        Assert.Equal(2, lines.Count);
    }

    [Fact]
    public void Loading_a_scene_ends_the_old_one_but_keeps_objects_marked_to_outlive_it()
    {
        var world = WorldWith("Start", "MainMenu");
        world.Scenes.Load(0);
        world.Step(1 / 60f);
        var service = world.Scenes.Active.CreateObject("AdsService");
        world.Scenes.KeepAcrossScenes(service);
        // Held by reference, because the MainMenu scene builds a "Piece 0" of its own and a later
        // search by name could find that one.
        var piece = world.Scenes.Active.Find("Piece 0")!;

        world.Scenes.Load("MainMenu");
        world.Step(1 / 60f);

        Assert.False(piece.IsAlive);
        Assert.True(service.IsAlive);
        Assert.Same(service, world.FindActive("AdsService"));
        Assert.Equal("MainMenu", world.Scenes.ActiveName);
    }

    [Fact]
    public void Cancelling_a_background_load_throws_away_what_it_built()
    {
        var world = WorldWith("MainMenu");
        var load = world.Scenes.LoadInBackground("MainMenu")!;
        world.Run(2);
        // Copied to an array before the cancel, so the check below still has the objects even if
        // the cancelled scene lets go of its roots.
        var built = load.Scene.Roots.ToArray();

        world.Scenes.Cancel(load);
        world.Run(10);

        Assert.True(load.IsCancelled);
        Assert.Null(world.Scenes.Loading);
        Assert.All(built, o => Assert.False(o.IsAlive));
        Assert.Equal("Empty", world.Scenes.ActiveName);
    }
}
