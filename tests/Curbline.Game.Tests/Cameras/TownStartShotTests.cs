using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Game.Cameras;
using Curbline.Game.Scenes.School;
using Curbline.Game.Scenes.Vehicles;

namespace Curbline.Game.Tests.Cameras;

public class TownStartShotTests
{
    static readonly Lazy<(World World, List<SceneObject> Obstacles, List<Transform> FreeDriveSpawns)> Town = new(() =>
    {
        var world = new World();
        var town = world.Instantiate(new Template("Town", root => TownBuilder.Build(root)));
        var spawns = world.Instantiate(new Template("Free drive spawns", FreeDrivePoses.Build));
        return (world, [.. town.SelfAndDescendants().Where(o => o.Name is TownBuilder.LampName or TownBuilder.TreeName)],
            [.. spawns.Children.Select(c => c.Transform)]);
    });

    public static TheoryData<string, int, int, int> EveryStartAndSize()
    {
        var cases = new TheoryData<string, int, int, int>();
        foreach (var (width, height) in StartShotFraming.Sizes)
        {
            for (int lesson = 0; lesson < SchoolLevels.All.Count; lesson++) cases.Add("lesson", lesson, width, height);
            for (int spawn = 0; spawn < 6; spawn++) cases.Add("free drive", spawn, width, height);
        }
        return cases;
    }

    /// <summary>
    /// At every lesson's start and every free-drive spawn, in every window shape, the start shot shows each garage
    /// vehicle whole and clear of the HUD, and no street lamp or tree stands between the camera and the car, where
    /// it would cross the car or the buttons beside it (those the clear sight line hides are not drawn).
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryStartAndSize))]
    public void The_start_shot_shows_the_car_clear_of_the_HUD_with_nothing_in_between(string kind, int index, int width, int height)
    {
        var (world, obstacles, spawns) = Town.Value;
        var (position, rotation) = kind == "lesson" ? LessonStart(index) : (spawns[index].Position, spawns[index].Rotation);
        var problems = new List<string>();
        foreach (var vehicle in DrivingVehicle.Garage)
        {
            var car = world.Instantiate(DrivingVehicleTemplates.For(vehicle), position, rotation);
            var camera = StartShotFraming.Shoot(car, width, height, parkingLot: false, []);
            problems.AddRange(StartShotFraming.CarProblems(camera, car, vehicle, width, height, parkingLot: false).Select(p => $"{vehicle.Name}: {p}"));
            float aspect = width / (float)height;
            float noseDepth = camera.WorldToViewportPoint(car.Transform.TransformPoint(new Vector3(0f, 0f, vehicle.Shape.Length / 2f)), aspect).Z;
            var eye = new Vector2(camera.Transform.Position.X, camera.Transform.Position.Z);
            problems.AddRange(obstacles.Where(o =>
            {
                var at = camera.WorldToViewportPoint(o.Transform.Position, aspect);
                var flat = new Vector2(o.Transform.Position.X, o.Transform.Position.Z);
                return at.Z > 0f && at.Z < noseDepth && at.X > 0f && at.X < 1f && Vector2.Distance(flat, eye) >= ClearSightLine.NearCamera;
            }).Select(o => $"{vehicle.Name}: {o.Name} at {o.Transform.Position} stands between the camera and the car"));
            world.Destroy(car);
            world.Destroy(camera.Object);
        }
        Assert.True(problems.Count == 0, $"{kind} {index + 1} at {width}x{height}:\n" + string.Join("\n", problems));
    }

    /// <summary>Where a lesson puts the car: in the right-hand lane at its start, facing its heading.</summary>
    static (Vector3, Quaternion) LessonStart(int lesson)
    {
        var start = SchoolLevels.All[lesson].Start;
        var lane = TownLayout.Lane(start.X, start.Z, start.Heading);
        return (new Vector3(lane.X, 0f, lane.Y), Quaternion.CreateFromAxisAngle(Vector3.UnitY, start.Heading * MathF.PI / 180f));
    }
}
