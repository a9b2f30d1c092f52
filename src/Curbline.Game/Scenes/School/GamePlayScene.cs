using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.Rendering;
using Curbline.Engine.Scenes;
using Curbline.Engine.Effects;
using Curbline.Game.Core;
using Curbline.Game.Driving;
using Curbline.Game.Scenes.Vehicles;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Scenes.School;

/// <summary>
/// "GamePlay": the driving-school lessons and free drive in a town by day. The level manager spawns the lesson's
/// layout (or a free-drive pose), the chosen vehicle with its <see cref="VehicleCollision"/>, and the early lessons' intros.
/// </summary>
public static class GamePlayScene
{
    public const float StartCamDepth = 10f;

    public static SceneDefinition Definition { get; } = SceneDefinition.Simple(SceneNames.GamePlay, Build);

    static void Build(Scene scene)
    {
        var root = scene.CreateObject("GamePlay");
        root.AddChild("Environment").With<SceneEnvironment>(e => e.Settings = EnvironmentSettings.Day);
        root.AddChild("Sun").Turned(52, 29, 0).With<Light>(l =>
        {
            l.Kind = LightKind.Directional;
            l.Colour = Color.FromHex("#FFF4E6");
            l.Intensity = 0.78f;
        });
        TownBuilder.Build(root);
        var spawns = FreeDrivePoses.Build(root);

        var drivingCam = DrivingCamera.Create(scene);
        // The intro or the start flight has the view until the level manager hands it over.
        drivingCam.Enabled = false;
        var startCam = root.AddChild("Start Camera").With<Camera>(c => c.Depth = StartCamDepth)
            .With<LevelStartCam>(f => f.Enabled = false).Inactive();
        var confetti = drivingCam.ViewPoint.AddChild("Confetti").At(0, -1f, 5f);
        ParticlePresets.Confetti(confetti);

        root.AddChild("GameManager").With<GameManager>(g =>
        {
            g.vKD_Cam = drivingCam;
            g.confettiFx = confetti.Get<ParticleSystem>();
            g.startLevelCam = startCam;
            g.posFreeMode = spawns.Transform;
            g.isParkingMode = false;
            g.Levels = [.. Enumerable.Range(0, SchoolLevels.All.Count).Select(SchoolLevels.Template)];
            g.playables = [.. Enumerable.Range(0, SchoolLevels.IntroCount).Select(SchoolIntros.Template)];
            g.vehicles = DrivingVehicleTemplates.All(FitRules);
        });
    }

    static void FitRules(SceneObject vehicle, VehicleFitting fitting) => vehicle.Add<VehicleCollision>(v =>
    {
        v.myInsideCam = fitting.InsideCam;
        v.camHeight = fitting.CamHeight;
        v.camDis = fitting.CamDis;
    });
}
