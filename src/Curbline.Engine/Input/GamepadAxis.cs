namespace Curbline.Engine.Input;

/// <summary>Sticks run -1..1 (y positive is up); triggers run 0..1.</summary>
public enum GamepadAxis
{
    LeftStickX, LeftStickY,
    RightStickX, RightStickY,
    LeftTrigger, RightTrigger,
}
