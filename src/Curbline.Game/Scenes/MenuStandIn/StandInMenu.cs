using Curbline.Engine.Core;
using Curbline.Engine.Routines;
using Curbline.Engine.UI;
using Curbline.Game.Audio;
using Curbline.Game.Core;
using Curbline.Game.Driving;
using Curbline.Game.Menus;
using Curbline.Packages.Ads;
using Curbline.Packages.Analytics;

namespace Curbline.Game.Scenes.MenuStandIn;

/// <summary>
/// Runs the stand-in main menu: it starts the menu music, keeps a highlight on one mode card for the keyboard,
/// and opens a mode's scene behind the loading screen with the selection the real menus would leave.
/// </summary>
public sealed class StandInMenu : Behaviour
{
    /// <summary>The cards of the playable modes, in list order.</summary>
    public List<ModeCard> cards = [];
    public SceneObject? loadingPanel;
    /// <summary>Fills with the load's progress.</summary>
    public UIImage? loadingBar;
    /// <summary>Names the mode and level being opened.</summary>
    public UIText? loadingCaption;
    public Routine? loadMySceneCo;

    int highlighted;

    SoundsManager? Sounds => World.Services.FindAlive<SoundsManager>();

    public ModeCard HighlightedCard => cards[highlighted];

    /// <summary>True once a mode was chosen: the loading screen is up and further choices are ignored.</summary>
    public bool IsOpening => loadMySceneCo != null;

    protected override void OnStarted()
    {
        // Home from the pause panel arrives with time stopped and the music muted.
        Time.Scale = 1f;
        int last = cards.FindIndex(c => c.mode?.Mode == ModeSelection.selectedMode);
        Highlight(Math.Max(0, last));
        if (Sounds is { } sounds) StartRoutine(PlayMenuMusic(sounds));
        World.Services.FindAlive<AdsService>()?.HideAllBanners();
        AnalyticsService.LogEvent(AnalyticsEvents.EnteredMainMenu);
    }

    static IEnumerator<Wait?> PlayMenuMusic(SoundsManager sounds)
    {
        if (sounds.musicAS is { } music) music.Mute = false;
        // A development start opens the menu before the music is made; the start scene hands it over soon after.
        yield return Wait.Until(() => !sounds.Exists() || sounds.mmMusic != null);
        if (sounds.Exists()) sounds.PlayMainMenuMusic();
    }

    /// <summary>Moves the highlight by <paramref name="step"/> cards, wrapping round the list.</summary>
    public void MoveHighlight(int step)
    {
        if (IsOpening || cards.Count == 0) return;
        Highlight(((highlighted + step) % cards.Count + cards.Count) % cards.Count);
    }

    public void OpenHighlighted()
    {
        if (cards.Count > 0) HighlightedCard.button?.Click();
    }

    /// <summary>Writes the selection the menus would, then opens the mode's scene behind the loading screen.</summary>
    public void Open(MenuMode mode)
    {
        if (IsOpening) return;
        int level = mode.NextLevel();
        DirectLevelOpening.Select(mode.Mode, level);
        Sounds?.playClick();
        if (loadingCaption != null) loadingCaption.Text = mode.Title + " · " + mode.Detail();
        SceneLoader.Open(this, mode.Scene, loadingPanel, ref loadMySceneCo, loadingBar);
        AnalyticsService.LogEvent(mode.SelectEvent);
    }

    public void Quit()
    {
        Sounds?.playClick();
        AnalyticsService.LogEvent(AnalyticsEvents.ClickedExit);
        GameServices.Device.Quit();
    }

    void Highlight(int index)
    {
        if (cards.Count == 0) return;
        highlighted = index;
        for (int i = 0; i < cards.Count; i++) cards[i].Highlighted = i == index;
    }
}
