using System.Numerics;
using Curbline.Engine.Animation;
using Curbline.Engine.Audio;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Effects;
using Curbline.Engine.Physics;
using Curbline.Engine.Rendering;
using Curbline.Engine.Routines;
using Curbline.Engine.UI;
using Curbline.Game.Audio;
using Curbline.Game.Cameras;
using Curbline.Game.Core;
using Curbline.Packages.Ads;
using Curbline.Packages.Analytics;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Driving;

/// <summary>
/// Runs one driving level from the scene's creation to its result: spawns the level layout and the selected
/// vehicle, plays the level's intro, places the start camera, serves the HUD for the rule components, and owns
/// the result (progress, coins, count-up) and the pause, restart, next and home buttons.
/// One lives in each driving scene; every field but those noted is set by the scene.
/// </summary>
public sealed partial class GameManager : Behaviour, IWorldService
{
    public const float LoadingDeactivationDelay = 0.5f;
    public const float LevelDeactivationDelay = 0.1f;
    /// <summary>The vehicle is placed this far above its spawn pose so that it drops onto the road.</summary>
    public const float DropHeight = 2.2f;

    /// <summary>The manager of the current game's driving scene.</summary>
    public static GameManager? instance => CurrentWorld.Instance<GameManager>();

    public DrivingCamera? vKD_Cam;
    /// <summary>The confetti a checkpoint plays: the scene's own, or the interior camera's in the interior view.</summary>
    public ParticleSystem? confettiFx;
    /// <summary>Its fill amount is the health bar.</summary>
    public UIImage? vehicleHealthBar;
    public SceneObject? levelCompVfx;
    public SceneObject? preLevelComp;
    public SceneObject? levelCompPanel;
    public SceneObject? levelFailPanel;
    public SceneObject? levelPausePanel;
    public SceneObject? controlBtns;
    public SceneObject? ruleImgContainer;
    /// <summary>Child 0 and child 1 are the button's two faces.</summary>
    public SceneObject? startStopEngineBtn;
    /// <summary>Child 1 is the mark that shows the belt fastened.</summary>
    public SceneObject? seatBeltOnOffBtn;
    /// <summary>One child per control type.</summary>
    public SceneObject? controlChangeBtn;
    /// <summary>Message for a rule followed; its parent object is the message box.</summary>
    public UIText? signFollowedText;
    /// <summary>Message for a rule broken; its parent object is the message box.</summary>
    public UIText? signNotFollowedText;
    public UIText? healthText;
    public UIText? healthRewardTxt;
    public UIText? levelRewardTxt;
    public UIText? checkPointRewardTxt;
    public UIText? levelTotalRewardTxt;
    /// <summary>Level layouts by level index; each has a child "VehiclePos".</summary>
    public List<Template> Levels = [];
    /// <summary>Vehicles by "SelectedVehicle".</summary>
    public List<Template> vehicles = [];
    /// <summary>The spawned vehicle (runtime).</summary>
    public SceneObject? activeVehicle;
    /// <summary>The level being played (runtime; 0 in free drive).</summary>
    public int levelNum;
    public SceneObject? speedoMetersBox;
    /// <summary>Child 0 and child 1 are its two icons.</summary>
    public SceneObject? camBtn;
    public SceneObject? cam360Ins;
    public SceneObject? loadingPanel;
    public Transform? speedoMeterInteriorPos;
    public Transform? speedoMeterExteriorPos;
    /// <summary>Its children are the free-drive spawn poses.</summary>
    public Transform? posFreeMode;
    /// <summary>The scene's own confetti (runtime).</summary>
    public ParticleSystem? vkdConfetti;
    /// <summary>Checkpoints passed in this level (runtime; counted by the driving-school rules).</summary>
    public int checkPointsCollected;
    /// <summary>Root of the spawned level layout (runtime).</summary>
    public Transform? activeLevel;
    /// <summary>The guide line of parking levels.</summary>
    public LineRenderer? guidingArrow;
    public bool isParkingMode;
    /// <summary>Its child 0's child 0 holds the warning text.</summary>
    public SceneObject? parkingDirectionWarning;
    public SceneObject? parkingFloor;
    public SceneObject? insideControlBtns;
    public SceneObject? steeringWheelRightPos;
    public SceneObject? steeringWheel;
    public SceneObject? startLevelCam;
    public SceneObject? gameCanvas;
    public SceneObject? vkdCanvas;
    public List<Material> floorMats = [];
    /// <summary>The mode of this level (runtime).</summary>
    public int selectedMode;
    /// <summary>Intro timelines by level index; each has a child "Canvas" with a child "Skip".</summary>
    public List<Template> playables = [];
    public Timeline? activePlayable;
    public List<SceneObject> stufToActiveAfterTutorial = [];
    /// <summary>The card each level opens with, by level index; none in free drive.</summary>
    public Func<int, LevelBrief?>? briefs;
    /// <summary>The level card shown with the start button, and its two lines.</summary>
    public SceneObject? levelBriefCard;
    public UIText? levelBriefTitle;
    public UIText? levelBriefObjective;
    public bool tutorialSkipped;
    public bool levelFinished;
    public int totalLevelReward;
    public int levelReward;
    public int healthReward;
    public int checkPointReward;
    public int camCount;
    public int controlCount;
    public Routine? scoreCountCo;
    public Routine? loadMySceneCo;

