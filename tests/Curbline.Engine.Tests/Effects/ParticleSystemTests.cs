/*
 * Simulates particle systems in a small World and checks emission, lifetime, repeatability,
 * simulation space and the ready-made presets. Emitter creates the object and applies a test's
 * settings as the component is added; the test then calls Play and steps the world. OneBurst
 * supplies a common base, which several tests adjust afterwards. Random ranges are tested through
 * bounds or a fixed seed, never through guessed positions.
 */
using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Effects;

namespace Curbline.Engine.Tests.Effects;

public class ParticleSystemTests
{
    static (World world, SceneObject emitter, ParticleSystem system) Emitter(Action<ParticleSystem> configure)
    {
        var world = new World();
        var emitter = world.Scenes.Active.CreateObject("Emitter");
        var system = emitter.Add(configure);
        return (world, emitter, system);
    }

    /// <summary>
    /// Turns off the steady rate and looping, leaving one burst at time 0 as the only source of
    /// particles. Call it first and override after it, since it overwrites these settings.
    /// </summary>
    static void OneBurst(ParticleSystem p, int count)
    {
        p.Looping = false;
        p.Duration = 1f;
        p.EmissionRate = 0f;
        p.Bursts.Add(new ParticleBurst(0f, count));
        p.Lifetime = new(0.5f, 1f);
        p.StartSpeed = new(1f, 3f);
        p.Shape = EmitterShape.Sphere(1f);
    }

    [Fact]
    public void A_burst_gives_that_many_particles_and_they_all_die_within_their_lifetime()
    {
        var (world, _, system) = Emitter(p => OneBurst(p, 40));
        system.Play();

        world.Step(1 / 60f);
        Assert.Equal(40, system.ParticleCount);
        Assert.True(system.IsPlaying);

        // Passes both the one-second duration and the longest lifetime of 1 s, so emission and
        // particles are both over.
        world.RunFor(1.1);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsEffectAlive);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void Stop_ends_emission_but_lets_live_particles_finish()
    {
        var (world, _, system) = Emitter(p => { p.EmissionRate = 60f; p.Lifetime = new(1f, 1f); });
        system.Play();
        world.RunFor(0.5);
        int live = system.ParticleCount;
        // 60 per second for 0.5 s is about 30, and none has reached its 1 s lifetime yet.
        Assert.InRange(live, 25, 35);

        system.Stop();
        world.RunFor(0.2);
        Assert.InRange(system.ParticleCount, 1, live);
        Assert.False(system.IsPlaying);
        // IsPlaying follows emission, while IsEffectAlive stays true as long as particles remain.
        Assert.True(system.IsEffectAlive);

        // The last particle was born before Stop, so 1.2 s later every one has passed its 1 s
        // lifetime.
        world.RunFor(1.0);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles_and_another_seed_does_not()
    {
        // Builds a new world on each call, so equal results come from the seed and not from shared
        // state.
        Vector3[] Run(int seed)
        {
            var (world, _, system) = Emitter(p => { OneBurst(p, 20); p.Seed = seed; });
            system.Play();
            world.Run(10);
            return system.Live.ToArray().Select(p => p.Position).ToArray();
        }

        Assert.Equal(Run(7), Run(7));
        Assert.NotEqual(Run(7), Run(8));
    }

    [Fact]
    public void A_looping_burst_fires_once_per_cycle_and_max_particles_caps_the_total()
    {
        var (world, _, system) = Emitter(p =>
        {
            p.Duration = 0.5f;
            p.EmissionRate = 0f;
            p.Bursts.Add(new ParticleBurst(0f, 5));
            p.Lifetime = new(10f, 10f);
        });
        system.Play();
        world.RunFor(1.2);
        // Bursts fall at 0, 0.5 and 1.0 s, giving 3 * 5 = 15; the 10 s lifetime keeps any from
        // dying.
        Assert.Equal(15, system.ParticleCount);

        system.MaxParticles = 18;
        world.RunFor(1.0);
        // Two more bursts would make 25, but the cap admits only three of the next five.
        Assert.Equal(18, system.ParticleCount);
    }

    [Theory]
    [InlineData(SimulationSpace.World, 0f)]
    [InlineData(SimulationSpace.Local, 5f)]
    public void World_space_particles_stay_behind_a_moving_emitter_and_local_ones_ride_along(SimulationSpace space, float expectedShift)
    {
        // With no speed and a point shape the particle does not move by itself, so any shift comes
        // from the emitter.
        var (world, emitter, system) = Emitter(p => { OneBurst(p, 1); p.StartSpeed = 0f; p.Shape = EmitterShape.Point(); p.Space = space; });
        system.Play();
        world.Step(1 / 60f);
        // Reads ToWorld on each call, so the emitter's current position is taken into account for
        // local particles.
        Vector3 WorldPosition() => Vector3.Transform(system.Live[0].Position, system.ToWorld);
        var before = WorldPosition();

        emitter.Transform.Position = new Vector3(5, 0, 0);
        world.Step(1 / 60f);

        Assert.Equal(expectedShift, WorldPosition().X - before.X, 4);
    }

    [Fact]
    public void Gravity_pulls_and_colour_over_life_fades()
    {
        var (world, _, system) = Emitter(p =>
        {
            OneBurst(p, 1);
            p.StartSpeed = 0f;
            p.Lifetime = new(1f, 1f);
            p.GravityScale = 1f;
            p.ColourOverLife = ColourGradient.FadeOut(holdUntil: 0f);
        });
        system.Play();
        world.RunFor(0.5);

        var p = system.Live[0];
        // Half a second at Earth gravity gives about -4.9; the looser bound allows for frame
        // rounding.
        Assert.True(p.Velocity.Y < -4f, $"velocity {p.Velocity}");
        // The fade starts at once, so halfway through a 1 s life the alpha is about 0.5.
        Assert.InRange(p.Colour.A, 0.45f, 0.55f);
    }

    [Theory]
    [InlineData("Confetti")]
    [InlineData("Smoke")]
    [InlineData("Fireworks")]
    [InlineData("Sparks")]
    [InlineData("Exhaust")]
    public void Each_preset_emits_visible_particles(string preset)
    {
        var world = new World();
        var target = world.Scenes.Active.CreateObject(preset);
        Func<SceneObject, ParticleSystem> make = preset switch
        {
            "Confetti" => ParticlePresets.Confetti,
            "Smoke" => ParticlePresets.Smoke,
            "Fireworks" => ParticlePresets.Fireworks,
            "Sparks" => ParticlePresets.Sparks,
            _ => ParticlePresets.Exhaust,
        };
        var system = make(target);
        system.Play();
        world.RunFor(0.2);

        // Needed before the loop, which would pass without checking anything if there were no
        // particles.
        Assert.True(system.ParticleCount > 0);
        foreach (var p in system.Live)
        {
            Assert.True(p.Size > 0f && p.Colour.A > 0f, $"{preset} has an invisible particle");
            // A NaN or infinity in any coordinate makes the sum non-finite, so one test covers all
            // three.
            Assert.True(float.IsFinite(p.Position.X + p.Position.Y + p.Position.Z));
        }
    }
}
