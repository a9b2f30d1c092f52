using System.Globalization;
using Curbline.Engine.Audio;
using Curbline.Engine.Core;
using Curbline.Engine.Platform;
using Curbline.Engine.Routines;
using Curbline.Game.Audio;
using Curbline.Game.Cameras;
using Curbline.Game.Core;
using Curbline.Packages.Ads;
using Curbline.Packages.Analytics;
using Curbline.Packages.Tweens;
using Curbline.Packages.VirtualCameras;
using Curbline.Engine.UI;

namespace Curbline.Game.Menus;

/// <summary>
/// The main menu's screen controller: the menu's start (first-run coins, volumes, music, an interstitial before
/// the first screen), screen swaps behind a transition or an interstitial, the resting and focus-view cameras,
/// button sounds, banner layouts and the coin bonus of a rewarded video.
/// </summary>
public partial class MainMenu
{
    /// <summary>Coins a new player starts with.</summary>
    public const int FirstRunCoins = 200;
    /// <summary>Coins a watched video pays.</summary>
    public const int VideoBonusCoins = 500;
    /// <summary>A screen change behind a transition swaps the screens this long after the tween restarts.</summary>
    public const float TransitionSwapSeconds = 0.5f;
    /// <summary>What the waiting cue says while the showroom waits for its first screen.</summary>
    public const string StartCue = "Getting ready";

    public UIText? topCash;
    public VirtualCamera? menuCam;
    public TweenAnimation? mainCamShake;
    public SceneObject? rotationalCam;
    public CameraDrag? cameradrag;
    public SceneObject? coinBar;
    public PanelHandler? mainPanel;
    public PanelHandler? focusPanel;
    public PanelHandler? garagePanel;
    public SceneObject? modeSelectionContainer;
    /// <summary>The racing menu: chapters, levels and racing cars.</summary>
    public Racing.RacingMode? racingMenu;
    public ObjectsActivator? settingObjectActivator;
    public ObjectsActivator? exitobjectActivator;
    public TweenAnimation? trans1;
    public TweenAnimation? trans2;
    /// <summary>Shows that a press was taken while a screen change leaves the screen without buttons.</summary>
    public TransitionCue? transitionCue;
    public AudioSource? panelAudioSource;
    public AudioSource? ButtonClickAudioSource;
    public A_Clip[] clips = [];

    /// <summary>The controller of the current menu scene.</summary>
    public static MainMenu? Instance => CurrentWorld.Instance<MainMenu>();

    SceneObject? currentNextScreen;
    bool entryLogged;

    /// <summary>True once the start sequence has shown the first screen (the main screen, or the mode screen after a race).</summary>
    public bool FirstScreenShown { get; private set; }

    AdsService? ads;
    SoundsManager? sounds;

    protected override void OnCreated()
    {
        ads = World.Services.Find<AdsService>();
        sounds = World.Services.Find<SoundsManager>();
        Time.Scale = 1f;
    }

    protected override void OnStarted()
    {
        GameServices.Device.SleepTimeout = SleepTimeout.Never;
        GameServices.Device.Orientation = ScreenOrientation.LandscapeLeft;
        if (sounds != null)
        {
            if (sounds.musicAS is { } music) music.Volume = ProgressStore.GetFloat(ProgressKeys.Music);
            StartRoutine(PlayMenuMusic(sounds));
        }
        World.Audio().Volume = ProgressStore.GetFloat(ProgressKeys.Sfx);

        if (ProgressStore.GetInt(ProgressKeys.FirstTime) == 0)
        {
            // Added, not set: a level opened straight from the command line may already have paid coins. The grant and
            // its mark are saved together, so a kill between them can't pay it twice.
            ProgressStore.Batch(() =>
            {
                Coins.Earn(FirstRunCoins);
                ProgressStore.SetInt(ProgressKeys.FirstTime, 1);
            });
            // The coin bar was filled in when it appeared, a moment before the grant.
            if (topCash != null) topCash.Text = Coins.Balance.ToString(CultureInfo.InvariantCulture);
        }

        if (ads != null)
        {
            // The showroom stands without buttons until the ads' loading step is over.
            transitionCue?.Hold(StartCue);
            ads.AfterInterstetial.ReplaceListeners(ShowMainMenu);
            ads.ShowInterstitialAfterLoading();
            ads.HideAllBanners();
            ads.ShowBannerTopRight();
            ads.ShowBannerTopLeft();
        }
        else ShowMainMenu();
    }

    static IEnumerator<Wait?> PlayMenuMusic(SoundsManager sounds)
    {
        // A development start opens the menu before the music is made; the start scene hands it over soon after.
        yield return Wait.Until(() => sounds.mmMusic != null);
        sounds.PlayMainMenuMusic();
        if (sounds.musicAS is { } music) music.Mute = false;
    }

