namespace Curbline.Engine.Scenes;

/// <summary>
/// How to build a scene: the builder fills the (still inactive) scene and yields its progress, 0..1,
/// at natural break points; each yield ends one time slice of a background load.
/// </summary>
public sealed record SceneDefinition(string Name, Func<Scene, IEnumerable<float>> Build)
{
    /// <summary>A scene built in one go.</summary>
    public static SceneDefinition Simple(string name, Action<Scene> build) => new(name, scene => Once(scene, build));

    static IEnumerable<float> Once(Scene scene, Action<Scene> build)
    {
        build(scene);
        yield return 1f;
    }
}
