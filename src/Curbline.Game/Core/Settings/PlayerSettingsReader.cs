using System.Text.Json;
using Curbline.Engine.Input;

namespace Curbline.Game.Core.Settings;

/// <summary>
/// Reads settings.json one entry at a time, so whatever is wrong costs only what it is in: a value of the wrong kind
/// or name leaves its setting at the default, a second entry of one name is ignored, and damaged JSON keeps every
/// entry before the damage. Comments and trailing commas are read as a person editing the file would expect, and an
/// entry the game does not know is skipped however deep it goes.
/// </summary>
static class PlayerSettingsReader
{
    public const string Window = "window", Cap = "frameRateCap", Graphics = "graphics", KeysEntry = "keys", GhostsEntry = "ghosts",
        AwayEntry = "pauseWhenAway", PlaceEntry = "windowPlace", PlaceX = "x", PlaceY = "y", PlaceWidth = "width", PlaceHeight = "height",
        PadEntry = "pad";

    static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>What was read; <see cref="Defaulted"/>, <see cref="Repeated"/> and <see cref="Damage"/> name what was not.</summary>
    public sealed class Result
    {
        public WindowMode Window = WindowMode.Windowed;
        public int FrameRateCap = PlayerSettings.DefaultFrameRateCap;
        public GraphicsQuality Quality = GraphicsQuality.Medium;
        public bool Ghosts = true;
        public bool PauseWhenAway = true;
        public WindowPlace? Place;
        public readonly List<(ControlAction Action, Key[] Keys)> Bindings = [];
        public readonly List<(GamepadButton Slot, GamepadButton Button)> PadBindings = [];
        public readonly List<string> Defaulted = [], Repeated = [];
        public string? Damage;

        public bool Sound => Defaulted.Count == 0 && Repeated.Count == 0 && Damage is null;
    }

