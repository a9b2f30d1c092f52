using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Rendering;
using Curbline.Engine.UI;
using Curbline.Game.Cameras;
using Curbline.Game.Core;
using Curbline.Game.Scenes.Vehicles;
using Curbline.Game.Tests.Driving;

namespace Curbline.Game.Tests.Cameras;

/// <summary>What a start shot shows: where the car lands on screen and which of the HUD's pieces cover it before Start.</summary>
static class StartShotFraming
{
    public static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1920, 1080), (1024, 768), (720, 1280)];

    static readonly Lazy<Dictionary<(int, int), List<(string, PixelRect)>>> ParkingHud = new(() => HudBeforeStart(parking: true));
    static readonly Lazy<Dictionary<(int, int), List<(string, PixelRect)>>> SchoolHud = new(() => HudBeforeStart(parking: false));

    /// <summary>What covers the picture before Start, per window size: the HUD's controls, the level card and the read-outs.</summary>
    static Dictionary<(int, int), List<(string, PixelRect)>> HudBeforeStart(bool parking)
    {
        var level = new MinimalLevelScene(mode: parking ? ModeNumbers.Parking : ModeNumbers.DrivingSchool, level: 0, parking: parking);
        level.UntilPlaced();
        var rects = new Dictionary<(int, int), List<(string, PixelRect)>>();
        foreach (var size in Sizes)
        {
            level.World.Input.SetScreenSize(size.Width, size.Height);
            level.World.Step(1f / 60f);
            rects[size] = level.Manager.gameCanvas!.SelfAndDescendants()
                .Where(o => o.ActiveInHierarchy && o.Get<UIRect>() != null && CanvasGroup.AlphaAt(o) > 0f)
                .Where(o => o.Name is "Level Brief" or "Speedometer" or "Health" || o.Behaviours.Any(b => b.IsRunning && b is IPointerPress or IPointerClick))
                .Select(o => (o.Name, o.Require<UIRect>().ScreenRect)).ToList();
        }
        return rects;
    }

    /// <summary>A start camera standing where the game puts it for this window, ground and route.</summary>
    public static Camera Shoot(SceneObject car, int width, int height, bool parkingLot, IReadOnlyList<Vector3> route)
    {
        var camera = car.World.Instantiate(new Template("Start camera", root => root.Add<Camera>())).Require<Camera>();
        var shot = car.Find(StartShot.PartFor(new Vector2(width, height), parkingLot))!.Transform;
        (camera.Transform.Position, camera.Transform.Rotation) = StartShot.For(car.Transform, shot, route);
        return camera;
    }

    /// <summary>A world point on screen, in pixels from the bottom-left as the UI's rectangles are.</summary>
    public static Vector2 OnScreen(Camera camera, Vector3 world, int width, int height)
    {
        var v = camera.WorldToViewportPoint(world, width / (float)height);
        Assert.True(v.Z > 0f, $"{world} is behind the start camera");
        return new Vector2(v.X * width, v.Y * height);
    }

    /// <summary>Whether the whole car is on screen and which of the HUD's pieces cover some of it.</summary>
    public static IEnumerable<string> CarProblems(Camera camera, SceneObject car, DrivingVehicle vehicle, int width, int height, bool parkingLot)
    {
        // Points through the car's box, so a control beside a car seen aslant is not taken for one over it.
        var shape = vehicle.Shape;
        var steps = Enumerable.Range(0, 9).Select(i => i / 8f - 0.5f).ToList();
        var points = (from x in steps from y in steps from z in steps
                      select OnScreen(camera, car.Transform.TransformPoint(new Vector3(x * shape.Width, (y + 0.5f) * shape.RoofHeight, z * shape.Length)), width, height)).ToList();
        if (points.Any(p => p.X < 0f || p.Y < 0f || p.X > width || p.Y > height)) yield return "the car leaves the screen";
        foreach (var (name, rect) in (parkingLot ? ParkingHud : SchoolHud).Value[(width, height)])
            if (points.Any(p => p.X > rect.X && p.X < rect.Max.X && p.Y > rect.Y && p.Y < rect.Max.Y))
                yield return $"{name} at {rect} covers the car";
    }
}
