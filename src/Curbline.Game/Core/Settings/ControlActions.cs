using Curbline.Engine.Input;

namespace Curbline.Game.Core.Settings;

/// <summary>
/// Every driving, puzzle and menu action with its default keys, in the order the controls list shows them. No key
/// presses two slots that can run at once; the puzzle's actions, which never run beside driving, read action keys of
/// their own and may share a key with a driving action (Hint and Horn are both H) or with the menus' back key.
/// </summary>
public static class ControlActions
{
    public const string Driving = "Driving", Puzzle = "Traffic-jam puzzle", Menus = "Menus and window";

    public static readonly IReadOnlyList<ControlAction> All =
    [
        new("Throttle", Driving, [Key.W, Key.Up], "Right trigger"),
        new("Brake and reverse", Driving, [Key.S, Key.Down], "Left trigger"),
        new("Steer left", Driving, [Key.A, Key.Left], "Left stick"),
        new("Steer right", Driving, [Key.D, Key.Right], "Left stick"),
        new("Handbrake", Driving, [Key.Space], ""),
        new("Horn", Driving, [Key.H], ""),
        new("Camera", Driving, [Key.C], "Y", PadSlot: GamepadButton.Y),
        new("Engine", Driving, [Key.E], ""),
        new("Nitro", Driving, [Key.Shift], "X", PadSlot: GamepadButton.X),
        new("Pick next car", Puzzle, [Key.NextPiece], "Bumpers", [Key.Tab]),
        new("Undo", Puzzle, [Key.Undo], "X", [Key.Z], GamepadButton.X),
        new("Restart", Puzzle, [Key.Restart], "Back", [Key.R], GamepadButton.Back),
        new("Hint", Puzzle, [Key.Hint], "Y", [Key.H], GamepadButton.Y),
        new("Levels", Puzzle, [Key.Levels], "B", [Key.Escape], GamepadButton.B),
        new("Pause and back", Menus, [Key.Escape], "Start / B"),
        new("Start and confirm", Menus, [Key.Enter], "A", PadSlot: GamepadButton.A),
        new("Next button", Menus, [Key.Tab], ""),
        new("Full screen", Menus, [Key.F11], ""),
        new("Frame rate", Menus, [Key.F3], ""),
    ];

    /// <summary>Every rebindable slot: the game key it stands for.</summary>
    public static IEnumerable<Key> Slots => All.SelectMany(a => a.Keys);

    public static ControlAction? Named(string name) => All.FirstOrDefault(a => a.Name == name);

    /// <summary>The action a slot belongs to.</summary>
    public static ControlAction Of(Key slot) => All.First(a => a.Keys.Contains(slot));

    /// <summary>The key that presses <paramref name="slot"/> until the player rebinds it.</summary>
    public static Key DefaultFor(Key slot)
    {
        var action = Of(slot);
        return action.DefaultKeys[Array.IndexOf(action.Keys, slot)];
    }

    /// <summary>
    /// Whether two slots' actions can be wanted at one moment, so one key must never press both: the puzzle runs
    /// alone, so its actions clash only with each other.
    /// </summary>
    public static bool Clash(Key a, Key b) => (Of(a).Group == Puzzle) == (Of(b).Group == Puzzle);
}
