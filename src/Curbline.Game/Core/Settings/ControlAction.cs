using Curbline.Engine.Input;

namespace Curbline.Game.Core.Settings;

/// <summary>
/// Something the player does with a key: the keys the game reads for it (each is one rebindable slot), the keys that
/// press them until the player rebinds them (the slots themselves unless given), the pad control that does it too,
/// for the controls list, and the one pad button the list offers to rebind, when it is one button.
/// </summary>
public sealed record ControlAction(string Name, string Group, Key[] Keys, string Pad, Key[]? Defaults = null, GamepadButton? PadSlot = null)
{
    public Key[] DefaultKeys => Defaults ?? Keys;
}
