namespace Curbline.Game.Content.Sounds.Synth;

/// <summary>Attack-decay-sustain-release loudness curve, times in seconds.</summary>
public readonly record struct Envelope(double Attack, double Decay, float Sustain, double Release)
{
    /// <summary>A hit that rises in <paramref name="attack"/> and dies away over <paramref name="decay"/>.</summary>
    public static Envelope Pluck(double attack, double decay) => new(attack, decay, 0f, 0.005);

    public static Envelope Pad(double attack, double release) => new(attack, 0, 1f, release);

    /// <summary>Level at time t after note-on for a note held for <paramref name="held"/> seconds.</summary>
    public float Level(double t, double held)
    {
        if (t < 0) return 0;
        if (t <= held) return Rising(t);
        double intoRelease = t - held;
        return intoRelease >= Release ? 0 : (float)(Rising(held) * (1 - intoRelease / Release));
    }

    float Rising(double t)
    {
        if (t < Attack) return (float)(t / Attack);
        t -= Attack;
        if (t < Decay) return (float)(1 - (1 - Sustain) * (t / Decay));
        return Sustain;
    }
}
