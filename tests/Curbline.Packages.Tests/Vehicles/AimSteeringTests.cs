using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Packages.Vehicles;
using Curbline.Testing.Driving;

namespace Curbline.Packages.Tests.Vehicles;

public sealed class AimSteeringTests
{
    const float FullLock = 45f;

    // A car at the origin heading +Z (and, second table, heading +X); steering is in proportion to the heading
    // error up to full lock, and backing up the wheel turns the other way to swing the tail to the point.
    [Theory]
    [InlineData(0f, 0f, 10f, false, 0f)]
    [InlineData(0f, 10f, 10f, false, 1f)]
    [InlineData(0f, -10f, 10f, false, -1f)]
    [InlineData(0f, 1f, 10f, false, 0.1269f)]
    [InlineData(0f, 0f, -10f, true, 0f)]
    [InlineData(0f, 1f, -10f, true, 0.1269f)]
    [InlineData(0f, -1f, -10f, true, -0.1269f)]
    [InlineData(90f, 10f, -1f, false, 0.1269f)]
    [InlineData(90f, -10f, 0f, true, 0f)]
    public void Steers_in_proportion_to_the_heading_error_and_mirrored_when_reversing(float heading, float x, float z, bool reversing, float expected)
    {
        var world = new World();
        var car = TestTrack.Spawn(world, TestTrack.Car(), Vector3.Zero, heading);
        Assert.Equal(expected, AimSteering.Towards(car, new Vector3(x, 5f, z), FullLock, reversing), precision: 3);
    }
}
