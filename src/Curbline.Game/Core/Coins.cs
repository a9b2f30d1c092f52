namespace Curbline.Game.Core;

/// <summary>
/// The one place coin sums are done: rewards and prices are never negative, sums stop at
/// <see cref="int.MaxValue"/> instead of wrapping round, and a stored negative balance (a damaged or edited
/// file) counts as no coins, so it can neither be spent nor swallow the next reward.
/// </summary>
public static class Coins
{
    /// <summary>What the player has to spend and what coin displays show.</summary>
    public static int Balance => Math.Max(0, ProgressStore.GetInt(ProgressKeys.Cash));

    /// <summary>A figure worked out in wider numbers, brought into the coin range: below 0 is 0, beyond the int range the maximum.</summary>
    public static int Amount(long coins) => (int)Math.Clamp(coins, 0L, int.MaxValue);

    /// <summary>Two amounts added without wrapping.</summary>
    public static int Add(int a, int b) => Amount((long)a + b);

    /// <summary>Adds a reward to the balance.</summary>
    public static void Earn(int reward)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(reward);
        ProgressStore.SetInt(ProgressKeys.Cash, Add(Balance, reward));
    }

    /// <summary>
    /// Pays <paramref name="price"/> and runs <paramref name="grant"/> (ownership, an unlock) in one save, when the
    /// balance covers the price; otherwise changes nothing.
    /// </summary>
    /// <returns>True when bought.</returns>
    public static bool TryBuy(int price, Action grant)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(price);
        ArgumentNullException.ThrowIfNull(grant);
        int balance = Balance;
        if (balance < price) return false;
        ProgressStore.Batch(() =>
        {
            ProgressStore.SetInt(ProgressKeys.Cash, balance - price);
            grant();
        });
        return true;
    }
}
