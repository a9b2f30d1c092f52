/*
 * Paints menu and panel icons onto a canvas supplied by the caller. Coordinates are design-grid
 * units rather than pixels, so the canvas has to come from PictureCanvas.WithDesignGrid, as
 * Pictures.Draw arranges before calling in here. The usual pattern is to gather shapes into one
 * PicturePath and fill it once with Ink; Coin uses palette colours instead. Lock and VideoBadge
 * cut their openings with Erase, which only works after the fill. The class holds no mutable
 * state, so icons can be drawn on several workers at once, each on its own canvas.
 */
using System.Numerics;
using Curbline.Engine.Graphics;
using Curbline.Engine.Maths;

namespace Curbline.Game.Content.Pictures;

/// <summary>Menu and panel icons on the design grid, white on transparent so buttons can tint them.</summary>
public static class InterfaceIcons
{
    static readonly Color Ink = DesignGrid.Ink;
    const float W = DesignGrid.Stroke;
    static readonly Vector2 C = DesignGrid.Centre;

    public static void Play(PictureCanvas c) => c.Fill(DesignGrid.RoundedPolygon([new(34, 24), new(34, 76), new(77, 50)], 5), Ink);

    public static void Pause(PictureCanvas c) => c.Fill(new PicturePath().RoundedRect(26, 20, 17, 60, 5).RoundedRect(57, 20, 17, 60, 5), Ink);

    public static void Next(PictureCanvas c)
    {
        var path = DesignGrid.RoundedPolygon([new(24, 26), new(24, 74), new(60, 50)], 5);
        c.Fill(path.RoundedRect(66, 21, 12, 58, 4), Ink);
    }

    public static void Home(PictureCanvas c)
    {
        var path = new PicturePath()
            .Stroke([new(14, 50), new(50, 17), new(86, 50)], W)
            .Stroke([new(25, 44), new(25, 83), new(75, 83), new(75, 44)], W)
            .RoundedRect(42, 58, 16, 29, 3);
        c.Fill(path, Ink);
    }

    public static void Restart(PictureCanvas c)
    {
        // The sweep runs from -40 to -330 degrees, the same direction as 30, which leaves a 70
        // degree gap on the right for the arrowhead.
        const float r = 29, start = -40, sweep = -290;
        var centre = new Vector2(50, 53);
        var path = new PicturePath().Arc(centre, r, start, sweep, W);
        // Head at the start of the arc, pointing back along it (clockwise).
        float a = start * MathF.PI / 180f;
        var tip = PicturePath.Point(centre, r, r, start);
        // Derivative of (cos a, sin a), so it is the direction of growing angle: clockwise with y
        // down, and into the gap because the arc itself sweeps the other way.
        var along = new Vector2(-MathF.Sin(a), MathF.Cos(a));
        var across = new Vector2(MathF.Cos(a), MathF.Sin(a));
        // The base sits 3 units back over the stroke so that no seam shows between arc and head.
        path.Polygon(tip + along * 14, tip - across * 13 - along * 3, tip + across * 13 - along * 3);
        c.Fill(path, Ink);
    }

    public static void Settings(PictureCanvas c)
    {
        var path = new PicturePath().Circle(C, 30);
        // Eight teeth, 45 degrees apart. The base of a tooth lies inside the radius 30 disc, so
        // the two merge without a gap.
        for (int i = 0; i < 8; i++)
            path.Polygon(DesignGrid.Rotated([new(44, 8), new(56, 8), new(58, 26), new(42, 26)], i * 45));
        c.Fill(path.Hole(PicturePath.ArcPoints(C, 12, 12, 0, 360, 48, closed: true)), Ink);
    }

