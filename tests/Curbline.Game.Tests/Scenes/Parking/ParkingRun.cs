using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.Platform;
using Curbline.Engine.Scenes;
using Curbline.Game.Core;
using Curbline.Game.Driving;
using Curbline.Game.Menus;
using Curbline.Game.Scenes;
using Curbline.Game.Scenes.Parking;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Tests.Scenes.Parking;

/// <summary>Input a test sets by hand.</summary>
sealed class ScriptedDriver : ICarInputSource
{
    public CarInput Input { get; set; }
    public CarInput Read(CarController car) => Input;
}

/// <summary>
/// The real game started headless (no ads), the chosen parking level opened from the menu as the level grid
/// does it, the start button pressed and the start flight flown; the car is then driven by a script.
/// </summary>
sealed class ParkingRun : IDisposable
{
    public const float Frame = 1f / 60f;

    readonly TempFolder temp = new();
    public RecordingLogSink Log { get; } = new();
    public World World { get; }
    public ScriptedDriver Driver { get; } = new();
    public int Level { get; }

    public ParkingRun(int level, int storedCounter = 0, int cash = 0)
    {
        Level = level;
        GameState.Fresh();
        World = GameBootstrap.Create(new GameOptions(temp.Data, NoAds: true), new HeadlessDevice(), new DebugLog(Log)).World;
        World.Step(Frame);
        World.FindBehaviour<StartSequence>()!.MusicReady.Wait();
        World.Run(3, Frame);
        Assert.Equal(SceneNames.MainMenu, World.Scenes.ActiveName);

        ProgressStore.SetInt(ProgressKeys.ModeLevels(ModeNumbers.Parking), storedCounter);
        ProgressStore.SetInt(ProgressKeys.Cash, cash);
        ModeSelection.selectedMode = ModeNumbers.Parking;
        ModeSelection.levelNum = level;
        World.Scenes.Load(SceneNames.GamePlayParking);
        World.Step(Frame);
        Assert.Equal(SceneNames.GamePlayParking, World.Scenes.ActiveName);

        // The car is dropped onto the lot half a second in; let it settle before the start button.
        World.RunFor(2.0, Frame);
        Manager.StartEngine();
        Assert.True(Until(() => Car.EngineRunning, 20f), "the start flight should end and start the engine");
        Car.InputSource = Driver;
    }

    public GameManager Manager => GameManager.instance!;
    public SceneObject Vehicle => Manager.activeVehicle!;
    public CarController Car => Vehicle.Require<CarController>();
    public ParkingModeCollision Spot => Manager.activeLevel!.Object.Find(ParkingSpotBuilder.Name)!.Require<ParkingModeCollision>();
    public ParkingLevel Data => ParkingLevels.All[Level];

    /// <summary>Steps frames until <paramref name="done"/> holds or <paramref name="maxSeconds"/> pass; true if it held.</summary>
    public bool Until(Func<bool> done, float maxSeconds)
    {
        double end = World.Time.Now + maxSeconds;
        while (!done())
        {
            if (World.Time.Now >= end) return false;
            World.Step(Frame);
        }
        return true;
    }

    public void Seconds(float seconds) => World.RunFor(seconds, Frame);

    /// <summary>Drives with <paramref name="input"/> until <paramref name="done"/>, steering towards <paramref name="aim"/> when given.</summary>
    public bool Drive(CarInput input, Func<bool> done, float maxSeconds, Vector3? aim = null)
    {
        double end = World.Time.Now + maxSeconds;
        while (!done())
        {
            if (World.Time.Now >= end) return false;
            Driver.Input = aim is { } target ? input with { Steer = SteerTowards(target, reversing: input.Brake > input.Throttle) } : input;
            World.Step(Frame);
        }
        Driver.Input = CarInput.None;
        return true;
    }

    /// <summary>Steering that points the car's nose (or, reversing, its tail) at a point.</summary>
    float SteerTowards(Vector3 target, bool reversing)
    {
        var t = Vehicle.Transform;
        var to = target - t.Position;
        var heading = reversing ? -t.Forward : t.Forward;
        float error = Rotations.Wrap180(DrivingCamera.HeadingOf(to) - DrivingCamera.HeadingOf(heading));
        float steer = Math.Clamp(error / 25f, -1f, 1f);
        return reversing ? -steer : steer;
    }

    /// <summary>Puts the car at a pose as a player who drove there would leave it: standing still.</summary>
    public void Teleport(Vector3 position, float heading)
    {
        var body = Car.Body!;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        Vehicle.Transform.Position = position;
        Vehicle.Transform.Rotation = Rotations.Euler(0f, heading, 0f);
        World.Step(Frame);
    }

    public void Dispose() => temp.Dispose();
}
