using System.Numerics;
using Curbline.Engine.Animation;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.Rendering;

namespace Curbline.Packages.VirtualCameras;

/// <summary>
/// Sits on the real camera and puts it where the live <see cref="VirtualCamera"/> is. When the live one changes it
/// blends from wherever the camera is to the new one over <see cref="blendSeconds"/>, following the new one while
/// it moves; with none live the camera stays put. Works after everything else moved this frame.
/// </summary>
public sealed class CameraBrain : Behaviour
{
    internal float blendSeconds = 0.8f;
    internal Ease blendEase = Ease.InOutSine;
    /// <summary>Blends on real time, so a paused game still eases its menu camera.</summary>
    internal bool useUnscaledTime = true;

    VirtualCamera? live;
    Vector3 blendFromPosition;
    Quaternion blendFromRotation = Quaternion.Identity;
    float blendFromFov;
    float blendTime = float.PositiveInfinity;

    public VirtualCamera? Live => live;

    internal bool IsBlending => blendTime < blendSeconds;

    Camera? Lens => Object.Get<Camera>();

    protected override void OnAfterFrame()
    {
        var next = VirtualCameraRegistry.Of(World).Live();
        if (next != live)
        {
            // The first camera of a scene is taken as it is; later changes blend from the current view.
            blendTime = live == null ? float.PositiveInfinity : 0f;
            live = next;
            blendFromPosition = Transform.Position;
            blendFromRotation = Transform.Rotation;
            blendFromFov = Lens?.FieldOfView ?? 60f;
        }
        if (live == null) return;

        blendTime += useUnscaledTime ? Time.RealDelta : Time.Delta;
        float t = blendSeconds > 0f ? Easing.Apply(blendEase, blendTime / blendSeconds) : 1f;
        var pose = live.Transform;
        Transform.SetPositionAndRotation(Vector3.Lerp(blendFromPosition, pose.Position, t),
            Rotations.Nlerp(blendFromRotation, pose.Rotation, t));
        if (Lens is { } lens) lens.FieldOfView = blendFromFov + (live.fieldOfView - blendFromFov) * t;
    }
}
