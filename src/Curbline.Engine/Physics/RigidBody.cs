using System.Numerics;
using Curbline.Engine.Core;
using Jitter2.LinearMath;

namespace Curbline.Engine.Physics;

/// <summary>
/// Makes its object move under physics. The colliders on it and on its children (down to the next rigid body)
/// form its shape. Units: metres, kilograms, seconds, newtons; directions and velocities are in world space.
/// A kinematic body ignores forces and follows its transform, pushing dynamic bodies out of the way.
/// </summary>
public sealed class RigidBody : Behaviour
{
    float mass = 1f;
    bool isKinematic;
    bool useGravity = true;
    MotionLocks locks;
    float linearDamping = 0.1f;
    float angularDamping = 0.25f;
    Vector3 centerOfMass;
    bool continuousCollision;
    Vector3 velocity;
    Vector3 angularVelocity;
    Vector3 pendingForce;
    Vector3 pendingTorque;

    internal PhysicsBody? Body { get; private set; }
    PhysicsWorld? physics;

    /// <summary>Mass in kilograms; inertia follows from the solid colliders' shapes.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be positive");
            if (mass == value) return;
            mass = value;
            if (Body != null) physics!.BodyShapeChanged(Body);
        }
    }

    public bool IsKinematic
    {
        get => isKinematic;
        set { if (isKinematic != value) { isKinematic = value; Body?.ApplySettings(this); } }
    }

    internal bool UseGravity
    {
        get => useGravity;
        set { if (useGravity != value) { useGravity = value; Body?.ApplySettings(this); } }
    }

    /// <summary>World axes the body may not move along or turn about; <see cref="MotionLocks.Upright"/> keeps it upright.</summary>
    internal MotionLocks Locks
    {
        get => locks;
        set { if (locks != value) { locks = value; Body?.ApplySettings(this); } }
    }

    /// <summary>How fast linear velocity fades, per second (0: never).</summary>
    public float LinearDamping
    {
        get => linearDamping;
        set { linearDamping = NonNegative(value); Body?.ApplySettings(this); }
    }

    /// <summary>How fast angular velocity fades, per second (0: never).</summary>
    public float AngularDamping
    {
        get => angularDamping;
        set { angularDamping = NonNegative(value); Body?.ApplySettings(this); }
    }

    /// <summary>The centre of mass relative to the object's origin, along the object's axes, in metres (unscaled).</summary>
    public Vector3 CenterOfMass
    {
        get => centerOfMass;
        set
        {
            if (centerOfMass == value) return;
            centerOfMass = value;
            if (Body != null) physics!.BodyShapeChanged(Body);
        }
    }

    internal Vector3 WorldCenterOfMass => Transform.Position + Vector3.Transform(centerOfMass, Transform.Rotation);

    /// <summary>Sweeps fast motion so thin walls are not tunnelled through; costs extra work, so only for fast bodies.</summary>
    internal bool ContinuousCollision
    {
        get => continuousCollision;
        set { if (continuousCollision != value) { continuousCollision = value; Body?.ApplySettings(this); } }
    }

    /// <summary>Linear velocity of the centre of mass, metres per second.</summary>
    public Vector3 Velocity
    {
        get => Body?.Solver.Velocity.ToNumerics() ?? velocity;
        set
        {
            velocity = value;
            if (Body == null) return;
            Body.Solver.Velocity = value.ToJitter();
            if (value != Vector3.Zero) Body.Solver.SetActivationState(true);
        }
    }

    /// <summary>Angular velocity in radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Body?.Solver.AngularVelocity.ToNumerics() ?? angularVelocity;
        set
        {
            angularVelocity = value;
            if (Body == null) return;
            Body.Solver.AngularVelocity = value.ToJitter();
            if (value != Vector3.Zero) Body.Solver.SetActivationState(true);
        }
    }

    internal bool IsSleeping => Body is { } b && !b.Solver.IsActive;

    /// <summary>Stops the body and sends it to sleep from the next step; a touch, a force or <see cref="WakeUp"/> ends it.</summary>
    internal void Sleep()
    {
        if (Body == null) return;
        // The solver only lets a body sleep once it is still.
        Body.Solver.Velocity = JVector.Zero;
        Body.Solver.AngularVelocity = JVector.Zero;
        Body.Solver.SetActivationState(false);
    }

    public void WakeUp() => Body?.Solver.SetActivationState(true);

    /// <summary>Adds a force in newtons through the centre of mass for the next fixed step (call it from OnPhysicsStep).</summary>
    public void AddForce(Vector3 force) => pendingForce += force;

    /// <summary>Adds a force at a world point; off-centre forces also turn the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint)
    {
        pendingForce += force;
        pendingTorque += Vector3.Cross(worldPoint - WorldCenterOfMass, force);
    }

    /// <summary>Adds a torque in newton-metres about world axes for the next fixed step.</summary>
    public void AddTorque(Vector3 torque) => pendingTorque += torque;

    /// <summary>Changes momentum at once by <paramref name="impulse"/> newton-seconds.</summary>
    internal void AddImpulse(Vector3 impulse)
    {
        if (Body == null || isKinematic) return;
        Body.Solver.ApplyImpulse(impulse.ToJitter(), wakeup: true);
    }

    /// <summary>The velocity of the body at a world point, spin included.</summary>
    public Vector3 PointVelocity(Vector3 worldPoint) =>
        Body?.PointVelocity(worldPoint) ?? velocity + Vector3.Cross(angularVelocity, worldPoint - WorldCenterOfMass);

    /// <summary>The pose before the last fixed step; the transform holds the pose after it.</summary>
    internal Vector3 PreviousPosition => Body?.PreviousPosition ?? Transform.Position;
    public Quaternion PreviousRotation => Body?.PreviousRotation ?? Transform.Rotation;

    /// <summary>The pose to draw this frame, between the last two steps by <see cref="PhysicsWorld.InterpolationAlpha"/>.</summary>
    internal Vector3 InterpolatedPosition =>
        Body is { } b ? Vector3.Lerp(b.PreviousPosition, b.CurrentPosition, physics!.InterpolationAlpha) : Transform.Position;

    internal bool TakePendingForces(out Vector3 force, out Vector3 torque)
    {
        force = pendingForce;
        torque = pendingTorque;
        pendingForce = pendingTorque = Vector3.Zero;
        return force != Vector3.Zero || torque != Vector3.Zero;
    }

    internal void DiscardPendingForces() => pendingForce = pendingTorque = Vector3.Zero;

    protected override void OnEnabled()
    {
        physics = PhysicsWorld.Attach(World);
        Body = physics.BodyEnabled(this);
        Body.Solver.Velocity = velocity.ToJitter();
        Body.Solver.AngularVelocity = angularVelocity.ToJitter();
    }

    protected override void OnDisabled()
    {
        if (Body == null) return;
        velocity = Body.Solver.Velocity.ToNumerics();
        angularVelocity = Body.Solver.AngularVelocity.ToNumerics();
        physics!.BodyDisabled(Body);
        Body = null;
        DiscardPendingForces();
    }

    static float NonNegative(float value) =>
        value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Damping must be zero or more");
}
