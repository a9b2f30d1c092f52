/*
 * Drives keyboard, gamepad, stick and pointer input through a stepped World and checks which
 * control holds the UI focus and which buttons are clicked. Each test builds a screen with
 * UIFixture.Screen, adds panels with a focus scope, and steps once so the scope can settle on its
 * primary control before any input. Tap then feeds presses, FocusedName reads the result, and
 * click handlers append to lists whose order is asserted. Steps matter throughout: input or
 * visibility set on the world is checked after a step has processed it.
 */
using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Engine.UI;

namespace Curbline.Engine.Tests.UI;

public class FocusTests
{
    /// <summary>
    /// Presses and releases a key over two frames. The first step sees the key down and the second
    /// sees it up, so a following Tap of the same key counts as a new press rather than a held one.
    /// </summary>
    static void Tap(World world, Key key, Key? held = null)
    {
        // The modifier goes down before the key and comes up after it, so the frame that sees the
        // key pressed also sees the modifier held.
        if (held is { } modifier) world.Input.SetKey(modifier, true);
        world.Input.SetKey(key, true);
        world.Step(1 / 60f);
        world.Input.SetKey(key, false);
        if (held is { } release) world.Input.SetKey(release, false);
        world.Step(1 / 60f);
    }

    static void Tap(World world, GamepadButton button)
    {
        world.Input.SetButton(button, true);
        world.Step(1 / 60f);
        world.Input.SetButton(button, false);
        world.Step(1 / 60f);
    }

    /// <summary>
    /// Gives null when nothing is focused, so a lost focus shows up as a failed comparison rather
    /// than an exception.
    /// </summary>
    static string? FocusedName(World world) => world.UI().Focus.Focused?.Object.Name;

    /// <summary>A panel with a 2×2 grid of buttons above a wide bottom button, each click noted by name.</summary>
    static (SceneObject panel, List<string> clicks) Grid(SceneObject canvas, string name = "Grid")
    {
        var clicks = new List<string>();
        var panel = canvas.AddPanel(name, Anchor.Centre, new Vector2(1000, 800));
        // The label doubles as object name, caption and logged click, so Find, FocusedName and the
        // click list share one string. Y grows upwards: 200 is the top row, 0 the next and -200
        // the bottom.
        UIButton Add(string label, float x, float y) =>
            panel.AddButton(label, label, () => clicks.Add(label), Anchor.Centre, new Vector2(x, y), width: 300);
        Add("TopLeft", -200, 200);
        var topRight = Add("TopRight", 200, 200);
        Add("BottomLeft", -200, 0);
        Add("BottomRight", 200, 0);
        Add("Wide", 0, -200);
        // The primary is TopRight rather than the first button added, so a focus that merely fell
        // on the first control would fail the tests.
        panel.AddFocusScope(primary: topRight);
        return (panel, clicks);
    }

    [Fact]
    public void A_shown_panel_focuses_its_primary_and_the_topmost_panel_owns_the_keys()
    {
        var (world, canvas) = UIFixture.Screen();
        var (menu, menuClicks) = Grid(canvas, "Menu");
        var dialogClicks = new List<string>();
        var dialog = canvas.AddPanel("Dialog", Anchor.Centre, new Vector2(600, 400));
        var no = dialog.AddButton("No", "No", () => dialogClicks.Add("No"), Anchor.Centre, new Vector2(-150, 0), width: 240);
        var yes = dialog.AddButton("Yes", "Yes", () => dialogClicks.Add("Yes"), Anchor.Centre, new Vector2(150, 0), width: 240);
        dialog.AddFocusScope(primary: yes, back: no);
        // The dialog is hidden before the first step, so the menu is the only panel showing and
        // takes the keys.
        dialog.SetActive(false);
        world.Step(1 / 60f);
        Assert.Equal("TopRight", FocusedName(world));

        // Moves the menu's focus off its primary to TopLeft. This gives the last assertion its
        // meaning: when the dialog closes, the menu starts again at TopRight instead of resuming
        // at TopLeft.
        Tap(world, Key.Left);
        dialog.SetActive(true);
        world.Step(1 / 60f);
        Assert.Same(dialog.Get<UIFocusScope>(), world.UI().Focus.Owner);
        Assert.Equal("Yes", FocusedName(world));

        // Enter clicks the focused Yes, while Escape clicks the scope's back button No without the
        // focus having to be there. Neither handler hides the dialog, so it still owns the keys
        // for the second tap.
        Tap(world, Key.Enter);
        Tap(world, Key.Escape);
        Assert.Equal(["Yes", "No"], dialogClicks);
        Assert.Empty(menuClicks);

        dialog.SetActive(false);
        world.Step(1 / 60f);
        Assert.Same(menu.Get<UIFocusScope>(), world.UI().Focus.Owner);
        Assert.Equal("TopRight", FocusedName(world));
    }

