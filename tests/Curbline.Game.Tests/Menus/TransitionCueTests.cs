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
    (float leastInGap, double seconds) WaitThroughGap(Func<bool> takesKeys, double from, double to, params double[] pressEnterAt)
    {
        float least = 1f;
        double t = 0;
        var presses = new Queue<double>(pressEnterAt);
        while (!takesKeys())
        {
            Assert.True(t < 8, $"the next screen never took keys: focus on {w.Focused} in {w.FocusOwner}");
            if (presses.TryPeek(out var at) && t >= at)
            {
                presses.Dequeue();
                // Enter and Esc both, as an impatient player presses them.
                w.World.Input.SetKey(Key.Enter, true);
                w.World.Input.SetKey(Key.Escape, true);
                w.World.Step(MenuWorld.Frame);
                w.World.Input.SetKey(Key.Enter, false);
                w.World.Input.SetKey(Key.Escape, false);
            }
            w.World.Step(MenuWorld.Frame);
            t += MenuWorld.Frame;
            if (t >= from && t <= to) least = MathF.Min(least, Cue.Shown);
        }
        return (least, t);
    }

    [Fact]
    public void Each_empty_wait_of_the_menu_names_the_choice_until_the_next_screen_takes_keys_and_keys_in_it_do_nothing()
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
        var toModes = WaitThroughGap(() => w.FocusOwner == "Modes" && w.Modes.IsIdle, 0.3, 1.0, 0.5);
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
        var toGrid = WaitThroughGap(() => w.FocusOwner == "School Levels" && w.Modes.IsIdle, 0.3, 2.2, 0.5, 1.5, 2.2, 3.2);
        Assert.True(toGrid.leastInGap > 0.99f, $"the cue showed only {toGrid.leastInGap} in the gap");
        Assert.InRange(toGrid.seconds, 3.4 + count, 4.2 + count);
        Assert.Equal(0f, Cue.Shown);
        // The presses in the gap reached nothing, and none fires now that the grid takes keys.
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
}
