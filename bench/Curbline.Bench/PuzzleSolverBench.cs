/*
 * Times PuzzleSolver.Solve over the levels in PuzzleLevels.All, SolveAll for a whole pass and
 * SolveOne for a single level; both timings include creating the boards.
 */
using System.Diagnostics;
using Curbline.Packages.Puzzle;

namespace Curbline.Bench;

/// <summary>Proves every shipped traffic-jam level with the solver: the first pass in the process, then settled.</summary>
static class PuzzleSolverBench
{
    public static void Run()
    {
        // Must come before any other solving, or the figure loses the cost of compiling the solver
        // on first use.
        Console.WriteLine($"first pass: {SolveAll():F1} ms for {PuzzleLevels.All.Count} levels");
        var settled = Enumerable.Range(0, 5).Select(_ => SolveAll()).Order().ToArray();
        // Index 2 is the middle of five sorted passes.
        Console.WriteLine($"settled median: {settled[2]:F1} ms; slowest level {PuzzleLevels.All.Max(SolveOne):F1} ms");
    }

    static double SolveAll()
    {
        var start = Stopwatch.GetTimestamp();
        foreach (var level in PuzzleLevels.All) PuzzleSolver.Solve(level.CreateBoard());
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    static double SolveOne(PuzzleLevel level)
    {
        var start = Stopwatch.GetTimestamp();
        PuzzleSolver.Solve(level.CreateBoard());
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
