using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Rendering;
using Curbline.Game.Content.Meshes;

namespace Curbline.Game.Scenes.Vehicles;

/// <summary>A garage vehicle's painted panels, hung on its body apart from the trim so that the paint is their material alone.</summary>
public static class VehiclePaintwork
{
    public const string Name = "Paintwork";

    /// <summary>
    /// Adds the panels under <paramref name="body"/> in the vehicle's own paint; <paramref name="overlays"/> are drawn
    /// over the paint (a reflection's shade), so a new paint keeps them.
    /// </summary>
    public static SceneObject Add(SceneObject body, DrivingVehicle vehicle, params Material[] overlays)
    {
        var panels = body.AddMesh(Name, Meshes.PaintableCar(vehicle.Shape).Paintwork, vehicle.PaintMaterials[0], castsShadow: true);
        panels.Require<MeshRenderer>().Materials.AddRange(overlays);
        return panels;
    }
}
