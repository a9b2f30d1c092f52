/*
 * Yields the named screens of the main menu, each paired with a script that clicks and waits its
 * way there from the first screen. The private helpers chain: MainButton waits for the main screen
 * and presses one of its buttons, Settings, ModeScreen and RacingChapters build on it, and Grid
 * builds on ModeScreen. Scripts run simulated time or wait on a condition between most steps,
 * because panels open over several frames. ShopBuy and RacingChapters also write to ProgressStore,
 * and do so before the click whose outcome depends on it.
 */
using Curbline.Game.Core;
using Curbline.Game.Garage;

namespace Curbline.Testing.States;

/// <summary>The main menu's screens and panels, reached from its first screen with its own buttons.</summary>
static class MenuStates
{
    /// <summary>How long the main screen's fill animation takes to bring its buttons in.</summary>
    const double MainScreenInSeconds = 1.2;

    /// <summary>
    /// An iterator of descriptions: enumerating it touches no game, since the clicks happen only
    /// when a state's script is handed a StateRun. The states whose scripts use run.Ads pass Ads:
    /// true.
    /// </summary>
    public static IEnumerable<UiState> All()
    {
        yield return new("menu", StateStart.Menu, run => run.RunFor(MainScreenInSeconds));
        yield return new("garage-view", StateStart.Menu, GarageView);
        yield return new("car-shop", StateStart.Menu, run =>
        {
            MainButton(run, "Page/Stand/Choices/Garage");
            run.Until(() => run.Menu.garagePanel!.Object.ActiveSelf, 3, "the car shop should open");
            run.RunFor(MainScreenInSeconds);
        });
        yield return new("car-shop-question", StateStart.Menu, run => ShopBuy(run, ShopFamilySedanPrice));
        // Goes one step past the question state. The confirm button is looked up from the scene's
        // "Dialog Canvas", because the dialog is not reached through the garage panel.
        yield return new("car-shop-yours", StateStart.Menu, run =>
        {
            ShopBuy(run, ShopFamilySedanPrice);
            run.Click(run.Menu.Object.Scene.Find("Dialog Canvas")!, "Purchase/Card/Buttons/Confirm");
            run.RunFor(0.2);
        });
        // With a balance of 0 the same Buy press cannot be paid for, so the shop shows its answer
        // to a player short of coins.
        yield return new("car-shop-short", StateStart.Menu, run => ShopBuy(run, 0));
        yield return new("mode-screen", StateStart.Menu, ModeScreen);
        yield return new("school-grid", StateStart.Menu, run => Grid(run, "Driving school"));
        yield return new("parking-grid", StateStart.Menu, run => Grid(run, "Parking"));
        yield return new("racing-chapters", StateStart.Menu, RacingChapters);
        yield return new("racing-levels", StateStart.Menu, run =>
        {
            RacingChapters(run);
            run.Menu.racingMenu!.chaps[0].Click();
            run.Until(() => run.Menu.racingMenu!.LevelSelectionPanel!.ActiveSelf, 1, "the chapter's levels should show");
        });
        yield return new("racing-cars", StateStart.Menu, run =>
        {
            RacingChapters(run);
            run.Menu.racingMenu!.chaps[0].Click();
            // Nothing waits between the two clicks, so the level button has to be usable as soon
            // as the chapter's click returns.
            run.Menu.racingMenu!.levels[0].Click();
            run.Until(() => run.Menu.racingMenu!.carSelectionPanel!.ActiveSelf, 1, "the racing cars should show");
        });
        yield return new("settings", StateStart.Menu, run =>
        {
            MainButton(run, "Page/Stand/Choices/Settings");
            run.Until(() => run.Menu.settingObjectActivator!.Object.ActiveSelf, 1, "the settings panel should open");
            run.RunFor(0.6);
        });
        yield return new("privacy-page", StateStart.Menu, run =>
        {
            Settings(run);
            run.Click(run.Menu.settingObjectActivator!.Object, PrivacyRows + "Folder row/What is kept");
            run.RunFor(0.6);
        });
        yield return new("consent-again", StateStart.Menu, run =>
        {
            Settings(run);
            run.Click(run.Menu.settingObjectActivator!.Object, PrivacyRows + "Consent row/Change consent");
            run.Until(() => run.Ads.IsConsentShowing, 1, "the consent question should show again");
            run.RunFor(0.6);
        }, Ads: true);
        yield return new("exit-dialog", StateStart.Menu, run =>
        {
            MainButton(run, "Page/Stand/Choices/Exit");
            run.Until(() => run.Menu.exitobjectActivator!.Object.ActiveSelf, 1, "the exit dialog should open");
            run.RunFor(0.6);
        });
        yield return new("rewarded-video", StateStart.Menu, run =>
        {
            // MainButton cannot do this step, as the button sits under the coin bar and not the
            // main panel, so the wait for the fill animation is repeated here.
            run.RunFor(MainScreenInSeconds);
            run.Click(run.Menu.coinBar!, "Video Bonus");
            run.Until(() => run.Ads.IsRewardedVideoShowing, 1, "the video bonus should play a rewarded video");
        }, Ads: true);
    }

