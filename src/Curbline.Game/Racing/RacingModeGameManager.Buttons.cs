using Curbline.Game.Core;
using Curbline.Game.Menus;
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
                World.Scenes.Load(World.Scenes.ActiveName);
                break;
            case "Resume":
                PausePanal?.SetActive(false);
                Time.Scale = 1f;
                ads?.HideAllBanners();
                ads?.ShowBannerTopLeft();
                AnalyticsService.LogEvent("User_Clicked_Resume_Racing_Mode");
                break;
            case "Next":
                MainMenu.isNextRacingMode = true;
                SceneLoader.Open(this, SceneNames.MainMenu, loadingPanel, ref loadMySceneCo);
                AnalyticsService.LogEvent("User_Clicked_Next_Racing_Mode");
                break;
            case "Pause":
                PausePanal?.SetActive(true);
                Time.Scale = 0f;
                ads?.HideAllBanners();
                ads?.ShowAdaptiveBannerTop();
                ads?.ShowRectangleBannerBottomLeft();
                ads?.ShowInterstitial();
                AnalyticsService.LogEvent("User_Clicked_Pause_Racing_Mode");
                break;
        }
    }
}