    [Fact]
    public void Arrows_move_to_the_nearest_control_that_way_and_Tab_walks_in_reading_order()
    {
        var (world, canvas) = UIFixture.Screen();
        Grid(canvas);
        world.Step(1 / 60f);

        var visited = new List<string?>();
        // Starts from TopRight. The second Left and the second Down find nothing further that way
        // and leave the focus where it is, so arrows do not wrap. Up from Wide at x 0 has
        // BottomLeft at -200 and BottomRight at 200 equally far off, and the expected answer is
        // BottomLeft.
        foreach (var key in new[] { Key.Left, Key.Left, Key.Down, Key.Right, Key.Down, Key.Down, Key.Up, Key.Up })
        {
            Tap(world, key);
            visited.Add(FocusedName(world));
        }
        Assert.Equal(["TopLeft", "TopLeft", "BottomLeft", "BottomRight", "Wide", "Wide", "BottomLeft", "TopLeft"], visited);

        visited.Clear();
        // The arrows ended on TopLeft, the first control in reading order. Tab goes to TopRight
        // and Shift+Tab returns; another Shift+Tab wraps back to Wide, the last control, and Tab
        // wraps forward to TopLeft. Unlike the arrows, Tab goes round.
        Tap(world, Key.Tab);
        visited.Add(FocusedName(world));
        Tap(world, Key.Tab, held: Key.Shift);
        visited.Add(FocusedName(world));
        Tap(world, Key.Tab, held: Key.Shift);
        visited.Add(FocusedName(world));
        Tap(world, Key.Tab);
        visited.Add(FocusedName(world));
        Assert.Equal(["TopRight", "TopLeft", "Wide", "TopLeft"], visited);
    }

    [Fact]
    public void An_arrow_keeps_to_the_row_even_when_a_control_in_the_row_above_is_nearer()
    {
        // A wide button over two half-width ones, as a menu column ends: the right half is further off than the
        // wide button's centre, yet Right from the left half means the right half.
        var (world, canvas) = UIFixture.Screen();
        var panel = canvas.AddPanel("Column", Anchor.Centre, new Vector2(1000, 800));
        panel.AddButton("Wide", "Wide", () => { }, Anchor.Centre, new Vector2(0, 60), width: 440);
        // From the centre of Left, Right's centre is 228 units away, while Wide's is about 152
        // (114 across, 100 up). Choosing by plain centre distance would therefore send the Right
        // key up to Wide.
        var left = panel.AddButton("Left", "Left", () => { }, Anchor.Centre, new Vector2(-114, -40), width: 212);
        panel.AddButton("Right", "Right", () => { }, Anchor.Centre, new Vector2(114, -40), width: 212);
        panel.AddFocusScope(primary: left);
        world.Step(1 / 60f);

        var visited = new List<string?>();
        foreach (var key in new[] { Key.Right, Key.Left, Key.Up })
        {
            Tap(world, key);
            visited.Add(FocusedName(world));
        }
        Assert.Equal(["Right", "Left", "Wide"], visited);
    }

