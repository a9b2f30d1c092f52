/*
 * Computes one shared white picture at type initialisation, setting each pixel's alpha from its
 * distance to the centre.
 */
using Curbline.Engine.Graphics;

namespace Curbline.Desktop.Rendering;

/// <summary>A white disc whose alpha fades smoothly to nothing at the edge: particles and contact shadows.</summary>
static class SoftDisc
{
    const int Size = 64;

    public static readonly Picture Picture = Make();

    static Picture Make()
    {
        var pixels = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float u = (x + 0.5f) / Size * 2 - 1, v = (y + 0.5f) / Size * 2 - 1;
                // Full out to 0.35 of the radius, then falling to 0 at the rim; the clamp keeps
                // corners, beyond 1, at 0.
                float alpha = 1 - Math.Clamp((MathF.Sqrt(u * u + v * v) - 0.35f) / 0.65f, 0, 1);
                int i = (y * Size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                // Squaring flattens the fade near the rim: distance 0.675 gives 0.5, stored as 63.
                pixels[i + 3] = (byte)(alpha * alpha * 255);
            }
        return new Picture("SoftDisc", Size, Size, pixels);
    }
}
