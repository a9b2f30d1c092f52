using Curbline.Engine.Core;
using Curbline.Packages.Vehicles;
using Curbline.Testing.Driving;

namespace Curbline.Packages.Tests.Vehicles;

/// <summary>Keys are all or nothing; the steering they drive winds on and off like a wheel, and a held key at speed leans on the tyres without sliding them.</summary>
public class AnalogSteeringTests
{
    static int StepsToReach(float from, float to, float speedKmh, float within = 0.01f)
    {
        float steer = from;
        int steps = 0;
        while (MathF.Abs(steer - to) > within && steps < 10000)
        {
            steer = SteeringRamp.Follow(steer, to, speedKmh, CarSpec.Hatchback, GameTime.FixedDelta);
            steps++;
        }
        return steps;
    }

    [Theory]
    [InlineData(0f, 30f)]
    [InlineData(30f, 100f)]
    [InlineData(100f, 180f)]
    public void The_steering_winds_on_more_slowly_the_faster_the_car(float slowerKmh, float fasterKmh) =>
        Assert.True(StepsToReach(0f, 1f, fasterKmh) > StepsToReach(0f, 1f, slowerKmh));

    [Theory]
    [InlineData(0f)]
    [InlineData(100f)]
    public void The_steering_returns_to_the_centre_quicker_than_it_winds_on(float kmh)
    {
        int windOn = StepsToReach(0f, 1f, kmh);
        Assert.True(StepsToReach(1f, 0f, kmh) < windOn);
        // Swapping sides counts as returning, so the first half of a flick is quick too.
        Assert.True(StepsToReach(1f, -1f, kmh) < 2 * windOn);
    }

    [Fact]
    public void Full_lock_is_reached_in_a_short_time_at_a_crawl_and_a_longer_one_at_100_kmh()
    {
        float crawl = StepsToReach(0f, 1f, 5f) * GameTime.FixedDelta;
        float fast = StepsToReach(0f, 1f, 100f) * GameTime.FixedDelta;
        Assert.InRange(crawl, 0.15f, 0.3f);
        Assert.InRange(fast, 0.35f, 0.8f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.1f, 0f)]
    [InlineData(-0.15f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(-1f, -1f)]
    [InlineData(0.575f, 0.5f)]
    [InlineData(-0.575f, -0.5f)]
    public void The_stick_steers_nothing_inside_its_deadzone_and_full_lock_at_its_edge(float axis, float expected) =>
        Assert.Equal(expected, KeyboardAndGamepad.OutsideDeadzone(axis), 3);

    [Fact]
    public void A_key_held_through_a_bend_at_100_kmh_turns_the_car_round_without_sliding_or_scrubbing_speed()
    {
        var path = HeldKeyBend.Drive(CarSpec.Hatchback, 100f, holdSeconds: 3f);
        Assert.All(path, s => Assert.InRange(MathF.Abs(s.DriftDegrees), 0f, 8f));
        Assert.True(path[^1].SpeedKmh > path[0].SpeedKmh - 5f, $"{path[0].SpeedKmh:0} -> {path[^1].SpeedKmh:0} km/h");
        // It turns as tightly as the tyres hold at that speed, not a gentle drift nor a spin.
        Assert.InRange(path[^1].HeadingDegrees, 40f, 90f);
        Assert.InRange(HeldKeyBend.TightestRadius(path), 60f, 120f);
        // The first fifth of a second only starts the turn.
        Assert.InRange(path[1].HeadingDegrees, 0f, 2f);
    }
}