    public static void Lock(PictureCanvas c)
    {
        // The arc goes from 180 to 360 degrees, over the top. The legs end at y 50, 4 units inside
        // the body that starts at 46.
        var shackle = new PicturePath().Stroke([new(33, 50), new(33, 36), .. PicturePath.ArcPoints(new(50, 36), 17, 17, 180, 180, 24, closed: false), new(67, 50)], W + 1);
        c.Fill(shackle.RoundedRect(20, 46, 60, 42, 9), Ink);
        c.Erase(new PicturePath().Circle(new(50, 62), 6.5f).RoundedRect(47, 62, 6, 15, 2));
    }

    public static void Coin(PictureCanvas c)
    {
        // The darker disc goes down first. The gold one is smaller and 2 units higher, so the rim
        // shows about 1 unit at the top and 5 at the bottom, like a thick edge.
        c.FillCircle(C, 44, Palette.CoinShade);
        c.FillCircle(new Vector2(50, 48), 41, Palette.Coin);
        c.FillRing(new Vector2(50, 48), 33, 29, Palette.CoinShade.WithAlpha(0.55f));
        c.Fill(StarPath(new Vector2(50, 48), 20, 9), Palette.CoinShade);
    }

    public static void VideoBadge(PictureCanvas c)
    {
        c.FillRoundedRect(8, 22, 84, 56, 16, Ink);
        c.Erase(DesignGrid.RoundedPolygon([new(42, 38), new(42, 62), new(62, 50)], 3));
    }

    public static void Star(PictureCanvas c) => c.Fill(StarPath(new Vector2(50, 53), 40, 17).Stroke(StarPoints(new Vector2(50, 53), 40, 17), 6, closed: true), Ink);

    public static void Tick(PictureCanvas c) => c.StrokePolyline([new(18, 52), new(40, 74), new(82, 28)], W + 3, Ink);

    public static void Cross(PictureCanvas c) =>
        c.Fill(new PicturePath().Stroke([new(24, 24), new(76, 76)], W + 3).Stroke([new(76, 24), new(24, 76)], W + 3), Ink);

    public static void Arrow(PictureCanvas c, float degrees)
    {
        // Drawn pointing right, then turned about the centre.
        Vector2[] shape = [new(14, 41), new(52, 41), new(52, 20), new(86, 50), new(52, 80), new(52, 59), new(14, 59)];
        c.Fill(DesignGrid.RoundedPolygon(DesignGrid.Rotated(shape, degrees), 3), Ink);
    }

    public static void MusicNote(PictureCanvas c)
    {
        // Each stem ends at its note head's centre height and shares its right edge, for example
        // 30 + 12 = 36 + 6 = 42.
        var path = new PicturePath()
            .Ellipse(new(30, 74), 12, 9).Ellipse(new(70, 66), 12, 9)
            .Rect(36, 26, 6, 48).Rect(76, 18, 6, 48)
            .Polygon(new Vector2(36, 22), new Vector2(82, 14), new Vector2(82, 27), new Vector2(36, 35));
        c.Fill(path, Ink);
    }

    public static void Speaker(PictureCanvas c)
    {
        var path = new PicturePath()
            .RoundedRect(12, 38, 18, 24, 3)
            .Polygon(new Vector2(28, 38), new Vector2(52, 18), new Vector2(52, 82), new Vector2(28, 62))
            .Arc(new Vector2(50, 50), 17, -45, 90, 7)
            .Arc(new Vector2(50, 50), 31, -45, 90, 7);
        c.Fill(path, Ink);
    }

    static PicturePath StarPath(Vector2 centre, float outer, float inner) => new PicturePath().Polygon(StarPoints(centre, outer, inner));

    /// <summary>
    /// Ten points 36 degrees apart, even ones on the outer radius and odd ones on the inner.
    /// Starting at -90 puts the first tip straight up; the next tip is at -18.
    /// </summary>
    static Vector2[] StarPoints(Vector2 centre, float outer, float inner) =>
        Enumerable.Range(0, 10).Select(i => PicturePath.Point(centre, i % 2 == 0 ? outer : inner, i % 2 == 0 ? outer : inner, -90 + 36 * i)).ToArray();
}
