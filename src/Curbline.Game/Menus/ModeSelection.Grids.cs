/*
 * Paints and runs the parking and driving school level grids. A grid is painted from its stored
 * counter, brought in by the shared Opening routine, and painted again as input is handed back. A
 * tile press either picks a level or plays the video whose reward moves the counter on; the play
 * methods then pass the picked level to MainMenuManager. Going back runs Closing, which ends by
 * invoking onDisable, so the action for it is set first. Both grids use the same helpers, each
 * with its own tiles, counter key and current index.
 */
using Curbline.Engine.Core;
using Curbline.Engine.Routines;
using Curbline.Engine.UI;
using Curbline.Game.Audio;
using Curbline.Game.Core;
using Curbline.Packages.Analytics;

namespace Curbline.Game.Menus;

// The two level grids that hang off the mode screen: parking (which also serves steering, on its own counter) and
// driving school. Each shows completed levels, the next one (preselected), one a video opens, and locked ones.
public sealed partial class ModeSelection
{
    public ParkingLevel[] levels = [];
    public SceneObject? parkingLevelPanel;
    /// <summary>The parking grid's heading, which names steering when the grid serves it.</summary>
    public UIText? parkingHeading;
    public UIImage[] otherParkingFillerImages = [];
    public SceneObject? p_SelectIndicator;
    public SchoolLevel[] schoolLevels = [];
    public SceneObject? schoolLevelPanel;
    public UIImage[] otherSchoolFillerImages = [];
    public SceneObject? S_SelectIndicator;
    /// <summary>
    /// The level the play button will start: painting sets it to the next level, a tile press to
    /// the pressed one. Steering uses it too, as it shares the grid.
    /// </summary>
    public int currentParkingLevel;
    public int currentSchoolLevel;

    /// <summary>Seconds the grids wait before their filler images fill in, and before their buttons show their states.</summary>
    public const float GridWait = 0.6f;

    /// <summary>The parking grid's counter: steering keeps its own.</summary>
    static string ParkingCounterKey => ProgressKeys.ModeLevels(selectedMode == ModeNumbers.Parking ? ModeNumbers.Parking : ModeNumbers.Steering);

    static string SchoolCounterKey => ProgressKeys.ModeLevels(ModeNumbers.DrivingSchool);

    /// <summary>
    /// Needs selectedMode to be set already, since it decides both the heading and the counter.
    /// </summary>
    public void ActiveParkingObjects()
    {
        if (parkingHeading != null) parkingHeading.Text = selectedMode == ModeNumbers.Steering ? "Steering" : "Parking";
        // The tiles come in already showing their states: a tile seen locked and then opening would read as a change.
        PaintLevels(levels, LevelGrid.Counter(ParkingCounterKey), ref currentParkingLevel, UnlockParkingLevelOnRewrad);
        // Tiles start to play in after StepSeconds (0.7), and the repaint follows GridWait (0.6)
        // later, so input comes back about 1.3 seconds after this call.
        StartRoutine(Opening(modesBgTransRight, Animators(levels), parkingLevelPanel, () => ThenShow(ShowParkingUnlockedLevels)));
        ActivateParkingFillerImages();
    }

    public void ActiveSchoolObjects()
    {
        PaintLevels(schoolLevels, LevelGrid.Counter(SchoolCounterKey), ref currentSchoolLevel, UnlockSchoolLevelOnRewrad);
        StartRoutine(Opening(modesBgTransRight, Animators(schoolLevels), schoolLevelPanel, () => ThenShow(ShowSchoolUnlockedLevels)));
        ActivateSchoolFillerImages();
    }

    void ActivateParkingFillerImages() => FillIn(otherParkingFillerImages, GridWait);

    void ActivateSchoolFillerImages() => FillIn(otherSchoolFillerImages, GridWait);

