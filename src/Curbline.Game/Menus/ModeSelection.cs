/*
 * Moves the player between the mode buttons, the level grids, the racing menu and the garage
 * through timed routines. A click on a locked mode offers a video; on an open one it either goes
 * straight to the scene loader or stores the next step in onDisable and starts Closing, which
 * invokes that step at its end. Opening brings the next view in, and its extra step hands back the
 * input that Closing took away through canvasgroup. The static selectedMode and levelNum carry the
 * choice on to the grids and the scenes.
 */
using Curbline.Engine.Animation;
using Curbline.Engine.Audio;
using Curbline.Engine.Core;
using Curbline.Engine.Graphics;
using Curbline.Engine.Platform;
using Curbline.Engine.Routines;
using Curbline.Engine.UI;
using Curbline.Game.Audio;
using Curbline.Game.Core;
using Curbline.Packages.Ads;
using Curbline.Packages.Analytics;
using Curbline.Packages.Tweens;

namespace Curbline.Game.Menus;

/// <summary>
/// The mode screen: six modes, of which racing, steering, traffic jam and free drive stay locked until a rewarded
/// video has been watched for each. Choosing one plays the screen's closing choreography and then opens a level
/// grid, the racing menu or a scene; each time the screen is shown it plays its opening choreography.
/// </summary>
public sealed partial class ModeSelection
{
    /// <summary>Speed every choreography animator plays at.</summary>
    public const float ChoreographySpeed = 1.7f;
    /// <summary>Seconds of each step of a choreography.</summary>
    public const float StepSeconds = 0.7f;

    public SceneObject? bgImage;
    public TweenAnimation? transImage;
    public Animator? modesBgTransLeft;
    public Animator? modesBgTransRight;
    public Animator? modesBGShine;
    public Picture? locked;
    public Picture? unlocked;
    public Picture? selected;
    public SceneObject? loadingPanel;
    public UIImage? loadingLogo;
    /// <summary>The loading screen's line under its title, which names the level being opened.</summary>
    public UIText? loadingCaption;
    public SceneObject? mode;
    public Animator[] modeButtons = [];
    public UIImage[] otherfillerImages = [];
    /// <summary>
    /// Indexed by the same unlock index that IsUnlocked and modeToUnlock use, so the order of the
    /// entries matters.
    /// </summary>
    public LockModes[] lock_modes = [];
    public SceneObject? adHintPanel;
    /// <summary>
    /// Set when a video is offered and read when its reward arrives.
    /// </summary>
    public int modeToUnlock;
    public SceneObject? racingPanel;
    public AudioClip? onActiveSound;
    public AudioClip? onDeActiveSound;
    /// <summary>
    /// Holds 0.8 only until the first fill, which sets it to 0.7; emptying the images uses whatever
    /// value is there.
    /// </summary>
    public float fillingDuration = 0.8f;
    /// <summary>
    /// Holds what happens when a closing choreography ends. Closing invokes it, not the disabling
    /// of this object.
    /// </summary>
    public readonly Reactions onDisable = new();
    public MainMenu? menu;
    public CanvasGroup? canvasgroup;
    /// <summary>
    /// True when leaving for the garage, which makes the closing hide the background image; false
    /// when a grid or the racing menu comes next.
    /// </summary>
    public bool bgFalse;
    public Routine? loadMySceneCo;

    AdsService? ads;
    SoundsManager? sounds;
    MainMenuManager? manager;

    /// <summary>True while a choreography runs: the screen takes no input.</summary>
    public bool IsIdle => canvasgroup?.Interactable != false;

    protected override void OnCreated()
    {
        // A menu or canvas group that is already assigned is kept; the lookup only fills a gap.
        menu ??= World.Services.Find<MainMenu>();
        ads = World.Services.Find<AdsService>();
        sounds = World.Services.Find<SoundsManager>();
        manager = World.Services.Find<MainMenuManager>();
        canvasgroup ??= Object.Get<CanvasGroup>();
    }

    protected override void OnEnabled()
    {
        RestartTweens("E1");
        StartRoutine(MyStart());
    }