    [Fact]
    public void The_focus_skips_hidden_and_disabled_controls_and_leaves_a_control_that_goes()
    {
        var (world, canvas) = UIFixture.Screen();
        var (panel, _) = Grid(canvas);
        // The two ways to drop out of navigation: TopLeft stays visible but cannot be used, and
        // BottomLeft is hidden altogether. That leaves TopRight, BottomRight and Wide.
        panel.Find("TopLeft")!.Require<UIButton>().Interactable = false;
        panel.Find("BottomLeft")!.SetActive(false);
        world.Step(1 / 60f);

        // Wide also lies to the left of TopRight, but 400 down against 200 across, and is not
        // taken. From BottomRight it is 200 down and 200 across, and with BottomLeft hidden the
        // Left key does reach it.
        Tap(world, Key.Left);
        Assert.Equal("TopRight", FocusedName(world));
        Tap(world, Key.Down);
        Tap(world, Key.Left);
        Assert.Equal("Wide", FocusedName(world));

        // Hiding the focused control sends the focus to the scope's primary, not to BottomRight,
        // where it came from.
        panel.Find("Wide")!.SetActive(false);
        world.Step(1 / 60f);
        Assert.Equal("TopRight", FocusedName(world));
    }

    [Fact]
    public void A_primary_that_shows_late_takes_the_focus_when_it_appears()
    {
        var (world, canvas) = UIFixture.Screen();
        var clicks = new List<string>();
        var ad = canvas.AddPanel("Ad", Anchor.Stretch, Vector2.Zero);
        ad.AddButton("Go", "Play now", () => clicks.Add("go"), Anchor.Centre, Vector2.Zero);
        var close = ad.AddButton("Close", "Close", () => clicks.Add("close"), Anchor.TopRight, new Vector2(-48, -48));
        ad.AddFocusScope(primary: close, back: close);
        // With the primary hidden the scope falls back to Go, the control that can be used. The
        // scope still remembers close as its primary and hands it the focus once it shows, so
        // Enter must log close and not go.
        close.Object.SetActive(false);
        world.Step(1 / 60f);
        Assert.Equal("Go", FocusedName(world));

        close.Object.SetActive(true);
        world.Step(1 / 60f);
        Tap(world, Key.Enter);

        Assert.Equal(["close"], clicks);
    }

    [Fact]
    public void The_gamepad_presses_and_goes_back_but_Alt_Enter_is_left_to_the_window()
    {
        var (world, canvas) = UIFixture.Screen();
        var (panel, clicks) = Grid(canvas);
        // Grid's scope has no back button, so going back is observed through the OnBack event
        // instead.
        panel.Get<UIFocusScope>()!.OnBack.Configure(() => clicks.Add("back"));
        world.Step(1 / 60f);

        // Down goes from TopRight to BottomRight and A clicks it. Alt+Enter must add nothing,
        // otherwise BottomRight would appear twice in the list.
        Tap(world, GamepadButton.DPadDown);
        Tap(world, GamepadButton.A);
        Tap(world, Key.Enter, held: Key.Alt);
        Tap(world, GamepadButton.B);
        // The stick, pushed left well past centre, acts like a Left press and moves the focus from
        // BottomRight to BottomLeft. It is centred again before Enter confirms where the focus
        // landed.
        world.Input.SetAxis(GamepadAxis.LeftStickX, -0.9f);
        world.Step(1 / 60f);
        world.Step(1 / 60f);
        world.Input.SetAxis(GamepadAxis.LeftStickX, 0f);
        Tap(world, Key.Enter);

        Assert.Equal(["BottomRight", "back", "BottomLeft"], clicks);
    }