    /// <summary>The Family Sedan's price: the balance that just buys it.</summary>
    const int ShopFamilySedanPrice = 2000;

    /// <summary>The car shop on its second car with <paramref name="coins"/> to spend, after its Buy is pressed.</summary>
    static void ShopBuy(StateRun run, int coins)
    {
        // Set before the shop opens, so the balance is in place for everything the shop does, up
        // to the Buy press.
        ProgressStore.SetInt(ProgressKeys.Cash, coins);
        MainButton(run, "Page/Stand/Choices/Garage");
        run.Until(() => run.Menu.garagePanel!.Object.ActiveSelf, 3, "the car shop should open");
        run.RunFor(MainScreenInSeconds);
        // A single Next reaches the second car only if the shop opens on the first.
        run.Click(run.Menu.garagePanel!.Object, "Car Shop/Choice Row/Next");
        // The newly chosen car gets its landing time plus 0.2 s of margin before Buy is pressed.
        run.RunFor(CarSelection.LandingSeconds + 0.2);
        run.Click(run.Menu.garagePanel!.Object, "Car Shop/Choice Row/Buy");
        run.RunFor(0.4);
    }

    /// <summary>
    /// Ends in a slash, so callers append the row's path directly.
    /// </summary>
    const string PrivacyRows = "Frame/Card/Body/Desktop/Privacy section/";

    static void Settings(StateRun run)
    {
        MainButton(run, "Page/Stand/Choices/Settings");
        run.Until(() => run.Menu.settingObjectActivator!.Object.ActiveSelf, 1, "the settings panel should open");
        run.RunFor(0.6);
    }

    /// <summary>
    /// Waits before clicking, so it needs the main screen showing or on its way in; the path is
    /// relative to the main panel.
    /// </summary>
    static void MainButton(StateRun run, string path)
    {
        run.RunFor(MainScreenInSeconds);
        run.Click(run.Menu.mainPanel!.Object, path);
    }

    static void GarageView(StateRun run)
    {
        MainButton(run, "Page/Stand/Choices/Play");
        // The view may not be found at first, so a missing one counts as not open yet instead of
        // failing.
        run.Until(() => run.World.FindBehaviour<VehicleSelection>() is { } view && view.Object.ActiveInHierarchy, 1, "the garage view should open");
        run.RunFor(MainScreenInSeconds);
    }

    static void ModeScreen(StateRun run)
    {
        MainButton(run, "Page/Stand/Choices/Play");
        run.Click(run.Menu.mainPanel!.Object, "Garage Bar/Confirm");
        run.Until(() => run.Menu.modeSelectionContainer!.ActiveSelf, 3, "the garage view's confirm should lead to the mode screen");
        // The container being active is not enough: callers click a card next, so the screen must
        // also be idle with its cards showing.
        run.Until(() => run.Modes.IsIdle && run.Modes.mode!.ActiveSelf, 4, "the mode screen should take input");
    }

    static void Grid(StateRun run, string card)
    {
        ModeScreen(run);
        run.Click(run.Modes.mode!, "Cards/" + card);
        // Any card name other than "Driving school" waits for the parking grid, so a further card
        // needs a case of its own.
        var grid = card == "Driving school" ? run.Modes.schoolLevelPanel! : run.Modes.parkingLevelPanel!;
        run.Until(() => grid.ActiveSelf && run.Modes.IsIdle, 6, $"the {card} card should open its level grid");
    }

    static void RacingChapters(StateRun run)
    {
        // A player who has watched racing's video.
        ProgressStore.SetInt(ProgressKeys.ModeUnlock(ModeUnlockIndex.Racing), 1);
        MainButton(run, "Page/Stand/Choices/Racing");
        run.Until(() => run.Menu.racingMenu!.Object.ActiveSelf, 3, "the racing menu should open");
        run.RunFor(1);
    }
}
