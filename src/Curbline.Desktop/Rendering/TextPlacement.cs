using System.Numerics;
using Curbline.Engine.UI;

namespace Curbline.Desktop.Rendering;

/// <summary>Where each line of a text block starts inside its rectangle, for drawing in window pixels (y down).</summary>
static class TextPlacement
{
    /// <summary>Lines sit this many font sizes apart.</summary>
    public const float LineSpacing = 1.15f;

    /// <summary>
    /// The top-left corner of line <paramref name="line"/> of <paramref name="lineCount"/>, <paramref name="lineWidth"/>
    /// wide, for a block in <paramref name="rect"/> (y up) on a screen <paramref name="screenHeight"/> high.
    /// Whole pixels, so glyphs land on the pixel grid the same way every frame.
    /// </summary>
    public static Vector2 LineTopLeft(PixelRect rect, float screenHeight, float fontSize, float lineWidth, int line, int lineCount,
        HorizontalAlignment horizontal, VerticalAlignment vertical)
    {
        float lineHeight = fontSize * LineSpacing;
        float blockHeight = fontSize + lineHeight * (lineCount - 1);
        float rectTop = screenHeight - (rect.Y + rect.Height);
        float top = vertical switch
        {
            VerticalAlignment.Top => rectTop,
            VerticalAlignment.Bottom => rectTop + rect.Height - blockHeight,
            _ => rectTop + (rect.Height - blockHeight) / 2,
        };
        float left = horizontal switch
        {
            HorizontalAlignment.Left => rect.X,
            HorizontalAlignment.Right => rect.X + rect.Width - lineWidth,
            _ => rect.X + (rect.Width - lineWidth) / 2,
        };
        return new Vector2(MathF.Round(left), MathF.Round(top + lineHeight * line));
    }
}
