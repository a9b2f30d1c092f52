using Curbline.Engine.Maths;

namespace Curbline.Game.Driving;

/// <summary>The feedback colours of parking levels: the spot's outline and the blinking guide line.</summary>
public static class ParkingColours
{
    public static readonly Color OutlineGreen = Color.FromHex("#27AE60");
    public static readonly Color OutlineRed = Color.FromHex("#EB5757");
    public static readonly Color GuideWhite = Color.White;
    public static readonly Color GuideGrey = Color.FromHex("#9E9E9E");

    public static Color Outline(bool wrongWay) => wrongWay ? OutlineRed : OutlineGreen;

    /// <summary>The guide line's next blink: white goes grey, anything else (grey, or a colour set elsewhere) goes white.</summary>
    public static Color NextGuide(Color current) => current == GuideWhite ? GuideGrey : GuideWhite;
}
