/*
 * Gives keys their short button text, which KeyMap shows for the physical key bound to a slot.
 */
using Curbline.Engine.Input;

namespace Curbline.Game.Core.Settings;

/// <summary>How a key is written on a key button.</summary>
public static class KeyNames
{
    /// <summary>
    /// Digits are offset from Digit0, so Digit7 gives '0' + 7, "7"; a key without its own case
    /// shows its enum name.
    /// </summary>
    public static string Label(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        Key.Up => "\u2191",
        Key.Down => "\u2193",
        Key.Left => "\u2190",
        Key.Right => "\u2192",
        Key.Escape => "Esc",
        Key.Control => "Ctrl",
        Key.Backspace => "Bksp",
        _ => key.ToString(),
    };
}
