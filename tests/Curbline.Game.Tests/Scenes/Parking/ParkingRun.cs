using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.Platform;
using Curbline.Game.Core;
using Curbline.Game.Driving;
using Curbline.Game.Scenes.Parking;
using Curbline.Packages.Vehicles;
using Curbline.Testing;
using Curbline.Testing.Driving;

namespace Curbline.Game.Tests.Scenes.Parking;

/// <summary>
/// The real game started headless, the chosen parking level opened from the menu with the given progress, the
/// start button pressed and the start flight flown; the car is then driven by a script.
/// </summary>
sealed class ParkingRun : IDisposable
{
    public const float Frame = LevelPlaythrough.Frame;

    public LevelPlaythrough Play { get; }
    public ScriptedDriver Driver { get; } = new();
    public int Level { get; }

    public ParkingRun(int level, int storedCounter = 0, int cash = 0)
    {
        Level = level;
        Play = new LevelPlaythrough();
        ProgressStore.SetInt(ProgressKeys.ModeLevels(ModeNumbers.Parking), storedCounter);
        ProgressStore.SetInt(ProgressKeys.Cash, cash);
        Play.Open(ModeNumbers.Parking, level);
        Play.PressStart();
        Car.InputSource = Driver;
    }

    public World World => Play.World;
    public RecordingLogSink Log => Play.Log;
    public GameManager Manager => Play.Manager;
    public SceneObject Vehicle => Play.Vehicle;
    public CarController Car => Play.Car;
    public ParkingModeCollision Spot => Manager.activeLevel!.Object.Find(ParkingSpotBuilder.Name)!.Require<ParkingModeCollision>();
    public ParkingLevel Data => ParkingLevels.All[Level];

    public bool Until(Func<bool> done, float maxSeconds) => Play.Until(done, maxSeconds);

    public void Seconds(float seconds) => Play.RunFor(seconds);

    /// <summary>Drives with <paramref name="input"/> until <paramref name="done"/>, steering towards <paramref name="aim"/> when given.</summary>
    public bool Drive(CarInput input, Func<bool> done, float maxSeconds, Vector3? aim = null)
    {
        Driver.Input = input;
        Driver.Aim = aim;
        bool held = Play.Until(done, maxSeconds);
        Driver.Input = CarInput.None;
        Driver.Aim = null;
        return held;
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

    public void Dispose() => Play.Dispose();
}
