using Curbline.Engine.Core;

namespace Curbline.Engine.Audio;

/// <summary>
/// The world's audio state: the listener's volume and pause, the enabled sources, and at the end of each frame the
/// list of voices for the device output. Playback moves on by real time, so a slowed or paused game clock does not
/// stretch sound; <see cref="Paused"/> holds it.
/// </summary>
public sealed class AudioSystem : IWorldSystem
{
    readonly List<AudioSource> sources = [];
    readonly List<AudioListener> listeners = [];
    readonly List<AudioVoice> voices = [];
    float volume = 1f;
    long lastVoiceId;
    bool warnedNoListener;

    /// <summary>The listener's master volume, 0..1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Holds every source that does not ignore the listener's pause.</summary>
    public bool Paused { get; set; }

    /// <summary>The listener that counts: the first one enabled.</summary>
    public AudioListener? Listener => listeners.Count > 0 ? listeners[0] : null;

    /// <summary>The voices sounding after this frame; held and finished ones are left out.</summary>
    public IReadOnlyList<AudioVoice> Voices => voices;

    public void Update(World world)
    {
        double seconds = world.Time.RealDelta;
        voices.Clear();
        foreach (var source in sources) source.Advance(seconds, Paused);
        var listener = Listener;
        if (listener == null && sources.Count > 0 && !warnedNoListener)
        {
            warnedNoListener = true;
            world.Log("Audio: no listener is enabled, so every voice is silent");
        }
        var ear = listener is { } l ? (l.Transform.Position, l.Transform.Right) : ((System.Numerics.Vector3, System.Numerics.Vector3)?)null;
        foreach (var source in sources)
        {
            if (source.IsPaused || (Paused && !source.IgnoreListenerPause)) continue;
            float pan = ear is var (at, right) ? AudioMixing.Pan(at, right, source.Transform.Position, source.SpatialBlend) : 0f;
            if (source.Main is { } main) voices.Add(VoiceOf(source, main, isOneShot: false, listener != null, pan));
            foreach (var oneShot in source.OneShots) voices.Add(VoiceOf(source, oneShot, isOneShot: true, listener != null, pan));
        }
    }

    AudioVoice VoiceOf(AudioSource source, Voice voice, bool isOneShot, bool heard, float pan)
    {
        float gain = heard
            ? AudioMixing.VoiceGain(source.Volume * voice.VolumeScale, source.Mute, source.IgnoreListenerVolume, volume, Paused, source.IgnoreListenerPause, source.Output?.Gain ?? 1f)
            : 0f;
        return new AudioVoice(voice.Id, source, voice.Clip, voice.Position, gain, source.Pitch, voice.Loop, isOneShot, source.SpatialBlend, source.Transform.Position, pan);
    }

    internal long NextVoiceId() => ++lastVoiceId;

    internal void Add(AudioSource source) => sources.Add(source);

    internal void Remove(AudioSource source) => sources.Remove(source);

    internal void AddListener(AudioListener listener)
    {
        listeners.Add(listener);
        if (listeners.Count > 1)
            listener.World.Log($"Audio: '{listener.Object.Name}' is a second enabled listener; '{listeners[0].Object.Name}' still counts");
    }

    internal void RemoveListener(AudioListener listener) => listeners.Remove(listener);
}
