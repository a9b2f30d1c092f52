namespace Curbline.Engine.Audio;

/// <summary>A clip's playback inside a source: the main clip or one layered one-shot.</summary>
sealed class Voice(long id, AudioClip clip, bool loop, float volumeScale)
{
    public long Id { get; } = id;
    public AudioClip Clip { get; } = clip;
    public bool Loop { get; } = loop;
    public float VolumeScale { get; } = volumeScale;

    /// <summary>The playback cursor in samples; fractional because pitch changes the rate.</summary>
    public double Position { get; set; }

    /// <summary>A voice started this frame sounds from its first sample rather than a frame in.</summary>
    public bool Fresh { get; set; } = true;

    /// <summary>Moves the cursor on by <paramref name="seconds"/> at <paramref name="pitch"/>; false once a one-pass voice has ended.</summary>
    public bool Advance(double seconds, float pitch)
    {
        if (Fresh)
        {
            Fresh = false;
            return true;
        }
        Position += seconds * Clip.SampleRate * pitch;
        if (!Loop) return Position < Clip.SampleCount;
        int loopLength = Clip.LoopEnd - Clip.LoopStart;
        if (loopLength <= 0) return false;
        if (Position >= Clip.LoopEnd) Position = Clip.LoopStart + (Position - Clip.LoopEnd) % loopLength;
        return true;
    }
}
