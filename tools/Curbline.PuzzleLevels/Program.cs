using System.Globalization;
using Curbline.Packages.Puzzle;

// Writes the traffic-jam level table as C# to standard output:
//   dotnet run --project tools/Curbline.PuzzleLevels -c Release -- 20261224 > src/Curbline.Packages/Puzzle/PuzzleLevels.cs
// The same seed always writes the same table; the game ships the written table, not this tool.

var seed = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 20261224;
var random = new Random(seed);
var bands = new (PuzzleBand Band, int MinPar, int MaxPar)[]
{
    (PuzzleBand.Beginner, 3, 8), (PuzzleBand.Intermediate, 9, 15),
    (PuzzleBand.Advanced, 16, 23), (PuzzleBand.Expert, 24, 60),
};
const int PerBand = 10;

var found = bands.ToDictionary(b => b.Band, _ => new List<(string Layout, int Par, int Blockers)>());
var seen = new HashSet<string>();
var attempts = 0;
while (found.Values.Any(list => list.Count < PerBand))
{
    attempts++;
    var board = LevelSearch.RandomBoard(random, vehicleCount: random.Next(7, 14));
    if (LevelSearch.HardestStart(board) is not var (hardest, par)) continue;
    var (band, _, _) = bands.FirstOrDefault(b => par >= b.MinPar && par <= b.MaxPar);
    if (par < bands[0].MinPar || found[band].Count >= PerBand || !seen.Add(hardest.ToLayout())) continue;
    found[band].Add((hardest.ToLayout(), par, LevelSearch.Blockers(hardest)));
}

Console.WriteLine($$"""
    // Written by tools/Curbline.PuzzleLevels with seed {{seed.ToString(CultureInfo.InvariantCulture)}} ({{attempts}} random car parks tried); do not edit by hand.
    namespace Curbline.Packages.Puzzle;

    /// <summary>The shipped traffic-jam levels, easiest first: within a band par rises, then the cars in the way.</summary>
    public static class PuzzleLevels
    {
        public static IReadOnlyList<PuzzleLevel> All { get; } =
        [
    """);
foreach (var (band, _, _) in bands)
    foreach (var (layout, par, _) in found[band].OrderBy(l => l.Par).ThenBy(l => l.Blockers))
        Console.WriteLine($"        new(\"{layout}\", {par}, PuzzleBand.{band}),");
Console.WriteLine("""
        ];
    }
    """);

static class LevelSearch
{
    const int StateLimit = 200_000;

    public static PuzzleBoard RandomBoard(Random random, int vehicleCount)
    {
        var cells = Enumerable.Repeat('.', PuzzleBoard.Size * PuzzleBoard.Size).ToArray();
        Place(cells, 'A', PuzzleBoard.ExitRow * PuzzleBoard.Size + random.Next(0, 3), 2, horizontal: true);
        var letter = 'B';
        for (var tries = 0; tries < 200 && letter < 'A' + vehicleCount; tries++)
        {
            var length = random.Next(10) < 7 ? 2 : 3;
            var horizontal = random.Next(2) == 0;
            // A horizontal vehicle on the exit row would block the way out for good.
            var row = random.Next(PuzzleBoard.Size - (horizontal ? 0 : length - 1));
            var col = random.Next(PuzzleBoard.Size - (horizontal ? length - 1 : 0));
            if (horizontal && row == PuzzleBoard.ExitRow) continue;
            if (Place(cells, letter, row * PuzzleBoard.Size + col, length, horizontal)) letter++;
        }
        return PuzzleBoard.Parse(new string(cells));
    }

    static bool Place(char[] cells, char letter, int first, int length, bool horizontal)
    {
        var step = horizontal ? 1 : PuzzleBoard.Size;
        for (var n = 0; n < length; n++) if (cells[first + n * step] != '.') return false;
        for (var n = 0; n < length; n++) cells[first + n * step] = letter;
        return true;
    }

    /// <summary>
    /// Walks every state reachable from the board, then searches back from all solved ones (slides are
    /// reversible) and returns the state farthest from a solution with its distance.
    /// </summary>
    public static (PuzzleBoard Board, int Par)? HardestStart(PuzzleBoard board)
    {
        var work = board.Clone();
        var moves = new List<PuzzleMove>();
        var states = new HashSet<ulong> { work.StateKey() };
        var queue = new Queue<ulong>(states);
        while (queue.Count > 0 && states.Count < StateLimit)
            foreach (var next in Neighbours(work, queue.Dequeue(), moves))
                if (states.Add(next)) queue.Enqueue(next);
        if (states.Count >= StateLimit) return null;

        var distance = new Dictionary<ulong, int>();
        foreach (var key in states)
        {
            work.Restore(key);
            if (work.IsSolved) { distance[key] = 0; queue.Enqueue(key); }
        }
        if (queue.Count == 0) return null;
        var farthest = queue.Peek();
        while (queue.Count > 0)
        {
            var key = queue.Dequeue();
            foreach (var next in Neighbours(work, key, moves))
            {
                if (!distance.TryAdd(next, distance[key] + 1)) continue;
                queue.Enqueue(next);
                if (distance[next] > distance[farthest]) farthest = next;
            }
        }
        work.Restore(farthest);
        return (work, distance[farthest]);
    }

    static IEnumerable<ulong> Neighbours(PuzzleBoard work, ulong key, List<PuzzleMove> moves)
    {
        var successors = new List<(PuzzleMove Move, ulong State)>();
        PuzzleSolver.NextStates(work, key, moves, successors);
        return successors.Select(s => s.State);
    }

    /// <summary>The vehicles standing between the player's car and the exit gap.</summary>
    public static int Blockers(PuzzleBoard board)
    {
        var from = board.PositionOf(PuzzleBoard.PlayerCar) + 2;
        return Enumerable.Range(from, PuzzleBoard.Size - from)
            .Select(col => board.VehicleAt(PuzzleBoard.ExitRow, col)).Where(v => v > 0).Distinct().Count();
    }
}
