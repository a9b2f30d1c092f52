using Curbline.Game.Core;
using Curbline.Game.Scenes.Parking;
using Curbline.Game.Scenes.School;

namespace Curbline.Game.Startup;

/// <summary>
/// Opening a driving level straight from the command line, as if the menus had chosen it: the selection values
/// the menus would write are set, and the scene then opens as usual.
/// </summary>
public static class DirectLevelOpening
{
    /// <summary>A mode that can be opened this way, and how many levels it has (free drive: one open map).</summary>
    public readonly record struct OpenableMode(int Mode, string Name, int LevelCount);

    public static readonly IReadOnlyList<OpenableMode> Modes =
    [
        new(ModeNumbers.DrivingSchool, "driving school", SchoolLevels.All.Count),
        new(ModeNumbers.Parking, "parking", ParkingLevels.All.Count),
        new(ModeNumbers.FreeDrive, "free drive", 1),
        new(ModeNumbers.Steering, "steering", ParkingLevels.All.Count),
    ];

    public static void Select(int mode, int level)
    {
        var choices = MenuChoices.Current;
        choices.ModeScreenMode = choices.ManagerMode = mode;
        choices.ModeScreenLevel = choices.ManagerLevel = level;
    }
}
