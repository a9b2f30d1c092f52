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
/// The file is an edge, so it fails soft and never stops the game from starting: a missing file is an empty
/// store; a damaged one keeps every entry that can still be read, drops the others with a log line each, and
/// is kept byte for byte as progress.json.corrupt-&lt;UTC time&gt; beside the repaired file; a file that can't be
/// read at all (not a plain file, or larger than <see cref="MaxFileBytes"/>) is renamed aside and the store starts
/// from defaults. While another game holds the folder the store reads it and writes nothing. A failed write is logged while the value
/// still changes in memory, so the game keeps running.
/// </para>
/// <para>
/// Several keys that one event changes are written with <see cref="Batch"/>, in one atomic replace, so a
/// kill keeps all of them or none.
/// </para>
/// </summary>
public sealed class KeyValueStore
{
    internal const string FileName = "progress.json";

    readonly Dictionary<string, StoredValue> entries = new(StringComparer.Ordinal);
    readonly Lock gate = new();
    readonly DataFolder? folder;
    readonly DebugLog log;
    bool saveFailing;
    int batchDepth;

    KeyValueStore(DataFolder? folder, DebugLog log)
    {
        this.folder = folder;
        this.log = log;
    }

    /// <summary>Path of the backing file, or null for an in-memory store.</summary>
    internal string? FilePath => folder?.PathOf(FileName);

    /// <summary>Loads the store from the data folder; never throws over the file's state.</summary>
    public static KeyValueStore Open(DataFolder folder, DebugLog log)
    {
        var store = new KeyValueStore(folder, log);
        store.Load(folder.PathOf(FileName));
        return store;
    }

    /// <summary>A store that keeps values only for the lifetime of the object.</summary>
    public static KeyValueStore InMemory() => new(null, new DebugLog());

    /// <summary>An in-memory store that starts with this one's values: what a run that must leave no trace writes to.</summary>
    public KeyValueStore ScratchCopy()
    {
        var copy = InMemory();
        lock (gate)
            foreach (var (key, value) in entries) copy.entries[key] = value;
        return copy;
    }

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

    internal void DeleteAll()
    {
        lock (gate)
        {
            entries.Clear();
            Save();
        }
    }

    /// <summary>
    /// Runs <paramref name="write"/> with every save held back, then saves once, so the file gets all of its
    /// changes or none. Reads inside see the changes made so far; a batch inside a batch joins it. Should
    /// <paramref name="write"/> throw, the store returns to what it held before and nothing is saved.
    /// </summary>
    public void Batch(Action write)
    {
        ArgumentNullException.ThrowIfNull(write);
        lock (gate)
        {
            var before = batchDepth == 0 ? new Dictionary<string, StoredValue>(entries, StringComparer.Ordinal) : null;
            batchDepth++;
            bool done = false;
            try
            {
                write();
                done = true;
            }
            finally
            {
                batchDepth--;
                if (before != null && done) Save();
                else if (before != null)
                {
                    entries.Clear();
                    foreach (var (key, value) in before) entries[key] = value;
                }
            }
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

    /// <summary>A bound far above any real store, so a device or a huge file can't take the game's memory.</summary>
    internal const int MaxFileBytes = 8 * 1024 * 1024;

    void Load(string path)
    {
        var file = DurableFile.Read(path, MaxFileBytes);
        if (file.Missing) return;
        if (file.Bytes is not { } bytes)
        {
            MoveAside(path, file.Problem!);
            return;
        }

        KeyValueFile.ReadResult read;
        try
        {
            read = KeyValueFile.Read(bytes);
        }
        catch (Exception e)
        {
            // The reader is meant never to throw; should it, the file still must not stop the game from starting.
            read = new KeyValueFile.ReadResult(new Dictionary<string, StoredValue>(StringComparer.Ordinal), [e.Message]);
        }
        foreach (var (key, value) in read.Entries) entries[key] = value;
        if (read.Problems.Count > 0) KeepAside(path, bytes, read.Problems);
    }

    void KeepAside(string path, byte[] original, IReadOnlyList<string> problems)
    {
        string outcome = entries.Count == 0 ? "started from defaults" : $"kept its {entries.Count} readable entries";
        if (DamagedFile.KeepCopy(folder!, FileName, original, out var failure) is not { } aside)
        {
            log.Line($"Progress file {path} is damaged ({string.Join("; ", problems)}) and no copy could be kept ({failure}); {outcome}.");
            return;
        }
        if (problems.Count == 1)
            log.Line($"Progress file {path} is damaged ({problems[0]}); kept the original as {aside} and {outcome}.");
        else
        {
            foreach (var problem in problems) log.Line($"Progress file {path}: {problem}.");
            log.Line($"Kept the original progress file as {aside} and {outcome}.");
        }
        Save();
    }

    void MoveAside(string path, string problem)
    {
        if (DamagedFile.MoveAside(folder!, FileName, out var failure) is { } aside)
            log.Line($"Could not read progress file {path} ({problem}); kept it as {aside} and started from defaults.");
        else
            log.Line($"Could not read progress file {path} ({problem}) nor move it aside ({failure}); starting from defaults.");
    }

    void Save()
    {
        if (folder is null || batchDepth > 0) return;
        if (folder.Replace(FileName, KeyValueFile.Serialize(entries)) is { } problem)
        {
            // One line per run of failures: a game saving every lap shouldn't flood the log from a full disk.
            if (!saveFailing) log.Line($"Could not save progress to {folder.PathOf(FileName)} ({problem}); changes are kept in memory only.");
            saveFailing = true;
        }
        else saveFailing = false;
    }
}
