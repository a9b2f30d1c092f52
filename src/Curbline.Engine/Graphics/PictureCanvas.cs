/*
 * Draws vector shapes into a float pixel buffer and converts the result to a Picture. The shape
 * helpers build a PicturePath and pass it to Fill; Fill and Erase both hand Rasterise a callback
 * that blends one pixel by its coverage. Rasterise applies Transform as it runs, so a change of
 * Transform affects later shapes and not those already drawn. Shapes blend over the buffer in call
 * order, and ToPicture reads it without changing it, so drawing can go on afterwards.
 */
using System.Numerics;
using Curbline.Engine.Maths;

namespace Curbline.Engine.Graphics;

/// <summary>
/// Anti-aliased raster for drawing pictures from code. Shapes are filled with exact horizontal coverage and
/// <see cref="SubScanlines"/> rows of vertical sampling, blended source-over into a premultiplied float buffer.
/// <see cref="Transform"/> maps design units to pixels, so artwork can be drawn on a fixed grid at any size.
/// </summary>
public sealed class PictureCanvas
{
    const int SubScanlines = 16;

    /// <summary>
    /// Four floats per pixel, row by row. Colour is stored multiplied by alpha, so Erase can scale
    /// all four alike and ToPicture must divide it out.
    /// </summary>
    readonly float[] premultiplied;

    internal int Width { get; }
    internal int Height { get; }
    internal Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;

    public PictureCanvas(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A canvas must have a positive size.");
        Width = width;
        Height = height;
        premultiplied = new float[width * height * 4];
    }

    /// <summary>Canvas whose design grid of <paramref name="designUnits"/> across spans its full width.</summary>
    public static PictureCanvas WithDesignGrid(int width, int height, float designUnits)
    {
        var canvas = new PictureCanvas(width, height);
        // One scale serves both axes: 128×64 pixels with 32 design units gives scale 4, so 16
        // units fit down the height.
        canvas.Transform = Matrix3x2.CreateScale(width / designUnits);
        return canvas;
    }

    public void Fill(PicturePath path, Color color, FillRule rule = FillRule.NonZero) =>
        Rasterise(path, rule, (i, coverage) =>
        {
            // Coverage scales the alpha: opaque red at half coverage over opaque blue gives a =
            // 0.5 and stores (0.5, 0, 0.5, 1).
            float a = color.A * coverage, keep = 1 - a;
            premultiplied[i] = color.R * a + premultiplied[i] * keep;
            premultiplied[i + 1] = color.G * a + premultiplied[i + 1] * keep;
            premultiplied[i + 2] = color.B * a + premultiplied[i + 2] * keep;
            premultiplied[i + 3] = a + premultiplied[i + 3] * keep;
        });

    /// <summary>Cuts the shape out of what is already drawn, leaving it transparent.</summary>
    public void Erase(PicturePath path, FillRule rule = FillRule.NonZero) =>
        Rasterise(path, rule, (i, coverage) =>
        {
            float keep = 1 - coverage;
            for (int c = 0; c < 4; c++) premultiplied[i + c] *= keep;
        });

    public void FillCircle(Vector2 center, float radius, Color color) => Fill(new PicturePath().Circle(center, radius), color);

    public void FillRing(Vector2 center, float outerRadius, float innerRadius, Color color) =>
        Fill(new PicturePath().Ring(center, outerRadius, innerRadius), color);

    public void FillRoundedRect(float x, float y, float width, float height, float radius, Color color) =>
        Fill(new PicturePath().RoundedRect(x, y, width, height, radius), color);

    public void StrokePolyline(IReadOnlyList<Vector2> points, float width, Color color, bool closed = false) =>
        Fill(new PicturePath().Stroke(points, width, closed), color);

    public void StrokeLine(Vector2 a, Vector2 b, float width, Color color) => StrokePolyline([a, b], width, color);

    /// <summary>
    /// Converts to straight-alpha RGBA8. Fully transparent pixels take the colour of a drawn neighbour so that
    /// filtered sampling at shape edges does not fringe towards black.
    /// </summary>
    public Picture ToPicture(string name)
    {
        var bytes = new byte[Width * Height * 4];
        for (int p = 0; p < Width * Height; p++)
        {
            int i = p * 4;
            float a = premultiplied[i + 3];
            // Leaves nearly empty pixels at zero, which avoids dividing by a vanishing alpha and
            // marks them for the bleed below.
            if (a <= 1e-6f) continue;
            for (int c = 0; c < 3; c++) bytes[i + c] = ToByte(premultiplied[i + c] / a);
            bytes[i + 3] = ToByte(a);
        }
        // Each pass carries colour one pixel further, so two passes give a two-pixel border around
        // what is drawn.
        BleedIntoTransparent(bytes);
        BleedIntoTransparent(bytes);
        return new Picture(name, Width, Height, bytes);
    }

