using System.Numerics;
using Curbline.Engine.Physics;

namespace Curbline.Packages.Vehicles;

/// <summary>
/// The arm from the car to the chase view: a probe from the point the view looks at out to where the view wants to
/// stand finds the first wall or car in the way, and the arm pulls in to stand short of it at once, then lets out
/// again gently once the way is clear, so the view never stands inside a wall or a car and never jumps back out.
/// </summary>
internal sealed class CameraSpringArm
{
    /// <summary>How far short of what the probe hit the view stands, metres: its near plane stays outside.</summary>
    internal const float ClearanceMetres = 0.35f;
    /// <summary>The shortest the arm gets, as a share of its full length: the view never climbs into the car.</summary>
    internal const float ShortestShare = 0.15f;
    /// <summary>How quickly the arm lets out again, in its full length per second.</summary>
    internal const float ExtendRate = 2.5f;

    /// <summary>How far out the arm reaches now, 0..1 of its full length.</summary>
    internal float Share { get; private set; } = 1f;

    /// <summary>Probes from <paramref name="look"/> to <paramref name="wanted"/> (world points) and returns the arm's share for this frame.</summary>
    internal float Follow(PhysicsWorld? physics, Vector3 look, Vector3 wanted, RigidBody? car, int layers, float delta)
    {
        float allowed = 1f;
        var reach = wanted - look;
        float length = reach.Length();
        if (physics != null && length > 1e-3f && physics.Raycast(look, reach, length + ClearanceMetres, layers, out var hit, ignore: car))
            allowed = Math.Clamp((hit.Distance - ClearanceMetres) / length, ShortestShare, 1f);
        Share = allowed < Share ? allowed : MathF.Min(allowed, Share + ExtendRate * delta);
        return Share;
    }
}
