using System.Numerics;
using Curbline.Engine.Core;
using SolveMode = Jitter2.SolveMode;
using World = Curbline.Engine.Core.World;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Curbline.Engine.Physics;

/// <summary>
/// The world's physics: rigid bodies and colliders simulated in fixed steps, trigger and collision calls,
/// layers and ray casts. Colliders and rigid bodies attach it on their own; call <see cref="Attach"/> to configure it first.
/// Units are metres, kilograms and seconds; +Y is up.
/// </summary>
public sealed class PhysicsWorld : IPhysicsSimulation, IDisposable
{
    /// <summary>A layer mask that takes in every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>Solver sub-steps per fixed step, so the solver never integrates more than 1/60 s at a time.</summary>
    internal const int SubSteps = 2;

    readonly Jitter2.World solver = new();
    readonly PairTracker pairs;
    readonly TriggerScan triggerScan;
    readonly List<PhysicsBody> bodies = [];
    readonly List<Collider> pendingColliders = [];
    readonly List<Collider> triggers = [];
    readonly List<RigidBodyShape> shapeBuffer = [];
    readonly DynamicTree.RayCastFilterPre rayFilter;
    bool topologyDirty;
    double simulatedTime;
    int rayMask;
    bool rayIncludesTriggers;
    PhysicsBody? rayIgnores;

    PhysicsWorld(World world)
    {
        World = world;
        simulatedTime = world.Time.Now;
        pairs = new PairTracker(solver);
        var filters = new CollisionFilters(LayerMatrix, pairs);
        triggerScan = new TriggerScan(solver, LayerMatrix, pairs);
        solver.SolveMode = SolveMode.Deterministic;
        solver.SubstepCount = SubSteps;
        solver.Gravity = new Vector3(0f, -9.81f, 0f).ToJitter();
        solver.BroadPhaseFilter = filters;
        solver.NarrowPhaseFilter = filters;
        rayFilter = AcceptsRayCandidate;
        LayerMatrix.Changed += DropAllContacts;
    }

    /// <summary>The world's physics, created and set as <see cref="Core.World.Physics"/> on first use.</summary>
    public static PhysicsWorld Attach(World world)
    {
        if (world.Physics is PhysicsWorld existing) return existing;
        if (world.Physics != null) throw new InvalidOperationException("This world already runs another physics simulation");
        var physics = new PhysicsWorld(world);
        world.Physics = physics;
        return physics;
    }

    internal World World { get; }

    /// <summary>Which layers collide with which; triggers and ray casts follow it too.</summary>
    public LayerMatrix LayerMatrix { get; } = new();

    /// <summary>How far the frame has run past the last fixed step, 0..1: blend rigid bodies' previous and current poses by it.</summary>
    internal float InterpolationAlpha => Math.Clamp((float)((World.Time.Now - simulatedTime) / GameTime.FixedDelta), 0f, 1f);

    /// <summary>Advances one fixed step: poses in, solve, poses out, then trigger and collision calls.</summary>
    public void Step(float delta)
    {
        SyncTopology();
        for (int i = 0; i < bodies.Count; i++) bodies[i].BeforeStep(delta);
        pairs.BeginStep();
        solver.Step(delta, multiThread: false);
        for (int i = 0; i < bodies.Count; i++) bodies[i].AfterStep();
        triggerScan.Run(triggers);
        simulatedTime += delta;
        pairs.EndStep();
    }

    /// <summary>
    /// Casts a ray and reports the nearest collider hit within <paramref name="maxDistance"/> metres on a layer in
    /// <paramref name="layerMask"/>. Triggers are skipped unless asked for; <paramref name="ignore"/> skips a body's own colliders.
    /// Colliders are where the last step left them.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit,
        RigidBody? ignore = null, bool includeTriggers = false)
    {
        hit = default;
        float length = direction.Length();
        if (!(length > 0f) || !(maxDistance > 0f)) return false;
        SyncTopology();
        rayMask = layerMask;
        rayIncludesTriggers = includeTriggers;
        rayIgnores = ignore?.Body;
        var unit = direction / length;
        if (!solver.DynamicTree.RayCast(origin.ToJitter(), unit.ToJitter(), maxDistance, rayFilter, null, out var proxy, out var normal, out float distance)
            || proxy is not IColliderShape shape)
            return false;
        hit = new RaycastHit(origin + unit * distance, normal.ToNumerics(), distance, shape.Owner);
        return true;
    }

    bool AcceptsRayCandidate(IDynamicTreeProxy proxy) =>
        proxy is IColliderShape { Owner: var c }
        && (rayIncludesTriggers || !c.IsTrigger)
        && (rayMask & (1 << c.Object.Layer)) != 0
        && (rayIgnores == null || c.Body != rayIgnores);

    public void Dispose() => solver.Dispose();

    internal void ColliderEnabled(Collider collider) => Queue(collider);

    internal void ColliderChanged(Collider collider) => Queue(collider);

    internal void ColliderDisabled(Collider collider)
    {
        pairs.EndPairsOf(collider);
        Queue(collider);
    }

    internal PhysicsBody BodyEnabled(RigidBody owner)
    {
        var body = new PhysicsBody(solver, owner, owner.Transform);
        bodies.Add(body);
        foreach (var c in owner.Object.GetAllInChildren<Collider>())
            if (c.IsRunning) Queue(c);
        return body;
    }

    internal void BodyDisabled(PhysicsBody body)
    {
        // Its colliders that still run become static where they stand.
        foreach (var c in body.Colliders) Queue(c);
        body.Remove();
        bodies.Remove(body);
    }

    /// <summary>Mass or centre of mass changed: rebuilt at once, so impulses given right after use the new values.</summary>
    internal void BodyShapeChanged(PhysicsBody body)
    {
        body.ShapesDirty = true;
        topologyDirty = true;
        SyncTopology();
    }

    void Queue(Collider collider)
    {
        if (!pendingColliders.Contains(collider)) pendingColliders.Add(collider);
        topologyDirty = true;
    }

    /// <summary>Settles which body each changed collider belongs to and rebuilds the shapes of bodies that changed.</summary>
    void SyncTopology()
    {
        if (!topologyDirty) return;
        topologyDirty = false;
        for (int i = 0; i < pendingColliders.Count; i++)
        {
            var c = pendingColliders[i];
            var wanted = c.IsRunning ? BodyFor(c) : null;
            if (c.Body == wanted)
            {
                if (wanted != null) wanted.ShapesDirty = true;
                continue;
            }
            c.Body?.Detach(c);
            wanted?.Attach(c);
        }
        pendingColliders.Clear();
        for (int i = bodies.Count - 1; i >= 0; i--)
        {
            var body = bodies[i];
            if (!body.ShapesDirty) continue;
            if (body.IsStatic && body.Colliders.Count == 0)
            {
                body.Remove();
                bodies.RemoveAt(i);
            }
            else body.RebuildShapes(shapeBuffer);
        }
        triggers.Clear();
        foreach (var body in bodies)
            foreach (var c in body.Colliders)
                if (c.IsTrigger) triggers.Add(c);
    }

    PhysicsBody BodyFor(Collider collider)
    {
        if (collider.Object.GetInParents<RigidBody>() is { IsRunning: true, Body: { } moving }) return moving;
        if (collider.Body is { IsStatic: true } own) return own;
        var body = new PhysicsBody(solver, null, collider.Transform);
        bodies.Add(body);
        return body;
    }

    void DropAllContacts()
    {
        foreach (var body in bodies) body.Solver.ClearContactCache();
    }
}
