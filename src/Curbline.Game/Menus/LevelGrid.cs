using Curbline.Game.Core;

namespace Curbline.Game.Menus;

/// <summary>What a level button of a grid shows.</summary>
public enum LevelState
{
    /// <summary>Played already; can be replayed.</summary>
    Completed,
    /// <summary>The next level to play, preselected.</summary>
    Next,
    /// <summary>The level after the next: a rewarded video opens it.</summary>
    Video,
    Locked,
}

/// <summary>How a grid reads its level counter (the next level to play) into the state of each button.</summary>
public static class LevelGrid
{
    /// <summary>
    /// The counter under <paramref name="key"/>; a negative stored value (a damaged or edited file) reads as the
    /// first level, so the grid still offers a level and its video badge sits on the second.
    /// </summary>
    public static int Counter(string key) => Math.Max(0, ProgressStore.GetInt(key));

    public static LevelState StateOf(int index, int counter) =>
        index < counter ? LevelState.Completed
        : index == counter ? LevelState.Next
        : index == counter + 1 ? LevelState.Video
        : LevelState.Locked;
}
