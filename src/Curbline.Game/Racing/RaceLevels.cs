using static Curbline.Game.Racing.RaceKind;

namespace Curbline.Game.Racing;

/// <summary>
/// The levels of every racing chapter, one row each, in play order: the race scenes lay them out, the race manager
/// runs them and the racing menu lists them from this table. Races grow and their computer cars get better level by
/// level; time trials get more gates and less slack.
/// </summary>
public static class RaceLevels
{
    public static IReadOnlyList<RaceLevel> All { get; } =
    [
        new(Race, LoopShare: 0.5f, MusicTrack: 0, Racers: 3, GridSlot: 0, RivalSkill: 0.5f, RivalPower: 0.78f),
        new(TimeTrial, LoopShare: 0.5f, MusicTrack: 1, Gates: 3, Slack: 1.3f),
        new(Race, LoopShare: 0.55f, MusicTrack: 2, Racers: 4, GridSlot: 1, RivalSkill: 0.69f, RivalPower: 0.91f),
        new(Race, LoopShare: 0.6f, MusicTrack: 0, Racers: 2, GridSlot: 1, RivalSkill: 0.72f, RivalPower: 0.93f),
        new(TimeTrial, LoopShare: 0.62f, MusicTrack: 1, Gates: 4, Slack: 1.23f),
        new(Race, LoopShare: 0.7f, MusicTrack: 2, Racers: 5, GridSlot: 1, RivalSkill: 0.72f, RivalPower: 0.93f),
        new(TimeTrial, LoopShare: 0.72f, MusicTrack: 0, Gates: 5, Slack: 1.16f),
        new(Race, LoopShare: 0.8f, MusicTrack: 1, Racers: 3, GridSlot: 2, RivalSkill: 0.76f, RivalPower: 0.945f),
        new(TimeTrial, LoopShare: 0.82f, MusicTrack: 2, Gates: 6, Slack: 1.1f),
        new(Race, LoopShare: 0.9f, MusicTrack: 0, Racers: 5, GridSlot: 3, RivalSkill: 0.8f, RivalPower: 0.97f),
    ];

    /// <summary>How every race's computer cars are helped when behind the player and held when far ahead.</summary>
    public static RivalCatchUp CatchUp { get; } = new(PerWaypoint: 0.02f, MostHelp: 0.1f, MostHold: 0.06f, FreeWaypoints: 1);

    public static int Count => All.Count;
    public static int LastLevel => Count - 1;

    /// <summary>The race levels in order; an entry's index is its slot in the race manager's per-race tables.</summary>
    public static IReadOnlyList<int> Races => races;
    public static IReadOnlyList<int> TimeTrials { get; } = LevelsOf(TimeTrial);

    static readonly int[] races = LevelsOf(Race);

    public static bool IsRace(int level) => At(level)?.IsRace ?? false;

    public static bool IsTimeTrial(int level) => At(level)?.IsTimeTrial ?? false;

    /// <summary>Racers on a race level, the player included; 0 on any other level.</summary>
    public static int Racers(int level) => At(level)?.Racers ?? 0;

    /// <summary>The race's slot among <see cref="Races"/>, or −1 on a time trial.</summary>
    public static int RaceSlot(int level) => Array.IndexOf(races, level);

    /// <summary>Which of the three race tracks plays from GO.</summary>
    public static int MusicTrack(int level) => All[level].MusicTrack;

    static int[] LevelsOf(RaceKind kind) => [.. Enumerable.Range(0, All.Count).Where(level => All[level].Kind == kind)];

    static RaceLevel? At(int level) => level >= 0 && level < All.Count ? All[level] : null;
}
