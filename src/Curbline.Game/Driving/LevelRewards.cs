using Curbline.Game.Core;

namespace Curbline.Game.Driving;

/// <summary>The coins a completed driving level pays, figure by figure; no figure is negative or wraps round.</summary>
public static class LevelRewards
{
    public static int LevelReward(int levelNum) => Coins.Amount(550L + 50L * levelNum);

    public static int CheckPointReward(int checkPointsCollected) => Coins.Amount(100L * checkPointsCollected);

    /// <summary>Ten coins a point of health left, fractions dropped.</summary>
    public static int HealthReward(float vehicleHealth) => float.IsNaN(vehicleHealth) ? 0 : Coins.Amount((long)Math.Clamp(vehicleHealth * 10.0, 0.0, int.MaxValue));
}
