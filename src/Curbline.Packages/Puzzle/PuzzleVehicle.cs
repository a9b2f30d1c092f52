namespace Curbline.Packages.Puzzle;

/// <summary>
/// One car (two cells) or truck (three cells) on the board. It slides only along its length, so its
/// <see cref="Line"/> (the row of a horizontal vehicle, the column of a vertical one) never changes.
/// </summary>
public readonly record struct PuzzleVehicle(bool Horizontal, int Line, int Length)
{
    public bool IsTruck => Length == 3;
}
