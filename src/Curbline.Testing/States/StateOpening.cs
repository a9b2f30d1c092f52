using Curbline.Engine.Core;
using Curbline.Engine.UI;
using Curbline.Game.Core;
using Curbline.Game.Driving;
using Curbline.Game.Menus;
using Curbline.Game.Racing;
using Curbline.Game.Startup;
using Curbline.Game.TrafficJam;
using Curbline.Packages.Ads;
using Curbline.Packages.Vehicles;

namespace Curbline.Testing.States;

/// <summary>
/// Takes a freshly booted game to a named state: the start scene played to the menu, the level, race or puzzle opened
/// from there as the menus open it, then the state's own path. Headless tests and the window run the same steps.
/// </summary>
public static class StateOpening
{
    const double MenuLimitSeconds = 15, OpenLimitSeconds = 10;

    public static void Open(World world, UiState state)
    {
        var run = new StateRun(world);
        world.MakeCurrent();
        ToMenu(run, state.Ads);
        switch (state.Start)
        {
            case StateStart.School: ToLevelStart(run, ModeNumbers.DrivingSchool); break;
            case StateStart.Parking: ToLevelStart(run, ModeNumbers.Parking); break;
            case StateStart.Race: ToRaceStart(run); break;
            case StateStart.Puzzle: ToPuzzle(run); break;
        }
        state.Reach(run);
    }

    /// <summary>
    /// The start scene played until the menu shows its first screen. The consent question, when asked, is answered as a
    /// player would; a state that shows an advertisement keeps one always ready.
    /// </summary>
    static void ToMenu(StateRun run, bool readyAds)
    {
        run.Until(() =>
        {
            if (AdsService.instance is { } ads)
            {
                if (ads.IsConsentShowing) ads.GiveConsent(personalised: false);
                if (readyAds) ads.fill = AdFill.AlwaysReady;
            }
            return MainMenu.Instance is { FirstScreenShown: true };
        }, MenuLimitSeconds, "the game should reach the menu's first screen");
        if (AdsService.instance is { IsInterstitialShowing: true } opening)
        {
            run.Until(() => opening.IsInterstitialClosable, opening.interstitialCloseDelay + 1, "the menu's interstitial should offer its close button");
            opening.CloseInterstitial();
        }
    }

    /// <summary>The mode's first level opened as its grid opens it, its intro skipped, until its start button shows.</summary>
    static void ToLevelStart(StateRun run, int mode)
    {
        DirectLevelOpening.Select(mode, 0);
        Load(run, SceneNames.ForMode(mode));
        run.Until(() => GameManager.instance is { activeVehicle: not null, loadingPanel.ActiveSelf: false }, OpenLimitSeconds, "the level should place its car");
        run.RunFor(LevelPlaythrough.FindSkipSeconds);
        if (run.Level.activePlayable is { } intro)
            intro.Object.Find(LevelParts.IntroCanvas + "/" + LevelParts.IntroSkip)!.Require<UIButton>().Click();
        run.RunFor(LevelPlaythrough.FindStartSeconds);
    }

    /// <summary>The first chapter's first race opened as the racing menu opens it, for a player past the tutorial.</summary>
    static void ToRaceStart(StateRun run)
    {
        RaceSelection.Select(0, 0, 0);
        ProgressStore.SetInt(ProgressKeys.Tutorial, 1);
        Load(run, SceneNames.ForChapter(0));
        run.Until(() => RacingModeGameManager.Instance is { StartRaceBt.ActiveInHierarchy: true, ActiveCar: { } car } && car.Require<CarController>().NeutralHold,
            OpenLimitSeconds, "the race's start button should show with the player's car held on the grid");
    }

    static void ToPuzzle(StateRun run)
    {
        Load(run, SceneNames.ParkingJam);
        run.Until(() => run.World.FindBehaviour<TrafficJamGame>() is { IsRunning: true }, OpenLimitSeconds, "the puzzle should open");
        run.RunFor(0.2);
    }

    static void Load(StateRun run, string scene)
    {
        run.World.Scenes.Load(scene);
        run.Until(() => run.World.Scenes.ActiveName == scene, OpenLimitSeconds, $"{scene} should open");
    }
}
