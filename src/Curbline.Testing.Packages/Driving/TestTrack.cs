using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.Physics;
using Curbline.Engine.Scenes;
using Curbline.Packages.Vehicles;

namespace Curbline.Testing.Driving;

/// <summary>
/// A flat proving ground and ready-to-drive cars: what the vehicle tests drive on, and cars laid out by the same
/// <see cref="CarRecipe"/> as every car of the game.
/// </summary>
public static class TestTrack
{
    /// <summary>A square static slab, <paramref name="size"/> metres across, whose top face is at y = 0.</summary>
    public static SceneObject Ground(Scene scene, float size = 600f)
    {
        var ground = scene.CreateObject("Ground").At(0f, -0.5f, 0f).Tagged(VehicleTags.Ground);
        ground.Add<BoxCollider>(b => b.Size = new Vector3(size, 1f, size));
        return ground;
    }

    /// <summary>A car template with <paramref name="tuning"/>'s numbers (a hatchback's by default) and a body around its box.</summary>
    public static Template Car(string name = "Car", CarSpec? tuning = null, CarDressing? dressing = null, Action<CarController>? configure = null)
    {
        var carSpec = tuning ?? CarSpec.Hatchback;
        return new CarRecipe(CarBodySpec.Around(carSpec), dressing ?? new CarDressing(), carSpec).Template(name, configure);
    }

    /// <summary>Instantiates <paramref name="car"/> standing at <paramref name="position"/>, heading <paramref name="headingDegrees"/> about up.</summary>
    public static CarController Spawn(World world, Template car, Vector3 position, float headingDegrees = 0f) =>
        world.Instantiate(car, position, Rotations.Euler(0f, headingDegrees, 0f)).Require<CarController>();
}
