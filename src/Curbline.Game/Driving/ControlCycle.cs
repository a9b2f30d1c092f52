using Curbline.Packages.Vehicles;

namespace Curbline.Game.Driving;

/// <summary>The control-type button's layouts: touch buttons, steering wheel, tilt, then round again.</summary>
public static class ControlCycle
{
    public const int Count = 3;

    public static int Next(int controlCount) => controlCount + 1 >= Count ? 0 : controlCount + 1;

    public static MobileInputMode InputMode(int controlCount) => controlCount switch
    {
        1 => MobileInputMode.SteeringWheel,
        2 => MobileInputMode.Gyro,
        _ => MobileInputMode.TouchButtons,
    };
}
