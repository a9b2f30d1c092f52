using System.Numerics;
using Curbline.Engine.Graphics;

namespace Curbline.Desktop.Rendering;

/// <summary>The world-space axis-aligned box around a mesh drawn at a pose: what culling and light picking test against.</summary>
public readonly record struct WorldBox(Vector3 Centre, Vector3 Extents)
{
    /// <summary>Radius of the sphere around the box.</summary>
    public float Radius => Extents.Length();

    public static WorldBox Of(MeshBounds bounds, Matrix4x4 pose)
    {
        var half = bounds.Size * 0.5f;
        var extents = new Vector3(
            MathF.Abs(pose.M11) * half.X + MathF.Abs(pose.M21) * half.Y + MathF.Abs(pose.M31) * half.Z,
            MathF.Abs(pose.M12) * half.X + MathF.Abs(pose.M22) * half.Y + MathF.Abs(pose.M32) * half.Z,
            MathF.Abs(pose.M13) * half.X + MathF.Abs(pose.M23) * half.Y + MathF.Abs(pose.M33) * half.Z);
        return new WorldBox(Vector3.Transform(bounds.Center, pose), extents);
    }

    /// <summary>Squared distance from a point to the nearest point of the box (0 inside).</summary>
    public float DistanceSquaredTo(Vector3 point)
    {
        var outside = Vector3.Max(Vector3.Abs(point - Centre) - Extents, Vector3.Zero);
        return outside.LengthSquared();
    }
}
