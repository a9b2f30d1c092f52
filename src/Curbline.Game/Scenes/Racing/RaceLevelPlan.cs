using Curbline.Game.Racing;

namespace Curbline.Game.Scenes.Racing;

/// <summary>
/// Where one level of a chapter runs on the chapter's loop: the waypoint the grid faces, the waypoint of the finish
/// line (each level a little longer than the one before), the checkpoint gates of a time trial, and how well its
/// computer cars drive (<see cref="Skill"/> for the driver, <see cref="Power"/> for the engine, both rising with the level).
/// </summary>
public sealed record RaceLevelPlan(int Level, int StartIndex, int FinishIndex, IReadOnlyList<int> Gates, int Racers, int PlayerSlot, float Skill, float Power)
{
    /// <summary>Share of the loop each level covers, from level 0 to level 9.</summary>
    static readonly float[] LoopShare = [0.5f, 0.5f, 0.55f, 0.6f, 0.62f, 0.7f, 0.72f, 0.8f, 0.82f, 0.9f];
    static readonly int[] GateCount = [0, 3, 0, 0, 4, 0, 5, 0, 6, 0];

    public bool IsRace => Racers > 0;

    /// <summary>Waypoints from the grid to the finish, the finish's own included.</summary>
    public int Length(int loopCount) => (FinishIndex - StartIndex + loopCount) % loopCount + 1;

    public static IReadOnlyList<RaceLevelPlan> For(RaceCircuit circuit) =>
        [.. Enumerable.Range(0, RaceLevels.Count).Select(level => For(circuit, level))];

    static RaceLevelPlan For(RaceCircuit circuit, int level)
    {
        var line = circuit.Waypoints();
        int n = line.Count;
        // The grid stands on a straight with room behind it and ahead of it; each level starts at a different one.
        var grids = Enumerable.Range(0, n).Where(i => Enumerable.Range(-2, 6).All(d => line[(i + d + n) % n].OnStraight)).ToList();
        int start = grids[level * 7 % grids.Count];
        int finish = NearestStraight(line, start + (int)MathF.Round(LoopShare[level] * n));
        int gates = GateCount[level];
        var gateIndices = Enumerable.Range(1, gates)
            .Select(g => NearestStraight(line, start + (int)MathF.Round((finish - start + n) % n * g / (float)(gates + 1))))
            .ToList();
        int racers = RaceLevels.Racers(level);
        int playerSlot = racers == 0 ? 0 : Math.Min(level / 3, racers - 1);
        return new RaceLevelPlan(level, start, finish, gateIndices, racers, playerSlot, 0.5f + 0.04f * level, 0.78f + 0.025f * level);
    }

    static int NearestStraight(IReadOnlyList<LinePoint> line, int index)
    {
        int n = line.Count;
        for (int step = 0; step < n; step++)
        {
            int i = (index + step) % n;
            if (line[i].OnStraight) return i;
        }
        return index % n;
    }
}
