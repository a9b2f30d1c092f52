using Curbline.Engine.Core;
using Curbline.Game.Driving;

namespace Curbline.Game.Scenes.Vehicles;

/// <summary>What a scene's rule component is given when it is fitted to a vehicle: the interior camera and the driving camera's place.</summary>
public sealed record VehicleFitting(DrivingVehicle Vehicle, SceneObject InsideCam, float CamHeight, float CamDis)
{
    /// <summary>The fitting a driving scene hands its vehicle templates: adds <typeparamref name="T"/> with this camera place.</summary>
    public static Action<SceneObject, VehicleFitting> Rules<T>() where T : VehicleRules, new() =>
        (vehicle, fitting) => vehicle.Add<T>(v =>
        {
            v.myInsideCam = fitting.InsideCam;
            v.camHeight = fitting.CamHeight;
            v.camDis = fitting.CamDis;
        });
}
