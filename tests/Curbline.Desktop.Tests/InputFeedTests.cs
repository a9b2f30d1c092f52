/*
 * Checks how raw window input becomes the engine's state: KeyBindings holds the tables for keys,
 * pad buttons and axes, KeyMap the player's rebinding, and DesktopInput fills an InputState and
 * places the mouse. No window is opened, because the physical keyboard is a HashSet whose Contains
 * is handed over as the key reader. KeyTaps wraps such a reader and adds the keys drained from a
 * queue. The key tests read the InputState, so a change to the set shows only after the next
 * FeedKeys call.
 */
using System.Numerics;
using Curbline.Engine.Input;
using Curbline.Game.Core.Settings;
using Raylib_cs;
using GamepadAxis = Curbline.Engine.Input.GamepadAxis;

namespace Curbline.Desktop.Tests;

/// <summary>How window keys, pad readings and mouse positions become the game's input.</summary>
public class InputFeedTests
{
    [Fact]
    public void Every_keyboard_key_has_window_keys_no_action_key_has_one_and_no_window_key_presses_two_game_keys()
    {
        var owners = new Dictionary<KeyboardKey, Key>();
        foreach (var key in Enum.GetValues<Key>())
        {
            var codes = KeyBindings.CodesFor(key);
            // The equality works both ways: a keyboard key without a window key fails, and so does
            // an action key that has one.
            Assert.Equal(key.IsActionKey(), codes.Length == 0);
            foreach (var code in codes) Assert.True(owners.TryAdd(code, key), $"{code} presses both {owners.GetValueOrDefault(code)} and {key}");
        }
        // Compares the table's length with the enum's, so a Key added without a table entry fails
        // here.
        Assert.Equal(Enum.GetValues<Key>().Length, KeyBindings.Keys.Length);
    }

    [Theory]
    [InlineData(Key.W, KeyboardKey.W)]
    [InlineData(Key.Digit7, KeyboardKey.Seven)]
    [InlineData(Key.F11, KeyboardKey.F11)]
    [InlineData(Key.Shift, KeyboardKey.RightShift)]
    [InlineData(Key.Enter, KeyboardKey.KpEnter)]
    [InlineData(Key.Escape, KeyboardKey.Escape)]
    public void Keys_map_to_the_window_keys_of_the_same_name(Key key, KeyboardKey code) => Assert.Contains(code, KeyBindings.CodesFor(key));

    [Fact]
    public void Pad_buttons_each_have_their_own_control()
    {
        var codes = KeyBindings.Buttons.Select(b => b.Code).ToArray();
        // Two buttons sharing a code would lower the distinct count below the number of enum
        // values.
        Assert.Equal(Enum.GetValues<Engine.Input.GamepadButton>().Length, codes.Distinct().Count());
        Assert.Equal(Raylib_cs.GamepadButton.RightFaceDown, KeyBindings.CodeFor(Engine.Input.GamepadButton.A));
    }

    [Fact]
    public void The_window_reads_each_game_key_from_the_physical_key_the_player_bound_to_it()
    {
        var input = new InputState();
        var keys = new KeyMap();
        keys.Rebind(Key.W, Key.I);
        keys.Rebind(Key.Escape, Key.Backspace);
        var down = new HashSet<Key>();
        Dictionary<Key, bool> Fed(bool focused = true, ScriptedInput? script = null)
        {
            DesktopInput.FeedKeys(input, keys, down.Contains, focused, script);
            return new[] { Key.W, Key.S, Key.Escape }.ToDictionary(k => k, input.IsHeld);
        }

        down.UnionWith([Key.I, Key.Backspace]);
        Assert.Equal(new Dictionary<Key, bool> { [Key.W] = true, [Key.S] = false, [Key.Escape] = true }, Fed());
        // Out of focus the keyboard counts for nothing; a script's game keys still play, past the bindings.
        var script = ScriptedInput.Parse("1:W", out _)!;
        script.Advance(1);
        Assert.Equal((false, true), (Fed(focused: false)[Key.W], Fed(focused: false, script)[Key.W]));

        // The key W itself no longer throttles, except while the controls list waits for a key: then keys come as they are.
        down.Clear();
        down.Add(Key.W);
        Assert.False(Fed()[Key.W]);
        keys.Capturing = true;
        Assert.True(Fed()[Key.W]);
    }

    [Fact]
    public void A_key_tapped_between_two_frames_presses_once_through_the_bindings()
    {
        var input = new InputState();
        var keys = new KeyMap();
        keys.Rebind(Key.W, Key.I);
        var down = new HashSet<Key>();
        var taps = new KeyTaps(down.Contains);
        (bool Enter, bool W, bool Space) Frame(params KeyboardKey[] queued)
        {
            var queue = new Queue<KeyboardKey>(queued);
            // Zero ends the queue, as in Raylib's own key queue. Collect runs before FeedKeys so
            // that the taps are known when IsDown is asked.
            taps.Collect(() => queue.Count > 0 ? (int)queue.Dequeue() : 0);
            DesktopInput.FeedKeys(input, keys, taps.IsDown, focused: true, script: null);
            return (input.IsHeld(Key.Enter), input.IsHeld(Key.W), input.IsHeld(Key.Space));
        }

        // Keypad Enter and I (bound to W) went down and up since the last frame; Space went down and is still held.
        down.Add(Key.Space);
        Assert.Equal((true, true, true), Frame(KeyboardKey.KpEnter, KeyboardKey.I, KeyboardKey.Space, KeyboardKey.Menu));
        // A tap lasts one frame: with nothing queued, Enter and W drop, while Space stays because
        // the reader still reports it down.
        Assert.Equal((false, false, true), Frame());
        down.Clear();
        Assert.Equal((false, false, false), Frame());
    }

    /// <summary>
    /// Stick Y changes sign, and triggers go from -1..1 to 0..1 as (raw + 1) / 2, so a raw 0 reads
    /// 0.5.
    /// </summary>
    [Theory]
    [InlineData(GamepadAxis.LeftStickX, 0.5f, 0.5f)]
    [InlineData(GamepadAxis.LeftStickY, -1f, 1f)]
    [InlineData(GamepadAxis.RightStickY, 0.25f, -0.25f)]
    [InlineData(GamepadAxis.RightTrigger, -1f, 0f)]
    [InlineData(GamepadAxis.LeftTrigger, 1f, 1f)]
    [InlineData(GamepadAxis.LeftTrigger, 0f, 0.5f)]
    public void Pad_axes_read_up_as_positive_and_triggers_rest_at_zero(GamepadAxis axis, float raw, float expected) =>
        Assert.Equal(expected, KeyBindings.AxisValue(axis, _ => raw), 5);

    /// <summary>
    /// A canvas narrower than the window is centred: (1280 - 405) / 2 gives a left margin of 437 in
    /// whole pixels, so mouse x 842 becomes 405. Y is flipped as height minus mouse y, so 719
    /// becomes 1.
    /// </summary>
    [Theory]
    [InlineData(1280, 1280, 720, 10, 20, 10, 700)]
    [InlineData(1280, 405, 720, 437, 0, 0, 720)]
    [InlineData(1280, 405, 720, 842, 719, 405, 1)]
    public void The_mouse_is_measured_from_the_canvas_bottom_left(int windowWidth, int canvasWidth, int canvasHeight,
        float mouseX, float mouseY, float expectedX, float expectedY) =>
        Assert.Equal(new Vector2(expectedX, expectedY), DesktopInput.ToCanvas(new Vector2(mouseX, mouseY), windowWidth, canvasWidth, canvasHeight));
}
