using Curbline.Engine.Physics;
using Curbline.Engine.Routines;

namespace Curbline.Engine.Core;

/// <summary>
/// Game logic attached to a scene object. The world calls the lifecycle methods:
/// <see cref="OnCreated"/> once when the object is first active, <see cref="OnEnabled"/>/<see cref="OnDisabled"/>
/// whenever the behaviour starts or stops running, <see cref="OnStarted"/> once before its first frame call,
/// then <see cref="OnFrame"/>, <see cref="OnAfterFrame"/> and <see cref="OnPhysicsStep"/>, and finally <see cref="OnDestroyed"/>.
/// </summary>
public abstract class Behaviour
{
    SceneObject? owner;
    bool enabled = true;

    public SceneObject Object => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object");
    public Transform Transform => Object.Transform;
    public World World => Object.World;
    public GameTime Time => World.Time;

    /// <summary>False once destroyed, itself or with its object.</summary>
    public bool IsAlive => owner != null && !Destroyed && owner.IsAlive;

    /// <summary>True once the behaviour has its object (it may not run yet).</summary>
    internal bool IsAttached => owner != null;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (owner != null) World.Lifecycle.ActivationChanged(this);
        }
    }

    /// <summary>True while enabled on an active, living object.</summary>
    public bool IsRunning { get; internal set; }

    internal bool Created { get; set; }
    internal bool Started { get; set; }
    internal bool Destroyed { get; set; }
    internal int FrameSlot { get; set; } = -1;
    internal int AfterFrameSlot { get; set; } = -1;
    internal int PhysicsSlot { get; set; } = -1;

    internal void Bind(SceneObject obj)
    {
        if (owner != null) throw new InvalidOperationException($"{GetType().Name} is already attached to '{owner.Name}'");
        owner = obj;
        OnAttached();
    }

    /// <summary>Runs once the behaviour has its object, before any lifecycle call; engine parts that watch their object hook in here.</summary>
    private protected virtual void OnAttached() { }

    protected virtual void OnCreated() { }
    protected virtual void OnEnabled() { }
    protected virtual void OnStarted() { }
    protected virtual void OnFrame() { }
    protected virtual void OnAfterFrame() { }
    protected virtual void OnPhysicsStep() { }
    protected virtual void OnDisabled() { }
    protected virtual void OnDestroyed() { }

    // The world calls the lifecycle through these, so subclasses anywhere override plain protected methods.
    internal void CallCreated() => OnCreated();
    internal void CallEnabled() => OnEnabled();
    internal void CallStarted() => OnStarted();
    internal void CallFrame() => OnFrame();
    internal void CallAfterFrame() => OnAfterFrame();
    internal void CallPhysicsStep() => OnPhysicsStep();
    internal void CallDisabled() => OnDisabled();
    internal void CallDestroyed() => OnDestroyed();

    // Physics calls reach every running behaviour on the collider's object and on its rigid body's object.
    /// <summary>Another collider began to overlap a trigger here, or this object's collider entered a trigger.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }
    /// <summary>Each fixed step the overlap lasts, after the step it began in.</summary>
    protected virtual void OnTriggerStay(Collider other) { }
    /// <summary>The overlap ended: moved apart, or either collider was disabled, destroyed or deactivated.</summary>
    protected virtual void OnTriggerExit(Collider other) { }
    /// <summary>Two solid colliders touched that were not touching the step before.</summary>
    protected virtual void OnCollisionEnter(Contact contact) { }

    internal void CallTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void CallTriggerStay(Collider other) => OnTriggerStay(other);
    internal void CallTriggerExit(Collider other) => OnTriggerExit(other);
    internal void CallCollisionEnter(Contact contact) => OnCollisionEnter(contact);

    /// <summary>Runs a timed routine owned by this behaviour; it advances to its first wait at once.</summary>
    public Routine StartRoutine(IEnumerator<Wait?> steps) => World.Routines.Start(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>Calls <paramref name="method"/> after <paramref name="delaySeconds"/> of scaled time.</summary>
    public void CallLater(Action method, float delaySeconds) => World.DelayedCalls.Schedule(this, method, delaySeconds);

    public void CancelCall(Action method) => World.DelayedCalls.Cancel(this, method);

    public void CancelAllCalls() => World.DelayedCalls.CancelAll(this);

    public bool IsCallPending(Action method) => World.DelayedCalls.IsPending(this, method);
}

public static class BehaviourExtensions
{
    /// <summary>True for a behaviour that exists and has not been destroyed; the check a static instance needs.</summary>
    public static bool Exists(this Behaviour? behaviour) => behaviour is { IsAlive: true };
}