    void BleedIntoTransparent(byte[] bytes)
    {
        // Reads from a snapshot; reading the array being written would smear colour along the scan
        // direction within a single pass.
        var source = (byte[])bytes.Clone();
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                int i = (y * Width + x) * 4;
                // Fills only pixels with zero alpha and no colour. Alpha is never written here, so
                // filled pixels stay transparent, and the second pass can use them as sources.
                if (source[i + 3] != 0 || source[i] + source[i + 1] + source[i + 2] != 0) continue;
                foreach (var (dx, dy) in Neighbours)
                {
                    int nx = x + dx, ny = y + dy;
                    if ((uint)nx >= Width || (uint)ny >= Height) continue;
                    int j = (ny * Width + nx) * 4;
                    if (source[j + 3] == 0 && source[j] + source[j + 1] + source[j + 2] == 0) continue;
                    bytes[i] = source[j];
                    bytes[i + 1] = source[j + 1];
                    bytes[i + 2] = source[j + 2];
                    break;
                }
            }
    }

    static readonly (int, int)[] Neighbours = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    /// <summary>
    /// Runs downwards, with Y0 &lt; Y1; Direction keeps the contour's own sense, 1 for down and -1
    /// for up, for the winding count.
    /// </summary>
    readonly record struct Edge(float X0, float Y0, float X1, float Y1, int Direction);

    void Rasterise(PicturePath path, FillRule rule, Action<int, float> blend)
    {
        var edges = new List<Edge>();
        float minY = float.MaxValue, maxY = float.MinValue;
        foreach (var contour in path.Contours)
        {
            for (int k = 0; k < contour.Length; k++)
            {
                var a = Vector2.Transform(contour[k], Transform);
                var b = Vector2.Transform(contour[(k + 1) % contour.Length], Transform);
                // Horizontal edges cross no sample row, and dropping them keeps the slope division
                // below from dividing by zero.
                if (a.Y == b.Y) continue;
                edges.Add(a.Y < b.Y ? new Edge(a.X, a.Y, b.X, b.Y, 1) : new Edge(b.X, b.Y, a.X, a.Y, -1));
                minY = MathF.Min(minY, MathF.Min(a.Y, b.Y));
                maxY = MathF.Max(maxY, MathF.Max(a.Y, b.Y));
            }
        }
        if (edges.Count == 0) return;

        int rowStart = Math.Max(0, (int)MathF.Floor(minY)), rowEnd = Math.Min(Height - 1, (int)MathF.Ceiling(maxY));
        // The extra slot takes the write AddSpan makes when a span ends exactly at Width; it is
        // never blended.
        var coverage = new float[Width + 1];
        var rowEdges = new List<Edge>();
        var crossings = new List<(float X, int Direction)>();
        const float weight = 1f / SubScanlines;

        for (int row = rowStart; row <= rowEnd; row++)
        {
            rowEdges.Clear();
            foreach (var e in edges)
                if (e.Y1 > row && e.Y0 < row + 1) rowEdges.Add(e);
            if (rowEdges.Count == 0) continue;
            Array.Clear(coverage);
            int touchedMin = Width, touchedMax = -1;

            for (int s = 0; s < SubScanlines; s++)
            {
                // Samples sit at the middle of each sub-row, from row + 1/32 to row + 31/32.
                float sy = row + (s + 0.5f) * weight;
                crossings.Clear();
                foreach (var e in rowEdges)
                    if (sy >= e.Y0 && sy < e.Y1)
                        crossings.Add((e.X0 + (sy - e.Y0) * (e.X1 - e.X0) / (e.Y1 - e.Y0), e.Direction));
                crossings.Sort((p, q) => p.X.CompareTo(q.X));

                int winding = 0;
                for (int c = 0; c < crossings.Count - 1; c++)
                {
                    winding += crossings[c].Direction;
                    // Crossings with directions 1, 1, -1, -1 give windings 1, 2, 1: non-zero fills
                    // all three spans, even-odd skips the middle one.
                    bool inside = rule == FillRule.NonZero ? winding != 0 : (c + 1) % 2 == 1;
                    if (!inside) continue;
                    // Clamping comes after the winding update, so edges left of the canvas still
                    // count; a span wholly outside shrinks to nothing and is skipped.
                    float x0 = Math.Clamp(crossings[c].X, 0, Width), x1 = Math.Clamp(crossings[c + 1].X, 0, Width);
                    if (x1 <= x0) continue;
                    AddSpan(coverage, x0, x1, weight);
                    touchedMin = Math.Min(touchedMin, (int)x0);
                    touchedMax = Math.Max(touchedMax, Math.Min(Width - 1, (int)x1));
                }
            }

            for (int x = touchedMin; x <= touchedMax; x++)
            {
                // Caps rounding excess. The callback runs at most once per pixel for a whole path,
                // so overlapping contours do not blend twice.
                float c = MathF.Min(coverage[x], 1f);
                if (c > 0) blend((row * Width + x) * 4, c);
            }
        }
    }

    static void AddSpan(float[] coverage, float x0, float x1, float weight)
    {
        // A span from 1.25 to 3.5 adds 0.75 of the weight to pixel 1, all of it to pixel 2 and 0.5
        // to pixel 3.
        int i0 = (int)x0, i1 = (int)x1;
        if (i0 == i1)
        {
            coverage[i0] += (x1 - x0) * weight;
            return;
        }
        coverage[i0] += (i0 + 1 - x0) * weight;
        for (int i = i0 + 1; i < i1; i++) coverage[i] += weight;
        coverage[i1] += (x1 - i1) * weight;
    }
}
