using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Curbline.Engine.Input;
using Curbline.Engine.Platform;
using Curbline.Engine.Storage;

namespace Curbline.Game.Core.Settings;

/// <summary>
/// "settings.json" in the data folder: one entry per setting, read each on its own, so a damaged or hand-edited
/// file keeps every entry it can and falls back to the default for the rest, with one log line naming them. Written
/// whole and atomically after every change. A new setting is one more entry in <see cref="Read"/> and <see cref="Write"/>.
/// </summary>
public static class PlayerSettingsFile
{
    public const string FileName = "settings.json";
    const string Window = "window", Cap = "frameRateCap", Graphics = "graphics", KeysEntry = "keys", GhostsEntry = "ghosts",
        AwayEntry = "pauseWhenAway";

    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public static string PathIn(DataFolder folder) => folder.PathOf(FileName);

    /// <summary>The settings in <paramref name="folder"/>, defaults where the file has none or a bad one; saving writes back there.</summary>
    public static PlayerSettings Load(DataFolder folder, DebugLog log)
    {
        var settings = new PlayerSettings();
        var path = PathIn(folder);
        if (File.Exists(path))
        {
            var ignored = new List<string>();
            try
            {
                if (JsonNode.Parse(File.ReadAllText(path)) is JsonObject root) Read(root, settings, ignored);
                else ignored.Add("the whole file");
            }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
            {
                ignored.Add("the whole file");
            }
            if (ignored.Count > 0) log.Line($"{FileName}: using defaults for {string.Join(", ", ignored)}");
        }
        settings.Saved = s => Save(folder, s, log);
        return settings;
    }

    static void Read(JsonObject root, PlayerSettings settings, List<string> ignored)
    {
        var mode = WindowMode.Windowed;
        if (root[Window] is { } window)
        {
            if (Named<WindowMode>(window) is { } named) mode = named;
            else ignored.Add(Window);
        }
        int cap = PlayerSettings.DefaultFrameRateCap;
        if (root[Cap] is { } capNode)
        {
            if (capNode.GetValueKind() == JsonValueKind.Number && capNode.GetValue<double>() is var value
                && PlayerSettings.FrameRateCaps.Contains((int)value) && value == (int)value)
                cap = (int)value;
            else ignored.Add(Cap);
        }
        var quality = GraphicsQuality.Medium;
        if (root[Graphics] is { } graphics)
        {
            if (Named<GraphicsQuality>(graphics) is { } named) quality = named;
            else ignored.Add(Graphics);
        }
        bool ghosts = true;
        if (root[GhostsEntry] is { } ghostsNode)
        {
            if (ghostsNode.GetValueKind() is JsonValueKind.True or JsonValueKind.False) ghosts = ghostsNode.GetValue<bool>();
            else ignored.Add(GhostsEntry);
        }
        bool pauseAway = true;
        if (root[AwayEntry] is { } awayNode)
        {
            if (awayNode.GetValueKind() is JsonValueKind.True or JsonValueKind.False) pauseAway = awayNode.GetValue<bool>();
            else ignored.Add(AwayEntry);
        }
        settings.Load(mode, cap, quality, ghosts, pauseAway);
        if (root[KeysEntry] is JsonObject keys) ReadKeys(keys, settings.Keys, ignored);
        else if (root[KeysEntry] != null) ignored.Add(KeysEntry);
    }

    /// <summary>Each action's keys, in slot order; an unknown action, a key that is not a key, or one already taken leaves that action as it was.</summary>
    static void ReadKeys(JsonObject keys, KeyMap map, List<string> ignored)
    {
        var taken = new HashSet<Key>();
        foreach (var (name, node) in keys)
        {
            var action = ControlActions.Named(name);
            var bound = action != null && node is JsonArray list && list.Count == action.Keys.Length ? ParseKeys(list) : null;
            if (bound == null || bound.Any(taken.Contains))
            {
                ignored.Add($"{KeysEntry}.{name}");
                continue;
            }
            taken.UnionWith(bound);
            for (int i = 0; i < bound.Length; i++) map.Rebind(action!.Keys[i], bound[i]);
        }
    }

    static Key[]? ParseKeys(JsonArray list)
    {
        var parsed = new Key[list.Count];
        for (int i = 0; i < list.Count; i++)
        {
            if (Named<Key>(list[i]) is not { } key) return null;
            parsed[i] = key;
        }
        return parsed;
    }

    /// <summary>A value of <typeparamref name="T"/> written by its name; numbers are refused, as they would parse as any value.</summary>
    static T? Named<T>(JsonNode? node) where T : struct, Enum
    {
        if (node is not JsonValue value || value.GetValueKind() != JsonValueKind.String) return null;
        var text = value.GetValue<string>();
        if (text.Length == 0 || char.IsDigit(text[0]) || text[0] == '-' || text[0] == '+') return null;
        return Enum.TryParse(text, ignoreCase: true, out T parsed) && Enum.IsDefined(parsed) ? parsed : null;
    }

    static JsonObject Write(PlayerSettings settings)
    {
        var keys = new JsonObject();
        foreach (var action in ControlActions.All)
            keys[action.Name] = new JsonArray([.. action.Keys.Select(k => (JsonNode)settings.Keys.PhysicalFor(k).ToString())]);
        return new JsonObject
        {
            [Window] = settings.WindowMode.ToString(),
            [Cap] = settings.FrameRateCap,
            [Graphics] = settings.Quality.ToString(),
            [GhostsEntry] = settings.Ghosts,
            [AwayEntry] = settings.PauseWhenAway,
            [KeysEntry] = keys,
        };
    }

    static void Save(DataFolder folder, PlayerSettings settings, DebugLog log)
    {
        try
        {
            folder.EnsureExists();
            AtomicFile.Write(PathIn(folder), Encoding.UTF8.GetBytes(Write(settings).ToJsonString(Indented)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Line($"Could not save {FileName} ({e.Message}); the settings hold for this run only");
        }
    }
}
