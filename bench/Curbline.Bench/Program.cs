/*
 * Looks up each command-line name in a table of entry points and runs them one after another in
 * this process, so first-run figures such as those of "levels" are cold only when no earlier
 * benchmark has run.
 */
namespace Curbline.Bench;

/// <summary>Runs one benchmark by name, or all of them, and prints their figures.</summary>
static class Program
{
    static readonly Dictionary<string, Action> benches = new()
    {
        ["engine-frame"] = EngineFrameBench.Run,
        ["vehicle-step"] = VehicleBench.RunStep, ["vehicle-race"] = VehicleBench.RunRace,
        ["render-frame"] = RenderFrameBench.Run,
        ["scene-frames"] = SceneFrameBench.Run,
        ["levels"] = LevelRunBench.Run,
        ["puzzle-solver"] = PuzzleSolverBench.Run,
        ["scene-load"] = SceneLoadBench.Run,
        ["startup"] = StartupBench.Run,
        ["race"] = RaceBench.Run, ["race-reference"] = RaceBench.Reference,
        ["handling"] = HandlingBench.Run, ["steering-bend"] = HandlingBench.RunBend,
        ["race-rivals"] = RivalsBench.Run,
        ["par-times"] = ParTimeBench.Run, ["replay"] = ReplayBench.Run,
    };

    static int Main(string[] args)
    {
        // No arguments selects the whole table, including "par-times" and "race-reference", which
        // rewrite source files.
        var chosen = args.Length == 0 ? benches.Keys.ToArray() : args;
        foreach (var name in chosen)
        {
            // Names are checked only when reached: "levels typo" runs levels in full, then exits
            // with 2.
            if (!benches.TryGetValue(name, out var bench))
            {
                Console.Error.WriteLine($"Unknown benchmark '{name}'. Known: {string.Join(", ", benches.Keys)}");
                return 2;
            }
            Console.WriteLine($"== {name}");
            bench();
        }
        return 0;
    }
}
