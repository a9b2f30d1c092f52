using Curbline.Engine.Maths;
using Curbline.Engine.Rendering;
using Curbline.Game.Content;
using Curbline.Game.Content.Meshes;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Scenes.Vehicles;

/// <summary>
/// One vehicle of the garage as the driving scenes build it: its look, how it drives, what it costs in both
/// garages, and where the driving camera sits behind it. A new vehicle is one more row of <see cref="Garage"/>.
/// </summary>
public sealed record DrivingVehicle(string Name, CarShape Shape, Color Paint, CarTuning Tuning, int Price, float CameraHeight, float CameraDistance)
{
    /// <summary>
    /// The garage's vehicles by "SelectedVehicle" index. Stored progress names vehicles by index, so new ones go on
    /// the end; vehicle 0 is every player's first car and costs nothing.
    /// </summary>
    public static IReadOnlyList<DrivingVehicle> Garage { get; } =
    [
        new("City Hatch", CarShape.Hatchback, Palette.PaintRed, new(TopSpeedKmh: 160f, PeakTorque: 215f, Grip: 1.03f, MassKg: 1200f), Price: 0,
            CameraHeight: 2.3f, CameraDistance: 6f),
        new("Family Sedan", CarShape.Sedan, Palette.PaintBlue, new(TopSpeedKmh: 170f, PeakTorque: 245f, Grip: 1.01f, MassKg: 1300f), Price: 2000,
            CameraHeight: 2.3f, CameraDistance: 6.2f),
        new("Sprint GT", CarShape.SportsCar, Palette.PaintYellow, new(TopSpeedKmh: 180f, PeakTorque: 390f, Grip: 1.12f, MassKg: 1150f), Price: 12000,
            CameraHeight: 2.1f, CameraDistance: 6f),
        new("Trail SUV", CarShape.Suv, Palette.PaintGreen, new(TopSpeedKmh: 150f, PeakTorque: 345f, Grip: 0.94f, MassKg: 1700f), Price: 6000,
            CameraHeight: 2.8f, CameraDistance: 7f),
        new("Work Pickup", CarShape.Pickup, Palette.PaintWhite, new(TopSpeedKmh: 140f, PeakTorque: 330f, Grip: 0.88f, MassKg: 1800f), Price: 8000,
            CameraHeight: 2.8f, CameraDistance: 7.2f),
        new("Country Estate", CarShape.Estate, Palette.PaintSilver, new(TopSpeedKmh: 170f, PeakTorque: 250f, Grip: 0.99f, MassKg: 1400f), Price: 3500,
            CameraHeight: 2.4f, CameraDistance: 6.5f),
        new("City Taxi", CarShape.Taxi, Palette.PaintYellow, new(TopSpeedKmh: 175f, PeakTorque: 265f, Grip: 1.0f, MassKg: 1350f), Price: 5000,
            CameraHeight: 2.4f, CameraDistance: 6.3f),
        new("Cargo Van", CarShape.Van, Palette.PaintOrange, new(TopSpeedKmh: 145f, PeakTorque: 272f, Grip: 0.85f, MassKg: 1900f), Price: 9000,
            CameraHeight: 3.0f, CameraDistance: 7.4f),
    ];

    /// <summary>The vehicle's driving numbers: the garage's base car with its own tuning, sized to its body.</summary>
    public CarSpec Spec => Tuning.On(CarSpec.Hatchback, Shape.Body);

    /// <summary>
    /// The paints the player can give this vehicle, by stored paint index: its own paint first (what an unpainted
    /// car wears), then the rest of the palette. The garage and the driving scenes read the same list.
    /// </summary>
    public IReadOnlyList<Color> Paints => [Paint, .. Palette.CarPaints.Where(c => c != Paint)];

    /// <summary>The materials of <see cref="Paints"/>, in the same order.</summary>
    public Material[] PaintMaterials => [.. Paints.Select(Materials.Coloured)];

    /// <summary>
    /// How the car recipe builds this vehicle: its trim and wheels (the paintwork is hung on its body by
    /// <see cref="VehiclePaintwork"/>), the drivable cars' lamps and sounds, and its numbers.
    /// </summary>
    public CarRecipe Recipe() => new(Shape.Body, DrivableDressing.Of(Meshes.PaintableCar(Shape).Unpainted), Spec);
}