    bool IsSteeringMode => selectedMode == ModeNumbers.Steering;
    bool IsFreeDrive => selectedMode == ModeNumbers.FreeDrive;
    SoundsManager? sounds;
    AdsService? ads;
    public CarController? Car => activeVehicle?.Get<CarController>();

    protected override void OnCreated()
    {
        sounds = World.Services.Find<SoundsManager>();
        ads = World.Services.Find<AdsService>();
        var choices = MenuChoices.Current;
        selectedMode = choices.ModeScreenMode;
        FillBrief(choices.ModeScreenLevel);
        // The free orbit keeps turning round with the car everywhere but in the driving school.
        if (vKD_Cam != null) vKD_Cam.FreeOrbitFollowsDirection = selectedMode != ModeNumbers.DrivingSchool;
        if (IsFreeDrive) SkipTutorial();
        else
        {
            levelNum = choices.ModeScreenLevel;
            SpawnLevel();
        }
        vkdConfetti = confettiFx;
        if (!isParkingMode) return;
        SpawnVehicle();
        if (IsSteeringMode)
        {
            insideControlBtns?.SetActive(false);
            controlChangeBtn?.SetActive(false);
        }
    }

    protected override void OnStarted()
    {
        if (isParkingMode) CallLater(DelayInLoadingDeactivation, LoadingDeactivationDelay);
        Time.Scale = 1f;
        // Parking levels drive with the steering chosen in the settings; steering levels are the wheel's own mode, and
        // the driving school keeps its buttons.
        if (IsSteeringMode) VehicleSettings.Of(World).MobileInputMode = MobileInputMode.SteeringWheel;
        else if (isParkingMode) UseControl(ControlCycle.Chosen);
        else VehicleSettings.Of(World).MobileInputMode = MobileInputMode.TouchButtons;
        SetCarMixerToListener();
        if (sounds != null)
        {
            if (isParkingMode) sounds.PlayGPMusicParking();
            else sounds.PlayGPMusic();
            MuteMusic(false);
            sounds.playParkingModeCollsionSound(false);
        }
        if (EntryEvent(selectedMode) is { } entry) AnalyticsService.LogEvent(entry);
        ads?.HideAllBanners();
        ads?.ShowBannerTopRight();
    }

    static string? EntryEvent(int mode) => mode switch
    {
        ModeNumbers.DrivingSchool => AnalyticsEvents.EnteredDrivingSchoolGamePlay,
        ModeNumbers.Parking => AnalyticsEvents.EnteredParkingGamePlay,
        ModeNumbers.FreeDrive => AnalyticsEvents.EnteredFreeDrivingGamePlay,
        _ => null,
    };

    void SpawnLevel()
    {
        if (levelNum < 0 || levelNum >= Levels.Count)
        {
            World.Log($"Level {levelNum} of mode {selectedMode} does not exist; back to the main menu");
            World.Scenes.Load(SceneNames.MainMenu);
            return;
        }
        if (isParkingMode) DrawFloorMaterial();
        activeLevel = World.Instantiate(Levels[levelNum], Vector3.Zero, Quaternion.Identity).Transform;
        if (isParkingMode) return;
        if (levelNum >= playables.Count)
        {
            SkipTutorial();
            return;
        }
        CallLater(delayInLevelDeactivationAtStart, LevelDeactivationDelay);
        var intro = World.Instantiate(playables[levelNum], Vector3.Zero, Quaternion.Identity);
        activePlayable = intro.Get<Timeline>();
        BindSkipButton(intro);
        intro.SetActive(true);
        activePlayable?.Stopped.AddListener(SkipTutorial);
    }

    /// <summary>Writes the level's card, or keeps it hidden where there is none (free drive).</summary>
    void FillBrief(int level)
    {
        if (levelBriefCard == null) return;
        var brief = IsFreeDrive ? null : briefs?.Invoke(level);
        if (brief == null)
        {
            stufToActiveAfterTutorial.Remove(levelBriefCard);
            return;
        }
        if (levelBriefTitle != null) levelBriefTitle.Text = brief.Title;
        if (levelBriefObjective != null) levelBriefObjective.Text = brief.Objective;
    }

