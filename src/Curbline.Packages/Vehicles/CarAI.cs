using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;

namespace Curbline.Packages.Vehicles;

/// <summary>
/// A computer driver for the car controller beside it. It follows a waypoint path by aiming at a point ahead
/// on it, plans its speed so that it brakes before corners, steps aside round slower cars, and backs off and
/// tries again when it is stuck. <see cref="Skill"/> (0.5..1) scales how hard it takes corners and brakes.
/// While the car's control is disabled it simply waits.
/// </summary>
public sealed class CarAI : Behaviour, ICarInputSource
{
    const float StuckSpeed = 0.8f;
    const float StuckSeconds = 1.5f;
    const float RecoverSeconds = 1.6f;
    const float PassingOffset = 2.8f;
    const float Braking = 7f;

    float progress = float.NaN;
    float stuckFor;
    float recoverLeft;
    float recoverSteer;
    float sideOffset;

    public WaypointPath? Path { get; set; }
    /// <summary>Waypoint objects to build <see cref="Path"/> from when the driver first runs, if no path was given.</summary>
    public IReadOnlyList<Transform>? Waypoints { get; set; }
    internal bool ClosedLoop { get; set; } = true;
    public float Skill { get; set; } = 0.85f;

    /// <summary>Distance along the path of the car's nearest point.</summary>
    internal float Progress => float.IsNaN(progress) ? 0f : progress;
    /// <summary>Times round a closed path, counted each time it passes the first waypoint.</summary>
    public int Laps { get; private set; }
    internal bool IsRecovering => recoverLeft > 0f;
    /// <summary>True once an open path has been driven to its end.</summary>
    internal bool ReachedEnd { get; private set; }

    protected override void OnStarted()
    {
        if (Path == null && Waypoints is { Count: >= 2 } points)
            Path = new WaypointPath([.. points.Select(t => t.Position)], ClosedLoop);
    }

    public CarInput Read(CarController car)
    {
        if (Path is not { } path || !car.ControlEnabled) return CarInput.None;
        const float dt = GameTime.FixedDelta;
        var position = car.Transform.Position;
        float speed = car.ForwardSpeed;
        Advance(path, position);

        if (recoverLeft > 0f)
        {
            recoverLeft -= dt;
            return new CarInput(0f, 1f, recoverSteer);
        }
        if (ReachedEnd) return new CarInput(0f, 1f, 0f, Handbrake: 1f);

        float lookAhead = 4f + MathF.Abs(speed) * 0.45f;
        sideOffset = Vectors.MoveTowards(sideOffset, PassingSide(car, lookAhead + 10f), 2f * dt);
        var ahead = progress + lookAhead;
        var target = path.PointAt(ahead) + Vector3.Cross(Vector3.UnitY, path.DirectionAt(ahead)) * sideOffset;
        float steer = SteerTowards(car, target, lookAhead);

        float cornerScale = 0.6f + 0.4f * Skill;
        float planned = MathF.Min(path.PlannedSpeed(progress, 40f + speed * 3f, Braking * Skill, cornerScale), car.MaxSpeed / 3.6f * (0.75f + 0.25f * Skill));
        float error = planned - speed;
        float throttle = error > 0f ? Math.Clamp(0.35f + error * 0.4f, 0f, 1f) : 0f;
        float brake = error < -0.5f ? Math.Clamp(-error * 0.5f, 0f, 1f) : 0f;
        WatchForStuck(throttle, speed, steer, dt);
        return new CarInput(throttle, brake, steer);
    }

    void Advance(WaypointPath path, Vector3 position)
    {
        float before = progress;
        progress = float.IsNaN(before) ? path.Project(position) : path.Project(position, before);
        if (float.IsNaN(before)) return;
        if (path.Closed && before > path.Length * 0.75f && progress < path.Length * 0.25f) Laps++;
        if (!path.Closed && progress >= path.Length - 1.5f) ReachedEnd = true;
    }

    /// <summary>Pure pursuit: the road-wheel angle whose arc passes through the target, as a share of the current lock.</summary>
    static float SteerTowards(CarController car, Vector3 target, float lookAhead)
    {
        var local = car.Transform.InverseTransformPoint(target);
        float alpha = MathF.Atan2(local.X, MathF.Max(local.Z, 0.1f));
        if (local.Z < 0f) alpha = MathF.Sign(local.X == 0f ? 1f : local.X) * MathF.PI / 2f;
        float wheelAngle = MathF.Atan(2f * car.Spec.Wheelbase * MathF.Sin(alpha) / lookAhead) * 180f / MathF.PI;
        float lockNow = car.Spec.LockAt(car.CurrentSpeed);
        return Math.Clamp(wheelAngle / lockNow, -1f, 1f);
    }

    /// <summary>A slower car close ahead in the lane sends this one to the side with more room; otherwise back to the line.</summary>
    float PassingSide(CarController car, float range)
    {
        var cars = CarRoster.Of(World);
        for (int i = 0; i < cars.Count; i++)
        {
            var other = cars[i];
            if (other == car) continue;
            var local = car.Transform.InverseTransformPoint(other.Transform.Position);
            if (local.Z < 2f || local.Z > range || MathF.Abs(local.X) > 2.5f) continue;
            if (other.ForwardSpeed > car.ForwardSpeed - 0.5f) continue;
            return local.X > 0f ? -PassingOffset : PassingOffset;
        }
        return 0f;
    }

    void WatchForStuck(float throttle, float speed, float steer, float dt)
    {
        stuckFor = throttle > 0.3f && MathF.Abs(speed) < StuckSpeed ? stuckFor + dt : 0f;
        if (stuckFor < StuckSeconds) return;
        stuckFor = 0f;
        recoverLeft = RecoverSeconds;
        recoverSteer = -steer;
    }
}
