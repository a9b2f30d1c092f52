using System.Numerics;
using Curbline.Engine.Rendering;

namespace Curbline.Desktop.Rendering;

/// <summary>A camera's view volume in its own left-handed view space, for skipping objects wholly outside it.</summary>
public readonly struct ViewFrustum
{
    readonly Matrix4x4 view;
    readonly float tanHalfH, tanHalfV, secH, secV, near, far;

    public ViewFrustum(Camera camera, float aspect)
    {
        view = camera.ViewMatrix;
        tanHalfV = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        tanHalfH = tanHalfV * aspect;
        secH = MathF.Sqrt(1 + tanHalfH * tanHalfH);
        secV = MathF.Sqrt(1 + tanHalfV * tanHalfV);
        near = camera.Near;
        far = camera.Far;
    }

    /// <summary>False only when the world-space sphere is certainly out of view.</summary>
    public bool MayContain(Vector3 centre, float radius)
    {
        var p = Vector3.Transform(centre, view);
        if (p.Z < near - radius || p.Z > far + radius) return false;
        if ((MathF.Abs(p.X) - p.Z * tanHalfH) / secH > radius) return false;
        return (MathF.Abs(p.Y) - p.Z * tanHalfV) / secV <= radius;
    }
}
