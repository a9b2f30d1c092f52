using Curbline.Engine.Maths;
using Curbline.Game.Content;
using Curbline.Game.Content.Meshes;
using Curbline.Game.Content.Sounds;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Scenes.Vehicles;

/// <summary>
/// One vehicle of the garage as the driving scenes build it: its look, how it drives, what it costs in both
/// garages, and where the driving camera sits behind it. A new vehicle is one more line in <see cref="Garage"/>.
/// </summary>
public sealed record DrivingVehicle(string Name, CarShape Shape, Color Paint, CarSpec Spec, int Price, float CamHeight, float CamDis)
{
    /// <summary>
    /// The garage's vehicles by "SelectedVehicle" index. Stored progress names vehicles by index, so new ones go on
    /// the end; vehicle 0 is every player's first car and costs nothing.
    /// </summary>
    public static IReadOnlyList<DrivingVehicle> Garage { get; } =
    [
        new("City Hatch", CarShape.Hatchback, Palette.PaintRed, SpecFor(CarShape.Hatchback, 1200f, 160f, 300f), 0, 2.3f, 6f),
        new("Family Sedan", CarShape.Sedan, Palette.PaintBlue, SpecFor(CarShape.Sedan, 1300f, 170f, 300f), 2000, 2.3f, 6.2f),
        new("Sprint GT", CarShape.SportsCar, Palette.PaintYellow, SpecFor(CarShape.SportsCar, 1150f, 180f, 300f), 12000, 2.1f, 6f),
        new("Trail SUV", CarShape.Suv, Palette.PaintGreen, SpecFor(CarShape.Suv, 1700f, 150f, 300f), 6000, 2.8f, 7f),
        new("Work Pickup", CarShape.Pickup, Palette.PaintWhite, SpecFor(CarShape.Pickup, 1800f, 140f, 300f), 8000, 2.8f, 7.2f),
        new("Country Estate", CarShape.Estate, Palette.PaintSilver, SpecFor(CarShape.Estate, 1400f, 170f, 300f), 3500, 2.4f, 6.5f),
        new("City Taxi", CarShape.Taxi, Palette.PaintYellow, SpecFor(CarShape.Taxi, 1350f, 175f, 310f), 5000, 2.4f, 6.3f),
        new("Cargo Van", CarShape.Van, Palette.PaintOrange, SpecFor(CarShape.Van, 1900f, 145f, 400f, grip: 0.98f), 9000, 3.0f, 7.4f),
    ];

    /// <summary>
    /// Driving numbers sized to the body (the collision box, wheelbase, track and wheels follow the shape), with the
    /// vehicle's own weight, top speed, pulling power (peak torque, N·m) and tyre grip.
    /// </summary>
    public static CarSpec SpecFor(CarShape shape, float mass, float topSpeedKmh, float peakTorque, float grip = 1.05f) =>
        shape.Body.Fit(CarSpec.Hatchback with
        {
            Mass = mass,
            MaxSpeedKmh = topSpeedKmh,
            Engine = CarSpec.Hatchback.Engine with { PeakTorque = peakTorque },
            Tyres = CarSpec.Hatchback.Tyres with { Friction = grip },
        });

    /// <summary>How the car recipe builds this vehicle: its painted body and wheels, block lamps, the engine note and indicator tick, and its numbers.</summary>
    public CarRecipe Recipe()
    {
        var model = Meshes.Car(Shape, Paint);
        var look = new CarDressing(model.Body, model.Wheel, Meshes.Get(MeshId.Cube), Sounds.Get(SoundId.EngineLoop),
            IndicatorSound: Sounds.Get(SoundId.IndicatorTick));
        return new CarRecipe(Shape.Body, look, Spec);
    }
}
