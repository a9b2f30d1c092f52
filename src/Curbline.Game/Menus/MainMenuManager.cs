/*
 * Answers the menu's buttons, which name their action by a string or a mode number, and keeps the
 * switches, coins and level lists in step with stored progress. A mode choice is stored and the
 * panel overlay shown; when the overlay is done, ModeClickedAdsAdjustment asks the mode screen to
 * open the matching view. A level choice goes to SceneLoader with the scene of selectedMode, so
 * the mode has to be set before LevelClick runs. The flag isVehicleSelectionOpen gives Play and
 * Exit their two meanings, and isRacingMode decides where a mode choice leads.
 */
using System.Globalization;
using Curbline.Engine.Animation;
using Curbline.Engine.Audio;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.Platform;
using Curbline.Engine.Routines;
using Curbline.Engine.UI;
using Curbline.Game.Audio;
using Curbline.Game.Core;
using Curbline.Game.Garage;
using Curbline.Packages.Ads;
using Curbline.Packages.Analytics;

namespace Curbline.Game.Menus;

/// <summary>
/// The menu's second controller: the music and sound switches, the coin display, the garage view of the main
/// screen, and a set of panels switched by name (most of them the same screen objects as <see cref="MainMenu"/>'s),
/// with its own level lists and the start of a level through the loader.
/// </summary>
public sealed partial class MainMenuManager : IUsesNamedParts
{
    public const string LevelLabel = "Level # ";

    /// <summary>The manager of the current menu scene.</summary>
    public static MainMenuManager? instance => CurrentWorld.Instance<MainMenuManager>();

    public SceneObject? loadingPanel;
    public SceneObject? levelSelectionPanel;
    public SceneObject? racingModePanel;
    public SceneObject? levelSelectionPanelParking;
    public SceneObject? modeSelectionPanel;
    public SceneObject? mainMenuPanel;
    public SceneObject? settingsPanel;
    public SceneObject? exitPanel;
    public SceneObject? levelSelectionSteerOnly;
    public SceneObject? adsGO;
    public SceneObject? loadingForPanels;
    public UIImage? loadingLogo;
    /// <summary>
    /// In each of the three lists the position is the level's index, which OpenUpTo compares with
    /// the stored counter.
    /// </summary>
    public SceneObject[] levelsDrivingSchool = [];
    public SceneObject[] levelsProParking = [];
    public SceneObject[] levelsSteerOnly = [];
    public SceneObject[] uiToHideOnPlay = [];
    public SceneObject[] uiToActiveOnPlay = [];
    public UIText? coinText;
    public VehicleSelection? vehicleSelection;
    public UIImage? soundImg;
    public UIImage? musicImg;
    /// <summary>
    /// Set by the first Play press and cleared by Exit, by Back or once the mode screen has
    /// replaced the main screen.
    /// </summary>
    public bool isVehicleSelectionOpen;
    /// <summary>
    /// The panel swap still waiting for its delay, kept so that a newer swap can stop it.
    /// </summary>
    public Routine? delayForPanelCo;
    /// <summary>
    /// Tells racing from driving school, because both store the same number in selectedMode.
    /// </summary>
    public bool isRacingMode;
    public Routine? loadMySceneCo;

    SoundsManager? sounds;
    AdsService? ads;
    MainMenu? menu;
    // The screens that carry out this manager's choices, so both controllers move the one menu the same way.
    ModeSelection? modeScreen;
    Racing.RacingMode? racingMenu;

    /// <summary>
    /// States the parts OpenUpTo looks for: a button on the level object and a text on its first
    /// child. OpenUpTo passes over a missing part silently, so the two have to change together.
    /// </summary>
    public void DeclareParts(PartsCheck parts)
    {
        foreach (var button in levelsDrivingSchool.Concat(levelsProParking).Concat(levelsSteerOnly))
        {
            parts.Has<UIButton>(button);
            parts.Has<UIText>(parts.ChildAt(button, 0));
        }
    }

