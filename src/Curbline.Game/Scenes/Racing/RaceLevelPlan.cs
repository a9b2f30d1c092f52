using Curbline.Game.Racing;

namespace Curbline.Game.Scenes.Racing;

/// <summary>
/// Where one level of a chapter runs on the chapter's loop: the waypoint the grid faces (each level its own), the
/// waypoint of the finish line (<see cref="RaceLevel.LoopShare"/> round from the grid) and the checkpoint gates of a
/// time trial, spaced evenly between them; the rest of the level is its row of <see cref="RaceLevels"/>.
/// </summary>
public sealed record RaceLevelPlan(int Level, RaceLevel Design, int StartIndex, int FinishIndex, IReadOnlyList<int> Gates)
{
    public bool IsRace => Design.IsRace;

    /// <summary>Waypoints from the grid to the finish, the finish's own included.</summary>
    public int Length(int loopCount) => (FinishIndex - StartIndex + loopCount) % loopCount + 1;

    public static IReadOnlyList<RaceLevelPlan> For(RaceCircuit circuit)
    {
        var starts = RaceGrids.Starts(circuit.Waypoints(), RaceLevels.Count);
        return [.. Enumerable.Range(0, RaceLevels.Count).Select(level => For(circuit, level, starts[level]))];
    }

    static RaceLevelPlan For(RaceCircuit circuit, int level, int start)
    {
        var design = RaceLevels.All[level];
        var line = circuit.Waypoints();
        int n = line.Count;
        int finish = NearestStraight(line, start + (int)MathF.Round(design.LoopShare * n));
        var gateIndices = Enumerable.Range(1, design.Gates)
            .Select(g => NearestStraight(line, start + (int)MathF.Round((finish - start + n) % n * g / (float)(design.Gates + 1))))
            .ToList();
        return new RaceLevelPlan(level, design, start, finish, gateIndices);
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
