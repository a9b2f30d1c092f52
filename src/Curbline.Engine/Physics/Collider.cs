using System.Numerics;
using Curbline.Engine.Core;
using Jitter2.Collision.Shapes;

namespace Curbline.Engine.Physics;

/// <summary>
/// A collision volume on a scene object. It belongs to the nearest running <see cref="RigidBody"/> in its parents;
/// without one it is static and follows its transform when moved. A trigger detects overlaps but never pushes.
/// </summary>
public abstract class Collider : Behaviour
{
    static int nextId;

    bool isTrigger;
    Vector3 center;

    internal int Id { get; } = Interlocked.Increment(ref nextId);
    internal PhysicsWorld? Physics { get; private set; }

    /// <summary>The solver body this collider's shapes are part of, while it runs.</summary>
    internal PhysicsBody? Body { get; set; }

    /// <summary>The layer the solver last saw, so a layer switch can drop stale contacts.</summary>
    internal int SeenLayer { get; set; }

    public bool IsTrigger
    {
        get => isTrigger;
        set { if (isTrigger != value) { isTrigger = value; ShapeChanged(); } }
    }

    /// <summary>Offset of the volume from the object's origin, in the object's local (scaled) space.</summary>
    public Vector3 Center
    {
        get => center;
        set { if (center != value) { center = value; ShapeChanged(); } }
    }

    /// <summary>The rigid body that moves this collider, or null for a static one.</summary>
    internal RigidBody? AttachedRigidBody => Body?.Owner;

    /// <summary>Whether the volume adds to its body's mass and inertia (triangle meshes do not).</summary>
    internal virtual bool HasVolume => true;

    /// <summary>Builds the solver shapes for this collider in the frame of its body.</summary>
    internal abstract void CreateShapes(in BodyFrame frame, List<RigidBodyShape> into);

    /// <summary>Where <see cref="Center"/> lies in the world, and the object's absolute scale.</summary>
    private protected (Vector3 center, Vector3 scale) WorldCenterAndScale() =>
        (Transform.TransformPoint(center), Vector3.Abs(Transform.LossyScale));

    /// <summary>Subclasses call this when a size changes, so the body rebuilds its shapes before the next step.</summary>
    private protected void ShapeChanged()
    {
        if (IsRunning) Physics?.ColliderChanged(this);
    }

    protected sealed override void OnEnabled()
    {
        Physics = PhysicsWorld.Attach(World);
        Physics.ColliderEnabled(this);
    }

    protected sealed override void OnDisabled() => Physics?.ColliderDisabled(this);

    public override string ToString() => $"{GetType().Name} on '{Object.Name}'";
}