    protected override void OnCreated()
    {
        sounds = World.Services.Find<SoundsManager>();
        ads = World.Services.Find<AdsService>();
        menu = World.Services.Find<MainMenu>();
        modeScreen = modeSelectionPanel?.Get<ModeSelection>();
        racingMenu = racingModePanel?.Get<Racing.RacingMode>();
        // Brings time back to normal speed, whatever scale was in force before this scene.
        Time.Scale = 1f;
    }

    protected override void OnStarted()
    {
        Time.TargetFrameRate = 60;
        checkLevelsState();
        // Both switches start on: a missing key is stored as 1 before the reads below, which take
        // only 1 as on.
        if (!ProgressStore.HasKey(ProgressKeys.MusicSwitch)) ProgressStore.SetInt(ProgressKeys.MusicSwitch, 1);
        if (!ProgressStore.HasKey(ProgressKeys.Sound)) ProgressStore.SetInt(ProgressKeys.Sound, 1);
        ShowMusic(ProgressStore.GetInt(ProgressKeys.MusicSwitch) == 1);
        ShowSound(ProgressStore.GetInt(ProgressKeys.Sound) == 1);
        updateCoinsText();
        GameServices.Device.SleepTimeout = SleepTimeout.Never;
        if (sounds != null)
        {
            sounds.PlayMainMenuMusic();
            sounds.playParkingModeCollsionSound(false);
        }
        menu?.LogEnteredOnce();
        GameServices.Device.Orientation = ScreenOrientation.LandscapeLeft;
        if (ads != null)
        {
            // Hiding comes first, since hiding afterwards would also take away the banner just
            // asked for.
            ads.HideAllBanners();
            ads.ShowAdaptiveBannerTopRightCustomWidth();
        }
    }

    public void updateCoinsText()
    {
        // "n0" gives group separators and no decimals, so 12500 reads 12,500 in an English
        // culture.
        if (coinText != null) coinText.Text = Coins.Balance.ToString("n0", CultureInfo.CurrentCulture);
    }

    /// <summary>Opens levels 0 to each counter in the three level lists; buttons beyond keep their state.</summary>
    void checkLevelsState()
    {
        OpenUpTo(levelsDrivingSchool, ModeNumbers.DrivingSchool);
        OpenUpTo(levelsProParking, ModeNumbers.Parking);
        OpenUpTo(levelsSteerOnly, ModeNumbers.Steering);
    }

    /// <summary>
    /// The counter is the index of the furthest open level and is itself included: a counter of 2
    /// opens tiles 0, 1 and 2, labelled "Level # 1" to "Level # 3". A counter beyond the list stops
    /// at the last tile, and a negative one opens none.
    /// </summary>
    static void OpenUpTo(SceneObject[] grid, int mode)
    {
        int next = ProgressStore.GetInt(ProgressKeys.ModeLevels(mode));
        for (int i = 0; i <= next && i < grid.Length; i++)
        {
            if (grid[i].ChildCount > 0 && grid[i].Child(0).Get<UIText>() is { } label)
                label.Text = LevelLabel + (i + 1).ToString(CultureInfo.InvariantCulture);
            if (grid[i].Get<UIButton>() is { } button) button.Interactable = true;
        }
    }

