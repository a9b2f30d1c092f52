/*
 * Stores an image as one flat array, four bytes per pixel in R, G, B, A order, and reads single
 * pixels back as colours scaled to 0..1.
 */
using Curbline.Engine.Maths;

namespace Curbline.Engine.Graphics;

/// <summary>RGBA8 image, rows top to bottom, straight (not premultiplied) alpha: icons, sign faces, UI art.</summary>
public sealed class Picture
{
    internal string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    public Picture(string name, int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Picture '{name}' must have a positive size.");
        pixels ??= new byte[width * height * 4];
        if (pixels.Length != width * height * 4) throw new ArgumentException($"Picture '{name}': {pixels.Length} bytes do not fit {width}×{height} RGBA.");
        Name = name;
        Width = width;
        Height = height;
        // Keeps the caller's array without copying it, so later writes to that array show in the
        // picture.
        Pixels = pixels;
    }

    public Color GetPixel(int x, int y)
    {
        // The cast turns a negative coordinate into a huge one, so one comparison covers both
        // bounds.
        if ((uint)x >= Width || (uint)y >= Height) throw new ArgumentOutOfRangeException(nameof(x), $"({x},{y}) is outside {Width}×{Height}.");
        int i = (y * Width + x) * 4;
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }
}
