namespace Curbline.Game.Core;

/// <summary>The three medals of a lesson or parking level; a level keeps every medal it has ever earned.</summary>
[Flags]
public enum LevelMedals
{
    None = 0,
    Finished = 1,
    /// <summary>Finished without the car touching anything but the road.</summary>
    Clean = 2,
    /// <summary>Finished within the level's par time.</summary>
    WithinPar = 4,
}

public static class LevelMedalsExtensions
{
    public static readonly LevelMedals[] All = [LevelMedals.Finished, LevelMedals.Clean, LevelMedals.WithinPar];

    public static int Count(this LevelMedals medals) => All.Count(m => medals.HasFlag(m));
}
