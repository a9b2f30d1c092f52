using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Physics;
using Curbline.Packages.Vehicles;

namespace Curbline.Testing.Driving;

/// <summary>What one car does on the proving ground, as a road test would print it.</summary>
public readonly record struct HandlingFigures(float ZeroToHundredSeconds, float HundredToZeroMetres, float TopSpeedKmh, float LateralGripG, float TurningCircleMetres)
{
    public override string ToString() =>
        $"0-100 {ZeroToHundredSeconds,5:0.0} s  100-0 {HundredToZeroMetres,5:0.0} m  top {TopSpeedKmh,4:0} km/h  grip {LateralGripG,4:0.00} g  circle {TurningCircleMetres,5:0.0} m";
}

/// <summary>
/// Drives one car through the road test's runs on a fresh flat ground each, headless and on simulated time: full
/// throttle from rest, an emergency stop from 100 km/h, flat out until the speed settles, a 50 m circle taken ever
/// faster until the car runs wide, and full lock at a crawl.
/// </summary>
public static class HandlingRun
{
    const float Step = GameTime.FixedDelta;
    const float GroundMetres = 8000f;
    const float StartZ = -GroundMetres / 2f + 50f;
    const float RestSeconds = 1f;
    const float TestSpeedKmh = 100f;
    const float StoppedKmh = 0.5f;
    const float AccelerationLimitSeconds = 40f;
    /// <summary>Flat out until the speed gains less than this over a settling window.</summary>
    const float SettledGainKmh = 0.3f;
    const float SettleWindowSeconds = 3f;
    const float TopSpeedLimitSeconds = 90f;
    public const float CircleRadius = 50f;
    /// <summary>How far off the circle the car may stray and still count as holding it.</summary>
    const float CircleToleranceMetres = 1.5f;
    const float CircleRunsWideMetres = 6f;
    const float CircleSpeedRiseKmhPerSecond = 1f;
    const float CircleStartKmh = 40f;
    const float CircleLimitSeconds = 150f;
    /// <summary>How far ahead along the circle the driver looks.</summary>
    const float CircleLookAheadMetres = 12f;
    const float CircleFullLockDegrees = 10f;
    /// <summary>km/h off the wanted speed at which a scripted pedal is fully down.</summary>
    const float FullPedalKmh = 4f;
    const float CrawlKmh = 8f;
    const float CrawlSeconds = 14f;
    const float Gravity = 9.81f;

    public static HandlingFigures Measure(CarSpec carSpec) => new(
        ZeroToHundred(carSpec), HundredToZero(carSpec), TopSpeed(carSpec), LateralGrip(carSpec), TurningCircle(carSpec));

    /// <summary>Seconds from rest to 100 km/h at full throttle.</summary>
    public static float ZeroToHundred(CarSpec carSpec)
    {
        var (world, car, driver) = Ready(carSpec);
        driver.Input = new CarInput(1f, 0f, 0f);
        double start = world.Time.Now;
        RunUntil(world, () => car.CurrentSpeed >= TestSpeedKmh, AccelerationLimitSeconds);
        return (float)(world.Time.Now - start);
    }

    /// <summary>Metres from 100 km/h to a stop under full brake.</summary>
    public static float HundredToZero(CarSpec carSpec)
    {
        var (world, car, driver) = Ready(carSpec);
        driver.Input = new CarInput(1f, 0f, 0f);
        RunUntil(world, () => car.CurrentSpeed >= TestSpeedKmh, AccelerationLimitSeconds);
        car.CurrentSpeed = TestSpeedKmh;
        var brakedAt = car.Transform.Position;
        driver.Input = new CarInput(0f, 1f, 0f);
        RunUntil(world, () => car.CurrentSpeed < StoppedKmh, AccelerationLimitSeconds);
        return Vector3.Distance(brakedAt with { Y = 0f }, car.Transform.Position with { Y = 0f });
    }

    /// <summary>The speed full throttle settles at, km/h.</summary>
    public static float TopSpeed(CarSpec carSpec)
    {
        var (world, car, driver) = Ready(carSpec);
        driver.Input = new CarInput(1f, 0f, 0f);
        double start = world.Time.Now;
        float windowStartSpeed = 0f;
        double windowStart = start;
        while (world.Time.Now - start < TopSpeedLimitSeconds)
        {
            world.Step(Step);
            if (world.Time.Now - windowStart < SettleWindowSeconds) continue;
            if (car.CurrentSpeed - windowStartSpeed < SettledGainKmh) break;
            windowStartSpeed = car.CurrentSpeed;
            windowStart = world.Time.Now;
        }
        return car.CurrentSpeed;
    }

