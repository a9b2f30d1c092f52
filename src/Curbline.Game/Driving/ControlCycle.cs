using Curbline.Game.Core;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Driving;

/// <summary>The control-type button's layouts: touch buttons, steering wheel, tilt, then round again.</summary>
public static class ControlCycle
{
    public const int Count = 3;

    /// <summary>The steering the settings panel stored, as a control type (a damaged value reads as the buttons).</summary>
    public static int Chosen => ProgressStore.GetInt(ProgressKeys.Steering) is var stored && stored is >= 0 and < Count ? stored : 0;

    public static int Next(int controlCount) => controlCount + 1 >= Count ? 0 : controlCount + 1;

    public static MobileInputMode InputMode(int controlCount) => controlCount switch
    {
        1 => MobileInputMode.SteeringWheel,
        2 => MobileInputMode.Gyro,
        _ => MobileInputMode.TouchButtons,
    };
}
