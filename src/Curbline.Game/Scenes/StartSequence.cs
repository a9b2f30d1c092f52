using Curbline.Engine.Core;
using Curbline.Engine.Routines;
using Curbline.Game.Audio;
using Curbline.Packages.Ads;

namespace Curbline.Game.Scenes;

/// <summary>Opens the scene after the start scene once the ads service is ready and the music is made.</summary>
public sealed class StartSequence : Behaviour
{
    public AdsService? ads;
    public SoundsManager? sounds;
    public int nextScene;
    /// <summary>A scene asked for by name (a development start); an unknown name falls back to the next scene.</summary>
    public string? firstScene;

    /// <summary>The music being made in the background.</summary>
    public Task MusicReady { get; private set; } = Task.CompletedTask;

    protected override void OnCreated()
    {
        MusicReady = Task.Run(StartScene.MakeMusic);
        // Outlives the start scene so that music made after it still reaches the sound manager.
        World.Scenes.KeepAcrossScenes(Object);
    }

    protected override void OnStarted() => StartRoutine(OpenNextSceneWhenReady());

    IEnumerator<Wait?> OpenNextSceneWhenReady()
    {
        // The menu starts its music at once, so a normal start waits for it; a development start does not.
        yield return Wait.Until(() => (firstScene != null || MusicReady.IsCompleted) && ads.Exists() && ads!.IsReady);
        bool musicMade = MusicReady.IsCompleted;
        if (musicMade) HandOverMusic();
        if (firstScene == null || !World.Scenes.Load(firstScene)) World.Scenes.Load(nextScene);
        if (!musicMade)
        {
            yield return Wait.Until(() => MusicReady.IsCompleted);
            HandOverMusic();
        }
        World.Destroy(Object);
    }

    void HandOverMusic()
    {
        // A failure to make the music is a bug in the synthesiser: let it surface here.
        MusicReady.GetAwaiter().GetResult();
        if (sounds.Exists()) StartScene.AssignMusic(sounds!);
    }
}
