using Curbline.Engine.Core;

namespace Curbline.Engine.Animation;

/// <summary>
/// Plays named states, each an <see cref="AnimationClip"/>, on this object and its descendants. Each layer plays one
/// state; higher layers are written after lower ones. Advances in the animation phase by scaled time, or by real
/// time with <see cref="UseUnscaledTime"/> (menus that animate under pause).
/// </summary>
public sealed class Animator : Behaviour, IAnimated
{
    readonly Dictionary<string, AnimationClip> states = [];
    readonly List<Layer?> layers = [];
    readonly List<Action> passedEvents = [];

    public float Speed { get; set; } = 1f;
    internal bool UseUnscaledTime { get; set; }

    /// <summary>A state played from its start each time the animator starts running (null: none).</summary>
    public string? DefaultState { get; set; }

    /// <summary>Adds a state named after the clip.</summary>
    public Animator AddState(AnimationClip clip) => AddState(clip.Name, clip);

    internal Animator AddState(string name, AnimationClip clip)
    {
        states[name] = clip;
        return this;
    }

    public bool HasState(string name) => states.ContainsKey(name);

    /// <summary>Starts <paramref name="state"/> on <paramref name="layer"/> at <paramref name="normalizedTime"/> (0..1 of its length).</summary>
    public void Play(string state, int layer = 0, float normalizedTime = 0f)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        if (!states.TryGetValue(state, out var clip))
        {
            World.Log($"Animator on '{Object.Name}' has no state '{state}'");
            return;
        }
        while (layers.Count <= layer) layers.Add(null);
        layers[layer] = new Layer(state, new ClipPlayback(clip, Object, Math.Max(0f, normalizedTime) * clip.Length));
    }

    internal string? CurrentState(int layer = 0) => LayerAt(layer)?.State;

    /// <summary>Progress through the current state: 0..1, held at 1 once a clamped state ends; the fraction of the current loop for looping ones.</summary>
    internal float NormalizedTime(int layer = 0)
    {
        if (LayerAt(layer) is not { } current) return 0f;
        var clip = current.Playback.Clip;
        return clip.Length <= 0f ? 1f : clip.LocalTime(current.Playback.Time) / clip.Length;
    }

    /// <summary>True while <paramref name="state"/> is current on some layer and has not reached the end of a clamped clip.</summary>
    internal bool IsPlaying(string state)
    {
        foreach (var layer in layers)
            if (layer is { Finished: false } && layer.State == state) return true;
        return false;
    }

    protected override void OnEnabled()
    {
        World.Animation().Add(this);
        if (DefaultState != null) Play(DefaultState);
    }

    protected override void OnDisabled() => World.Animation().Remove(this);

    void IAnimated.Advance()
    {
        float delta = (UseUnscaledTime ? Time.RealDelta : Time.Delta) * Speed;
        for (int i = 0; i < layers.Count; i++)
        {
            if (layers[i] is not { Finished: false } layer) continue;
            var playback = layer.Playback;
            double next = Math.Max(0, playback.Time + delta);
            if (playback.Clip.Wrap == ClipWrap.Clamp) next = Math.Min(next, playback.Clip.Length);
            passedEvents.Clear();
            playback.MoveTo(next, passedEvents);
            layer.Finished = playback.Clip.IsFinished(next);
            // An event that plays another state replaces this layer; the old state's remaining events are dropped.
            foreach (var callback in passedEvents)
            {
                if (layers[i] != layer) break;
                callback();
            }
        }
    }

    Layer? LayerAt(int index) => index >= 0 && index < layers.Count ? layers[index] : null;

    sealed class Layer(string state, ClipPlayback playback)
    {
        public string State { get; } = state;
        public ClipPlayback Playback { get; } = playback;
        public bool Finished { get; set; }
    }
}