    IEnumerator<Wait?> MyStart()
    {
        // The flag works once: it is cleared here, so the next time this screen is shown it plays
        // its normal opening.
        if (MainMenu.isNextRacingMode)
        {
            racingPanel?.SetActive(true);
            MainMenu.isNextRacingMode = false;
            yield return null;
            yield break;
        }
        // No input until the opening choreography hands it back.
        if (canvasgroup != null) canvasgroup.Interactable = false;
        // The two waits add up to 0.7 seconds, and Opening waits 0.7 more before its extra step,
        // so input returns about 1.4 seconds after the screen appears.
        yield return Wait.Seconds(0.4f);
        bgImage?.SetActive(true);
        yield return Wait.Seconds(0.3f);
        ActivePanelObjects();
    }

    public void ActivePanelObjects()
    {
        StartRoutine(Opening(modesBgTransLeft, modeButtons, mode, () =>
        {
            // Runs once the buttons have started to play in. Returning null tells Opening that
            // there is nothing further to wait for.
            CheckModeStatus();
            InputOn();
            return null;
        }));
        ActivateFillerImages(0f);
    }

    public void DeactivatePanelObjects() => StartRoutine(Closing(modesBgTransLeft, modeButtons, null, ModeScreenClosingEnd));

    /// <summary>
    /// Adds 0.95 seconds to the two steps of Closing, so leaving the mode screen takes about 2.35
    /// seconds (0.7 + 0.7 + 0.45 + 0.5) before the next view is called.
    /// </summary>
    IEnumerator<Wait?> ModeScreenClosingEnd()
    {
        RestartTweens("E6");
        yield return Wait.Seconds(0.45f);
        if (bgFalse) bgImage?.SetActive(false);
        yield return Wait.Seconds(0.5f);
    }

    public void ActivateFillerImages(float delay) => FillIn(otherfillerImages, 0f);

    public void DeactiveFillerImages(float delay) => Empty(otherfillerImages);

    /// <summary>Shows the lock of every locked mode, unless the player is far enough in school and parking to be left alone.</summary>
    public void CheckModeStatus()
    {
        // Both counters have to be 4 or more; with 4 and 3 the locks still show. This concerns the
        // pictures only, as the click methods ask IsUnlocked themselves.
        if (ProgressStore.GetInt(ProgressKeys.ModeLevels(ModeNumbers.DrivingSchool)) > 3
            && ProgressStore.GetInt(ProgressKeys.ModeLevels(ModeNumbers.Parking)) > 3) return;
        for (int i = 0; i < lock_modes.Length; i++)
            if (!IsUnlocked(i)) lock_modes[i].lock_img?.Object.SetActive(true);
    }

    public static bool IsUnlocked(int unlockIndex) => ProgressStore.GetInt(ProgressKeys.ModeUnlock(unlockIndex)) != 0;

    public void ParkingModeClick()
    {
        // The mode is stored after the closing has been started but well before ModeToParking
        // reads it, since that runs only when the choreography ends.
        LeaveFor(ModeToParking);
        selectedMode = ModeNumbers.Parking;
        AnalyticsService.LogEvent(AnalyticsEvents.SelectParkingMode);
    }

    public void SchoolModeClick()
    {
        LeaveFor(ModeToSchool);
        selectedMode = ModeNumbers.DrivingSchool;
        AnalyticsService.LogEvent(AnalyticsEvents.SelectSchoolDrivingMode);
    }

    public void SteeringModeClick()
    {
        // A locked mode returns before the closing starts, so the screen stays. The reward only
        // unlocks the mode, and the player has to press it again to enter.
        if (!IsUnlocked(ModeUnlockIndex.Steering))
        {
            OfferVideo(ModeUnlockIndex.Steering);
            AnalyticsService.LogEvent(AnalyticsEvents.WatchAdForSteering);
            return;
        }
        LeaveFor(ModeToParking);
        selectedMode = ModeNumbers.Steering;
        AnalyticsService.LogEvent(AnalyticsEvents.SelectSteeringMode);
    }

    public void RaceModeClick()
    {
        if (!IsUnlocked(ModeUnlockIndex.Racing))
        {
            OfferVideo(ModeUnlockIndex.Racing);
            AnalyticsService.LogEvent(AnalyticsEvents.WatchAdForRaceMode);
            return;
        }
        LeaveFor(ModeToRace);
        // Racing stores driving school's number, as the manager's racing button does.
        selectedMode = ModeNumbers.DrivingSchool;
        AnalyticsService.LogEvent(AnalyticsEvents.SelectRaceMode);
    }

