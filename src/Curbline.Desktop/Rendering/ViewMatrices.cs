using System.Numerics;
using Curbline.Engine.Rendering;

namespace Curbline.Desktop.Rendering;

/// <summary>
/// A camera's view and projection for OpenGL, as row-vector matrices (p * View * Projection).
/// The world is left-handed (z forward) and OpenGL right-handed (z toward the viewer), so the view mirrors z;
/// what is on screen stays the same, including which way triangles wind.
/// </summary>
public readonly record struct ViewMatrices(Matrix4x4 View, Matrix4x4 Projection)
{
    static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1, 1, -1);

    public Matrix4x4 ViewProjection => View * Projection;

    public static ViewMatrices For(Camera camera, float aspect) =>
        new(camera.ViewMatrix * MirrorZ, Perspective(camera.FieldOfView, aspect, camera.Near, camera.Far));

    /// <summary>OpenGL perspective (clip z from −w at near to +w at far), looking down −z, in row-vector form.</summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }

    /// <summary>Starts raylib's 3D mode (depth test on) and replaces the camera it sets up with these matrices.</summary>
    public void Begin3D()
    {
        Raylib_cs.Raylib.BeginMode3D(new Raylib_cs.Camera3D { Position = Vector3.Zero, Target = Vector3.UnitZ, Up = Vector3.UnitY, FovY = 60 });
        Raylib_cs.Rlgl.SetMatrixProjection(ForGpu(Projection));
        Raylib_cs.Rlgl.SetMatrixModelView(ForGpu(View));
    }

    /// <summary>Raylib and GLSL take column-vector matrices: the transpose of ours.</summary>
    public static Matrix4x4 ForGpu(Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);
}
