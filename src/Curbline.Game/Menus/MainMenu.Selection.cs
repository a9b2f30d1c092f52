using Curbline.Engine.Core;
using Curbline.Game.Core;

namespace Curbline.Game.Menus;

// Flags the level scenes leave for the next visit to the menu; kept in the game's services so they outlive the scene change.
public partial class MainMenu : Behaviour, IWorldService
{
    /// <summary>"Next" after a race: the menu opens straight on the racing menu.</summary>
    public static bool isNextRacingMode { get => MenuChoices.Current.NextRacingMode; set => MenuChoices.Current.NextRacingMode = value; }

    /// <summary>Show an interstitial before the next menu screen change.</summary>
    public static bool isShowAd { get => MenuChoices.Current.ShowAd; set => MenuChoices.Current.ShowAd = value; }
}
