using Curbline.Engine.Core;

namespace Curbline.Game.Menus;

// The mode and level the driving scenes read when they are created; static so they outlive the menu scene.
public partial class ModeSelection : Behaviour
{
    /// <summary>Mode number chosen on the mode screen.</summary>
    public static int selectedMode;

    /// <summary>Index (from 0) of the level to play.</summary>
    public static int levelNum;
}
