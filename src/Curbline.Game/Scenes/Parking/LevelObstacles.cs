/*
 * Turns a level's ConeAt and BarrierAt pieces into meshes with box colliders, standing on the
 * ground at y = 0 under the given parent.
 */
using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Physics;
using Curbline.Game.Content;
using Curbline.Game.Content.Meshes;

namespace Curbline.Game.Scenes.Parking;

/// <summary>Cones and barriers a level puts in the way; solid, untagged, so touching one makes the crash noise.</summary>
public static class LevelObstacles
{
    public static SceneObject Cone(SceneObject parent, ConeAt cone)
    {
        var obj = parent.AddMesh("Cone", Meshes.Get(MeshId.Cone), Materials.Plain, castsShadow: true).At(cone.X, 0f, cone.Z);
        // The centre is half the height, 0.375 of 0.75, so the box starts at the ground.
        obj.Add<BoxCollider>(b => { b.Size = new Vector3(0.45f, 0.75f, 0.45f); b.Center = new Vector3(0f, 0.375f, 0f); });
        return obj;
    }

    public static SceneObject Barrier(SceneObject parent, BarrierAt barrier)
    {
        var obj = parent.AddMesh("Barrier", Meshes.Get(MeshId.Barrier), Materials.Plain, castsShadow: true)
            .At(barrier.X, 0f, barrier.Z).Turned(0f, barrier.Heading, 0f);
        // The box is long in local x, like the rail, and turns with the object's heading.
        obj.Add<BoxCollider>(b => { b.Size = new Vector3(BarrierMesh.Length, 1f, 0.5f); b.Center = new Vector3(0f, 0.5f, 0f); });
        return obj;
    }
}
