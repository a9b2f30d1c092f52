using Curbline.Game.Content.Sounds.Synth;

namespace Curbline.Game.Content.Sounds;

/// <summary>The car's own signals and the race start beeps.</summary>
public static class SignalSounds
{
    public static float[] Horn()
    {
        // Two slightly discordant reeds, the way a real twin horn sounds.
        var env = new Envelope(0.012, 0.05, 0.85f, 0.06);
        var buffer = new SampleBuffer(0.7);
        foreach (var f in (double[])[415, 522])
            buffer.Add(new Tone(Waveform.Square, f, 0.6, env, 0.5f) { Filter = FilterMode.LowPass, Cutoff = 2200 }, 0);
        return buffer.Samples;
    }

    public static float[] Beep(double frequency, double seconds)
    {
        var tone = new Tone(Waveform.Square, frequency, seconds, new Envelope(0.004, 0.02, 0.8f, 0.03), 0.6f) { Filter = FilterMode.LowPass, Cutoff = frequency * 4 };
        var buffer = new SampleBuffer(tone.Length).Add(tone, 0).Add(tone with { Wave = Waveform.Sine, Filter = FilterMode.None }, 0);
        return buffer.Samples;
    }

    /// <summary>Half a second on, half a second off; the beep ends inside the loop, so it repeats cleanly.</summary>
    public static float[] ReverseBeep()
    {
        var buffer = new SampleBuffer(1.0);
        buffer.Add(new Tone(Waveform.Sine, 1046, 0.42, new Envelope(0.005, 0.02, 0.9f, 0.02)), 0.02);
        buffer.Add(new Tone(Waveform.Square, 1046, 0.42, new Envelope(0.005, 0.02, 0.9f, 0.02), 0.15f) { Filter = FilterMode.LowPass, Cutoff = 3000 }, 0.02);
        return buffer.Samples;
    }

    /// <summary>The relay's tick and tock, 0.4 s apart.</summary>
    public static float[] IndicatorTick()
    {
        var buffer = new SampleBuffer(0.8);
        foreach (var (at, pitch) in new[] { (0.01, 2400.0), (0.41, 1900.0) })
        {
            buffer.Add(new Tone(Waveform.Noise, 0, 0.012, Envelope.Pluck(0.0005, 0.012), 0.8f) { Filter = FilterMode.BandPass, Cutoff = pitch, Resonance = 4 }, at);
            buffer.Add(new Tone(Waveform.Sine, pitch / 2, 0.02, Envelope.Pluck(0.0005, 0.02), 0.4f), at);
        }
        return buffer.Samples;
    }
}
