namespace Curbline.Engine.Scenes;

/// <summary>
/// How to build a scene: the builder fills the (still inactive) scene and yields its progress, 0..1,
/// at natural break points; each yield ends one time slice of a background load, which is one frame. A slice
/// should stay well under a frame's budget, since the screen waits for it: yield after every piece that takes
/// more than a few milliseconds. Slices are counted, never timed, so a load takes the same frames on any machine.
/// </summary>
public sealed record SceneDefinition(string Name, Func<Scene, IEnumerable<float>> Build)
{
    /// <summary>A scene built in one go: one slice, so only for scenes that build in a few milliseconds.</summary>
    public static SceneDefinition Simple(string name, Action<Scene> build) => new(name, scene => Once(scene, build));

    static IEnumerable<float> Once(Scene scene, Action<Scene> build)
    {
        build(scene);
        yield return 1f;
    }
}
