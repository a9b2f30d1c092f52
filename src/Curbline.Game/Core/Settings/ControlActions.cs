using Curbline.Engine.Input;

namespace Curbline.Game.Core.Settings;

/// <summary>Every driving and menu action with its default keys, in the order the controls list shows them. No key is in two slots.</summary>
public static class ControlActions
{
    public const string Driving = "Driving", Menus = "Menus and window";

    public static readonly IReadOnlyList<ControlAction> All =
    [
        new("Throttle", Driving, [Key.W, Key.Up], "Right trigger"),
        new("Brake and reverse", Driving, [Key.S, Key.Down], "Left trigger"),
        new("Steer left", Driving, [Key.A, Key.Left], "Left stick"),
        new("Steer right", Driving, [Key.D, Key.Right], "Left stick"),
        new("Handbrake", Driving, [Key.Space], ""),
        new("Horn", Driving, [Key.H], ""),
        new("Camera", Driving, [Key.C], "Y"),
        new("Engine", Driving, [Key.E], ""),
        new("Nitro", Driving, [Key.Shift], "X"),
        new("Pause and back", Menus, [Key.Escape], "Start / B"),
        new("Start and confirm", Menus, [Key.Enter], "A"),
        new("Next button", Menus, [Key.Tab], ""),
        new("Full screen", Menus, [Key.F11], ""),
        new("Frame rate", Menus, [Key.F3], ""),
    ];

    /// <summary>Every rebindable slot: the game key it stands for.</summary>
    public static IEnumerable<Key> Slots => All.SelectMany(a => a.Keys);

    public static ControlAction? Named(string name) => All.FirstOrDefault(a => a.Name == name);
}