    public void ShowMainMenu()
    {
        FirstScreenShown = true;
        if (isNextRacingMode)
        {
            // The main screen lets the start's cue go as its content comes in; the racing menu has no such moment.
            transitionCue?.Release();
            // "Next" after a race: straight back to the racing menu, which clears the flag.
            (racingMenu?.Object ?? modeSelectionContainer)?.SetActive(true);
            return;
        }
        menuCam?.Object.SetActive(true);
        mainPanel?.Object.SetActive(true);
        LogEnteredOnce();
    }

    /// <summary>
    /// Logs the menu entry for whichever of the scene's two controllers gets there first; the other's call is
    /// dropped, so one visit counts once.
    /// </summary>
    public void LogEnteredOnce()
    {
        if (entryLogged) return;
        entryLogged = true;
        AnalyticsService.LogEvent(AnalyticsEvents.EnteredMainMenu);
    }

    public void RotationalPanelIsActive(bool value)
    {
        mainPanel?.Object.SetActive(value);
        coinBar?.SetActive(value);
        focusPanel?.Object.SetActive(!value);
    }

    public void ChangeScreen(SceneObject? currentScreen, SceneObject? nextScreen)
    {
        currentScreen?.SetActive(false);
        currentNextScreen = nextScreen;
        if (!isShowAd || ads == null)
        {
            isShowAd = false;
            nextScreen?.SetActive(true);
            return;
        }
        ads.AfterInterstetial.ReplaceListeners(NextScreenTrue);
        ads.ShowInterstitialAfterLoading();
        isShowAd = false;
    }

    public void NextScreenTrue() => currentNextScreen?.SetActive(true);

    public void ChangeScreen(SceneObject? currentScreen, SceneObject? nextScreen, TweenAnimation? trans) =>
        StartRoutine(ChangeBehind(currentScreen, nextScreen, trans));

    IEnumerator<Wait?> ChangeBehind(SceneObject? currentScreen, SceneObject? nextScreen, TweenAnimation? trans)
    {
        trans?.Restart();
        yield return Wait.Seconds(TransitionSwapSeconds);
        currentScreen?.SetActive(false);
        nextScreen?.SetActive(true);
    }

    public void ShakeMainCameraWithDelay(float delay) => StartRoutine(ShakeLater(delay));

    IEnumerator<Wait?> ShakeLater(float delay)
    {
        yield return Wait.Seconds(delay);
        mainCamShake?.Restart();
    }

    public void PlaySfx(int a)
    {
        if (ButtonClickAudioSource == null || a < 0 || a >= clips.Length) return;
        ButtonClickAudioSource.Clip = clips[a].click;
        ButtonClickAudioSource.Play();
    }

    public void ExitGame()
    {
        ButtonClickAudioSource?.Play();
        GameServices.Device.Quit();
    }

    public void NoClick()
    {
        ButtonClickAudioSource?.Play();
        exitobjectActivator?.TransOutImges(0f);
    }

    public void ShowNativeBanner()
    {
        if (ads == null) return;
        ads.HideAllBanners();
        ads.ShowAdaptiveBannerTop();
        ads.ShowRectangleBannerBottomLeft();
    }

    public void HideNativeBanner()
    {
        if (ads == null) return;
        ads.HideAllBanners();
        ads.ShowBannerTopRight();
        ads.ShowBannerTopLeft();
    }

    /// <summary>
    /// A screen's way into racing: the racing menu once racing is unlocked; while it is locked, the mode screen,
    /// whose racing card offers the video, since only a watched video opens a mode.
    /// </summary>
    public void OpenRacingFrom(PanelHandler screen)
    {
        if (ModeSelection.IsUnlocked(ModeUnlockIndex.Racing)) racingMenu?.ShowFrom(screen.Object);
        else
        {
            screen.nextScreen = modeSelectionContainer;
            screen.MovetoNextClick();
        }
    }

    /// <summary>Opens a web address from the scene data outside the game; anything but http(s) is refused.</summary>
    public void OpenURL(string a)
    {
        if (!SafeUrl.TryParse(a, out _))
        {
            World.Log($"Refused to open '{a.ReplaceLineEndings(" ")}': only absolute http/https addresses are allowed.");
            return;
        }
        // Without a browser, or when it fails to start, the player is told where the address is instead of nothing.
        if (!GameServices.Device.OpenAddress(a)) ScreenMessage.Show(World, $"Could not open a web browser; the address is {a}");
    }

    public void WatchVideoCLick()
    {
        if (ads == null) return;
        // A press while the next video is still coming says when it will be there, instead of doing nothing.
        if (ads.RewardedVideoWaitSeconds is > 0 and var wait)
        {
            ScreenMessage.Show(World, $"The next video is ready in {wait} s");
            return;
        }
        ads.OnCompleteRewardVideo.RemoveAllListeners();
        ads.OnCompleteRewardVideo.AddListener(AddCoins);
        ads.ShowRewardedVideo();
    }

    public void AddCoins()
    {
        Coins.Earn(VideoBonusCoins);
        if (topCash != null) topCash.Text = Coins.Balance.ToString(CultureInfo.InvariantCulture);
    }
}
