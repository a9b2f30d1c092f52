using Curbline.Engine.Input;
using Raylib_cs;
using GamepadAxis = Curbline.Engine.Input.GamepadAxis;
using GamepadButton = Curbline.Engine.Input.GamepadButton;

namespace Curbline.Desktop;

/// <summary>Which window keys and pad controls stand for each key, button and axis the game reads.</summary>
static class KeyBindings
{
    /// <summary>Every game key with the window keys that press it (both Shift keys are Shift, keypad Enter is Enter).</summary>
    public static readonly (Key Key, KeyboardKey[] Codes)[] Keys = [.. Enum.GetValues<Key>().Select(k => (k, CodesFor(k)))];

    public static readonly (GamepadButton Button, Raylib_cs.GamepadButton Code)[] Buttons =
        [.. Enum.GetValues<GamepadButton>().Select(b => (b, CodeFor(b)))];

    public static readonly GamepadAxis[] Axes = Enum.GetValues<GamepadAxis>();

    public static KeyboardKey[] CodesFor(Key key) => key switch
    {
        // Action keys are pressed through their bindings, never by a key of their own.
        _ when key.IsActionKey() => [],
        >= Key.A and <= Key.Z => [KeyboardKey.A + (key - Key.A)],
        >= Key.Digit0 and <= Key.Digit9 => [KeyboardKey.Zero + (key - Key.Digit0), KeyboardKey.Kp0 + (key - Key.Digit0)],
        >= Key.F1 and <= Key.F12 => [KeyboardKey.F1 + (key - Key.F1)],
        Key.Up => [KeyboardKey.Up],
        Key.Down => [KeyboardKey.Down],
        Key.Left => [KeyboardKey.Left],
        Key.Right => [KeyboardKey.Right],
        Key.Space => [KeyboardKey.Space],
        Key.Enter => [KeyboardKey.Enter, KeyboardKey.KpEnter],
        Key.Escape => [KeyboardKey.Escape],
        Key.Backspace => [KeyboardKey.Backspace],
        Key.Tab => [KeyboardKey.Tab],
        Key.Shift => [KeyboardKey.LeftShift, KeyboardKey.RightShift],
        Key.Control => [KeyboardKey.LeftControl, KeyboardKey.RightControl],
        Key.Alt => [KeyboardKey.LeftAlt, KeyboardKey.RightAlt],
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, "No window key for this game key"),
    };

    /// <summary>Face buttons by position: A is the bottom one, B the right, X the left, Y the top.</summary>
    public static Raylib_cs.GamepadButton CodeFor(GamepadButton button) => button switch
    {
        GamepadButton.A => Raylib_cs.GamepadButton.RightFaceDown,
        GamepadButton.B => Raylib_cs.GamepadButton.RightFaceRight,
        GamepadButton.X => Raylib_cs.GamepadButton.RightFaceLeft,
        GamepadButton.Y => Raylib_cs.GamepadButton.RightFaceUp,
        GamepadButton.Start => Raylib_cs.GamepadButton.MiddleRight,
        GamepadButton.Back => Raylib_cs.GamepadButton.MiddleLeft,
        GamepadButton.LeftBumper => Raylib_cs.GamepadButton.LeftTrigger1,
        GamepadButton.RightBumper => Raylib_cs.GamepadButton.RightTrigger1,
        GamepadButton.DPadUp => Raylib_cs.GamepadButton.LeftFaceUp,
        GamepadButton.DPadDown => Raylib_cs.GamepadButton.LeftFaceDown,
        GamepadButton.DPadLeft => Raylib_cs.GamepadButton.LeftFaceLeft,
        GamepadButton.DPadRight => Raylib_cs.GamepadButton.LeftFaceRight,
        _ => throw new ArgumentOutOfRangeException(nameof(button), button, "No pad button for this game button"),
    };

    /// <summary>
    /// A pad axis as the game reads it, from the window's raw readings: the window's sticks grow downwards and its
    /// triggers rest at -1; the game's sticks grow upwards and its triggers rest at 0.
    /// </summary>
    public static float AxisValue(GamepadAxis axis, Func<Raylib_cs.GamepadAxis, float> raw) => axis switch
    {
        GamepadAxis.LeftStickX => raw(Raylib_cs.GamepadAxis.LeftX),
        GamepadAxis.LeftStickY => -raw(Raylib_cs.GamepadAxis.LeftY),
        GamepadAxis.RightStickX => raw(Raylib_cs.GamepadAxis.RightX),
        GamepadAxis.RightStickY => -raw(Raylib_cs.GamepadAxis.RightY),
        GamepadAxis.LeftTrigger => (raw(Raylib_cs.GamepadAxis.LeftTrigger) + 1) / 2,
        GamepadAxis.RightTrigger => (raw(Raylib_cs.GamepadAxis.RightTrigger) + 1) / 2,
        _ => throw new ArgumentOutOfRangeException(nameof(axis), axis, "No pad axis for this game axis"),
    };
}
