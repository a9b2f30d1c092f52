namespace Curbline.Game.Core;

/// <summary>
/// Level counters ("Mode" + m + "Levels", "Chap" + c + "Levels") hold the next level to play: levels up to it
/// are open, the one after it can be opened by a rewarded video. Counters stop at the int maximum rather than wrap.
/// </summary>
public static class LevelProgress
{
    /// <summary>Completing level <paramref name="levelIndex"/> moves the counter on only from the furthest level, so replays never do.</summary>
    /// <returns>True when the counter moved.</returns>
    public static bool Complete(string counterKey, int levelIndex)
    {
        int next = ProgressStore.GetInt(counterKey);
        if (levelIndex < next) return false;
        ProgressStore.SetInt(counterKey, Step(next));
        return true;
    }

    /// <summary>
    /// A level won: the counter (none for modes without progress) and the reward are saved together, so a kill right
    /// after the win can't keep the level and lose the coins.
    /// </summary>
    public static void CompleteWithReward(string? counterKey, int levelIndex, int reward) => ProgressStore.Batch(() =>
    {
        if (counterKey != null) Complete(counterKey, levelIndex);
        Coins.Earn(reward);
    });

    /// <summary>Opens one more level, as a watched rewarded video does.</summary>
    public static void OpenNext(string counterKey) => ProgressStore.SetInt(counterKey, Step(ProgressStore.GetInt(counterKey)));

    static int Step(int counter) => counter == int.MaxValue ? counter : counter + 1;
}
