using System.Text;

namespace Curbline.Game.Racing;

/// <summary>
/// The level a kept run belongs to, as ghost and replay files both hold it: its length, then its UTF-8 bytes (what a
/// binary writer writes for a string). The length is checked before anything is read for it, so a crafted file can
/// neither ask for a huge read nor break the reader with a length that is no number.
/// </summary>
public static class LevelKeyText
{
    const int MaxBytes = 256;
    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The level name, or null when the file holds none a run of ours could have.</summary>
    public static string? Read(BinaryReader r)
    {
        int length;
        try
        {
            length = r.Read7BitEncodedInt();
        }
        catch (FormatException)
        {
            return null;
        }
        if (length is <= 0 or > MaxBytes) return null;
        var text = r.ReadBytes(length);
        return text.Length == length ? StrictUtf8.GetString(text) : null;
    }
}
