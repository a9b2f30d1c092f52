using Curbline.Engine.Core;

namespace Curbline.Engine.Scenes;

/// <summary>
/// The registry of scenes in build order and the one active scene. Loading a scene ends the active one and
/// everything in it, except objects kept across scenes, which live in the world's persistent scene.
/// </summary>
public sealed class SceneManager
{
    readonly World world;
    readonly List<SceneDefinition> buildOrder = [];
    string? pendingLoad;

    internal SceneManager(World world)
    {
        this.world = world;
        Persistent = new Scene(world, "Kept", -1);
        Persistent.SetActive(true);
        Active = new Scene(world, "Empty", -1);
        Active.SetActive(true);
    }

    /// <summary>The scene that holds objects kept across scene loads.</summary>
    public Scene Persistent { get; }
    public Scene Active { get; private set; }
    public string ActiveName => Active.Name;
    public int ActiveIndex => Active.BuildIndex;
    public IReadOnlyList<SceneDefinition> BuildOrder => buildOrder;

    /// <summary>The background load in progress, if any.</summary>
    public SceneLoad? Loading { get; private set; }

    /// <summary>Raised after a scene has become the active one.</summary>
    public event Action<Scene>? Activated;

    public void Register(SceneDefinition definition)
    {
        if (IndexOf(definition.Name) >= 0) throw new InvalidOperationException($"Scene '{definition.Name}' is registered twice");
        buildOrder.Add(definition);
    }

    internal int IndexOf(string name) => buildOrder.FindIndex(d => d.Name == name);

    internal bool Exists(string name) => IndexOf(name) >= 0;

    /// <summary>Loads a scene at the end of this frame. An unknown name loads nothing and returns false.</summary>
    public bool Load(string name)
    {
        if (!Exists(name))
        {
            world.Log($"Scene '{name}' is not in the build order; nothing loaded");
            return false;
        }
        pendingLoad = name;
        return true;
    }

    public bool Load(int buildIndex) =>
        buildIndex >= 0 && buildIndex < buildOrder.Count ? Load(buildOrder[buildIndex].Name) : LoadFailed(buildIndex);

    bool LoadFailed(int buildIndex)
    {
        world.Log($"No scene at build index {buildIndex}; nothing loaded");
        return false;
    }

    /// <summary>
    /// Starts building a scene across frames with activation held. Returns null for an unknown name.
    /// A newer background load replaces an older one.
    /// </summary>
    public SceneLoad? LoadInBackground(string name)
    {
        int index = IndexOf(name);
        if (index < 0)
        {
            world.Log($"Scene '{name}' is not in the build order; nothing loaded");
            return null;
        }
        if (Loading != null) Cancel(Loading);
        var scene = new Scene(world, name, index);
        Loading = new SceneLoad(scene, buildOrder[index].Build(scene).GetEnumerator());
        return Loading;
    }

    /// <summary>Abandons a background load and throws away what it built.</summary>
    public void Cancel(SceneLoad load)
    {
        if (load.IsDone || load.IsCancelled) return;
        load.IsCancelled = true;
        load.Build.Dispose();
        foreach (var root in load.Scene.Roots.ToArray()) world.DestroyNow(root);
        if (Loading == load) Loading = null;
    }

    /// <summary>Keeps a root object alive across scene loads.</summary>
    public void KeepAcrossScenes(SceneObject obj)
    {
        if (obj.Parent != null) obj.SetParent(null);
        if (obj.Scene == Persistent) return;
        obj.Scene.RemoveRoot(obj);
        obj.MoveToScene(Persistent);
        Persistent.AddRoot(obj);
    }

    /// <summary>One time slice of the background load, at the start of a frame.</summary>
    internal void TickBackgroundLoad()
    {
        var load = Loading;
        if (load == null) return;
        if (!load.Built)
        {
            if (load.Build.MoveNext()) load.Progress = Math.Clamp(load.Build.Current, 0f, 1f) * SceneLoad.HeldProgress;
            else
            {
                load.Built = true;
                load.Progress = SceneLoad.HeldProgress;
            }
            return;
        }
        if (!load.AllowActivation) return;
        Loading = null;
        Activate(load.Scene);
        load.Progress = 1f;
        load.IsDone = true;
    }

    /// <summary>A load asked for during this frame, done once the frame's calls are over.</summary>
    internal void ProcessPendingLoad()
    {
        if (pendingLoad == null) return;
        string name = pendingLoad;
        pendingLoad = null;
        if (Loading != null) Cancel(Loading);
        int index = IndexOf(name);
        var scene = new Scene(world, name, index);
        using (var build = buildOrder[index].Build(scene).GetEnumerator())
            while (build.MoveNext()) { }
        Activate(scene);
    }

    void Activate(Scene scene)
    {
        var old = Active;
        foreach (var root in old.Roots.ToArray()) world.DestroyNow(root);
        Active = scene;
        world.Lifecycle.RegisterServicesOf(scene);
        scene.SetActive(true);
        Activated?.Invoke(scene);
    }
}
