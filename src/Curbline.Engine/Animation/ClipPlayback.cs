using Curbline.Engine.Core;

namespace Curbline.Engine.Animation;

/// <summary>One clip playing on one object: its playback time, bound tracks, and the events passed on the way.</summary>
sealed class ClipPlayback(AnimationClip clip, SceneObject root, double startTime = 0)
{
    Action<float>[]? samplers;
    bool fresh = true;

    public AnimationClip Clip => clip;

    /// <summary>Seconds since the clip's start; keeps counting across loops.</summary>
    public double Time { get; private set; } = startTime;

    /// <summary>Moves to <paramref name="time"/>, writes the pose there and adds the events passed to <paramref name="events"/>.</summary>
    public void MoveTo(double time, List<Action> events)
    {
        // Bound on first use, so a clip played while its object is still being built finds the children added later.
        samplers ??= clip.Bind(root);
        clip.CollectEvents(Time, time, fresh, events);
        fresh = false;
        Time = time;
        float local = clip.LocalTime(time);
        foreach (var sample in samplers) sample(local);
    }
}
