namespace Curbline.Game.Driving;

/// <summary>The tags the parking rules recognise scene objects by; the ground keeps the vehicles' own <see cref="Packages.Vehicles.TestTrack.GroundTag"/>.</summary>
public static class ParkingTags
{
    /// <summary>Parked cars: touching one sets off its alarm.</summary>
    public const string DummyCars = "DummyCars";
    /// <summary>The player's vehicle root.</summary>
    public const string Player = "Player";
}
