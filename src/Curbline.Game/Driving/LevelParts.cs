namespace Curbline.Game.Driving;

/// <summary>The named children of the level layouts and intros that the level manager and the rules look up.</summary>
public static class LevelParts
{
    /// <summary>Where the vehicle is placed at the start of a level.</summary>
    public const string VehiclePos = "VehiclePos";
    /// <summary>An intro's own canvas, holding <see cref="IntroSkip"/>.</summary>
    public const string IntroCanvas = "Canvas";
    public const string IntroSkip = "Skip";
    /// <summary>Under a lesson's parking point: its sides and cones, hidden once parked.</summary>
    public const string ParkingSides = "ParkingSides";
    /// <summary>Beside a lesson's parking point: the painted bay, hidden once parked.</summary>
    public const string ParkingOutlines = "ParkingOutlines";
}
