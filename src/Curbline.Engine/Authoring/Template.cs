using Curbline.Engine.Core;

namespace Curbline.Engine.Authoring;

/// <summary>
/// A template object (a level layout, a vehicle, a timeline): a recipe that fills a fresh root object with
/// children and behaviours. Every instance is built anew, so instances share nothing but the recipe.
/// </summary>
public sealed class Template(string name, Action<SceneObject> build)
{
    public string Name { get; } = name;
    internal void Build(SceneObject root) => build(root);
    public override string ToString() => Name;
}
