using Curbline.Game.Racing;

namespace Curbline.Game.Scenes.Racing;

/// <summary>
/// The race scenes' balance, set from measurement: the good line (<see cref="RaceLine"/>) driven alone through every
/// level (<see cref="RaceReferenceTimes"/>, written by the benchmark "race-reference"). Time trials allow the reference
/// time of each stretch stretched by their level's <see cref="RaceLevel.Slack"/>, generous on the first trial and tight
/// on the last; every computer car must finish a race within <see cref="RivalBound"/> of the reference.
/// </summary>
public static class RaceBalance
{
    /// <summary>A computer car that takes longer than this many reference times has been stuck somewhere.</summary>
    public const float RivalBound = 1.7f;

    /// <summary>The reference seconds of each stretch of <paramref name="level"/>: GO to the finish on a race, GO to gate 1, …, last gate to the finish on a time trial.</summary>
    public static IReadOnlyList<double> Reference(string scene, int level) => [.. RaceReferenceTimes.Tenths[scene][level].Select(t => t / 10.0)];

    /// <summary>A time trial's allowances in whole seconds: each stretch's reference with the level's slack, rounded up.</summary>
    public static IReadOnlyList<int> Allowances(string scene, int level) =>
        [.. Reference(scene, level).Select(seconds => (int)Math.Ceiling(seconds * RaceLevels.All[level].Slack))];
}
