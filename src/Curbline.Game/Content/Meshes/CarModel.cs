using System.Numerics;
using Curbline.Engine.Graphics;

namespace Curbline.Game.Content.Meshes;

/// <summary>
/// A vehicle's look: the body without wheels, one wheel mesh (axle along x, centred) for the rig to place and spin
/// at each of the four positions, in the body's frame: front-left, front-right, rear-left, rear-right (left is −x).
/// </summary>
public sealed record CarModel(CarShape Shape, Mesh Body, Mesh Wheel)
{
    public IReadOnlyList<Vector3> WheelPositions => Shape.Body.RestingWheels;
    public float WheelRadius => Shape.WheelRadius;

    /// <summary>Body and wheels together, as the car stands on the ground.</summary>
    public MeshBounds Bounds => WheelPositions.Aggregate(Body.Bounds, (b, p) => b.Union(Wheel.Bounds.Translated(p)));

    /// <summary>Body and wheels merged, the wheels at rest.</summary>
    public Mesh Whole()
    {
        var builder = new MeshBuilder(Body.Name + " whole").Append(Body, Matrix4x4.Identity);
        foreach (var at in WheelPositions) builder.Append(Wheel, Matrix4x4.CreateTranslation(at));
        return builder.Build();
    }

    public static CarModel Create(CarShape shape, Engine.Maths.Color paint) =>
        new(shape, CarBodyMesh.Build(shape, paint), Meshes.Wheel(shape.WheelRadius, shape.TyreWidth));
}
