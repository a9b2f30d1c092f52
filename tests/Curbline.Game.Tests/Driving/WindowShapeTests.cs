/*
 * Lays out driving levels in a range of window sizes and checks that the controls stay on screen,
 * apart and uncovered. Tests bring a MinimalLevelScene to a state and hand it to
 * AssertFitsEveryShape, or go through the sizes themselves to compare the remaining HUD controls
 * with an open panel. The steering wheel has its own two tests, one for its fit and one for its
 * leaving when the level ends.
 */
using Curbline.Engine.Core;
using Curbline.Engine.UI;
using Curbline.Game.Core;
using Curbline.Game.Driving;
using Curbline.Game.Driving.Hud;
using Curbline.Testing.States;
using static Curbline.Game.Tests.ReachableControls;

namespace Curbline.Game.Tests.Driving;

/// <summary>
/// Every panel of a driving level laid out in every window shape: the controls a player can reach at once never
/// overlap, none leaves the screen, and none is covered by something else (a banner, a label, another panel).
/// </summary>
public class WindowShapeTests
{
    /// <summary>
    /// The cases come from the catalogue, so a new school or parking state is tested without an
    /// edit here.
    /// </summary>
    public static TheoryData<string> Cases() =>
        [.. StateCatalogue.All.Where(s => s.Start is StateStart.School or StateStart.Parking).Select(s => s.Name)];

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_controls_within_reach_fit_the_screen_without_overlapping_or_being_covered(string name)
    {
        var state = StateCatalogue.Find(name)!;
        var level = MinimalLevelScene.For(state);
        level.UntilPlaced();
        level.Reach(state);
        AssertFitsEveryShape(level);
    }

    [Theory]
    [InlineData("school-pause")]
    [InlineData("school-result")]
    [InlineData("parking-result")]
    [InlineData("parking-fail")]
    public void No_hud_button_shows_under_the_edge_of_a_full_panel_in_any_window_shape(string name)
    {
        var state = StateCatalogue.Find(name)!;
        var level = MinimalLevelScene.For(state);
        level.UntilPlaced();
        // Start is pressed first, so the panel opens over a level under way and not over its start
        // button.
        level.Manager.gameCanvas!.Find(DrivingHud.StartButton)!.Require<UIButton>().Click();
        level.Reach(state);
        level.World.Step(1f / 60f);
        // The object that owns the focus is taken as the panel's root, so this must run after the
        // panel has opened and a frame has passed.
        var dim = level.World.UI().Focus.Owner!.Object;
        var panel = dim.Find("Panel")!.Require<UIRect>();
        var problems = new List<string>();
        foreach (var (width, height) in Sizes)
        {
            level.World.Input.SetScreenSize(width, height);
            // The rectangles are read after a step that follows the resize, so they belong to the
            // new size.
            level.World.Step(1f / 60f);
            // Controls inside the panel's own root are left out, since they are meant to lie on
            // it. Problems are gathered over the sizes, so one failure lists them together.
            problems.AddRange(VisibleControls(level.World)
                .Where(c => !IsWithin(c.Object, dim) && Overlap(c.Object.Require<UIRect>().ScreenRect, panel.ScreenRect))
                .Select(c => $"{width}x{height}: {Name(c)} under the panel"));
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        // Closed, the panel gives the pieces back.
        if (name.EndsWith("-pause", StringComparison.Ordinal))
        {
            // Of the rows above, school-pause is the one that gets here; the result and fail
            // panels are not resumed.
            level.Manager.BtnClick("Resume");
            level.World.Step(1f / 60f);
            Assert.True(level.Manager.camBtn!.ActiveInHierarchy);
        }
    }

    [Fact]
    public void A_steering_level_s_wheel_fits_every_window_shape_clear_of_the_pedals_and_the_speedometer()
    {
        var level = new MinimalLevelScene(mode: ModeNumbers.Steering, level: 0, parking: true);
        level.UntilPlaced();
        level.Manager.gameCanvas!.Find(DrivingHud.StartButton)!.Require<UIButton>().Click();
        // The layout is measured once the engine runs, the point at which the next test expects
        // the wheel to be showing.
        level.RunUntil(() => level.Car.EngineRunning, 20);
        AssertFitsEveryShape(level);
    }

    [Fact]
    public void A_steering_level_s_wheel_leaves_with_the_other_driving_controls_when_the_level_ends()
    {
        var level = new MinimalLevelScene(mode: ModeNumbers.Steering, level: 0, parking: true);
        level.UntilPlaced();
        level.Manager.gameCanvas!.Find(DrivingHud.StartButton)!.Require<UIButton>().Click();
        level.RunUntil(() => level.Car.EngineRunning, 20);
        level.Seconds(0.1);
        var wheel = level.Manager.steeringWheel!;
        // Without this check, a wheel that never appeared would pass the last assert.
        Assert.True(wheel.ActiveInHierarchy);
        level.Manager.PlayLevelCompVfx();
        level.Seconds(0.1);
        Assert.False(level.Manager.controlBtns!.ActiveSelf);
        // The wheel is judged by the hierarchy, so it may be hidden through a parent and need not
        // be switched off itself.
        Assert.False(wheel.ActiveInHierarchy);
    }

    /// <summary>
    /// The catalogue states and the steering wheel share these three HUD paths, so a change to the
    /// list affects both tests.
    /// </summary>
    static void AssertFitsEveryShape(MinimalLevelScene level) =>
        AssertFitEveryShape(level.World, "Game Canvas/Speedometer", "Game Canvas/Top Left/Health", "Game Canvas/Level Brief");
}
