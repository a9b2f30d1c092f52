using System.Numerics;
using Curbline.Engine.Core;

namespace Curbline.Game.Cameras;

/// <summary>
/// Where the start camera stands before a level: at the vehicle's start shot, behind the car looking ahead; or, when
/// the route begins behind the car (a level that opens by reversing), at that shot turned round the car, so the
/// camera looks back over it at the bay it must reach.
/// </summary>
public static class StartShot
{
    public static (Vector3 Position, Quaternion Rotation) For(Transform vehicle, Transform shot, Vector3? routeStart)
    {
        if (routeStart is not { } start || vehicle.InverseTransformPoint(start).Z >= 0f) return (shot.Position, shot.Rotation);
        var turn = Quaternion.CreateFromAxisAngle(vehicle.Up, MathF.PI);
        return (vehicle.Position + Vector3.Transform(shot.Position - vehicle.Position, turn), Quaternion.Normalize(turn * shot.Rotation));
    }
}
