using System.Globalization;
using Curbline.Engine.Platform;

namespace Curbline.Engine.Storage;

/// <summary>
/// Persistent integers, floats and strings under case-sensitive keys; one value per key, so writing a key
/// with another type replaces the old value. Stored as progress.json in the data folder (format described
/// on <see cref="KeyValueFile"/>). Every write reaches the disk at once through an atomic replace.
/// <para>
/// Reading an entry as another type:
/// a float read of an integer returns the integer;
/// an integer read of a float rounds away from zero (0.2 → 1, -0.2 → -1, 0 → 0, 2.0 → 2), NaN gives the
/// default and values beyond the int range saturate;
/// a string read of a number returns its invariant text (floats in round-trip form);
/// a number read of a string returns the value when the string is an invariant number, rounded away from
/// zero for integer reads ("3.5" → 4, "12" → 12), and otherwise the default.
/// </para>
/// <para>
/// The file is an edge, so it fails soft: a missing file is an empty store; an unreadable or corrupted one is
/// moved aside as progress.json.corrupt-&lt;UTC time&gt;, logged, and the store starts from defaults; a failed
/// write is logged while the value still changes in memory, so the game keeps running.
/// </para>
/// </summary>
public sealed class KeyValueStore
{
    public const string FileName = "progress.json";

    readonly Dictionary<string, StoredValue> entries = new(StringComparer.Ordinal);
    readonly Lock gate = new();
    readonly DataFolder? folder;
    readonly DebugLog log;
    bool saveFailing;

    KeyValueStore(DataFolder? folder, DebugLog log)
    {
        this.folder = folder;
        this.log = log;
    }

    /// <summary>Path of the backing file, or null for an in-memory store.</summary>
    public string? FilePath => folder?.PathOf(FileName);

    /// <summary>Loads the store from the data folder; never throws over the file's state.</summary>
    public static KeyValueStore Open(DataFolder folder, DebugLog log)
    {
        var store = new KeyValueStore(folder, log);
        store.Load(folder.PathOf(FileName));
        return store;
    }

    /// <summary>A store that keeps values only for the lifetime of the object.</summary>
    public static KeyValueStore InMemory() => new(null, new DebugLog());

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (gate) return entries.TryGetValue(key, out var v) ? v.AsInt(defaultValue) : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (gate) return entries.TryGetValue(key, out var v) ? v.AsFloat(defaultValue) : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (gate) return entries.TryGetValue(key, out var v) ? v.AsString() : defaultValue;
    }

    public bool HasKey(string key)
    {
        lock (gate) return entries.ContainsKey(key);
    }

    public void SetInt(string key, int value) => Set(key, StoredValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, StoredValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, StoredValue.Of(value));
    }

    public void DeleteKey(string key)
    {
        lock (gate)
        {
            if (entries.Remove(key)) Save();
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            entries.Clear();
            Save();
        }
    }

    void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            entries[key] = value;
            Save();
        }
    }

    void Load(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Line($"Could not read progress file {path} ({e.Message}); starting from defaults.");
            return;
        }

        try
        {
            foreach (var (key, value) in KeyValueFile.Parse(bytes)) entries[key] = value;
        }
        catch (FormatException e)
        {
            SetAside(path, e.Message);
        }
    }

    // The bad file is kept rather than overwritten by the next save, so a player's progress can still be rescued by hand.
    void SetAside(string path, string problem)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        try
        {
            File.Move(path, aside);
            log.Line($"Progress file {path} is corrupted ({problem}); kept it as {aside} and started from defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Line($"Progress file {path} is corrupted ({problem}) and could not be moved aside ({e.Message}); starting from defaults.");
        }
    }

    void Save()
    {
        if (folder is null) return;
        var path = folder.PathOf(FileName);
        try
        {
            folder.EnsureExists();
            AtomicFile.Write(path, KeyValueFile.Serialize(entries));
            saveFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // One line per run of failures: a game saving every lap shouldn't flood the log from a full disk.
            if (!saveFailing) log.Line($"Could not save progress to {path} ({e.Message}); changes are kept in memory only.");
            saveFailing = true;
        }
    }
}
