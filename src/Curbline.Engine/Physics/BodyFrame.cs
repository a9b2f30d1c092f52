using System.Numerics;
using Jitter2.LinearMath;

namespace Curbline.Engine.Physics;

/// <summary>The pose of a solver body (its origin is the centre of mass); colliders express their shapes in it.</summary>
readonly struct BodyFrame(Vector3 origin, Quaternion rotation)
{
    readonly Quaternion inverse = Quaternion.Conjugate(rotation);

    public JVector LocalPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint - origin, inverse).ToJitter();

    public JMatrix LocalRotation(Quaternion worldRotation) =>
        JMatrix.CreateFromQuaternion(Quaternion.Normalize(inverse * worldRotation).ToJitter());
}
