using System.Numerics;

namespace Curbline.Game.Racing;

/// <summary>Where a car was at one physics step: its position and its rotation.</summary>
public readonly record struct GhostPose(Vector3 Position, Quaternion Rotation);

/// <summary>
/// A recorded time trial: the car's pose at every physics step from GO, the times from GO at which it took each gate,
/// its finish time, and the racing car it was driven in.
/// </summary>
public sealed record GhostRun(int Car, float Step, IReadOnlyList<GhostPose> Poses, IReadOnlyList<float> Gates, float Finish)
{
    /// <summary>The pose at <paramref name="seconds"/> after GO, between the two steps around it; held at the ends.</summary>
    public GhostPose PoseAt(double seconds)
    {
        if (Poses.Count == 0) return default;
        double at = Math.Max(0, seconds / Step);
        int before = (int)Math.Min(Math.Floor(at), Poses.Count - 1), after = Math.Min(before + 1, Poses.Count - 1);
        float t = (float)Math.Clamp(at - before, 0, 1);
        var (a, b) = (Poses[before], Poses[after]);
        return new GhostPose(Vector3.Lerp(a.Position, b.Position, t), Quaternion.Slerp(a.Rotation, b.Rotation, t));
    }

    /// <summary>Seconds of driving the run holds.</summary>
    public double Duration => Math.Max(0, Poses.Count - 1) * Step;
}
