using Curbline.Engine.Core;

namespace Curbline.Game.Driving;

/// <summary>
/// The named children the driving scenes hang on each vehicle, beside the car's own <see cref="Packages.Vehicles.CarParts"/>,
/// and how the level manager finds them.
/// </summary>
public static class VehicleParts
{
    /// <summary>The start shot in a parking lot: behind and to the right, looking straight ahead, so the car sits left of the start button.</summary>
    public const string StartCamPos = "StartCamPos";
    /// <summary>The start shot on a town road, where the car keeps to the right lane: behind and to the left over the road, so the car sits right of the start button with the road ahead beside it.</summary>
    public const string StartCamPosRoad = "StartCamPosRoad";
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
