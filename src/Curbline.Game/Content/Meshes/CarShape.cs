using Curbline.Packages.Vehicles;

namespace Curbline.Game.Content.Meshes;

/// <summary>
/// Parameters of a low-poly vehicle, in metres, in the car's frame: origin on the ground under its centre, +z forward.
/// The cabin's base runs from <see cref="CabinStart"/> to <see cref="CabinEnd"/>, fractions of the length measured
/// from the nose; the rakes are how far the windscreen and rear screen lean in over the cabin's height.
/// </summary>
public sealed record CarShape(
    string Name,
    float Length,
    float Width,
    float RoofHeight,
    float BeltHeight,
    float RideHeight,
    float Wheelbase,
    float WheelRadius,
    float CabinStart,
    float CabinEnd,
    float NoseSlope,
    float TailSlope,
    float WindscreenRake,
    float RearScreenRake,
    float CabinInset,
    bool OpenBed = false,
    bool RoofSign = false)
{
    public float TyreWidth => WheelRadius * 0.68f;
    /// <summary>Distance between the left and right tyre centres; the tyres stand a little proud of the body.</summary>
    public float Track => Width - TyreWidth + 0.04f;

    /// <summary>The outside of this vehicle as the car recipe lays it out.</summary>
    public CarBodySpec Body => new(Length, Width, RideHeight, BeltHeight, RoofHeight, Wheelbase, Track, WheelRadius);

    public static readonly CarShape Hatchback = new("Hatchback", Length: 4.3f, Width: 1.8f, RoofHeight: 1.45f, BeltHeight: 0.95f, RideHeight: 0.24f, Wheelbase: 2.6f, WheelRadius: 0.33f,
        CabinStart: 0.30f, CabinEnd: 0.95f, NoseSlope: 0.45f, TailSlope: 0.12f, WindscreenRake: 0.75f, RearScreenRake: 0.22f, CabinInset: 0.1f);

    public static readonly CarShape Sedan = new("Sedan", Length: 4.3f, Width: 1.8f, RoofHeight: 1.45f, BeltHeight: 0.92f, RideHeight: 0.22f, Wheelbase: 2.6f, WheelRadius: 0.33f,
        CabinStart: 0.30f, CabinEnd: 0.78f, NoseSlope: 0.4f, TailSlope: 0.18f, WindscreenRake: 0.7f, RearScreenRake: 0.55f, CabinInset: 0.1f);

    /// <summary>Lower than the other garage cars on purpose: the roofline is what reads as sporty.</summary>
    public static readonly CarShape SportsCar = new("SportsCar", Length: 4.3f, Width: 1.8f, RoofHeight: 1.22f, BeltHeight: 0.82f, RideHeight: 0.16f, Wheelbase: 2.6f, WheelRadius: 0.33f,
        CabinStart: 0.40f, CabinEnd: 0.80f, NoseSlope: 0.7f, TailSlope: 0.25f, WindscreenRake: 0.85f, RearScreenRake: 0.75f, CabinInset: 0.14f);

    /// <summary>A circuit racer: wider, lower and longer than the sports car, with a short glasshouse far back.</summary>
    public static readonly CarShape RaceCar = new("RaceCar", Length: 4.5f, Width: 1.9f, RoofHeight: 1.1f, BeltHeight: 0.74f, RideHeight: 0.12f, Wheelbase: 2.7f, WheelRadius: 0.34f,
        CabinStart: 0.44f, CabinEnd: 0.78f, NoseSlope: 0.8f, TailSlope: 0.3f, WindscreenRake: 0.9f, RearScreenRake: 0.8f, CabinInset: 0.16f);

    public static readonly CarShape Suv = new("Suv", Length: 4.8f, Width: 1.95f, RoofHeight: 1.8f, BeltHeight: 1.15f, RideHeight: 0.34f, Wheelbase: 2.85f, WheelRadius: 0.38f,
        CabinStart: 0.28f, CabinEnd: 0.94f, NoseSlope: 0.35f, TailSlope: 0.1f, WindscreenRake: 0.6f, RearScreenRake: 0.15f, CabinInset: 0.1f);

    public static readonly CarShape Pickup = new("Pickup", Length: 4.8f, Width: 1.95f, RoofHeight: 1.8f, BeltHeight: 1.12f, RideHeight: 0.36f, Wheelbase: 2.9f, WheelRadius: 0.38f,
        CabinStart: 0.26f, CabinEnd: 0.56f, NoseSlope: 0.3f, TailSlope: 0.05f, WindscreenRake: 0.5f, RearScreenRake: 0.08f, CabinInset: 0.08f, OpenBed: true);

    /// <summary>The saloon's long-roofed sister: the cabin runs almost to the tail, with an upright rear door.</summary>
    public static readonly CarShape Estate = new("Estate", Length: 4.6f, Width: 1.8f, RoofHeight: 1.5f, BeltHeight: 0.94f, RideHeight: 0.22f, Wheelbase: 2.7f, WheelRadius: 0.33f,
        CabinStart: 0.29f, CabinEnd: 0.96f, NoseSlope: 0.4f, TailSlope: 0.1f, WindscreenRake: 0.7f, RearScreenRake: 0.12f, CabinInset: 0.1f);

    /// <summary>A saloon with the lit sign on its roof.</summary>
    public static readonly CarShape Taxi = Sedan with { Name = "Taxi", RoofSign = true };

    /// <summary>A tall panel van: short bonnet, a cabin to the back doors.</summary>
    public static readonly CarShape Van = new("Van", Length: 4.9f, Width: 1.95f, RoofHeight: 2.05f, BeltHeight: 1.1f, RideHeight: 0.3f, Wheelbase: 3.0f, WheelRadius: 0.36f,
        CabinStart: 0.16f, CabinEnd: 0.985f, NoseSlope: 0.35f, TailSlope: 0.04f, WindscreenRake: 0.55f, RearScreenRake: 0.04f, CabinInset: 0.05f);

    public static readonly CarShape Bus = new("Bus", Length: 11f, Width: 2.5f, RoofHeight: 3.2f, BeltHeight: 1.25f, RideHeight: 0.32f, Wheelbase: 6.2f, WheelRadius: 0.5f,
        CabinStart: 0.01f, CabinEnd: 0.99f, NoseSlope: 0.1f, TailSlope: 0.05f, WindscreenRake: 0.2f, RearScreenRake: 0.1f, CabinInset: 0.02f);

    public static IReadOnlyList<CarShape> Presets { get; } = [Hatchback, Sedan, SportsCar, Suv, Pickup, Estate, Taxi, Van, Bus];
}
