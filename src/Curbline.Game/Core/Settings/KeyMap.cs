using Curbline.Engine.Input;

namespace Curbline.Game.Core.Settings;

/// <summary>
/// Which physical key presses each game key the actions read. Every slot starts on its action's default key;
/// rebinding a slot to a key a clashing slot holds (<see cref="ControlActions.Clash"/>) swaps the two, so no key ever
/// does two things at once and no action is left without a key. Keys that are no slot's pass through as themselves.
/// Key caps name the physical key of their slot.
/// </summary>
public sealed class KeyMap : IKeyCaptions
{
    readonly Dictionary<Key, Key> physical = ControlActions.Slots.ToDictionary(k => k, ControlActions.DefaultFor);

    /// <summary>Counts changes, so a host can rebuild what it derives from the map only when it changed.</summary>
    public int Version { get; private set; }

    /// <summary>While the controls list waits for a key, the host reports keys as they are, so the press is the real key.</summary>
    public bool Capturing { get; set; }

    public static bool IsSlot(Key key) => ControlActions.Slots.Contains(key);

    /// <summary>The physical key that presses <paramref name="gameKey"/>.</summary>
    public Key PhysicalFor(Key gameKey) => physical.GetValueOrDefault(gameKey, gameKey);

    public string? CaptionFor(Key key) => IsSlot(key) ? KeyNames.Label(PhysicalFor(key)) : null;

    public bool IsDefault => physical.All(p => ControlActions.DefaultFor(p.Key) == p.Value);

    /// <summary>Whether the game should see <paramref name="gameKey"/> held, given which physical keys are down.</summary>
    public bool IsHeld(Key gameKey, Func<Key, bool> physicalDown) => physicalDown(Capturing ? gameKey : PhysicalFor(gameKey));

    /// <summary>Binds <paramref name="slot"/> to <paramref name="key"/>; the slot that had that key takes this one's old key.</summary>
    public void Rebind(Key slot, Key key)
    {
        if (!physical.TryGetValue(slot, out var old)) throw new ArgumentException($"{slot} is not a rebindable key", nameof(slot));
        if (old == key) return;
        foreach (var (other, bound) in physical)
            if (bound == key && ControlActions.Clash(slot, other))
            {
                physical[other] = old;
                break;
            }
        physical[slot] = key;
        Version++;
    }

    public void Reset()
    {
        foreach (var slot in physical.Keys.ToList()) physical[slot] = ControlActions.DefaultFor(slot);
        Version++;
    }

    /// <summary>The bindings that differ from the defaults, slot to key.</summary>
    public IReadOnlyDictionary<Key, Key> Changed =>
        physical.Where(p => ControlActions.DefaultFor(p.Key) != p.Value).ToDictionary(p => p.Key, p => p.Value);
}