    void BindSkipButton(SceneObject intro)
    {
        if (intro.Find(LevelParts.IntroCanvas + "/" + LevelParts.IntroSkip)?.Get<UIButton>() is not { } skip) return;
        skip.OnClick.RemoveAllListeners();
        skip.OnClick.AddListener(SkipTutorial);
    }

    void DrawFloorMaterial()
    {
        if (parkingFloor?.Get<MeshRenderer>() is not { } floor || floorMats.Count == 0 || floor.Materials.Count == 0) return;
        var materials = new List<Material>(floor.Materials);
        materials[^1] = floorMats[GameServices.Random.Range(0, floorMats.Count)];
        floor.Materials.Clear();
        floor.Materials.AddRange(materials);
    }

    void delayInLevelDeactivationAtStart() => activeLevel?.Object.SetActive(false);

    /// <summary>Ends the intro, once: the level comes back, the vehicle is placed and the driving view takes over.</summary>
    public void SkipTutorial()
    {
        if (tutorialSkipped) return;
        tutorialSkipped = true;
        // A skip before the layout was hidden must not let the hiding come after it and leave the level invisible.
        CancelCall(delayInLevelDeactivationAtStart);
        activePlayable?.Object.SetActive(false);
        activeLevel?.Object.SetActive(true);
        SpawnVehicle();
        if (vKD_Cam != null) vKD_Cam.Enabled = true;
        gameCanvas?.SetActive(true);
        CallLater(DelayInLoadingDeactivation, LoadingDeactivationDelay);
    }

    void SpawnVehicle()
    {
        int v = ProgressStore.GetInt(ProgressKeys.SelectedVehicle);
        if (vehicles.Count == 0)
        {
            World.Log("This driving scene has no vehicles");
            return;
        }
        if (v < 0 || v >= vehicles.Count)
        {
            // Bad stored data must not stop the level: the first vehicle stands in.
            World.Log($"Stored vehicle {v} is not in this scene's list of {vehicles.Count}; spawning vehicle 0");
            v = 0;
        }
        activeVehicle = World.Instantiate(vehicles[v], Vector3.Zero, Quaternion.Identity);
        if (Car is { } car && activeVehicle.Find(VehicleParts.SteeringWheel) is { } wheel) car.SteeringWheelGraphic = wheel.Transform;
        if (activeVehicle.Get<RigidBody>() is { } body) body.IsKinematic = true;
        var pose = SpawnPose();
        if (pose != null)
        {
            activeVehicle.Transform.Position = pose.Position;
            activeVehicle.Transform.Rotation = pose.Rotation;
        }
        if (vKD_Cam != null) vKD_Cam.Target = activeVehicle;
    }

    Transform? SpawnPose()
    {
        if (MenuChoices.Current.ManagerMode == ModeNumbers.FreeDrive && posFreeMode is { } spots && spots.Object.ChildCount > 0)
            return spots.Object.Child(GameServices.Random.Range(0, spots.Object.ChildCount)).Transform;
        return activeLevel?.Object.Find(LevelParts.VehiclePos)?.Transform ?? posFreeMode?.Object.Children.FirstOrDefault()?.Transform;
    }

    /// <summary>The start camera looks at the placed car, which drops onto the road; the loading screen goes.</summary>
    void DelayInLoadingDeactivation()
    {
        if (activeVehicle is { IsAlive: true } && startLevelCam != null && activeVehicle.Find(StartShot.PartFor(World.Input.ScreenSize, isParkingMode)) is { } p)
        {
            var route = activeLevel?.Object.Get<ParkingLevelSpecs>()?.guidingArrowTargets.Select(t => t.Position).ToList() ?? [];
            (startLevelCam.Transform.Position, startLevelCam.Transform.Rotation) = StartShot.For(activeVehicle.Transform, p.Transform, route);
        }
        if (activeVehicle is { IsAlive: true })
        {
            if (activeVehicle.Get<RigidBody>() is { } body) body.IsKinematic = false;
            activeVehicle.Transform.Position += new Vector3(0f, DropHeight, 0f);
        }
        if (startLevelCam != null)
        {
            if (startLevelCam.Get<LevelStartCam>() is { } flight) flight.Enabled = false;
            startLevelCam.SetActive(true);
        }
        foreach (var obj in stufToActiveAfterTutorial) obj.SetActive(true);
        loadingPanel?.SetActive(false);
    }

    void SetCarMixerToListener() =>
        sounds?.carMixer?.Mixer.SetFloat(CarMixerVolume.Parameter, CarMixerVolume.Decibels(World.Audio().Volume));

    void MuteMusic(bool mute)
    {
        if (sounds?.musicAS is { } music) music.Mute = mute;
    }
}
