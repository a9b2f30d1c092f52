namespace Curbline.Game.Audio;

/// <summary>The car mixer's level follows the listener's volume, in decibels; silence is nudged so the log stays finite.</summary>
public static class CarMixerVolume
{
    public const string Parameter = Scenes.StartScene.MixerParameter;
    public const float Muted = -60f;

    public static float Decibels(float listenerVolume) =>
        20f * MathF.Log10(listenerVolume == 0f ? listenerVolume + 0.001f : listenerVolume);
}
