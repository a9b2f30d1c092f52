using Curbline.Engine.Core;
using Curbline.Engine.Routines;
using Curbline.Engine.UI;
using Curbline.Game.Core;
using Curbline.Game.Driving;
using Curbline.Game.Scenes.Menu;
using Curbline.Packages.Analytics;

namespace Curbline.Game.Menus;

/// <summary>
/// The mode screen's simple list until its grids arrive: each card opens its mode at the next level to play,
/// behind the loading screen, with the selection the grids would leave.
/// </summary>
public sealed class QuickModes : Behaviour
{
    public List<ModeCard> cards = [];
    public SceneObject? loadingPanel;
    /// <summary>Fills with the load's progress.</summary>
    public UIImage? loadingBar;
    /// <summary>Names the mode and level being opened.</summary>
    public UIText? loadingCaption;
    public Routine? loadMySceneCo;

    /// <summary>True once a mode was chosen: the loading screen is up and further choices are ignored.</summary>
    public bool IsOpening => loadMySceneCo != null;

    public ModeCard Card(int mode) => cards.Single(c => c.mode?.Mode == mode);

    public void Open(MenuMode mode)
    {
        if (IsOpening) return;
        int level = mode.NextLevel();
        DirectLevelOpening.Select(mode.Mode, level);
        World.Services.FindAlive<MainMenu>()?.PlaySfx((int)ClipNames.Select);
        if (loadingCaption != null) loadingCaption.Text = mode.Title + " · " + mode.Detail();
        SceneLoader.Open(this, mode.Scene, loadingPanel, ref loadMySceneCo, loadingBar);
        AnalyticsService.LogEvent(mode.SelectEvent);
    }
}
