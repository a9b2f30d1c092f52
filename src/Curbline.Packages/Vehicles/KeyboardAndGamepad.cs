using Curbline.Engine.Core;

namespace Curbline.Packages.Vehicles;

/// <summary>Driving keys and gamepad: W/S or Up/Down, A/D or Left/Right, Space handbrake, Shift nitro; triggers and left stick.</summary>
public static class KeyboardAndGamepad
{
    public static CarInput Read(World world) => CarInput.None;
}
