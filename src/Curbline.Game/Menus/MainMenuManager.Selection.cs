using Curbline.Engine.Core;

namespace Curbline.Game.Menus;

// The choices this manager hands to the level scenes; static so they outlive the menu scene.
public partial class MainMenuManager : Behaviour
{
    /// <summary>Mode number chosen through this manager's mode buttons; its racing button sets 0.</summary>
    public static int selectedMode;

    /// <summary>Index of the level last started from this manager's level lists.</summary>
    public static int levelNum;
}
