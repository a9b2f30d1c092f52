/*
 * Finds the driving camera through the game manager at start, then retries each frame until there
 * is one; a retrying frame does no turning.
 */
using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Game.Driving;

namespace Curbline.Game.Decor;

/// <summary>Keeps its object turned towards the driving camera about the vertical only, like a sign board.</summary>
public sealed class LookTowardsCam : Behaviour
{
    public Transform? Target;

    GameManager? manager;

    protected override void OnCreated() => manager = World.Services.Find<GameManager>();

    protected override void OnStarted() => PickUpTarget();

    protected override void OnFrame()
    {
        if (Target == null)
        {
            PickUpTarget();
            return;
        }
        var look = Rotations.LookRotation(Target.Position - Transform.Position, Vector3.UnitY);
        // Dropping X and Z leaves the turn about the vertical: 90° of yaw with 30° of pitch keeps
        // Y and W near 0.683, normalized below to 0.707.
        var upright = new Quaternion(0f, look.Y, 0f, look.W);
        // Too short to normalize, so the previous rotation stays.
        if (upright.LengthSquared() < 1e-12f) return;
        Transform.Rotation = Quaternion.Normalize(upright);
    }

    void PickUpTarget()
    {
        if (Target != null) return;
        if (manager?.vKD_Cam?.CameraComponent is { } camera) Target = camera.Transform;
    }
}
