namespace Curbline.Game.Core;

/// <summary>The modes that can be locked, as numbered in the "M" + i unlock keys.</summary>
public static class ModeUnlockIndex
{
    public const int Racing = 0;
    public const int Steering = 1;
    public const int TrafficJam = 2;
    public const int FreeDrive = 3;

    /// <summary>The unlock index of a play mode, or null for a mode that is always open (racing has no mode number).</summary>
    public static int? OfMode(int mode) => mode switch
    {
        ModeNumbers.Steering => Steering,
        ModeNumbers.TrafficJam => TrafficJam,
        ModeNumbers.FreeDrive => FreeDrive,
        _ => null,
    };
}
