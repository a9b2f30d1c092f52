using Curbline.Engine.Core;

namespace Curbline.Game.Menus;

// Flags the level scenes leave for the next visit to the menu; static so they outlive the scene change.
public partial class MainMenu : Behaviour
{
    /// <summary>"Next" after a race: the menu opens straight on the racing menu.</summary>
    public static bool isNextRacingMode;

    /// <summary>Show an interstitial before the next menu screen change.</summary>
    public static bool isShowAd;
}
