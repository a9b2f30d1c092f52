using Curbline.Game.Core;

namespace Curbline.Game.Scenes.Racing;

/// <summary>
/// The race scenes' balance, set from measurement: the good line (<see cref="RaceLine"/>) driven alone through every
/// level, in tenths of a second (<see cref="RaceReference.LoneLine"/>; the benchmark "race-reference" measures them
/// again). Time trials allow the reference time of each stretch stretched by <see cref="Slack"/>, generous on the first
/// trial and tight on the last; every computer car must finish a race within <see cref="RivalBound"/> of the reference.
/// </summary>
public static class RaceBalance
{
    /// <summary>How much longer than the reference each time trial allows, for levels 1, 4, 6 and 8.</summary>
    public static readonly IReadOnlyList<float> Slack = [1.3f, 1.23f, 1.16f, 1.1f];

    /// <summary>A computer car that takes longer than this many reference times has been stuck somewhere.</summary>
    public const float RivalBound = 1.7f;

    sealed record Reference(int[][] TrialStretches, int[] Races);

    /// <summary>Per scene: each time trial's stretches (GO to gate 1, …, last gate to the finish), and each race, in tenths of a second.</summary>
    static readonly Dictionary<string, Reference> References = new()
    {
        [SceneNames.ClassicNightTime] = new(
            [[109, 84, 48, 89], [92, 52, 72, 84, 48], [91, 69, 84, 68, 69, 59], [97, 47, 49, 64, 73, 69, 76]],
            [312, 347, 336, 425, 450, 547]),
        [SceneNames.GreenNightTime] = new(
            [[114, 38, 68, 64], [76, 72, 61, 77, 73], [77, 70, 72, 75, 73, 75], [72, 77, 43, 63, 54, 73, 75]],
            [278, 352, 372, 407, 468, 535]),
        [SceneNames.ModrenNightTime] = new(
            [[124, 95, 82, 101], [154, 59, 114, 102, 69], [114, 73, 94, 87, 89, 99], [118, 66, 106, 91, 97, 82, 97]],
            [410, 451, 501, 558, 641, 706]),
    };

    /// <summary>The reference seconds of each stretch of time trial <paramref name="trial"/> (0 for level 1 … 3 for level 8).</summary>
    public static IReadOnlyList<double> TrialReference(string scene, int trial) => [.. References[scene].TrialStretches[trial].Select(t => t / 10.0)];

    /// <summary>The reference seconds of the race in slot <paramref name="race"/> (0 for level 0 … 5 for level 9).</summary>
    public static double RaceReference(string scene, int race) => References[scene].Races[race] / 10.0;

    /// <summary>A time trial's allowances in whole seconds: each stretch's reference with the trial's slack, rounded up.</summary>
    public static IReadOnlyList<int> Allowances(string scene, int trial) =>
        [.. TrialReference(scene, trial).Select(seconds => (int)Math.Ceiling(seconds * Slack[trial]))];
}
