namespace Curbline.Game.Racing;

/// <summary>
/// The fixed shape of a racing chapter: ten levels, races at 0, 2, 3, 5, 7 and 9 with their number of racers
/// (the player included), time trials at 1, 4, 6 and 8.
/// </summary>
public static class RaceLevels
{
    public const int Count = 10;
    public const int LastLevel = Count - 1;
    /// <summary>The race levels in order; an entry's index is its slot in the race manager's per-race tables.</summary>
    public static readonly IReadOnlyList<int> Races = [0, 2, 3, 5, 7, 9];
    public static readonly IReadOnlyList<int> TimeTrials = [1, 4, 6, 8];

    public static bool IsRace(int level) => RaceSlot(level) >= 0;

    public static bool IsTimeTrial(int level) => level is 1 or 4 or 6 or 8;

    /// <summary>Racers on a race level, the player included; 0 on any other level.</summary>
    public static int Racers(int level) => level switch
    {
        0 => 3,
        2 => 4,
        3 => 2,
        5 => 5,
        7 => 3,
        9 => 5,
        _ => 0,
    };

    /// <summary>The race's slot among <see cref="Races"/> (level 0 → 0, 2 → 1 … 9 → 5), or −1 on a time trial.</summary>
    public static int RaceSlot(int level) => level switch
    {
        0 => 0,
        2 => 1,
        3 => 2,
        5 => 3,
        7 => 4,
        9 => 5,
        _ => -1,
    };

    /// <summary>Which of the three race tracks plays from GO: 0 on levels 0, 3, 6, 9; 1 on 1, 4, 7; 2 on 2, 5, 8.</summary>
    public static int MusicTrack(int level) => level % 3;
}
