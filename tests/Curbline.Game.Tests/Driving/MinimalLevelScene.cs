using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Engine.Physics;
using Curbline.Engine.Scenes;
using Curbline.Engine.Storage;
using Curbline.Game.Audio;
using Curbline.Game.Core;
using Curbline.Game.Driving;
using Curbline.Game.Scenes;
using Curbline.Game.Scenes.Vehicles;
using Curbline.Game.Startup;
using Curbline.Packages.Ads;
using Curbline.Packages.Vehicles;
using Curbline.Testing.Driving;
using Curbline.Testing.States;

namespace Curbline.Game.Tests.Driving;

/// <summary>
/// Just enough of a rule component for the level manager: it counts checkpoints, completes the level on the
/// parking point and reports a fixed health.
/// </summary>
sealed class TestRules : Behaviour, IVehicleHealth
{
    public float health = 85f;
    public float Health => health;

    protected override void OnTriggerEnter(Collider other)
    {
        var manager = GameManager.instance!;
        if (other.Object.Tag == GameTags.CheckPoint)
        {
            other.Object.SetActive(false);
            manager.checkPointsCollected++;
        }
        else if (other.Object.Tag == GameTags.ParkingPoint) manager.PlayLevelCompVfx();
    }
}

/// <summary>
/// A world that starts like the game (start scene with the sound manager and ads, then the driving scene) on a
/// flat ground whose levels are a straight run: the spawn pose, checkpoints and a parking point ahead.
/// </summary>
sealed class MinimalLevelScene
{
    public const string SceneName = "TestDrivingLevel";
    public const int LevelCount = 3;
    public const float ParkingPointZ = 40f;

    public World World { get; }
    public KeyValueStore Store { get; }
    public List<string> Log { get; } = [];

    /// <param name="ads">Ads are on: the consent question is answered at the start and an advertisement is always ready.</param>
    public MinimalLevelScene(int mode, int level, int checkPoints = 2, bool parking = false, bool ads = false)
    {
        World = new World(Log.Add);
        Store = GameState.Fresh(World);
        DirectLevelOpening.Select(mode, level);
        World.Scenes.Register(StartScene.Definition(KeyValueStore.InMemory(), noAds: !ads));
        World.Scenes.Register(SceneDefinition.Simple(SceneName, scene => Build(scene, checkPoints, parking)));
        World.Scenes.Register(SceneDefinition.Simple(SceneNames.MainMenu, scene => scene.CreateObject("Menu")));
        World.Scenes.Load(SceneNames.Start);
        World.Step(1f / 60f);
        // Levels open with their music in place, so every run hears the same.
        World.FindBehaviour<MusicDelivery>()!.Made.Wait();
        var wallClock = System.Diagnostics.Stopwatch.StartNew();
        while (World.Scenes.ActiveName != SceneName)
        {
            Assert.True(wallClock.Elapsed.TotalSeconds < 30, "the start scene never handed over: " + string.Join(" | ", Log));
            if (ads && AdsService.instance is { } service)
            {
                if (service.IsConsentShowing) service.GiveConsent(personalised: false);
                service.fill = AdFill.AlwaysReady;
            }
            World.Step(1f / 60f);
        }
    }

    /// <summary>The level a driving state of the catalogue starts from: the first, in the state's mode, with ads on if it shows one.</summary>
    public static MinimalLevelScene For(UiState state) => state.Start == StateStart.Parking
        ? new MinimalLevelScene(ModeNumbers.Parking, level: 0, parking: true, ads: state.Ads)
        : new MinimalLevelScene(ModeNumbers.DrivingSchool, level: 0, ads: state.Ads);

    /// <summary>Takes the level to a state of the catalogue, by the state's own path.</summary>
    public void Reach(UiState state) => state.Reach(new StateRun(World));

    public GameManager Manager => GameManager.instance!;
    public CarController Car => Manager.activeVehicle!.Require<CarController>();

    static void Build(Scene scene, int checkPoints, bool parking)
    {
        TestTrack.Ground(scene, 400f);
        var levels = Enumerable.Range(0, LevelCount).Select(i => Level(i, checkPoints)).ToList();
        DrivingSceneKit.Build(scene, new DrivingSceneSetup
        {
            IsParkingMode = parking,
            Levels = levels,
            FitRules = (root, _) => root.Add<TestRules>(),
            Briefs = level => new LevelBrief($"Test level {level + 1}", "Drive on to the parking point."),
        }).Complete();
    }

    static Template Level(int index, int checkPoints) => new($"Level {index}", root =>
    {
        root.AddChild(LevelParts.VehiclePos).At(0f, 0.05f, 0f);
        for (int i = 0; i < checkPoints; i++)
            root.AddChild($"CheckPoint {i}").At(0f, 1.5f, 12f + 10f * i).Tagged(GameTags.CheckPoint)
                .With<BoxCollider>(b => { b.Size = new Vector3(7f, 3f, 1f); b.IsTrigger = true; });
        root.AddChild("Parking Point").At(0f, 1f, ParkingPointZ).Tagged(GameTags.ParkingPoint)
            .With<BoxCollider>(b => { b.Size = new Vector3(3f, 2f, 5f); b.IsTrigger = true; });
    });

    public void Seconds(double seconds) => World.RunFor(seconds);

    /// <summary>Runs until the vehicle stands placed and the start button shows.</summary>
    public void UntilPlaced()
    {
        RunUntil(() => GameManager.instance?.activeVehicle != null && !(Manager.loadingPanel?.ActiveSelf ?? true), 5);
        Seconds(1.5);
    }

    /// <summary>Presses start, waits out the camera flight, then holds the throttle key until the level completes.</summary>
    public void DriveToTheParkingPoint()
    {
        Manager.StartEngine();
        RunUntil(() => Car.EngineRunning, 20);
        World.Input.SetKey(Key.W, true);
        RunUntil(() => Manager.levelFinished, 30);
        World.Input.SetKey(Key.W, false);
    }

    public void RunUntil(Func<bool> done, double maxSeconds)
    {
        double end = World.Time.RealNow + maxSeconds;
        while (!done())
        {
            Assert.True(World.Time.RealNow < end, $"timed out in scene {World.Scenes.ActiveName}: " + string.Join(" | ", Log));
            World.Step(1f / 60f);
        }
    }
}
