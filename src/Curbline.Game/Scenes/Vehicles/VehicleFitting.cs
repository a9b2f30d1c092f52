using Curbline.Engine.Core;

namespace Curbline.Game.Scenes.Vehicles;

/// <summary>What a scene's rule component is given when it is fitted to a vehicle: the interior camera and the driving camera's place.</summary>
public sealed record VehicleFitting(DrivingVehicle Vehicle, SceneObject InsideCam, float CamHeight, float CamDis);
