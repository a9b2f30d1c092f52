using System.Globalization;
using Curbline.Game.Core;
using Curbline.Packages.Puzzle;

namespace Curbline.Game.TrafficJam;

/// <summary>
/// The traffic-jam puzzle's own progress entries: the furthest level open and the best stars of each level.
/// A stored value that is negative, past the table or of another type reads as the nearest valid one.
/// </summary>
public static class TrafficJamProgress
{
    public const string NextLevelKey = "ParkingJamLevel";

    public static string StarsKey(int level) => "ParkingJamStars" + level.ToString(CultureInfo.InvariantCulture);

    static int LevelCount => PuzzleLevels.All.Count;

    /// <summary>The furthest level the player may open.</summary>
    public static int NextLevel => Math.Clamp(ProgressStore.GetInt(NextLevelKey), 0, LevelCount - 1);

    public static bool IsOpen(int level) => level >= 0 && level <= NextLevel;

    public static int StarsOf(int level) => Math.Clamp(ProgressStore.GetInt(StarsKey(level)), 0, PuzzleStars.Most);

    /// <summary>Keeps the best stars of a finished level and opens the one after it, in one save.</summary>
    public static void Complete(int level, int stars) => ProgressStore.Batch(() =>
    {
        if (stars > StarsOf(level)) ProgressStore.SetInt(StarsKey(level), stars);
        if (level + 1 < LevelCount && level + 1 > NextLevel) ProgressStore.SetInt(NextLevelKey, level + 1);
    });
}
