/*
 * Routes a button's name through one exact, case-sensitive switch, either to a scene load or to
 * Pause and Resume, which set the panel, time scale and banners in opposite directions.
 */
using Curbline.Game.Core;
using Curbline.Packages.Analytics;

namespace Curbline.Game.Racing;

// The pause and result panels' buttons, by name.
public sealed partial class RacingModeGameManager
{
    public void GameManagerUiFunc(string mu)
    {
        switch (mu)
        {
            case "Menu":
                World.Scenes.Load(SceneNames.MainMenu);
                break;
            case "Restart":
                // Reloading the active scene replays the same level, because the chosen chapter
                // and level are kept in MenuChoices, outside the scene.
                World.Scenes.Load(World.Scenes.ActiveName);
                break;
            case "Resume":
                PausePanal?.SetActive(false);
                Time.Scale = 1f;
                ads?.HideAllBanners();
                ads?.ShowBannerTopLeft();
                AnalyticsService.LogEvent(AnalyticsEvents.ClickedResumeRacingMode);
                break;
            case "Next":
                // Set before the load: RacingMode.OnEnabled reads and clears this flag, then opens
                // the chapter's levels instead of the chapter list.
                MenuChoices.Current.NextRacingMode = true;
                SceneLoader.Open(this, SceneNames.MainMenu, loadingPanel, ref loadMySceneCo);
                AnalyticsService.LogEvent(AnalyticsEvents.ClickedNextRacingMode);
                break;
            case "Pause":
                PausePanal?.SetActive(true);
                // Scaled time stands still until Resume restores 1, while the start countdown,
                // waiting in real seconds, runs on.
                Time.Scale = 0f;
                ads?.HideAllBanners();
                ads?.ShowAdaptiveBannerTop();
                ads?.ShowRectangleBannerBottomLeft();
                ads?.ShowInterstitial();
                AnalyticsService.LogEvent(AnalyticsEvents.ClickedPauseRacingMode);
                break;
        }
    }
}
