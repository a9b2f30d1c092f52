/*
 * Mixes many short synthesised tones into one buffer and returns its samples. Timing, pitch and
 * loudness come from a NoiseSource with a fixed seed, so adding, removing or reordering NextUnit
 * calls changes everything drawn after them.
 */
using Curbline.Game.Content.Sounds.Synth;

namespace Curbline.Game.Content.Sounds;

/// <summary>The crowd at the finish: many hands clapping, many voices shouting.</summary>
public static class CrowdSounds
{
    public static float[] Applause()
    {
        const double seconds = 2.6;
        var buffer = new SampleBuffer(seconds + 0.1);
        var random = new NoiseSource(21);
        for (int k = 0; k < 420; k++)
        {
            // Start times scatter over the whole length. Loudness climbs for 0.3 seconds, then
            // falls towards 30%: at 0.15 seconds it is about 0.5 * 0.96 = 0.48, before a random
            // factor of 0.5 to 1.
            double at = random.NextUnit() * seconds;
            // Swells in quickly and thins out towards the end.
            float loudness = (float)(Math.Min(1, at / 0.3) * (1 - at / seconds * 0.7)) * (0.5f + 0.5f * random.NextUnit());
            var clap = new Tone(Waveform.Noise, 0, 0.012, Envelope.Pluck(0.0008, 0.012 + random.NextUnit() * 0.012), loudness)
            {
                Filter = FilterMode.BandPass, Cutoff = 900 + random.NextUnit() * 1600, Resonance = 1.2, Seed = (uint)(100 + k),
            };
            buffer.Add(clap, at);
        }
        return buffer.Samples;
    }

    public static float[] Cheer()
    {
        const double seconds = 2.0;
        var buffer = new SampleBuffer(seconds + 0.4);
        var random = new NoiseSource(33);
        for (int v = 0; v < 14; v++)
        {
            double at = random.NextUnit() * 0.25;
            double pitch = 170 + random.NextUnit() * 200;
            // Lasts 1.1 to 1.8 seconds. The latest start, longest hold and release add up to 0.25
            // + 1.8 + 0.35 = 2.4, exactly the buffer's length.
            double held = seconds * (0.55 + 0.35 * random.NextUnit());
            var env = new Envelope(0.08, 0.3, 0.7f, 0.35);
            // A voice is a buzzy source shaped by a vowel's formant band; the pitch lifts then falls like "yeah!".
            foreach (var formant in (double[])[750, 1650])
                buffer.Add(new Tone(Waveform.Saw, pitch, held, env, formant < 1000 ? 0.5f : 0.3f)
                {
                    FrequencyEnd = pitch * (0.8 + 0.5 * random.NextUnit()), Filter = FilterMode.BandPass, Cutoff = formant, Resonance = 3,
                    VibratoDepth = 0.4f, VibratoRate = 4.5f + random.NextUnit() * 2,
                }, at);
        }
        buffer.Add(new Tone(Waveform.Noise, 0, seconds * 0.7, new Envelope(0.1, 0.4, 0.6f, 0.5), 0.6f) { Filter = FilterMode.BandPass, Cutoff = 1200, Seed = 34 }, 0);
        return buffer.Samples;
    }
}
