namespace Curbline.Game.Racing;

/// <summary>One racer's row of the final ranking: the position and the name shown.</summary>
public sealed class SortAlgo(int posNumber, string posName) : IComparable<SortAlgo>
{
    public int posNumber = posNumber;
    public string posName = posName;

    /// <summary>Orders by position; any entry comes after a missing one.</summary>
    public int CompareTo(SortAlgo? other) => other == null ? 1 : posNumber - other.posNumber;
}
