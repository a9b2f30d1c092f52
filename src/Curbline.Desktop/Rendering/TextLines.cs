using System.Text;

namespace Curbline.Desktop.Rendering;

/// <summary>
/// Interface strings split into lines and encoded once as the zero-terminated UTF-8 that the font calls take, so
/// drawing the same labels every frame allocates nothing. Strings that change every frame (timers) are encoded
/// each time they change; the cache starts over when it grows large.
/// </summary>
sealed class TextLines
{
    const int MaxEntries = 1024;

    readonly Dictionary<string, byte[][]> encoded = new(StringComparer.Ordinal);

    public byte[][] Of(string text)
    {
        if (encoded.TryGetValue(text, out var lines)) return lines;
        if (encoded.Count >= MaxEntries) encoded.Clear();
        lines = Split(text);
        encoded[text] = lines;
        return lines;
    }

    public static byte[][] Split(string text)
    {
        var parts = text.Replace("\r\n", "\n").Split('\n');
        var lines = new byte[parts.Length][];
        for (int i = 0; i < parts.Length; i++)
        {
            var bytes = new byte[Encoding.UTF8.GetByteCount(parts[i]) + 1];
            Encoding.UTF8.GetBytes(parts[i], bytes);
            lines[i] = bytes;
        }
        return lines;
    }
}
