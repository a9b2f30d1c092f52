using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Physics;
using Curbline.Packages.Vehicles;

namespace Curbline.Testing.Driving;

/// <summary>Where the car was at one moment of a held-key bend: its place, heading, speed and how far it slid sideways.</summary>
public readonly record struct BendSample(float Seconds, float X, float Z, float HeadingDegrees, float SpeedKmh, float DriftDegrees)
{
    /// <summary>Which way the car was moving, degrees about up.</summary>
    public float CourseDegrees => HeadingDegrees + DriftDegrees;

    public override string ToString() =>
        $"t {Seconds,4:0.00} s  x {X,6:0.0}  z {Z,6:0.0}  heading {HeadingDegrees,6:0.0}°  {SpeedKmh,5:0} km/h  drift {DriftDegrees,5:0.0}°";
}

/// <summary>
/// The player's bend on the keyboard, scripted: the car cruises straight at a speed, then full right is held (a key
/// is all or nothing) while the throttle holds that speed, as a player leans on D through a long bend.
/// </summary>
public static class HeldKeyBend
{
    const float Step = GameTime.FixedDelta;
    const float GroundMetres = 2000f;
    const float StartZ = -600f;
    const float FullPedalKmh = 4f;
    const float SampleSeconds = 0.2f;

    public static IReadOnlyList<BendSample> Drive(CarSpec carSpec, float kmh, float holdSeconds)
    {
        var world = new World();
        PhysicsWorld.Attach(world);
        TestTrack.Ground(world.Scenes.Active, GroundMetres);
        var car = TestTrack.Spawn(world, TestTrack.Car(tuning: carSpec), new Vector3(0f, 0.05f, StartZ));
        var driver = new Cruise(kmh);
        car.InputSource = driver;
        world.RunFor(1f, Step);
        car.CurrentSpeed = kmh;
        world.RunFor(1f, Step);
        var start = car.Transform.Position;
        driver.Steer = 1f;
        var samples = new List<BendSample>();
        for (float t = 0f; t <= holdSeconds + 1e-4f; t += SampleSeconds)
        {
            samples.Add(SampleOf(car, start, t));
            world.RunFor(SampleSeconds, Step);
        }
        return samples;
    }

    /// <summary>The tightest radius the path (where the car went, not where it pointed) curved at between neighbouring samples, m.</summary>
    public static float TightestRadius(IReadOnlyList<BendSample> path)
    {
        float tightest = float.PositiveInfinity;
        for (int i = 1; i < path.Count; i++)
        {
            float turned = MathF.Abs(path[i].CourseDegrees - path[i - 1].CourseDegrees) * MathF.PI / 180f;
            float run = Vector2.Distance(new(path[i].X, path[i].Z), new(path[i - 1].X, path[i - 1].Z));
            if (turned > 1e-3f) tightest = MathF.Min(tightest, run / turned);
        }
        return tightest;
    }

    static BendSample SampleOf(CarController car, Vector3 start, float t)
    {
        var p = car.Transform.Position - start;
        var forward = car.Transform.Forward;
        var v = car.Body!.Velocity with { Y = 0f };
        float drift = v.Length() < 1f ? 0f : Engine.Maths.Rotations.Wrap180(DrivingCamera.HeadingOf(v) - DrivingCamera.HeadingOf(forward));
        return new BendSample(t, p.X, p.Z, DrivingCamera.HeadingOf(forward), car.CurrentSpeed, drift);
    }

    sealed class Cruise(float kmh) : ICarInputSource
    {
        public float Steer { get; set; }

        public CarInput Read(CarController car)
        {
            float gap = kmh - car.CurrentSpeed;
            return new CarInput(Math.Clamp(gap / FullPedalKmh, 0f, 1f), 0f, Steer);
        }
    }
}
