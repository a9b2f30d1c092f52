namespace Curbline.Engine.Audio;

/// <summary>The loudness sums shared by the audio model and the device output.</summary>
internal static class AudioMixing
{
    /// <summary>How far to one side a placed sound can go: a little of it always reaches the far ear, as in a room.</summary>
    public const float MaxPan = 0.85f;

    /// <summary>
    /// Where <paramref name="emitter"/> sits between the ears of a listener at <paramref name="ear"/> whose right is
    /// <paramref name="earRight"/>: −1 left to 1 right by the side it is on, scaled by how placed the source is.
    /// Height does not count, and a sound at the listener is centred.
    /// </summary>
    public static float Pan(System.Numerics.Vector3 ear, System.Numerics.Vector3 earRight, System.Numerics.Vector3 emitter, float spatialBlend)
    {
        var towards = emitter - ear;
        towards.Y = 0;
        earRight.Y = 0;
        if (spatialBlend <= 0 || towards.LengthSquared() < 1e-4f || earRight.LengthSquared() < 1e-6f) return 0f;
        float side = System.Numerics.Vector3.Dot(System.Numerics.Vector3.Normalize(towards), System.Numerics.Vector3.Normalize(earRight));
        return Math.Clamp(side, -1f, 1f) * MaxPan * Math.Clamp(spatialBlend, 0f, 1f);
    }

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
