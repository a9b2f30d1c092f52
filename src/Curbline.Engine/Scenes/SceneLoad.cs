namespace Curbline.Engine.Scenes;

/// <summary>
/// A scene being built in the background. Progress runs from 0 to 0.9 while it builds, then holds at 0.9
/// until <see cref="AllowActivation"/> is set; activation brings it to 1 and <see cref="IsDone"/>.
/// </summary>
public sealed class SceneLoad
{
    internal SceneLoad(Scene scene, IEnumerator<float> build)
    {
        Scene = scene;
        Build = build;
    }

    public const float HeldProgress = 0.9f;

    public Scene Scene { get; }
    internal IEnumerator<float> Build { get; }
    internal bool Built { get; set; }

    public string SceneName => Scene.Name;
    public float Progress { get; internal set; }
    public bool AllowActivation { get; set; }
    public bool IsDone { get; internal set; }
    public bool IsCancelled { get; internal set; }
}
