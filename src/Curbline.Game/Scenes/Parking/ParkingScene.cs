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
    public static SceneDefinition Definition { get; } = SceneDefinition.Simple(SceneNames.GamePlayParking, Build);

    static void Build(Scene scene)
    {
        var world = scene.CreateObject("World");
        SkyRig.Day.AddTo(world);
        var floorMats = ParkingLot.FloorMaterials();
        var floor = ParkingLot.Build(world, floorMats[0]);

        var manager = DrivingSceneKit.Build(scene, new DrivingSceneSetup
        {
            IsParkingMode = true,
            Levels = ParkingLevelTemplate.All(),
            FitRules = VehicleFitting.Rules<VehicleCollisionParking>(),
            ParkingFloor = floor,
            FloorMats = floorMats,
        });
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
    }
}
