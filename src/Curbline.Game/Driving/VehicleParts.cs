using Curbline.Engine.Core;

namespace Curbline.Game.Driving;

/// <summary>The named children every driving-scene vehicle carries, and how the level manager finds them.</summary>
public static class VehicleParts
{
    public const string StartCamPos = "StartCamPos";
    public const string GuidingArrowStartPos = "GuidingArrowStartPos";
    public const string IndicatorSound = "All Audio Sources/Indicator Sound AudioSource";
    /// <summary>The interior camera; its child 0 carries the interior confetti.</summary>
    public const string InsideCamera = "Inside Camera";

    public static SceneObject? InsideCam(SceneObject? vehicle) => vehicle?.Find(InsideCamera);
}
