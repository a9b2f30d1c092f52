namespace Curbline.Game.Driving;

/// <summary>The tags the parking rules recognise scene objects by.</summary>
public static class ParkingTags
{
    public const string Ground = "Ground";
    /// <summary>Parked cars: touching one sets off its alarm.</summary>
    public const string DummyCars = "DummyCars";
    /// <summary>The player's vehicle root.</summary>
    public const string Player = "Player";
}
