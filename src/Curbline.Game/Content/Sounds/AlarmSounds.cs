using Curbline.Game.Content.Sounds.Synth;

namespace Curbline.Game.Content.Sounds;

/// <summary>
/// Three car alarms that loop. Each note dies away inside its loop, so the last sample runs into the first
/// without a click.
/// </summary>
public static class AlarmSounds
{
    static readonly Envelope Held = new(0.008, 0.01, 1f, 0.012);

    /// <summary>Two tones alternating every quarter second.</summary>
    public static float[] Wail()
    {
        var buffer = new SampleBuffer(1.0);
        for (int k = 0; k < 4; k++)
            buffer.Add(Siren(k % 2 == 0 ? 880 : 660, 0.23), k * 0.25);
        return buffer.Samples;
    }

    /// <summary>A pitch that climbs twice a second.</summary>
    public static float[] Whoop()
    {
        var buffer = new SampleBuffer(1.0);
        for (int k = 0; k < 2; k++)
            buffer.Add(Siren(500, 0.47) with { FrequencyEnd = 1300 }, k * 0.5);
        return buffer.Samples;
    }

    /// <summary>Fast high pulses.</summary>
    public static float[] Pulse()
    {
        var buffer = new SampleBuffer(0.8);
        for (int k = 0; k < 4; k++)
            buffer.Add(Siren(1200, 0.08), k * 0.2);
        return buffer.Samples;
    }

    static Tone Siren(double frequency, double seconds) =>
        new(Waveform.Square, frequency, seconds - Held.Release, Held, 0.6f) { Filter = FilterMode.LowPass, Cutoff = 3500 };
}
