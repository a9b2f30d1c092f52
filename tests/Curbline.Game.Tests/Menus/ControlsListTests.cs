/*
 * Works the settings panel by keyboard, pointer and direct calls, and checks each change in the
 * live PlayerSettings, on the labels and often in the settings file. Open must come first, as it
 * launches the menu and returns the list. Most tests then start a capture, the wait in which the
 * next key pressed becomes the binding of the chosen row. The remaining tests step through the
 * display options.
 */
using Curbline.Engine.Input;
using Curbline.Engine.UI;
using Curbline.Game.Core.Settings;
using Curbline.Game.Menus;

namespace Curbline.Game.Tests.Menus;

/// <summary>
/// Rebinding keys, leaving the wait for a key, and the display choices in the settings panel, up to
/// what is saved.
/// </summary>
public sealed class ControlsListTests : IDisposable
{
    readonly MenuWorld w = new();

    public void Dispose() => w.Dispose();

    ControlsList Open()
    {
        w.Launch().ToFirstScreen();
        w.Menu.mainPanel!.Object.Find("Page/Stand/Choices/Settings")!.Require<UIButton>().Click();
        w.World.Step(MenuWorld.Frame);
        return w.World.FindBehaviour<ControlsList>()!;
    }

    /// <summary>
    /// A row is known by its slot, the key the game asks for, which stays the same when another
    /// physical key is bound to it. Single fails on a missing or doubled row.
    /// </summary>
    static ControlsList.Row Row(ControlsList list, Key slot) => list.rows.Single(r => r.slot == slot);

    [Fact]
    public void Choosing_a_key_waits_for_the_next_press_binds_it_swaps_a_key_in_use_and_saves()
    {
        var list = Open();
        var settings = PlayerSettings.Current;
        // The focus is put on the row's button so that Enter presses it, as a keyboard player
        // would.
        w.World.UI().Focus.Set(Row(list, Key.W).button);
        // Enter opens the wait; that same press is not taken as the answer.
        w.Press(Key.Enter);
        Assert.True(list.IsCapturing);
        Assert.True(settings.Keys.Capturing);
        w.Press(Key.H);
        Assert.False(list.IsCapturing);
        // H was in use, so the two change places: slot W now answers to H and slot H to W, and no
        // key serves two slots.
        Assert.Equal((Key.H, Key.W), (settings.Keys.PhysicalFor(Key.W), settings.Keys.PhysicalFor(Key.H)));
        Assert.Equal(("H", "W"), (Row(list, Key.W).label.Text, Row(list, Key.H).label.Text));
        // The horn is the action on slot H, so the file must now give it W. Line endings are made
        // equal first because the match spans two lines.
        Assert.Contains("\"Horn\": [\n      \"W\"", File.ReadAllText(PlayerSettingsFile.PathIn(w.Data)).ReplaceLineEndings("\n"));

        // Esc gives up the wait and leaves the panel open.
        Row(list, Key.C).button.Click();
        // Esc here only ends the wait: it is not bound to slot C, and the same press must not
        // close the settings panel as well.
        w.Press(Key.Escape);
        Assert.False(list.IsCapturing);
        Assert.Equal(Key.C, settings.Keys.PhysicalFor(Key.C));
        Assert.True(w.Menu.settingObjectActivator!.Object.ActiveSelf);

        list.Object.Find("Controls section/Controls heading/Reset to defaults")!.Require<UIButton>().Click();
        Assert.True(settings.Keys.IsDefault);
        Assert.Equal("W", Row(list, Key.W).label.Text);
    }

    /// <summary>A pointer pressed and let go at <paramref name="point"/>, a frame each.</summary>
    void ClickAt(System.Numerics.Vector2 point)
    {
        w.World.Input.SetPointer(point, true);
        w.World.Step(MenuWorld.Frame);
        w.World.Input.SetPointer(point, false);
        w.World.Step(MenuWorld.Frame);
    }

    /// <summary>
    /// Gives a screen position that ClickAt can use, from the part's path below the capture
    /// overlay.
    /// </summary>
    System.Numerics.Vector2 CentreOf(ControlsList list, string part) => list.captureOverlay!.Find(part)!.Require<UIRect>().ScreenRect.Centre;

