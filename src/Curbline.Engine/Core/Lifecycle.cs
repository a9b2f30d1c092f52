using System.Reflection;
using Curbline.Engine.Scenes;

namespace Curbline.Engine.Core;

/// <summary>
/// Decides when each behaviour is created, enabled, started and disabled, and keeps the lists of behaviours
/// that take frame, after-frame and physics-step calls. Only behaviours that override a call are listed for it.
/// It alone registers and unregisters the behaviours that are their world's services.
/// </summary>
internal sealed class Lifecycle
{
    static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, (bool frame, bool after, bool physics)> overrides = new();

    readonly World world;
    readonly PassList<Behaviour> frame = new(static b => b.FrameSlot, static (b, s) => b.FrameSlot = s);
    readonly PassList<Behaviour> afterFrame = new(static b => b.AfterFrameSlot, static (b, s) => b.AfterFrameSlot = s);
    readonly PassList<Behaviour> physics = new(static b => b.PhysicsSlot, static (b, s) => b.PhysicsSlot = s);
    readonly List<Behaviour> pendingStarts = [];
    readonly List<Behaviour> deferred = [];
    int suspended;

    internal Lifecycle(World world) => this.world = world;

    /// <summary>
    /// While suspended, newly attached behaviours wait; on resume they get their creation and enable calls
    /// in attach order, so a whole template is built and configured before any of it runs.
    /// </summary>
    internal void Suspend() => suspended++;

    internal void Resume()
    {
        if (--suspended > 0) return;
        var batch = deferred.ToArray();
        deferred.Clear();
        foreach (var b in batch) if (!b.Object.DestroyRequested && b.Object.ActiveInHierarchy) RegisterIfService(b);
        foreach (var b in batch) if (!b.Object.DestroyRequested) CreateIfActive(b);
        foreach (var b in batch) if (!b.Object.DestroyRequested) ActivationChanged(b);
    }

    internal void Attached(Behaviour b)
    {
        if (suspended > 0) deferred.Add(b);
        else ActivationChanged(b);
    }

    internal void ActivationChanged(Behaviour b)
    {
        if (suspended > 0 && deferred.Contains(b)) return;
        CreateIfActive(b);
        bool shouldRun = b.Enabled && b.Object.ActiveInHierarchy && !b.Destroyed && !b.Object.DestroyRequested;
        if (shouldRun == b.IsRunning) return;
        b.IsRunning = shouldRun;
        if (shouldRun)
        {
            var (f, a, p) = OverridesOf(b.GetType());
            if (f) frame.Add(b);
            if (a) afterFrame.Add(b);
            if (p) physics.Add(b);
            if (!b.Started) pendingStarts.Add(b);
            b.CallEnabled();
        }
        else StopRunning(b);
    }

    /// <summary>Takes a behaviour off every call list, ends its routines and tells it it is disabled.</summary>
    void StopRunning(Behaviour b)
    {
        frame.Remove(b);
        afterFrame.Remove(b);
        physics.Remove(b);
        world.Routines.StopAll(b);
        b.CallDisabled();
    }

    void CreateIfActive(Behaviour b)
    {
        if (b.Created || !b.Object.ActiveInHierarchy) return;
        b.Created = true;
        RegisterIfService(b);
        b.CallCreated();
    }

    /// <summary>
    /// Registers the services of a scene about to activate, before any of its behaviours is created, so each
    /// behaviour finds its scene's managers when it is created, whatever their order in the scene.
    /// </summary>
    internal void RegisterServicesOf(Scene scene)
    {
        foreach (var root in scene.Roots) RegisterServicesUnder(root);
    }

    void RegisterServicesUnder(SceneObject obj)
    {
        if (!obj.ActiveSelf || obj.DestroyRequested) return;
        foreach (var b in obj.Behaviours) RegisterIfService(b);
        foreach (var child in obj.Children) RegisterServicesUnder(child);
    }

    void RegisterIfService(Behaviour b)
    {
        if (b is IWorldService) world.Services.Register(b);
    }

    internal void RunPendingStarts()
    {
        for (int i = 0; i < pendingStarts.Count; i++)
        {
            var b = pendingStarts[i];
            if (b.IsRunning && !b.Started)
            {
                b.Started = true;
                b.CallStarted();
            }
        }
        pendingStarts.Clear();
    }

    internal void RunFrame() => frame.Run(static b => b.CallFrame());
    internal void RunAfterFrame() => afterFrame.Run(static b => b.CallAfterFrame());
    internal void RunPhysicsStep() => physics.Run(static b => b.CallPhysicsStep());

    internal void Destroyed(Behaviour b)
    {
        bool wasCreated = b.Created;
        if (b.IsRunning)
        {
            b.IsRunning = false;
            StopRunning(b);
        }
        world.DelayedCalls.CancelAll(b);
        b.Destroyed = true;
        if (b is IWorldService) world.Services.Unregister(b);
        if (wasCreated) b.CallDestroyed();
    }

    static (bool, bool, bool) OverridesOf(Type type)
    {
        if (overrides.TryGetValue(type, out var known)) return known;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
        bool Overrides(string name) => type.GetMethod(name, flags, Type.EmptyTypes)!.DeclaringType != typeof(Behaviour);
        known = (Overrides("OnFrame"), Overrides("OnAfterFrame"), Overrides("OnPhysicsStep"));
        overrides.TryAdd(type, known);
        return known;
    }
}
