/*
 * Gives the solver one ball per collider, sized from the stored radius and the object's world
 * scale each time CreateShapes runs.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Curbline.Engine.Physics;

/// <summary>A ball of <see cref="Radius"/> metres, scaled by the largest axis of the object's scale.</summary>
internal sealed class SphereCollider : Collider
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            // The negated test also rejects NaN, which a plain "value <= 0" would let through.
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "A sphere needs a positive radius");
            if (radius != value) { radius = value; ShapeChanged(); }
        }
    }

    internal override void CreateShapes(in BodyFrame frame, List<RigidBodyShape> into)
    {
        var (center, scale) = WorldCenterAndScale();
        // A sphere can't stretch, so the largest axis wins: radius 0.5 at scale (1, 3, 2) gives
        // 1.5.
        var sphere = new SphereShape(radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
        // Identity rotation is enough, since turning a ball changes nothing.
        into.Add(new ColliderShape(this, sphere, frame.LocalPoint(center), JMatrix.Identity));
    }
}
