using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Physics;
using Curbline.Packages.Vehicles;
using Curbline.Testing.Driving;

namespace Curbline.Packages.Tests.Vehicles;

/// <summary>A world with physics, the flat test track and one scripted car on it.</summary>
sealed class TestDrive
{
    public World World { get; } = new();
    public ScriptedDriver Driver { get; } = new();
    public CarController Car { get; }

    public TestDrive(CarSpec? carSpec = null, Vector3? at = null, float heading = 0f, CarDressing? dressing = null, float groundSize = 600f)
    {
        PhysicsWorld.Attach(World);
        TestTrack.Ground(World.Scenes.Active, groundSize);
        Car = TestTrack.Spawn(World, TestTrack.Car(tuning: carSpec, dressing: dressing), at ?? new Vector3(0f, 0.05f, 0f), heading);
        Car.InputSource = Driver;
        Seconds(1f);
    }

    public Vector3 Position => Car.Transform.Position;

    public void Seconds(float seconds) => World.RunFor(seconds);

    /// <summary>Drives with <paramref name="input"/> until <paramref name="done"/> or the time runs out; returns the seconds taken.</summary>
    public float Until(CarInput input, Func<CarController, bool> done, float maxSeconds)
    {
        Driver.Input = input;
        double start = World.Time.Now;
        while (!done(Car) && World.Time.Now - start < maxSeconds) World.Step(1f / 60f);
        return (float)(World.Time.Now - start);
    }

    /// <summary>How far from upright the car leans, in degrees.</summary>
    public float Tilt => Engine.Maths.Vectors.Angle(Car.Transform.Up, Vector3.UnitY);
}
