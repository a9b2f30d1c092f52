using System.Globalization;

namespace Curbline.Engine.Storage;

internal enum StoredKind
{
    Int,
    Float,
    String,
}

/// <summary>One entry of the key-value store, and the rules for reading it as another type.</summary>
internal readonly record struct StoredValue
{
    const NumberStyles NumberText = NumberStyles.Float;

    StoredValue(StoredKind kind, int intValue, float floatValue, string? text)
    {
        Kind = kind;
        IntValue = intValue;
        FloatValue = floatValue;
        Text = text;
    }

    public StoredKind Kind { get; }
    public int IntValue { get; }
    public float FloatValue { get; }
    public string? Text { get; }

    public static StoredValue Of(int value) => new(StoredKind.Int, value, 0f, null);
    public static StoredValue Of(float value) => new(StoredKind.Float, 0, value, null);
    public static StoredValue Of(string value) => new(StoredKind.String, 0, 0f, value);

    public int AsInt(int fallback) => Kind switch
    {
        StoredKind.Int => IntValue,
        StoredKind.Float => RoundAwayFromZero(FloatValue, fallback),
        _ => double.TryParse(Text, NumberText, CultureInfo.InvariantCulture, out var number)
            ? RoundAwayFromZero(number, fallback)
            : fallback,
    };

    public float AsFloat(float fallback) => Kind switch
    {
        StoredKind.Int => IntValue,
        StoredKind.Float => FloatValue,
        _ => float.TryParse(Text, NumberText, CultureInfo.InvariantCulture, out var number) ? number : fallback,
    };

    public string AsString() => Kind switch
    {
        StoredKind.Int => IntValue.ToString(CultureInfo.InvariantCulture),
        StoredKind.Float => FormatFloat(FloatValue),
        _ => Text!,
    };

    /// <summary>Shortest invariant text that parses back to the identical float, including NaN, infinities and -0.</summary>
    public static string FormatFloat(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    public static bool TryParseFloat(string text, out float value) =>
        float.TryParse(text, NumberText, CultureInfo.InvariantCulture, out value);

    // Any fraction moves the value one step further from zero: 0.2 → 1, -0.2 → -1. NaN has no integer, so the
    // reader's default; values beyond the int range saturate.
    static int RoundAwayFromZero(double value, int fallback)
    {
        if (double.IsNaN(value)) return fallback;
        var rounded = Math.Sign(value) * Math.Ceiling(Math.Abs(value));
        if (rounded >= int.MaxValue) return int.MaxValue;
        if (rounded <= int.MinValue) return int.MinValue;
        return (int)rounded;
    }
}
