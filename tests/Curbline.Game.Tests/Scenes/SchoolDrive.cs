using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.UI;
using Curbline.Game.Core;
using Curbline.Game.Driving;
using Curbline.Game.Menus;
using Curbline.Game.Scenes.School;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Tests.Scenes;

/// <summary>Opens the real "GamePlay" scene on a driving-school lesson and plays it the way a player does.</summary>
sealed class SchoolDrive
{
    public const float Frame = 1f / 60f;

    public List<string> Log { get; } = [];
    public World World { get; }

    SchoolDrive(int level)
    {
        ModeSelection.selectedMode = ModeNumbers.DrivingSchool;
        ModeSelection.levelNum = level;
        MainMenuManager.selectedMode = ModeNumbers.DrivingSchool;
        World = new World(Log.Add);
        World.Scenes.Register(GamePlayScene.Definition);
        World.Scenes.Load(SceneNames.GamePlay);
        World.Run(3, Frame);
    }

    public GameManager Manager => GameManager.instance!;
    public SceneObject Vehicle => Manager.activeVehicle!;
    public CarController Car => Vehicle.Require<CarController>();
    public VehicleCollision Rules => Vehicle.Require<VehicleCollision>();

    /// <summary>Opens the lesson and lets its first frames run.</summary>
    public static SchoolDrive Open(int level) => new(level);

    /// <summary>Opens the lesson, skips its intro if it has one, and presses start; returns once the engine runs.</summary>
    public static SchoolDrive Start(int level)
    {
        var drive = new SchoolDrive(level);
        // A player takes a moment to find the button.
        drive.RunFor(0.5);
        if (drive.Manager.activePlayable is { } intro)
            intro.Object.Find(GameManager.IntroCanvas + "/" + GameManager.IntroSkip)!.Require<UIButton>().Click();
        drive.World.RunFor(1.5, Frame);
        drive.Manager.StartEngine();
        drive.RunUntil(() => drive.Car.EngineRunning, 20);
        return drive;
    }

    public void RunFor(double seconds) => World.RunFor(seconds, Frame);

    public void RunUntil(Func<bool> done, double maxSeconds)
    {
        for (double t = 0; t < maxSeconds && !done(); t += Frame) World.Step(Frame);
        Assert.True(done(), $"not done within {maxSeconds} s; car at {Vehicle.Transform.Position}");
    }

    public void Drive(params (float X, float Z, float Kmh)[] route)
    {
        var driver = new RouteDriver(route);
        Car.InputSource = driver;
        // The parking point takes the car over for its arrival glide.
        RunUntil(() => driver.Finished || Car.Body!.IsKinematic, 120);
    }

    /// <summary>Lifts the car to a ground point, heading along <paramref name="heading"/>, as a scripted jump along the route.</summary>
    public void Teleport(float x, float z, float heading)
    {
        Vehicle.Transform.Position = new Vector3(x, Vehicle.Transform.Position.Y, z);
        Vehicle.Transform.Rotation = Engine.Maths.Rotations.Euler(0, heading, 0);
    }
}
