using System.Text.Json;

namespace Curbline.Engine.Storage;

/// <summary>
/// The store's on-disk format, one UTF-8 JSON document:
/// <code>
/// {
///   "format": 1,
///   "entries": {
///     "coins":  { "int": 120 },
///     "volume": { "float": "0.75" },
///     "driver": { "string": "Ana" }
///   }
/// }
/// </code>
/// Each entry holds exactly one property naming its type. Floats are invariant round-trip text inside a JSON
/// string: JSON numbers can't carry NaN or infinities, and the text reads back bit for bit. Text that is not
/// valid UTF-16 (a lone surrogate in a key or string) is written with U+FFFD in its place.
/// </summary>
internal static class KeyValueFile
{
    const int FormatVersion = 1;
    const string FormatProperty = "format";
    const string EntriesProperty = "entries";
    const string IntProperty = "int";
    const string FloatProperty = "float";
    const string StringProperty = "string";

    static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    public static byte[] Serialize(IReadOnlyDictionary<string, StoredValue> entries)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, WriterOptions))
        {
            json.WriteStartObject();
            json.WriteNumber(FormatProperty, FormatVersion);
            json.WriteStartObject(EntriesProperty);
            foreach (var (key, value) in entries)
            {
                json.WriteStartObject(key);
                switch (value.Kind)
                {
                    case StoredKind.Int: json.WriteNumber(IntProperty, value.IntValue); break;
                    case StoredKind.Float: json.WriteString(FloatProperty, StoredValue.FormatFloat(value.FloatValue)); break;
                    default: json.WriteString(StringProperty, value.Text); break;
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Reads a whole document; anything not exactly in the format above throws <see cref="FormatException"/>.</summary>
    public static Dictionary<string, StoredValue> Parse(byte[] utf8)
    {
        try
        {
            using var document = JsonDocument.Parse(utf8);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the document is not an object");
            if (!root.TryGetProperty(FormatProperty, out var format) || format.ValueKind != JsonValueKind.Number
                || !format.TryGetInt32(out var version) || version != FormatVersion)
                throw new FormatException($"expected \"{FormatProperty}\": {FormatVersion}");
            if (!root.TryGetProperty(EntriesProperty, out var entries) || entries.ValueKind != JsonValueKind.Object)
                throw new FormatException($"\"{EntriesProperty}\" is missing or not an object");

            var result = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
            foreach (var entry in entries.EnumerateObject())
                result[entry.Name] = ParseEntry(entry);
            return result;
        }
        catch (JsonException e)
        {
            throw new FormatException(e.Message, e);
        }
    }

    static StoredValue ParseEntry(JsonProperty entry)
    {
        if (entry.Value.ValueKind == JsonValueKind.Object)
        {
            using var properties = entry.Value.EnumerateObject();
            if (properties.MoveNext())
            {
                var typed = properties.Current;
                if (!properties.MoveNext() && TryParseTyped(typed, out var value)) return value;
            }
        }
        throw new FormatException($"entry \"{entry.Name}\" is not a single int, float or string");
    }

    static bool TryParseTyped(JsonProperty typed, out StoredValue value)
    {
        value = default;
        var v = typed.Value;
        switch (typed.Name)
        {
            case IntProperty when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i):
                value = StoredValue.Of(i);
                return true;
            case FloatProperty when v.ValueKind == JsonValueKind.String && StoredValue.TryParseFloat(v.GetString()!, out var f):
                value = StoredValue.Of(f);
                return true;
            case StringProperty when v.ValueKind == JsonValueKind.String:
                value = StoredValue.Of(v.GetString()!);
                return true;
            default:
                return false;
        }
    }
}