    public void ClickTrafficJam()
    {
        if (!IsUnlocked(ModeUnlockIndex.TrafficJam))
        {
            OfferVideo(ModeUnlockIndex.TrafficJam);
            AnalyticsService.LogEvent(AnalyticsEvents.WatchAdForTrafficJam);
            return;
        }
        // The puzzle's own button logs the free-drive choice.
        AnalyticsService.LogEvent(AnalyticsEvents.SelectFreeMode);
        // The device stays in portrait after this until something sets it again, as
        // MainMenuManager does when the menu starts.
        GameServices.Device.Orientation = ScreenOrientation.Portrait;
        levelNum = 0;
        SceneLoader.Open(this, SceneNames.ParkingJam, loadingPanel, ref loadMySceneCo, loadingLogo);
    }

    public void ClickFreeMode()
    {
        if (!IsUnlocked(ModeUnlockIndex.FreeDrive))
        {
            OfferVideo(ModeUnlockIndex.FreeDrive);
            AnalyticsService.LogEvent(AnalyticsEvents.WatchAdForFreeMode);
            return;
        }
        // Mode and level are stored before the load begins, because the driving scenes read them
        // when they are created.
        selectedMode = ModeNumbers.FreeDrive;
        levelNum = 0;
        SceneLoader.Open(this, SceneNames.ForMode(ModeNumbers.FreeDrive), loadingPanel, ref loadMySceneCo, loadingLogo);
        AnalyticsService.LogEvent(AnalyticsEvents.SelectFreeMode);
    }

    public void BackToGarageClick()
    {
        // Goes to LeaveWith directly, since LeaveFor would set this flag back to false.
        bgFalse = true;
        LeaveWith(ModeToGarage);
    }

    public void ClickWatchADForMode() => ads?.ShowRewardedVideo();

    public void CloseAdHintPanel()
    {
        menu?.PlaySfx((int)ClipNames.Click);
        adHintPanel?.SetActive(false);
    }

    public void LevelClickRacingMode(string sceneName)
    {
        SceneLoader.Open(this, sceneName, loadingPanel, ref loadMySceneCo, loadingLogo);
        sounds?.playClick();
    }

    public void ModeToParking()
    {
        mode?.SetActive(false);
        ActiveParkingObjects();
    }

    public void ModeToSchool()
    {
        mode?.SetActive(false);
        ActiveSchoolObjects();
    }

    /// <summary>The racing menu takes this screen's place, so coming back from it opens the mode screen afresh.</summary>
    public void ModeToRace()
    {
        mode?.SetActive(false);
        // The way back is handed over before the racing panel is shown.
        if (racingPanel?.Get<Racing.RacingMode>() is { } racing) racing.backScreen = Object;
        racingPanel?.SetActive(true);
        // No Opening runs on this path, so the cue it would have released is let go here.
        // Switching this object off comes last.
        ReleaseCue();
        Object.SetActive(false);
    }

    public void ModeToGarage()
    {
        menu?.garagePanel?.Object.SetActive(true);
        menu?.modeSelectionContainer?.SetActive(false);
    }

    public void UnlockModeOnReward()
    {
        // The unlock is stored whatever the index; the range check below guards only the lock
        // picture.
        ProgressStore.SetInt(ProgressKeys.ModeUnlock(modeToUnlock), 1);
        if (modeToUnlock >= 0 && modeToUnlock < lock_modes.Length) lock_modes[modeToUnlock].lock_img?.Object.SetActive(false);
        adHintPanel?.SetActive(false);
    }

    void LeaveFor(Action reaction)
    {
        bgFalse = false;
        LeaveWith(reaction);
    }

    void LeaveWith(Action reaction)
    {
        // Replaces the earlier reaction, so a closing ends in one next step, the latest one set.
        onDisable.ReplaceListeners(reaction);
        DeactivatePanelObjects();
        DeactiveFillerImages(0f);
    }

    /// <summary>
    /// Plays nothing yet: it opens the hint panel and prepares the reward, and ClickWatchADForMode
    /// shows the video. A later offer takes the place of this one, in both the index and the
    /// listener.
    /// </summary>
    void OfferVideo(int unlockIndex)
    {
        adHintPanel?.SetActive(true);
        modeToUnlock = unlockIndex;
        ads?.OnCompleteRewardVideo.ReplaceListeners(UnlockModeOnReward);
    }

