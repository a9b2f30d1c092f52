namespace Curbline.Packages.Puzzle;

/// <summary>A level of the table: its starting layout, the fewest moves that solve it and its band.</summary>
public sealed record PuzzleLevel(string Layout, int Par, PuzzleBand Band)
{
    public PuzzleBoard CreateBoard() => PuzzleBoard.Parse(Layout);
}
