using Curbline.Engine.Input;
using Curbline.Engine.UI;
using Curbline.Game.Core;
using Curbline.Game.Decor;
using Curbline.Game.Menus;
using Curbline.Packages.Analytics;

namespace Curbline.Game.Tests.Menus;

/// <summary>
/// The waiting cue over the screen changes that leave the screen without buttons: it names the choice through the
/// gap, is gone when the next screen takes keys, and keys pressed in the gap do nothing then or later.
/// </summary>
public sealed class TransitionCueTests : IDisposable
{
    readonly MenuWorld w = new();

    public void Dispose() => w.Dispose();

    TransitionCue Cue => w.Menu.transitionCue!;

    string Label => Cue.label!.Text;

    /// <summary>Steps until <paramref name="takesKeys"/>; the cue's least showing over seconds <paramref name="from"/> to <paramref name="to"/> of the wait.</summary>
    (float leastInGap, double seconds) WaitThroughGap(Func<bool> takesKeys, double from, double to)
    {
        float least = 1f;
        double t = 0;
        while (!takesKeys())
        {
            Assert.True(t < 8, $"the next screen never took keys: focus on {w.Focused} in {w.FocusOwner}");
            w.World.Step(MenuWorld.Frame);
            t += MenuWorld.Frame;
            if (t >= from && t <= to) least = MathF.Min(least, Cue.Shown);
        }
        return (least, t);
    }

    [Fact]
    public void Each_empty_wait_of_the_menu_names_the_choice_until_the_next_screen_takes_keys()
    {
        w.Launch();
        // The showroom waits for the ads' loading step before its first screen.
        var start = WaitThroughGap(() => w.Focused == "Play", 0.3, 2.5);
        Assert.True(start.leastInGap > 0.99f, $"the start wait showed the cue at {start.leastInGap}");
        // A screen of buttons fades in as the cue fades out.
        Assert.False(Cue.IsHeld);
        w.Run(TransitionCue.FadeOutSeconds);
        Assert.Equal(0f, Cue.Shown);

        w.Press(Key.Enter);
        w.Until(() => w.Focused == "Confirm", "the garage view");
        var car = w.Menu.mainPanel!.Object.Find("Garage Bar/Vehicle")!.Require<UIText>().Text;
        w.Press(Key.Enter);
        Assert.Equal(car, Label);
        var toModes = WaitThroughGap(() => w.FocusOwner == "Modes" && w.Modes.IsIdle, 0.3, 1.0);
        Assert.True(toModes.leastInGap > 0.99f, $"the cue showed only {toModes.leastInGap} before the mode screen");
        Assert.Equal(0f, Cue.Shown);
        Assert.Equal("Driving school", w.Focused);

        // A locked card offers its video and stays: no cue.
        w.Press(Key.Right);
        w.Press(Key.Right);
        w.Press(Key.Enter);
        Assert.True(w.Modes.adHintPanel!.ActiveSelf);
        Assert.False(Cue.IsHeld);
        w.Press(Key.Escape);
        w.Press(Key.Left);
        w.Press(Key.Left);
        Assert.Equal("Driving school", w.Focused);

        w.Press(Key.Enter);
        Assert.Equal("Driving school", Label);
        // The panel loading overlay's count to its mark, then cards out, sweep back, the dim lifting: all before the grid is even built up.
        const float count = RotateObject.PanelAt * RotateObject.StepSeconds;
        var toGrid = WaitThroughGap(() => w.FocusOwner == "School Levels" && w.Modes.IsIdle, 0.3, 2.2);
        Assert.True(toGrid.leastInGap > 0.99f, $"the cue showed only {toGrid.leastInGap} in the gap");
        Assert.InRange(toGrid.seconds, 3.4 + count, 4.2 + count);
        Assert.Equal(0f, Cue.Shown);
        w.Run(1);
        Assert.Equal(1, w.AnalyticsCount(AnalyticsEvents.SelectSchoolDrivingMode));
        Assert.Equal(("School Levels", "Play"), (w.FocusOwner, w.Focused));
        Assert.False(w.Modes.loadingPanel!.ActiveSelf);
        Assert.Equal(SceneNames.MainMenu, w.World.Scenes.ActiveName);

        // Back to the modes: the same cue until the cards come in.
        w.Press(Key.Escape);
        Assert.Equal("Modes", Label);
        var back = WaitThroughGap(() => w.FocusOwner == "Modes" && w.Modes.IsIdle, 0.3, 2.1);
        Assert.True(back.leastInGap > 0.99f);
        Assert.Equal(0f, Cue.Shown);

        // And on to the garage, whose screen lets the cue go as its card slides in.
        w.Press(Key.Escape);
        Assert.Equal("Garage", Label);
        var garage = WaitThroughGap(() => w.FocusOwner == "Garage Screen" && w.Focused == "Select", 0.3, 2.9);
        Assert.True(garage.leastInGap > 0.99f);
        Assert.False(Cue.IsHeld);
        w.Run(TransitionCue.FadeOutSeconds);
        Assert.Equal(0f, Cue.Shown);
    }

    [Theory]
    // Esc in the gap backs out of the grid as soon as it arrives; Enter presses its focused button, the next level's Play.
    [InlineData(Key.Escape, "Modes", "Driving school")]
    [InlineData(Key.Enter, "School Levels", "Play")]
    public void A_key_pressed_in_the_wait_for_a_grid_reaches_the_grid_once_it_takes_keys(Key key, string owner, string focused)
    {
        w.Launch().ToFirstScreen();
        w.OpenModes();
        w.Until(() => w.FocusOwner == "Modes" && w.Modes.IsIdle, "the mode screen");
        w.Press(Key.Enter);
        // Past the panel loading overlay, which holds the keys itself while it counts.
        w.PastPanelLoading();
        w.Until(() => w.FocusOwner != "Panel Loading", "the overlay letting the keys go");
        Assert.Null(w.FocusOwner);
        w.Press(key);
        // Play opens the level behind the loading screen, and the menu's scene goes with it.
        bool levelOpening() => w.World.FindBehaviour<ModeSelection>()?.loadingPanel?.ActiveSelf != false;
        w.Until(() => w.FocusOwner == "School Levels" || levelOpening(), "the grid");
        w.Run(3);

        if (key == Key.Enter) Assert.True(levelOpening(), "Play was not pressed");
        else Assert.Equal((owner, focused), (w.FocusOwner, w.Focused));
    }
}