    [Fact]
    public void A_direct_key_belongs_to_the_panel_that_owns_the_keys_so_one_press_has_one_owner()
    {
        var (world, canvas) = UIFixture.Screen();
        var log = new List<string>();
        var pausePanel = canvas.AddPanel("Pause", Anchor.Centre, new Vector2(600, 400));
        // Esc goes back inside the panel anyway; the pad's Start is this button's own.
        var resume = pausePanel.AddButton("Resume", "Resume", () => { log.Add("resume"); pausePanel.SetActive(false); }, Anchor.Centre, Vector2.Zero)
            .WithShortcut(Key.Escape, "Esc", GamepadButton.Start);
        // Resume is reachable by Escape in two ways, as the scope's back button and through its
        // own shortcut. One press must still log resume once.
        pausePanel.AddFocusScope(primary: resume, back: resume);
        pausePanel.SetActive(false);
        canvas.AddIconButton("Pause Button", null, () => { log.Add("pause"); pausePanel.SetActive(true); }, Anchor.TopRight, new Vector2(-48, -48))
            .WithShortcut(Key.Escape, "Esc", GamepadButton.Start);
        canvas.AddIconButton("Horn", null, () => log.Add("horn"), Anchor.TopLeft, new Vector2(48, -48)).WithShortcut(Key.H, "H");
        world.Step(1 / 60f);

        // Eight taps give seven entries, because the second H comes while the pause panel owns the
        // keys and the horn outside it stays silent. Each Escape or Start also acts once: the
        // press that opens the panel does not close it again, nor does the closing press reopen
        // it. B closes it as the pad's back button.
        Tap(world, Key.H);
        Tap(world, Key.Escape);
        Tap(world, Key.H);
        Tap(world, Key.Escape);
        Tap(world, GamepadButton.Start);
        Tap(world, GamepadButton.B);
        Tap(world, GamepadButton.Start);
        Tap(world, GamepadButton.Start);

        Assert.Equal(["horn", "pause", "resume", "pause", "resume", "pause", "resume"], log);
        Assert.NotNull(canvas.Find("Horn/Key Cap"));
    }

    [Fact]
    public void Key_caps_name_the_pads_buttons_while_the_pad_was_used_last_and_the_keys_again_after_a_key()
    {
        var (world, canvas) = UIFixture.Screen();
        canvas.AddIconButton("Pause Button", null, () => { }, Anchor.TopRight, new Vector2(-48, -48)).WithShortcut(Key.Escape, "Esc", GamepadButton.Start);
        canvas.AddIconButton("Back", null, () => { }, Anchor.TopLeft, new Vector2(48, -48)).WithShortcut(Key.Escape, "Esc");
        canvas.AddIconButton("Horn", null, () => { }, Anchor.Bottom, new Vector2(0, 48)).WithShortcut(Key.H, "H");
        // Reads the captions afresh on each call, in the fixed order Pause Button, Back, Horn.
        string[] Caps() => [.. new[] { "Pause Button", "Back", "Horn" }.Select(b => canvas.Find(b + "/Key Cap/Key")!.Require<UIText>().Text)];
        world.Step(1 / 60f);
        Assert.Equal(["Esc", "Esc", "H"], Caps());

        world.Input.SetGamepadConnected(true);
        Tap(world, GamepadButton.DPadDown);
        Assert.True(world.Input.UsingGamepad);
        // Three cases: a shortcut with its own pad button shows that button, Escape without one
        // shows B, the pad's back button, and H has no pad equivalent and keeps its key.
        Assert.Equal(["Start", "B", "H"], Caps());

        // A stick resting a little off centre is no use of the pad; the keyboard takes the caps back.
        Tap(world, Key.W);
        world.Input.SetAxis(GamepadAxis.LeftStickX, 0.2f);
        world.Step(1 / 60f);
        Assert.Equal(["Esc", "Esc", "H"], Caps());
        // At 0.9 the stick counts as use of the pad, where 0.2 did not. The axis is left there
        // when the pad is unplugged, so the disconnection alone has to bring the keyboard's
        // captions back.
        world.Input.SetAxis(GamepadAxis.LeftStickX, 0.9f);
        world.Step(1 / 60f);
        Assert.Equal(["Start", "B", "H"], Caps());

        // A pad unplugged leaves the keyboard's caps.
        world.Input.SetGamepadConnected(false);
        world.Step(1 / 60f);
        Assert.Equal(["Esc", "Esc", "H"], Caps());
    }

