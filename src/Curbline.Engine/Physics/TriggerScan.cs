using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Curbline.Engine.Physics;

/// <summary>
/// Finds what each trigger overlaps after a step, by querying the broad phase with the trigger's bounds and testing
/// the candidates exactly. Done here rather than in the solver so static triggers also see kinematic and sleeping bodies.
/// </summary>
sealed class TriggerScan(Jitter2.World solverWorld, LayerMatrix layers, PairTracker tracker)
{
    readonly List<IDynamicTreeProxy> candidates = [];

    public void Run(List<Collider> triggers)
    {
        for (int i = 0; i < triggers.Count; i++)
        {
            var trigger = triggers[i];
            if (trigger.Body is not { } body) continue;
            var shapes = body.Solver.Shapes;
            for (int s = 0; s < shapes.Count; s++)
                if (shapes[s] is IColliderShape { Owner: var owner } && owner == trigger) Scan(trigger, shapes[s]);
        }
    }

    void Scan(Collider trigger, RigidBodyShape shape)
    {
        candidates.Clear();
        var bounds = shape.WorldBoundingBox;
        solverWorld.DynamicTree.Query(candidates, bounds);
        var triggerBody = trigger.Body!;
        for (int i = 0; i < candidates.Count; i++)
        {
            if (candidates[i] is not RigidBodyShape otherShape || candidates[i] is not IColliderShape { Owner: var other }) continue;
            if (other.IsTrigger || other.Body is not { } otherBody || otherBody == triggerBody) continue;
            if (triggerBody.IsStatic && otherBody.IsStatic) continue;
            if (!layers.CanCollide(trigger.Object.Layer, other.Object.Layer)) continue;
            if (tracker.SeenThisStep(trigger, other)) continue;
            var a = triggerBody.Solver;
            var b = otherBody.Solver;
            if (NarrowPhase.Overlap(shape, otherShape, a.Orientation, b.Orientation, a.Position, b.Position))
                tracker.RecordOverlap(trigger, other);
        }
    }
}
