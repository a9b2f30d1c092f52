using Curbline.Engine.Core;
using Curbline.Engine.Rendering;
using Curbline.Game.Core;

namespace Curbline.Game.Decor;

/// <summary>A vehicle's paint selector: its body parts wear the paint stored under this object's name, and a paint button stores a new one.</summary>
public sealed class MaterialChange : Behaviour
{
    public Material[] Materialsss = [];
    public SceneObject[] bodyParts = [];

    protected override void OnStarted() => Paint(bodyParts, Materialsss, StoredPaint(this, Materialsss.Length));

    public void MaterialChangingFunc(int a)
    {
        Paint(bodyParts, Materialsss, a);
        ProgressStore.SetInt(ProgressKeys.Material(Object.Name), a);
    }

    /// <summary>
    /// The paint stored for <paramref name="owner"/>'s name; a stored value that names none of its
    /// <paramref name="count"/> paints (a damaged file, a list grown shorter) reads as the first.
    /// </summary>
    internal static int StoredPaint(Behaviour owner, int count)
    {
        int stored = ProgressStore.GetInt(ProgressKeys.Material(owner.Object.Name));
        if (stored >= 0 && stored < count) return stored;
        owner.World.Log($"Stored paint {stored} of '{owner.Object.Name}' is not one of its {count} paints; it wears paint 0");
        return 0;
    }

    /// <summary>Gives every part's mesh renderer entry <paramref name="index"/> of <paramref name="paints"/>.</summary>
    internal static void Paint(SceneObject[] parts, Material[] paints, int index)
    {
        if (paints.Length == 0) return;
        foreach (var part in parts)
            if (part.Get<MeshRenderer>() is { } renderer) renderer.Material = paints[index];
    }
}
