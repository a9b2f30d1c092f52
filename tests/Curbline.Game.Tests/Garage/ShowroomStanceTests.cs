/*
 * Drops each garage vehicle on its springs in a bare physics world and compares its settled body
 * height and wheel positions with the resting pose its shape gives.
 */
using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Physics;
using Curbline.Game.Scenes.Vehicles;
using Curbline.Packages.Vehicles;
using Curbline.Testing.Driving;

namespace Curbline.Game.Tests.Garage;

/// <summary>The garage's car looks the same on the showroom's stand and standing in a level: same ride height, wheels in the same arches.</summary>
public class ShowroomStanceTests
{
    /// <summary>
    /// One limit for both the height of the body and the distance of each wheel from its resting
    /// place.
    /// </summary>
    const float Tolerance = 0.015f;

    public static TheoryData<string> Vehicles() => [.. DrivingVehicle.Garage.Select(v => v.Name)];

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void A_vehicle_settled_on_its_springs_stands_as_its_showroom_model(string name)
    {
        var vehicle = DrivingVehicle.Garage.Single(v => v.Name == name);
        var world = new World();
        PhysicsWorld.Attach(world);
        TestTrack.Ground(world.Scenes.Active);
        // Starts 0.05 above its expected height, so the car has to come down and settle on its
        // springs during the three seconds that follow.
        var car = world.Instantiate(vehicle.Recipe().Template(name), new Vector3(0f, 0.05f, 0f), Quaternion.Identity).Require<CarController>();
        car.InputSource = new ScriptedDriver();
        world.RunFor(3f);

        Assert.InRange(car.Transform.Position.Y, -Tolerance, Tolerance);
        // Wheels are paired by index, so the children must come in the order of RestingWheels; the
        // count is checked first to keep the loop within both lists.
        var resting = vehicle.Shape.Body.RestingWheels;
        var wheels = car.Object.Children.Where(c => c.Name.StartsWith("Wheel ", StringComparison.Ordinal)).ToArray();
        Assert.Equal(resting.Count, wheels.Length);
        for (int i = 0; i < wheels.Length; i++)
            Assert.True(Vector3.Distance(resting[i], wheels[i].Transform.LocalPosition) < Tolerance,
                $"{wheels[i].Name} hangs at {wheels[i].Transform.LocalPosition}, the showroom's at {resting[i]}");
    }
}
