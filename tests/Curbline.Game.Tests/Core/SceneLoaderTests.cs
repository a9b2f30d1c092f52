/*
 * Checks the delayed scene change in SceneLoader and the tables that map chapters and modes to
 * scene names. The constructor builds a small world whose Menu scene holds an Owner with a loading
 * panel and a logo. A test asks the owner to open a scene, then lets StepAndWatch advance the
 * world while it notes each load begun and the progress shown on the logo. The checks compare
 * those notes with the scene that ends up active.
 */
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Routines;
using Curbline.Engine.Scenes;
using Curbline.Engine.UI;
using Curbline.Game.Core;

namespace Curbline.Game.Tests.Core;

public class SceneLoaderTests
{
    const float Frame = 0.05f;

    /// <summary>An owner of the load routine, as the menus and level managers are.</summary>
    sealed class Owner : Behaviour
    {
        public SceneObject? loadingPanel;
        public UIImage? loadingLogo;
        /// <summary>
        /// Passed by ref, so that the routine started for one request is at hand when the next
        /// request has to replace it.
        /// </summary>
        public Routine? loadMySceneCo;

        public void Open(string sceneName) =>
            SceneLoader.Open(this, sceneName, loadingPanel, ref loadMySceneCo, loadingLogo);
    }

    readonly List<string> log = [];
    readonly World world;
    readonly Owner owner;
    readonly List<SceneLoad> loadsBegun = [];
    readonly List<float> shownProgress = [];

    public SceneLoaderTests()
    {
        world = new World(log.Add);
        foreach (var name in new[] { "Menu", "Level", "Other" }) world.Scenes.Register(SceneDefinition.Simple(name, _ => { }));
        world.Scenes.Register(new SceneDefinition("Slow", Slices));
        world.Scenes.Load("Menu");
        // The step lets Menu become the active scene before the objects below are created in it.
        world.Step(Frame);
        var root = world.Scenes.Active.CreateObject("Manager");
        var panel = root.AddChild("Loading").Inactive();
        var logo = panel.AddChild("Logo").Add<UIImage>(i => i.FillAmount = 0);
        owner = root.Add<Owner>(o =>
        {
            o.loadingPanel = panel;
            o.loadingLogo = logo;
        });
        world.Step(Frame);
    }

    /// <summary>
    /// Builds a scene in five parts and reports 0.2, 0.4 and so on up to 1 after each, so that a
    /// load takes several steps and can be interrupted half way.
    /// </summary>
    static IEnumerable<float> Slices(Scene scene)
    {
        for (int i = 1; i <= 5; i++)
        {
            scene.CreateObject("Part " + i);
            yield return i / 5f;
        }
    }

    void StepAndWatch(double seconds)
    {
        // Real time is measured because scaled time stands still at a scale of 0, and the loop
        // would then never end. The 1e-9 keeps rounding in the summed frames from adding a step:
        // 0.2 seconds at 0.05 each should take four.
        double end = world.Time.RealNow + seconds - 1e-9;
        while (world.Time.RealNow < end)
        {
            world.Step(Frame);
            // The same load stays in Loading over several steps, so it is recorded only when first
            // seen.
            if (world.Scenes.Loading is { } load && !loadsBegun.Contains(load)) loadsBegun.Add(load);
            // The logo belongs to the Menu scene and dies with it, which ends the record once the
            // new scene takes over.
            if (owner.loadingLogo!.IsAlive) shownProgress.Add(owner.loadingLogo.FillAmount);
        }
    }

    [Fact]
    public void The_load_begins_after_one_second_of_scaled_time_behind_the_loading_panel()
    {
        owner.Open("Level");
        Assert.True(owner.loadingPanel!.ActiveSelf);

        // The two calls stand on either side of the one-second wait: nothing may have begun at 0.9
        // seconds, and the load must have begun by 1.1.
        StepAndWatch(0.9);
        Assert.Empty(loadsBegun);
        StepAndWatch(0.2);
        Assert.Single(loadsBegun);
        StepAndWatch(0.2);
        Assert.Equal("Level", world.Scenes.ActiveName);
    }

