namespace Curbline.Desktop.Rendering;

/// <summary>
/// A texture's smaller levels made on the CPU, each texel the rounded mean of the 2×2 block above it (what the
/// GPU's own mipmap generation does for these power-of-two pictures), ready to upload with the full-size level in
/// one go. The software renderer compiles a program the first time it makes mipmaps for each pixel format, which
/// stalls that frame by 50–100 ms; this never asks it to.
/// </summary>
static class MipChain
{
    /// <summary>The full-size level followed by every smaller one down to 1×1, and how many levels that is.</summary>
    public static (byte[] Levels, int Count) Build(ReadOnlySpan<byte> pixels, int width, int height, int channels)
    {
        int count = 1, total = width * height;
        for (int w = width, h = height; w > 1 || h > 1; count++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += w * h;
        }
        var levels = new byte[total * channels];
        pixels[..(width * height * channels)].CopyTo(levels);
        int source = 0, target = width * height * channels;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            Halve(levels, source, w, h, target, nw, nh, channels);
            source = target;
            target += nw * nh * channels;
            (w, h) = (nw, nh);
        }
        return (levels, count);
    }

    static void Halve(byte[] data, int source, int width, int height, int target, int newWidth, int newHeight, int channels)
    {
        for (int y = 0; y < newHeight; y++)
        {
            int y0 = Math.Min(2 * y, height - 1), y1 = Math.Min(2 * y + 1, height - 1);
            for (int x = 0; x < newWidth; x++)
            {
                int x0 = Math.Min(2 * x, width - 1), x1 = Math.Min(2 * x + 1, width - 1);
                int a = source + (y0 * width + x0) * channels, b = source + (y0 * width + x1) * channels;
                int c = source + (y1 * width + x0) * channels, d = source + (y1 * width + x1) * channels;
                int to = target + (y * newWidth + x) * channels;
                for (int k = 0; k < channels; k++)
                    data[to + k] = (byte)((data[a + k] + data[b + k] + data[c + k] + data[d + k] + 2) >> 2);
            }
        }
    }
}
