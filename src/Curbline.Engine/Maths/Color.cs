/*
 * Holds a colour as four floats and converts it from hex text and to bytes. Stored components are
 * not held to 0..1: arithmetic may leave that range, and packing to bytes clamps them at the end.
 */
using System.Globalization;

namespace Curbline.Engine.Maths;

/// <summary>Linear RGBA colour with components in 0..1, as scene data and materials use it.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    internal static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the leading # is optional).</summary>
    public static Color FromHex(string hex, float alpha = 1f)
    {
        var s = hex.StartsWith('#') ? hex[1..] : hex;
        // Eight hex digits fill the uint exactly, so the length test also rules out overflow.
        if (s.Length is not (6 or 8) || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
            throw new FormatException($"Not a colour: '{hex}'");
        // Six digits are shifted up to make room for alpha: "FF8000" with alpha 0.5 becomes
        // 0xFF800080, as 127.5 rounds to the even 128. With eight digits the alpha argument is
        // ignored.
        if (s.Length == 6) v = (v << 8) | (uint)Math.Round(Math.Clamp(alpha, 0f, 1f) * 255f);
        return new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
    }

    public Color WithAlpha(float a) => this with { A = a };

    /// <summary>
    /// Alpha stays as it is, and a brightness above 1 can push channels past 1.
    /// </summary>
    public Color Scaled(float brightness) => new(R * brightness, G * brightness, B * brightness, A);

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Packs to 8-bit RGBA bytes, clamping each channel.</summary>
    public (byte r, byte g, byte b, byte a) ToBytes() => (ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    static byte ToByte(float v) => (byte)Math.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
