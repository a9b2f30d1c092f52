using System.Numerics;
using Curbline.Engine.Audio;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Effects;
using Curbline.Engine.Maths;
using Curbline.Engine.Physics;
using Curbline.Engine.Rendering;
using Curbline.Game.Content;
using Curbline.Game.Content.Meshes;
using Curbline.Game.Content.Sounds;
using Curbline.Game.Driving;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Scenes.Vehicles;

/// <summary>
/// The vehicle templates of the driving scenes, one per garage vehicle. Each carries the car controller (engine off
/// until the level starts it), a rigid body and body box, the reverse beep on its root, "All Audio Sources" with
/// the engine, skid and indicator sources, "StartCamPos", "GuidingArrowStartPos" and the interior camera whose
/// child 0 holds the confetti. The scene fits its own rule component through <c>fitRules</c>.
/// </summary>
public static class DrivingVehicleTemplates
{
    public const string BodyName = "Body";
    public const string ConfettiName = "Confetti";
    static readonly Material LampMaterial = Material.Glowing("Indicator", Color.FromHex("#FFA726"), 2f);
    static readonly Material Plain = new("Vehicle");

    public static List<Template> All(Action<SceneObject, VehicleFitting>? fitRules = null) =>
        DrivingVehicle.Garage.Select(v => For(v, fitRules)).ToList();

    public static Template For(DrivingVehicle vehicle, Action<SceneObject, VehicleFitting>? fitRules = null) =>
        new(vehicle.Name, root => Build(root, vehicle, fitRules));

    static void Build(SceneObject root, DrivingVehicle vehicle, Action<SceneObject, VehicleFitting>? fitRules)
    {
        var carSpec = vehicle.Spec;
        var shape = vehicle.Shape;
        var model = Meshes.Car(shape, vehicle.Paint);
        root.Tag = ParkingTags.Player;
        root.Add<RigidBody>(b => { b.LinearDamping = 0.02f; b.AngularDamping = 0.1f; });
        root.Add<BoxCollider>(b => { b.Size = carSpec.BodySize; b.Center = carSpec.BodyCentre; });
        root.Add<AudioSource>(s => { s.Clip = Sounds.Get(SoundId.ReverseBeep); s.Loop = true; });
        root.AddChild(BodyName).With<MeshRenderer>(r => { r.Mesh = model.Body; r.Material = Plain; r.CastsShadow = true; });

        var sounds = root.AddChild(CarController.AudioSourcesPath);
        sounds.AddChild("Engine Sound AudioSource").With<AudioSource>(s => { s.Clip = Sounds.Get(SoundId.EngineLoop); s.Loop = true; s.SpatialBlend = 1f; });
        sounds.AddChild("Skid Sound AudioSource").With<AudioSource>(s => { s.Loop = true; s.SpatialBlend = 1f; });
        sounds.AddChild("Indicator Sound AudioSource").With<AudioSource>(s => { s.Clip = Sounds.Get(SoundId.IndicatorTick); s.Loop = true; });

        var car = root.Add<CarController>(c =>
        {
            c.Spec = carSpec;
            c.StartsWithEngineRunning = false;
        });
        foreach (var wheel in car.Wheels)
        {
            var visual = root.AddChild($"Wheel {wheel.Name}").At(wheel.Mount);
            visual.Add<MeshRenderer>(r => { r.Mesh = model.Wheel; r.Material = Plain; r.CastsShadow = true; });
            wheel.Visual = visual;
        }
        AddIndicatorLamps(root, car, shape);

        float halfLength = shape.Length / 2f;
        root.AddChild(VehicleParts.GuidingArrowStartPos).At(0f, 0.1f, halfLength);
        var startCam = new Vector3(4.5f, 2.4f, halfLength + 5f);
        root.AddChild(VehicleParts.StartCamPos).At(startCam).Transform.LocalRotation =
            Rotations.LookRotation(new Vector3(0f, shape.BeltHeight, 0f) - startCam, Vector3.UnitY);
        var insideCam = AddInsideCamera(root, shape);

        fitRules?.Invoke(root, new VehicleFitting(vehicle, insideCam, vehicle.CamHeight, vehicle.CamDis));
    }

    /// <summary>The driver's eye, a little left of centre; hidden until the interior view is chosen.</summary>
    static SceneObject AddInsideCamera(SceneObject root, CarShape shape)
    {
        var eye = root.AddChild(VehicleParts.InsideCamera).At(-shape.Width * 0.2f, shape.BeltHeight + 0.28f, 0.15f);
        eye.Add<Camera>(c => c.FieldOfView = 70f);
        eye.Add<AudioListener>();
        // Child 0: the confetti seen through the windscreen when a checkpoint is passed in the interior view.
        ParticlePresets.Confetti(eye.AddChild(ConfettiName).At(0f, 0.4f, 3f));
        eye.SetActive(false);
        return eye;
    }

    static void AddIndicatorLamps(SceneObject root, CarController car, CarShape shape)
    {
        float x = shape.Width / 2f - 0.12f, y = shape.BeltHeight - 0.15f, z = shape.Length / 2f;
        foreach (var (label, at, left) in new[]
                 {
                     ("FL", new Vector3(-x, y, z), true), ("FR", new Vector3(x, y, z), false),
                     ("RL", new Vector3(-x, y, -z), true), ("RR", new Vector3(x, y, -z), false),
                 })
        {
            var lamp = root.AddChild($"Indicator {label}").At(at).Sized(0.16f, 0.08f, 0.04f);
            lamp.Add<MeshRenderer>(r => { r.Mesh = Meshes.Get(MeshId.Cube); r.Material = LampMaterial; });
            lamp.SetActive(false);
            (left ? car.Indicators.LeftLamps : car.Indicators.RightLamps).Add(lamp);
        }
    }
}
