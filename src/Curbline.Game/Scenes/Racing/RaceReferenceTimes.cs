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
            [98, 76, 68, 78],
            [337],
            [333],
            [75, 78, 43, 79, 72],
            [435],
            [109, 38, 51, 72, 72, 69],
            [480],
            [90, 52, 81, 33, 73, 71, 75],
            [539],
        ],
        [SceneNames.GreenNightTime] =
        [
            [278],
            [114, 38, 67, 83],
            [349],
            [345],
            [103, 54, 81, 103, 67],
            [403],
            [77, 70, 73, 54, 73, 75],
            [476],
            [90, 75, 73, 67, 45, 76, 49],
            [540],
        ],
        [SceneNames.ModrenNightTime] =
        [
            [410],
            [133, 76, 92, 105],
            [466],
            [483],
            [119, 90, 99, 102, 69],
            [534],
            [117, 71, 108, 88, 99, 88],
            [646],
            [117, 89, 120, 56, 95, 97, 65],
            [700],
        ],
    };
}
