using System.Numerics;
using Curbline.Engine.Core;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Curbline.Engine.Physics;

/// <summary>
/// One solver body and the colliders that make up its shape. It is either driven by a <see cref="RigidBody"/>
/// or static, holding a single collider with no rigid body above it. It keeps the solver pose and the transform in step.
/// </summary>
sealed class PhysicsBody
{
    readonly Jitter2.World solverWorld;
    Vector3 syncedPosition;
    Quaternion syncedRotation;
    bool followingTransform;

    public PhysicsBody(Jitter2.World solverWorld, RigidBody? owner, Transform transform)
    {
        this.solverWorld = solverWorld;
        Owner = owner;
        Transform = transform;
        Solver = solverWorld.CreateRigidBody();
        Solver.Tag = this;
        if (owner == null) Solver.MotionType = MotionType.Static;
        else
        {
            ApplySettings(owner);
            Solver.SetMassInertia(owner.Mass);
        }
        syncedPosition = transform.Position;
        syncedRotation = transform.Rotation;
        PreviousPosition = CurrentPosition = syncedPosition;
        PreviousRotation = CurrentRotation = syncedRotation;
        PlaceAtTransform();
    }

    public SolverBody Solver { get; }
    public RigidBody? Owner { get; }
    public Transform Transform { get; }
    public List<Collider> Colliders { get; } = [];
    public bool IsStatic => Owner == null;
    public bool IsRemoved { get; private set; }

    /// <summary>Set when the colliders or their sizes changed; the shapes are rebuilt before the next step.</summary>
    public bool ShapesDirty { get; set; }

    public Vector3 PreviousPosition { get; private set; }
    public Quaternion PreviousRotation { get; private set; }
    public Vector3 CurrentPosition { get; private set; }
    public Quaternion CurrentRotation { get; private set; }

    Vector3 CenterOfMass => Owner?.CenterOfMass ?? Vector3.Zero;

    public void ApplySettings(RigidBody owner)
    {
        var motion = owner.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (Solver.MotionType != motion)
        {
            Solver.MotionType = motion;
            Solver.Velocity = JVector.Zero;
            Solver.AngularVelocity = JVector.Zero;
            followingTransform = false;
        }
        Solver.AffectedByGravity = owner.UseGravity;
        Solver.Damping = (PerStepDamping(owner.LinearDamping), PerStepDamping(owner.AngularDamping));
        // The lock bits are laid out like the solver's allowed-motion bits.
        Solver.AllowedMotion = (MotionAxes)((int)MotionAxes.All & ~(int)owner.Locks);
        Solver.EnableCcd = owner.ContinuousCollision;
        Solver.SetActivationState(true);
    }

    /// <summary>Turns a rate per second into the fraction the solver removes each fixed step.</summary>
    static float PerStepDamping(float perSecond) => Math.Clamp(1f - MathF.Exp(-perSecond * GameTime.FixedDelta), 0f, 1f);

    public void Attach(Collider collider)
    {
        Colliders.Add(collider);
        collider.Body = this;
        collider.SeenLayer = collider.Object.Layer;
        ShapesDirty = true;
    }

    public void Detach(Collider collider)
    {
        Colliders.Remove(collider);
        collider.Body = null;
        ShapesDirty = true;
    }

    /// <summary>Rebuilds every shape from the colliders' current poses and sizes; mass comes only from solid volumes.</summary>
    public void RebuildShapes(List<RigidBodyShape> buffer)
    {
        ShapesDirty = false;
        Solver.ClearShapes(MassInertiaUpdateMode.Preserve);
        PlaceAtTransform();
        var frame = new BodyFrame(Solver.Position.ToNumerics(), Solver.Orientation.ToNumerics());
        buffer.Clear();
        foreach (var c in Colliders)
            if (c.HasVolume && !c.IsTrigger) c.CreateShapes(frame, buffer);
        if (buffer.Count > 0) Solver.AddShapes(buffer, MassInertiaUpdateMode.Preserve);
        if (Owner != null) Solver.SetMassInertia(Owner.Mass);
        buffer.Clear();
        foreach (var c in Colliders)
            if (!c.HasVolume || c.IsTrigger) c.CreateShapes(frame, buffer);
        if (buffer.Count > 0) Solver.AddShapes(buffer, MassInertiaUpdateMode.Preserve);
        buffer.Clear();
    }

