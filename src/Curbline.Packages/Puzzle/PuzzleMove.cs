namespace Curbline.Packages.Puzzle;

/// <summary>One move: a vehicle slid by a number of cells along its length (negative is left or up).</summary>
public readonly record struct PuzzleMove(int Vehicle, int Delta);
