using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Game.Driving;

namespace Curbline.Game.Cameras;

/// <summary>
/// Where the start camera stands before a level: at the vehicle's start shot, behind the car looking ahead, turned
/// round the car towards a point <see cref="AimDistance"/> along the route. A route that bends soon after the start
/// is then in the shot instead of whatever the car faces, and one that begins behind the car (a level that opens
/// by reversing) turns the shot right round, so the camera looks back over the car at the bay it must reach.
/// </summary>
public static class StartShot
{
    public const float AimDistance = 18f;

    /// <summary>Which of the vehicle's start shots fits the window and the ground: the tall one, the parking lot's or the road's.</summary>
    public static string PartFor(Vector2 screen, bool parkingLot) =>
        screen.Y > screen.X ? VehicleParts.StartCamPosTall : parkingLot ? VehicleParts.StartCamPos : VehicleParts.StartCamPosRoad;

    public static (Vector3 Position, Quaternion Rotation) For(Transform vehicle, Transform shot, IReadOnlyList<Vector3> route)
    {
        if (route.Count == 0) return (shot.Position, shot.Rotation);
        var aim = vehicle.InverseTransformPoint(PointAlong(vehicle.Position, route, AimDistance));
        var turn = Quaternion.CreateFromAxisAngle(vehicle.Up, MathF.Atan2(aim.X, aim.Z));
        return (vehicle.Position + Vector3.Transform(shot.Position - vehicle.Position, turn), Quaternion.Normalize(turn * shot.Rotation));
    }

    /// <summary>The point <paramref name="distance"/> metres along the ground from <paramref name="start"/> through the route's points, or its last point.</summary>
    public static Vector3 PointAlong(Vector3 start, IReadOnlyList<Vector3> route, float distance)
    {
        var at = start with { Y = 0f };
        foreach (var point in route)
        {
            var next = point with { Y = 0f };
            float leg = Vector3.Distance(at, next);
            if (leg >= distance) return at + (next - at) * (distance / leg);
            distance -= leg;
            at = next;
        }
        return at;
    }
}
