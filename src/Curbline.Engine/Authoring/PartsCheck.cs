using System.Collections;
using System.Reflection;
using Curbline.Engine.Core;
using Curbline.Engine.Scenes;

namespace Curbline.Engine.Authoring;

/// <summary>
/// Builds a scene or a template without running it and walks everything in it: every behaviour that implements
/// <see cref="IUsesNamedParts"/> declares what it looks up, and every template a behaviour holds (in a public field
/// or property, alone or in a list) is built and walked the same way, so a new scene or template is covered without
/// being listed anywhere. What is missing ends up in <see cref="Problems"/>.
/// </summary>
public sealed class PartsCheck
{
    readonly World world;
    readonly SceneObject holder;
    readonly Dictionary<Template, SceneObject> built = [];
    readonly List<(string Tag, Action<SceneObject> Require, string By)> tagRules = [];
    readonly HashSet<(string Tag, Type Declarer)> tagRuleKeys = [];
    readonly List<SceneObject> walked = [];
    readonly List<string> problems = [];
    readonly HashSet<Type> behaviourKinds = [];
    string by = "";
    Type? declarer;

    PartsCheck(World world, SceneObject holder)
    {
        this.world = world;
        this.holder = holder;
    }

    public IReadOnlyList<string> Problems => problems;

    /// <summary>Every tag seen on an object of the scene or of a template it holds.</summary>
    public IReadOnlySet<string> Tags => walked.Select(o => o.Tag).ToHashSet();

    /// <summary>Every kind of behaviour carried by an object of the scene or of a template it holds.</summary>
    public IReadOnlySet<Type> Behaviours => behaviourKinds;

    /// <summary>Builds scene <paramref name="sceneName"/> of the build order, inactive, checks it, and throws it away.</summary>
    public static PartsCheck Scene(World world, string sceneName)
    {
        int index = world.Scenes.IndexOf(sceneName);
        if (index < 0) throw new ArgumentException($"Scene '{sceneName}' is not in the build order", nameof(sceneName));
        var scene = new Scene(world, sceneName, index);
        foreach (var _ in world.Scenes.BuildOrder[index].Build(scene)) { }
        var roots = scene.Roots.ToList();
        var check = new PartsCheck(world, scene.CreateObject("Templates under check"));
        try
        {
            foreach (var root in roots) check.Walk(root);
            return check.Finish();
        }
        finally
        {
            foreach (var root in scene.Roots.ToArray()) world.DestroyNow(root);
        }
    }

    /// <summary>Builds <paramref name="template"/> under an inactive holder in the active scene, checks it, and throws it away.</summary>
    public static PartsCheck Template(World world, Template template)
    {
        var holder = world.Scenes.Active.CreateObject("Templates under check").Inactive();
        var check = new PartsCheck(world, holder);
        try
        {
            check.Instance(template);
            return check.Finish();
        }
        finally
        {
            world.DestroyNow(holder);
        }
    }

    /// <summary>Requires the descendant at <paramref name="path"/> under <paramref name="on"/>; returns it, or null when missing.</summary>
    public SceneObject? Child(SceneObject? on, string path)
    {
        if (on == null) return null;
        var found = on.Find(path);
        if (found == null) Fail($"'{PathOf(on)}' has no '{path}'");
        return found;
    }

    /// <summary>Requires the descendant at <paramref name="path"/> to carry a <typeparamref name="T"/>.</summary>
    public T? Child<T>(SceneObject? on, string path) where T : class => Has<T>(Child(on, path));

    /// <summary>Requires child number <paramref name="index"/> of <paramref name="on"/>.</summary>
    public SceneObject? ChildAt(SceneObject? on, int index)
    {
        if (on == null) return null;
        if (index < on.ChildCount) return on.Child(index);
        Fail($"'{PathOf(on)}' has {on.ChildCount} children, not a child {index}");
        return null;
    }

    /// <summary>Requires an object tagged <paramref name="tag"/> at or under <paramref name="under"/>; returns the first.</summary>
    public SceneObject? TaggedUnder(SceneObject? under, string tag)
    {
        if (under == null) return null;
        var found = under.SelfAndDescendants().FirstOrDefault(o => o.Tag == tag);
        if (found == null) Fail($"'{PathOf(under)}' has nothing tagged '{tag}'");
        return found;
    }

    /// <summary>Requires <paramref name="on"/> (when there is one) to carry a <typeparamref name="T"/>.</summary>
    public T? Has<T>(SceneObject? on) where T : class
    {
        if (on == null) return null;
        var found = on.Get<T>();
        if (found == null) Fail($"'{PathOf(on)}' has no {typeof(T).Name}");
        return found;
    }

    /// <summary>Builds each template (once per check), applies <paramref name="require"/> to its root, and walks it.</summary>
    public void Templates(IEnumerable<Template> templates, Action<SceneObject> require)
    {
        string declaredBy = by;
        foreach (var template in templates)
        {
            var root = Instance(template);
            by = declaredBy;
            require(root);
        }
        by = declaredBy;
    }

    /// <summary>
    /// Applies <paramref name="require"/> to every object tagged <paramref name="tag"/> in everything checked; a rule
    /// counts once per kind of behaviour, however many instances declare it.
    /// </summary>
    public void Tagged(string tag, Action<SceneObject> require)
    {
        if (declarer == null || tagRuleKeys.Add((tag, declarer))) tagRules.Add((tag, require, by));
    }

    void Fail(string problem) => problems.Add($"{by}: {problem}");

    SceneObject Instance(Template template)
    {
        if (built.TryGetValue(template, out var root)) return root;
        root = world.Instantiate(template, holder);
        built[template] = root;
        Walk(root);
        return root;
    }

    void Walk(SceneObject root)
    {
        foreach (var obj in root.SelfAndDescendants().ToList())
        {
            walked.Add(obj);
            foreach (var behaviour in obj.Behaviours.ToList())
            {
                behaviourKinds.Add(behaviour.GetType());
                foreach (var template in HeldTemplates(behaviour)) Instance(template);
                if (behaviour is not IUsesNamedParts user) continue;
                by = $"{behaviour.GetType().Name} on '{PathOf(obj)}'";
                declarer = behaviour.GetType();
                user.DeclareParts(this);
            }
        }
    }

    PartsCheck Finish()
    {
        foreach (var (tag, require, declaredBy) in tagRules)
            foreach (var obj in walked.Where(o => o.Tag == tag).ToList())
            {
                by = declaredBy;
                require(obj);
            }
        return this;
    }

    static IEnumerable<Template> HeldTemplates(Behaviour behaviour)
    {
        const BindingFlags members = BindingFlags.Public | BindingFlags.Instance;
        var type = behaviour.GetType();
        var values = type.GetFields(members).Where(f => Holds(f.FieldType)).Select(f => f.GetValue(behaviour))
            .Concat(type.GetProperties(members).Where(p => p.CanRead && p.GetIndexParameters().Length == 0 && Holds(p.PropertyType))
                .Select(p => p.GetValue(behaviour)));
        foreach (var value in values)
        {
            if (value is Template one) yield return one;
            else if (value is IEnumerable many)
                foreach (var item in many)
                    if (item is Template template) yield return template;
        }
    }

    static bool Holds(Type type) => typeof(Template).IsAssignableFrom(type) || typeof(IEnumerable<Template>).IsAssignableFrom(type);

    /// <summary>Where an object sits, from its root down, leaving out the holder of checked templates.</summary>
    string PathOf(SceneObject obj)
    {
        var names = new List<string>();
        for (var o = obj; o != null && o != holder; o = o.Parent) names.Add(o.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
