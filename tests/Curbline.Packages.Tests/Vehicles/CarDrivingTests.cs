/*
 * Drives one car with scripted input and checks its speed, gears, braking, turning and stability.
 * TestDrive supplies the world and the car; Until holds an input until a condition is met or the
 * time runs out, and returns the seconds taken. A condition of `_ => false` therefore means
 * driving for the full time. Speeds are in km/h and positions in metres, and a car with heading 0
 * faces +Z.
 */
using System.Numerics;
using Curbline.Packages.Vehicles;

namespace Curbline.Packages.Tests.Vehicles;

/// <summary>The car driven on the flat test track by scripted pedals and steering.</summary>
public class CarDrivingTests
{
    static readonly CarInput FullThrottle = new(1f, 0f, 0f);
    static readonly CarInput FullBrake = new(0f, 1f, 0f);

    [Fact]
    public void Full_throttle_from_rest_passes_50_kmh_within_a_few_seconds()
    {
        var drive = new TestDrive();
        float seconds = drive.Until(FullThrottle, c => c.CurrentSpeed > 50f, maxSeconds: 6f);
        Assert.InRange(seconds, 1f, 4f);
        Assert.True(drive.Car.Gear >= 1);
    }

    [Theory]
    [InlineData(60f)]
    [InlineData(120f)]
    public void Speed_is_capped_at_the_maximum(float maxKmh)
    {
        // At 120 km/h the car covers up to about 670 m in 20 s, so it needs the larger ground.
        var drive = new TestDrive(groundSize: 2000f);
        drive.Car.MaxSpeed = maxKmh;
        drive.Until(FullThrottle, _ => false, maxSeconds: 20f);
        // The band is lopsided: for a cap of 60 it accepts 56 to 61.5, leaving more room below the
        // cap than above it.
        Assert.InRange(drive.Car.CurrentSpeed, maxKmh - 4f, maxKmh + 1.5f);
    }

    [Fact]
    public void Lowering_the_cap_below_the_current_speed_slows_the_car_to_it()
    {
        var drive = new TestDrive(groundSize: 2000f);
        drive.Until(FullThrottle, c => c.CurrentSpeed > 100f, maxSeconds: 10f);
        drive.Car.MaxSpeed = 60f;
        drive.Until(FullThrottle, _ => false, maxSeconds: 8f);
        Assert.InRange(drive.Car.CurrentSpeed, 55f, 61.5f);
    }

    [Fact]
    public void Braking_from_80_kmh_stops_the_car_in_a_plausible_distance()
    {
        var drive = new TestDrive();
        drive.Until(FullThrottle, c => c.CurrentSpeed > 80f, maxSeconds: 10f);
        float startZ = drive.Position.Z;
        // Ends below 1 km/h instead of waiting on, because a brake held at a standstill puts the
        // car into reverse.
        float seconds = drive.Until(FullBrake, c => c.CurrentSpeed < 1f, maxSeconds: 8f);
        float distance = drive.Position.Z - startZ;
        Assert.InRange(seconds, 1.5f, 5f);
        // From 80 km/h, or 22.2 m/s, 15 to 60 m means a mean deceleration of about 16 down to 4
        // m/s².
        Assert.InRange(distance, 15f, 60f);
        Assert.True(drive.Tilt < 5f);
    }

    [Fact]
    public void Holding_brake_at_a_standstill_reverses_slowly()
    {
        var drive = new TestDrive();
        drive.Until(FullBrake, _ => false, maxSeconds: 6f);
        Assert.Equal(-1, drive.Car.Gear);
        Assert.True(drive.Car.IsReversing);
        Assert.True(drive.Position.Z < -8f, $"only reached {drive.Position.Z}");
        // CurrentSpeed stays positive in reverse; ForwardSpeed is the signed one, which is why the
        // next wait uses it.
        Assert.InRange(drive.Car.CurrentSpeed, 10f, drive.Car.Spec.ReverseMaxSpeedKmh + 1.5f);
        // Throttle while rolling back brakes first, then pulls away forwards in first.
        drive.Until(FullThrottle, c => c.ForwardSpeed > 1f, maxSeconds: 6f);
        Assert.Equal(1, drive.Car.Gear);
    }

    [Fact]
    public void A_stopped_engine_ignores_throttle_and_idles_down()
    {
        var drive = new TestDrive();
        drive.Car.StopEngine();
        drive.Until(FullThrottle, _ => false, maxSeconds: 3f);
        Assert.True(Vector3.Distance(Vector3.Zero, drive.Position with { Y = 0f }) < 0.05f);
        Assert.Equal(0f, drive.Car.EngineRpm);
        Assert.Equal(CarInput.None, drive.Car.AppliedInput);

        // Starting again shows that the stop left nothing behind that keeps the car from driving.
        drive.Car.StartEngine();
        drive.Until(FullThrottle, c => c.CurrentSpeed > 20f, maxSeconds: 3f);
        Assert.True(drive.Car.CurrentSpeed > 20f);
    }

