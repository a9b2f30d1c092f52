using Curbline.Engine.Routines;
using Curbline.Game.Audio;
using Curbline.Game.Core;
using Curbline.Packages.Analytics;

namespace Curbline.Game.Driving;

// The HUD's buttons: pause, resume, restart, next, home, the seat belt, the horn and the interstitial.
public sealed partial class GameManager
{
    /// <summary>The HUD buttons bind by name; a name not listed does nothing.</summary>
    public void BtnClick(string name) => GameManagerUiFunc(name);

    public void GameManagerUiFunc(string mu)
    {
        switch (mu)
        {
            case "Pause": Pause(); break;
            case "Resume": Resume(); break;
            case "Restart": Restart(); break;
            case "Next": Next(); break;
            case "Home": Home(); break;
            case "SeatBelt":
                if (seatBeltOnOffBtn is { ChildCount: > 1 } belt) belt.Child(1).SetActive(!belt.Child(1).ActiveSelf);
                break;
        }
    }

    /// <summary>
    /// One panel at a time: no pause over the pause panel, and none once the level is finished, while its completion
    /// or failure sequence runs or its result or fail panel shows.
    /// </summary>
    public bool CanPause => !levelFinished && levelPausePanel is not { ActiveSelf: true };

    void Pause()
    {
        if (!CanPause) return;
        sounds?.playClick();
        Time.Scale = 0f;
        MuteMusic(true);
        sounds?.carMixer?.Mixer.SetFloat(CarMixerVolume.Parameter, CarMixerVolume.Muted);
        ads?.HideAllBanners();
        ads?.ShowInterstitialAfterLoading();
        levelPausePanel?.SetActive(true);
        ads?.HideAllBanners();
        ads?.ShowAdaptiveBannerTop();
        ads?.ShowRectangleBannerBottomLeft();
        AnalyticsService.LogEvent(AnalyticsEvents.PauseOfMode(selectedMode));
    }

    void Resume()
    {
        sounds?.playClick();
        Time.Scale = 1f;
        MuteMusic(false);
        SetCarMixerToListener();
        levelPausePanel?.SetActive(false);
        AnalyticsService.LogEvent(AnalyticsEvents.ResumeOfMode(selectedMode));
        ads?.HideAllBanners();
        ads?.ShowBannerTopRight();
    }

    void Restart()
    {
        sounds?.playClick();
        World.Scenes.Load(World.Scenes.ActiveIndex);
        AnalyticsService.LogEvent(AnalyticsEvents.RestartOfMode(selectedMode));
    }

    void Next()
    {
        sounds?.playClick();
        MenuChoices.Current.ModeScreenLevel++;
        // After the last level of a mode there is no next one: the menu is where the player goes on from.
        string scene = MenuChoices.Current.ModeScreenLevel < Levels.Count ? World.Scenes.ActiveName : SceneNames.MainMenu;
        SceneLoader.Open(this, scene, loadingPanel, ref loadMySceneCo);
        AnalyticsService.LogEvent(AnalyticsEvents.NextOfMode(selectedMode));
    }

    void Home()
    {
        sounds?.playClick();
        World.Scenes.Load(SceneNames.MainMenu);
        AnalyticsService.LogEvent(AnalyticsEvents.HomeOfMode(selectedMode));
        ads?.ShowInterstitial();
    }

    public void PlayHorn() => sounds?.PlayHornSound();

    public void ShowInterstetial() => StartRoutine(Interstitial());

    IEnumerator<Wait?> Interstitial()
    {
        ads?.loadingCanvas?.SetActive(true);
        yield return Wait.RealSeconds(2f);
        ads?.ShowInterstitial();
        yield return Wait.RealSeconds(0.15f);
        ads?.loadingCanvas?.SetActive(false);
    }
}