    /// <summary>
    /// Names are matched exactly, case included. An unknown name still closes the settings panel
    /// and plays the click.
    /// </summary>
    public void BtnClick(string name)
    {
        // Settings is left out because its own case toggles the panel: closed here first, the
        // panel would open on each press and could not be shut with the same button.
        if (name != "Settings") settingsPanel?.SetActive(false);
        switch (name)
        {
            // The first press only turns the main screen into the garage view. With the flag set,
            // the next press falls through to the plain "Play" case and goes on to the modes.
            case "Play" when !isVehicleSelectionOpen:
                SetAll(uiToHideOnPlay, false);
                SetAll(uiToActiveOnPlay, true);
                vehicleSelection?.ActiveCam(true);
                isVehicleSelectionOpen = true;
                adsGO?.SetActive(false);
                AnalyticsService.LogEvent(AnalyticsEvents.ClickedPlay);
                break;
            case "Play":
                mainMenuPanel?.Get<Animator>()?.Play("HideMainMenuUi");
                // The main panel stays active for 0.4 seconds so the hiding animation started
                // above can be seen. The flag stays true for that time, so another Play press
                // lands here again and restarts the delay.
                ActivatePanel(0.4f, modeSelectionPanel, mainMenuPanel, LeaveGarageViewBehind);
                SetAll(uiToActiveOnPlay, false);
                vehicleSelection?.setActiveVehicle();
                vehicleSelection?.SelectActiveVehilce(ProgressStore.GetInt(ProgressKeys.SelectedVehicle));
                AnalyticsService.LogEvent(AnalyticsEvents.ClickedPlay);
                break;
            case "Settings":
                settingsPanel?.SetActive(!settingsPanel.ActiveSelf);
                break;
            case "RacingMode":
                selectedMode = ModeNumbers.DrivingSchool;
                isRacingMode = true;
                loadingForPanels?.SetActive(true);
                AnalyticsService.LogEvent(AnalyticsEvents.ClickedRacingMode);
                break;
            case "Music":
                // Flips the stored value, with anything but 1 counting as off: 1 becomes 0, and 0
                // becomes 1.
                bool musicOn = ProgressStore.GetInt(ProgressKeys.MusicSwitch) != 1;
                ProgressStore.SetInt(ProgressKeys.MusicSwitch, musicOn ? 1 : 0);
                ShowMusic(musicOn);
                break;
            case "Sound":
                bool soundOn = ProgressStore.GetInt(ProgressKeys.Sound) != 1;
                ProgressStore.SetInt(ProgressKeys.Sound, soundOn ? 1 : 0);
                ShowSound(soundOn);
                break;
            // In the garage view Exit turns back what the first Play press switched; only an Exit
            // press on the plain main screen brings up the quit question.
            case "Exit" when isVehicleSelectionOpen:
                vehicleSelection?.SelectActiveVehilce(ProgressStore.GetInt(ProgressKeys.SelectedVehicle));
                SetAll(uiToHideOnPlay, true);
                SetAll(uiToActiveOnPlay, false);
                vehicleSelection?.ActiveCam(false);
                isVehicleSelectionOpen = false;
                adsGO?.SetActive(true);
                break;
            case "Exit":
                exitPanel?.SetActive(true);
                AnalyticsService.LogEvent(AnalyticsEvents.ClickedExit);
                break;
            case "Yes":
                GameServices.Device.Quit();
                break;
            case "No":
                exitPanel?.SetActive(false);
                break;
        }
        sounds?.playClick();
    }

    /// <summary>The back buttons: each leaves its screen through that screen's own closing choreography.</summary>
    public void Back(string name)
    {
        settingsPanel?.SetActive(false);
        // Cleared whatever the name, so the next Play press opens the garage view rather than
        // skipping to the modes.
        isVehicleSelectionOpen = false;
        switch (name)
        {
            case "BackModeSelection":
                modeScreen?.BackToGarageClick();
                break;
            case "BackLevelSelection":
                modeScreen?.SchoolToModeBackClick();
                break;
            // Parking and steering share one grid on the mode screen, so both names leave it the
            // same way.
            case "BackLevelSelectionParking":
            case "BackLevelSelectionSteerOnly":
                modeScreen?.ParkingToModeBackClick();
                break;
            case "BackRacingMode":
                racingMenu?.LeaveClick();
                break;
        }
        sounds?.playClick();
    }

    public void ModeSelection(int num)
    {
        // Cleared first, as a racing press made earlier would otherwise still send
        // ModeClickedAdsAdjustment to the racing menu.
        isRacingMode = false;
        selectedMode = num;
        switch (num)
        {
            // Free drive and traffic jam have no level list here, so they start at level 0 at
            // once; the other modes wait behind the overlay.
            case ModeNumbers.FreeDrive:
                LevelClick(0);
                break;
            case ModeNumbers.TrafficJam:
                GameServices.Device.Orientation = ScreenOrientation.Portrait;
                LevelClick(0);
                break;
            default:
                loadingForPanels?.SetActive(true);
                break;
        }
        sounds?.playClick();
    }

