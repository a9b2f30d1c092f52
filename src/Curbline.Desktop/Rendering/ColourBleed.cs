namespace Curbline.Desktop.Rendering;

/// <summary>
/// Gives fully transparent pixels the colour of their nearest visible neighbours, leaving them transparent. Filtering
/// and mipmaps blend a pixel's colour with its neighbours' whatever their alpha, so a white icon whose empty pixels
/// are black would grow a dark fringe when drawn smaller; after the bleed it blends white into white.
/// </summary>
static class ColourBleed
{
    /// <summary>Growth steps before the rest of the empty pixels take the picture's average visible colour.</summary>
    const int Steps = 8;

    /// <summary>A copy of RGBA8 <paramref name="pixels"/> with the empty pixels coloured.</summary>
    public static byte[] Apply(byte[] pixels, int width, int height)
    {
        var result = (byte[])pixels.Clone();
        var coloured = new bool[width * height];
        long r = 0, g = 0, b = 0, visible = 0;
        for (int p = 0; p < coloured.Length; p++)
        {
            if (pixels[p * 4 + 3] == 0) continue;
            coloured[p] = true;
            r += pixels[p * 4]; g += pixels[p * 4 + 1]; b += pixels[p * 4 + 2];
            visible++;
        }
        if (visible == 0 || visible == coloured.Length) return result;

        var grown = new List<int>();
        for (int step = 0; step < Steps; step++)
        {
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                    if (!coloured[y * width + x] && AverageNeighbour(result, coloured, width, height, x, y)) grown.Add(y * width + x);
            if (grown.Count == 0) break;
            foreach (int p in grown) coloured[p] = true;
            grown.Clear();
        }

        var (ar, ag, ab) = ((byte)(r / visible), (byte)(g / visible), (byte)(b / visible));
        for (int p = 0; p < coloured.Length; p++)
            if (!coloured[p]) (result[p * 4], result[p * 4 + 1], result[p * 4 + 2]) = (ar, ag, ab);
        return result;
    }

    /// <summary>Colours pixel (x, y) with the mean of its coloured neighbours; false if it has none.</summary>
    static bool AverageNeighbour(byte[] pixels, bool[] coloured, int width, int height, int x, int y)
    {
        int r = 0, g = 0, b = 0, n = 0;
        for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++)
            {
                int nx = x + dx, ny = y + dy;
                if ((dx | dy) == 0 || nx < 0 || ny < 0 || nx >= width || ny >= height || !coloured[ny * width + nx]) continue;
                int i = (ny * width + nx) * 4;
                r += pixels[i]; g += pixels[i + 1]; b += pixels[i + 2];
                n++;
            }
        if (n == 0) return false;
        int o = (y * width + x) * 4;
        (pixels[o], pixels[o + 1], pixels[o + 2]) = ((byte)(r / n), (byte)(g / n), (byte)(b / n));
        return true;
    }
}