    void InputOn()
    {
        if (canvasgroup != null) canvasgroup.Interactable = true;
    }

    void RestartTweens(string id)
    {
        if (transImage != null) TweenAnimation.RestartById(transImage.Object, id);
    }

    /// <summary>The opening pattern: the background sweeps in, then the content shows and its items play in.</summary>
    IEnumerator<Wait?> Opening(Animator? background, IEnumerable<Animator> items, SceneObject? content, Func<IEnumerator<Wait?>?> extra)
    {
        ReleaseCue();
        PlayState(background, "TransIn");
        menu?.PlaySfx((int)ClipNames.RobotTrans);
        yield return Wait.Seconds(StepSeconds);
        modesBGShine?.Object.SetActive(true);
        // The sweep has had its step by now, so the background is switched off before the content
        // and its items appear.
        background?.Object.SetActive(false);
        content?.SetActive(true);
        foreach (var item in items) PlayState(item, "TransIn");
        // The extra step is called only at this point, and its waits are passed on as part of this
        // routine. A null result ends the opening.
        if (extra() is { } more)
            while (more.MoveNext()) yield return more.Current;
        yield return null;
    }

    /// <summary>The closing pattern: items play out, the background sweeps back over the screen, then <see cref="onDisable"/>.</summary>
    IEnumerator<Wait?> Closing(Animator? background, IEnumerable<Animator> items, Action? alsoFirst, Func<IEnumerator<Wait?>> extra)
    {
        // Input goes at once, so no second press can start another closing; the next view's
        // opening gives it back.
        if (canvasgroup != null) canvasgroup.Interactable = false;
        foreach (var item in items) PlayState(item, "TransOut");
        alsoFirst?.Invoke();
        yield return Wait.Seconds(StepSeconds);
        // Opening switched this object off, so it has to be active again before its animation is
        // played.
        background?.Object.SetActive(true);
        modesBGShine?.Object.SetActive(false);
        mode?.SetActive(false);
        PlayState(background, "TransOut");
        menu?.PlaySfx((int)ClipNames.RobotTrans);
        yield return Wait.Seconds(StepSeconds);
        // The extra step finishes, waits included, before the stored reaction is invoked. The
        // reaction comes last because it may switch this whole object off, as ModeToRace does.
        var more = extra();
        while (more.MoveNext()) yield return more.Current;
        onDisable.Invoke();
        yield return null;
    }

    /// <summary>The next view is coming in: the cue held by the press that left the last one can go.</summary>
    void ReleaseCue() => menu?.transitionCue?.Release();

    static void PlayState(Animator? animator, string state)
    {
        if (animator == null) return;
        // The speed is set on each play, so the animator's own setting does not count.
        animator.Speed = ChoreographySpeed;
        animator.Play(state);
    }

    /// <summary>Shows the images at fill 0, waits <paramref name="wait"/> and fills them in.</summary>
    void FillIn(UIImage[] images, float wait)
    {
        // The images are emptied at once, even when the filling waits, so an old fill does not
        // show in the meantime.
        foreach (var image in images)
        {
            image.Object.SetActive(true);
            image.FillAmount = 0f;
        }
        PlayPanelSound(onActiveSound);
        StartRoutine(FillInLater(images, wait));
    }

    IEnumerator<Wait?> FillInLater(UIImage[] images, float wait)
    {
        if (wait > 0f) yield return Wait.Seconds(wait);
        // Stored in the field rather than passed as a number, so a later emptying runs with the
        // same value.
        fillingDuration = 0.7f;
        var sweep = FillAnimation.Towards(Time, images, 1f, fillingDuration);
        while (sweep.MoveNext()) yield return sweep.Current;
        yield return null;
    }

    /// <summary>
    /// Takes input away as Closing does, and leaves the images active at the end of the sweep.
    /// </summary>
    void Empty(UIImage[] images)
    {
        if (canvasgroup != null) canvasgroup.Interactable = false;
        PlayPanelSound(onDeActiveSound);
        StartRoutine(FillAnimation.Towards(Time, images, 0f, fillingDuration));
    }

    void PlayPanelSound(AudioClip? clip)
    {
        // With no clip or no panel audio source the sound is skipped and the filling goes on
        // without it.
        if (clip != null && menu?.panelAudioSource is { } source) source.PlayOneShot(clip);
    }
}
