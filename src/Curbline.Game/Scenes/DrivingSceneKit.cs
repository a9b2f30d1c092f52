using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Effects;
using Curbline.Engine.Rendering;
using Curbline.Engine.Scenes;
using Curbline.Game.Cameras;
using Curbline.Game.Content;
using Curbline.Game.Driving.Hud;
using Curbline.Game.Driving;
using Curbline.Game.Replays;
using Curbline.Game.Scenes.Vehicles;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Scenes;

/// <summary>
/// Builds what both driving scenes share around their own town or parking lot: the level manager with the
/// garage's vehicles, the driving camera and its confetti, the start camera, the parking guide line, the HUD
/// and its panels. The scene adds free-drive spawn poses under <see cref="GameManager.posFreeMode"/> if it has any.
/// </summary>
public static class DrivingSceneKit
{
    public const string ParkingViewExtras = "Parking View Extras";
    public const float GuideLineWidth = 0.35f;
    /// <summary>In a tall window the driving view stands this much further back, so the car has road on both sides.</summary>
    const float TallWindowPullBack = 1.6f;
    /// <summary>Where a checkpoint's confetti bursts, in the driving view's frame: over the car's roof, in the view's sky.</summary>
    public static readonly Vector3 ConfettiInView = new(0f, 1.6f, 7f);

    public const string ManagerName = "Game Manager";

    /// <summary>The level manager the kit built in <paramref name="scene"/>.</summary>
    public static GameManager Manager(Scene scene) =>
        scene.Find(ManagerName)?.Get<GameManager>() ?? throw new InvalidOperationException("the driving kit has not built its level manager");

    /// <summary>Builds the kit in two slices: the level manager with its vehicles and cameras, then the HUD.</summary>
    public static IEnumerable<float> Build(Scene scene, DrivingSceneSetup setup)
    {
        var gm = scene.CreateObject(ManagerName).Add<GameManager>(m =>
        {
            m.isParkingMode = setup.IsParkingMode;
            m.Levels = setup.Levels;
            m.playables = setup.Playables;
            m.vehicles = DrivingVehicleTemplates.All(setup.FitRules);
            m.parkingFloor = setup.ParkingFloor;
            m.floorMats = setup.FloorMats;
            m.briefs = setup.Briefs;
        });
        gm.posFreeMode = scene.CreateObject("Pos Free Mode").Transform;
        BuildCameras(scene, gm);
        if (gm.isParkingMode)
            gm.guidingArrow = scene.CreateObject("Guiding Arrow").Add<LineRenderer>(l =>
            {
                l.Colour = Palette.WhitePaint;
                l.Width = GuideLineWidth;
            });
        yield return 0.5f;
        DrivingHud.Build(scene, gm);
        gm.Object.Add<RunRecorder>();
        ReplayBar.Build(scene, gm.Object);
        BuildGhost(scene);
        // The driving-school view and HUD wait for the intro to end; the parking scene has them from the start.
        if (!gm.isParkingMode)
        {
            gm.vKD_Cam!.Enabled = false;
            gm.gameCanvas!.SetActive(false);
        }
        yield return 1f;
    }

    /// <summary>A see-through copy of every garage vehicle, one of which drives the level's best run beside the player.</summary>
    static void BuildGhost(Scene scene)
    {
        var holder = scene.CreateObject("Level Ghost");
        var cars = new List<SceneObject>();
        foreach (var vehicle in DrivingVehicle.Garage)
        {
            var root = holder.AddChild("Ghost " + vehicle.Name);
            vehicle.Recipe().BuildStanding(root);
            GhostLook.Apply(root);
            root.SetActive(false);
            cars.Add(root);
        }
        holder.Add<LevelGhost>(g => g.ghostCars = cars);
    }

    static void BuildCameras(Scene scene, GameManager gm)
    {
        var rig = DrivingCamera.Create(scene);
        rig.TallWindowPullBack = TallWindowPullBack;
        // The start camera's flight hands over to this view when it lands.
        rig.CameraComponent!.Enabled = false;
        var view = rig.ViewPoint;
        var confetti = view.AddChild("Confetti").At(ConfettiInView);
        gm.confettiFx = ParticlePresets.Confetti(confetti);
        if (gm.isParkingMode)
        {
            view.AddChild("View Marker 1");
            view.AddChild(ParkingViewExtras).Inactive();
        }
        gm.vKD_Cam = rig;

        var start = scene.CreateObject("Start Level Cam").Inactive();
        start.Add<Camera>(c => c.Depth = 1f);
        start.Add<LevelStartCam>(f => f.Enabled = false);
        gm.startLevelCam = start;
    }
}
