namespace Curbline.Game.Core;

/// <summary>
/// Level counters ("Mode" + m + "Levels", "Chap" + c + "Levels") hold the next level to play: levels up to it
/// are open, the one after it can be opened by a rewarded video.
/// </summary>
public static class LevelProgress
{
    /// <summary>Completing level <paramref name="levelIndex"/> moves the counter on only from the furthest level, so replays never do.</summary>
    /// <returns>True when the counter moved.</returns>
    public static bool Complete(string counterKey, int levelIndex)
    {
        int next = ProgressStore.GetInt(counterKey);
        if (levelIndex < next) return false;
        ProgressStore.SetInt(counterKey, next + 1);
        return true;
    }

    /// <summary>Opens one more level, as a watched rewarded video does.</summary>
    public static void OpenNext(string counterKey) => ProgressStore.SetInt(counterKey, ProgressStore.GetInt(counterKey) + 1);
}
