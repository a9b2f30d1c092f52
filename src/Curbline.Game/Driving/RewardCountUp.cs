namespace Curbline.Game.Driving;

/// <summary>What the result panel shows on one frame of the reward count-up.</summary>
public readonly record struct RewardFigures(int Level, int CheckPoint, int Health, int Total, bool CoinTick);

/// <summary>
/// The result panel's count-up: every frame the count rises by 20, each figure follows it until it reaches its own
/// value, and every hundredth coin ticks. The frames end once the count has reached the total; the panel then shows the total itself.
/// </summary>
public static class RewardCountUp
{
    public const int Step = 20;

    public static IEnumerable<RewardFigures> Frames(int total, int levelReward, int checkPointReward, int healthReward)
    {
        for (int count = 0; count < total;)
        {
            count += Step;
            yield return new RewardFigures(Math.Min(count, levelReward), Math.Min(count, checkPointReward),
                Math.Min(count, healthReward), count, count % 100 == 0);
        }
    }
}
