using Curbline.Engine.Core;

namespace Curbline.Engine.Animation;

/// <summary>
/// A directed sequence of fixed length (an intro flythrough): activation tracks show objects during time ranges and
/// animation tracks play clips on objects from a start time. It plays once and stops at its end, raising
/// <see cref="Stopped"/>; a stopped timeline leaves its activation targets inactive.
/// </summary>
public sealed class Timeline : Behaviour, IAnimated
{
    enum PlayState { Stopped, Playing, Paused }

    readonly List<(SceneObject target, float start, float end)> activations = [];
    readonly List<(SceneObject target, AnimationClip clip, float start)> animations = [];
    readonly List<ClipPlayback?> playbacks = [];
    readonly List<Action> passedEvents = [];
    PlayState state;
    double time;

    public float Duration { get; set; }
    public bool PlayOnEnable { get; set; }
    internal bool UseUnscaledTime { get; set; }

    /// <summary>Raised once when the timeline reaches its end or is stopped while playing or paused.</summary>
    public Reactions Stopped { get; } = new();

    internal bool IsPlaying => state == PlayState.Playing;

    /// <summary>Seconds since the start; 0 when stopped.</summary>
    internal double CurrentTime => time;

    /// <summary>Keeps <paramref name="target"/> active from <paramref name="start"/> until just before <paramref name="end"/>.</summary>
    internal Timeline Activate(SceneObject target, float start, float end)
    {
        if (end < start) throw new ArgumentOutOfRangeException(nameof(end), end, $"An activation range ends before it starts ({start})");
        activations.Add((target, start, end));
        return this;
    }

    /// <summary>Plays <paramref name="clip"/> on <paramref name="target"/> from <paramref name="start"/>; its paths are relative to the target.</summary>
    public Timeline Animate(SceneObject target, AnimationClip clip, float start = 0f)
    {
        animations.Add((target, clip, start));
        return this;
    }

    /// <summary>Starts from the beginning, or resumes when paused.</summary>
    internal void Play()
    {
        if (state == PlayState.Playing) return;
        if (state == PlayState.Stopped)
        {
            time = 0;
            playbacks.Clear();
            foreach (var _ in animations) playbacks.Add(null);
        }
        state = PlayState.Playing;
    }

    internal void Pause()
    {
        if (state == PlayState.Playing) state = PlayState.Paused;
    }

    internal void Stop()
    {
        if (state == PlayState.Stopped) return;
        state = PlayState.Stopped;
        time = 0;
        foreach (var (target, _, _) in activations) target.SetActive(false);
        Stopped.Invoke();
    }

    protected override void OnEnabled()
    {
        World.Animation().Add(this);
        if (PlayOnEnable) Play();
    }

    protected override void OnDisabled() => World.Animation().Remove(this);

    void IAnimated.Advance()
    {
        if (state != PlayState.Playing) return;
        time = Math.Min(time + (UseUnscaledTime ? Time.RealDelta : Time.Delta), Duration);
        Evaluate();
        if (time >= Duration) Stop();
    }

    void Evaluate()
    {
        foreach (var (target, start, end) in activations) target.SetActive(time >= start && time < end);
        passedEvents.Clear();
        for (int i = 0; i < animations.Count; i++)
        {
            var (target, clip, start) = animations[i];
            double local = time - start;
            if (local < 0) continue;
            var playback = playbacks[i] ??= new ClipPlayback(clip, target);
            playback.MoveTo(clip.Wrap == ClipWrap.Clamp ? Math.Min(local, clip.Length) : local, passedEvents);
        }
        foreach (var callback in passedEvents)
        {
            if (state != PlayState.Playing) break;
            callback();
        }
    }
}