    [Fact]
    public void The_wait_for_a_key_is_left_by_its_Cancel_or_a_click_off_its_card_but_not_by_one_on_it()
    {
        var list = Open();
        var settings = PlayerSettings.Current;
        Row(list, Key.H).button.Click();
        w.World.Step(MenuWorld.Frame);
        // A click on the card itself, here on its text, must leave the wait running.
        ClickAt(CentreOf(list, "Card/Text"));
        Assert.True(list.IsCapturing);

        ClickAt(CentreOf(list, "Card/Cancel"));
        Assert.False(list.IsCapturing);
        Assert.False(settings.Keys.Capturing);

        Row(list, Key.H).button.Click();
        w.World.Step(MenuWorld.Frame);
        // A point near the corner, off the card. The click ends the wait but must not reach
        // through and close the panel behind it.
        ClickAt(new System.Numerics.Vector2(20, 20));
        Assert.False(list.IsCapturing);
        Assert.Equal(Key.H, settings.Keys.PhysicalFor(Key.H));
        Assert.True(w.Menu.settingObjectActivator!.Object.ActiveSelf);
    }

    [Fact]
    public void Enter_is_a_key_the_wait_binds_not_a_press_of_its_Cancel()
    {
        var list = Open();
        Row(list, Key.H).button.Click();
        w.World.Step(MenuWorld.Frame);
        // Enter would normally press a focused button. During the wait it has to be taken as the
        // answer, so slot H ends up bound to it.
        w.Press(Key.Enter);
        Assert.False(list.IsCapturing);
        Assert.Equal(Key.Enter, PlayerSettings.Current.Keys.PhysicalFor(Key.H));
    }

    [Fact]
    public void Pausing_when_the_window_is_left_is_on_until_turned_off_and_the_choice_is_stored()
    {
        var list = Open();
        Assert.Equal("On", list.awayLabel!.Text);
        list.Object.Find("Display section/Away row/Pause when away")!.Require<UIButton>().Click();
        Assert.Equal(("Off", false), (list.awayLabel.Text, PlayerSettings.Current.PauseWhenAway));
        Assert.Contains("\"pauseWhenAway\": false", File.ReadAllText(PlayerSettingsFile.PathIn(w.Data)));
    }

    [Fact]
    public void Key_caps_name_the_key_a_rebinding_puts_their_action_on()
    {
        var list = Open();
        // Finds the one visible shortcut on Escape; Single fails if a second is active at the same
        // time.
        var save = w.Menu.settingObjectActivator!.Object.SelfAndDescendants().Select(o => o.Get<UIShortcut>())
            .Single(s => s is { Key: Key.Escape, Object.ActiveInHierarchy: true })!;
        // The label's parent is the drawn cap, whose width follows the text: wider for "Bksp",
        // then back to exactly the first width after the reset.
        var cap = save.Cap!.Object.Parent!.Require<UIRect>();
        float width = cap.SizeDelta.X;
        Assert.Equal("Esc", save.Cap.Text);

        Row(list, Key.Escape).button.Click();
        w.Press(Key.Backspace);
        w.World.Step(MenuWorld.Frame);
        Assert.Equal("Bksp", save.Cap.Text);
        Assert.True(cap.SizeDelta.X > width);

        list.Object.Find("Controls section/Controls heading/Reset to defaults")!.Require<UIButton>().Click();
        w.World.Step(MenuWorld.Frame);
        Assert.Equal(("Esc", width), (save.Cap.Text, cap.SizeDelta.X));
    }

    [Fact]
    public void The_window_frame_rate_and_graphics_buttons_step_through_their_choices_and_store_them()
    {
        var list = Open();
        var settings = PlayerSettings.Current;
        list.ToggleWindow();
        Assert.Equal((WindowMode.FullScreen, "Full screen"), (settings.WindowMode, list.windowLabel!.Text));
        var caps = new List<string>();
        // One press for each cap goes round the whole list, so the last entry, 60 fps, is also the
        // one it started from.
        for (int i = 0; i < PlayerSettings.FrameRateCaps.Length; i++)
        {
            list.CycleFrameRateCap();
            caps.Add(list.capLabel!.Text);
        }
        Assert.Equal(["120 fps", "No cap", "30 fps", "60 fps"], caps);
        var qualities = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            list.CycleQuality();
            qualities.Add(list.qualityLabel!.Text);
        }
        Assert.Equal(["High", "Low", "Medium"], qualities);
        // Three presses came back to Medium; one more leaves High, which differs from the starting
        // value, so finding it in the file proves that it was written.
        list.CycleQuality();
        var stored = File.ReadAllText(PlayerSettingsFile.PathIn(w.Data));
        Assert.Contains("\"window\": \"FullScreen\"", stored);
        Assert.Contains("\"frameRateCap\": 60", stored);
        Assert.Contains("\"graphics\": \"High\"", stored);
    }
}
