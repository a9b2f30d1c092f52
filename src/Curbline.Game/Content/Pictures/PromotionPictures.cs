/*
 * Paints advertisement scenes back to front and caches one picture per Look. Draw lays down sky
 * and ground, then the skyline, then either a parking lot or a road, then the red car, and for
 * School a stop sign on top. Later shapes cover earlier ones, so the order of those calls is part
 * of the picture. Positions are pixels on a fixed 640 by 360 canvas, not design-grid units.
 * Nothing is random, so a given Look comes out the same each time.
 */
using System.Numerics;
using Curbline.Engine.Graphics;
using Curbline.Engine.Maths;

namespace Curbline.Game.Content.Pictures;

/// <summary>The house ads' 16:9 pictures: a road scene in the promoted mode's own look, drawn from code.</summary>
public static class PromotionPictures
{
    public enum Look { Night, Parking, School, Town, Jam }

    const int Width = 640, Height = 360;
    /// <summary>
    /// 360 * 0.55 = 198 pixels from the top; buildings stand on this line and the ground fills the
    /// 162 pixels below it.
    /// </summary>
    static readonly float Horizon = Height * 0.55f;

    static readonly ContentCache<Look, Picture> Cache = new(Draw);

    public static Picture Get(Look look) => Cache.Get(look);

    /// <summary>Starts drawing every promotion picture on workers, so the first advertisement shown does not wait.</summary>
    public static void DrawAllInBackground()
    {
        foreach (var look in Enum.GetValues<Look>()) Task.Run(() => Get(look));
    }

    static Picture Draw(Look look)
    {
        var canvas = new PictureCanvas(Width, Height);
        bool night = look == Look.Night;
        canvas.FillRoundedRect(0, 0, Width, Horizon, 0, night ? Color.FromHex("#101833") : Color.FromHex("#8EC9F0"));
        canvas.FillRoundedRect(0, Horizon, Width, Height - Horizon, 0, night ? Color.FromHex("#1B2A1E") : Color.FromHex("#6DB65B"));
        Skyline(canvas, look);
        // Night, School and Town get the road; only Jam asks the lot for its row of other cars.
        if (look is Look.Parking or Look.Jam) Lot(canvas, look == Look.Jam);
        else Road(canvas, night);
        Car(canvas, new Vector2(Width * 0.5f, Height * 0.78f), Palette.PaintRed);
        if (look == Look.School) StopSign(canvas, new Vector2(Width * 0.78f, Height * 0.5f));
        return canvas.ToPicture("Promotion " + look);
    }

    static void Skyline(PictureCanvas canvas, Look look)
    {
        var block = look == Look.Night ? Color.FromHex("#232B45") : Color.FromHex("#B9C3CF");
        var window = look == Look.Night ? Color.FromHex("#FFD36B") : Color.FromHex("#5E6B7A");
        float x = 0;
        for (int i = 0; x < Width; i++)
        {
            // The remainders scatter the sizes without a random source: widths run 56, 84, 112,
            // 70, 98 and heights 60, 124, 76, 140. The eighth block starts at 560 and runs past
            // the right edge, which ends the loop.
            float w = 56 + (i * 37 % 5) * 14, h = 60 + (i * 53 % 7) * 16;
            canvas.FillRoundedRect(x, Horizon - h, w - 6, h, 2, block);
            // Each storey is one long window strip with 8 pixels of wall at either side. The rows
            // stop 12 pixels above the horizon.
            for (float wy = Horizon - h + 10; wy < Horizon - 12; wy += 18)
                canvas.FillRoundedRect(x + 8, wy, w - 22, 6, 1, window);
            x += w;
        }
    }

