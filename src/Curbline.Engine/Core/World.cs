using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Input;
using Curbline.Engine.Platform;
using Curbline.Engine.Routines;
using Curbline.Engine.Scenes;

namespace Curbline.Engine.Core;

/// <summary>
/// The running game: its clocks, scenes, services and the order of work inside a frame.
/// A host (the window, or a test) calls <see cref="Step"/> once a frame with the real time that passed.
/// </summary>
public sealed class World
{
    // Flows with the caller, across awaits and into tasks it starts, so games on parallel threads each see their own.
    static readonly AsyncLocal<World?> current = new();

    readonly Dictionary<SystemPhase, List<IWorldSystem>> systems = new()
    {
        [SystemPhase.Input] = [],
        [SystemPhase.Animation] = [],
        [SystemPhase.EndOfFrame] = [],
    };
    readonly List<SceneObject> destroyQueue = [];
    readonly List<(SceneObject obj, double due)> delayedDestroys = [];
    double physicsDebt;

    public World(Action<string>? log = null)
    {
        logLine = log ?? (_ => { });
        Services = new WorldServices(this);
        MakeCurrent();
        Time = new GameTime();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(Time);
        DelayedCalls = new DelayedCalls(Time);
        Scenes = new SceneManager(this);
        Animation.EngineSystems.AddAnimationAndAudio(this);
        AddSystem(SystemPhase.Input, new UI.UISystem());
        AddSystem(SystemPhase.EndOfFrame, new InputFrameEnd());
    }

    readonly Action<string> logLine;

    public GameTime Time { get; }
    internal Lifecycle Lifecycle { get; }
    public RoutineRunner Routines { get; }
    internal DelayedCalls DelayedCalls { get; }
    public SceneManager Scenes { get; }
    internal IPhysicsSimulation? Physics { get; set; }

    /// <summary>This world's services, one per type.</summary>
    public WorldServices Services { get; }

    /// <summary>This world's one random source: the one the game bound at start-up, else a fresh seed from the system.</summary>
    public GameRandom Random => Services.GetOrAdd(static _ => new GameRandom());

    /// <summary>
    /// The world this flow of control last created, stepped or made current: what the game's static forwards
    /// (the progress store, the selection values, the managers' instances) reach. Null before any world exists.
    /// </summary>
    public static World? Current => current.Value;

    /// <summary>Makes this the world the static forwards reach from here on, in this flow of control.</summary>
    public void MakeCurrent() => current.Value = this;

    /// <summary>This frame's pointer, keys and gamepad, fed by the host between frames.</summary>
    public InputState Input { get; } = new();

    /// <summary>Writes a plain line to the debug log.</summary>
    public void Log(string line) => logLine(line);

    /// <summary>Runs <paramref name="system"/> once a frame in its phase and binds it as a service of its own type.</summary>
    internal void AddSystem(SystemPhase phase, IWorldSystem system)
    {
        systems[phase].Add(system);
        Services.SetAs(system.GetType(), system);
    }

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds.</summary>
    public void Step(float realDelta)
    {
        MakeCurrent();
        Time.Advance(realDelta);
        Scenes.TickBackgroundLoad();
        RunSystems(SystemPhase.Input);
        Lifecycle.RunPendingStarts();
        StepPhysics();
        Lifecycle.RunFrame();
        Routines.Tick();
        DelayedCalls.Tick();
        TickDelayedDestroys();
        RunSystems(SystemPhase.Animation);
        Lifecycle.RunAfterFrame();
        ProcessDestroyQueue();
        Scenes.ProcessPendingLoad();
        RunSystems(SystemPhase.EndOfFrame);
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="delta"/> seconds each.</summary>
    public void Run(int frames, float delta = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) Step(delta);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void RunFor(double seconds, float delta = 1f / 60f)
    {
        double end = Time.RealNow + seconds - 1e-9;
        while (Time.RealNow < end) Step(delta);
    }

    void StepPhysics()
    {
        physicsDebt += Time.Delta;
        while (physicsDebt >= GameTime.FixedDelta - 1e-7)
        {
            physicsDebt -= GameTime.FixedDelta;
            Lifecycle.RunPhysicsStep();
            Physics?.Step(GameTime.FixedDelta);
        }
    }

    void RunSystems(SystemPhase phase)
    {
        var list = systems[phase];
        for (int i = 0; i < list.Count; i++) list[i].Update(this);
    }

    /// <summary>Destroys an object and its children at the end of this frame, or after a delay in scaled seconds.</summary>
    public void Destroy(SceneObject obj, float delaySeconds = 0f)
    {
        if (!obj.IsAlive) return;
        if (delaySeconds > 0f) delayedDestroys.Add((obj, Time.Now + delaySeconds - 1e-9));
        else if (!obj.DestroyRequested)
        {
            obj.DestroyRequested = true;
            destroyQueue.Add(obj);
        }
    }

    void TickDelayedDestroys()
    {
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (Time.Now < delayedDestroys[i].due) continue;
            Destroy(delayedDestroys[i].obj);
            delayedDestroys.RemoveAt(i);
        }
    }

    void ProcessDestroyQueue()
    {
        for (int i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
    }

    /// <summary>Ends an object and its children at once: children first, each disabled then destroyed.</summary>
    internal void DestroyNow(SceneObject obj)
    {
        if (!obj.IsAlive) return;
        obj.DestroyRequested = true;
        for (int i = obj.ChildCount - 1; i >= 0; i--) DestroyNow(obj.Child(i));
        var behaviours = obj.Behaviours;
        for (int i = behaviours.Count - 1; i >= 0; i--) Lifecycle.Destroyed(behaviours[i]);
        obj.MarkDestroyed();
        obj.DetachFromParent();
    }

    /// <summary>Builds a fresh copy of a template at a pose, under <paramref name="parent"/> or at the active scene's root.</summary>
    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        Lifecycle.Suspend();
        try
        {
            var root = (parent?.Scene ?? Scenes.Active).CreateObject(template.Name, parent);
            template.Build(root);
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
            return root;
        }
        finally
        {
            Lifecycle.Resume();
        }
    }

    public SceneObject Instantiate(Template template, SceneObject? parent = null) =>
        Instantiate(template, parent?.Transform.Position ?? Vector3.Zero, parent?.Transform.Rotation ?? Quaternion.Identity, parent);

    /// <summary>The first active object with this name in the active or the kept scene.</summary>
    public SceneObject? FindActive(string name)
    {
        foreach (var o in LiveObjects())
            if (o.ActiveInHierarchy && o.Name == name) return o;
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var o in LiveObjects())
            if (o.ActiveInHierarchy && o.Tag == tag) return o;
        return null;
    }

    /// <summary>The first running behaviour of type T in the active or the kept scene.</summary>
    public T? FindBehaviour<T>() where T : class
    {
        foreach (var o in LiveObjects())
            if (o.ActiveInHierarchy && o.Get<T>() is { } t) return t;
        return null;
    }

    public IEnumerable<SceneObject> LiveObjects()
    {
        foreach (var o in Scenes.Active.AllObjects()) yield return o;
        foreach (var o in Scenes.Persistent.AllObjects()) yield return o;
    }
}
