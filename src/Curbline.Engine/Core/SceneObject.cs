/*
 * Keeps a tree node's links, scene, active state and behaviours in step with each other. SetActive
 * and SetParent change the stored links or flag first and end in RefreshActive, which caches the
 * combined state down the subtree and reports each change to the world's Lifecycle, where
 * behaviours are created, enabled or disabled. Parents are also told when their set of shown
 * children changes, so layouts can react. World.DestroyNow drives the teardown, calling
 * MarkDestroyed and then DetachFromParent once the behaviours have ended. The searches walk the
 * live lists directly.
 */
using System.Numerics;
using Curbline.Engine.Scenes;

namespace Curbline.Engine.Core;

/// <summary>
/// A node of a scene: it has a name, tag, layer, a transform, ordered children and behaviours.
/// It lives in exactly one scene and is active only when it and all its parents are.
/// </summary>
public sealed class SceneObject
{
    readonly List<SceneObject> children = [];
    readonly List<Behaviour> behaviours = [];
    SceneObject? parent;
    bool activeSelf = true;
    int layer;

    internal SceneObject(string name, Scene scene)
    {
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public Scene Scene { get; internal set; }
    public World World => Scene.World;

    /// <summary>Physics layer, 0..31.</summary>
    public int Layer
    {
        get => layer;
        set => layer = value is >= 0 and <= 31 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Layers are 0..31");
    }

    public SceneObject? Parent => parent;
    public SceneObject Root => parent?.Root ?? this;
    public IReadOnlyList<SceneObject> Children => children;
    internal List<SceneObject> ChildList => children;
    public int ChildCount => children.Count;
    public SceneObject Child(int index) => children[index];
    public IReadOnlyList<Behaviour> Behaviours => behaviours;

    public bool ActiveSelf => activeSelf;
    /// <summary>
    /// Cached by RefreshActive and false at first, so a new object counts as inactive until that
    /// has run.
    /// </summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>False once the object has been destroyed (at the end of the frame it was destroyed in).</summary>
    public bool IsAlive { get; private set; } = true;
    /// <summary>
    /// Set while the object waits in the destroy queue. It is still alive and in its lists then,
    /// but Lifecycle no longer lets its behaviours start running.
    /// </summary>
    internal bool DestroyRequested { get; set; }

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshActive();
        // Told after the refresh, so a layout that reads its children sees the new active state.
        parent?.ChildrenChanged();
    }

    /// <summary>Moves this object under <paramref name="newParent"/> (null: to the scene's roots).</summary>
    public void SetParent(SceneObject? newParent, bool keepWorldPose = true)
    {
        if (newParent == parent) return;
        // Walks up from the new parent. Meeting this object there would close a loop, and Root and
        // every recursive walk would never end.
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot be parented under itself");
        // The world pose has to be read before unlinking, because it is worked out through the old
        // parent.
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        var scale = Transform.LossyScale;
        if (parent != null) parent.children.Remove(this);
        else Scene.RemoveRoot(this);
        parent?.ChildrenChanged();
        // The old scene's root list was already updated above, which needed Scene to hold its old
        // value. With a null parent the object stays in its present scene.
        if (newParent != null && newParent.Scene != Scene) MoveToScene(newParent.Scene);
        parent = newParent;
        if (newParent != null) newParent.children.Add(this);
        else Scene.AddRoot(this);
        newParent?.ChildrenChanged();
        // The cached world matrix still reflects the old parent, and this is needed even when the
        // world pose is not kept.
        Transform.MarkDirty();
        if (keepWorldPose)
        {
            Transform.Position = position;
            Transform.Rotation = rotation;
            var parentScale = newParent?.Transform.LossyScale ?? Vector3.One;
            // Divides out the new parent's scale per axis: a world scale of 2 under a parent of
            // scale 4 becomes a local scale of 0.5.
            Transform.LocalScale = scale / parentScale;
        }
        // Comes last so that behaviours enabled or disabled by the move see the final parent,
        // scene and pose.
        RefreshActive();
    }