    static void Road(PictureCanvas canvas, bool night)
    {
        var asphalt = Color.FromHex("#3A3F47");
        canvas.Fill(new PicturePath().Polygon(new Vector2(Width * 0.44f, Horizon), new Vector2(Width * 0.56f, Horizon),
            new Vector2(Width * 0.95f, Height), new Vector2(Width * 0.05f, Height)), asphalt);
        for (int i = 0; i < 6; i++)
        {
            // Squaring t gives the perspective: dashes are short and crowded near the horizon and
            // long near the viewer. The first covers about 198.3 to 200, the last about 321.6 to
            // 342.
            float t0 = i / 6f + 0.04f, t1 = t0 + 0.07f;
            float y0 = Horizon + (Height - Horizon) * t0 * t0, y1 = Horizon + (Height - Horizon) * t1 * t1;
            canvas.StrokeLine(new Vector2(Width * 0.5f, y0), new Vector2(Width * 0.5f, y1), 2 + 6 * t1, Color.White);
        }
        if (!night) return;
        for (int i = 1; i < 6; i++)
        {
            float t = i / 6f, y = Horizon + (Height - Horizon) * t * t;
            // The road's half width at this depth is 0.06 + 0.39 * t * t of the picture width, so
            // the lamps stand just outside its edge all the way down.
            float spread = Width * (0.08f + 0.42f * t * t);
            canvas.FillCircle(new Vector2(Width * 0.5f - spread, y - 30 * t), 3 + 5 * t, Color.FromHex("#FFE08A"));
            canvas.FillCircle(new Vector2(Width * 0.5f + spread, y - 30 * t), 3 + 5 * t, Color.FromHex("#FFE08A"));
        }
    }

    static void Lot(PictureCanvas canvas, bool jam)
    {
        // Covers the ground colour that Draw has already painted.
        canvas.FillRoundedRect(0, Horizon, Width, Height - Horizon, 0, Color.FromHex("#4A4F57"));
        for (int i = 0; i <= 8; i++)
        {
            float x = Width * (0.06f + i * 0.11f);
            canvas.StrokeLine(new Vector2(x, Horizon + 20), new Vector2(x - 10, Horizon + 90), 4, Color.White);
        }
        if (!jam) return;
        Color[] paints = [Palette.PaintYellow, Color.FromHex("#2D9CDB"), Color.FromHex("#27AE60"), Color.White];
        // Seven cars 76.8 pixels apart, cycling through four paints. Draw adds the main car
        // afterwards, so it stands in front of them.
        for (int i = 0; i < 7; i++)
            canvas.FillRoundedRect(Width * (0.08f + i * 0.12f), Horizon + 30, 46, 40, 8, paints[i % paints.Length]);
    }

    /// <summary>A car from behind: body, glass, lamps and two tyres.</summary>
    static void Car(PictureCanvas canvas, Vector2 centre, Color paint)
    {
        float w = 180, h = 92;
        // Tyres go first so that the body hides their top 18 pixels; 16 show below it and 6 stick
        // out at the side.
        canvas.FillRoundedRect(centre.X - w / 2 - 6, centre.Y + h / 2 - 18, 34, 34, 8, Color.FromHex("#15181D"));
        canvas.FillRoundedRect(centre.X + w / 2 - 28, centre.Y + h / 2 - 18, 34, 34, 8, Color.FromHex("#15181D"));
        // The cabin reaches 12 pixels down into the body, which is painted later and hides the
        // cabin's lower rounded corners.
        canvas.FillRoundedRect(centre.X - w / 2 + 26, centre.Y - h / 2 - 44, w - 52, 56, 14, paint);
        canvas.FillRoundedRect(centre.X - w / 2 + 36, centre.Y - h / 2 - 36, w - 72, 36, 8, Color.FromHex("#1E2630"));
        canvas.FillRoundedRect(centre.X - w / 2, centre.Y - h / 2, w, h, 16, paint);
        canvas.FillRoundedRect(centre.X - w / 2 + 12, centre.Y - h / 2 + 20, 40, 14, 4, Color.FromHex("#8E1B1B"));
        canvas.FillRoundedRect(centre.X + w / 2 - 52, centre.Y - h / 2 + 20, 40, 14, 4, Color.FromHex("#8E1B1B"));
    }

    static void StopSign(PictureCanvas canvas, Vector2 at)
    {
        // The post starts at the sign's centre and is drawn first, so the octagons cover its upper
        // end. Radii 36 and 31 leave a white border.
        canvas.StrokeLine(at, at + new Vector2(0, 110), 6, Color.FromHex("#9AA3AD"));
        canvas.Fill(new PicturePath().RegularPolygon(at, 36, 8, 22.5f), Color.White);
        canvas.Fill(new PicturePath().RegularPolygon(at, 31, 8, 22.5f), Color.FromHex("#C62828"));
    }
}
