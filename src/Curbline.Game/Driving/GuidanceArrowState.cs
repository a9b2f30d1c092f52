using System.Numerics;
using Curbline.Engine.Core;

namespace Curbline.Game.Driving;

/// <summary>
/// One point of a parking route. When the car comes within <see cref="catchRadius"/> the guide line is rebuilt
/// from the points after this one (or down to one segment to the last point) and this point switches off.
/// </summary>
public sealed class GuidanceArrowState : Behaviour
{
    GameManager? manager;

    protected override void OnCreated() => manager = World.Services.Find<GameManager>();

    /// <summary>The distance check runs four times a second rather than every frame.</summary>
    public const float CheckInterval = 0.25f;

    public int myIndex;
    public Transform? activeVehicle;
    public Transform? target;
    public float catchRadius = 3f;
    public bool isLastPoint;
    public float delay;

    ParkingLevelSpecs? specs;

    protected override void OnStarted()
    {
        activeVehicle = manager?.activeVehicle?.Transform;
        specs = Object.GetInParents<ParkingLevelSpecs>();
        if (specs is { guidingArrowTargets.Count: > 0 }) target = specs.guidingArrowTargets[^1];
    }

    protected override void OnFrame()
    {
        if (target is not { Object.IsAlive: true } || specs == null) return;
        if (delay < CheckInterval)
        {
            delay += Time.Delta;
            return;
        }
        delay = 0f;
        if (activeVehicle is not { Object.IsAlive: true } vehicle) return;
        if (Vector3.Distance(Transform.Position, vehicle.Position) >= catchRadius) return;
        if (manager?.guidingArrow is { } line) ShortenLine(line);
        Object.SetActive(false);
    }

    void ShortenLine(Engine.Effects.LineRenderer line)
    {
        // The car's end of the line stays where it was until the car moves it on its next frame.
        var carEnd = line.PositionCount > 0 ? line.GetPosition(0) : Transform.Position;
        line.PositionCount = 0;
        if (isLastPoint)
        {
            line.PositionCount = 2;
            line.SetPosition(1, Transform.Position);
        }
        else
        {
            var remaining = specs!.guidingArrowTargets;
            int after = myIndex + 1;
            line.PositionCount = remaining.Count - after + 1;
            for (int i = after; i < remaining.Count; i++) line.SetPosition(i - after + 1, remaining[i].Position);
        }
        line.SetPosition(0, carEnd);
    }
}
