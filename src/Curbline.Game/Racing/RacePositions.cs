namespace Curbline.Game.Racing;

/// <summary>The live race position from waypoint counts: 1 plus the racers ahead, equal counts sharing the better place.</summary>
public static class RacePositions
{
    /// <summary>
    /// The position on <paramref name="level"/> of a racer with <paramref name="count"/> waypoints, given the other racers'
    /// counts sorted ascending; only as many of them as the level has rivals take part. Off a race level it stays <paramref name="current"/>.
    /// </summary>
    public static int Position(int level, int count, IReadOnlyList<int> sortedOthers, int current)
    {
        int rivals = RaceLevels.Racers(level) - 1;
        if (rivals < 1 || sortedOthers.Count < rivals) return current;
        int position = 1;
        for (int i = 0; i < rivals; i++)
            if (sortedOthers[i] > count) position++;
        return position;
    }
}
