namespace Curbline.Engine.Input;

/// <summary>How a pad button is written on a prompt's cap.</summary>
public static class GamepadNames
{
    public static string Label(GamepadButton button) => button switch
    {
        GamepadButton.LeftBumper => "LB",
        GamepadButton.RightBumper => "RB",
        GamepadButton.DPadUp => "Pad \u2191",
        GamepadButton.DPadDown => "Pad \u2193",
        GamepadButton.DPadLeft => "Pad \u2190",
        GamepadButton.DPadRight => "Pad \u2192",
        _ => button.ToString(),
    };
}
