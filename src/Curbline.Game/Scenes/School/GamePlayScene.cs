using Curbline.Engine.Authoring;
using Curbline.Engine.Scenes;
using Curbline.Game.Cameras;
using Curbline.Game.Core;
using Curbline.Game.Driving;
using Curbline.Game.Scenes.Vehicles;

namespace Curbline.Game.Scenes.School;

/// <summary>
/// "GamePlay": the driving-school lessons and free drive in a town by day. The level manager spawns the lesson's
/// layout (or a free-drive pose), the chosen vehicle with its <see cref="VehicleCollision"/>, and the early lessons' intros.
/// </summary>
public static class GamePlayScene
{
    public static SceneDefinition Definition { get; } = new(SceneNames.GamePlay, Build);

    static IEnumerable<float> Build(Scene scene)
    {
        var root = scene.CreateObject("GamePlay");
        SkyRig.Day.AddTo(root);
        var town = TownBuilder.Build(root);
        yield return 0.4f;
        var kit = DrivingSceneKit.Build(scene, new DrivingSceneSetup
        {
            IsParkingMode = false,
            Levels = [.. Enumerable.Range(0, SchoolLevels.All.Count).Select(SchoolLevels.Template)],
            Playables = [.. Enumerable.Range(0, SchoolLevels.IntroCount).Select(SchoolIntros.Template)],
            FitRules = VehicleFitting.Rules<VehicleCollision>(),
            Briefs = level => level < SchoolLevels.All.Count ? LessonBriefs.Of(SchoolLevels.All[level]) : null,
        });
        foreach (float p in kit.Within(0.4f, 0.95f)) yield return p;
        var manager = DrivingSceneKit.Manager(scene);
        FreeDrivePoses.Build(manager.posFreeMode!.Object);
        // Lamps and trees right by the camera or in front of the car are not drawn while they would block the view.
        scene.CreateObject("Clear Sight Line").With<ClearSightLine>(s =>
        {
            s.obstacles = [.. town.SelfAndDescendants().Where(o => o.Name is TownBuilder.LampName or TownBuilder.TreeName)];
            s.target = () => manager.activeVehicle;
        });
        yield return 1f;
    }
}
