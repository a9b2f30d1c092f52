namespace Curbline.Packages.Puzzle;

/// <summary>
/// Breadth-first search over board states, where sliding one vehicle any distance is one move, so the first
/// solution found is a shortest one: it proves a level solvable, sets its par and gives hints.
/// </summary>
public static class PuzzleSolver
{
    /// <summary>A shortest list of moves from this board to a solved one, or null when there is none.</summary>
    public static IReadOnlyList<PuzzleMove>? Solve(PuzzleBoard start)
    {
        var board = start.Clone();
        var startKey = board.StateKey();
        if (board.IsSolved) return [];

        var cameFrom = new Dictionary<ulong, (ulong Parent, PuzzleMove Move)> { [startKey] = (startKey, default) };
        var frontier = new Queue<ulong>();
        frontier.Enqueue(startKey);
        var moves = new List<PuzzleMove>();
        while (frontier.Count > 0)
        {
            var key = frontier.Dequeue();
            board.Restore(key);
            moves.Clear();
            board.AddMoves(moves);
            foreach (var move in moves)
            {
                board.Restore(key);
                board.TrySlide(move.Vehicle, move.Delta);
                var next = board.StateKey();
                if (!cameFrom.TryAdd(next, (key, move))) continue;
                if (board.IsSolved) return PathTo(next, startKey, cameFrom);
                frontier.Enqueue(next);
            }
        }
        return null;
    }

    static List<PuzzleMove> PathTo(ulong end, ulong start, Dictionary<ulong, (ulong Parent, PuzzleMove Move)> cameFrom)
    {
        var path = new List<PuzzleMove>();
        for (var key = end; key != start; key = cameFrom[key].Parent) path.Add(cameFrom[key].Move);
        path.Reverse();
        return path;
    }
}
