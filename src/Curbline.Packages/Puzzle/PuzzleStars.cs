namespace Curbline.Packages.Puzzle;

/// <summary>Stars for a finished level: three at par, two within half as many moves again, one otherwise.</summary>
public static class PuzzleStars
{
    public const int Most = 3;

    internal static int For(int moves, int par) =>
        moves <= par ? 3 : moves <= par + (par + 1) / 2 ? 2 : 1;
}
