using Curbline.Engine.Authoring;
using Curbline.Engine.Rendering;
using Curbline.Engine.Scenes;
using Curbline.Game.Core;
using Curbline.Game.Driving;
using Curbline.Game.Scenes.Vehicles;

namespace Curbline.Game.Scenes.Parking;

/// <summary>
/// "GamePlayParking": the parking lot by day around the shared driving kit (level manager, cameras, guide line,
/// HUD), with the parking levels and the garage's vehicles fitted with the parking rules.
/// </summary>
public static class ParkingScene
{
    public static SceneDefinition Definition { get; } = new(SceneNames.GamePlayParking, Build);

    /// <summary>Parking and steering share the lot; the steering mode parks with the on-screen wheel.</summary>
    static LevelBrief ParkingBrief(int level) => MenuChoices.Current.ModeScreenMode == ModeNumbers.Steering
        ? new LevelBrief($"Steering level {level + 1}", "Steer with the wheel and stop inside the marked bay.")
        : new LevelBrief($"Parking level {level + 1}", "Follow the guide line and stop inside the marked bay.");

    static IEnumerable<float> Build(Scene scene)
    {
        var world = scene.CreateObject("World");
        SkyRig.Day.AddTo(world);
        var floorMats = ParkingLot.FloorMaterials();
        foreach (float p in ParkingLot.Build(world, floorMats[0]).Within(0f, 0.5f)) yield return p;

        var kit = DrivingSceneKit.Build(scene, new DrivingSceneSetup
        {
            IsParkingMode = true,
            Levels = ParkingLevelTemplate.All(),
            FitRules = VehicleFitting.Rules<VehicleCollisionParking>(),
            ParkingFloor = ParkingLot.Floor(world),
            FloorMats = floorMats,
            Briefs = ParkingBrief,
        });
        foreach (float p in kit.Within(0.5f, 0.95f)) yield return p;
        var manager = DrivingSceneKit.Manager(scene);
        // Shown when the start flight hands over: a soft light that rides with the view over the lot.
        var extras = manager.vKD_Cam!.ViewPoint.Find(DrivingSceneKit.ParkingViewExtras)
            ?? throw new InvalidOperationException("the driving kit built no parking view extras");
        extras.AddChild("Driving Light").At(0f, 3f, 0f).With<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Colour = SkyRig.Day.SunColour;
            l.Intensity = 0.35f;
            l.Range = 18f;
        });
        yield return 1f;
    }
}
