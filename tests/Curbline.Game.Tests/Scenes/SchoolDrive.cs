using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Game.Driving;
using Curbline.Game.Core;
using Curbline.Packages.Vehicles;
using Curbline.Testing;
using Curbline.Testing.Driving;

namespace Curbline.Game.Tests.Scenes;

/// <summary>The real game started headless on a driving-school lesson of the "GamePlay" scene, played the way a player does.</summary>
sealed class SchoolDrive : IDisposable
{
    public const float Frame = LevelPlaythrough.Frame;

    const double RouteLimitSeconds = 120;

    readonly LevelPlaythrough play;

    SchoolDrive(int level)
    {
        play = new LevelPlaythrough();
        play.Open(ModeNumbers.DrivingSchool, level);
    }

    public IReadOnlyList<string> Log => play.Log.Lines;
    public World World => play.World;
    public GameManager Manager => play.Manager;
    public SceneObject Vehicle => play.Vehicle;
    public CarController Car => play.Car;
    public VehicleCollision Rules => Vehicle.Require<VehicleCollision>();

    /// <summary>Opens the lesson and lets its first frames run.</summary>
    public static SchoolDrive Open(int level) => new(level);

    /// <summary>Opens the lesson, skips its intro if it has one, and presses start; returns once the engine runs.</summary>
    public static SchoolDrive Start(int level)
    {
        var drive = new SchoolDrive(level);
        drive.play.PressStart();
        return drive;
    }

    public void RunFor(double seconds) => play.RunFor(seconds);

    public void RunUntil(Func<bool> done, double maxSeconds) =>
        Assert.True(play.Until(done, maxSeconds), $"not done within {maxSeconds} s; car at {Vehicle.Transform.Position}");

    public void Drive(params (float X, float Z, float Kmh)[] route)
    {
        var driver = new RouteDriver(route);
        // The parking point takes the car over for its arrival glide.
        Assert.True(play.Drive(driver, () => driver.Finished || Car.Body!.IsKinematic, RouteLimitSeconds), $"the route took over {RouteLimitSeconds} s; car at {Vehicle.Transform.Position}");
    }

    /// <summary>Lifts the car to a ground point, heading along <paramref name="heading"/>, as a scripted jump along the route.</summary>
    public void Teleport(float x, float z, float heading)
    {
        Vehicle.Transform.Position = new Vector3(x, Vehicle.Transform.Position.Y, z);
        Vehicle.Transform.Rotation = Engine.Maths.Rotations.Euler(0, heading, 0);
    }

    public void Dispose() => play.Dispose();
}
