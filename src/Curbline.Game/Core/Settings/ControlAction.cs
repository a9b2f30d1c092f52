using Curbline.Engine.Input;

namespace Curbline.Game.Core.Settings;

/// <summary>
/// Something the player does with a key: the keys the game reads for it (each is one rebindable slot), the keys that
/// press them until the player rebinds them (the slots themselves unless given), and the pad control that does it
/// too, for the controls list.
/// </summary>
public sealed record ControlAction(string Name, string Group, Key[] Keys, string Pad, Key[]? Defaults = null)
{
    public Key[] DefaultKeys => Defaults ?? Keys;
}