    public static Result Read(ReadOnlySpan<byte> utf8)
    {
        var result = new Result();
        if (utf8.StartsWith(ByteOrderMark)) utf8 = utf8[ByteOrderMark.Length..];
        // Nesting is bounded by the file's size cap, so an unknown entry however deep is skipped, not a failure.
        var reader = new Utf8JsonReader(utf8, new JsonReaderOptions
        {
            CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, MaxDepth = PlayerSettingsFile.MaxFileBytes,
        });
        var seen = new HashSet<string>(StringComparer.Ordinal);
        int readable = 0;
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                result.Damage = "the file is not a JSON object";
                return result;
            }
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = reader.GetString()!;
                reader.Read();
                if (!seen.Add(name)) result.Repeated.Add(name);
                else if (ReadEntry(ref reader, name, result)) readable++;
                reader.Skip();
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            result.Damage = $"the file is damaged after {readable} readable entries ({e.Message.TrimEnd('.')})";
        }
        return result;
    }

    /// <summary>Reads one entry the reader stands on; false when it was dropped (and named) or is unknown.</summary>
    static bool ReadEntry(ref Utf8JsonReader reader, string name, Result result)
    {
        bool read = false;
        switch (name)
        {
            case Window when Named<WindowMode>(ref reader) is { } mode:
                result.Window = mode;
                read = true;
                break;
            case Cap when reader.TokenType == JsonTokenType.Number && reader.TryGetDouble(out double cap) && cap == Math.Floor(cap)
                && PlayerSettings.FrameRateCaps.Contains((int)cap):
                result.FrameRateCap = (int)cap;
                read = true;
                break;
            case Graphics when Named<GraphicsQuality>(ref reader) is { } quality:
                result.Quality = quality;
                read = true;
                break;
            case GhostsEntry when reader.TokenType is JsonTokenType.True or JsonTokenType.False:
                result.Ghosts = reader.TokenType == JsonTokenType.True;
                read = true;
                break;
            case AwayEntry when reader.TokenType is JsonTokenType.True or JsonTokenType.False:
                result.PauseWhenAway = reader.TokenType == JsonTokenType.True;
                read = true;
                break;
            case PlaceEntry when reader.TokenType == JsonTokenType.StartObject && ReadPlace(ref reader) is { } place:
                result.Place = place;
                read = true;
                break;
            case PadEntry when reader.TokenType == JsonTokenType.StartObject:
                ReadPad(ref reader, result);
                read = true;
                break;
            case KeysEntry when reader.TokenType == JsonTokenType.StartObject:
                ReadKeys(ref reader, result);
                read = true;
                break;
            case Window or Cap or Graphics or GhostsEntry or AwayEntry or KeysEntry or PlaceEntry or PadEntry:
                break;
            default:
                return false;
        }
        if (!read) result.Defaulted.Add(name);
        return read;
    }

    /// <summary>
    /// The pad's buttons, slot to the button that presses it: an unknown slot, a button that is not a rebindable one,
    /// a button given twice, or a second entry of one slot leaves that slot as it was.
    /// </summary>
    static void ReadPad(ref Utf8JsonReader reader, Result result)
    {
        var taken = new HashSet<GamepadButton>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.GetString()!;
            reader.Read();
            var slot = PadMap.Slots.Cast<GamepadButton?>().FirstOrDefault(s => s.ToString() == name);
            var button = Named<GamepadButton>(ref reader);
            reader.Skip();
            if (!seen.Add(name)) result.Repeated.Add($"{PadEntry}.{name}");
            else if (slot is not { } s || button is not { } b || !PadMap.IsSlot(b) || !taken.Add(b)) result.Defaulted.Add($"{PadEntry}.{name}");
            else result.PadBindings.Add((s, b));
        }
        if (reader.TokenType != JsonTokenType.EndObject) throw new JsonException($"\"{PadEntry}\" ends early");
    }

    /// <summary>The window's place: four whole numbers, each once, and a size a screen could have; else null.</summary>
    static WindowPlace? ReadPlace(ref Utf8JsonReader reader)
    {
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        bool readable = true;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.GetString()!;
            reader.Read();
            if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int value) && name is PlaceX or PlaceY or PlaceWidth or PlaceHeight)
                readable &= values.TryAdd(name, value);
            else readable = false;
            reader.Skip();
        }
        if (reader.TokenType != JsonTokenType.EndObject) throw new JsonException($"\"{PlaceEntry}\" ends early");
        if (!readable || values.Count != 4) return null;
        var place = new WindowPlace(values[PlaceX], values[PlaceY], values[PlaceWidth], values[PlaceHeight]);
        return place.Sane ? place : null;
    }

    /// <summary>
    /// Each action's keys, in slot order; an unknown action, a key that is not a key, a list of the wrong length,
    /// a key bound twice, or a second entry of one action leaves that action as it was.
    /// </summary>
    static void ReadKeys(ref Utf8JsonReader reader, Result result)
    {
        // A key is taken once among the slots that clash: the puzzle's may share one with driving's.
        var taken = new HashSet<(bool Puzzle, Key Key)>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.GetString()!;
            reader.Read();
            var action = ControlActions.Named(name);
            var keys = reader.TokenType == JsonTokenType.StartArray ? KeyList(ref reader) : null;
            reader.Skip();
            if (!seen.Add(name)) result.Repeated.Add($"{KeysEntry}.{name}");
            else if (action == null || keys == null || keys.Count != action.Keys.Length || keys.Distinct().Count() != keys.Count
                || keys.Any(k => taken.Contains((action.Group == ControlActions.Puzzle, k))))
                result.Defaulted.Add($"{KeysEntry}.{name}");
            else
            {
                taken.UnionWith(keys.Select(k => (action.Group == ControlActions.Puzzle, k)));
                result.Bindings.Add((action, [.. keys]));
            }
        }
        if (reader.TokenType != JsonTokenType.EndObject) throw new JsonException($"\"{KeysEntry}\" ends early");
    }

    /// <summary>The keys of a list, or null when one is not a key's name; leaves the reader on the list's end.</summary>
    static List<Key>? KeyList(ref Utf8JsonReader reader)
    {
        var keys = new List<Key>();
        bool readable = true;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (Named<Key>(ref reader) is { } key) keys.Add(key);
            else readable = false;
            reader.Skip();
        }
        return readable ? keys : null;
    }

    /// <summary>
    /// A value written by its exact name, in any case. Numbers and lists of names ("Low,High") are refused: the
    /// runtime's own parse would read them as some value, or as two values joined.
    /// </summary>
    static T? Named<T>(ref Utf8JsonReader reader) where T : struct, Enum
    {
        if (reader.TokenType != JsonTokenType.String) return null;
        var text = reader.GetString();
        foreach (var name in Enum.GetNames<T>())
            if (string.Equals(name, text, StringComparison.OrdinalIgnoreCase)) return Enum.Parse<T>(name);
        return null;
    }
}
