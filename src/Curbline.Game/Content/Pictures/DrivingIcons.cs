/*
 * Draws each icon onto the canvas it is given, in design-grid units with y growing downwards. Most
 * icons gather overlapping shapes into one path and fill it once, so the parts join into a single
 * silhouette. The pedals and the seat belt work in layers instead, erasing from what is already
 * drawn, so the order of their calls matters.
 */
using System.Numerics;
using Curbline.Engine.Graphics;
using Curbline.Engine.Maths;

namespace Curbline.Game.Content.Pictures;

/// <summary>Driving HUD icons on the design grid, white on transparent, in the same line weight as the menu icons.</summary>
public static class DrivingIcons
{
    static readonly Color Ink = DesignGrid.Ink;
    const float W = DesignGrid.Stroke;
    static readonly Vector2 C = DesignGrid.Centre;

    public static void Camera(PictureCanvas c)
    {
        // The hole of radius 17 cuts the lens out of the body and the disc of radius 10 sits
        // inside it, leaving a clear ring 7 wide.
        var path = new PicturePath()
            .RoundedRect(12, 32, 76, 50, 10)
            .Polygon(new Vector2(36, 21), new Vector2(64, 21), new Vector2(70, 34), new Vector2(30, 34))
            .Hole(PicturePath.ArcPoints(new(50, 57), 17, 17, 0, 360, 64, closed: true))
            .Circle(new(50, 57), 10);
        c.Fill(path, Ink);
    }

    public static void Horn(PictureCanvas c)
    {
        // Both sound waves are centred on the middle of the horn's mouth and sweep 80° from −40°,
        // so they open evenly to the right.
        var path = new PicturePath()
            .RoundedRect(10, 42, 14, 16, 3)
            .Polygon(new Vector2(22, 44), new Vector2(62, 24), new Vector2(62, 76), new Vector2(22, 56))
            .Arc(new Vector2(62, 50), 13, -40, 80, 6)
            .Arc(new Vector2(62, 50), 25, -40, 80, 6);
        c.Fill(path, Ink);
    }

    public static void SteeringWheel(PictureCanvas c)
    {
        var path = new PicturePath()
            .Ring(C, 44, 34)
            .Circle(C, 11)
            .Stroke([new(16, 52), new(84, 52)], W)
            .Stroke([C, new(50, 82)], W);
        c.Fill(path, Ink);
    }

    public static void GasPedal(PictureCanvas c) => Pedal(c, 34, 10, 32, 80);

    public static void BrakePedal(PictureCanvas c) => Pedal(c, 14, 26, 72, 48);

    /// <summary>
    /// Fills a rounded plate, then erases three grooves across it. The grooves are inset 9 on each
    /// side, so the plate must be wider than 18.
    /// </summary>
    static void Pedal(PictureCanvas c, float x, float y, float w, float h)
    {
        c.FillRoundedRect(x, y, w, h, 9, Ink);
        var grooves = new PicturePath();
        // Quarter steps space the grooves evenly: the gas pedal (y 10, height 80) gets them
        // centred at 30, 50 and 70. Subtracting 2.5 centres each 5-high groove on its step.
        float inset = 9, step = h / 4;
        for (int i = 1; i <= 3; i++) grooves.RoundedRect(x + inset, y + step * i - 2.5f, w - 2 * inset, 5, 2.5f);
        c.Erase(grooves);
    }

    public static void GearLever(PictureCanvas c)
    {
        // The shaft starts inside the knob and ends inside the base, so the three parts join
        // without a seam.
        var path = new PicturePath()
            .Circle(new(50, 24), 15)
            .Stroke([new(50, 30), new(50, 66)], W)
            .Polygon(new Vector2(36, 64), new Vector2(64, 64), new Vector2(74, 88), new Vector2(26, 88));
        c.Fill(path, Ink);
    }

    public static void SeatBelt(PictureCanvas c)
    {
        c.Fill(new PicturePath().Circle(new(50, 18), 11).RoundedRect(28, 34, 44, 56, 16), Ink);
        // The strap is set off from the body by a cut on either side.
        c.Erase(new PicturePath().Stroke([new(24, 34), new(76, 86)], 17));
        // Must come after the erase, which would otherwise remove it. The strap lies on the cut's
        // own diagonal and is 8 wide against 17, leaving a gap of 4.5 on each side.
        c.Fill(new PicturePath().Stroke([new(30, 40), new(70, 80)], 8).RoundedRect(60, 66, 16, 16, 3), Ink);
    }

    public static void EngineButton(PictureCanvas c)
    {
        // The arc sweeps 290° from −55° to 235°, leaving a 70° gap centred on the top, where the
        // upright bar passes through.
        var path = new PicturePath()
            .Arc(C, 31, -55, 290, W)
            .Stroke([new(50, 14), new(50, 46)], W);
        c.Fill(path, Ink);
    }
}
