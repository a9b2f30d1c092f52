using Curbline.Engine.Core;

namespace Curbline.Engine.Scenes;

/// <summary>A set of root scene objects that load and end together.</summary>
public sealed class Scene
{
    readonly List<SceneObject> roots = [];

    internal Scene(World world, string name, int buildIndex)
    {
        World = world;
        Name = name;
        BuildIndex = buildIndex;
    }

    public World World { get; }
    public string Name { get; }

    /// <summary>Position in the build order, or -1 for the world's own scenes.</summary>
    public int BuildIndex { get; }

    /// <summary>Objects of an inactive scene (one still loading) are inactive and get no calls.</summary>
    internal bool IsActive { get; private set; }

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Creates an object at the root of this scene, or under <paramref name="parent"/>.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(name, parent?.Scene ?? this);
        if (parent != null) obj.SetParentOnCreate(parent);
        else roots.Add(obj);
        obj.RefreshActive();
        return obj;
    }

    /// <summary>Finds an object by a slash-separated path from a root, e.g. "Canvas/Pause/Resume".</summary>
    public SceneObject? Find(string path)
    {
        int slash = path.IndexOf('/');
        string first = slash < 0 ? path : path[..slash];
        foreach (var root in roots)
        {
            if (root.Name != first) continue;
            var found = slash < 0 ? root : root.Find(path[(slash + 1)..]);
            if (found != null) return found;
        }
        return null;
    }

    public IEnumerable<SceneObject> AllObjects()
    {
        foreach (var root in roots.ToArray())
            foreach (var o in root.SelfAndDescendants())
                yield return o;
    }

    internal void AddRoot(SceneObject obj) => roots.Add(obj);
    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);

    internal void SetActive(bool active)
    {
        if (IsActive == active) return;
        IsActive = active;
        foreach (var root in roots.ToArray()) root.RefreshActive();
    }

    public override string ToString() => Name;
}
