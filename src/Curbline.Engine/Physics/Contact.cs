using System.Numerics;
using Curbline.Engine.Core;

namespace Curbline.Engine.Physics;

/// <summary>
/// A new touch between two colliders, seen from one side: <see cref="Collider"/> is this side's, <see cref="Other"/> the one it hit.
/// <see cref="Normal"/> points from the other side towards this one (the way this side is pushed).
/// </summary>
public readonly struct Contact(Collider collider, Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity, float impulse)
{
    public Collider Collider { get; } = collider;
    public Collider Other { get; } = other;
    public SceneObject OtherObject => Other.Object;
    public string OtherTag => Other.Object.Tag;
    public SceneObject OtherRoot => Other.Object.Root;
    public RigidBody? OtherBody => Other.AttachedRigidBody;

    /// <summary>World point midway between the two surfaces.</summary>
    public Vector3 Point { get; } = point;
    public Vector3 Normal { get; } = normal;

    /// <summary>This side's velocity minus the other's at the contact point, just before the touch was resolved.</summary>
    public Vector3 RelativeVelocity { get; } = relativeVelocity;

    /// <summary>Total normal impulse the solver used in the step of the touch, newton-seconds.</summary>
    public float Impulse { get; } = impulse;

    /// <summary>How fast the two closed on each other along the normal, metres per second.</summary>
    public float ImpactSpeed => MathF.Max(0f, -Vector3.Dot(RelativeVelocity, Normal));

    internal Contact Mirrored() => new(Other, Collider, Point, -Normal, -RelativeVelocity, Impulse);
}
