/*
 * Turns a list of waypoints into pedals and steering, one Read at a time; the index only moves
 * forward, and past the last waypoint the car is held on brake and handbrake.
 */
using System.Numerics;
using Curbline.Engine.Maths;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Tests.Scenes;

/// <summary>A test's driver: steers for each waypoint in turn and holds that waypoint's speed, as a player on the pedals would.</summary>
sealed class RouteDriver(params (float X, float Z, float Kmh)[] route) : ICarInputSource
{
    const float ReachedMetres = 3f;
    int next;

    public bool Finished => next >= route.Length;

    public CarInput Read(CarController car)
    {
        var position = new Vector2(car.Transform.Position.X, car.Transform.Position.Z);
        while (next < route.Length && Vector2.Distance(position, new Vector2(route[next].X, route[next].Z)) < ReachedMetres) next++;
        if (Finished) return new CarInput(0f, 1f, 0f, Handbrake: 1f);
        var (x, z, kmh) = route[next];
        var to = new Vector2(x, z) - position;
        // X comes first, so 0 degrees is +Z and 90 is +X.
        float wanted = MathF.Atan2(to.X, to.Y) * 180f / MathF.PI;
        float error = Rotations.Wrap180(wanted - DrivingCamera.HeadingOf(car.Transform.Forward));
        float speed = car.CurrentSpeed;
        float throttle = Math.Clamp((kmh - speed) / 8f, 0f, 1f);
        // For a target of 30, speed 26 gives half throttle and 34 half brake; between 30 and 32
        // the car coasts.
        float brake = speed > kmh + 2f ? Math.Clamp((speed - kmh) / 8f, 0f, 1f) : 0f;
        return new CarInput(throttle, brake, Math.Clamp(error / 20f, -1f, 1f));
    }
}
