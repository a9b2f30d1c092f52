using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Physics;

namespace Curbline.Game.Scenes.School;

/// <summary>Small building blocks the town and the level pieces share: a solid box, a trigger box, a ground point.</summary>
static class Dressing
{
    public static SceneObject Solid(this SceneObject obj, Vector3 size, Vector3 centre) =>
        obj.With<BoxCollider>(b => { b.Size = size; b.Center = centre; });

    public static SceneObject Trigger(this SceneObject obj, Vector3 size, Vector3 centre) =>
        obj.With<BoxCollider>(b => { b.Size = size; b.Center = centre; b.IsTrigger = true; });

    public static SceneObject At(this SceneObject obj, Vector2 groundPoint, float y = 0f) => obj.At(groundPoint.X, y, groundPoint.Y);
}
