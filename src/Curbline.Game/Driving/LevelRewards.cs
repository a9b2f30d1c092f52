namespace Curbline.Game.Driving;

/// <summary>The coins a completed driving level pays, figure by figure.</summary>
public static class LevelRewards
{
    public static int LevelReward(int levelNum) => 550 + 50 * levelNum;

    public static int CheckPointReward(int checkPointsCollected) => 100 * checkPointsCollected;

    /// <summary>Ten coins a point of health left, fractions dropped.</summary>
    public static int HealthReward(float vehicleHealth) => (int)(vehicleHealth * 10f);
}
