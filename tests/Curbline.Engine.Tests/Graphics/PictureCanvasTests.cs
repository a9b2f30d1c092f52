/*
 * Checks the coverage, blending and scaling of shapes drawn on a PictureCanvas. Tests draw first,
 * then take a Picture with ToPicture and look at single pixels or at the summed alpha. For opaque
 * white shapes that sum is the covered area in pixels, so it can be compared with plain geometry.
 */
using System.Numerics;
using Curbline.Engine.Graphics;
using Curbline.Engine.Maths;

namespace Curbline.Engine.Tests.Graphics;

public class PictureCanvasTests
{
    static float Alpha(Picture p, int x, int y) => p.GetPixel(x, y).A;

    static float TotalAlpha(Picture p)
    {
        float sum = 0;
        // Pixels are four bytes with alpha last, hence the start at 3 and the stride of 4.
        for (int i = 3; i < p.Pixels.Length; i += 4) sum += p.Pixels[i] / 255f;
        return sum;
    }

    [Fact]
    public void Circle_covers_its_area_with_soft_edges()
    {
        var canvas = new PictureCanvas(64, 64);
        canvas.FillCircle(new Vector2(32.5f, 32.5f), 20, Color.White);
        var picture = canvas.ToPicture("circle");

        Assert.Equal(MathF.PI * 400, TotalAlpha(picture), MathF.PI * 400 * 0.01f);
        Assert.Equal(1f, Alpha(picture, 32, 32));
        Assert.Equal(0f, Alpha(picture, 2, 2));
        // The circle's right edge lies at 32.5 + 20 = 52.5, halfway through pixel 52, so about
        // half its alpha is expected.
        Assert.InRange(Alpha(picture, 52, 32), 0.35f, 0.65f);
    }

    [Fact]
    public void Ring_leaves_its_hole_transparent_and_erase_cuts_out()
    {
        var canvas = new PictureCanvas(64, 64);
        canvas.FillRing(new Vector2(32, 32), 30, 15, Color.White);
        Assert.Equal(MathF.PI * (900 - 225), TotalAlpha(canvas.ToPicture("ring")), MathF.PI * 675 * 0.01f);

        // The canvas stays drawable after ToPicture. Pixel (32, 4) is about 27.5 from the centre,
        // inside the ring's 15 to 30 band, so only the erase can explain its zero alpha.
        canvas.Erase(new PicturePath().Rect(0, 0, 64, 8));
        var picture = canvas.ToPicture("ring");
        Assert.Equal(0f, Alpha(picture, 32, 32));
        Assert.Equal(1f, Alpha(picture, 32, 55));
        Assert.Equal(0f, Alpha(picture, 32, 4));
    }

    [Theory]
    [InlineData(FillRule.NonZero, 1f)]
    [InlineData(FillRule.EvenOdd, 0f)]
    public void Overlapping_contours_follow_the_fill_rule(FillRule rule, float expectedAlphaInOverlap)
    {
        var canvas = new PictureCanvas(32, 32);
        // The squares overlap from 10 to 22 and wind the same way there, giving a count of 2:
        // non-zero fills it, while even-odd leaves it empty.
        canvas.Fill(new PicturePath().Rect(2, 2, 20, 20).Rect(10, 10, 20, 20), Color.White, rule);
        var picture = canvas.ToPicture("overlap");

        Assert.Equal(expectedAlphaInOverlap, Alpha(picture, 15, 15));
        Assert.Equal(1f, Alpha(picture, 5, 5));
    }

    [Fact]
    public void Translucent_layers_blend_source_over_in_straight_alpha()
    {
        var canvas = new PictureCanvas(8, 8);
        canvas.Fill(new PicturePath().Rect(0, 0, 8, 8), Color.FromHex("#0000FF"));
        canvas.Fill(new PicturePath().Rect(0, 0, 8, 8), new Color(1, 0, 0, 0.5f));
        var c = canvas.ToPicture("blend").GetPixel(4, 4);

        Assert.Equal(0.5f, c.R, 1);
        Assert.Equal(0.5f, c.B, 1);
        Assert.Equal(1f, c.A);
    }

    [Fact]
    public void Stroked_polyline_has_even_width_and_no_double_blend_at_joins()
    {
        var canvas = new PictureCanvas(64, 64);
        Vector2[] zigzag = [new(8, 50), new(20, 14), new(32, 50), new(44, 14), new(56, 50)];
        canvas.StrokePolyline(zigzag, 6, new Color(1, 1, 1, 0.5f));
        var picture = canvas.ToPicture("stroke");

        // This pixel sits at a peak where two segments overlap. Blending them one after the other
        // would give 0.75 instead of 0.5.
        Assert.Equal(0.5f, Alpha(picture, 20, 16), 1);
        Assert.Equal(0.5f, Alpha(picture, 26, 32), 1);
        Assert.Equal(0f, Alpha(picture, 26, 14));
    }

    [Fact]
    public void Design_grid_scales_drawing_to_the_canvas()
    {
        var canvas = PictureCanvas.WithDesignGrid(128, 128, 100);
        // 100 design units span 128 pixels, so x = 50 lands on pixel 64, between the two pixels
        // sampled below.
        canvas.Fill(new PicturePath().Rect(50, 0, 50, 100), Color.White);
        var picture = canvas.ToPicture("half");

        Assert.Equal(0f, Alpha(picture, 60, 64));
        Assert.Equal(1f, Alpha(picture, 70, 64));
    }
}
