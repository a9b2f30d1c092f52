namespace Curbline.Packages.Puzzle;

/// <summary>
/// One attempt at a level: the board, the move counter, undo and restart, and hints from the solver.
/// A move is one vehicle's movement however far it goes, so sliding the same vehicle again straight after (cell by
/// cell from the keyboard, say) adds to the same move, and bringing it back to where that move began undoes it.
/// </summary>
public sealed class PuzzleSession
{
    readonly Stack<PuzzleMove> undo = new();

    public PuzzleSession(PuzzleLevel level)
    {
        Level = level;
        Board = level.CreateBoard();
    }

    public PuzzleLevel Level { get; }
    public PuzzleBoard Board { get; private set; }
    public int Moves { get; private set; }
    public bool IsSolved => Board.IsSolved;
    internal bool CanUndo => undo.Count > 0;
    public int Stars => PuzzleStars.For(Moves, Level.Par);

    /// <summary>Raised after every counted move, undo and restart, so a view can redraw.</summary>
    internal event Action? Changed;

    public bool TryMove(int vehicle, int delta)
    {
        if (IsSolved || !Board.TrySlide(vehicle, delta)) return false;
        if (undo.TryPeek(out var last) && last.Vehicle == vehicle)
        {
            undo.Pop();
            Moves--;
            delta += last.Delta;
        }
        if (delta != 0)
        {
            undo.Push(new PuzzleMove(vehicle, delta));
            Moves++;
        }
        Changed?.Invoke();
        return true;
    }

    public bool Undo()
    {
        if (IsSolved || !undo.TryPop(out var last)) return false;
        Board.TrySlide(last.Vehicle, -last.Delta);
        Moves--;
        Changed?.Invoke();
        return true;
    }

    public void Restart()
    {
        Board = Level.CreateBoard();
        undo.Clear();
        Moves = 0;
        Changed?.Invoke();
    }

    /// <summary>The first move of a shortest solution from where the board stands now.</summary>
    public PuzzleMove? Hint() =>
        IsSolved ? null : PuzzleSolver.Solve(Board) is [var first, ..] ? first : null;
}
