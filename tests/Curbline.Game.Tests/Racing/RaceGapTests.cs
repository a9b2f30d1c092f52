using Curbline.Game.Racing;

namespace Curbline.Game.Tests.Racing;

/// <summary>Gaps read off the timing line: how long ago the car ahead stood where the one behind stands now.</summary>
public sealed class RaceGapTests
{
    [Fact]
    public void The_gap_is_how_long_ago_the_car_ahead_reached_the_count_of_the_car_behind()
    {
        var ahead = new RaceSplits();
        ahead.Begin(10, now: 0);
        ahead.Reach(11, now: 2);
        ahead.Reach(14, now: 5);
        Assert.Equal(2, ahead.At(11));
        // Counts skipped in one frame were all reached then.
        Assert.Equal(5, ahead.At(13));
        Assert.True(double.IsNaN(ahead.At(9)));
        Assert.True(double.IsNaN(ahead.At(15)));
        Assert.Equal(4.5, RaceSplits.Gap(ahead, 11, now: 6.5), 6);
    }

    [Fact]
    public void Beginning_again_forgets_the_earlier_splits()
    {
        var splits = new RaceSplits();
        splits.Begin(3, now: 0);
        splits.Reach(6, now: 4);
        splits.Begin(20, now: 10);
        Assert.True(double.IsNaN(splits.At(6)));
        Assert.Equal(10, splits.At(20));
    }
}
