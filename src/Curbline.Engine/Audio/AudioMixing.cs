namespace Curbline.Engine.Audio;

/// <summary>The loudness sums shared by the audio model and the device output.</summary>
internal static class AudioMixing
{
    /// <summary>Mixer levels at or below this are silence.</summary>
    public const float MinDecibels = -80f;
    public const float MaxDecibels = 20f;

    public static float DecibelsToLinear(float decibels) =>
        decibels <= MinDecibels ? 0f : MathF.Pow(10f, MathF.Min(decibels, MaxDecibels) / 20f);

    /// <summary>The level for a linear gain, for volume sliders that drive a mixer parameter.</summary>
    public static float LinearToDecibels(float linear) =>
        linear <= 1e-4f ? MinDecibels : Math.Clamp(20f * MathF.Log10(linear), MinDecibels, MaxDecibels);

    /// <summary>
    /// The linear gain a voice plays at: its volume, times the listener's volume unless the source ignores it,
    /// times its mixer group's gain; silent when muted, or when the listener is paused and the source does not ignore that.
    /// </summary>
    public static float VoiceGain(
        float volume, bool muted, bool ignoreListenerVolume, float listenerVolume,
        bool listenerPaused, bool ignoreListenerPause, float groupGain)
    {
        if (muted || (listenerPaused && !ignoreListenerPause)) return 0f;
        return Math.Clamp(volume, 0f, 1f) * (ignoreListenerVolume ? 1f : Math.Clamp(listenerVolume, 0f, 1f)) * groupGain;
    }
}
