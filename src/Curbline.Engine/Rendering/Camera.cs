using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;

namespace Curbline.Engine.Rendering;

/// <summary>
/// A view into the world from its object's pose, looking along its forward (+Z). Every running camera draws,
/// lowest <see cref="Depth"/> first, so the highest depth ends up on top and counts as the main view.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 1000f;
    public CameraClear Clear { get; set; } = CameraClear.Sky;
    public Color ClearColour { get; set; } = Color.Black;
    public float Depth { get; set; }

    /// <summary>
    /// World to view space in the world's own left-handed frame (x right, y up, z into the screen), for row vectors.
    /// Scale on the camera's object does not distort the view.
    /// </summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var pose = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(pose, out var view) ? view : Matrix4x4.Identity;
        }
    }

    /// <summary>
    /// Where a world point lands in this camera's view: x and y in 0..1 from the bottom-left, z the distance
    /// along the view direction (negative behind the camera).
    /// </summary>
    public Vector3 WorldToViewportPoint(Vector3 world, float aspect)
    {
        var v = Vector3.Transform(world, ViewMatrix);
        if (MathF.Abs(v.Z) < 1e-6f) return new Vector3(0.5f, 0.5f, v.Z);
        float f = 1f / MathF.Tan(FieldOfView * MathF.PI / 360f);
        return new Vector3(0.5f + 0.5f * f * v.X / (aspect * v.Z), 0.5f + 0.5f * f * v.Y / v.Z, v.Z);
    }

    /// <summary>The ray from the camera through a viewport point (0..1 from the bottom-left).</summary>
    public (Vector3 Origin, Vector3 Direction) ViewportPointToRay(Vector2 viewport, float aspect)
    {
        float t = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var local = new Vector3((viewport.X * 2f - 1f) * t * aspect, (viewport.Y * 2f - 1f) * t, 1f);
        return (Transform.Position, Vector3.Normalize(Vector3.Transform(local, Transform.Rotation)));
    }

    protected override void OnEnabled() => RenderRegistry.Of(World).cameras.Add(this);
    protected override void OnDisabled() => RenderRegistry.Of(World).cameras.Remove(this);
}
