using System.Numerics;
using Curbline.Packages.Vehicles;

namespace Curbline.Testing.Driving;

/// <summary>
/// A scripted driver whose pedals are set by hand. Given an aim, it steers the nose at it, or the tail when the
/// brake is pressed harder than the throttle (a stopped car backs up on the brake).
/// </summary>
public sealed class ScriptedDriver : ICarInputSource
{
    /// <summary>The gentle pedal a player holds to roll into a parking bay.</summary>
    public static readonly CarInput Creep = new(0.45f, 0f, 0f);
    /// <summary>The same, backing up.</summary>
    public static readonly CarInput CreepBack = new(0f, 0.45f, 0f);
    const float FullLockDegrees = 25f;

    public CarInput Input { get; set; }
    public Vector3? Aim { get; set; }

    public CarInput Read(CarController car) => Aim is { } target
        ? Input with { Steer = AimSteering.Towards(car, target, FullLockDegrees, reversing: Input.Brake > Input.Throttle) }
        : Input;
}
