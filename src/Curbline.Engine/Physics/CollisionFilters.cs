/*
 * Decides which shape pairs the solver handles and reports the surviving touches to the
 * PairTracker. The broad-phase overload rejects pairs by trigger flag and layer; the narrow-phase
 * one lets the mesh edge filter judge a contact first, then records it with its point, normal and
 * relative velocity.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Curbline.Engine.Physics;

/// <summary>
/// The solver's pair filters: layers decide which solid pairs are tested at all (triggers never reach the solver),
/// and every solid touch the solver keeps is recorded for collision calls.
/// </summary>
sealed class CollisionFilters(LayerMatrix layers, PairTracker tracker) : IBroadPhaseFilter, INarrowPhaseFilter
{
    readonly TriangleEdgeCollisionFilter meshEdges = new();

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        // Shapes without a collider owner are dropped here, whereas the narrow phase keeps them
        // but records nothing.
        if (proxyA is not IColliderShape a || proxyB is not IColliderShape b) return false;
        if (a.Owner.IsTrigger || b.Owner.IsTrigger) return false;
        return layers.CanCollide(a.Owner.Object.Layer, b.Owner.Object.Layer);
    }

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        // Must run before recording: it can reject the contact, and it takes the points and normal
        // by reference.
        if (!meshEdges.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration)) return false;
        if (shapeA is not IColliderShape a || shapeB is not IColliderShape b) return true;
        var point = ((pointA + pointB) * 0.5f).ToNumerics();
        var relative = VelocityAt(shapeA, point) - VelocityAt(shapeB, point);
        tracker.RecordTouch(a.Owner, b.Owner, point, normal.ToNumerics(), relative, shapeA.ShapeId, shapeB.ShapeId);
        return true;
    }

    /// <summary>
    /// Adds the spin's share, angular velocity crossed with the offset from the body's position, so
    /// a spinning body that stays in place still has speed at the contact.
    /// </summary>
    static System.Numerics.Vector3 VelocityAt(RigidBodyShape shape, System.Numerics.Vector3 point)
    {
        var body = shape.RigidBody;
        var offset = point - body.Position.ToNumerics();
        return body.Velocity.ToNumerics() + System.Numerics.Vector3.Cross(body.AngularVelocity.ToNumerics(), offset);
    }
}
