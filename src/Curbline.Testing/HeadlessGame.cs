using Curbline.Engine.Core;
using Curbline.Engine.Platform;
using Curbline.Game.Audio;
using Curbline.Game.Core;
using Curbline.Game.Menus;
using Curbline.Game.Startup;

namespace Curbline.Testing;

/// <summary>
/// The real game without a window: a headless device, a recorded log and a scratch data folder removed on dispose.
/// <see cref="Boot"/> starts it as a fresh process would (again on the same folder for a restart), and
/// <see cref="StartToMenu"/> plays the start scene until the main menu shows its first screen.
/// </summary>
public sealed class HeadlessGame(bool noAds = true, int? seed = 1) : IDisposable
{
    public const float Frame = 1f / 60f;
    const double MenuLimitSeconds = 5;

    readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("curbline-game-");
    readonly List<DebugLog> logs = [];

    public RecordingLogSink Log { get; } = new();
    public HeadlessDevice Device { get; } = new();
    public DataFolder Data => new(Path.Combine(scratch.FullName, "data"));

    /// <summary>The world of the latest <see cref="Boot"/>.</summary>
    public World World { get; private set; } = null!;

    /// <summary>Starts the game on this data folder and makes its world current; no frame has run yet.</summary>
    public World Boot()
    {
        var log = new DebugLog(Log);
        logs.Add(log);
        World = GameBootstrap.Create(new GameOptions(Data, noAds, seed), Device, log).World;
        return World;
    }

    /// <summary>
    /// Runs the start scene with its music in place (as on a warm start, so every run hears the same) until the menu
    /// shows its first screen, where a player makes the first choice.
    /// </summary>
    public void StartToMenu()
    {
        WaitForMusic();
        if (!Until(() => World.Scenes.ActiveName == SceneNames.MainMenu, MenuLimitSeconds))
            throw new InvalidOperationException($"the start scene should hand over to the main menu, not stay on {World.Scenes.ActiveName}");
        if (!Until(() => MainMenu.Instance is { FirstScreenShown: true }, MenuLimitSeconds))
            throw new InvalidOperationException("the main menu should show its first screen after its loading sequence");
    }

    /// <summary>Runs the first frame and waits until the start scene's music is made.</summary>
    public void WaitForMusic()
    {
        World.Step(Frame);
        var music = World.FindBehaviour<MusicDelivery>() ?? throw new InvalidOperationException("the start scene makes no music");
        music.Made.Wait();
    }

    public void RunFor(double seconds) => World.RunFor(seconds, Frame);

    /// <summary>Steps frames until <paramref name="done"/> holds or <paramref name="maxSeconds"/> pass; true if it held.</summary>
    public bool Until(Func<bool> done, double maxSeconds)
    {
        for (double t = 0; !done(); t += Frame)
        {
            if (t >= maxSeconds) return false;
            World.Step(Frame);
        }
        return true;
    }

    public void Dispose()
    {
        foreach (var log in logs) log.Dispose();
        scratch.Delete(recursive: true);
    }
}
