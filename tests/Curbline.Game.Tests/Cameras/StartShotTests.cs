using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Rendering;
using Curbline.Engine.UI;
using Curbline.Game.Cameras;
using Curbline.Game.Core;
using Curbline.Game.Driving;
using Curbline.Game.Scenes.Parking;
using Curbline.Game.Scenes.Vehicles;
using Curbline.Game.Tests.Driving;

namespace Curbline.Game.Tests.Cameras;

public class StartShotTests
{
    static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1920, 1080), (1024, 768), (720, 1280)];

    /// <summary>What covers the picture before Start, per window size: the HUD's controls, the level card and the speedometer.</summary>
    static readonly Lazy<Dictionary<(int, int), List<(string Name, PixelRect Rect)>>> HudBeforeStart = new(() =>
    {
        var level = new MinimalLevelScene(mode: ModeNumbers.Parking, level: 0, parking: true);
        level.UntilPlaced();
        var rects = new Dictionary<(int, int), List<(string, PixelRect)>>();
        foreach (var size in Sizes)
        {
            level.World.Input.SetScreenSize(size.Width, size.Height);
            level.World.Step(1f / 60f);
            rects[size] = level.Manager.gameCanvas!.SelfAndDescendants()
                .Where(o => o.ActiveInHierarchy && o.Get<UIRect>() != null && CanvasGroup.AlphaAt(o) > 0f)
                .Where(o => o.Name is "Level Brief" or "Speedometer" || o.Behaviours.Any(b => b.IsRunning && b is IPointerPress or IPointerClick))
                .Select(o => (o.Name, o.Require<UIRect>().ScreenRect)).ToList();
        }
        return rects;
    });

    public static TheoryData<int, int, int> EveryLevelAndSize()
    {
        var cases = new TheoryData<int, int, int>();
        for (int level = 0; level < ParkingLevels.All.Count; level++)
            foreach (var (width, height) in Sizes) cases.Add(level, width, height);
        return cases;
    }

    /// <summary>
    /// From each parking level's start, in every window shape, the start shot shows the whole car clear of the HUD
    /// and looks the way the route goes: ahead, round the bend it soon takes, or back over the car where the level
    /// opens by reversing into a bay behind it.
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

    static IEnumerable<string> Problems(DrivingVehicle vehicle, ParkingLevel data, List<Vector3> route, int width, int height)
    {
        var world = new World();
        var car = world.Instantiate(DrivingVehicleTemplates.For(vehicle), new Vector3(data.Start.X, 0f, data.Start.Z),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, data.Start.Heading * MathF.PI / 180f));
        var shotName = height > width ? VehicleParts.StartCamPosTall : VehicleParts.StartCamPos;
        var camera = world.Instantiate(new Template("Start camera", root => root.Add<Camera>())).Require<Camera>();
        (camera.Transform.Position, camera.Transform.Rotation) = StartShot.For(car.Transform, car.Find(shotName)!.Transform, route);
        float aspect = width / (float)height;
        Vector2 OnScreen(Vector3 world)
        {
            var v = camera.WorldToViewportPoint(world, aspect);
            Assert.True(v.Z > 0f, $"{data.Name}: {world} is behind the start camera");
            return new Vector2(v.X * width, v.Y * height); // from the bottom-left, as the UI's rectangles
        }

        // Points through the car's box, so a control beside a car seen aslant is not taken for one over it.
        var shape = vehicle.Shape;
        var steps = Enumerable.Range(0, 9).Select(i => i / 8f - 0.5f).ToList();
        var carPoints = (from x in steps from y in steps from z in steps
            select OnScreen(car.Transform.TransformPoint(new Vector3(x * shape.Width, (y + 0.5f) * shape.RoofHeight, z * shape.Length)))).ToList();
        if (carPoints.Any(p => p.X < 0f || p.Y < 0f || p.X > width || p.Y > height)) yield return "the car leaves the screen";
        foreach (var (name, rect) in HudBeforeStart.Value[(width, height)])
            if (carPoints.Any(p => p.X > rect.X && p.X < rect.Max.X && p.Y > rect.Y && p.Y < rect.Max.Y))
                yield return $"{name} at {rect} covers the car";
        var aim = OnScreen(StartShot.PointAlong(car.Transform.Position, route, StartShot.AimDistance));
        if (aim.X < 0.2f * width || aim.X > 0.8f * width) yield return $"the way ahead is at x {aim.X:0} of {width}";
    }
}