    /// <summary>
    /// Nothing here runs until Opening steps through it, so the wait counts from the moment the
    /// tiles start to play in.
    /// </summary>
    static IEnumerator<Wait?> ThenShow(Action show)
    {
        yield return Wait.Seconds(GridWait);
        show();
    }

    public void ShowParkingUnlockedLevels() => ShowUnlockedLevels(levels, LevelGrid.Counter(ParkingCounterKey), ref currentParkingLevel, UnlockParkingLevelOnRewrad);

    public void ShowSchoolUnlockedLevels() => ShowUnlockedLevels(schoolLevels, LevelGrid.Counter(SchoolCounterKey), ref currentSchoolLevel, UnlockSchoolLevelOnRewrad);

    /// <summary>
    /// Also serves the reward handlers, where the repaint shows the tile the video has opened.
    /// </summary>
    void ShowUnlockedLevels(LevelButton[] grid, int counter, ref int current, Action onReward)
    {
        PaintLevels(grid, counter, ref current, onReward);
        InputOn();
    }

    /// <summary>Shows each tile's state (completed, next, a video's, locked) and lets the open ones be pressed.</summary>
    void PaintLevels(LevelButton[] grid, int counter, ref int current, Action onReward)
    {
        for (int i = 0; i < grid.Length; i++)
        {
            var entry = grid[i];
            var state = LevelGrid.StateOf(i, counter);
            // A video tile stays pressable although it wears the locked picture, because pressing
            // it is what plays the video.
            if (entry.lvlBtn != null) entry.lvlBtn.Interactable = state != LevelState.Locked;
            if (entry.highlighter != null)
            {
                entry.highlighter.Picture = state switch
                {
                    LevelState.Completed => unlocked,
                    LevelState.Next => selected,
                    _ => locked,
                };
                // Closing a grid hides the highlighters, so they have to be switched on again
                // here.
                entry.highlighter.Object.SetActive(true);
            }
            if (state != LevelState.Locked) entry.adImage?.Object.SetActive(state == LevelState.Video);
            // If no tile is the next one, the current index keeps its earlier value.
            if (state == LevelState.Next) current = i;
            // Replacing the listener means a finished video runs this grid's reward, not one left
            // by the other grid or by a mode offer.
            if (state == LevelState.Video) ads?.OnCompleteRewardVideo.ReplaceListeners(onReward);
        }
    }

    public void SelectParkingLevel(int a)
    {
        // The tile one past the counter is the video's: with a counter of 4, pressing tile 5 plays
        // the video and returns, leaving the current level as it was.
        if (a == LevelGrid.Counter(ParkingCounterKey) + 1)
        {
            ads?.ShowRewardedVideo();
            AnalyticsService.LogEvent(AnalyticsEvents.WatchAdForParkingLevel(a));
            return;
        }
        Pick(levels, a, ref currentParkingLevel, p_SelectIndicator);
    }

    public void SelectSchoolLevel(int a)
    {
        if (a == LevelGrid.Counter(SchoolCounterKey) + 1)
        {
            ads?.ShowRewardedVideo();
            AnalyticsService.LogEvent(AnalyticsEvents.WatchAdForDrivingSchoolLevel(a));
            return;
        }
        Pick(schoolLevels, a, ref currentSchoolLevel, S_SelectIndicator);
    }

    /// <summary>
    /// The new index must be a tile of the grid, as only the old one is checked against its length.
    /// </summary>
    void Pick(LevelButton[] grid, int a, ref int current, SceneObject? indicator)
    {
        menu?.PlaySfx((int)ClipNames.Select);
        // The old tile is repainted before the new one, so pressing tile 3 twice still leaves it
        // showing as selected.
        if (current >= 0 && current < grid.Length && grid[current].highlighter is { } before) before.Picture = unlocked;
        current = a;
        if (grid[a].highlighter is { } now) now.Picture = selected;
        indicator?.SetActive(true);
    }