    [Fact]
    public void A_paused_game_never_begins_the_load_until_time_runs_again()
    {
        world.Time.Scale = 0f;
        owner.Open("Level");
        // These are five real seconds, in which no scaled time passes, so the one-second wait does
        // not get any shorter.
        StepAndWatch(5);
        Assert.Empty(loadsBegun);
        Assert.Equal("Menu", world.Scenes.ActiveName);

        world.Time.Scale = 1f;
        StepAndWatch(1.5);
        Assert.Equal("Level", world.Scenes.ActiveName);
    }

    [Fact]
    public void A_second_request_within_the_wait_loads_only_the_second_scene()
    {
        owner.Open("Level");
        StepAndWatch(0.5);
        owner.Open("Other");
        StepAndWatch(3);
        Assert.Equal("Other", world.Scenes.ActiveName);
        // Level must not appear even as a load that was begun and then dropped.
        Assert.Equal(["Other"], loadsBegun.Select(l => l.SceneName));
    }

    [Fact]
    public void A_request_that_replaces_a_begun_load_cancels_it_instead_of_leaving_it_held()
    {
        owner.Open("Slow");
        StepAndWatch(1.1);
        var abandoned = Assert.Single(loadsBegun);
        // Progress below 0.9 shows that the build is still under way, so the next request really
        // interrupts unfinished work.
        Assert.InRange(abandoned.Progress, 0f, 0.89f);

        owner.Open("Level");
        // The cancellation is checked before the world is stepped again, so it has to happen
        // inside Open itself.
        Assert.True(abandoned.IsCancelled);
        Assert.Null(world.Scenes.Loading);
        StepAndWatch(2);
        Assert.Equal("Level", world.Scenes.ActiveName);
    }

    [Fact]
    public void Progress_rises_to_the_held_value_and_no_further_before_the_scene_takes_over()
    {
        owner.Open("Slow");
        StepAndWatch(2);
        var shown = shownProgress;

        Assert.Equal("Slow", world.Scenes.ActiveName);
        Assert.Equal(0f, shown[0]);
        Assert.Equal(SceneLoad.HeldProgress, shown[^1], 4);
        Assert.All(shown, p => Assert.InRange(p, 0f, SceneLoad.HeldProgress));
        // Sorting leaves the list unchanged only if the progress never fell from one step to the
        // next.
        Assert.Equal(shown.OrderBy(p => p), shown);
        Assert.True(shown.Distinct().Count() >= 5, "each slice of the build shows its own progress");
    }

    [Fact]
    public void An_unknown_scene_loads_nothing_and_leaves_the_loading_panel_up()
    {
        owner.Open("Nowhere");
        StepAndWatch(3);

        Assert.Equal("Menu", world.Scenes.ActiveName);
        Assert.Empty(loadsBegun);
        Assert.True(owner.loadingPanel!.ActiveSelf);
        // The routine has ended although no load was begun, so the owner is not left waiting.
        Assert.False(owner.loadMySceneCo!.IsRunning);
        Assert.Contains(log, line => line.Contains("Nowhere"));
    }

    /// <summary>
    /// Chapter 7 shows that a number above 2 still gets a scene, the same one as chapter 2.
    /// </summary>
    [Theory]
    [InlineData(0, "ClassicNightTime")]
    [InlineData(1, "GreenNightTime")]
    [InlineData(2, "ModrenNightTime")]
    [InlineData(7, "ModrenNightTime")]
    public void Each_racing_chapter_opens_its_scene(int chapter, string scene) => Assert.Equal(scene, SceneNames.ForChapter(chapter));

    [Theory]
    [InlineData(ModeNumbers.DrivingSchool, "GamePlay")]
    [InlineData(ModeNumbers.FreeDrive, "GamePlay")]
    [InlineData(ModeNumbers.Parking, "GamePlayParking")]
    [InlineData(ModeNumbers.Steering, "GamePlayParking")]
    [InlineData(ModeNumbers.TrafficJam, "ParkingJam")]
    public void Each_mode_opens_its_driving_scene(int mode, string scene) => Assert.Equal(scene, SceneNames.ForMode(mode));
}
