using System.Numerics;
using Curbline.Engine.Graphics;

namespace Curbline.Game.Content.Pictures;

/// <summary>Road sign faces on the design grid, filling the square edge to edge so the sign quad frames them.</summary>
public static class SignFaces
{
    static readonly Vector2 C = DesignGrid.Centre;

    public static void Stop(PictureCanvas canvas)
    {
        // Rotated by half a step so the octagon has flat top and bottom edges.
        canvas.Fill(new PicturePath().RegularPolygon(C, 52, 8, 22.5f), Palette.SignWhite);
        canvas.Fill(new PicturePath().RegularPolygon(C, 47, 8, 22.5f), Palette.SignRed);
        const float letter = 16, gap = 4, height = 26;
        var topLeft = new Vector2(C.X - (4 * letter + 3 * gap) / 2, C.Y - height / 2);
        canvas.Fill(StrokeLetters.Word("STOP", topLeft, letter, height, gap, 5.5f), Palette.SignWhite);
    }

    public static void Yield(PictureCanvas canvas)
    {
        Vector2[] outer = [new(5, 10), new(95, 10), new(50, 91)];
        canvas.Fill(DesignGrid.RoundedPolygon(Inset(outer, 4), 4), Palette.SignRed);
        canvas.Fill(DesignGrid.RoundedPolygon(Inset(outer, 14), 2), Palette.SignWhite);
    }

    public static void NoEntry(PictureCanvas canvas)
    {
        canvas.FillCircle(C, 49.5f, Palette.SignWhite);
        canvas.FillCircle(C, 46.5f, Palette.SignRed);
        canvas.FillRoundedRect(16, 41, 68, 18, 3, Palette.SignWhite);
    }

    public static void UTurn(PictureCanvas canvas)
    {
        canvas.FillCircle(C, 49.5f, Palette.SignWhite);
        canvas.FillCircle(C, 46.5f, Palette.SignBlue);
        canvas.Fill(UTurnArrow(), Palette.SignWhite);
    }

    public static void NoUTurn(PictureCanvas canvas)
    {
        canvas.FillCircle(C, 49.5f, Palette.SignWhite);
        canvas.FillRing(C, 48.5f, 39f, Palette.SignRed);
        canvas.Fill(UTurnArrow(), Palette.SignInk);
        var slash = PicturePath.Point(C, 39.5f, 39.5f, 225);
        canvas.StrokeLine(slash, C + (C - slash), 8, Palette.SignRed);
    }

    /// <summary>Up the right, over the top and down the left into a downward head.</summary>
    static PicturePath UTurnArrow()
    {
        var turn = new Vector2(50, 42);
        const float r = 13, headTop = 58;
        Vector2[] line = [new(turn.X + r, 78), .. PicturePath.ArcPoints(turn, r, r, 0, -180, 24, closed: false), new(turn.X - r, headTop)];
        return new PicturePath()
            .Stroke(line, 9)
            .Polygon(new Vector2(turn.X - r - 12, headTop - 2), new Vector2(turn.X - r + 12, headTop - 2), new Vector2(turn.X - r, headTop + 18));
    }

    /// <summary>Triangle moved in by <paramref name="distance"/> on every side, about its incentre.</summary>
    static Vector2[] Inset(Vector2[] t, float distance)
    {
        float a = Vector2.Distance(t[1], t[2]), b = Vector2.Distance(t[2], t[0]), c = Vector2.Distance(t[0], t[1]);
        var incentre = (t[0] * a + t[1] * b + t[2] * c) / (a + b + c);
        float inradius = 2 * MathF.Abs(Polygon2D.SignedArea(t)) / (a + b + c);
        float scale = (inradius - distance) / inradius;
        return t.Select(p => incentre + (p - incentre) * scale).ToArray();
    }
}
