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
        var successors = new List<(PuzzleMove Move, ulong State)>();
        while (frontier.Count > 0)
        {
            var key = frontier.Dequeue();
            NextStates(board, key, moves, successors);
            foreach (var (move, next) in successors)
            {
                if (!cameFrom.TryAdd(next, (key, move))) continue;
                board.Restore(next);
                if (board.IsSolved) return PathTo(next, startKey, cameFrom);
                frontier.Enqueue(next);
            }
        }
        return null;
    }

    /// <summary>
    /// Fills <paramref name="successors"/> with every state one move away from <paramref name="state"/>, using
    /// <paramref name="work"/> as scratch (it is left in some successor's state) and <paramref name="moves"/> as a buffer.
    /// </summary>
    public static void NextStates(PuzzleBoard work, ulong state, List<PuzzleMove> moves, List<(PuzzleMove Move, ulong State)> successors)
    {
        work.Restore(state);
        moves.Clear();
        work.AddMoves(moves);
        successors.Clear();
        foreach (var move in moves)
        {
            work.Restore(state);
            work.TrySlide(move.Vehicle, move.Delta);
            successors.Add((move, work.StateKey()));
        }
    }

    static List<PuzzleMove> PathTo(ulong end, ulong start, Dictionary<ulong, (ulong Parent, PuzzleMove Move)> cameFrom)
    {
        var path = new List<PuzzleMove>();
        for (var key = end; key != start; key = cameFrom[key].Parent) path.Add(cameFrom[key].Move);
        path.Reverse();
        return path;
    }
}
