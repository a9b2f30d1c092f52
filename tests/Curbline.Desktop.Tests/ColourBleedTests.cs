/*
 * Feeds ColourBleed.Apply small one-row RGBA images, four bytes a pixel, and checks the colour
 * given to fully transparent pixels and that their alpha stays zero.
 */
using Curbline.Desktop.Rendering;

namespace Curbline.Desktop.Tests;

public class ColourBleedTests
{
    static byte[] Pixels(params (byte R, byte G, byte B, byte A)[] pixels) => [.. pixels.SelectMany(p => new[] { p.R, p.G, p.B, p.A })];

    [Fact]
    public void Empty_pixels_take_the_colour_beside_them_and_stay_empty()
    {
        // 4 x 1: red, empty, empty, blue.
        var source = Pixels((255, 0, 0, 255), (0, 0, 0, 0), (0, 0, 0, 0), (0, 0, 255, 128));
        var bled = ColourBleed.Apply(source, 4, 1);

        // Each empty pixel takes its nearer neighbour's colour only; blue's alpha of 128 isn't
        // copied with it.
        Assert.Equal(Pixels((255, 0, 0, 255), (255, 0, 0, 0), (0, 0, 255, 0), (0, 0, 255, 128)), bled);
        Assert.Equal(0, source[7]);
    }

    [Fact]
    public void Pixels_too_far_from_any_colour_take_the_average_visible_colour()
    {
        var source = new byte[20 * 1 * 4];
        source[0] = 200; source[1] = 100; source[2] = 50; source[3] = 255;
        var bled = ColourBleed.Apply(source, 20, 1);
        // Byte 76 starts the last pixel. Only the first pixel is visible, so the average is
        // exactly its colour.
        Assert.Equal(new byte[] { 200, 100, 50, 0 }, bled[(19 * 4)..]);
    }
}
