using Curbline.Game.Core;
using Curbline.Game.Scenes.Parking;
using Curbline.Packages.Vehicles;

namespace Curbline.Testing.Driving;

/// <summary>A level driven from its start button to its end by a scripted or route driver.</summary>
public sealed record ReferenceDrive(string Name, int Mode, int Number, Func<ICarInputSource> Driver);

/// <summary>
/// The levels a driver takes from the start button to the end: the first parking level (nose in), the second (backing
/// in) and the stop-sign lesson driven over its double line and through its stop. The level benchmark plays them, and
/// their times are the levels' par.
/// </summary>
public static class ReferenceDrives
{
    public static readonly IReadOnlyList<ReferenceDrive> All =
    [
        Parking(0),
        Parking(1),
        new("school lesson 3 (double line, stop)", ModeNumbers.DrivingSchool, StopLessonDrive.Lesson, () => new RouteDriver(StopLessonDrive.Whole)),
    ];

    /// <summary>Rolls at a creep into the bay, nose or tail first as the bay asks, steering at its centre.</summary>
    static ReferenceDrive Parking(int number)
    {
        var spot = ParkingLevels.All[number].Spot;
        return new($"parking level {number + 1} ({(spot.Reverse ? "backing in" : "nose in")})", ModeNumbers.Parking, number,
            () => new ScriptedDriver { Input = spot.Reverse ? ScriptedDriver.CreepBack : ScriptedDriver.Creep, Aim = spot.Bay.Centre });
    }
}