    [Fact]
    public void An_arrow_that_is_a_button_s_shortcut_presses_it_by_key_pad_or_stick_and_the_focus_stays()
    {
        var (world, canvas) = UIFixture.Screen();
        var (panel, clicks) = Grid(canvas);
        panel.AddButton("Next", "Next", () => clicks.Add("Next"), Anchor.Centre, new Vector2(420, -200), width: 120).WithShortcut(Key.Right, "→");
        // Outside the panel that owns the keys, an arrow's shortcut stays quiet.
        canvas.AddIconButton("Hud Right", null, () => clicks.Add("Hud Right"), Anchor.TopLeft, new Vector2(48, -48)).WithShortcut(Key.Right, "→");
        world.Step(1 / 60f);

        // Key, pad and stick each click Next once, and the stick does so although it is held for
        // two steps. Hud Right has the same shortcut but lies outside the owning panel, so it adds
        // nothing.
        Tap(world, Key.Right);
        Tap(world, GamepadButton.DPadRight);
        world.Input.SetAxis(GamepadAxis.LeftStickX, 0.9f);
        world.Step(1 / 60f);
        world.Step(1 / 60f);
        world.Input.SetAxis(GamepadAxis.LeftStickX, 0f);
        Assert.Equal("TopRight", FocusedName(world));
        // Left and Down are nobody's shortcut here and still navigate, from TopRight by way of
        // TopLeft to BottomLeft.
        Tap(world, Key.Left);
        Tap(world, Key.Down);
        Assert.Equal("BottomLeft", FocusedName(world));

        Assert.Equal(["Next", "Next", "Next"], clicks);
    }

    [Fact]
    public void Arrows_along_a_focused_slider_move_its_value_and_arrows_across_move_the_focus()
    {
        var (world, canvas) = UIFixture.Screen();
        var panel = canvas.AddPanel("Settings", Anchor.Centre, new Vector2(900, 600));
        var volume = panel.AddSlider("Volume", Anchor.Centre, new Vector2(0, 100), 600, 0, 10, 5, wholeNumbers: true);
        panel.AddToggle("Vibration", false, Anchor.Centre, new Vector2(0, -100));
        panel.AddFocusScope(primary: volume);
        world.Step(1 / 60f);

        // Whole numbers make each arrow move the value by one: 5, 6, 7, then back to 6. Down runs
        // across the slider, so it leaves the value alone and moves on to the toggle, which Enter
        // switches on.
        Tap(world, Key.Right);
        Tap(world, Key.Right);
        Tap(world, Key.Left);
        Tap(world, Key.Down);
        Tap(world, Key.Enter);

        Assert.Equal(6f, volume.Value);
        Assert.Equal("Vibration", FocusedName(world));
        Assert.True(panel.Find("Vibration")!.Require<UIToggle>().IsOn);
    }

    [Fact]
    public void The_pointer_over_a_control_moves_the_focus_there_and_highlighted_controls_grow_slightly()
    {
        var (world, canvas) = UIFixture.Screen();
        var (panel, _) = Grid(canvas);
        world.Step(1 / 60f);
        var wide = panel.Find("Wide")!.Require<UIRect>();
        // Taken while Wide is unfocused, since the highlight changes the rectangle that is
        // measured later.
        var before = wide.ScreenRect;

        world.Hover(0, 0);
        world.Hover(before.Centre.X, before.Centre.Y);

        Assert.Equal("Wide", FocusedName(world));
        // The highlight scales about the centre, so the width grows while the centre stays put.
        // TopRight, which had the focus, must be back at an emphasis of 1.
        Assert.Equal(before.Width * UIFocus.HighlightScale, wide.ScreenRect.Width, 2);
        Assert.Equal(before.Centre, wide.ScreenRect.Centre);
        Assert.Equal(1f, panel.Find("TopRight")!.Require<UIRect>().Emphasis);
    }
}
