using Curbline.Engine.Core;
using Curbline.Engine.Routines;
using Curbline.Engine.Scenes;
using Curbline.Engine.UI;

namespace Curbline.Game.Core;

/// <summary>
/// Opening a scene behind a loading screen, shared by every manager that does it. Each owner keeps its own
/// loading panel and the handle of its load routine; owners with a progress image pass it to show the load's progress.
/// </summary>
public static class SceneLoader
{
    /// <summary>Seconds of scaled time before the load begins, so the loading screen is seen and a paused game never leaves.</summary>
    public const float StartDelay = 1f;

    /// <summary>
    /// Shows the loading panel, stops the owner's earlier load and starts loading <paramref name="sceneName"/>;
    /// the caller's own follow-up (click, banners, analytics) runs straight after, without waiting.
    /// </summary>
    public static void Open(Behaviour owner, string sceneName, SceneObject? loadingPanel, ref Routine? loadMySceneCo,
        UIImage? loadingLogo = null)
    {
        loadingPanel?.SetActive(true);
        loadMySceneCo?.Stop();
        loadMySceneCo = owner.StartRoutine(LoadMyScene(owner.World, sceneName, loadingLogo));
    }

    /// <summary>
    /// Waits <see cref="StartDelay"/>, builds the scene in the background and lets it take over once it is 90 % loaded.
    /// Stopping the routine before that abandons the background load rather than leaving it held.
    /// An unknown name loads nothing and the loading screen stays up.
    /// </summary>
    public static IEnumerator<Wait?> LoadMyScene(World world, string sceneName, UIImage? loadingLogo = null)
    {
        yield return Wait.Seconds(StartDelay);
        var load = world.Scenes.LoadInBackground(sceneName);
        if (load == null) yield break;
        try
        {
            while (!load.IsDone)
            {
                if (load.Progress >= SceneLoad.HeldProgress) load.AllowActivation = true;
                if (loadingLogo != null) loadingLogo.FillAmount = load.Progress;
                yield return null;
            }
        }
        finally
        {
            // Activation destroys the owner and so ends this routine; by then the engine no longer holds the load.
            if (world.Scenes.Loading == load) world.Scenes.Cancel(load);
        }
    }
}
