using System.Numerics;
using Curbline.Engine.Audio;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Effects;
using Curbline.Engine.Maths;
using Curbline.Engine.Rendering;
using Curbline.Game.Cameras;
using Curbline.Game.Content.Meshes;
using Curbline.Game.Content.Sounds;
using Curbline.Game.Core;
using Curbline.Game.Decor;
using Curbline.Game.Driving;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Scenes.Vehicles;

/// <summary>
/// The vehicle templates of the driving scenes, one per garage vehicle: the car as its <see cref="CarRecipe"/> lays it
/// out (engine off until the level starts it), tagged as the player's, with the reverse beep on its root and the
/// <see cref="VehicleParts"/>: "StartCamPos", "GuidingArrowStartPos" and the interior camera whose child 0 holds the
/// confetti; its paintwork wears the paint chosen in the garage. The scene fits its own rule component through <c>fitRules</c>.
/// </summary>
public static class DrivingVehicleTemplates
{
    /// <summary>The driving view's distance the start shots are framed for (the first garage car's).</summary>
    const float StartShotCamDis = 6f;
    /// <summary>How far (metres) and how long (seconds) the driver's view jolts on a knock.</summary>
    const float InsideShakePower = 0.04f, InsideShakeSeconds = 0.5f;
    const float EyeAboveBelt = 0.36f;
    const float EyeTiltUpDegrees = 8.5f;
    const float InteriorFieldOfView = 66f;

    public static List<Template> All(Action<SceneObject, VehicleFitting>? fitRules = null) =>
        DrivingVehicle.Garage.Select(v => For(v, fitRules)).ToList();

    public static Template For(DrivingVehicle vehicle, Action<SceneObject, VehicleFitting>? fitRules = null) =>
        new(vehicle.Name, root => Build(root, vehicle, fitRules));

    static void Build(SceneObject root, DrivingVehicle vehicle, Action<SceneObject, VehicleFitting>? fitRules)
    {
        var shape = vehicle.Shape;
        root.Tag = GameTags.Player;
        vehicle.Recipe().BuildDrivable(root, c => c.StartsWithEngineRunning = false);
        // The root bears the vehicle's name, so it wears the paint the garage stored under that name.
        var paintwork = VehiclePaintwork.Add(root.Find(CarParts.Body)!, vehicle);
        root.Add<GamePlay_Material>(g =>
        {
            g.BodyColors_Array = vehicle.PaintMaterials;
            g.bodyParts = [paintwork];
        });
        root.Add<AudioSource>(s => { s.Clip = Sounds.Get(SoundId.ReverseBeep); s.Loop = true; });

        float halfLength = shape.Length / 2f;
        root.AddChild(VehicleParts.GuidingArrowStartPos).At(0f, 0.1f, halfLength);
        // The wide shots keep the car beside the start button, under the level card, with the way ahead beside it;
        // the tall one looks down at the car's nose, so the car sits above the level card and the start button. A
        // bigger vehicle's shots stand as much further off as its driving view.
        float k = vehicle.CameraDistance / StartShotCamDis;
        AddStartShot(root, VehicleParts.StartCamPos, new Vector3(3.5f * k, 2.6f * k, -halfLength - 7.5f * k), new Vector3(3.5f * k, 0.7f, halfLength + 6f));
        AddStartShot(root, VehicleParts.StartCamPosRoad, new Vector3(-4f * k, 3f * k, -halfLength - 7.5f * k), new Vector3(-3f * k, 0.4f, halfLength + 10f));
        AddStartShot(root, VehicleParts.StartCamPosTall, new Vector3(0f, 2.8f * k, -halfLength - 8.5f * k), new Vector3(0f, shape.BeltHeight, halfLength));
        var insideCam = AddInsideCamera(root, shape);

        fitRules?.Invoke(root, new VehicleFitting(vehicle, insideCam, vehicle.CameraHeight, vehicle.CameraDistance));
    }

    static void AddStartShot(SceneObject root, string name, Vector3 at, Vector3 lookAt) =>
        root.AddChild(name).At(at).Transform.LocalRotation = Rotations.LookRotation(lookAt - at, Vector3.UnitY);

    /// <summary>
    /// The driver's eye, a little left of centre, with the cabin around it; hidden until the interior view is chosen.
    /// It sits high and looks a little up the road, so the dashboard, wheel and bonnet keep to the bottom quarter of the
    /// view and the road fills the rest.
    /// </summary>
    static SceneObject AddInsideCamera(SceneObject root, CarShape shape)
    {
        var eye = root.AddChild(VehicleParts.InsideCamera).At(-shape.Width * 0.2f, shape.BeltHeight + EyeAboveBelt, 0.15f)
            .Turned(-EyeTiltUpDegrees, 0f, 0f);
        eye.Add<Camera>(c => c.FieldOfView = InteriorFieldOfView);
        // A knock jolts the driver's view as the outside view's shake does.
        eye.Add<CameraShake>(s =>
        {
            s.power = InsideShakePower;
            s.duration = InsideShakeSeconds;
        });
        eye.Add<AudioListener>();
        ParticlePresets.Confetti(eye.AddChild(VehicleParts.Confetti).At(0f, 0.4f, 3f));
        CabinInterior.Build(eye, shape, carCentreX: shape.Width * 0.2f, eyeTiltUpDegrees: EyeTiltUpDegrees);
        eye.SetActive(false);
        return eye;
    }
}
