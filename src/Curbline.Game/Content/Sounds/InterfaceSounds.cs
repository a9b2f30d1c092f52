/*
 * Synthesises short interface sounds. Each method sizes a buffer, adds tones at offsets in seconds
 * and returns the raw samples. The buffer is a little longer than the last tone, so raise its
 * length when tones are moved later or made longer.
 */
using Curbline.Game.Content.Sounds.Synth;

namespace Curbline.Game.Content.Sounds;

/// <summary>Button, panel and reward sounds: short, bright, never harsh.</summary>
public static class InterfaceSounds
{
    public static float[] Click()
    {
        var buffer = new SampleBuffer(0.06);
        buffer.Add(new Tone(Waveform.Sine, 1500, 0.03, Envelope.Pluck(0.001, 0.03)) { FrequencyEnd = 900 }, 0);
        buffer.Add(new Tone(Waveform.Noise, 0, 0.008, Envelope.Pluck(0.0005, 0.008), 0.5f) { Filter = FilterMode.HighPass, Cutoff = 3000 }, 0);
        return buffer.Samples;
    }

    /// <summary>Air rushing past: noise through a band that sweeps up and back down, swelling in the middle.</summary>
    public static float[] Whoosh(double seconds)
    {
        // Peaks at 45% of the length, the moment the second layer enters, so the swell passes from
        // one to the other.
        var rise = new Envelope(seconds * 0.45, seconds * 0.55, 0f, 0.01);
        var buffer = new SampleBuffer(seconds + 0.02);
        buffer.Add(new Tone(Waveform.Noise, 0, seconds * 0.5, rise) { Filter = FilterMode.BandPass, Cutoff = 350, CutoffEnd = 2800, Resonance = 1.4, Seed = 11 }, 0);
        // Starts almost at full level, at the 2800 cutoff the first layer climbs to, and sweeps
        // down to 500. It ends at about 95% of the length.
        buffer.Add(new Tone(Waveform.Noise, 0, seconds * 0.5, rise with { Attack = 0.001, Decay = seconds * 0.5 }, 0.8f) { Filter = FilterMode.BandPass, Cutoff = 2800, CutoffEnd = 500, Resonance = 1.4, Seed = 12 }, seconds * 0.45);
        return buffer.Samples;
    }

    public static float[] PanelOpen()
    {
        var buffer = new SampleBuffer(0.3);
        buffer.Add(new Tone(Waveform.Triangle, 520, 0.16, new Envelope(0.005, 0.12, 0.2f, 0.08)) { FrequencyEnd = 880 }, 0);
        buffer.Add(new Tone(Waveform.Noise, 0, 0.14, new Envelope(0.04, 0.1, 0f, 0.02), 0.35f) { Filter = FilterMode.BandPass, Cutoff = 900, CutoffEnd = 3500, Seed = 5 }, 0);
        return buffer.Samples;
    }

    public static float[] CoinTick()
    {
        var buffer = new SampleBuffer(0.2);
        buffer.Add(new Tone(Waveform.Square, 1976, 0.05, Envelope.Pluck(0.001, 0.05), 0.4f) { Filter = FilterMode.LowPass, Cutoff = 6000 }, 0);
        // Enters 5 milliseconds before the first note's hold ends, so the two run together without
        // a gap.
        buffer.Add(new Tone(Waveform.Square, 2637, 0.12, Envelope.Pluck(0.001, 0.12), 0.4f) { Filter = FilterMode.LowPass, Cutoff = 7000 }, 0.045);
        return buffer.Samples;
    }

    /// <summary>A rising major arpeggio with a shimmer on top.</summary>
    public static float[] CollectChime()
    {
        var buffer = new SampleBuffer(0.9);
        double[] notes = [1046.5, 1318.5, 1568.0, 2093.0];
        for (int i = 0; i < notes.Length; i++)
        {
            // Notes start 70 milliseconds apart but last half a second, so they pile up into a
            // chord. The last starts at 0.21 and has faded before 0.9.
            double at = i * 0.07;
            buffer.Add(new Tone(Waveform.Triangle, notes[i], 0.5, Envelope.Pluck(0.002, 0.5), 0.6f), at);
            buffer.Add(new Tone(Waveform.Sine, notes[i] * 2, 0.3, Envelope.Pluck(0.002, 0.3), 0.25f), at);
        }
        return buffer.Samples;
    }
}
