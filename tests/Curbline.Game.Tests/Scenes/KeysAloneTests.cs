/*
 * Walks a new player from the consent question through the menu and first lesson back to the menu,
 * using the keyboard alone. The constructor boots the game with ads on, and the test then
 * alternates between Press, which acts on whatever has focus, and RunUntil, which waits for the
 * next screen. Focus is checked by object name before most presses, because Enter on the wrong
 * button would lead elsewhere. The steps depend on each other and can't be reordered.
 */
using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Engine.UI;
using Curbline.Game.Core;
using Curbline.Game.Driving;
using Curbline.Game.Driving.Hud;
using Curbline.Packages.Ads;
using Curbline.Testing;

namespace Curbline.Game.Tests.Scenes;

/// <summary>A new player with no mouse: a first start with ads, the first lesson, its result and the way home, by keys.</summary>
public sealed class KeysAloneTests : IDisposable
{
    const float Frame = 1f / 60f;

    readonly HeadlessGame game = new(noAds: false);
    readonly World world;

    /// <summary>
    /// xUnit builds a new instance for each test, so the game starts afresh here and Dispose ends
    /// it.
    /// </summary>
    public KeysAloneTests()
    {
        world = game.Boot();
        game.WaitForMusic();
        world.Run(2, Frame);
    }

    public void Dispose() => game.Dispose();

    void Press(Key key)
    {
        world.Input.SetKey(key, true);
        world.Step(Frame);
        world.Input.SetKey(key, false);
        world.Step(Frame);
    }

    /// <summary>
    /// The condition is tested before the first step, so one that already holds costs no time. On a
    /// timeout the message names the missed event and the current scene.
    /// </summary>
    void RunUntil(Func<bool> done, double maxSeconds, string what)
    {
        for (double t = 0; !done(); t += Frame)
        {
            Assert.True(t < maxSeconds, $"{what} did not happen within {maxSeconds} s (scene {world.Scenes.ActiveName})");
            world.Step(Frame);
        }
    }

    /// <summary>
    /// Null while nothing has focus, so a wait on a name simply goes on until a screen has taken
    /// it.
    /// </summary>
    string? FocusedName => world.UI().Focus.Focused?.Object.Name;

    [Fact]
    public void A_first_start_a_lesson_its_result_and_the_way_back_to_the_menu_take_only_keys()
    {
        var ads = AdsService.instance!;
        Assert.True(ads.IsConsentShowing);
        Assert.Equal("Personalised", FocusedName);
        // Right moves from the personalised choice to the other one, so Enter must store false and
        // not leave the choice unset.
        Press(Key.Right);
        Press(Key.Enter);
        Assert.Equal(false, ads.PersonalisedAds);
        RunUntil(() => world.Scenes.ActiveName == SceneNames.MainMenu, 2, "the menu");

        // The menu's first screen comes after an interstitial; it holds the keys until its close button shows, then Esc closes it.
        RunUntil(() => ads.IsInterstitialShowing, AdsService.LoadingSeconds + 1, "the menu's interstitial");
        // Pressed too early on purpose: the interstitial has to survive Esc until its close button
        // shows.
        Press(Key.Escape);
        Assert.True(ads.IsInterstitialShowing);
        RunUntil(() => ads.IsInterstitialClosable, ads.interstitialCloseDelay + 1, "the interstitial's close button");
        Press(Key.Escape);
        Assert.False(ads.IsInterstitialShowing);
        RunUntil(() => FocusedName == "Play", 5, "the main screen");
        Press(Key.Enter);
        RunUntil(() => FocusedName == "Confirm", 3, "the garage view");
        Press(Key.Enter);
        RunUntil(() => FocusedName == "Driving school", 5, "the mode screen");
        Press(Key.Enter);
        // The main screen's button is called Play too, so the focus owner is checked to make sure
        // the grid is the one holding it.
        RunUntil(() => world.UI().Focus.Owner?.Object.Name == "School Levels" && FocusedName == "Play", 6, "the school grid");
        Press(Key.Enter);
        RunUntil(() => world.Scenes.ActiveName == SceneNames.ForMode(ModeNumbers.DrivingSchool), 10, "the first lesson");
        // The scene can be active before its manager exists, hence the null check inside the wait.
        RunUntil(() => GameManager.instance?.activePlayable != null, 2, "the lesson's intro");
        world.RunFor(0.5, Frame);
        Assert.Equal(LevelParts.IntroSkip, FocusedName);
        Press(Key.Enter);
        var gm = GameManager.instance!;
        Assert.True(gm.tutorialSkipped);

        var start = gm.gameCanvas!.Find(DrivingHud.StartButton)!;
        RunUntil(() => start.ActiveInHierarchy, 5, "the start button");
        Assert.NotNull(start.Find("Key Cap"));
        Press(Key.Enter);
        var car = gm.activeVehicle!.Require<Packages.Vehicles.CarController>();
        RunUntil(() => car.EngineRunning, 20, "the engine start");

        // W is held over many frames instead of going through Press, which would let it go after
        // one.
        world.Input.SetKey(Key.W, true);
        RunUntil(() => gm.levelFinished, 30, "the arrival at the parking point");
        world.Input.SetKey(Key.W, false);
        RunUntil(() => gm.levelCompPanel!.ActiveSelf, GameManager.LevelCompDelay + 1, "the result panel");
        world.Step(Frame);
        Assert.Equal("Next", FocusedName);

        // Esc must not dismiss the result; the way out is by its buttons.
        Press(Key.Escape);
        Assert.True(gm.levelCompPanel!.ActiveSelf);
        Press(Key.Left);
        Assert.Equal("Home", FocusedName);
        Press(Key.Enter);
        RunUntil(() => world.Scenes.ActiveName == SceneNames.MainMenu, 5, "the menu again");

        // Whichever interstitial comes back over the menu is closed by Esc once it can be.
        RunUntil(() => FocusedName == "Play" || ads.IsInterstitialClosable, AdsService.LoadingSeconds + ads.interstitialCloseDelay + 2, "the menu or its interstitial");
        if (ads.IsInterstitialShowing) Press(Key.Escape);
        RunUntil(() => FocusedName == "Play", 5, "the main screen again");
    }
}
