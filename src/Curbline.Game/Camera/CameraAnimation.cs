using System.Numerics;
using Curbline.Engine.Core;

namespace Curbline.Game.Cameras;

/// <summary>
/// Sways a camera gently about its rest point (its parent's origin) and keeps it aimed at a target; it runs on real
/// time, so it keeps swaying while the game is paused.
/// </summary>
public sealed class CameraAnimation : Behaviour
{
    public Transform? lookatTarget;
    public float speed;
    public float xAmplitude;
    public float yAmplitude;
    public float zAmplitude;

    protected override void OnFrame()
    {
        float phase = (float)Time.RealNow * speed;
        var target = new Vector3(MathF.Sin(phase) * xAmplitude, MathF.Cos(phase) * yAmplitude, MathF.Abs(MathF.Sin(phase) * zAmplitude));
        var local = Transform.LocalPosition;
        Transform.LocalPosition = local + (target - local) * MathF.Min(1f, Time.RealDelta);
        if (lookatTarget != null) Transform.LookAt(lookatTarget.Position, Vector3.UnitY);
    }
}
