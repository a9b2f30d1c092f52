/*
 * Keeps a capsule's unscaled size and turns it into one solver shape, placed in the body's frame,
 * when the body rebuilds; a changed size requests that rebuild through ShapeChanged.
 */
using Jitter2.Collision.Shapes;

namespace Curbline.Engine.Physics;

/// <summary>A capsule along the object's local Y axis: <see cref="Height"/> is the full length including both caps.</summary>
internal sealed class CapsuleCollider : Collider
{
    float radius = 0.5f;
    float height = 2f;

    public float Radius
    {
        get => radius;
        set
        {
            // Written as a negation so that NaN is refused too.
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "A capsule needs a positive radius");
            if (radius != value) { radius = value; ShapeChanged(); }
        }
    }

    public float Height
    {
        get => height;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "A capsule needs a positive height");
            if (height != value) { height = value; ShapeChanged(); }
        }
    }

    internal override void CreateShapes(in BodyFrame frame, List<RigidBodyShape> into)
    {
        var (center, scale) = WorldCenterAndScale();
        float r = radius * MathF.Max(scale.X, scale.Z);
        // Height includes both caps, so they are taken off: radius 0.5, height 2 and scale 1 leave
        // 1. With only X scaled to 2, nothing is left and the shape is a sphere.
        float straight = MathF.Max(0f, height * scale.Y - 2f * r);
        var capsule = new CapsuleShape(r, straight);
        into.Add(new ColliderShape(this, capsule, frame.LocalPoint(center), frame.LocalRotation(Transform.Rotation)));
    }
}
