namespace Curbline.Packages.Vehicles;

/// <summary>The tags the vehicle package gives meaning to.</summary>
public static class VehicleTags
{
    /// <summary>What wheels ride on: a body touching it is a landing, not a crash.</summary>
    public const string Ground = "Ground";
}