    /// <summary>Puts the solver body where the transform is; untouched when already there, since a move wakes it.</summary>
    void PlaceAtTransform()
    {
        var rotation = Transform.Rotation;
        var position = Transform.Position + Vector3.Transform(CenterOfMass, rotation);
        if (Solver.Position.ToNumerics() != position) Solver.Position = position.ToJitter();
        if (Solver.Orientation.ToNumerics() != rotation) Solver.Orientation = rotation.ToJitter();
    }

    /// <summary>
    /// Before a step: a static or dynamic body whose transform was moved by game code jumps there; a kinematic one
    /// travels there within the step, so it pushes what is in its way. Pending forces become velocity now.
    /// </summary>
    public void BeforeStep(float dt)
    {
        DropContactsOnLayerChange();
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        bool moved = position != syncedPosition || rotation != syncedRotation;
        PreviousPosition = CurrentPosition;
        PreviousRotation = CurrentRotation;
        if (moved)
        {
            syncedPosition = position;
            syncedRotation = rotation;
        }
        if (Owner == null)
        {
            if (moved) Teleported();
            return;
        }
        if (Owner.IsKinematic)
        {
            Owner.DiscardPendingForces();
            if (moved) DriveTowards(position, rotation, dt);
            else if (followingTransform) StopFollowing();
            return;
        }
        if (moved) Teleported();
        ApplyPendingForces(dt);
    }

    void Teleported()
    {
        PlaceAtTransform();
        PreviousPosition = CurrentPosition = syncedPosition;
        PreviousRotation = CurrentRotation = syncedRotation;
    }

    void DriveTowards(Vector3 position, Quaternion rotation, float dt)
    {
        var target = position + Vector3.Transform(CenterOfMass, rotation);
        Solver.Velocity = ((target - Solver.Position.ToNumerics()) / dt).ToJitter();
        Solver.AngularVelocity = AngularVelocityBetween(Solver.Orientation.ToNumerics(), rotation, dt).ToJitter();
        followingTransform = true;
    }

    void StopFollowing()
    {
        Solver.Velocity = JVector.Zero;
        Solver.AngularVelocity = JVector.Zero;
        followingTransform = false;
    }

    /// <summary>The world angular velocity that turns <paramref name="from"/> into <paramref name="to"/> in <paramref name="dt"/>.</summary>
    static Vector3 AngularVelocityBetween(Quaternion from, Quaternion to, float dt)
    {
        var delta = to * Quaternion.Conjugate(from);
        if (delta.W < 0f) delta = -delta;
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        float sinHalf = axis.Length();
        if (sinHalf < 1e-7f) return axis * (2f / dt);
        float angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return axis / sinHalf * (angle / dt);
    }

    void ApplyPendingForces(float dt)
    {
        if (!Owner!.TakePendingForces(out var force, out var torque)) return;
        if (force != Vector3.Zero) Solver.ApplyImpulse((force * dt).ToJitter(), wakeup: true);
        if (torque != Vector3.Zero)
        {
            var angularImpulse = (torque * dt).ToJitter();
            Solver.AngularVelocity += JVector.Transform(angularImpulse, Solver.Data.InverseInertiaWorld);
            Solver.SetActivationState(true);
        }
    }

    void DropContactsOnLayerChange()
    {
        bool changed = false;
        foreach (var c in Colliders)
        {
            int layer = c.Object.Layer;
            if (layer == c.SeenLayer) continue;
            c.SeenLayer = layer;
            changed = true;
        }
        if (changed) Solver.ClearContactCache();
    }

    /// <summary>After a step: moving bodies write their pose back to the transform.</summary>
    public void AfterStep()
    {
        if (Owner == null || !Solver.IsActive) return;
        var rotation = Solver.Orientation.ToNumerics();
        var position = Solver.Position.ToNumerics() - Vector3.Transform(CenterOfMass, rotation);
        Transform.SetPositionAndRotation(position, rotation);
        syncedPosition = CurrentPosition = Transform.Position;
        syncedRotation = CurrentRotation = Transform.Rotation;
    }

    public Vector3 PointVelocity(Vector3 worldPoint)
    {
        var offset = worldPoint - Solver.Position.ToNumerics();
        return Solver.Velocity.ToNumerics() + Vector3.Cross(Solver.AngularVelocity.ToNumerics(), offset);
    }

    public void Remove()
    {
        if (IsRemoved) return;
        IsRemoved = true;
        foreach (var c in Colliders) c.Body = null;
        Colliders.Clear();
        solverWorld.Remove(Solver);
    }
}