    /// <summary>
    /// The highest steady sideways acceleration on a 50 m circle, in g: the speed is raised slowly while the car
    /// follows the circle, and the fastest it went while still on it counts.
    /// </summary>
    public static float LateralGrip(CarSpec carSpec)
    {
        var centre = new Vector3(CircleRadius, 0f, 0f);
        var (world, car, _) = Ready(carSpec, new Vector3(0f, 0.05f, 0f));
        var driver = new CircleDriver(centre, CircleRadius, CircleStartKmh);
        car.InputSource = driver;
        double start = world.Time.Now;
        float best = 0f;
        while (world.Time.Now - start < CircleLimitSeconds)
        {
            world.Step(Step);
            driver.TargetKmh += CircleSpeedRiseKmhPerSecond * Step;
            var flat = car.Transform.Position with { Y = 0f };
            float radius = Vector3.Distance(flat, centre);
            if (radius > CircleRadius + CircleRunsWideMetres) break;
            if (MathF.Abs(radius - CircleRadius) > CircleToleranceMetres) continue;
            float speed = car.CurrentSpeed / 3.6f;
            best = MathF.Max(best, speed * speed / radius / Gravity);
        }
        return best;
    }

    /// <summary>Kerb-to-kerb diameter at full lock: the widest circle the outer front wheel traces, m.</summary>
    public static float TurningCircle(CarSpec carSpec)
    {
        var (world, car, _) = Ready(carSpec);
        var body = CarBodySpec.Around(carSpec);
        // Turning right, the outer front wheel is the left one.
        var outerFront = new Vector3(-body.Track / 2f, 0f, body.Wheelbase / 2f);
        var crawl = new CrawlDriver(CrawlKmh);
        car.InputSource = crawl;
        var points = new List<Vector3>();
        double start = world.Time.Now;
        while (world.Time.Now - start < CrawlSeconds)
        {
            world.Step(Step);
            points.Add(car.Transform.TransformPoint(outerFront) with { Y = 0f });
        }
        float widest = 0f;
        for (int i = 0; i < points.Count; i += 5)
            for (int j = i + 5; j < points.Count; j += 5)
                widest = MathF.Max(widest, Vector3.Distance(points[i], points[j]));
        return widest;
    }

    static (World World, CarController Car, ScriptedDriver Driver) Ready(CarSpec carSpec, Vector3? at = null)
    {
        var world = new World();
        PhysicsWorld.Attach(world);
        TestTrack.Ground(world.Scenes.Active, GroundMetres);
        var car = TestTrack.Spawn(world, TestTrack.Car(tuning: carSpec), at ?? new Vector3(0f, 0.05f, StartZ));
        var driver = new ScriptedDriver();
        car.InputSource = driver;
        world.RunFor(RestSeconds, Step);
        return (world, car, driver);
    }

    static void RunUntil(World world, Func<bool> done, float limitSeconds)
    {
        double start = world.Time.Now;
        while (!done() && world.Time.Now - start < limitSeconds) world.Step(Step);
    }

    /// <summary>Follows a circle clockwise seen from above (turning right), holding a speed that the run raises.</summary>
    sealed class CircleDriver(Vector3 centre, float radius, float startKmh) : ICarInputSource
    {
        public float TargetKmh { get; set; } = startKmh;

        public CarInput Read(CarController car)
        {
            var flat = car.Transform.Position with { Y = 0f };
            var outward = Vector3.Normalize(flat - centre);
            // Heading clockwise seen from above: the circle's tangent with the centre on the right.
            var tangent = new Vector3(outward.Z, 0f, -outward.X);
            // Aim as far inside the circle as the car has strayed outside it, a little way along.
            float drift = Vector3.Distance(flat, centre) - radius;
            var aim = centre + outward * (radius - drift) + tangent * CircleLookAheadMetres;
            return HoldSpeed(car, TargetKmh, AimSteering.Towards(car, aim, CircleFullLockDegrees));
        }
    }

    /// <summary>Full right lock at a crawl, the pedals holding the speed.</summary>
    sealed class CrawlDriver(float kmh) : ICarInputSource
    {
        public CarInput Read(CarController car) => HoldSpeed(car, kmh, steer: 1f);
    }

    static CarInput HoldSpeed(CarController car, float kmh, float steer)
    {
        float gap = kmh - car.CurrentSpeed;
        return new CarInput(Math.Clamp(gap / FullPedalKmh, 0f, 1f), Math.Clamp(-gap / FullPedalKmh, 0f, 1f), steer);
    }
}
