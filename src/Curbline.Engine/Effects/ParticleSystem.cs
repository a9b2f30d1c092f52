using System.Numerics;
using Curbline.Engine.Animation;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;

namespace Curbline.Engine.Effects;

public enum SimulationSpace
{
    /// <summary>Particles stay where they were born when the emitter moves: trails, smoke, exhaust.</summary>
    World,
    /// <summary>Particles ride along with the emitter.</summary>
    Local,
}

/// <summary>
/// Emits and simulates particles in the animation phase: a steady rate and timed bursts per cycle of
/// <see cref="Duration"/> seconds, each particle with a random lifetime, speed, size, colour and spin.
/// The same <see cref="Seed"/> and frames give the same particles. Read <see cref="Live"/> to draw them.
/// </summary>
public sealed class ParticleSystem : Behaviour, IAnimated
{
    const float StandardGravity = 9.81f;

    Particle[] particles = [];
    int count;
    // Play seeds it before the first particle is born.
    Random random = null!;
    bool emitting;
    bool playing;
    float cycleTime;
    float emissionDebt;

    public bool PlayOnEnable { get; set; }
    public bool Looping { get; set; } = true;
    /// <summary>Length of one emission cycle in seconds; a system that does not loop emits for one cycle.</summary>
    public float Duration { get; set; } = 5f;
    internal int MaxParticles { get; set; } = 1000;
    internal int Seed { get; set; }
    internal bool UseUnscaledTime { get; set; }
    internal SimulationSpace Space { get; set; } = SimulationSpace.World;

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;
    public List<ParticleBurst> Bursts { get; } = [];
    public EmitterShape Shape { get; set; } = EmitterShape.Point();

    public FloatRange Lifetime { get; set; } = new(1f, 1f);
    public FloatRange StartSpeed { get; set; } = new(1f, 1f);
    public FloatRange StartSize { get; set; } = new(0.1f, 0.1f);
    public ColourRange StartColour { get; set; } = Color.White;
    /// <summary>Start spin in degrees.</summary>
    public FloatRange StartRotation { get; set; } = new(0f, 0f);
    /// <summary>Degrees per second.</summary>
    public FloatRange RotationSpeed { get; set; } = new(0f, 0f);
    /// <summary>Tints the start colour over each particle's life; null keeps it.</summary>
    public ColourGradient? ColourOverLife { get; set; }
    /// <summary>Size at death as a multiple of the start size, reached linearly.</summary>
    public float EndSizeScale { get; set; } = 1f;
    /// <summary>Multiple of standard gravity; negative values make particles rise (smoke).</summary>
    public float GravityScale { get; set; }
    /// <summary>Fraction of speed lost per second.</summary>
    public float Drag { get; set; }

    /// <summary>The live particles in <see cref="Space"/>; transform positions by <see cref="ToWorld"/> to draw them.</summary>
    public ReadOnlySpan<Particle> Live => particles.AsSpan(0, count);

    public int ParticleCount => count;

    /// <summary>Simulation space to world: identity for world-space systems, the emitter's world matrix for local ones.</summary>
    public Matrix4x4 ToWorld => Space == SimulationSpace.World ? Matrix4x4.Identity : Transform.WorldMatrix;

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or until a one-cycle system's last particle dies.</summary>
    public bool IsPlaying => playing;
    /// <summary>True while emitting or while any particle lives (named apart from the behaviour's own IsAlive).</summary>
    internal bool IsEffectAlive => emitting || count > 0;

    /// <summary>Starts emitting from the beginning of a cycle; a system with nothing alive starts afresh from its seed.</summary>
    public void Play()
    {
        if (emitting) return;
        if (!IsEffectAlive) random = World.Random.Stream(Seed);
        playing = true;
        emitting = true;
        cycleTime = 0f;
        emissionDebt = 0f;
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop()
    {
        emitting = false;
        playing = false;
    }

    internal void Clear() => count = 0;

    protected override void OnEnabled()
    {
        World.Animation().Add(this);
        if (PlayOnEnable) Play();
    }

    protected override void OnDisabled() => World.Animation().Remove(this);

    void IAnimated.Advance()
    {
        float delta = UseUnscaledTime ? Time.RealDelta : Time.Delta;
        Simulate(delta);
        if (emitting) Emit(delta);
        if (playing && !emitting && count == 0) playing = false;
    }

    void Simulate(float delta)
    {
        var gravity = -Vector3.UnitY * StandardGravity * GravityScale;
        if (Space == SimulationSpace.Local) gravity = Transform.InverseTransformDirection(gravity);
        float keep = MathF.Max(0f, 1f - Drag * delta);
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += delta;
            if (p.Age >= p.Lifetime)
            {
                // Order does not matter to a billboard renderer, so the last one fills the gap.
                particles[i--] = particles[--count];
                continue;
            }
            p.Velocity = (p.Velocity + gravity * delta) * keep;
            p.Position += p.Velocity * delta;
            p.Rotation += p.Spin * delta;
            Shade(ref p);
        }
    }

    void Shade(ref Particle p)
    {
        float life = p.NormalizedAge;
        p.Size = p.StartSize * (1f + (EndSizeScale - 1f) * life);
        p.Colour = ColourOverLife is { } gradient ? p.StartColour * gradient.Evaluate(life) : p.StartColour;
    }

    void Emit(float delta)
    {
        float from = cycleTime;
        float to = cycleTime + delta;
        emissionDebt += EmissionRate * delta;
        int steady = (int)emissionDebt;
        emissionDebt -= steady;
        Spawn(steady);
        if (to < Duration)
        {
            SpawnBursts(from, to);
            cycleTime = to;
            return;
        }
        SpawnBursts(from, Duration);
        if (!Looping)
        {
            emitting = false;
            return;
        }
        cycleTime = Duration > 0f ? (to - Duration) % Duration : 0f;
        SpawnBursts(0f, cycleTime);
    }

    /// <summary>Bursts timed in [from, to) of the cycle, so a burst at 0 fires on the first frame.</summary>
    void SpawnBursts(float from, float to)
    {
        foreach (var burst in Bursts)
            if (burst.Time >= from && burst.Time < to) Spawn(burst.Count);
    }

    void Spawn(int wanted)
    {
        int room = Math.Max(0, MaxParticles - count);
        int n = Math.Min(wanted, room);
        if (n <= 0) return;
        if (particles.Length < count + n) Array.Resize(ref particles, Math.Min(MaxParticles, Math.Max(16, Math.Max(count + n, particles.Length * 2))));
        for (int i = 0; i < n; i++) particles[count++] = Born();
    }

    Particle Born()
    {
        var (position, direction) = Shape.Sample(random);
        var velocity = direction * StartSpeed.Pick(random);
        if (Space == SimulationSpace.World)
        {
            position = Transform.TransformPoint(position);
            velocity = Transform.TransformDirection(velocity);
        }
        var p = new Particle
        {
            Position = position,
            Velocity = velocity,
            Lifetime = MathF.Max(1e-3f, Lifetime.Pick(random)),
            Rotation = StartRotation.Pick(random),
            StartSize = StartSize.Pick(random),
            StartColour = StartColour.Pick(random),
            Spin = RotationSpeed.Pick(random),
        };
        Shade(ref p);
        return p;
    }
}
