using Curbline.Engine.Core;
using Curbline.Game.Core;

namespace Curbline.Game.Menus;

// The mode and level the driving scenes read when they are created; kept in the game's services so they outlive the menu scene.
public partial class ModeSelection : Behaviour
{
    /// <summary>Mode number chosen on the mode screen.</summary>
    public static int selectedMode { get => MenuChoices.Current.ModeScreenMode; set => MenuChoices.Current.ModeScreenMode = value; }

    /// <summary>Index (from 0) of the level to play.</summary>
    public static int levelNum { get => MenuChoices.Current.ModeScreenLevel; set => MenuChoices.Current.ModeScreenLevel = value; }
}
