namespace Curbline.Game.Driving;

/// <summary>How slow a car must get inside a stop or yield zone for the rule to count as followed.</summary>
public static class SignSpeedRule
{
    public const float StopKmh = 2f;
    public const float YieldKmh = 20f;

    public static bool IsFollowed(bool isStopSign, float speedKmh) => speedKmh <= (isStopSign ? StopKmh : YieldKmh);
}
