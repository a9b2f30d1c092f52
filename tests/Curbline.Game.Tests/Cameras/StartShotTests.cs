using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Game.Cameras;
using Curbline.Game.Driving;
using Curbline.Game.Scenes.Parking;
using Curbline.Game.Scenes.Vehicles;

namespace Curbline.Game.Tests.Cameras;

public class StartShotTests
{
    public static TheoryData<int, string> EveryLevelAndShot()
    {
        var cases = new TheoryData<int, string>();
        for (int level = 0; level < ParkingLevels.All.Count; level++)
            foreach (var shot in new[] { VehicleParts.StartCamPos, VehicleParts.StartCamPosTall }) cases.Add(level, shot);
        return cases;
    }

    /// <summary>
    /// From each parking level's start, the start camera looks the way the route leaves: ahead of the car, or back
    /// over it where the level opens by reversing into a bay behind it.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryLevelAndShot))]
    public void The_start_shot_looks_along_the_way_the_route_leaves_the_car(int level, string shotName)
    {
        var data = ParkingLevels.All[level];
        var world = new World();
        var car = world.Instantiate(DrivingVehicleTemplates.For(DrivingVehicle.Garage[0]), new Vector3(data.Start.X, 0f, data.Start.Z),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, data.Start.Heading * MathF.PI / 180f));
        var first = data.Guides.First();
        var routeStart = new Vector3(first.X, 0f, first.Z);

        var (position, rotation) = StartShot.For(car.Transform, car.Find(shotName)!.Transform, routeStart);

        var look = Vector3.Transform(Vector3.UnitZ, rotation) with { Y = 0f };
        var leaving = (routeStart - car.Transform.Position) with { Y = 0f };
        var toCar = (car.Transform.Position - position) with { Y = 0f };
        float routeAngle = MathF.Acos(Vector3.Dot(Vector3.Normalize(look), Vector3.Normalize(leaving))) * 180f / MathF.PI;
        Assert.True(routeAngle < 60f, $"{data.Name}: the view is {routeAngle:0}° off the way the route leaves the car");
        Assert.True(Vector3.Dot(look, toCar) > 0f, $"{data.Name}: the car should be in front of the camera");
    }
}
