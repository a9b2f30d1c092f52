using Curbline.Engine.Animation;
using Curbline.Engine.Audio;
using Curbline.Engine.Core;
using Curbline.Engine.Routines;
using Curbline.Engine.UI;
using Curbline.Game.Audio;
using Curbline.Game.Core;
using Curbline.Packages.Ads;
using Curbline.Packages.Analytics;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Racing;

/// <summary>
/// Runs one race level of a chapter's race scene: activates the chosen level layout and racing car, holds the
/// computer cars on the grid, runs the countdown, counts a time trial's time limit, serves the pause and result
/// buttons, and owns the finish sequences and the reward. One lives in each race scene; the scene sets every
/// field but the run-time state.
/// </summary>
public sealed partial class RacingModeGameManager : Behaviour, IWorldService
{
    /// <summary>The race manager of the current scene.</summary>
    public static RacingModeGameManager? Instance => CurrentWorld.Instance<RacingModeGameManager>();

    /// <summary>The time limit is counting. Static, so it outlives a scene; a new scene's limit starts at 0 and so does not count.</summary>
    public static bool m_startTimer { get => RaceRunState.Current.StartTimer; set => RaceRunState.Current.StartTimer = value; }

    /// <summary>The level layouts by level number.</summary>
    public List<SceneObject> Levels = [];
    /// <summary>The player's racing cars by racing-car number, inactive until chosen.</summary>
    public List<SceneObject> Cars = [];
    /// <summary>Per level number, the parent of that level's computer cars.</summary>
    public List<Transform> AiCars = [];
    /// <summary>The player's starting waypoint count for each race level, in the order of <see cref="RaceLevels.Races"/>.</summary>
    public List<int> WayPointNum = [];
    /// <summary>The parent of the race's waypoints, in driving order.</summary>
    public SceneObject? wayoints;
    /// <summary>The scene's reset points in driving order round the loop.</summary>
    public List<Transform> ResetPoints = [];
    /// <summary>Each racing car's start camera.</summary>
    public List<SceneObject> StartCam = [];
    public SceneObject? VKDMainCam;
    public SceneObject? Dashbbbb;
    public SceneObject? timer;
    public UIText? Tim;
    public SceneObject? Pos;
    public SceneObject? StartRaceBt;
    public SceneObject? CountD;
    public SceneObject? CountDown3;
    public SceneObject? CountDown2;
    public SceneObject? CountDown1;
    public SceneObject? CountDownGo;
    /// <summary>Its pedal is held from the countdown's start, while the car still stands in neutral.</summary>
    public SceneObject? Gasssss;
    /// <summary>Its pedal is held from GO for the rest of the race.</summary>
    public SceneObject? Gas;
    public SceneObject? rev;
    public SceneObject? rpm;
    public SceneObject? kmh;
    public SceneObject? PausePanal;
    public SceneObject? loadingPanel;
    /// <summary>Per level, a time trial's allowance for each stretch as minutes and seconds; empty on a race.</summary>
    public List<List<int>> TrialMinutes = [], TrialSeconds = [];

    public int levelno;
    public int carno;
    public SceneObject? ActiveCar;
    Transform? CarStartingPoint;
    public List<PlayerPositionCounter> AiCars_1 = [];
    public List<Transform> AiCarChild = [];
    public SceneObject? AllAudioS;
    /// <summary>The next time allowance to load.</summary>
    public int counter;
    public int m_startingMinutes = 4;
    public int m_seconds = 45;
    public float m_leftTime;
    public bool isComp;
    public bool isFail;
    /// <summary>The win is saved (from the moment the line is crossed); no loss can follow it.</summary>
    bool winStored;
    /// <summary>Nitro is held back by the tutorial.</summary>
    public bool StopNos;
    Routine? loadMySceneCo;

    bool IsRace => RaceLevels.IsRace(levelno);
    AdsService? ads;
    SoundsManager? sounds;
    AudioManager? raceMusic;
    MyPathManager? gates;
    CompletePointRanking? ranking;
    RaceGhost? ghost;
    CheckPointManager? checkpoints;
    CarController? PlayerCar => ActiveCar?.Get<CarController>();

    protected override void OnCreated()
    {
        ads = World.Services.Find<AdsService>();
        sounds = World.Services.Find<SoundsManager>();
        raceMusic = World.Services.Find<AudioManager>();
        gates = World.Services.Find<MyPathManager>();
        ranking = World.Services.Find<CompletePointRanking>();
        ghost = World.Services.Find<RaceGhost>();
        Time.Scale = 1f;
        StopNos = false;
        RaceSelection.Mend(World, Cars.Count);
        levelno = MenuChoices.Current.RacingLevel;
        carno = RaceSelection.Car(Cars.Count);
        if (!IsRace && Cars[carno].Get<PlayerPositionCounter>() is { } counter) counter.Enabled = false;
        ActiveCar = Cars[carno];
        checkpoints = ActiveCar.Get<CheckPointManager>();
        if (sounds?.musicAS is { } menuMusic) menuMusic.Stop();
        ads?.HideAllBanners();
        ads?.ShowBannerTopLeft();
    }

