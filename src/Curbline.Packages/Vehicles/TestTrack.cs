using System.Numerics;
using Curbline.Engine.Audio;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.Physics;
using Curbline.Engine.Rendering;
using Curbline.Engine.Scenes;

namespace Curbline.Packages.Vehicles;

/// <summary>
/// A flat proving ground and ready-to-drive cars: what the vehicle tests drive on, and a quick start for any scene
/// that needs a car with its rigid body, collider, wheels, lamps and sound sources laid out as the controller expects.
/// </summary>
public static class TestTrack
{
    public const string GroundTag = "Ground";
    static readonly Material WhiteMaterial = Material.Coloured("Vehicle", Color.White);
    static readonly Material LampMaterial = Material.Glowing("Indicator", Color.FromHex("#FFA726"), 2f);

    /// <summary>A square static slab, <paramref name="size"/> metres across, whose top face is at y = 0.</summary>
    public static SceneObject Ground(Scene scene, float size = 600f)
    {
        var ground = scene.CreateObject("Ground").At(0f, -0.5f, 0f).Tagged(GroundTag);
        ground.Add<BoxCollider>(b => b.Size = new Vector3(size, 1f, size));
        return ground;
    }

    /// <summary>A car template: its root carries the rigid body, body collider and <see cref="CarController"/>.</summary>
    public static Template Car(string name = "Car", CarSpec? tuning = null, CarDressing? dressing = null, Action<CarController>? configure = null)
    {
        var carSpec = tuning ?? CarSpec.Hatchback;
        var look = dressing ?? new CarDressing();
        return new Template(name, root => Build(root, carSpec, look, configure));
    }

    /// <summary>Instantiates <paramref name="car"/> standing at <paramref name="position"/>, heading <paramref name="headingDegrees"/> about up.</summary>
    public static CarController Spawn(World world, Template car, Vector3 position, float headingDegrees = 0f) =>
        world.Instantiate(car, position, Rotations.Euler(0f, headingDegrees, 0f)).Require<CarController>();

    static void Build(SceneObject root, CarSpec carSpec, CarDressing look, Action<CarController>? configure)
    {
        root.Add<RigidBody>(b => { b.LinearDamping = 0.02f; b.AngularDamping = 0.1f; });
        root.Add<BoxCollider>(b => { b.Size = carSpec.BodySize; b.Center = carSpec.BodyCentre; });
        if (look.Body != null) root.AddChild("Body").With<MeshRenderer>(r => Dress(r, look.Body));

        var sounds = root.AddChild(CarController.AudioSourcesPath);
        sounds.AddChild("Engine Sound AudioSource").With<AudioSource>(s => { s.Clip = look.EngineSound; s.Loop = true; s.SpatialBlend = 1f; });
        sounds.AddChild("Skid Sound AudioSource").With<AudioSource>(s => { s.Clip = look.ScreechSound; s.Loop = true; s.SpatialBlend = 1f; });
        sounds.AddChild("Indicator Sound AudioSource").With<AudioSource>(s => { s.Clip = look.IndicatorSound; s.Loop = true; });

        var car = root.Add<CarController>(c =>
        {
            c.Spec = carSpec;
            configure?.Invoke(c);
        });
        foreach (var wheel in car.Wheels)
        {
            var visual = root.AddChild($"Wheel {wheel.Name}").At(wheel.Mount);
            if (look.Wheel != null) visual.Add<MeshRenderer>(r => Dress(r, look.Wheel));
            wheel.Visual = visual;
        }
        float x = carSpec.BodySize.X / 2f - 0.1f, y = carSpec.BodyCentre.Y, z = carSpec.BodySize.Z / 2f;
        foreach (var (label, at, left) in new[] { ("FL", new Vector3(-x, y, z), true), ("FR", new Vector3(x, y, z), false), ("RL", new Vector3(-x, y, -z), true), ("RR", new Vector3(x, y, -z), false) })
        {
            var lamp = root.AddChild($"Indicator {label}").At(at).Sized(0.16f, 0.08f, 0.04f);
            if (look.IndicatorLamp != null) lamp.Add<MeshRenderer>(r => { r.Mesh = look.IndicatorLamp; r.Material = LampMaterial; });
            lamp.SetActive(false);
            (left ? car.Indicators.LeftLamps : car.Indicators.RightLamps).Add(lamp);
        }
    }

    static void Dress(MeshRenderer renderer, Engine.Graphics.Mesh mesh)
    {
        renderer.Mesh = mesh;
        renderer.Material = WhiteMaterial;
        renderer.CastsShadow = true;
    }
}
