using System.Numerics;

namespace Curbline.Packages.Vehicles;

/// <summary>
/// The numbers that make one car drive the way it does, in metres, kilograms, seconds and km/h. The defaults are
/// a 1.8 × 4.3 m hatchback with a 2.6 m wheelbase and 0.33 m wheels; bigger vehicles scale them.
/// </summary>
public sealed record CarSpec
{
    public float Mass { get; init; } = 1200f;
    /// <summary>The body's box for collisions, centred on <see cref="BodyCentre"/> in the car's frame (origin on the ground).</summary>
    internal Vector3 BodySize { get; init; } = new(1.8f, 0.9f, 4.3f);
    internal Vector3 BodyCentre { get; init; } = new(0f, 0.75f, 0f);
    /// <summary>Kept low, under the cabin floor, so that hard cornering leans the car instead of rolling it.</summary>
    internal float CentreOfMassHeight { get; init; } = 0.35f;

    internal float Wheelbase { get; init; } = 2.6f;
    internal float Track { get; init; } = 1.56f;
    internal float WheelRadius { get; init; } = 0.33f;
    /// <summary>Height above the ground of each wheel's top mount when the car stands at rest.</summary>
    internal float SuspensionTravel { get; init; } = 0.3f;
    internal float SpringRate { get; init; } = 32000f;
    internal float DamperRate { get; init; } = 3200f;
    internal float AntiRollRate { get; init; } = 14000f;

    public EngineTorqueCurve Engine { get; init; } = new();
    internal IReadOnlyList<float> GearRatios { get; init; } = [3.3f, 2.1f, 1.5f, 1.16f, 0.94f, 0.78f];
    internal float ReverseRatio { get; init; } = 3.2f;
    internal float FinalDrive { get; init; } = 3.7f;
    internal float DrivelineEfficiency { get; init; } = 0.85f;
    /// <summary>Share of the drive torque that reaches the front axle: 0 rear-wheel drive, 1 front-wheel drive.</summary>
    internal float FrontDriveShare { get; init; } = 0.5f;

    internal float BrakeForce { get; init; } = 14000f;
    internal float HandbrakeForce { get; init; } = 7000f;
    /// <summary>Rear grip left under the handbrake: low enough to swing the tail round.</summary>
    internal float HandbrakeGripShare { get; init; } = 0.45f;
    public float MaxSpeedKmh { get; init; } = 160f;
    internal float ReverseMaxSpeedKmh { get; init; } = 30f;
    internal float NitroForce { get; init; } = 5000f;

    internal float SteerLockDegrees { get; init; } = 33f;
    /// <summary>
    /// At speed, full lock turns the car round the circle that takes this share of its tyres' sideways grip, plus
    /// <see cref="SteerSlipDegrees"/> of slip: a held key leans on the tyres without sliding them.
    /// </summary>
    internal float SteerGripShare { get; init; } = 0.85f;
    internal float SteerSlipDegrees { get; init; } = 1.5f;
    /// <summary>How fast the steering follows the input at a standstill, in full deflections per second.</summary>
    internal float SteerRate { get; init; } = 5f;
    /// <summary>The speed at which the steering winds on at half its standstill rate.</summary>
    internal float SteerRateHalvingKmh { get; init; } = 80f;
    /// <summary>How much quicker the steering winds back towards the centre than away from it.</summary>
    internal float SteerReturnFactor { get; init; } = 1.8f;
    public TyreGrip Tyres { get; init; } = new();

    internal float DragCoefficient { get; init; } = 0.42f;
    internal float RollingResistance { get; init; } = 160f;

    /// <summary>The largest road-wheel angle at <paramref name="speedKmh"/> on tyres scaled by <paramref name="gripScale"/>.</summary>
    internal float LockAt(float speedKmh, float gripScale = 1f) =>
        SteeringGeometry.MaxAngle(SteerLockDegrees, speedKmh, Wheelbase, Tyres.Friction * gripScale * SteerGripShare, SteerSlipDegrees);

    public static CarSpec Hatchback { get; } = new();

    /// <summary>A racing car: stronger, geared longer, stiffer and stickier.</summary>
    public static CarSpec Racer { get; } = new()
    {
        Mass = 1150f,
        Engine = new EngineTorqueCurve(IdleRpm: 1000f, PeakRpm: 5200f, RedlineRpm: 7800f, PeakTorque: 480f),
        GearRatios = [3.1f, 2.1f, 1.6f, 1.28f, 1.05f, 0.88f],
        FinalDrive = 3.3f,
        MaxSpeedKmh = 250f,
        SpringRate = 40000f,
        DamperRate = 3800f,
        AntiRollRate = 20000f,
        Tyres = new TyreGrip(Friction: 1.25f),
        FrontDriveShare = 0.3f,
    };
}
