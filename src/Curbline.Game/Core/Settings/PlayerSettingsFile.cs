using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Curbline.Engine.Platform;
using Curbline.Engine.Storage;

namespace Curbline.Game.Core.Settings;

/// <summary>
/// "settings.json" in the data folder. Read entry by entry (<see cref="PlayerSettingsReader"/>), so a damaged or
/// hand-edited file keeps every entry it can and falls back to the default for the rest; the original is then kept
/// beside it as settings.json.corrupt-&lt;UTC time&gt;, the repaired file replaces it, and one log line names what was
/// dropped. Written whole and atomically after every change. A new setting is one more entry in the reader and in
/// <see cref="Write"/>.
/// </summary>
public static class PlayerSettingsFile
{
    public const string FileName = "settings.json";
    /// <summary>Far above any real file, so a device or a huge file can't take the game's memory.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public static string PathIn(DataFolder folder) => folder.PathOf(FileName);

    /// <summary>The settings in <paramref name="folder"/>, defaults where the file has none or a bad one; saving writes back there.</summary>
    public static PlayerSettings Load(DataFolder folder, DebugLog log)
    {
        var settings = new PlayerSettings();
        var file = DurableFile.Read(PathIn(folder), MaxFileBytes);
        if (file.Bytes is { } bytes)
        {
            var read = PlayerSettingsReader.Read(bytes);
            settings.Load(read.Window, read.FrameRateCap, read.Quality, read.Ghosts, read.PauseWhenAway, read.Place);
            foreach (var (action, keys) in read.Bindings)
                for (int i = 0; i < keys.Length; i++) settings.Keys.Rebind(action.Keys[i], keys[i]);
            foreach (var (slot, button) in read.PadBindings) settings.Pad.Rebind(slot, button);
            if (!read.Sound) Repair(folder, bytes, read, settings, log);
        }
        else if (file.Problem is { } problem)
        {
            var aside = DamagedFile.MoveAside(folder, FileName, out var failure);
            log.Line($"{FileName}: could not be read ({problem}); using defaults for everything and "
                + (aside != null ? $"kept it as {aside}" : $"left it where it is ({failure})"));
        }
        settings.Saved = s => Save(folder, s, log);
        return settings;
    }

    static void Repair(DataFolder folder, byte[] original, PlayerSettingsReader.Result read, PlayerSettings settings, DebugLog log)
    {
        var dropped = new List<string>();
        if (read.Defaulted.Count > 0) dropped.Add($"using defaults for {string.Join(", ", read.Defaulted)}");
        if (read.Repeated.Count > 0) dropped.Add($"ignored a second {string.Join(", ", read.Repeated)}");
        if (read.Damage != null) dropped.Add(read.Damage);
        var aside = DamagedFile.KeepCopy(folder, FileName, original, out var failure);
        log.Line($"{FileName}: {string.Join("; ", dropped)}; " + (aside != null ? $"kept the original as {aside}" : $"no copy kept ({failure})"));
        if (aside != null) Save(folder, settings, log);
    }

    static JsonObject Write(PlayerSettings settings)
    {
        var keys = new JsonObject();
        foreach (var action in ControlActions.All)
            keys[action.Name] = new JsonArray([.. action.Keys.Select(k => (JsonNode)settings.Keys.PhysicalFor(k).ToString())]);
        var file = new JsonObject
        {
            [PlayerSettingsReader.Window] = settings.WindowMode.ToString(),
            [PlayerSettingsReader.Cap] = settings.FrameRateCap,
            [PlayerSettingsReader.Graphics] = settings.Quality.ToString(),
            [PlayerSettingsReader.GhostsEntry] = settings.Ghosts,
            [PlayerSettingsReader.AwayEntry] = settings.PauseWhenAway,
            [PlayerSettingsReader.KeysEntry] = keys,
        };
        var pad = new JsonObject();
        foreach (var slot in PadMap.Slots) pad[slot.ToString()] = settings.Pad.PhysicalFor(slot).ToString();
        file[PlayerSettingsReader.PadEntry] = pad;
        if (settings.WindowPlace is { } place)
            file[PlayerSettingsReader.PlaceEntry] = new JsonObject
            {
                [PlayerSettingsReader.PlaceX] = place.X,
                [PlayerSettingsReader.PlaceY] = place.Y,
                [PlayerSettingsReader.PlaceWidth] = place.Width,
                [PlayerSettingsReader.PlaceHeight] = place.Height,
            };
        return file;
    }

    static void Save(DataFolder folder, PlayerSettings settings, DebugLog log)
    {
        if (folder.Replace(FileName, Encoding.UTF8.GetBytes(Write(settings).ToJsonString(Indented))) is { } problem)
            log.Line($"Could not save {FileName} ({problem}); the settings hold for this run only");
    }
}
