using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Curbline.Engine.Physics;

/// <summary>
/// A triangle mesh in the object's local space (three indices a triangle), for ground and track surfaces.
/// It is meant for static geometry: on a rigid body it collides but adds no mass.
/// </summary>
internal sealed class MeshCollider : Collider
{
    Vector3[] vertices = [];
    int[] indices = [];

    public IReadOnlyList<Vector3> Vertices => vertices;
    public IReadOnlyList<int> Indices => indices;

    public void SetMesh(IReadOnlyList<Vector3> meshVertices, IReadOnlyList<int> triangleIndices)
    {
        if (triangleIndices.Count % 3 != 0) throw new ArgumentException("Indices must come in threes, one triple a triangle", nameof(triangleIndices));
        foreach (int i in triangleIndices)
            if ((uint)i >= (uint)meshVertices.Count) throw new ArgumentOutOfRangeException(nameof(triangleIndices), i, "An index points past the vertices");
        vertices = [.. meshVertices];
        indices = [.. triangleIndices];
        ShapeChanged();
    }

    internal override bool HasVolume => false;

    internal override void CreateShapes(in BodyFrame frame, List<RigidBodyShape> into)
    {
        if (indices.Length == 0) return;
        var local = new JVector[vertices.Length];
        for (int i = 0; i < vertices.Length; i++) local[i] = frame.LocalPoint(Transform.TransformPoint(vertices[i] + Center));
        var mesh = new TriangleMesh(local, indices, ignoreDegenerated: true);
        for (int i = 0; i < mesh.Indices.Length; i++) into.Add(new MeshTriangleShape(this, mesh, i));
    }
}
