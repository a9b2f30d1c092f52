using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Graphics;
using Curbline.Engine.Maths;
using Curbline.Engine.Physics;
using Curbline.Engine.Rendering;
using Curbline.Game.Content;

namespace Curbline.Game.Scenes.School;

/// <summary>Small building blocks the town and the level pieces share: a drawn mesh, a solid box, a trigger box.</summary>
static class Dressing
{
    static readonly ContentCache<Color, Material> Flat = new(colour => Material.Coloured(colour.ToString(), colour));

    /// <summary>One shared material per colour, so the whole town draws from a handful.</summary>
    public static Material Coloured(Color colour) => Flat.Get(colour);

    public static readonly Material Plain = new("Plain");

    public static SceneObject Mesh(SceneObject parent, string name, Mesh mesh, Material? material = null, bool shadow = false) =>
        parent.AddChild(name).With<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material ?? Plain;
            r.CastsShadow = shadow;
        });

    public static SceneObject Solid(this SceneObject obj, Vector3 size, Vector3 centre) =>
        obj.With<BoxCollider>(b => { b.Size = size; b.Center = centre; });

    public static SceneObject Trigger(this SceneObject obj, Vector3 size, Vector3 centre) =>
        obj.With<BoxCollider>(b => { b.Size = size; b.Center = centre; b.IsTrigger = true; });

    public static SceneObject At(this SceneObject obj, Vector2 groundPoint, float y = 0f) => obj.At(groundPoint.X, y, groundPoint.Y);
}
