namespace Curbline.Engine.Audio;

/// <summary>
/// Named groups under a master group, and named parameters exposed to game code (the settings menu's
/// "MusicVolume"), each driving one group's level in decibels.
/// </summary>
public sealed class AudioMixer
{
    readonly Dictionary<string, MixerGroup> groups = [];
    readonly Dictionary<string, MixerGroup> exposed = [];

    public AudioMixer(string name = "Mixer")
    {
        Name = name;
        Master = new MixerGroup("Master", this, null);
        groups[Master.Name] = Master;
    }

    internal string Name { get; }
    internal MixerGroup Master { get; }

    /// <summary>Adds a group under <paramref name="parent"/> (the master group when null).</summary>
    public MixerGroup AddGroup(string name, MixerGroup? parent = null)
    {
        if (groups.ContainsKey(name)) throw new ArgumentException($"Mixer '{Name}' already has a group '{name}'", nameof(name));
        if (parent != null && parent.Mixer != this) throw new ArgumentException($"Group '{parent}' belongs to another mixer", nameof(parent));
        var group = new MixerGroup(name, this, parent ?? Master);
        groups[name] = group;
        return group;
    }

    /// <summary>Makes <paramref name="group"/>'s level settable as <paramref name="parameter"/>.</summary>
    public void Expose(string parameter, MixerGroup group)
    {
        if (group.Mixer != this) throw new ArgumentException($"Group '{group}' belongs to another mixer", nameof(group));
        exposed[parameter] = group;
    }

    /// <summary>Sets an exposed level in decibels; false when no such parameter is exposed.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        if (!exposed.TryGetValue(parameter, out var group)) return false;
        group.VolumeDb = decibels;
        return true;
    }

    public bool GetFloat(string parameter, out float decibels)
    {
        bool found = exposed.TryGetValue(parameter, out var group);
        decibels = group?.VolumeDb ?? 0f;
        return found;
    }
}
