using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;

namespace Curbline.Engine.Effects;

/// <summary>Ready-made effects, each added to an object and tuned for the game's metre scale; adjust the result freely.</summary>
public static class ParticlePresets
{
    static readonly Color[] PaintColours =
        [Color.FromHex("#D7263D"), Color.FromHex("#1B76D1"), Color.FromHex("#F6C445"), Color.FromHex("#2BA84A"), Color.FromHex("#F2782B"), Color.FromHex("#FF4FD8")];

    /// <summary>
    /// A one-off shower of spinning paper in the car paints, thrown up and fluttering where it was thrown. It keeps to
    /// its emitter's frame, so one hung on a moving view stays in the view's sky instead of the view driving through it.
    /// </summary>
    public static ParticleSystem Confetti(SceneObject target) => target.Add<ParticleSystem>(p =>
    {
        p.Looping = false;
        p.Duration = 1f;
        p.EmissionRate = 0f;
        p.Space = SimulationSpace.Local;
        p.Bursts.Add(new ParticleBurst(0f, 120));
        p.Shape = EmitterShape.Cone(40f, 0.6f);
        p.Lifetime = new(1.6f, 2.2f);
        p.StartSpeed = new(4f, 7f);
        p.StartSize = new(0.08f, 0.14f);
        p.StartColour = ColourRange.OneOf(PaintColours);
        p.StartRotation = new(0f, 360f);
        p.RotationSpeed = new(-360f, 360f);
        // Light and draggy: paper that hangs in the air rather than falling back through the view.
        p.GravityScale = 0.15f;
        p.Drag = 1.2f;
        p.ColourOverLife = ColourGradient.FadeOut(0.7f);
    });

    /// <summary>A slow, rising, widening grey plume that keeps going.</summary>
    internal static ParticleSystem Smoke(SceneObject target) => target.Add<ParticleSystem>(p =>
    {
        p.EmissionRate = 12f;
        p.Shape = EmitterShape.Sphere(0.2f);
        p.Lifetime = new(2f, 3f);
        p.StartSpeed = new(0.3f, 0.7f);
        p.StartSize = new(0.4f, 0.7f);
        p.EndSizeScale = 2.5f;
        p.StartColour = ColourRange.Between(Color.FromHex("#9E9E9E", 0.5f), Color.FromHex("#C8C8C8", 0.5f));
        p.StartRotation = new(0f, 360f);
        p.RotationSpeed = new(-30f, 30f);
        p.GravityScale = -0.05f;
        p.Drag = 0.3f;
        p.ColourOverLife = ColourGradient.FadeOut(0.3f);
    });

    /// <summary>One shell bursting into a bright ball of falling stars, in the night accents.</summary>
    public static ParticleSystem Fireworks(SceneObject target) => target.Add<ParticleSystem>(p =>
    {
        p.Looping = false;
        p.Duration = 1f;
        p.EmissionRate = 0f;
        p.Bursts.Add(new ParticleBurst(0f, 160));
        p.Shape = EmitterShape.Sphere(0.1f);
        p.Lifetime = new(1.2f, 1.8f);
        p.StartSpeed = new(7f, 9f);
        p.StartSize = new(0.12f, 0.2f);
        p.StartColour = ColourRange.OneOf(Color.FromHex("#FFC878"), Color.FromHex("#2EE59D"), Color.FromHex("#FF4FD8"), Color.FromHex("#3EE6FF"));
        p.GravityScale = 0.4f;
        p.Drag = 1.2f;
        p.EndSizeScale = 0.4f;
        p.ColourOverLife = ColourGradient.FadeOut(0.5f);
    });

    /// <summary>A quick spray of small hot points, for a scrape or a hit.</summary>
    internal static ParticleSystem Sparks(SceneObject target) => target.Add<ParticleSystem>(p =>
    {
        p.Looping = false;
        p.Duration = 0.2f;
        p.EmissionRate = 0f;
        p.Bursts.Add(new ParticleBurst(0f, 30));
        p.Shape = EmitterShape.Cone(35f, 0.05f);
        p.Lifetime = new(0.3f, 0.6f);
        p.StartSpeed = new(4f, 8f);
        p.StartSize = new(0.03f, 0.06f);
        p.StartColour = ColourRange.Between(Color.FromHex("#FFC878"), Color.FromHex("#FFF2C0"));
        p.GravityScale = 1f;
        p.EndSizeScale = 0.3f;
        p.ColourOverLife = new ColourGradient((0f, Color.White), (1f, Color.FromHex("#F2782B", 0f)));
    });

    /// <summary>Thin puffs left behind a moving car, blown out backwards (−Z) from the tailpipe.</summary>
    public static ParticleSystem Exhaust(SceneObject target) => target.Add<ParticleSystem>(p =>
    {
        p.EmissionRate = 30f;
        p.Shape = EmitterShape.Cone(10f, 0.03f, -Vector3.UnitZ);
        p.Lifetime = new(0.6f, 1f);
        p.StartSpeed = new(1f, 2f);
        p.StartSize = new(0.08f, 0.15f);
        p.EndSizeScale = 3f;
        p.StartColour = Color.FromHex("#9E9E9E", 0.35f);
        p.GravityScale = -0.05f;
        p.Drag = 1.5f;
        p.ColourOverLife = ColourGradient.FadeOut(0.2f);
    });
}
