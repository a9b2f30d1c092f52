using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Game.Cameras;
using Curbline.Game.Scenes.Parking;
using Curbline.Game.Scenes.Vehicles;

namespace Curbline.Game.Tests.Cameras;

public class StartShotTests
{
    public static TheoryData<int, int, int> EveryLevelAndSize()
    {
        var cases = new TheoryData<int, int, int>();
        for (int level = 0; level < ParkingLevels.All.Count; level++)
            foreach (var (width, height) in StartShotFraming.Sizes) cases.Add(level, width, height);
        return cases;
    }

    /// <summary>
    /// From each parking level's start, in every window shape, the start shot shows each garage vehicle whole and
    /// clear of the HUD, and looks the way the route goes: ahead, round the bend it soon takes, or back over the car
    /// where the level opens by reversing into a bay behind it.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryLevelAndSize))]
    public void The_start_shot_shows_each_garage_vehicle_clear_of_the_HUD_and_the_way_the_route_goes(int level, int width, int height)
    {
        var data = ParkingLevels.All[level];
        var route = data.Guides.Select(g => new Vector3(g.X, 0f, g.Z)).Append(data.Spot.Bay.Centre with { Y = 0f }).ToList();
        var problems = DrivingVehicle.Garage.SelectMany(v => Problems(v, data, route, width, height).Select(p => $"{v.Name}: {p}")).ToList();
        Assert.True(problems.Count == 0, $"{data.Name} at {width}x{height}:\n" + string.Join("\n", problems));
    }

    static List<string> Problems(DrivingVehicle vehicle, ParkingLevel data, List<Vector3> route, int width, int height)
    {
        var world = new World();
        var car = world.Instantiate(DrivingVehicleTemplates.For(vehicle), new Vector3(data.Start.X, 0f, data.Start.Z),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, data.Start.Heading * MathF.PI / 180f));
        var camera = StartShotFraming.Shoot(car, width, height, parkingLot: true, route);
        var problems = StartShotFraming.CarProblems(camera, car, vehicle, width, height, parkingLot: true).ToList();
        var aim = StartShotFraming.OnScreen(camera, StartShot.PointAlong(car.Transform.Position, route, StartShot.AimDistance), width, height);
        if (aim.X < 0.2f * width || aim.X > 0.8f * width) problems.Add($"the way ahead is at x {aim.X:0} of {width}");
        if (ParkedBayUnder(data, camera.Transform.Position) is { } bay) problems.Add($"the camera stands over the car parked in {bay}, whose roof fills the view");
        return problems;
    }

    /// <summary>The bay holding a parked car that the camera stands over, or within a metre of.</summary>
    static Bay? ParkedBayUnder(ParkingLevel data, Vector3 camera)
    {
        const float Margin = 1f;
        foreach (var bay in data.Pieces.OfType<ParkedIn>().Select(p => p.Bay).Concat(ParkingLevelTemplate.FillerBays(data)))
        {
            var along = BayRow.Direction(bay.NoseIn);
            var across = new Vector3(along.Z, 0f, -along.X);
            var offset = camera - bay.Centre;
            if (MathF.Abs(Vector3.Dot(offset, along)) < bay.Length / 2 + Margin && MathF.Abs(Vector3.Dot(offset, across)) < bay.Width / 2 + Margin)
                return bay;
        }
        return null;
    }
}
