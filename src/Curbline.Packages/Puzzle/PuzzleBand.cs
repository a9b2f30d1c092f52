namespace Curbline.Packages.Puzzle;

/// <summary>The four difficulty bands of the level table, ten levels each.</summary>
public enum PuzzleBand
{
    Beginner,
    Intermediate,
    Advanced,
    Expert,
}
