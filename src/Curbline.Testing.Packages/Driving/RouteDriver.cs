using System.Numerics;
using Curbline.Packages.Vehicles;

namespace Curbline.Testing.Driving;

/// <summary>
/// A scripted driver for a route of ground waypoints (x, z) each with a speed in km/h: it steers for each waypoint
/// in turn and holds that waypoint's speed on the pedals, as a player would; past the last one it brakes to a stop.
/// </summary>
public sealed class RouteDriver(params (float X, float Z, float Kmh)[] route) : ICarInputSource
{
    const float ReachedMetres = 3f;
    const float FullLockDegrees = 20f;
    /// <summary>km/h off the wanted speed at which a pedal is fully down.</summary>
    const float FullPedalKmh = 8f;
    /// <summary>Slack above the wanted speed before the brake comes on, so the pedals do not fight.</summary>
    const float BrakeSlackKmh = 2f;
    int next;

    public bool Finished => next >= route.Length;

    public CarInput Read(CarController car)
    {
        var position = new Vector2(car.Transform.Position.X, car.Transform.Position.Z);
        while (next < route.Length && Vector2.Distance(position, new Vector2(route[next].X, route[next].Z)) < ReachedMetres) next++;
        if (Finished) return new CarInput(0f, 1f, 0f, Handbrake: 1f);
        var (x, z, kmh) = route[next];
        float speed = car.CurrentSpeed;
        float throttle = Math.Clamp((kmh - speed) / FullPedalKmh, 0f, 1f);
        float brake = speed > kmh + BrakeSlackKmh ? Math.Clamp((speed - kmh) / FullPedalKmh, 0f, 1f) : 0f;
        return new CarInput(throttle, brake, AimSteering.Towards(car, new Vector3(x, 0f, z), FullLockDegrees));
    }
}
