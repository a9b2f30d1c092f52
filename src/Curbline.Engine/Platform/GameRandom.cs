using System.Diagnostics.CodeAnalysis;

namespace Curbline.Engine.Platform;

/// <summary>
/// The game's single random source. Everything random draws from one instance so a seed replays a whole run.
/// A seeded System.Random produces the same sequence on every run and platform.
/// </summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "The one place that makes System.Random streams; everything else draws from here.")]
public sealed class GameRandom
{
    // Value draws one of 2^24 + 1 evenly spaced steps so both 0 and 1 are reachable, which a float can hold exactly.
    const int ValueSteps = 1 << 24;

    readonly Random random;

    public GameRandom(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    /// <summary>A fresh seed from the system; read <see cref="Seed"/> to replay the run.</summary>
    public GameRandom() : this(Random.Shared.Next())
    {
    }

    public int Seed { get; }

    /// <summary>Uniform in [0, 1], both ends included.</summary>
    internal float Value => random.Next(ValueSteps + 1) / (float)ValueSteps;

    /// <summary>Uniform in [min, max); returns min when the two are equal, throws when max is below min.</summary>
    public int Range(int min, int maxExclusive) => random.Next(min, maxExclusive);

    /// <summary>Uniform in [min, max], both ends included; the bounds may come in either order.</summary>
    public float Range(float min, float max)
    {
        var t = Value;
        // This form lands exactly on min at t = 0 and on max at t = 1; the clamp absorbs rounding in between.
        var v = min * (1f - t) + max * t;
        return Math.Clamp(v, Math.Min(min, max), Math.Max(min, max));
    }

    /// <summary>
    /// A stream of its own for what must come out the same on every run whatever the run's seed: the scenery a builder
    /// lays out (start shots and tests stand at its positions) or an effect that replays the same burst. Its draws
    /// depend only on <paramref name="key"/>, and drawing from it never moves the run's own sequence.
    /// </summary>
    public Random Stream(int key) => new(key);

    /// <summary>True with probability p: never for p ≤ 0, always for p ≥ 1.</summary>
    internal bool Chance(float p) => random.NextDouble() < p;
}
