using Curbline.Game.Menus;

namespace Curbline.Game.Driving;

/// <summary>
/// Opening a driving level straight from the command line, as if the menus had chosen it: the selection values
/// the menus would write are set, and the scene then opens as usual.
/// </summary>
public static class DirectLevelOpening
{
    public static void Select(int mode, int level)
    {
        ModeSelection.selectedMode = mode;
        ModeSelection.levelNum = level;
        MainMenuManager.selectedMode = mode;
        MainMenuManager.levelNum = level;
    }
}
