/*
 * Supplies a box to the solver, sized by the object's scale and placed in its body's frame.
 * Changing Size reports through ShapeChanged, and CreateShapes then reads the new value when
 * shapes are built.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Curbline.Engine.Physics;

/// <summary>A box of <see cref="Size"/> metres (before the object's scale), centred on <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set
        {
            // Negating the whole test also rejects NaN, which fails every comparison.
            if (!(value.X > 0f && value.Y > 0f && value.Z > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "A box needs a positive size");
            if (size != value) { size = value; ShapeChanged(); }
        }
    }

    internal override void CreateShapes(in BodyFrame frame, List<RigidBodyShape> into)
    {
        var (center, scale) = WorldCenterAndScale();
        var box = new BoxShape((size * scale).ToJitter());
        into.Add(new ColliderShape(this, box, frame.LocalPoint(center), frame.LocalRotation(Transform.Rotation)));
    }
}
