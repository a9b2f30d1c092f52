using Curbline.Engine.Core;

namespace Curbline.Packages.VirtualCameras;

/// <summary>
/// A resting place for the real camera: its object's pose and a field of view. Of the running ones, the one with
/// the highest <see cref="priority"/> is live; the <see cref="CameraBrain"/> on the real camera blends to it, and
/// back to the one before when it stops running. Equal priorities: the one that started running last wins.
/// </summary>
public sealed class VirtualCamera : Behaviour
{
    public int priority = 10;
    public float fieldOfView = 50f;

    /// <summary>Order in which running virtual cameras started; breaks priority ties.</summary>
    internal long ActivatedAt { get; private set; }

    static long activations;

    protected override void OnEnabled()
    {
        ActivatedAt = Interlocked.Increment(ref activations);
        VirtualCameraRegistry.Of(World).Add(this);
    }

    protected override void OnDisabled() => VirtualCameraRegistry.Of(World).Remove(this);
}