    [Fact]
    public void Neutral_hold_revs_the_engine_but_keeps_the_car_still()
    {
        var drive = new TestDrive();
        drive.Car.NeutralHold = true;
        drive.Until(FullThrottle, _ => false, maxSeconds: 3f);
        Assert.Equal(0, drive.Car.Gear);
        Assert.True(drive.Position.Z is > -0.05f and < 0.05f);
        // High revs tell the neutral hold apart from a stopped engine, which also keeps the car
        // still but at 0 rpm.
        Assert.True(drive.Car.EngineRpm > 5000f);

        drive.Car.NeutralHold = false;
        drive.Until(FullThrottle, c => c.CurrentSpeed > 20f, maxSeconds: 3f);
        Assert.Equal(1, drive.Car.Gear);
    }

    [Fact]
    public void With_control_disabled_the_car_holds_still_under_any_input()
    {
        var drive = new TestDrive();
        drive.Car.ControlEnabled = false;
        // The handbrake is left at 0, so it cannot be what holds the car.
        drive.Until(new CarInput(1f, 0f, 1f, 0f, Nitro: true), _ => false, maxSeconds: 3f);
        Assert.True(drive.Position.Length() < 0.05f);
        Assert.Equal(0f, drive.Car.Steer);
    }

    [Fact]
    public void Full_lock_at_low_speed_turns_a_tight_circle()
    {
        var drive = new TestDrive();
        drive.Car.MaxSpeed = 12f;
        // The first 6 s bring the car to a steady circle, so the run-up from rest does not stretch
        // the extents measured below.
        drive.Until(new CarInput(1f, 0f, 1f), _ => false, maxSeconds: 6f);
        float minX = float.MaxValue, maxX = float.MinValue, minZ = float.MaxValue, maxZ = float.MinValue;
        drive.Driver.Input = new CarInput(1f, 0f, 1f);
        for (int i = 0; i < 60 * 12; i++)
        {
            drive.World.Step(1f / 60f);
            var p = drive.Position;
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minZ = MathF.Min(minZ, p.Z); maxZ = MathF.Max(maxZ, p.Z);
        }
        // Width and depth are each a diameter, so their sum is four radii: 12 m by 12 m gives 6 m.
        float radius = (maxX - minX + maxZ - minZ) / 4f;
        Assert.InRange(radius, 4f, 8f);
        // Full lock to the right turns clockwise seen from above: the circle lies to the car's right.
        Assert.True(maxX > 4f);
    }

    [Fact]
    public void Lifted_above_the_road_it_drops_and_settles_level()
    {
        var drive = new TestDrive(at: new Vector3(0f, 2.2f, 0f));
        drive.Seconds(3f);
        Assert.InRange(drive.Position.Y, -0.05f, 0.05f);
        Assert.True(drive.Tilt < 1f);
        Assert.True(drive.Car.Body!.Velocity.Length() < 0.05f);
        Assert.All(drive.Car.Wheels, w => Assert.True(w.Grounded));
    }

    [Fact]
    public void Writing_the_current_speed_launches_the_car_along_its_heading()
    {
        var drive = new TestDrive(heading: 90f);
        drive.Car.CurrentSpeed = 100f;
        // Read back before any step, so the write must act on the body at once. The 1f is a
        // tolerance of 1 km/h, not a number of decimals.
        Assert.Equal(100f, drive.Car.CurrentSpeed, 1f);
        drive.Seconds(0.5f);
        // 100 km/h is 27.8 m/s, nearly 14 m in half a second; 10 m leaves room for slowing down.
        Assert.True(drive.Position.X > 10f);
        Assert.InRange(drive.Position.Z, -0.5f, 0.5f);
    }

    [Fact]
    public void Random_driving_for_a_minute_never_rolls_the_car()
    {
        var drive = new TestDrive(groundSize: 4000f);
        // The fixed seed makes the drive repeatable. Adding, removing or reordering a draw changes
        // every input after it.
        var random = new Random(4);
        float worstTilt = 0f;
        for (int i = 0; i < 120; i++)
        {
            drive.Driver.Input = new CarInput(random.NextSingle(), random.NextSingle() < 0.25f ? random.NextSingle() : 0f,
                random.NextSingle() * 2f - 1f, random.NextSingle() < 0.15f ? 1f : 0f, random.NextSingle() < 0.2f);
            // Each input is held for 30 steps, or half a second, so 120 of them make the minute.
            for (int f = 0; f < 30; f++)
            {
                drive.World.Step(1f / 60f);
                worstTilt = MathF.Max(worstTilt, drive.Tilt);
            }
        }
        Assert.True(worstTilt < 30f, $"leaned {worstTilt:0.0}°");
        Assert.InRange(drive.Position.Y, -0.1f, 0.2f);
    }
}
