using System.Numerics;
using Curbline.Engine.Core;

namespace Curbline.Engine.Animation;

internal enum ClipWrap
{
    /// <summary>Plays once and holds the last pose.</summary>
    Clamp,
    Loop,
}

/// <summary>
/// Keyed curves over an object's transform, its descendants' transforms and any float setter, plus callbacks at times.
/// Authored by chained calls: <c>AnimationClip.Build("TransIn", 0.35f).Move("Panel", from, to, Ease.OutCubic).Float(setAlpha, 0, 1)</c>.
/// Paths are slash-separated child names below the animated object; "" is the object itself.
/// </summary>
public sealed class AnimationClip
{
    readonly List<AnimationTrack> tracks = [];
    readonly List<(float time, Action callback)> events = [];

    AnimationClip(string name, float length)
    {
        if (!(length >= 0f) || !float.IsFinite(length)) throw new ArgumentOutOfRangeException(nameof(length), length, "A clip's length must be finite and not negative");
        Name = name;
        Length = length;
    }

    public string Name { get; }
    internal float Length { get; }
    internal ClipWrap Wrap { get; private set; } = ClipWrap.Clamp;

    public static AnimationClip Build(string name, float length) => new(name, length);

    internal AnimationClip Looping()
    {
        Wrap = ClipWrap.Loop;
        return this;
    }

    /// <summary>Moves the local position from <paramref name="from"/> at 0 to <paramref name="to"/> at the clip's end.</summary>
    public AnimationClip Move(string path, Vector3 from, Vector3 to, Ease ease = Ease.Linear) => Move(path, FromTo(from, to, ease));

    internal AnimationClip Move(string path, params Keyframe<Vector3>[] keys) => Add(TransformTrack<Vector3>.Position(path, keys));

    /// <summary>Turns through local Euler angles in degrees.</summary>
    public AnimationClip Rotate(string path, Vector3 fromEuler, Vector3 toEuler, Ease ease = Ease.Linear) => Rotate(path, FromTo(fromEuler, toEuler, ease));

    internal AnimationClip Rotate(string path, params Keyframe<Vector3>[] eulerKeys) => Add(TransformTrack<Vector3>.EulerRotation(path, eulerKeys));

    /// <summary>Turns along the shortest arc between local rotations.</summary>
    public AnimationClip Rotate(string path, Quaternion from, Quaternion to, Ease ease = Ease.Linear) => Rotate(path, FromTo(from, to, ease));

    internal AnimationClip Rotate(string path, params Keyframe<Quaternion>[] keys) => Add(TransformTrack<Quaternion>.Rotation(path, keys));

    internal AnimationClip Scale(string path, Vector3 from, Vector3 to, Ease ease = Ease.Linear) => Scale(path, FromTo(from, to, ease));

    internal AnimationClip Scale(string path, params Keyframe<Vector3>[] keys) => Add(TransformTrack<Vector3>.Scale(path, keys));

    public AnimationClip Float(Action<float> setter, float from, float to, Ease ease = Ease.Linear) => Float(setter, FromTo(from, to, ease));

    internal AnimationClip Float(Action<float> setter, params Keyframe<float>[] keys) =>
        Add(new FloatTrack(new KeyframeCurve<float>(keys, static (a, b, t) => a + (b - a) * t), setter));

    /// <summary>Calls <paramref name="callback"/> when playback passes <paramref name="time"/> (clip seconds), once per pass.</summary>
    public AnimationClip Event(float time, Action callback)
    {
        if (time < 0f || time > Length) throw new ArgumentOutOfRangeException(nameof(time), time, $"Clip '{Name}' is {Length} s long");
        int at = events.FindLastIndex(e => e.time <= time) + 1;
        events.Insert(at, (time, callback));
        return this;
    }

    /// <summary>The time within the clip for a playback time that keeps counting past the end.</summary>
    internal float LocalTime(double playback)
    {
        if (playback <= 0) return 0f;
        if (Wrap == ClipWrap.Clamp || Length <= 0f) return (float)Math.Min(playback, Length);
        return (float)(playback % Length);
    }

    /// <summary>True once a clamped clip has played to its end; looping clips never finish.</summary>
    internal bool IsFinished(double playback) => Wrap == ClipWrap.Clamp && playback >= Length;

    internal Action<float>[] Bind(SceneObject root)
    {
        var samplers = new List<Action<float>>(tracks.Count);
        foreach (var track in tracks)
            if (track.Bind(root, Name) is { } sampler) samplers.Add(sampler);
        return samplers.ToArray();
    }

    /// <summary>
    /// Adds the callbacks passed when playback moves forward from <paramref name="from"/> to <paramref name="to"/>:
    /// times in (from, to], or [from, to] for the first advance of a play, once for every loop crossed.
    /// </summary>
    internal void CollectEvents(double from, double to, bool includeFrom, List<Action> into)
    {
        if (events.Count == 0 || to < from) return;
        if (Wrap == ClipWrap.Clamp || Length <= 0f)
        {
            CollectWithin(Math.Min(from, Length), Math.Min(to, Length), includeFrom, into);
            return;
        }
        long firstLoop = (long)Math.Floor(from / Length);
        long lastLoop = (long)Math.Floor(to / Length);
        for (long loop = firstLoop; loop <= lastLoop; loop++)
        {
            double start = loop == firstLoop ? from - loop * Length : 0;
            double end = loop == lastLoop ? to - loop * Length : Length;
            CollectWithin(start, end, loop != firstLoop || includeFrom, into);
        }
    }

    void CollectWithin(double from, double to, bool includeFrom, List<Action> into)
    {
        foreach (var (time, callback) in events)
            if ((time > from || (includeFrom && time >= from)) && time <= to) into.Add(callback);
    }

    AnimationClip Add(AnimationTrack track)
    {
        tracks.Add(track);
        return this;
    }

    Keyframe<T>[] FromTo<T>(T from, T to, Ease ease) => [new(0f, from), new(Length, to, ease)];
}
