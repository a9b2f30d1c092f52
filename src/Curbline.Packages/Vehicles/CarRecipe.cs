using System.Numerics;
using Curbline.Engine.Audio;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.Physics;
using Curbline.Engine.Rendering;

namespace Curbline.Packages.Vehicles;

/// <summary>
/// One vehicle's recipe: its body, its look and sound, and how it drives (a hatchback's numbers sized to the body
/// unless <see cref="Tuning"/> gives its own). Every car of a game is laid out by it, so what the tests drive is
/// what the player drives: the root carries the rigid body, body box and <see cref="CarController"/>; its children
/// are the <see cref="CarParts"/>.
/// </summary>
public sealed record CarRecipe(CarBodySpec Body, CarDressing Look, CarSpec? Tuning = null)
{
    /// <summary>Body and wheels share one white material, so the meshes' own colours show.</summary>
    static readonly Material Surface = new("Car");
    static readonly Material LampGlow = Material.Glowing("Indicator", Color.FromHex("#FFA726"), 2f);
    static readonly Vector3 LampSize = new(0.16f, 0.08f, 0.04f);

    /// <summary>A template of the drivable car; <paramref name="fit"/> adds what a game hangs on it (cameras, rules).</summary>
    public Template Template(string name, Action<CarController>? configure = null, Action<SceneObject, CarController>? fit = null) =>
        new(name, root =>
        {
            var car = BuildDrivable(root, configure);
            fit?.Invoke(root, car);
        });

    /// <summary>Lays the drivable car out on <paramref name="root"/>; <paramref name="configure"/> sets the controller up before it first runs.</summary>
    public CarController BuildDrivable(SceneObject root, Action<CarController>? configure = null)
    {
        var tuning = Tuning ?? Body.Fit(CarSpec.Hatchback);
        root.Add<RigidBody>(b => { b.LinearDamping = 0.02f; b.AngularDamping = 0.1f; });
        root.Add<BoxCollider>(b => { b.Size = tuning.BodySize; b.Center = tuning.BodyCentre; });
        AddBody(root);

        var sounds = root.AddChild(CarParts.AudioSources);
        AddSound(sounds, CarParts.EngineSound, Look.EngineSound, spatial: true);
        AddSound(sounds, CarParts.SkidSound, Look.ScreechSound, spatial: true);
        AddSound(sounds, CarParts.IndicatorSound, Look.IndicatorSound, spatial: false);
        AddSound(sounds, CarParts.RoadSound, Look.RoadSound, spatial: true);

        var car = root.Add<CarController>(c =>
        {
            c.Spec = tuning;
            configure?.Invoke(c);
        });
        foreach (var wheel in car.Wheels) wheel.Visual = AddWheel(root, wheel.Name, wheel.Mount, castsShadow: true);
        var lamps = AddIndicatorLamps(root);
        for (int i = 0; i < lamps.Count; i++) (i % 2 == 0 ? car.Indicators.LeftLamps : car.Indicators.RightLamps).Add(lamps[i]);
        return car;
    }

    /// <summary>The car standing still without physics: its body and four wheels on the ground.</summary>
    public void BuildStanding(SceneObject root)
    {
        AddBody(root);
        var resting = Body.RestingWheels;
        for (int i = 0; i < resting.Count; i++) AddWheel(root, CarWheel.Names[i], resting[i], castsShadow: false);
    }

    /// <summary>
    /// A parked car: standing, and solid as one box from under the sills to the roof, so it is never pushed. Its four
    /// indicator lamps, dark, are handed back for a scene that flashes them.
    /// </summary>
    public IReadOnlyList<SceneObject> BuildParked(SceneObject root)
    {
        var (size, centre) = Body.SolidBox;
        root.Add<BoxCollider>(b => { b.Size = size; b.Center = centre; });
        BuildStanding(root);
        return AddIndicatorLamps(root);
    }

    void AddBody(SceneObject root)
    {
        var body = root.AddChild(CarParts.Body);
        if (Look.Body != null) body.Add<MeshRenderer>(r => Dress(r, Look.Body, castsShadow: true));
    }

    SceneObject AddWheel(SceneObject root, string name, Vector3 at, bool castsShadow)
    {
        var visual = root.AddChild(CarParts.Wheel(name)).At(at);
        if (Look.Wheel != null) visual.Add<MeshRenderer>(r => Dress(r, Look.Wheel, castsShadow));
        return visual;
    }

    static void AddSound(SceneObject sounds, string path, AudioClip? clip, bool spatial) =>
        sounds.AddChild(path[(path.LastIndexOf('/') + 1)..]).With<AudioSource>(s =>
        {
            s.Clip = clip;
            s.Loop = true;
            if (spatial) s.SpatialBlend = 1f;
        });

    /// <summary>The four indicator lamps at the body's corners, front left first, all dark.</summary>
    List<SceneObject> AddIndicatorLamps(SceneObject root)
    {
        var c = Body.LampCorner;
        Vector3[] corners = [c, c with { X = -c.X }, c with { Z = -c.Z }, new(-c.X, c.Y, -c.Z)];
        var lamps = new List<SceneObject>(corners.Length);
        for (int i = 0; i < corners.Length; i++)
        {
            var lamp = root.AddChild(CarParts.IndicatorLamps[i]).At(corners[i]).Sized(LampSize.X, LampSize.Y, LampSize.Z);
            if (Look.IndicatorLamp != null) lamp.Add<MeshRenderer>(r => { r.Mesh = Look.IndicatorLamp; r.Material = LampGlow; });
            lamp.SetActive(false);
            lamps.Add(lamp);
        }
        return lamps;
    }

    static void Dress(MeshRenderer renderer, Engine.Graphics.Mesh mesh, bool castsShadow)
    {
        renderer.Mesh = mesh;
        renderer.Material = Surface;
        renderer.CastsShadow = castsShadow;
    }
}