    /// <summary>Finds a descendant by a slash-separated path of child names, e.g. "All Audio Sources/Indicator Sound AudioSource".</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            SceneObject? next = null;
            // The first child with the name wins and there is no backtracking: with two children
            // "A", a path "A/B" fails if only the second one holds "B".
            foreach (var child in current.children)
                if (child.Name == part) { next = child; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    public T Add<T>(Action<T>? configure = null) where T : Behaviour, new()
    {
        var behaviour = new T();
        // Runs before Attach, because attaching to an active object can make the creation and
        // enable calls at once, and they should find the settings in place. The behaviour is not
        // bound to this object yet.
        configure?.Invoke(behaviour);
        Attach(behaviour);
        return behaviour;
    }

    public void Attach(Behaviour behaviour)
    {
        behaviour.Bind(this);
        // Listed before Lifecycle hears of it, so a behaviour can already be found through Get
        // during its own creation call.
        behaviours.Add(behaviour);
        World.Lifecycle.Attached(behaviour);
    }

    public T? Get<T>() where T : class
    {
        foreach (var b in behaviours)
            if (b is T t) return t;
        return null;
    }

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}");

    public bool TryGet<T>(out T result) where T : class
    {
        result = Get<T>()!;
        return result != null;
    }

    /// <summary>The first behaviour of type T on this object or its descendants (depth first).</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object is skipped but its children are still visited, whereas
        // CollectInChildren drops the whole branch.
        if (includeInactive || ActiveInHierarchy)
            if (Get<T>() is { } own) return own;
        foreach (var child in children)
            if (child.GetInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var b in behaviours)
            if (b is T t) found.Add(t);
        foreach (var child in children) child.CollectInChildren(found, includeInactive);
    }

    public T? GetInParents<T>() where T : class => Get<T>() ?? parent?.GetInParents<T>();

    /// <summary>Visits this object and all descendants, depth first, parents before children.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        // Yields lazily from the live child lists, so adding or removing children during the walk
        // makes the enumeration throw.
        yield return this;
        foreach (var child in children)
            foreach (var d in child.SelfAndDescendants())
                yield return d;
    }

    public override string ToString() => Name;

    /// <summary>
    /// Only links: it leaves the scene's roots, the pose and the active state alone, so it suits an
    /// object that is in no list yet.
    /// </summary>
    internal void SetParentOnCreate(SceneObject newParent)
    {
        parent = newParent;
        newParent.children.Add(this);
        newParent.ChildrenChanged();
    }

    /// <summary>Tells the behaviours here that arrange their children (layouts) that the set of shown children changed.</summary>
    void ChildrenChanged()
    {
        for (int i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is IArrangesChildren arranger) arranger.ChildrenChanged();
    }

    internal void RemoveBehaviour(Behaviour behaviour) => behaviours.Remove(behaviour);

    internal void RefreshActive()
    {
        // A root takes its scene's state in place of a parent's. Under an inactive parent,
        // SetActive(true) changes only activeSelf; the result here stays false and no behaviour is
        // told.
        bool nowActive = activeSelf && (parent?.ActiveInHierarchy ?? Scene.IsActive);
        if (nowActive == ActiveInHierarchy) return;
        // Stored before the calls below, since Lifecycle and the children's own refresh read it.
        ActiveInHierarchy = nowActive;
        // Behaviours are told parents-first on activation and children-first on deactivation.
        if (nowActive)
        {
            // Indexing tolerates behaviours attached during these calls. Reporting one twice does
            // no harm, as ActivationChanged returns when the running state already matches.
            for (int i = 0; i < behaviours.Count; i++) World.Lifecycle.ActivationChanged(behaviours[i]);
            for (int i = 0; i < children.Count; i++) children[i].RefreshActive();
        }
        else
        {
            for (int i = 0; i < children.Count; i++) children[i].RefreshActive();
            for (int i = 0; i < behaviours.Count; i++) World.Lifecycle.ActivationChanged(behaviours[i]);
        }
    }

    internal void MarkDestroyed()
    {
        IsAlive = false;
        foreach (var child in children) child.MarkDestroyed();
    }

    /// <summary>
    /// Leaves the parent's list or the scene's roots; the parent field is cleared last because the
    /// steps before it still need it.
    /// </summary>
    internal void DetachFromParent()
    {
        if (parent != null) parent.children.Remove(this);
        else Scene.RemoveRoot(this);
        parent?.ChildrenChanged();
        parent = null;
    }

    /// <summary>
    /// Changes only the scene references; root lists are left to the caller.
    /// </summary>
    internal void MoveToScene(Scene scene)
    {
        foreach (var o in SelfAndDescendants()) o.Scene = scene;
    }
}
