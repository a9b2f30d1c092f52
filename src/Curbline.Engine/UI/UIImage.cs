using Curbline.Engine.Graphics;
using Curbline.Engine.Maths;

namespace Curbline.Engine.UI;

/// <summary>
/// A tinted rectangle, optionally showing a picture, with rounded corners, an edge line and a partial fill.
/// Corner radius and edge width are in reference pixels (times <see cref="UIGraphic.PixelScale"/> on screen).
/// Without a picture the renderer fills the shape with the draw colour.
/// </summary>
public sealed class UIImage : UIGraphic
{
    float fillAmount = 1f;

    public Picture? Picture { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>Radial fills only: whether the sweep runs clockwise from its origin.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>How much of the image shows, 0..1; 1 draws it whole.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    public float CornerRadius { get; set; }
    public Color EdgeColor { get; set; } = Color.Clear;
    public float EdgeWidth { get; set; }

    /// <summary>Keeps the picture's proportions by fitting it, centred, inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The rectangle the whole picture (or shape) occupies: the screen rectangle, or the fitted part of it.</summary>
    public PixelRect PictureRect
    {
        get
        {
            var rect = ScreenRect;
            if (!PreserveAspect || Picture == null || rect.Width <= 0 || rect.Height <= 0) return rect;
            float pictureAspect = (float)Picture.Width / Picture.Height;
            float width = Math.Min(rect.Width, rect.Height * pictureAspect);
            float height = width / pictureAspect;
            var centre = rect.Centre;
            return new PixelRect(centre.X - width / 2, centre.Y - height / 2, width, height);
        }
    }

    /// <summary>
    /// The part of <see cref="PictureRect"/> a horizontal or vertical fill shows; the picture's texture coordinates are
    /// cut in the same proportion. Radial fills return the whole rectangle and sweep inside it.
    /// </summary>
    public PixelRect FilledRect
    {
        get
        {
            var r = PictureRect;
            return FillMethod switch
            {
                FillMethod.Horizontal when FillOrigin == FillOrigin.Right => r with { X = r.X + r.Width * (1 - fillAmount), Width = r.Width * fillAmount },
                FillMethod.Horizontal => r with { Width = r.Width * fillAmount },
                FillMethod.Vertical when FillOrigin == FillOrigin.Top => r with { Y = r.Y + r.Height * (1 - fillAmount), Height = r.Height * fillAmount },
                FillMethod.Vertical => r with { Height = r.Height * fillAmount },
                _ => r,
            };
        }
    }

    /// <summary>Radial fills: the sweep's starting angle in degrees, counter-clockwise from the +x axis with y up.</summary>
    public float RadialStartDegrees => FillOrigin switch
    {
        FillOrigin.Right => 0f,
        FillOrigin.Top => 90f,
        FillOrigin.Left => 180f,
        _ => 270f,
    };

    /// <summary>Radial fills: the signed sweep in degrees (negative runs clockwise).</summary>
    public float RadialSweepDegrees => 360f * fillAmount * (FillClockwise ? -1f : 1f);
}
