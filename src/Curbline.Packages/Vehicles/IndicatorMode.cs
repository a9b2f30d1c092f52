namespace Curbline.Packages.Vehicles;

/// <summary>Which indicator lamps blink; <see cref="All"/> is the hazard lights.</summary>
public enum IndicatorMode
{
    Off = 0,
    Right = 1,
    Left = 2,
    All = 3,
}
