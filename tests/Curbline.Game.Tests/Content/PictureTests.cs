/*
 * Checks the drawn signs and icons by sampling their pixels. General rules on size, transparency
 * and tintable white run over every PictureId, while chosen points on individual signs are
 * compared with expected colours. Those points are given on the design grid, which At scales to
 * the picture's real size, so they hold at whatever size a sign is drawn.
 */
using Curbline.Engine.Graphics;
using Curbline.Engine.Maths;
using Curbline.Game.Content;
using Curbline.Game.Content.Pictures;

namespace Curbline.Game.Tests.Content;

public class PictureTests
{
    public static TheoryData<PictureId> AllPictures() => new(Enum.GetValues<PictureId>());

    /// <summary>Colour at a point on the 100-unit design grid.</summary>
    static Color At(Picture p, float x, float y) => p.GetPixel((int)(x / DesignGrid.Size * p.Width), (int)(y / DesignGrid.Size * p.Height));

    /// <summary>
    /// The tolerance of 0.02 is about 5 steps out of 255 in each channel. Alpha has to be near 1,
    /// so a sampled point may not fall on a see-through edge.
    /// </summary>
    static void AssertNear(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 0.02f);
        Assert.Equal(expected.G, actual.G, 0.02f);
        Assert.Equal(expected.B, actual.B, 0.02f);
        Assert.Equal(1f, actual.A, 0.02f);
    }

    [Theory]
    [MemberData(nameof(AllPictures))]
    public void Every_picture_has_its_size_a_clear_corner_and_a_solid_body(PictureId id)
    {
        var picture = Pictures.Get(id);
        int size = Pictures.IsSign(id) ? 256 : 128;
        Assert.Equal((size, size), (picture.Width, picture.Height));
        Assert.Equal(0f, picture.GetPixel(0, 0).A);

        int solid = 0;
        // Pixels are four bytes each with alpha last, hence the start at 3. Only full opacity
        // counts, and over a tenth of the picture must have it: more than 1638 pixels at 128
        // square.
        for (int i = 3; i < picture.Pixels.Length; i += 4) if (picture.Pixels[i] == 255) solid++;
        Assert.True(solid > size * size / 10, $"{id} has only {solid} solid pixels");
    }

    [Theory]
    [MemberData(nameof(AllPictures))]
    public void Icons_are_white_so_buttons_can_tint_them(PictureId id)
    {
        // Signs and the coin carry their own colours, so for them the case passes without looking
        // at a pixel.
        if (Pictures.IsSign(id) || id == PictureId.Coin) return;
        var picture = Pictures.Get(id);
        // Partly transparent edge pixels must be white as well, or a tinted icon would get an
        // off-colour rim. The colour of fully clear pixels does not matter.
        for (int i = 0; i < picture.Pixels.Length; i += 4)
            if (picture.Pixels[i + 3] > 0) Assert.True(picture.Pixels[i] == 255 && picture.Pixels[i + 1] == 255 && picture.Pixels[i + 2] == 255, $"{id} has a non-white pixel");
    }

    [Fact]
    public void Stop_sign_is_a_red_octagon_with_white_border_and_letters()
    {
        var stop = Pictures.Get(PictureId.StopSign);
        AssertNear(Palette.SignRed, At(stop, 50, 25));
        AssertNear(Palette.SignWhite, At(stop, 50, 4));
        AssertNear(Palette.SignWhite, At(stop, 40, 50)); // the T's stem
        AssertNear(Palette.SignRed, At(stop, 30, 50)); // between S and T
    }

    /// <summary>
    /// Expected colours are written out here and not taken from Palette, so a sign whose colour
    /// drifts fails even if the palette moved with it.
    /// </summary>
    [Theory]
    [InlineData(PictureId.NoEntrySign, 50f, 50f, "#FFFFFF")]
    [InlineData(PictureId.NoEntrySign, 50f, 25f, "#C8102E")]
    [InlineData(PictureId.YieldSign, 50f, 35f, "#FFFFFF")]
    [InlineData(PictureId.YieldSign, 50f, 12f, "#C8102E")]
    [InlineData(PictureId.UTurnSign, 50f, 15f, "#1B5FAA")]
    [InlineData(PictureId.UTurnSign, 63f, 70f, "#FFFFFF")]
    [InlineData(PictureId.NoUTurnSign, 50f, 50f, "#C8102E")]
    [InlineData(PictureId.NoUTurnSign, 63f, 75f, "#1A1A1A")]
    public void Sign_faces_show_their_colours_where_expected(PictureId id, float x, float y, string hex) =>
        AssertNear(Color.FromHex(hex), At(Pictures.Get(id), x, y));

    [Fact]
    public void Pictures_can_be_drawn_at_other_sizes_and_are_cached_per_size()
    {
        var small = Pictures.Get(PictureId.Play, 64);
        Assert.Equal(64, small.Width);
        Assert.Same(small, Pictures.Get(PictureId.Play, 64));
        Assert.NotSame(small, Pictures.Get(PictureId.Play));
    }
}
