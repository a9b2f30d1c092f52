using Curbline.Engine.Input;

namespace Curbline.Packages.Vehicles;

/// <summary>
/// Driving from the keyboard and gamepad: W/S or Up/Down for throttle and brake, A/D or Left/Right to steer,
/// Space handbrake, Shift nitro; right and left triggers, left stick, right bumper handbrake, X nitro.
/// </summary>
internal static class KeyboardAndGamepad
{
    public static CarInput Read(InputState input)
    {
        float keyThrottle = input.IsHeld(Key.W) || input.IsHeld(Key.Up) ? 1f : 0f;
        float keyBrake = input.IsHeld(Key.S) || input.IsHeld(Key.Down) ? 1f : 0f;
        float keySteer = (input.IsHeld(Key.D) || input.IsHeld(Key.Right) ? 1f : 0f) - (input.IsHeld(Key.A) || input.IsHeld(Key.Left) ? 1f : 0f);
        var keys = new CarInput(keyThrottle, keyBrake, keySteer, input.IsHeld(Key.Space) ? 1f : 0f, input.IsHeld(Key.Shift));
        if (!input.GamepadConnected) return keys;
        var pad = new CarInput(
            input.Axis(GamepadAxis.RightTrigger),
            input.Axis(GamepadAxis.LeftTrigger),
            input.Axis(GamepadAxis.LeftStickX),
            input.IsHeld(GamepadButton.RightBumper) ? 1f : 0f,
            input.IsHeld(GamepadButton.X));
        return CarInput.Combine(keys, pad);
    }
}
