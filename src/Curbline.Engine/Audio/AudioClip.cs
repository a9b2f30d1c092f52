namespace Curbline.Engine.Audio;

/// <summary>
/// Mono sound as plain data: samples in −1..1 and, for loops, the sample range that repeats. Samples are kept at
/// 16 bits, half the memory of the float mix they are made from (a minute of music is 5 MB instead of 10) and far
/// below what a player can hear.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;
    const float FullScale = 32768f;

    readonly short[] samples;

    public string Name { get; }
    public int SampleRate { get; }
    public bool IsLoop { get; }
    /// <summary>First sample of the repeating range.</summary>
    public int LoopStart { get; }
    /// <summary>One past the last sample of the repeating range.</summary>
    public int LoopEnd { get; }

    public int SampleCount => samples.Length;

    public float Length => samples.Length / (float)SampleRate;

    public float Sample(int index) => samples[index] * (1f / FullScale);

    public AudioClip(string name, ReadOnlySpan<float> samples, int sampleRate = DefaultSampleRate, bool isLoop = false, int loopStart = 0, int? loopEnd = null)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        var end = loopEnd ?? samples.Length;
        if (loopStart < 0 || end > samples.Length || loopStart >= end && samples.Length > 0)
            throw new ArgumentOutOfRangeException(nameof(loopStart), $"Clip '{name}': loop {loopStart}..{end} is outside 0..{samples.Length}.");
        Name = name;
        SampleRate = sampleRate;
        this.samples = ToShorts(samples);
        IsLoop = isLoop;
        LoopStart = loopStart;
        LoopEnd = end;
    }

    static short[] ToShorts(ReadOnlySpan<float> samples)
    {
        var shorts = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
            shorts[i] = (short)Math.Clamp(MathF.Round(samples[i] * FullScale), short.MinValue, short.MaxValue);
        return shorts;
    }
}
