using Curbline.Engine.Input;

namespace Curbline.Packages.Vehicles;

/// <summary>
/// Driving from the keyboard and gamepad: W/S or Up/Down for throttle and brake, A/D or Left/Right to steer,
/// Space handbrake, Shift nitro; right and left triggers, left stick, right bumper handbrake, X nitro.
/// </summary>
internal static class KeyboardAndGamepad
{
    /// <summary>How far the stick may rest off centre without steering: a worn stick never drifts the car.</summary>
    internal const float StickDeadzone = 0.15f;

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
            OutsideDeadzone(input.Axis(GamepadAxis.LeftStickX)),
            input.IsHeld(GamepadButton.RightBumper) ? 1f : 0f,
            input.IsHeld(GamepadButton.X));
        return CarInput.Combine(keys, pad);
    }

    /// <summary>The stick's deflection with the deadzone taken out, rescaled so the edge is still full lock.</summary>
    internal static float OutsideDeadzone(float axis)
    {
        float beyond = MathF.Abs(axis) - StickDeadzone;
        return beyond <= 0f ? 0f : MathF.Sign(axis) * MathF.Min(1f, beyond / (1f - StickDeadzone));
    }
}
