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
/// Each entry holds exactly one property naming its type. Floats are written as invariant round-trip text inside
/// a JSON string: JSON numbers can't carry NaN or infinities, and the text reads back bit for bit. Text that is
/// not valid UTF-16 (a lone surrogate in a key or string) is written with U+FFFD in its place.
/// <para>
/// Reading forgives what a person editing the file by hand would expect to work: a byte-order mark, comments,
/// trailing commas, plain JSON numbers (<c>"coins": 120</c>, <c>{ "float": 0.75 }</c>, <c>{ "int": 12.0 }</c>) and
/// plain strings. Everything else that is wrong costs only the entry it is in: the entries that can be read are
/// kept and each dropped one is reported. Damaged JSON syntax keeps the entries before the damage.
/// </para>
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
    static readonly JsonReaderOptions ReaderOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
    static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>What a read recovered, and one line per thing it had to leave out; no problems means the file was sound.</summary>
    public sealed record ReadResult(Dictionary<string, StoredValue> Entries, IReadOnlyList<string> Problems);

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

    /// <summary>Reads as much of a document as can be trusted; never throws over the bytes it is given.</summary>
    public static ReadResult Read(byte[] bytes)
    {
        var entries = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        var problems = new List<string>();
        var utf8 = bytes.AsSpan();
        if (utf8.StartsWith(ByteOrderMark)) utf8 = utf8[ByteOrderMark.Length..];
        int? version = null;
        bool damaged = false;
        try
        {
            var reader = new Utf8JsonReader(utf8, ReaderOptions);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return Unusable(problems, "the document is not a JSON object");
            bool sawEntries = false;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                if (reader.ValueTextEquals(FormatProperty))
                {
                    reader.Read();
                    version = reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var v) ? v : -1;
                    reader.Skip();
                }
                else if (reader.ValueTextEquals(EntriesProperty))
                {
                    reader.Read();
                    if (reader.TokenType != JsonTokenType.StartObject) return Unusable(problems, $"\"{EntriesProperty}\" is not an object");
                    sawEntries = true;
                    ReadEntries(ref reader, entries, problems);
                }
                else
                {
                    reader.Read();
                    reader.Skip();
                }
            }
            if (!sawEntries) problems.Add($"\"{EntriesProperty}\" is missing");
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            damaged = true;
            problems.Add($"the file is damaged after {entries.Count} readable entries ({e.Message})");
        }

        // A file from a newer game means something this one can't know; none of it is trusted.
        if (version is { } found && found != FormatVersion)
            return Unusable(problems, $"expected \"{FormatProperty}\": {FormatVersion}, found {(found < 0 ? "something else" : found)}");
        if (version is null && !damaged) problems.Add($"\"{FormatProperty}\" is missing");
        return new ReadResult(entries, problems);
    }

    static ReadResult Unusable(List<string> problems, string why)
    {
        problems.Clear();
        problems.Add(why);
        return new ReadResult(new Dictionary<string, StoredValue>(StringComparer.Ordinal), problems);
    }

    static void ReadEntries(ref Utf8JsonReader reader, Dictionary<string, StoredValue> entries, List<string> problems)
    {
        int position = 0;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            position++;
            string? key = TryGetText(ref reader);
            reader.Read();
            bool readable = TryReadValue(ref reader, out var value);
            if (key is null) problems.Add($"entry {position} has a key that is not valid text; dropped it");
            else if (!readable) problems.Add($"entry \"{Printable(key)}\" is not an int, float or string; dropped it");
            else entries[key] = value;
        }
        if (reader.TokenType != JsonTokenType.EndObject) throw new JsonException("the entries end early");
    }

    /// <summary>Reads the value the reader is on, leaving the reader on its last token.</summary>
    static bool TryReadValue(ref Utf8JsonReader reader, out StoredValue value)
    {
        value = default;
        switch (reader.TokenType)
        {
            case JsonTokenType.Number:
                return TryPlainNumber(ref reader, out value);
            case JsonTokenType.String:
                return TryText(ref reader, out value);
            case JsonTokenType.StartObject:
                return TryTypedObject(ref reader, out value);
            default:
                reader.Skip();
                return false;
        }
    }

    /// <summary>An object with exactly one property naming the type; anything else is unreadable.</summary>
    static bool TryTypedObject(ref Utf8JsonReader reader, out StoredValue value)
    {
        value = default;
        int depth = reader.CurrentDepth;
        bool readable = false;
        int properties = 0;
        while (reader.Read() && reader.CurrentDepth > depth)
        {
            properties++;
            var type = reader.ValueTextEquals(IntProperty) ? StoredKind.Int
                : reader.ValueTextEquals(FloatProperty) ? StoredKind.Float
                : reader.ValueTextEquals(StringProperty) ? StoredKind.String
                : (StoredKind?)null;
            reader.Read();
            readable = type switch
            {
                StoredKind.Int => reader.TokenType == JsonTokenType.Number && TryWholeNumber(ref reader, out value),
                StoredKind.Float => TryFloat(ref reader, out value),
                StoredKind.String => reader.TokenType == JsonTokenType.String && TryText(ref reader, out value),
                _ => false,
            };
            reader.Skip();
        }
        return readable && properties == 1;
    }

    // A bare number as a person would type it: whole numbers in the int range are ints, any other finite one a float.
    static bool TryPlainNumber(ref Utf8JsonReader reader, out StoredValue value) =>
        TryWholeNumber(ref reader, out value) || TryFloat(ref reader, out value);

    static bool TryWholeNumber(ref Utf8JsonReader reader, out StoredValue value)
    {
        value = default;
        if (reader.TryGetInt32(out var whole)) value = StoredValue.Of(whole);
        else if (reader.TryGetDouble(out var number) && number == Math.Floor(number) && number is >= int.MinValue and <= int.MaxValue)
            value = StoredValue.Of((int)number);
        else return false;
        return true;
    }

    static bool TryFloat(ref Utf8JsonReader reader, out StoredValue value)
    {
        value = default;
        float f;
        if (reader.TokenType == JsonTokenType.Number)
        {
            if (!reader.TryGetDouble(out var number)) return false;
            f = (float)number;
            if (float.IsInfinity(f)) return false;
        }
        else if (reader.TokenType != JsonTokenType.String || TryGetText(ref reader) is not { } text || !StoredValue.TryParseFloat(text, out f))
            return false;
        value = StoredValue.Of(f);
        return true;
    }

    static bool TryText(ref Utf8JsonReader reader, out StoredValue value)
    {
        value = default;
        if (TryGetText(ref reader) is not { } text) return false;
        value = StoredValue.Of(text);
        return true;
    }

    /// <summary>The token's text, or null when its bytes are not valid UTF-8 or it escapes a lone surrogate.</summary>
    static string? TryGetText(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    // Keys come from outside; a log line must stay one line.
    static string Printable(string key) => key.ReplaceLineEndings(" ");
}
