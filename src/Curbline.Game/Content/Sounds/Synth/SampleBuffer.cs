namespace Curbline.Game.Content.Sounds.Synth;

/// <summary>A mono mix being built: tones are added at a time, then the mix is levelled and, for loops, closed up.</summary>
public sealed class SampleBuffer
{
    public const int SampleRate = 44100;

    public float[] Samples { get; }

    public SampleBuffer(double seconds) => Samples = new float[SamplesIn(seconds)];

    public static int SamplesIn(double seconds) => (int)Math.Round(seconds * SampleRate);

    public int Length => Samples.Length;

    public SampleBuffer Add(Tone tone, double startSeconds)
    {
        var osc = new Oscillator(tone.Wave, tone.Seed);
        var filter = new Filter(tone.Filter, tone.Resonance);
        int start = SamplesIn(startSeconds);
        int count = Math.Min(SamplesIn(tone.Length), Samples.Length - start);
        int glideSamples = Math.Max(1, SamplesIn(tone.Duration));
        // Glides are exponential, so each sample multiplies by a fixed ratio until the held part ends.
        double frequency = tone.Frequency, frequencyStep = Math.Pow((tone.FrequencyEnd ?? frequency) / frequency, 1.0 / glideSamples);
        double cutoff = tone.Cutoff, cutoffStep = Math.Pow((tone.CutoffEnd ?? cutoff) / cutoff, 1.0 / glideSamples);
        bool vibrato = tone.VibratoDepth != 0;
        // For a fraction of a semitone, 2^(d·sin/12) is 1 + ln2·d·sin/12 to well within a cent.
        double vibratoScale = Math.Log(2) * tone.VibratoDepth / 12;
        for (int i = 0; i < count; i++)
        {
            if (i < glideSamples)
            {
                frequency = i == 0 ? frequency : frequency * frequencyStep;
                cutoff = i == 0 ? cutoff : cutoff * cutoffStep;
            }
            if (start + i < 0) continue;
            double t = (double)i / SampleRate;
            double f = vibrato ? frequency * (1 + vibratoScale * Math.Sin(Math.Tau * tone.VibratoRate * t)) : frequency;
            float x = filter.Process(osc.Next(f, SampleRate), cutoff, SampleRate);
            Samples[start + i] += x * tone.Gain * tone.Envelope.Level(t, tone.Duration);
        }
        return this;
    }

    /// <summary>Scales samples in place so the loudest is exactly <paramref name="peak"/>.</summary>
    public static Span<float> Normalised(Span<float> samples, float peak)
    {
        float max = 0;
        foreach (var s in samples) max = MathF.Max(max, MathF.Abs(s));
        if (max <= 0) return samples;
        float k = peak / max;
        for (int i = 0; i < samples.Length; i++) samples[i] *= k;
        return samples;
    }

    /// <summary>
    /// Folds everything past <paramref name="loopSeconds"/> back onto the start, as if the loop had been playing
    /// before: notes ringing over the end carry on at the top. For material made of notes in a repeating pattern.
    /// Folds in place (a minute of music needs no second copy): the loop is the buffer's start.
    /// </summary>
    public Span<float> WrapTail(double loopSeconds)
    {
        int n = SamplesIn(loopSeconds);
        for (int i = n; i < Samples.Length; i++) Samples[(i - n) % n] += Samples[i];
        return Samples.AsSpan(0, n);
    }

    /// <summary>
    /// Closes a steady sound into a loop: the start fades in while the material just past the loop's end fades out
    /// over it, so the last sample flows into the first. The buffer must run <paramref name="fadeSeconds"/> past the loop.
    /// </summary>
    public float[] Crossfade(double loopSeconds, double fadeSeconds)
    {
        int n = SamplesIn(loopSeconds), fade = SamplesIn(fadeSeconds);
        if (n + fade > Samples.Length) throw new InvalidOperationException("The buffer must be rendered past the loop by the fade length.");
        var loop = Samples[..n];
        for (int i = 0; i < fade; i++)
        {
            float t = (float)i / fade;
            loop[i] = Samples[i] * t + Samples[n + i] * (1 - t);
        }
        return loop;
    }
}
