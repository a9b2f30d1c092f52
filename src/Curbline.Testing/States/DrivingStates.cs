using Curbline.Engine.Platform;
using Curbline.Game.Driving;
using Curbline.Game.Driving.Hud;
using Curbline.Game.Replays;
using Curbline.Packages.Vehicles;
using Curbline.Testing.Driving;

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
        yield return new($"{prefix}-replay", mode, run => Replay(run, ReplayView.Chase));
        yield return new($"{prefix}-replay-trackside", mode, run => Replay(run, ReplayView.Trackside));
        yield return new($"{prefix}-replay-topdown", mode, run => Replay(run, ReplayView.TopDown));
        yield return new($"{prefix}-ghost", mode, Ghost);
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

    /// <summary>
    /// A short drive kept as the level's last run, then its Replay button pressed on the result panel: the level
    /// reloads and plays the run back, watched from <paramref name="view"/>, two seconds in.
    /// </summary>
    static void Replay(StateRun run, ReplayView view)
    {
        KeptDrive(run);
        run.Level.PlayLevelCompVfx();
        run.RunFor(GameManager.LevelCompDelay + 0.2);
        run.Click(run.Level.levelCompPanel!, "Panel/Buttons/" + HudPanels.ReplayButton);
        run.Until(() => run.World.FindBehaviour<ReplayDirector>() is { Enabled: true, PlayedSteps: > 100 }, 30, "the replay should play the run back");
        var director = run.World.FindBehaviour<ReplayDirector>()!;
        while (director.cameras!.View != view) director.NextCamera();
        run.RunFor(0.2);
    }

    /// <summary>A short drive finished as the level's best, the level restarted and the same drive begun again beside its ghost.</summary>
    static void Ghost(StateRun run)
    {
        KeptDrive(run);
        run.Level.PlayLevelCompVfx();
        run.RunFor(GameManager.LevelCompDelay + 0.2);
        run.Click(run.Level.levelCompPanel!, "Panel/Buttons/Restart");
        // The level opens again as it did the first time: its intro, then its start button once the car stands placed.
        run.RunFor(0.5);
        if (run.Level.activePlayable is { } intro) run.Click(intro.Object, LevelParts.IntroCanvas + "/" + LevelParts.IntroSkip);
        run.RunFor(1.5);
        Driving(run);
        // Behind the best run by a second and a half, so both cars show.
        run.RunFor(1.5);
        run.Level.activeVehicle!.Require<CarController>().InputSource = new ScriptedDriver { Input = GhostDrive };
        // Only a game with a data folder keeps a best run to draw the ghost from (the tests' bare level has none).
        if (run.World.Services.Find<DataFolder>() != null)
            run.Until(() => run.World.FindBehaviour<LevelGhost>()?.Shown is { ActiveSelf: true }, 5, "the best run's ghost should drive");
        run.RunFor(0.5);
    }

    static readonly CarInput GhostDrive = new(0.6f, 0f, 0.3f);

    /// <summary>The start button pressed and three seconds of driving.</summary>
    static void KeptDrive(StateRun run)
    {
        Driving(run);
        run.Level.activeVehicle!.Require<CarController>().InputSource = new ScriptedDriver { Input = GhostDrive };
        run.RunFor(3);
    }

    /// <summary>The start button pressed and the start flight over: the car is the player's, the HUD's controls all show.</summary>
    static void Driving(StateRun run)
    {
        run.Click(run.Level.gameCanvas!, DrivingHud.StartButton);
        run.Until(() => run.Level.activeVehicle!.Require<CarController>().EngineRunning, 20, "the start flight should end with the engine running");
        run.RunFor(1);
    }
}
