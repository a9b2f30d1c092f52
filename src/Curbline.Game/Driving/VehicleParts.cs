using Curbline.Engine.Core;

namespace Curbline.Game.Driving;

/// <summary>
/// The named children the driving scenes hang on each vehicle, beside the car's own <see cref="Packages.Vehicles.CarParts"/>,
/// and how the level manager finds them.
/// </summary>
public static class VehicleParts
{
    public const string StartCamPos = "StartCamPos";
    /// <summary>The start shot for a window taller than wide: straight behind on the car's centre line and further back, so its narrow view holds the whole car in the middle.</summary>
    public const string StartCamPosTall = "StartCamPosTall";
    public const string GuidingArrowStartPos = "GuidingArrowStartPos";
    /// <summary>The interior camera; its child 0 is <see cref="Confetti"/>.</summary>
    public const string InsideCamera = "Inside Camera";
    /// <summary>The cabin's steering wheel, which the car turns as it steers.</summary>
    public const string SteeringWheel = InsideCamera + "/Cabin/Steering Column/Steering Wheel";
    /// <summary>The confetti seen through the windscreen when a checkpoint is passed in the interior view.</summary>
    public const string Confetti = "Confetti";

    public static SceneObject? InsideCam(SceneObject? vehicle) => vehicle?.Find(InsideCamera);
}