    protected override void OnStarted()
    {
        VehicleSettings.Of(World).MobileInputMode = MobileInputMode.TouchButtons;
        ActiveCar = Cars[carno];
        Levels[levelno].SetActive(true);
        var playerCounter = ActiveCar.Get<PlayerPositionCounter>();
        if (IsRace && playerCounter != null) playerCounter.waypointNumber = WayPointNum[RaceLevels.RaceSlot(levelno)];
        if (playerCounter != null) playerCounter.myName = CompletePointRanking.PlayerName;

        CarStartingPoint = World.FindWithTag(GameTags.StartingPoint)?.Transform;
        if (CarStartingPoint != null)
        {
            ActiveCar.Transform.LocalPosition = CarStartingPoint.LocalPosition;
            ActiveCar.Transform.LocalEulerAngles = CarStartingPoint.LocalEulerAngles;
        }
        ActiveCar.SetActive(true);
        if (VKDMainCam?.Get<DrivingCamera>() is { } driving) driving.Target = ActiveCar;

        if (IsRace)
        {
            AiCars_1 = [.. AiCars[levelno].Object.Children.Select(c => c.Get<PlayerPositionCounter>()).OfType<PlayerPositionCounter>()];
            HoldOnGrid();
            AiCarChild = [.. AiCars[levelno].Object.Children.Select(c => c.Transform)];
            foreach (var ai in AiCarChild)
                if (ai.Object.Get<CarController>() is { } aiCar) aiCar.ControlEnabled = false;
        }
        else
        {
            HoldOnGrid();
            timer?.SetActive(true);
            Pos?.SetActive(false);
        }
        Dashbbbb?.SetActive(true);
        AllAudioS = World.FindActive(CarParts.AudioSources);
        sounds?.PlayGPMusicRacing();
        AnalyticsService.LogEvent(AnalyticsEvents.EnteredRacingMode);
    }

    /// <summary>The player's car waits in neutral, seen from its start camera.</summary>
    void HoldOnGrid()
    {
        if (PlayerCar is { } car) car.NeutralHold = true;
        // The driving camera goes first so only one listener is ever enabled.
        VKDMainCam?.SetActive(false);
        if (carno < StartCam.Count) StartCam[carno].SetActive(true);
    }

    /// <summary>The time limit's count, in scaled time so a pause stops it.</summary>
    protected override void OnFrame()
    {
        if (!m_startTimer || !(m_leftTime > 0f)) return;
        m_leftTime -= Time.Delta;
        m_startingMinutes = GetLeftMinutes();
        m_seconds = GetLeftSeconds();
        if (m_leftTime > 0f)
        {
            if (Tim == null) return;
            Tim.Text = RaceClock.Text(m_startingMinutes, m_seconds);
            Tim.Color = m_leftTime < RaceClock.WarningSeconds ? UIStyle.Danger : UIStyle.Text;
            return;
        }
        if (isFail) return;
        if (Tim != null) Tim.Text = RaceClock.TimeUp;
        m_startTimer = false;
        StartRoutine(Finisssh());
    }

    public float GetInitialTime() => m_startingMinutes * 60 + m_seconds;

    public int GetLeftMinutes() => RaceClock.Minutes(m_leftTime);

    public int GetLeftSeconds() => RaceClock.Seconds(m_leftTime);

    /// <summary>A checkpoint gate taken: the time left is replaced by the next allowance and the next gate shows.</summary>
    public void CheckPointRefill()
    {
        if (TimeTable(levelno) is var (minutes, seconds))
        {
            m_startingMinutes = Entry(minutes, counter);
            m_seconds = Entry(seconds, counter);
        }
        m_leftTime = GetInitialTime();
        m_startTimer = true;
        gates?.GoToNextCheckPoint();
        counter++;
    }

    /// <summary>The minutes and seconds lists of a time-trial level; none on a race level.</summary>
    (List<int> Minutes, List<int> Seconds)? TimeTable(int level) =>
        RaceLevels.IsTimeTrial(level) && level < TrialMinutes.Count ? (TrialMinutes[level], TrialSeconds[level]) : null;

    /// <summary>A gate passed more often than the table has allowances keeps the last one.</summary>
    static int Entry(List<int> list, int index) => list.Count == 0 ? 0 : list[Math.Min(index, list.Count - 1)];
}
