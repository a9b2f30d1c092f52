// Written by `dotnet run --project bench/Curbline.Bench -c Release -- race-reference`, which drives the good line alone through every level; do not edit by hand.
using Curbline.Game.Core;

namespace Curbline.Game.Scenes.Racing;

/// <summary>
/// The good line's times alone on each race scene, by level, in tenths of a second: a race's from GO to the finish,
/// a time trial's for each stretch (GO to gate 1, …, last gate to the finish).
/// </summary>
public static class RaceReferenceTimes
{
    public static IReadOnlyDictionary<string, int[][]> Tenths { get; } = new Dictionary<string, int[][]>
    {
        [SceneNames.ClassicNightTime] =
        [
            [312],
            [109, 84, 48, 89],
            [347],
            [336],
            [92, 52, 72, 84, 48],
            [425],
            [91, 69, 84, 68, 69, 59],
            [450],
            [97, 47, 49, 64, 73, 69, 76],
            [547],
        ],
        [SceneNames.GreenNightTime] =
        [
            [278],
            [114, 38, 68, 64],
            [352],
            [372],
            [76, 72, 61, 77, 72],
            [407],
            [77, 70, 72, 75, 73, 75],
            [468],
            [72, 77, 43, 63, 54, 73, 74],
            [535],
        ],
        [SceneNames.ModrenNightTime] =
        [
            [410],
            [124, 95, 82, 101],
            [451],
            [501],
            [154, 59, 114, 102, 69],
            [558],
            [114, 73, 94, 87, 89, 99],
            [641],
            [118, 66, 106, 91, 97, 83, 96],
            [706],
        ],
    };
}
