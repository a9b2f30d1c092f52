using Curbline.Engine.Graphics;

namespace Curbline.Game.Content.Meshes;

/// <summary>
/// A car whose paint is its material: the trim (glass, lamps, bumpers) with the wheels, and the white painted
/// panels apart, so a paint recolours the panels and nothing else.
/// </summary>
public sealed record PaintableCar(CarModel Unpainted, Mesh Paintwork)
{
    public static PaintableCar Create(CarShape shape) =>
        new(new CarModel(shape, CarBodyMesh.Trim(shape), Meshes.Wheel(shape.WheelRadius, shape.TyreWidth)), CarBodyMesh.Paintwork(shape));
}
