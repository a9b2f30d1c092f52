using Curbline.Engine.Core;

namespace Curbline.Engine.Audio;

/// <summary>
/// Plays a clip from this object, plus any number of one-shots layered over it. The audio system moves playback on
/// by real time at the end of each frame; the device output renders <see cref="AudioSystem.Voices"/>.
/// Disabling the source stops everything it plays.
/// </summary>
public sealed class AudioSource : Behaviour
{
    readonly List<Voice> oneShots = [];
    AudioClip? clip;
    Voice? main;
    bool paused;
    float volume = 1f;
    float pitch = 1f;
    float spatialBlend;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (value == clip) return;
            clip = value;
            main = null;
        }
    }

    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public bool PlayOnEnable { get; set; }
    public bool IgnoreListenerVolume { get; set; }
    /// <summary>Keeps playing while the listener is paused: interface sounds over a pause menu.</summary>
    internal bool IgnoreListenerPause { get; set; }
    public MixerGroup? Output { get; set; }

    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback rate: 1 is normal, 2 an octave up; 0..3.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = Math.Clamp(value, 0f, 3f);
    }

    /// <summary>0 plays flat (2D), 1 fully placed at this object (3D).</summary>
    public float SpatialBlend
    {
        get => spatialBlend;
        set => spatialBlend = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>True while the main clip plays and is not paused; one-shots do not count.</summary>
    public bool IsPlaying => main != null && !paused;
    internal bool IsPaused => paused;

    /// <summary>The main clip's playback position in seconds; setting it seeks within the playing clip.</summary>
    public float PlaybackTime
    {
        get => main == null ? 0f : (float)(main.Position / main.Clip.SampleRate);
        set
        {
            if (main != null) main.Position = Math.Clamp(value * (double)main.Clip.SampleRate, 0, main.Clip.SampleCount);
        }
    }

    internal IReadOnlyList<Voice> OneShots => oneShots;
    internal Voice? Main => main;

    /// <summary>Plays <see cref="Clip"/> from its start.</summary>
    public void Play()
    {
        if (!CanPlay(clip) || clip == null) return;
        main = new Voice(World.Audio().NextVoiceId(), clip, Loop, 1f);
        paused = false;
    }

    /// <summary>Layers <paramref name="oneShot"/> over whatever plays, at <paramref name="volumeScale"/> of this source's volume.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (!CanPlay(oneShot) || oneShot == null) return;
        oneShots.Add(new Voice(World.Audio().NextVoiceId(), oneShot, loop: false, Math.Clamp(volumeScale, 0f, 1f)));
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        main = null;
        oneShots.Clear();
        paused = false;
    }

    public void Pause() => paused = true;

    public void UnPause() => paused = false;

    protected override void OnEnabled()
    {
        World.Audio().Add(this);
        if (PlayOnEnable) Play();
    }

    protected override void OnDisabled()
    {
        Stop();
        World.Audio().Remove(this);
    }

    /// <summary>Moves every voice on; the listener's pause holds those that do not ignore it.</summary>
    internal void Advance(double seconds, bool listenerPaused)
    {
        if (paused || (listenerPaused && !IgnoreListenerPause)) return;
        if (main != null && !main.Advance(seconds, pitch)) main = null;
        for (int i = oneShots.Count - 1; i >= 0; i--)
            if (!oneShots[i].Advance(seconds, pitch)) oneShots.RemoveAt(i);
    }

    bool CanPlay(AudioClip? wanted)
    {
        if (wanted == null)
        {
            World.Log($"AudioSource on '{Object.Name}' has no clip to play");
            return false;
        }
        if (!IsRunning)
        {
            World.Log($"AudioSource on '{Object.Name}' cannot play '{wanted.Name}' while disabled");
            return false;
        }
        return true;
    }
}
