using Curbline.Engine.Core;

namespace Curbline.Game.Core;

/// <summary>
/// What the menus chose, kept in the game's services so it outlives the menu scene; the menus' static selection
/// values read and write the current game's copy.
/// </summary>
public sealed class MenuChoices
{
    public int ModeScreenMode, ModeScreenLevel;
    public int ManagerMode, ManagerLevel;
    public int RacingChapter, RacingLevel;
    public bool NextRacingMode, ShowAd;

    /// <summary>The current game's choices.</summary>
    public static MenuChoices Current => CurrentWorld.Services.GetOrAdd(static _ => new MenuChoices());
}
