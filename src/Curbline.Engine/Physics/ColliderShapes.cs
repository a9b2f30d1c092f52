using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Curbline.Engine.Physics;

/// <summary>A solver shape that knows which collider made it, so filters and queries can map hits back.</summary>
interface IColliderShape
{
    Collider Owner { get; }
}

/// <summary>A convex primitive placed inside its body's frame.</summary>
sealed class ColliderShape(Collider owner, RigidBodyShape primitive, JVector translation, JMatrix orientation)
    : TransformedShape(primitive, translation, orientation), IColliderShape
{
    public Collider Owner { get; } = owner;
}

/// <summary>One triangle of a mesh collider; a triangle shape of its own so the solver's edge smoothing still applies.</summary>
sealed class MeshTriangleShape(Collider owner, TriangleMesh mesh, int index) : TriangleShape(mesh, index), IColliderShape
{
    public Collider Owner { get; } = owner;
}
