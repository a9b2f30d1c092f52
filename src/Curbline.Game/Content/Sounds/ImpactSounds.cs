using Curbline.Game.Content.Sounds.Synth;

namespace Curbline.Game.Content.Sounds;

/// <summary>Metal on metal while scraping a wall, the nitro burst, and the soft knock of a puzzle car against another.</summary>
public static class ImpactSounds
{
    const double CrashSeconds = 1.0;
    const double CrashFade = 0.12;

    /// <summary>Grinding noise with ringing, inharmonic panels; loops while the car keeps scraping.</summary>
    public static float[] CrashLoop()
    {
        var buffer = new SampleBuffer(CrashSeconds + CrashFade);
        var random = new NoiseSource(41);
        buffer.Add(new Tone(Waveform.Noise, 0, CrashSeconds + CrashFade, Envelope.Pad(0.001, 0.001), 0.6f) { Filter = FilterMode.LowPass, Cutoff = 1800, Seed = 42 }, 0);
        for (int k = 0; k < 14; k++)
        {
            double at = k * (CrashSeconds / 14) + random.NextUnit() * 0.03;
            double ring = 260 + random.NextUnit() * 900;
            buffer.Add(new Tone(Waveform.Noise, 0, 0.03, Envelope.Pluck(0.001, 0.06), 0.9f) { Filter = FilterMode.BandPass, Cutoff = 2500, Seed = (uint)(200 + k) }, at);
            buffer.Add(new Tone(Waveform.Triangle, ring, 0.12, Envelope.Pluck(0.001, 0.12), 0.35f) { FrequencyEnd = ring * 0.93 }, at);
            buffer.Add(new Tone(Waveform.Sine, ring * 2.76, 0.08, Envelope.Pluck(0.001, 0.08), 0.2f), at);
        }
        return buffer.Crossfade(CrashSeconds, CrashFade);
    }

    public static float[] Nitro()
    {
        var buffer = new SampleBuffer(1.4);
        buffer.Add(new Tone(Waveform.Noise, 0, 1.0, new Envelope(0.02, 0.3, 0.6f, 0.35)) { Filter = FilterMode.BandPass, Cutoff = 600, CutoffEnd = 4500, Resonance = 1.2, Seed = 51 }, 0);
        buffer.Add(new Tone(Waveform.Saw, 70, 1.0, new Envelope(0.03, 0.4, 0.5f, 0.3), 0.5f) { FrequencyEnd = 140, Filter = FilterMode.LowPass, Cutoff = 500 }, 0);
        buffer.Add(new Tone(Waveform.Sine, 300, 0.5, new Envelope(0.01, 0.4, 0f, 0.05), 0.3f) { FrequencyEnd = 1200 }, 0);
        return buffer.Samples;
    }

    /// <summary>A dull rubbery thump: low sine falling in pitch under a short muffled click.</summary>
    public static float[] Bump()
    {
        var buffer = new SampleBuffer(0.22);
        buffer.Add(new Tone(Waveform.Sine, 140, 0.18, Envelope.Pluck(0.002, 0.16)) { FrequencyEnd = 70 }, 0);
        buffer.Add(new Tone(Waveform.Noise, 0, 0.03, Envelope.Pluck(0.001, 0.03), 0.4f) { Filter = FilterMode.LowPass, Cutoff = 900, Seed = 61 }, 0);
        return buffer.Samples;
    }
}
