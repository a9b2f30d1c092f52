using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.Rendering;

namespace Curbline.Game.Scenes;

/// <summary>How a ghost car looks in every scene: each surface a pale see-through copy of its own colour, casting no shadow.</summary>
public static class GhostLook
{
    /// <summary>How much of the ghost shows: enough to drive against, little enough to see the road through it.</summary>
    const float Opacity = 0.35f;
    static readonly Color Tint = Color.FromHex("#BFE6FF");

    public static void Apply(SceneObject root)
    {
        foreach (var part in root.SelfAndDescendants())
        {
            if (part.Get<MeshRenderer>() is not { } renderer) continue;
            for (int i = 0; i < renderer.Materials.Count; i++)
            {
                var copy = renderer.Materials[i].Copy(renderer.Materials[i].Name + " (ghost)");
                copy.Transparent = true;
                copy.Colour = Color.Lerp(copy.Colour, Tint, 0.5f).WithAlpha(Opacity);
                renderer.Materials[i] = copy;
            }
            renderer.CastsShadow = false;
        }
    }
}
