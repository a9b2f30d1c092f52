using Curbline.Engine.Input;

namespace Curbline.Game.Core.Settings;

/// <summary>
/// Which physical pad button presses each pad button the game reads: the face buttons, Start, Back and the bumpers.
/// Every button starts on itself; rebinding one to a button another holds swaps the two, as with keys. The d-pad,
/// sticks and triggers keep their places: they steer, drive and move the focus.
/// </summary>
public sealed class PadMap
{
    public static readonly GamepadButton[] Slots =
        [GamepadButton.A, GamepadButton.B, GamepadButton.X, GamepadButton.Y, GamepadButton.Start, GamepadButton.Back, GamepadButton.LeftBumper, GamepadButton.RightBumper];

    readonly Dictionary<GamepadButton, GamepadButton> physical = Slots.ToDictionary(b => b, b => b);

    public int Version { get; private set; }

    /// <summary>While the controls list waits for a pad button, the host reports the pad as it is.</summary>
    public bool Capturing { get; set; }

    public static bool IsSlot(GamepadButton button) => Slots.Contains(button);

    public GamepadButton PhysicalFor(GamepadButton gameButton) => physical.GetValueOrDefault(gameButton, gameButton);

    /// <summary>The physical button to read for <paramref name="gameButton"/> this frame.</summary>
    public GamepadButton Read(GamepadButton gameButton) => Capturing ? gameButton : PhysicalFor(gameButton);

    public bool IsDefault => physical.All(p => p.Key == p.Value);

    public IReadOnlyDictionary<GamepadButton, GamepadButton> Changed => physical.Where(p => p.Key != p.Value).ToDictionary(p => p.Key, p => p.Value);

    public void Rebind(GamepadButton slot, GamepadButton button)
    {
        if (!IsSlot(slot) || !IsSlot(button)) throw new ArgumentException($"{slot} or {button} is not a rebindable pad button", nameof(slot));
        var old = physical[slot];
        if (old == button) return;
        var holder = physical.First(p => p.Value == button).Key;
        physical[holder] = old;
        physical[slot] = button;
        Version++;
    }

    public void Reset()
    {
        foreach (var slot in Slots) physical[slot] = slot;
        Version++;
    }
}
