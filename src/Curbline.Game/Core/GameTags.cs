using Curbline.Packages.Vehicles;

namespace Curbline.Game.Core;

/// <summary>
/// The tags the game's rules recognise scene objects by. The content check refuses any other tag in a scene or
/// template, so a misspelt one fails a test instead of silently being ignored.
/// </summary>
public static class GameTags
{
    /// <summary>The player's vehicle root.</summary>
    public const string Player = "Player";
    /// <summary>Parked cars: touching one sets off its alarm.</summary>
    public const string DummyCars = "DummyCars";
    /// <summary>Driving-school arches: passing one scores a checkpoint.</summary>
    public const string CheckPoint = "CheckPoint";
    /// <summary>A yellow double line: crossing it costs health.</summary>
    public const string DoubleLine = "DoubleLine";
    /// <summary>A lesson's final bay.</summary>
    public const string ParkingPoint = "ParkingPoint";
    /// <summary>A sign or signal's zone, carrying its rule.</summary>
    public const string TrafficSign = "TrafficSign";

    /// <summary>Every tag in use, with the ground the vehicles ride on and the untagged default.</summary>
    public static readonly IReadOnlyList<string> All = ["Untagged", VehicleTags.Ground, Player, DummyCars, CheckPoint, DoubleLine, ParkingPoint, TrafficSign];
}
