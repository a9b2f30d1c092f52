/*
 * Checks the arithmetic of the coin balance, the level rewards and the level counters at the edges
 * of the int range. Where a test concerns saved progress, it writes a raw number through
 * ProgressStore, calls the game code and reads the stored number back, so a clamp is seen in what
 * is saved. The constructor calls GameState.Fresh before each case, because the store is reached
 * through static members.
 */
using Curbline.Game.Core;
using Curbline.Game.Driving;

namespace Curbline.Game.Tests.Core;

public class CoinsTests
{
    public CoinsTests() => GameState.Fresh();

    [Theory]
    [InlineData(200, 550, 750)]
    [InlineData(int.MaxValue, 550, int.MaxValue)]
    [InlineData(int.MaxValue - 100, 550, int.MaxValue)]
    [InlineData(-500, 550, 550)]
    [InlineData(int.MinValue, 0, 0)]
    public void A_reward_is_added_without_wrapping_and_a_negative_balance_counts_as_none(int stored, int reward, int after)
    {
        ProgressStore.SetInt(ProgressKeys.Cash, stored);
        Coins.Earn(reward);
        Assert.Equal(after, ProgressStore.GetInt(ProgressKeys.Cash));
    }

    [Theory]
    [InlineData(1000, 1000, true, 0)]
    [InlineData(999, 1000, false, 999)]
    [InlineData(-5000, 0, true, 0)]
    [InlineData(-5000, 1, false, -5000)]
    public void A_purchase_pays_and_grants_together_only_when_the_balance_covers_the_price(int stored, int price, bool bought, int after)
    {
        ProgressStore.SetInt(ProgressKeys.Cash, stored);

        // The grant writes a vehicle key, so HasKey below tells whether the callback ran. With 999
        // coins and a price of 1000 it must not run.
        Assert.Equal(bought, Coins.TryBuy(price, () => ProgressStore.SetString(ProgressKeys.Vehicle(2), ProgressKeys.Unlocked)));

        Assert.Equal(after, ProgressStore.GetInt(ProgressKeys.Cash));
        Assert.Equal(bought, ProgressStore.HasKey(ProgressKeys.Vehicle(2)));
        // A refused purchase leaves a stored -5000 as it is, while Balance reports it as 0.
        Assert.Equal(Math.Max(0, after), Coins.Balance);
    }

    [Fact]
    public void Negative_rewards_and_prices_are_bugs_that_change_nothing()
    {
        ProgressStore.SetInt(ProgressKeys.Cash, 100);
        Assert.Throws<ArgumentOutOfRangeException>(() => Coins.Earn(-1));
        Assert.Throws<ArgumentOutOfRangeException>(() => Coins.TryBuy(-1, () => { }));
        Assert.Equal(100, ProgressStore.GetInt(ProgressKeys.Cash));
    }

    [Fact]
    public void Level_reward_figures_never_go_negative_or_wrap()
    {
        Assert.Equal(int.MaxValue, LevelRewards.LevelReward(int.MaxValue));
        Assert.Equal(0, LevelRewards.LevelReward(-100));
        Assert.Equal(int.MaxValue, LevelRewards.CheckPointReward(int.MaxValue));
        // NaN fails every ordered comparison, so a clamp has to handle it explicitly to arrive at
        // 0.
        Assert.Equal((0, 0, 1000), (LevelRewards.HealthReward(-5f), LevelRewards.HealthReward(float.NaN), LevelRewards.HealthReward(100f)));
        Assert.Equal(int.MaxValue, Coins.Add(int.MaxValue, int.MaxValue));
    }

    [Fact]
    public void Level_counters_stop_at_the_maximum()
    {
        var key = ProgressKeys.ModeLevels(ModeNumbers.Parking);
        ProgressStore.SetInt(key, int.MaxValue);
        LevelProgress.OpenNext(key);
        // Completing the level at the maximum still returns true, although the counter cannot rise
        // further.
        Assert.True(LevelProgress.Complete(key, int.MaxValue));
        Assert.Equal(int.MaxValue, ProgressStore.GetInt(key));
    }
}
