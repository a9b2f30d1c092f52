using System.Numerics;
using Curbline.Engine.Graphics;
using Curbline.Engine.Maths;

namespace Curbline.Game.Content.Pictures;

/// <summary>
/// The game's own icon, for the window and the desktop's launcher: a road sweeping round a bend on an amber badge,
/// with the centre line painted down it and a red car on its way into the curve.
/// </summary>
public static class GameIcon
{
    static readonly Color Badge = Color.FromHex("#FFB020");
    static readonly Color Asphalt = Color.FromHex("#3A3F45");
    static readonly Color Paint = Color.FromHex("#F2F2F2");
    static readonly Color CarPaint = Color.FromHex("#D7263D");
    static readonly Color Glass = Color.FromHex("#141A24");

    // The bend: a quarter circle round the badge's top-left corner, from the left edge to the bottom edge.
    static readonly Vector2 BendCentre = new(8, 8);
    const float BendRadius = 62f, RoadWidth = 30f, LineWidth = 3.5f;
    const int DashCount = 5;

    public static Picture Draw(int size)
    {
        var c = PictureCanvas.WithDesignGrid(size, size, DesignGrid.Size);
        c.FillRoundedRect(2, 2, 96, 96, 20, Badge);
        c.StrokePolyline(PicturePath.ArcPoints(BendCentre, BendRadius, BendRadius, 0, 90, 32, closed: false), RoadWidth, Asphalt);
        for (int dash = 0; dash < DashCount; dash++)
        {
            float from = dash * 90f / DashCount + 3, to = from + 90f / DashCount * 0.55f;
            c.StrokePolyline(PicturePath.ArcPoints(BendCentre, BendRadius, BendRadius, from, to - from, 6, closed: false), LineWidth, Paint);
        }
        DrawCar(c, PicturePath.Point(BendCentre, BendRadius + RoadWidth / 4, BendRadius + RoadWidth / 4, 30), 30 + 90);
        // The road runs off the badge's edges; what lies outside the badge is cut away.
        c.Erase(new PicturePath().Rect(0, 0, DesignGrid.Size, DesignGrid.Size).RoundedRect(2, 2, 96, 96, 20), FillRule.EvenOdd);
        return c.ToPicture("GameIcon");
    }

    /// <summary>The car seen from above, nose along <paramref name="headingDegrees"/>, on the outer lane.</summary>
    static void DrawCar(PictureCanvas c, Vector2 centre, float headingDegrees)
    {
        var turn = Matrix3x2.CreateRotation(headingDegrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(centre);
        Vector2[] Box(float x0, float y0, float x1, float y1) =>
            [.. new Vector2[] { new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1) }.Select(p => Vector2.Transform(p, turn))];
        c.Fill(DesignGrid.RoundedPolygon(Box(-9, -5, 9, 5), 2), CarPaint);
        c.Fill(new PicturePath().Polygon(Box(1, -4, 5, 4)), Glass);
    }
}
