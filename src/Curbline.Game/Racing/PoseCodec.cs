using System.Numerics;

namespace Curbline.Game.Racing;

/// <summary>
/// A car's pose in a file, as ghost and replay files both keep it: its position as three floats and its rotation
/// packed in four 16-bit numbers, twenty bytes.
/// </summary>
public static class PoseCodec
{
    const float RotationScale = short.MaxValue;

    public static void Write(BinaryWriter w, GhostPose pose)
    {
        w.Write(pose.Position.X);
        w.Write(pose.Position.Y);
        w.Write(pose.Position.Z);
        var q = Quaternion.Normalize(pose.Rotation);
        foreach (float c in (ReadOnlySpan<float>)[q.X, q.Y, q.Z, q.W]) w.Write((short)MathF.Round(Math.Clamp(c, -1f, 1f) * RotationScale));
    }

    /// <summary>The next pose, or null when its numbers are no pose (not finite, or no rotation).</summary>
    public static GhostPose? Read(BinaryReader r)
    {
        var position = new Vector3(r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
        var rotation = new Quaternion(r.ReadInt16() / RotationScale, r.ReadInt16() / RotationScale, r.ReadInt16() / RotationScale, r.ReadInt16() / RotationScale);
        if (!float.IsFinite(position.X + position.Y + position.Z) || rotation.LengthSquared() < 0.5f) return null;
        return new GhostPose(position, Quaternion.Normalize(rotation));
    }
}
