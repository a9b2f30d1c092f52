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
    /// <summary>Driving-school arches and time-trial gates: passing one scores a checkpoint or renews the time limit.</summary>
    public const string CheckPoint = "CheckPoint";
    /// <summary>A yellow double line: crossing it costs health.</summary>
    public const string DoubleLine = "DoubleLine";
    /// <summary>A lesson's final bay.</summary>
    public const string ParkingPoint = "ParkingPoint";
    /// <summary>A sign or signal's zone, carrying its rule.</summary>
    public const string TrafficSign = "TrafficSign";

    /// <summary>A race's finish line.</summary>
    public const string Fin = "Fin";
    /// <summary>A time trial's finish line.</summary>
    public const string Fin1 = "Fin1";
    /// <summary>A place a stopped racing car is put back at, facing the way of the race.</summary>
    public const string Reset = "Reset";
    /// <summary>Where the player's racing car stands on the grid.</summary>
    public const string StartingPoint = "StartingPoint";
    /// <summary>Where the showcase car stands in a race's finish scene.</summary>
    public const string ShowcasePoint = "SSS";

    /// <summary>Every tag in use, with the ground the vehicles ride on and the untagged default.</summary>
    public static readonly IReadOnlyList<string> All =
        ["Untagged", VehicleTags.Ground, Player, DummyCars, CheckPoint, DoubleLine, ParkingPoint, TrafficSign, Fin, Fin1, Reset, StartingPoint, ShowcasePoint];
}
