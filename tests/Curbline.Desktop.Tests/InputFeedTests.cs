using System.Numerics;
using Curbline.Engine.Input;
using Raylib_cs;
using GamepadAxis = Curbline.Engine.Input.GamepadAxis;

namespace Curbline.Desktop.Tests;

/// <summary>How window keys, pad readings and mouse positions become the game's input.</summary>
public class InputFeedTests
{
    [Fact]
    public void Every_game_key_has_window_keys_and_no_window_key_presses_two_game_keys()
    {
        var owners = new Dictionary<KeyboardKey, Key>();
        foreach (var key in Enum.GetValues<Key>())
        {
            var codes = KeyBindings.CodesFor(key);
            Assert.NotEmpty(codes);
            foreach (var code in codes) Assert.True(owners.TryAdd(code, key), $"{code} presses both {owners.GetValueOrDefault(code)} and {key}");
        }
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
        Assert.Equal(Enum.GetValues<Engine.Input.GamepadButton>().Length, codes.Distinct().Count());
        Assert.Equal(Raylib_cs.GamepadButton.RightFaceDown, KeyBindings.CodeFor(Engine.Input.GamepadButton.A));
    }

    [Theory]
    [InlineData(GamepadAxis.LeftStickX, 0.5f, 0.5f)]
    [InlineData(GamepadAxis.LeftStickY, -1f, 1f)]
    [InlineData(GamepadAxis.RightStickY, 0.25f, -0.25f)]
    [InlineData(GamepadAxis.RightTrigger, -1f, 0f)]
    [InlineData(GamepadAxis.LeftTrigger, 1f, 1f)]
    [InlineData(GamepadAxis.LeftTrigger, 0f, 0.5f)]
    public void Pad_axes_read_up_as_positive_and_triggers_rest_at_zero(GamepadAxis axis, float raw, float expected) =>
        Assert.Equal(expected, KeyBindings.AxisValue(axis, _ => raw), 5);

    [Theory]
    [InlineData(1280, 1280, 720, 10, 20, 10, 700)]
    [InlineData(1280, 405, 720, 437, 0, 0, 720)]
    [InlineData(1280, 405, 720, 842, 719, 405, 1)]
    public void The_mouse_is_measured_from_the_canvas_bottom_left(int windowWidth, int canvasWidth, int canvasHeight,
        float mouseX, float mouseY, float expectedX, float expectedY) =>
        Assert.Equal(new Vector2(expectedX, expectedY), DesktopInput.ToCanvas(new Vector2(mouseX, mouseY), windowWidth, canvasWidth, canvasHeight));
}
