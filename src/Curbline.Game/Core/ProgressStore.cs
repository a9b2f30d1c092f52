using Curbline.Engine.Core;
using Curbline.Engine.Storage;

namespace Curbline.Game.Core;

/// <summary>
/// The game's persistent progress: coins, owned cars, level counters, unlocks and audio settings. Every call
/// goes to the durable store bound into the current game's services; a missing entry reads as the caller's
/// default, and writing a key replaces its value whatever type it had. "Music" and "Vehicle" + n are written
/// with two types; reading one as the other type follows the store's conversion rules (a float read of an int
/// gives the int, an int read of a float rounds away from zero).
/// </summary>
public static class ProgressStore
{
    /// <summary>Points every later call in the current game at <paramref name="backing"/>: the player's store, or a test's own.</summary>
    public static void Bind(KeyValueStore backing) => CurrentWorld.Services.Set(backing);

    static KeyValueStore Store =>
        CurrentWorld.Services.Find<KeyValueStore>()
        ?? throw new InvalidOperationException("ProgressStore is not bound to a store; bind one at start-up");

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    /// <summary>
    /// Writes every key <paramref name="write"/> sets in one durable save, so a kill keeps all of them or none. Use
    /// it wherever one event changes several keys (a level completed, a purchase, a race result, an unlock).
    /// </summary>
    public static void Batch(Action write) => Store.Batch(write);

    /// <summary>True when an entry of any type exists under the key.</summary>
    public static bool HasKey(string key) => Store.HasKey(key);
}
