using Curbline.Engine.Core;
using Curbline.Engine.Graphics;

namespace Curbline.Engine.Rendering;

/// <summary>
/// Draws a mesh at its object's world pose. The mesh is drawn once per material in <see cref="Materials"/>:
/// the first is the surface, any further ones are layered over it (a transparent sheen, a highlight).
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    public Mesh? Mesh { get; set; }

    /// <summary>This renderer's own list; the materials in it are shared with every renderer that holds them.</summary>
    public List<Material> Materials { get; } = [];

    /// <summary>The first material; setting it replaces the first entry (or adds one to an empty list).</summary>
    public Material? Material
    {
        get => Materials.Count > 0 ? Materials[0] : null;
        set
        {
            if (value == null)
            {
                if (Materials.Count > 0) Materials.RemoveAt(0);
            }
            else if (Materials.Count > 0) Materials[0] = value;
            else Materials.Add(value);
        }
    }

    /// <summary>Hides the mesh without stopping the behaviour (blinking guides, hidden wheels).</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Whether the ground under it gets a soft contact shadow.</summary>
    public bool CastsShadow { get; set; }

    /// <summary>
    /// Gives this renderer a private copy of its first material, made once, so changing it leaves others alone.
    /// </summary>
    public Material OwnMaterial()
    {
        var shared = Material ?? throw new InvalidOperationException($"'{Object.Name}' has no material to copy");
        if (ownCopy == shared) return shared;
        ownCopy = shared.Copy($"{shared.Name} ({Object.Name})");
        Material = ownCopy;
        return ownCopy;
    }

    Material? ownCopy;

    protected override void OnEnabled() => RenderRegistry.Of(World).renderers.Add(this);
    protected override void OnDisabled() => RenderRegistry.Of(World).renderers.Remove(this);
}
