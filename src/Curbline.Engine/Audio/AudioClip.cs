namespace Curbline.Engine.Audio;

/// <summary>Mono sound as plain data: samples in −1..1 and, for loops, the sample range that repeats.</summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    public string Name { get; }
    public int SampleRate { get; }
    public float[] Samples { get; }
    public bool IsLoop { get; }
    /// <summary>First sample of the repeating range.</summary>
    public int LoopStart { get; }
    /// <summary>One past the last sample of the repeating range.</summary>
    public int LoopEnd { get; }

    public float Length => Samples.Length / (float)SampleRate;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate, bool isLoop = false, int loopStart = 0, int? loopEnd = null)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        var end = loopEnd ?? samples.Length;
        if (loopStart < 0 || end > samples.Length || loopStart >= end && samples.Length > 0)
            throw new ArgumentOutOfRangeException(nameof(loopStart), $"Clip '{name}': loop {loopStart}..{end} is outside 0..{samples.Length}.");
        Name = name;
        SampleRate = sampleRate;
        Samples = samples;
        IsLoop = isLoop;
        LoopStart = loopStart;
        LoopEnd = end;
    }
}
