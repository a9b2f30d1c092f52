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

    protected override void OnCreated() => MusicReady = Task.Run(StartScene.MakeMusic);

    protected override void OnStarted() => StartRoutine(OpenNextSceneWhenReady());

    IEnumerator<Wait?> OpenNextSceneWhenReady()
    {
        // A development start waits here, so its frames come out the same on every run; a normal start keeps
        // drawing its loading screen (and the consent question) while the music is made.
        if (firstScene != null) MusicReady.Wait();
        yield return Wait.Until(() => MusicReady.IsCompleted && ads.Exists() && ads!.IsReady);
        // A failure to make the music is a bug in the synthesiser: let it surface here.
        MusicReady.GetAwaiter().GetResult();
        if (sounds.Exists()) StartScene.AssignMusic(sounds!);
        if (firstScene == null || !World.Scenes.Load(firstScene)) World.Scenes.Load(nextScene);
    }
}
