/*
 * Checks how a stored level counter advances: completing the level it stands at, or a later one,
 * adds one, and completing an earlier one changes nothing.
 */
using Curbline.Game.Core;

namespace Curbline.Game.Tests.Core;

public class LevelProgressTests
{
    public LevelProgressTests() => GameState.Fresh();

    [Theory]
    [InlineData(0, 0, 1, true)]
    [InlineData(5, 2, 5, false)]
    [InlineData(5, 4, 5, false)]
    [InlineData(5, 5, 6, true)]
    [InlineData(5, 6, 6, true)]
    public void Completing_a_level_moves_the_counter_only_from_the_furthest_level(int stored, int level, int after, bool moved)
    {
        var key = ProgressKeys.ModeLevels(1);
        // A stored value of 0 is left unwritten, so the first case covers a counter whose key is
        // absent.
        if (stored > 0) ProgressStore.SetInt(key, stored);
        Assert.Equal(moved, LevelProgress.Complete(key, level));
        Assert.Equal(after, ProgressStore.GetInt(key));
    }

    [Fact]
    public void A_rewarded_video_opens_one_more_level_each_time()
    {
        var key = ProgressKeys.ChapterLevels(0);
        LevelProgress.OpenNext(key);
        LevelProgress.OpenNext(key);
        Assert.Equal(2, ProgressStore.GetInt(key));
    }
}
