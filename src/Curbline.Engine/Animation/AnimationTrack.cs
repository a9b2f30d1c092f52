using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;

namespace Curbline.Engine.Animation;

/// <summary>One animated property of a clip. Binding resolves its target once, so sampling is a plain call.</summary>
abstract class AnimationTrack
{
    /// <summary>A sampler that writes the property at a clip time, or null when the target is missing.</summary>
    public abstract Action<float>? Bind(SceneObject root, string clipName);
}

/// <summary>A transform property of the root or of a descendant named by a slash path ("" is the root itself).</summary>
sealed class TransformTrack<T>(string path, KeyframeCurve<T> curve, Action<Transform, T> write) : AnimationTrack
{
    public override Action<float>? Bind(SceneObject root, string clipName)
    {
        var target = path.Length == 0 ? root : root.Find(path);
        if (target == null)
        {
            root.World.Log($"Animation '{clipName}': '{root.Name}' has no '{path}'; that track is skipped");
            return null;
        }
        var transform = target.Transform;
        return time => write(transform, curve.Evaluate(time));
    }

    public static TransformTrack<Vector3> Position(string path, IEnumerable<Keyframe<Vector3>> keys) =>
        new(path, new KeyframeCurve<Vector3>(keys, Vector3.Lerp), static (t, v) => t.LocalPosition = v);

    public static TransformTrack<Vector3> Scale(string path, IEnumerable<Keyframe<Vector3>> keys) =>
        new(path, new KeyframeCurve<Vector3>(keys, Vector3.Lerp), static (t, v) => t.LocalScale = v);

    /// <summary>Euler keys blend angle by angle, so a key from 0 to 360 spins a full turn.</summary>
    public static TransformTrack<Vector3> EulerRotation(string path, IEnumerable<Keyframe<Vector3>> keys) =>
        new(path, new KeyframeCurve<Vector3>(keys, Vector3.Lerp), static (t, v) => t.LocalRotation = Rotations.Euler(v));

    public static TransformTrack<Quaternion> Rotation(string path, IEnumerable<Keyframe<Quaternion>> keys) =>
        new(path, new KeyframeCurve<Quaternion>(keys, Quaternion.Slerp), static (t, q) => t.LocalRotation = q);
}

/// <summary>Any float the caller can set (an alpha, a fill amount), so this code needs no knowledge of UI types.</summary>
sealed class FloatTrack(KeyframeCurve<float> curve, Action<float> setter) : AnimationTrack
{
    public override Action<float> Bind(SceneObject root, string clipName) => time => setter(curve.Evaluate(time));
}
