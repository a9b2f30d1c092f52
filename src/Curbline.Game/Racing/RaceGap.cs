namespace Curbline.Game.Racing;

/// <summary>The nearest rival to the player at one moment, and how many seconds lie between them on the timing line.</summary>
public readonly record struct RaceGap(string Rival, double Seconds, bool PlayerAhead)
{
    /// <summary>
    /// The rival just ahead of <paramref name="player"/> (the nearest behind, if none is ahead) at <paramref name="now"/>;
    /// null with no rivals.
    /// </summary>
    public static RaceGap? Nearest(PlayerPositionCounter player, IEnumerable<PlayerPositionCounter> rivals, double now)
    {
        RaceGap? ahead = null, behind = null;
        foreach (var rival in rivals)
        {
            if (rival.waypointNumber > player.waypointNumber)
            {
                double gap = RaceSplits.Gap(rival.Splits, player.waypointNumber, now);
                if (!double.IsNaN(gap) && (ahead is not { } a || gap < a.Seconds)) ahead = new(rival.myName, gap, PlayerAhead: false);
            }
            else
            {
                double gap = RaceSplits.Gap(player.Splits, rival.waypointNumber, now);
                if (!double.IsNaN(gap) && (behind is not { } b || gap < b.Seconds)) behind = new(rival.myName, gap, PlayerAhead: true);
            }
        }
        return ahead ?? behind;
    }
}
