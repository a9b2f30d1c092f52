using Curbline.Engine.Maths;
using Curbline.Game.Content;
using Curbline.Game.Content.Meshes;
using Curbline.Game.Content.Sounds;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Scenes.Vehicles;

/// <summary>
/// One vehicle of the garage as the driving scenes build it: its look, how it drives, and where the driving
/// camera sits behind it. A new vehicle is one more line in <see cref="Garage"/>.
/// </summary>
public sealed record DrivingVehicle(string Name, CarShape Shape, Color Paint, CarSpec Spec, float CamHeight, float CamDis)
{
    /// <summary>The garage's vehicles by "SelectedVehicle" index.</summary>
    public static IReadOnlyList<DrivingVehicle> Garage { get; } =
    [
        new("City Hatch", CarShape.Hatchback, Palette.PaintRed, SpecFor(CarShape.Hatchback, 1200f, 160f), 2.3f, 6f),
        new("Family Sedan", CarShape.Sedan, Palette.PaintBlue, SpecFor(CarShape.Sedan, 1300f, 170f), 2.3f, 6.2f),
        new("Sprint GT", CarShape.SportsCar, Palette.PaintYellow, SpecFor(CarShape.SportsCar, 1150f, 180f), 2.1f, 6f),
        new("Trail SUV", CarShape.Suv, Palette.PaintGreen, SpecFor(CarShape.Suv, 1700f, 150f), 2.8f, 7f),
        new("Work Pickup", CarShape.Pickup, Palette.PaintWhite, SpecFor(CarShape.Pickup, 1800f, 140f), 2.8f, 7.2f),
    ];

    /// <summary>Driving numbers sized to the body: the collision box, wheelbase, track and wheels follow the shape.</summary>
    public static CarSpec SpecFor(CarShape shape, float mass, float topSpeedKmh) =>
        shape.Body.Fit(CarSpec.Hatchback with { Mass = mass, MaxSpeedKmh = topSpeedKmh });

    /// <summary>How the car recipe builds this vehicle: its painted body and wheels, block lamps, the engine note and indicator tick, and its numbers.</summary>
    public CarRecipe Recipe()
    {
        var model = Meshes.Car(Shape, Paint);
        var look = new CarDressing(model.Body, model.Wheel, Meshes.Get(MeshId.Cube), Sounds.Get(SoundId.EngineLoop),
            IndicatorSound: Sounds.Get(SoundId.IndicatorTick));
        return new CarRecipe(Shape.Body, look, Spec);
    }
}