    public void UnlockParkingLevelOnRewrad()
    {
        // The key is worked out when the video ends, so the counter that moves is that of the mode
        // selected then. It moves before the repaint, which reads it again.
        LevelProgress.OpenNext(ParkingCounterKey);
        ShowParkingUnlockedLevels();
    }

    public void UnlockSchoolLevelOnRewrad()
    {
        LevelProgress.OpenNext(SchoolCounterKey);
        ShowSchoolUnlockedLevels();
    }

    public void PlayParkingLevel()
    {
        // StartLevel comes first because it sets the levelNum that the event reports.
        StartLevel(currentParkingLevel);
        AnalyticsService.LogEvent(AnalyticsEvents.SelectParkingLevel(levelNum));
    }

    public void PlaySchoolLevel()
    {
        StartLevel(currentSchoolLevel);
        AnalyticsService.LogEvent(AnalyticsEvents.SelectDrivingSchoolLevel(levelNum));
    }

    /// <summary>
    /// The index is kept twice: in this screen's levelNum and, through LevelClick, in the
    /// manager's. Without a manager the choice is stored but no scene opens.
    /// </summary>
    void StartLevel(int level)
    {
        menu?.PlaySfx((int)ClipNames.Select);
        levelNum = level;
        // The manager opens the level: it plays in the scene of the mode this screen chose, whichever way the grid was reached.
        MainMenuManager.selectedMode = selectedMode;
        manager?.LevelClick(level);
    }

    public void ParkingToModeBackClick()
    {
        // The reaction is in place before the closing routine starts, since that routine invokes
        // whatever is set when it ends.
        onDisable.ReplaceListeners(ParkingToMode);
        DeactivateParkingPanelObjects();
        DeactiveParkingFillerImages(0f);
    }

    public void SchoolToModeBackClick()
    {
        onDisable.ReplaceListeners(SchoolToMode);
        DeactivateSchoolPanelObjects();
        DeactiveSchoolFillerImages(0f);
    }

    public void DeactivateParkingPanelObjects() =>
        StartRoutine(Closing(modesBgTransRight, Animators(levels), () => HideHighlighters(levels), HideBackgroundIfLeaving));

    public void DeactivateSchoolPanelObjects() =>
        StartRoutine(Closing(modesBgTransRight, Animators(schoolLevels), () => HideHighlighters(schoolLevels), HideBackgroundIfLeaving));

    public void DeactiveParkingFillerImages(float delay) => Empty(otherParkingFillerImages);

    public void DeactiveSchoolFillerImages(float delay) => Empty(otherSchoolFillerImages);

    public void ParkingToMode() => BackToModes(parkingLevelPanel);

    public void SchoolToMode() => BackToModes(schoolLevelPanel);

    /// <summary>
    /// The mode buttons follow 0.7 seconds later, and their opening needs another 0.7 before it
    /// gives input back, so the screen can be used after about 1.4 seconds.
    /// </summary>
    void BackToModes(SceneObject? grid)
    {
        grid?.SetActive(false);
        mode?.SetActive(true);
        RestartTweens("E1");
        CallLater(ActivePanelObjects, 0.7f);
    }

    /// <summary>
    /// An iterator only to fit Closing's last parameter; it ends at its first step and adds no
    /// wait.
    /// </summary>
    IEnumerator<Wait?> HideBackgroundIfLeaving()
    {
        if (bgFalse) bgImage?.SetActive(false);
        yield break;
    }

    static void HideHighlighters(LevelButton[] grid)
    {
        foreach (var entry in grid) entry.highlighter?.Object.SetActive(false);
    }

    /// <summary>
    /// Tiles without an animator are left out. The list is walked lazily, when the routine loops
    /// over it.
    /// </summary>
    static IEnumerable<Engine.Animation.Animator> Animators(LevelButton[] grid)
    {
        foreach (var entry in grid)
            if (entry.transAnimator != null) yield return entry.transAnimator;
    }
}
