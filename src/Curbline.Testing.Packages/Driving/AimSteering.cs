using System.Numerics;
using Curbline.Engine.Maths;
using Curbline.Packages.Vehicles;

namespace Curbline.Testing.Driving;

/// <summary>How a scripted driver steers at a point: in proportion to the heading error, full lock beyond a set error.</summary>
public static class AimSteering
{
    /// <summary>
    /// Steering −1..1 that points the car's nose at <paramref name="target"/> or, when <paramref name="reversing"/>,
    /// its tail (backing up, the wheel turns the other way). Height is ignored.
    /// </summary>
    public static float Towards(CarController car, Vector3 target, float fullLockDegrees, bool reversing = false)
    {
        var pose = car.Transform;
        var heading = reversing ? -pose.Forward : pose.Forward;
        float error = Rotations.Wrap180(DrivingCamera.HeadingOf(target - pose.Position) - DrivingCamera.HeadingOf(heading));
        float steer = Math.Clamp(error / fullLockDegrees, -1f, 1f);
        return reversing ? -steer : steer;
    }
}
