using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Engine.Platform;
using Curbline.Engine.UI;
using Curbline.Game.Core;
using Curbline.Game.Menus;
using Curbline.Packages.Analytics;
using Curbline.Packages.Ads;
using Curbline.Testing;

namespace Curbline.Game.Tests.Menus;

/// <summary>The real game started headless (no ads) and run to its main menu, with helpers to press, drag and wait as a player does.</summary>
sealed class MenuWorld(bool withAds = false) : IDisposable
{
    public const float Frame = HeadlessGame.Frame;

    readonly HeadlessGame game = new(noAds: !withAds);

    public HeadlessDevice Device => game.Device;
    public RecordingLogSink Log => game.Log;
    public World World => game.World;
    public DataFolder Data => game.Data;

    public MainMenu Menu => MainMenu.Instance ?? throw new InvalidOperationException("no main menu is open");

    /// <summary>Starts the game; <paramref name="progress"/> is stored before the start scene hands over to the menu.</summary>
    public MenuWorld Launch(params (string key, int value)[] progress) => Launch(null, progress);

    /// <summary>Starts the game; <paramref name="beforeMenu"/> runs (with the progress stored) before the menu opens.</summary>
    public MenuWorld Launch(Action? beforeMenu, params (string key, int value)[] progress)
    {
        game.Boot();
        foreach (var (key, value) in progress) ProgressStore.SetInt(key, value);
        beforeMenu?.Invoke();
        game.WaitForMusic();
        if (withAds)
        {
            // Videos are always in stock, so a test can watch one after another.
            Ads.fill = AdFill.AlwaysReady;
            Ads.GiveConsent(personalised: false);
        }
        RunUntilActive(SceneNames.MainMenu);
        return this;
    }

    public AdsService Ads => AdsService.instance ?? throw new InvalidOperationException("no ads service");

    /// <summary>Closes the interstitial the menu opens with, once its close button shows.</summary>
    public MenuWorld PastInterstitial()
    {
        RunUntil(() => Ads.IsInterstitialClosable, 6);
        Ads.CloseInterstitial();
        return this;
    }

    /// <summary>
    /// Runs until the panel loading overlay a mode choice shows has counted its way out, and closes the interstitial it
    /// opens on the way, if one could show.
    /// </summary>
    public void PastPanelLoading()
    {
        var overlay = MainMenuManager.instance!.loadingForPanels!;
        RunUntil(() => !overlay.ActiveSelf, 4);
        if (Ads.IsInterstitialShowing) PastInterstitial();
    }

    /// <summary>Lets a rewarded video that is showing run to its end.</summary>
    public void WatchToTheEnd()
    {
        Assert.True(Ads.IsRewardedVideoShowing, "no video is showing");
        RunUntil(() => !Ads.IsRewardedVideoShowing, Ads.rewardedVideoSeconds + 1);
    }

    /// <summary>Runs until the first screen is up (the ads service's loading sequence comes first).</summary>
    public MenuWorld ToFirstScreen()
    {
        RunUntil(() => Menu.FirstScreenShown, 5);
        return this;
    }

    public ModeSelection Modes => World.FindBehaviour<ModeSelection>() ?? throw new InvalidOperationException("no mode screen");

    /// <summary>Plays from the main screen to the mode screen, as Play and the garage view's confirm lead, and waits until it takes input.</summary>
    public ModeSelection OpenModes()
    {
        Run(1.2);
        Menu.mainPanel!.Object.Find("Page/Stand/Choices/Play")!.Require<UIButton>().Click();
        Menu.mainPanel.Object.Find("Garage Bar/Confirm")!.Require<UIButton>().Click();
        RunUntil(() => Menu.modeSelectionContainer!.ActiveSelf, 3);
        RunUntil(() => Modes.IsIdle && Modes.mode!.ActiveSelf, 4);
        return Modes;
    }

    /// <summary>The mode card called <paramref name="title"/>.</summary>
    public UIButton ModeCard(string title) => Modes.mode!.Find("Cards/" + title)!.Require<UIButton>();

    /// <summary>From the main screen to the grid of <paramref name="card"/>, waiting until its buttons show their states.</summary>
    public ModeSelection OpenGrid(string card)
    {
        var modes = OpenModes();
        ModeCard(card).Click();
        PastPanelLoading();
        var grid = card == "Driving school" ? modes.schoolLevelPanel! : modes.parkingLevelPanel!;
        RunUntil(() => grid.ActiveSelf && modes.IsIdle, 6);
        return modes;
    }

    public void Run(double seconds) => World.RunFor(seconds, Frame);

    public void RunUntil(Func<bool> condition, double maxSeconds)
    {
        for (double t = 0; t < maxSeconds && !condition(); t += Frame) World.Step(Frame);
        Assert.True(condition(), "the menu never got there");
    }

    /// <summary>The focused control's name, and the name of the panel that owns the keys.</summary>
    public string? Focused => World.UI().Focus.Focused?.Object.Name;
    public string? FocusOwner => World.UI().Focus.Owner?.Object.Name;

    /// <summary>Runs until <paramref name="done"/> holds; a failure names <paramref name="what"/> was awaited and where the focus is.</summary>
    public void Until(Func<bool> done, string what, double maxSeconds = 6)
    {
        for (double t = 0; t < maxSeconds && !done(); t += Frame) World.Step(Frame);
        Assert.True(done(), $"{what}: focus on {Focused} in {FocusOwner}");
    }

    public void RunUntilActive(string scene) => RunUntil(() => World.Scenes.ActiveName == scene, 15);

    public void Press(Key key) => KeyboardPress.Press(World, key, Frame);

    /// <summary>Presses on the showroom, drags <paramref name="by"/> pixels over a few frames and holds it there.</summary>
    public void DragShowroom(Vector2 by, bool release = true)
    {
        var start = new Vector2(1400, 300);
        World.Input.SetPointer(start, down: true);
        World.Step(Frame);
        for (int i = 1; i <= 6; i++)
        {
            World.Input.SetPointer(start + by * i / 6f, down: true);
            World.Step(Frame);
        }
        if (!release) return;
        World.Input.SetPointer(start + by, down: false);
        World.Step(Frame);
    }

    public void Release()
    {
        World.Input.SetPointer(World.Input.PointerPosition, down: false);
        World.Step(Frame);
    }

    public int AnalyticsCount(string eventName)
    {
        var path = game.Data.PathOf(AnalyticsFile.FileName);
        return File.Exists(path) ? File.ReadLines(path).Count(line => line.Contains('"' + eventName + '"')) : 0;
    }

    public void Dispose() => game.Dispose();
}
