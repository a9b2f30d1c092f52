using Curbline.Engine.Core;
using Curbline.Game.Core;

namespace Curbline.Game.Menus;

// The choices this manager hands to the level scenes; kept in the game's services so they outlive the menu scene.
public partial class MainMenuManager : Behaviour, IWorldService
{
    /// <summary>Mode number chosen through this manager's mode buttons; its racing button sets 0.</summary>
    public static int selectedMode { get => MenuChoices.Current.ManagerMode; set => MenuChoices.Current.ManagerMode = value; }

    /// <summary>Index of the level last started from this manager's level lists.</summary>
    public static int levelNum { get => MenuChoices.Current.ManagerLevel; set => MenuChoices.Current.ManagerLevel = value; }
}
