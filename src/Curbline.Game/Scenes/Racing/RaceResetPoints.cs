namespace Curbline.Game.Scenes.Racing;

/// <summary>
/// Where a loop's reset points stand: on straight waypoints only, each with a run of straight road ahead, so a car put
/// back there faces down the street it is racing along and has room to get going before the next corner.
/// </summary>
public static class RaceResetPoints
{
    /// <summary>Waypoints between two reset points on one straight.</summary>
    public const int Every = 3;
    /// <summary>Straight waypoints a reset point needs ahead of it (20 m each): room to reach speed and see the turn.</summary>
    public const int StraightAhead = 2;

    /// <summary>The waypoints of <paramref name="line"/> that hold a reset point, in driving order.</summary>
    public static IReadOnlyList<int> Indices(IReadOnlyList<LinePoint> line)
    {
        int n = line.Count;
        bool Fits(int i) => Enumerable.Range(0, StraightAhead + 1).All(d => line[(i + d) % n].OnStraight);
        var indices = new List<int>();
        int sinceLast = Every;
        for (int i = 0; i < n; i++)
        {
            // A corner starts a new run, so each straight's first reset point stands at its start.
            if (!line[i].OnStraight) sinceLast = Every;
            else if (Fits(i) && ++sinceLast >= Every)
            {
                indices.Add(i);
                sinceLast = 0;
            }
        }
        return indices;
    }
}
