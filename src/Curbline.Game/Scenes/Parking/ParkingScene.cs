using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Effects;
using Curbline.Engine.Maths;
using Curbline.Engine.Rendering;
using Curbline.Engine.Scenes;
using Curbline.Game.Core;
using Curbline.Game.Driving;
using Curbline.Game.Scenes.Vehicles;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Scenes.Parking;

/// <summary>
/// "GamePlayParking": the parking lot by day, the guide line, the driving and start cameras, and the level manager
/// holding the parking levels and the garage's vehicles fitted with the parking rules.
/// </summary>
public static class ParkingScene
{
    public const string GuideLineName = "Guiding Arrow";
    public const float GuideLineWidth = 0.35f;

    public static SceneDefinition Definition { get; } = SceneDefinition.Simple(SceneNames.GamePlayParking, Build);

    static void Build(Scene scene)
    {
        var world = scene.CreateObject("World");
        world.AddChild("Environment").With<SceneEnvironment>(e => e.Settings = EnvironmentSettings.Day);
        world.AddChild("Sun").Turned(50f, 32f, 0f).With<Light>(l =>
        {
            l.Kind = LightKind.Directional;
            l.Colour = Color.FromHex("#FFF4E6");
            l.Intensity = 0.8f;
        });
        var floorMats = ParkingLot.FloorMaterials();
        var floor = ParkingLot.Build(world, floorMats[0]);

        var guide = scene.CreateObject(GuideLineName).With<LineRenderer>(out var line, l =>
        {
            l.Colour = ParkingColours.GuideWhite;
            l.Width = GuideLineWidth;
        });

        var camera = DrivingCamera.Create(scene);
        var view = camera.ViewPoint;
        var confetti = ParticlePresets.Confetti(view.AddChild("Confetti").At(0f, 0.5f, 4f));
        var fireworks = view.AddChild("Level Complete Fireworks").At(0f, 3f, 14f).Inactive();
        ParticlePresets.Fireworks(fireworks).PlayOnEnable = true;
        // Shown once the start flight hands over: a soft light that follows the view over the lot.
        view.AddChild("Driving Light").At(0f, 3f, 0f).Inactive().With<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Colour = Color.FromHex("#FFF4E6");
            l.Intensity = 0.35f;
            l.Range = 18f;
        });

        var startCam = scene.CreateObject("Start Level Cam").Inactive();
        startCam.Add<Camera>(c => { c.Depth = 1f; c.FieldOfView = 55f; });
        startCam.Add<LevelStartCam>(f => f.Enabled = false);

        // Last, so every object it points at exists when it is created.
        scene.CreateObject("GameManager").With<GameManager>(m =>
        {
            m.isParkingMode = true;
            m.Levels = ParkingLevelTemplate.All();
            m.vehicles = DrivingVehicleTemplates.All(FitParkingRules);
            m.floorMats = floorMats;
            m.parkingFloor = floor;
            m.guidingArrow = line;
            m.vKD_Cam = camera;
            m.startLevelCam = startCam;
            m.confettiFx = confetti;
            m.levelCompVfx = fireworks;
        });
        _ = guide;
    }

    static void FitParkingRules(SceneObject vehicle, VehicleFitting fitting) =>
        vehicle.Add<VehicleCollisionParking>(v =>
        {
            v.myInsideCam = fitting.InsideCam;
            v.camHeight = fitting.CamHeight;
            v.camDis = fitting.CamDis;
        });
}
