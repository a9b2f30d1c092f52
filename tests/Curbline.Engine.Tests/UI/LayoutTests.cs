/*
 * Pins down the layout arithmetic of the UI: the scale a canvas derives from the screen size, and
 * the pixel rectangles that widgets resolve from it. The tests build their canvas through
 * UIFixture.Screen, add widgets, then read computed properties such as ScreenRect or FilledRect
 * without stepping the world, so they see layout on demand rather than after a frame. Expected
 * rectangles are measured from the bottom-left corner with Y pointing up. Authored sizes and
 * positions are in reference pixels, so a 1280×720 screen against the usual 1920×1080 reference
 * shrinks them by two thirds.
 */
using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.UI;

namespace Curbline.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// Attribute arguments must be compile-time constants, which an Anchor is not, so the theory
    /// rows name their anchor and look it up here. A row with a new name needs an entry first, or
    /// the indexer throws.
    /// </summary>
    static readonly Dictionary<string, Anchor> Anchors = new()
    {
        ["TopLeft"] = Anchor.TopLeft,
        ["TopRight"] = Anchor.TopRight,
        ["Bottom"] = Anchor.Bottom,
        ["Stretch"] = Anchor.Stretch,
        ["StretchTop"] = Anchor.StretchTop,
    };

    /// <summary>
    /// Compares to two decimals because scales such as 2/3 leave repeating fractions: 112 × 2/3 is
    /// written as 74.67 in the rows.
    /// </summary>
    static void AssertRect(PixelRect actual, float x, float y, float width, float height)
    {
        Assert.Equal(x, actual.X, 2);
        Assert.Equal(y, actual.Y, 2);
        Assert.Equal(width, actual.Width, 2);
        Assert.Equal(height, actual.Height, 2);
    }

    /// <summary>
    /// A match of -1 means the canvas keeps its own choice of side; 0 follows the width and 1 the
    /// height. At 0.5 on 1920×540 the ratios are 1 and 0.5, and their geometric blend is √0.5 =
    /// 0.7071, where a plain average would give 0.75.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, -1f, 1920, 1080, 1f)]
    [InlineData(1920, 1080, -1f, 1280, 720, 0.6667f)]
    [InlineData(1920, 1080, -1f, 2560, 1080, 1f)] // ultrawide: landscape follows the height, the sides gain room
    [InlineData(1920, 1080, 0f, 2560, 1080, 1.3333f)]
    [InlineData(1920, 1080, 0.5f, 1920, 540, 0.7071f)] // halfway blends the ratios geometrically
    [InlineData(1080, 1920, -1f, 1080, 1920, 1f)]
    [InlineData(1080, 1920, -1f, 720, 1280, 0.6667f)]
    [InlineData(1080, 1920, -1f, 1080, 2400, 1f)] // tall phone: portrait follows the width
    [InlineData(1920, 1080, -1f, 720, 1280, 0.6667f)] // a landscape layout in a portrait window: the short sides match
    [InlineData(1920, 1080, -1f, 1024, 768, 0.7111f)]
    [InlineData(1080, 1920, -1f, 1920, 1080, 1f)]
    public void Canvas_scale_matches_the_short_sides_or_follows_the_chosen_side_of_the_screen(float refW, float refH, float match, float screenW, float screenH, float expected)
    {
        var (_, canvasObj) = UIFixture.Screen(screenW, screenH, new Vector2(refW, refH));
        var canvas = canvasObj.Require<Canvas>();
        if (match >= 0) canvas.MatchWidthOrHeight = match;

        Assert.Equal(expected, canvas.Scale, 3);
    }

    /// <summary>
    /// Sizes and offsets scale before they are placed. For TopRight at 1280×720, 112 becomes 74.67
    /// and -48 becomes -32, so x = 1280 - 32 - 74.67 = 1173.33. On a stretched axis the size is
    /// added to the parent's extent instead: -96 becomes -64, giving 1280 - 64 = 1216 with 32 left
    /// on either side.
    /// </summary>
    [Theory]
    [InlineData("TopRight", 1920, 1080, 112, 112, -48, -48, 1760, 920, 112, 112)]
    [InlineData("TopRight", 1280, 720, 112, 112, -48, -48, 1173.33f, 613.33f, 74.67f, 74.67f)]
    [InlineData("TopLeft", 2560, 1080, 200, 100, 48, -48, 48, 932, 200, 100)]
    [InlineData("Bottom", 1920, 1080, 400, 200, 0, 48, 760, 48, 400, 200)]
    [InlineData("Bottom", 1280, 720, 400, 200, 0, 48, 506.67f, 32, 266.67f, 133.33f)]
    [InlineData("Stretch", 1280, 720, -96, -96, 0, 0, 32, 32, 1216, 656)]
    [InlineData("StretchTop", 1920, 1080, 0, 120, 0, 0, 0, 960, 1920, 120)]
    public void A_widget_resolves_its_screen_rectangle_from_anchors_pivot_size_and_position(
        string anchor, float screenW, float screenH, float sizeX, float sizeY, float posX, float posY,
        float x, float y, float width, float height)
    {
        var (_, canvas) = UIFixture.Screen(screenW, screenH);
        var widget = canvas.AddImage("Widget", Anchors[anchor], new Vector2(sizeX, sizeY), position: new Vector2(posX, posY));

        AssertRect(widget.ScreenRect, x, y, width, height);
    }

    [Fact]
    public void Nested_widgets_resolve_inside_their_parent_and_scale_with_the_canvas()
    {
        // At full size the panel starts at (560, 240) and its left half is 400×600. The -16 size
        // trims that to 384×584, centred, hence the corner at (568, 248).
        static PixelRect Column(float screenW, float screenH)
        {
            var (_, canvas) = UIFixture.Screen(screenW, screenH);
            var panel = canvas.AddPanel("Panel", Anchor.Centre, new Vector2(800, 600));
            return panel.AddImage("LeftColumn", new Anchor(Vector2.Zero, new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f)), new Vector2(-16, -16)).ScreenRect;
        }

        var full = Column(1920, 1080);
        AssertRect(full, 568, 248, 384, 584);
        var small = Column(1280, 720);
        AssertRect(small, full.X * 2 / 3, full.Y * 2 / 3, full.Width * 2 / 3, full.Height * 2 / 3);
    }

    [Fact]
    public void A_portrait_canvas_lays_out_in_its_own_reference_pixels()
    {
        var (_, canvas) = UIFixture.Screen(720, 1280, Canvas.Portrait);
        var bar = canvas.AddImage("Bar", Anchor.StretchTop, new Vector2(-96, 150), position: new Vector2(0, -48));

        // The scale is 720/1080 = 2/3, so the 150 height becomes 100, the -48 offset 32, and the
        // -96 width takes 64 off the screen's 720.
        AssertRect(bar.ScreenRect, 32, 1280 - 32 - 100, 720 - 64, 100);
    }

    [Fact]
    public void The_transform_slides_and_scales_a_panel_so_animation_clips_can_move_it()
    {
        var (_, canvas) = UIFixture.Screen(1280, 720);
        var panel = canvas.AddPanel("Panel", Anchor.Centre, new Vector2(600, 300));
        var label = panel.AddText("Title", "Paused", Anchor.Top, new Vector2(600, 90), UIStyle.TitleText);
        var before = panel.Require<UIRect>().ScreenRect;

        // The transform works in reference pixels on top of the anchored placement, so -60 moves
        // the centre by -40 on this screen. Scaling keeps that centre in place and reaches the
        // children, including the label's font size.
        panel.At(0, -60, 0).Sized(0.5f, 0.5f, 1);

        var after = panel.Require<UIRect>().ScreenRect;
        Assert.Equal(before.Centre.Y - 40, after.Centre.Y, 2);
        Assert.Equal(before.Width / 2, after.Width, 2);
        Assert.Equal(72 * (2f / 3) * 0.5f, label.PixelFontSize, 2);
        Assert.Equal(after.Max.Y, label.ScreenRect.Max.Y, 2);
    }

    [Fact]
    public void A_rectangle_without_a_canvas_above_it_is_a_setup_error()
    {
        var world = new World();
        var loose = world.Scenes.Active.CreateObject("Loose").With<UIRect>();

        // Creating the loose rectangle succeeds; the exception belongs to reading ScreenRect, so
        // just that read sits inside the lambda.
        Assert.Throws<InvalidOperationException>(() => loose.Require<UIRect>().ScreenRect);
    }

    /// <summary>
    /// The bar is 200×100 at the origin with a scale of 1. A quarter from the right is 50 wide and
    /// so starts at 150; a quarter from the top starts at 75. A radial fill keeps the whole
    /// rectangle whatever its amount.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.25f, 0, 0, 50, 100)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.25f, 150, 0, 50, 100)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.5f, 0, 0, 200, 50)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.25f, 0, 75, 200, 25)]
    [InlineData(FillMethod.Radial, FillOrigin.Top, 0.3f, 0, 0, 200, 100)]
    public void Linear_fills_show_the_part_of_the_image_from_their_origin(FillMethod method, FillOrigin origin, float amount, float x, float y, float width, float height)
    {
        var (_, canvas) = UIFixture.Screen();
        var bar = canvas.AddImage("Bar", Anchor.BottomLeft, new Vector2(200, 100));
        bar.FillMethod = method;
        bar.FillOrigin = origin;
        bar.FillAmount = amount;

        AssertRect(bar.FilledRect, x, y, width, height);
    }

    [Fact]
    public void Preserving_aspect_fits_the_picture_centred_inside_its_rectangle()
    {
        var (_, canvas) = UIFixture.Screen();
        var icon = canvas.AddImage("Icon", Anchor.BottomLeft, new Vector2(100, 100), picture: new Curbline.Engine.Graphics.Picture("wide", 40, 20));

        // The 40×20 picture grows 2.5 times to 100×50 before its width fills the square, and the
        // 50 left over in height is split into 25 below and 25 above.
        AssertRect(icon.PictureRect, 0, 25, 100, 50);
    }
}
