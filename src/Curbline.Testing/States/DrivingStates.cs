using Curbline.Game.Driving;
using Curbline.Game.Driving.Hud;

namespace Curbline.Testing.States;

/// <summary>A driving level's HUD and panels, from its start button, named "school-…" or "parking-…".</summary>
static class DrivingStates
{
    public static IEnumerable<UiState> For(StateStart mode)
    {
        string prefix = mode == StateStart.School ? "school" : "parking";
        yield return new($"{prefix}-start", mode, _ => { });
        yield return new($"{prefix}-driving", mode, Driving);
        yield return new($"{prefix}-pause", mode, run =>
        {
            run.Level.BtnClick("Pause");
            run.Until(() => run.Level.levelPausePanel!.ActiveSelf, 1, "the pause panel should show");
        });
        yield return new($"{prefix}-result", mode, run =>
        {
            run.Level.PlayLevelCompVfx();
            run.RunFor(GameManager.LevelCompDelay + 0.2);
            run.Until(() => run.Level.levelCompPanel!.ActiveSelf, 1, "the result panel should show");
        });
        yield return new($"{prefix}-fail", mode, run =>
        {
            run.Level.LevelFailed();
            run.Until(() => run.Level.levelFailPanel!.ActiveSelf, 1, "the fail panel should show");
        });
        yield return new($"{prefix}-consent", mode, run =>
        {
            run.Ads.ResetConsent();
            run.Until(() => run.Ads.IsConsentShowing, 1, "the consent question should show");
        }, Ads: true);
        yield return new($"{prefix}-interstitial", mode, run =>
        {
            run.Ads.ShowInterstitial();
            run.Until(() => run.Ads.IsInterstitialClosable, run.Ads.interstitialCloseDelay + 1, "the interstitial should offer its close button");
        }, Ads: true);
    }

    /// <summary>The start button pressed and the start flight over: the car is the player's, the HUD's controls all show.</summary>
    static void Driving(StateRun run)
    {
        run.Click(run.Level.gameCanvas!, DrivingHud.StartButton);
        run.Until(() => run.Level.activeVehicle!.Require<Packages.Vehicles.CarController>().EngineRunning, 20, "the start flight should end with the engine running");
        run.RunFor(1);
    }
}
