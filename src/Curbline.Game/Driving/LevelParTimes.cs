// Written by `dotnet run --project bench/Curbline.Bench -c Release -- par-times`, which drives each level's reference drive to its end; do not edit by hand.
using Curbline.Game.Core;

namespace Curbline.Game.Driving;

/// <summary>The par of each level a reference drive finishes: the seconds it drove, rounded up to the tenth.</summary>
public static class LevelParTimes
{
    public static readonly IReadOnlyList<LevelParTime> All =
    [
        new(ModeNumbers.Parking, Level: 0, Seconds: 3.5f),
        new(ModeNumbers.Parking, Level: 1, Seconds: 3.0f),
        new(ModeNumbers.DrivingSchool, Level: 2, Seconds: 16.8f),
    ];
}
