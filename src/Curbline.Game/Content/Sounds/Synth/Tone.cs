namespace Curbline.Game.Content.Sounds.Synth;

/// <summary>
/// One synthesised note: an oscillator through an optional filter, shaped by an envelope. Frequency and cutoff may
/// glide (exponentially) from their start to their end values over the held <see cref="Duration"/>.
/// </summary>
public sealed record Tone(Waveform Wave, double Frequency, double Duration, Envelope Envelope, float Gain = 1f)
{
    public double? FrequencyEnd { get; init; }
    public FilterMode Filter { get; init; } = FilterMode.None;
    public double Cutoff { get; init; } = 2000;
    public double? CutoffEnd { get; init; }
    public double Resonance { get; init; } = 0.707;
    /// <summary>Vibrato depth in semitones and its rate in Hz.</summary>
    public float VibratoDepth { get; init; }
    public float VibratoRate { get; init; } = 5f;
    public uint Seed { get; init; } = 1;

    /// <summary>How long the note sounds, release included.</summary>
    public double Length => Duration + Envelope.Release;
}
