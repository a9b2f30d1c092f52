namespace Curbline.Game.Scenes.Racing;

/// <summary>
/// Where the levels of a chapter start on its loop: every level on a grid of its own, the levels taking the straights
/// in turn round the loop, and where the loop has fewer straights than levels, the long straights holding further
/// grids spread along them.
/// </summary>
public static class RaceGrids
{
    /// <summary>Waypoints on the straight behind the grid's front and ahead of it: room for the grid's rows and its getaway.</summary>
    public const int RoomBehind = 2, RoomAhead = 3;
    /// <summary>Waypoints between two grids on one straight (about 40 m, more than the longest grid), so no two overlap.</summary>
    public const int GridsApart = 2;

    /// <summary>The waypoint each of <paramref name="levels"/> levels' grids faces, by level.</summary>
    public static IReadOnlyList<int> Starts(IReadOnlyList<LinePoint> line, int levels)
    {
        var straights = StraightsWithRoom(line);
        var taken = new int[straights.Count];
        var turns = new List<(int Straight, int Nth)>();
        for (int turn = 0; turns.Count < levels; turn++)
        {
            if (turn >= straights.Count * levels)
                throw new InvalidOperationException($"the loop has room for fewer than {levels} grids");
            int straight = turn % straights.Count;
            if (taken[straight] < Capacity(straights[straight])) turns.Add((straight, taken[straight]++));
        }
        // A straight's first grid stands at its start, with the longest run ahead; more grids share the straight out
        // evenly, GridsApart or more from each other.
        return [.. turns.Select(t => straights[t.Straight][t.Nth * straights[t.Straight].Count / taken[t.Straight]])];
    }

    static int Capacity(List<int> straight) => Math.Max(1, straight.Count / GridsApart);

    /// <summary>The waypoints a grid can face, one run per straight, in order round the loop.</summary>
    static List<List<int>> StraightsWithRoom(IReadOnlyList<LinePoint> line)
    {
        int n = line.Count;
        bool Fits(int i) => Enumerable.Range(-RoomBehind, RoomBehind + RoomAhead + 1).All(d => line[(i + d + n) % n].OnStraight);
        // Begin where no grid fits, so no straight is split across the loop's seam.
        int seam = Enumerable.Range(0, n).First(i => !Fits(i));
        var straights = new List<List<int>>();
        List<int>? run = null;
        for (int k = 1; k <= n; k++)
        {
            int i = (seam + k) % n;
            if (Fits(i)) (run ??= []).Add(i);
            else if (run != null)
            {
                straights.Add(run);
                run = null;
            }
        }
        return straights;
    }
}
