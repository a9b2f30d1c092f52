using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Graphics;
using Curbline.Engine.Maths;
using Curbline.Engine.Rendering;

namespace Curbline.Engine.Authoring;

/// <summary>Short, chainable calls for building scenes and templates in code.</summary>
public static class Authoring
{
    public static SceneObject AddChild(this SceneObject parent, string name) => parent.Scene.CreateObject(name, parent);

    /// <summary>Adds a child, lets <paramref name="build"/> fill it, and returns the child.</summary>
    public static SceneObject AddChild(this SceneObject parent, string name, Action<SceneObject> build)
    {
        var child = parent.AddChild(name);
        build(child);
        return child;
    }

    /// <summary>Adds a child that draws <paramref name="mesh"/> with <paramref name="material"/>, and returns the child.</summary>
    public static SceneObject AddMesh(this SceneObject parent, string name, Mesh mesh, Material material, bool castsShadow = false) =>
        parent.AddChild(name).With<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
            r.CastsShadow = castsShadow;
        });

    public static SceneObject At(this SceneObject obj, float x, float y, float z) => obj.At(new Vector3(x, y, z));

    public static SceneObject At(this SceneObject obj, Vector3 localPosition)
    {
        obj.Transform.LocalPosition = localPosition;
        return obj;
    }

    /// <summary>Sets the local rotation from Euler degrees.</summary>
    public static SceneObject Turned(this SceneObject obj, float x, float y, float z)
    {
        obj.Transform.LocalRotation = Rotations.Euler(x, y, z);
        return obj;
    }

    public static SceneObject Sized(this SceneObject obj, float x, float y, float z)
    {
        obj.Transform.LocalScale = new Vector3(x, y, z);
        return obj;
    }

    public static SceneObject Tagged(this SceneObject obj, string tag)
    {
        obj.Tag = tag;
        return obj;
    }

    internal static SceneObject OnLayer(this SceneObject obj, int layer)
    {
        obj.Layer = layer;
        return obj;
    }

    public static SceneObject Inactive(this SceneObject obj)
    {
        obj.SetActive(false);
        return obj;
    }

    /// <summary>Adds a behaviour configured by <paramref name="configure"/> and returns the object, for chaining.</summary>
    public static SceneObject With<T>(this SceneObject obj, Action<T>? configure = null) where T : Behaviour, new()
    {
        obj.Add(configure);
        return obj;
    }

    /// <summary>Adds a behaviour and hands it back through <paramref name="behaviour"/>, so a builder can keep the reference.</summary>
    public static SceneObject With<T>(this SceneObject obj, out T behaviour, Action<T>? configure = null) where T : Behaviour, new()
    {
        behaviour = obj.Add(configure);
        return obj;
    }
}
