/*
 * Checks the canvas size FrameTarget.CanvasFor picks for a window and an orientation, and whether
 * it reports bars.
 */
using Curbline.Desktop.Rendering;
using Curbline.Engine.Platform;

namespace Curbline.Desktop.Tests;

public class FrameTargetTests
{
    /// <summary>
    /// A portrait strip is the window's height times 9/16: 720 gives 405, and 1080 gives 607.5,
    /// expected as 608. Landscape keeps the whole window.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, ScreenOrientation.LandscapeLeft, 1280, 720, false)]
    [InlineData(1280, 720, ScreenOrientation.Portrait, 405, 720, true)]
    [InlineData(1920, 1080, ScreenOrientation.Portrait, 608, 1080, true)]
    [InlineData(540, 1000, ScreenOrientation.Portrait, 540, 1000, false)] // narrower than 9:16 already: no bars
    public void Portrait_in_a_wide_window_is_a_full_height_nine_by_sixteen_strip(
        int windowWidth, int windowHeight, ScreenOrientation orientation, int width, int height, bool letterboxed)
    {
        Assert.Equal((width, height, letterboxed), FrameTarget.CanvasFor(windowWidth, windowHeight, orientation));
    }
}
