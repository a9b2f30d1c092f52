namespace Curbline.Desktop.Tests;

/// <summary>How bright parts of a screenshot look, as relative luminance (0 black, 1 white), and how two of them contrast.</summary>
static class Luminance
{
    /// <summary>A part of the picture as shares of its width and height.</summary>
    public readonly record struct Area(float Left, float Right, float Top, float Bottom);

    public static double Of(PngReader.Image image, int x, int y)
    {
        var (r, g, b) = image.Pixel(x, y);
        return 0.2126 * Linear(r) + 0.7152 * Linear(g) + 0.0722 * Linear(b);
    }

    /// <summary>The luminance that <paramref name="share"/> of the area's pixels are at or below: 0.5 its median.</summary>
    public static double Percentile(PngReader.Image image, Area area, double share)
    {
        var values = new List<double>();
        for (int y = (int)(area.Top * image.Height); y < (int)(area.Bottom * image.Height); y++)
            for (int x = (int)(area.Left * image.Width); x < (int)(area.Right * image.Width); x++)
                values.Add(Of(image, x, y));
        values.Sort();
        return values[Math.Min(values.Count - 1, (int)(share * values.Count))];
    }

    /// <summary>The contrast ratio of two luminances, lighter over darker with the usual allowance for flare: 1 to 21.</summary>
    public static double Ratio(double a, double b) => (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);

    static double Linear(byte channel)
    {
        double c = channel / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }
}
