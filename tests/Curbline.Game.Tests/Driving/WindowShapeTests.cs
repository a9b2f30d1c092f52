using Curbline.Engine.Core;
using Curbline.Engine.UI;
using Curbline.Game.Core;
using Curbline.Game.Driving;
using Curbline.Game.Driving.Hud;
using static Curbline.Game.Tests.ReachableControls;

namespace Curbline.Game.Tests.Driving;

/// <summary>
/// Every panel of a driving level laid out in every window shape: the controls a player can reach at once never
/// overlap, none leaves the screen, and none is covered by something else (a banner, a label, another panel).
/// </summary>
public class WindowShapeTests
{
    static readonly Dictionary<string, Action<MinimalLevelScene>> States = new()
    {
        ["HUD with the start button"] = _ => { },
        ["HUD while driving"] = level =>
        {
            level.Manager.StartEngine();
            level.RunUntil(() => level.Car.EngineRunning, 20);
            level.Seconds(1);
        },
        ["pause panel"] = level => level.Manager.BtnClick("Pause"),
        ["result panel"] = level =>
        {
            level.Manager.PlayLevelCompVfx();
            level.Seconds(GameManager.LevelCompDelay + 0.2);
        },
        ["fail panel"] = level => level.Manager.LevelFailed(),
        ["consent question"] = level => Ads(level, "Ad consent").SetActive(true),
        ["interstitial"] = level =>
        {
            Ads(level, "House interstitial").SetActive(true);
            Ads(level, "House interstitial/Close").SetActive(true);
        },
    };

    static SceneObject Ads(MinimalLevelScene level, string path) =>
        level.World.Scenes.Persistent.Roots.Single(r => r.Name == "AdsService").Find(path)!;

    public static TheoryData<string, bool> Cases()
    {
        var cases = new TheoryData<string, bool>();
        foreach (var state in States.Keys)
        {
            cases.Add(state, false);
            cases.Add(state, true);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_controls_within_reach_fit_the_screen_without_overlapping_or_being_covered(string state, bool parking)
    {
        var level = new MinimalLevelScene(mode: parking ? ModeNumbers.Parking : ModeNumbers.DrivingSchool, level: 0, parking: parking);
        level.UntilPlaced();
        States[state](level);
        AssertFitsEveryShape(level);
    }

    [Theory]
    [InlineData("pause panel", false)]
    [InlineData("result panel", false)]
    [InlineData("result panel", true)]
    [InlineData("fail panel", true)]
    public void No_hud_button_shows_under_the_edge_of_a_full_panel_in_any_window_shape(string state, bool parking)
    {
        var level = new MinimalLevelScene(mode: parking ? ModeNumbers.Parking : ModeNumbers.DrivingSchool, level: 0, parking: parking);
        level.UntilPlaced();
        level.Manager.gameCanvas!.Find(DrivingHud.StartButton)!.Require<UIButton>().Click();
        States[state](level);
        level.World.Step(1f / 60f);
        var dim = level.World.UI().Focus.Owner!.Object;
        var panel = dim.Find("Panel")!.Require<UIRect>();
        var problems = new List<string>();
        foreach (var (width, height) in Sizes)
        {
            level.World.Input.SetScreenSize(width, height);
            level.World.Step(1f / 60f);
            problems.AddRange(VisibleControls(level.World)
                .Where(c => !IsWithin(c.Object, dim) && Overlap(c.Object.Require<UIRect>().ScreenRect, panel.ScreenRect))
                .Select(c => $"{width}x{height}: {Name(c)} under the panel"));
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        // Closed, the panel gives the pieces back.
        if (state == "pause panel")
        {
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
        Assert.True(wheel.ActiveInHierarchy);
        level.Manager.PlayLevelCompVfx();
        level.Seconds(0.1);
        Assert.False(level.Manager.controlBtns!.ActiveSelf);
        Assert.False(wheel.ActiveInHierarchy);
    }

    static void AssertFitsEveryShape(MinimalLevelScene level) =>
        AssertFitEveryShape(level.World, "Game Canvas/Speedometer", "Game Canvas/Health", "Game Canvas/Level Brief");
}
