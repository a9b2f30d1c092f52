using Curbline.Engine.Core;
using Curbline.Engine.Physics;

namespace Curbline.Game.Racing;

/// <summary>Putting a stopped car back on the track: frozen, moved onto the last reset point it passed, and let go.</summary>
public static class TrackReset
{
    /// <summary>Seconds a reset car stays frozen before it may move again.</summary>
    public const float FrozenSeconds = 0.25f;
    /// <summary>Seconds after being let go before the car can be reset again (or use nitro).</summary>
    public const float RearmSeconds = 2f;

    public static void Freeze(SceneObject car, Transform? resetPoint)
    {
        if (car.Get<RigidBody>() is { } body)
        {
            body.Velocity = default;
            body.AngularVelocity = default;
            body.IsKinematic = true;
        }
        if (resetPoint == null) return;
        car.Transform.Position = resetPoint.Position;
        car.Transform.Rotation = resetPoint.Rotation;
    }

    public static void Release(SceneObject car)
    {
        if (car.Get<RigidBody>() is { } body) body.IsKinematic = false;
    }
}
