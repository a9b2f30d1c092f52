using Curbline.Engine.Core;
using Curbline.Engine.Physics;
using Curbline.Engine.Routines;
using Curbline.Packages.Ads;

namespace Curbline.Game.Core;

/// <summary>
/// Opens the scene after the start scene once the ads service is ready. It waits on nothing made in the background,
/// so the same seed and input give the same frames from every start.
/// </summary>
public sealed class StartSequence : Behaviour
{
    public AdsService? ads;
    public int nextScene;
    /// <summary>A scene asked for by name (a development start); an unknown name falls back to the next scene.</summary>
    public string? firstScene;

    protected override void OnStarted() => StartRoutine(OpenNextSceneWhenReady());

    IEnumerator<Wait?> OpenNextSceneWhenReady()
    {
        yield return Wait.Until(() => ads is { IsReady: true });
        // Made here, a frame of its own on the still start screen, instead of inside the menu's first frame, where
        // the showroom's first collider would make it (tens of milliseconds the first time).
        PhysicsWorld.Attach(World);
        yield return Wait.NextFrame;
        // The next scene is built a slice a frame behind this screen, so the window keeps drawing meanwhile.
        var load = (firstScene != null ? World.Scenes.LoadInBackground(firstScene) : null)
            ?? World.Scenes.LoadInBackground(World.Scenes.BuildOrder[nextScene].Name);
        load!.AllowActivation = true;
    }
}
