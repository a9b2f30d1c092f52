using Curbline.Game.Content.Sounds.Synth;

namespace Curbline.Game.Content.Sounds;

/// <summary>
/// The idle-to-redline engine tone, played pitched 0.6–2.0 with rpm. Every partial is a whole number of hertz, so
/// the one-second tone repeats exactly; the rumble noise is closed by a crossfade.
/// </summary>
public static class EngineSound
{
    const double LoopSeconds = 1.0;
    const double FadeSeconds = 0.15;
    const int Fundamental = 55;
    static readonly (int Harmonic, float Gain)[] Partials = [(1, 1f), (2, 0.7f), (3, 0.45f), (4, 0.35f), (6, 0.2f), (8, 0.12f)];

    public static float[] Loop()
    {
        var buffer = new SampleBuffer(LoopSeconds + FadeSeconds);
        var s = buffer.Samples;
        foreach (var (harmonic, gain) in Partials)
        {
            var osc = new Oscillator(harmonic == 1 ? Waveform.Triangle : Waveform.Sine);
            for (int i = 0; i < s.Length; i++) s[i] += gain * osc.Next(Fundamental * harmonic, SampleBuffer.SampleRate);
        }

        // Cylinders firing: a throb at half the fundamental gives the tone its chug.
        var throb = new Oscillator(Waveform.Sine);
        var rumble = new Oscillator(Waveform.Noise, seed: 7);
        var rumbleFilter = new Filter(FilterMode.LowPass);
        for (int i = 0; i < s.Length; i++)
        {
            float pulse = 0.75f + 0.25f * throb.Next(Fundamental / 2.0, SampleBuffer.SampleRate);
            s[i] = s[i] * pulse + 0.5f * rumbleFilter.Process(rumble.Next(0, SampleBuffer.SampleRate), 400, SampleBuffer.SampleRate);
        }
        return buffer.Crossfade(LoopSeconds, FadeSeconds);
    }
}
