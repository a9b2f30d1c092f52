namespace Curbline.Engine.Audio;

/// <summary>A bus in an <see cref="AudioMixer"/> (music, effects); its gain multiplies down to the groups under it.</summary>
public sealed class MixerGroup
{
    float volumeDb;

    internal MixerGroup(string name, AudioMixer mixer, MixerGroup? parent)
    {
        Name = name;
        Mixer = mixer;
        Parent = parent;
    }

    internal string Name { get; }
    public AudioMixer Mixer { get; }
    internal MixerGroup? Parent { get; }

    /// <summary>Level in decibels, −80 (silence) to +20.</summary>
    internal float VolumeDb
    {
        get => volumeDb;
        set => volumeDb = Math.Clamp(value, AudioMixing.MinDecibels, AudioMixing.MaxDecibels);
    }

    /// <summary>Linear gain of this group and every group above it.</summary>
    internal float Gain => AudioMixing.DecibelsToLinear(volumeDb) * (Parent?.Gain ?? 1f);

    public override string ToString() => $"{Mixer.Name}/{Name}";
}