    /// <summary>
    /// The panel loading overlay's counter has reached its mark: the mode screen opens the panel the player chose,
    /// with its own choreography (and, for a mode still locked, its video offer).
    /// </summary>
    public void ModeClickedAdsAdjustment()
    {
        if (modeScreen == null) return;
        if (isRacingMode)
        {
            modeScreen.RaceModeClick();
            return;
        }
        switch (selectedMode)
        {
            case ModeNumbers.Steering:
                modeScreen.SteeringModeClick();
                break;
            case ModeNumbers.Parking:
                modeScreen.ParkingModeClick();
                break;
            // Any number other than steering or parking ends up at driving school.
            default:
                modeScreen.SchoolModeClick();
                break;
        }
    }

    /// <summary>
    /// Takes the index from 0, so the first level is 0. The mode screen's StartLevel also comes
    /// through here, after copying its own mode into this manager.
    /// </summary>
    public void LevelClick(int num)
    {
        levelNum = num;
        // The routine field goes by reference, so the loader can see and replace the load it
        // holds.
        SceneLoader.Open(this, SceneNames.ForMode(selectedMode), loadingPanel, ref loadMySceneCo, loadingLogo);
        sounds?.playClick();
        showLoadingAds();
    }

    /// <summary>
    /// Opens a scene by its name and leaves selectedMode and levelNum as they were.
    /// </summary>
    public void LevelClickRacingMode(string sceneName)
    {
        SceneLoader.Open(this, sceneName, loadingPanel, ref loadMySceneCo, loadingLogo);
        sounds?.playClick();
        showLoadingAds();
    }

    /// <summary>Opens a web address from the scene data outside the game; anything but http(s) is refused.</summary>
    public void OpenLink(string url) => menu?.OpenURL(url);

    void ActivatePanel(float delay, SceneObject? panel, SceneObject? panelToDeactive, Action? then = null)
    {
        // Only one swap can be pending. Stopping the older one also drops its follow-up action,
        // which then does not run.
        delayForPanelCo?.Stop();
        delayForPanelCo = StartRoutine(DelayInPanelActivation(delay, panel, panelToDeactive, then));
    }

    static IEnumerator<Wait?> DelayInPanelActivation(float delay, SceneObject? panel, SceneObject? panelToDeactive, Action? then)
    {
        yield return Wait.Seconds(delay);
        // The new panel is shown before the old one is hidden, and the follow-up runs last, when
        // both are in their final state.
        panel?.SetActive(true);
        panelToDeactive?.SetActive(false);
        then?.Invoke();
    }

    /// <summary>
    /// Once the mode screen has taken over, the main screen is made whole again behind it, so whichever way the player
    /// comes back, its choices are there and Play opens the garage view again.
    /// </summary>
    void LeaveGarageViewBehind()
    {
        // The garage view's own objects were already hidden by the Play press, so only the hidden
        // main screen objects, the flag and the ads object are left to restore.
        SetAll(uiToHideOnPlay, true);
        isVehicleSelectionOpen = false;
        adsGO?.SetActive(true);
    }

    void showLoadingAds()
    {
        if (ads == null) return;
        // Clears the menu's banner before the loading screen's two banners and the interstitial
        // are asked for.
        ads.HideAllBanners();
        ads.ShowAdaptiveBannerTop();
        ads.ShowRectangleBannerBottomLeft();
        ads.ShowInterstitial();
    }

    /// <summary>
    /// Makes the button colour and the music source match the switch but stores nothing; BtnClick
    /// saves the value before calling this.
    /// </summary>
    void ShowMusic(bool on)
    {
        if (musicImg != null) musicImg.Color = on ? Color.Green : Color.Red;
        if (sounds?.musicAS is { } music)
        {
            // The source is enabled before Play is called on it, and a track already playing is
            // not started over.
            music.Enabled = on;
            // A track still being made starts by itself when it arrives.
            if (on && !music.IsPlaying && music.Clip != null) music.Play();
        }
    }

    void ShowSound(bool on)
    {
        if (soundImg != null) soundImg.Color = on ? Color.Green : Color.Red;
        // Acts on the world's audio as a whole, where the music switch touches just one source.
        World.Audio().Paused = !on;
    }

    /// <summary>
    /// An empty list does nothing, but the entries themselves must not be null.
    /// </summary>
    static void SetAll(SceneObject[] objects, bool active)
    {
        foreach (var obj in objects) obj.SetActive(active);
    }
}
