using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.Rendering;
using Curbline.Game.Driving;

namespace Curbline.Game.Cameras;

/// <summary>
/// The start camera's flight from the car's "StartCamPos" to the driving camera's view point; at the end the
/// driving camera takes over and the level manager starts the engine.
/// </summary>
public sealed class LevelStartCam : Behaviour
{
    public const float Speed = 5f;
    public const float TurnDegreesPerSecond = 50f;
    public const float ArrivalDistance = 0.02f;
    public const float ArrivalDegrees = 0.1f;

    /// <summary>The view point the flight ends at.</summary>
    public Transform? target;

    GameManager? manager;

    protected override void OnCreated() => manager = World.Services.Find<GameManager>();

    protected override void OnStarted() => target = manager?.vKD_Cam?.ViewPoint.Transform;

    protected override void OnFrame()
    {
        if (target == null) return;
        bool arrived = System.Numerics.Vector3.Distance(Transform.Position, target.Position) <= ArrivalDistance
            && Rotations.Angle(Transform.Rotation, target.Rotation) <= ArrivalDegrees;
        if (!arrived)
        {
            Transform.Position = Vectors.MoveTowards(Transform.Position, target.Position, Speed * Time.Delta);
            Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, target.Rotation, TurnDegreesPerSecond * Time.Delta);
            return;
        }
        target = null;
        if (manager?.vKD_Cam?.CameraComponent is { } drivingView) drivingView.Enabled = true;
        manager?.parkingModeCamChange();
        if (Object.Get<Camera>() is { } own) own.Enabled = false;
    }
}
