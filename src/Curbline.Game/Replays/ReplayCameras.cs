using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.Physics;

namespace Curbline.Game.Replays;

/// <summary>The three ways to watch a replay: the level's own chase camera, a trackside camera, and from above.</summary>
public enum ReplayView { Chase, Trackside, TopDown }

/// <summary>
/// The replay's own camera, drawn over the level's while the trackside or top-down view is chosen. Trackside stands at
/// a fixed point ahead of the car and to one side, brought in short of any wall or building between, and turns to
/// follow the car, moving on to a new point once the car has gone far past; top-down hangs above the car with the
/// car's heading up the screen.
/// </summary>
public sealed class ReplayCameras : Behaviour
{
    /// <summary>How far ahead of the car, how far aside and how high a trackside point stands, and how far the car goes before the next.</summary>
    public float TracksideAhead { get; set; } = 18f;
    public float TracksideAside { get; set; } = 4f;
    public float TracksideHeight { get; set; } = 3f;
    /// <summary>How far short of a wall in the way a trackside point stands.</summary>
    public float WallClearance { get; set; } = 1.5f;
    public float TracksideReach { get; set; } = 30f;
    public float TopDownHeight { get; set; } = 28f;

    public ReplayView View { get; private set; }
    public SceneObject? Target { get; set; }

    Vector3? tracksidePoint;

    public void Show(ReplayView view)
    {
        View = view;
        tracksidePoint = null;
        Object.Child(0).SetActive(view != ReplayView.Chase);
        Place();
    }

    public void Next() => Show((ReplayView)(((int)View + 1) % 3));

    protected override void OnAfterFrame() => Place();

    void Place()
    {
        if (View == ReplayView.Chase || Target is not { IsAlive: true } target) return;
        var camera = Object.Child(0).Transform;
        var car = target.Transform.Position;
        var heading = Flat(target.Transform.Forward);
        if (View == ReplayView.TopDown)
        {
            camera.Position = car + new Vector3(0f, TopDownHeight, 0f);
            camera.Rotation = Rotations.LookRotation(-Vector3.UnitY, heading);
            return;
        }
        if (tracksidePoint is not { } point || Vector3.Distance(point, car) > TracksideReach)
        {
            point = TracksidePoint(target, car, heading);
            tracksidePoint = point;
        }
        camera.Position = point;
        camera.Rotation = Rotations.LookRotation(car + new Vector3(0f, 0.8f, 0f) - point, Vector3.UnitY);
    }

    Vector3 TracksidePoint(SceneObject target, Vector3 car, Vector3 heading)
    {
        var aside = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, heading));
        var eye = car + new Vector3(0f, TracksideHeight, 0f);
        var toPoint = heading * TracksideAhead + aside * TracksideAside;
        float reach = toPoint.Length();
        if (PhysicsWorld.Attach(World).Raycast(eye, toPoint, reach, AllLayers, out var hit, target.Get<RigidBody>()))
            reach = MathF.Max(0f, hit.Distance - WallClearance);
        return eye + Vector3.Normalize(toPoint) * reach;
    }

    const int AllLayers = ~0;

    static Vector3 Flat(Vector3 v)
    {
        var flat = new Vector3(v.X, 0f, v.Z);
        return flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.UnitZ;
    }
}
