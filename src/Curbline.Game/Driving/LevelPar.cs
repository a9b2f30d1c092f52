using Curbline.Game.Core;

namespace Curbline.Game.Driving;

/// <summary>A level's par: the seconds its reference drive took (parking levels' serve steering too).</summary>
public readonly record struct LevelParTime(int Mode, int Level, float Seconds);

public static class LevelPar
{
    /// <summary>The par of a level, or null while its reference drive has not been measured.</summary>
    public static float? Of(int mode, int level)
    {
        int measured = mode == ModeNumbers.Steering ? ModeNumbers.Parking : mode;
        foreach (var row in LevelParTimes.All)
            if (row.Mode == measured && row.Level == level) return row.Seconds;
        return null;
    }
}
