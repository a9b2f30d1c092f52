using Curbline.Engine.Core;
using Curbline.Engine.Rendering;
using Curbline.Game.Core;

namespace Curbline.Game.Decor;

/// <summary>A vehicle's paint selector: its body parts wear the paint stored under this object's name, and a paint button stores a new one.</summary>
public sealed class MaterialChange : Behaviour
{
    public Material[] Materialsss = [];
    public SceneObject[] bodyParts = [];

    protected override void OnStarted() => Paint(bodyParts, Materialsss, ProgressStore.GetInt(ProgressKeys.Material(Object.Name)));

    public void MaterialChangingFunc(int a)
    {
        Paint(bodyParts, Materialsss, a);
        ProgressStore.SetInt(ProgressKeys.Material(Object.Name), a);
    }

    /// <summary>Gives every part's mesh renderer entry <paramref name="index"/> of <paramref name="paints"/>.</summary>
    internal static void Paint(SceneObject[] parts, Material[] paints, int index)
    {
        foreach (var part in parts)
            if (part.Get<MeshRenderer>() is { } renderer) renderer.Material = paints[index];
    }
}
