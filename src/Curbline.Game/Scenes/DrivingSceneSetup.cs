using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Rendering;
using Curbline.Game.Driving;
using Curbline.Game.Scenes.Vehicles;

namespace Curbline.Game.Scenes;

/// <summary>What a driving scene brings to the parts both driving scenes share.</summary>
public sealed record DrivingSceneSetup
{
    /// <summary>True in "GamePlayParking", false in "GamePlay".</summary>
    public required bool IsParkingMode { get; init; }

    /// <summary>Level layouts by level index; each has a child "VehiclePos".</summary>
    public List<Template> Levels { get; init; } = [];

    /// <summary>Intro timelines by level index (driving school); each has "Canvas/Skip".</summary>
    public List<Template> Playables { get; init; } = [];

    /// <summary>Adds the scene's rule component to each vehicle template as it is built.</summary>
    public Action<SceneObject, VehicleFitting>? FitRules { get; init; }

    /// <summary>The parking lot's floor, whose last material is drawn from <see cref="FloorMats"/>.</summary>
    public SceneObject? ParkingFloor { get; init; }

    public List<Material> FloorMats { get; init; } = [];

    /// <summary>The card each level opens with, by level index; none in free drive.</summary>
    public Func<int, LevelBrief?>? Briefs { get; init; }
}
