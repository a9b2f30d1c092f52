using System.Diagnostics;
using Curbline.Engine.Scenes;

namespace Curbline.Desktop;

/// <summary>
/// Logs when the first frame and each newly active scene reach the screen, in seconds since the process started,
/// with the longest frame since the scene before: what a player waits at start-up and how smooth a load was.
/// The start-up benchmark reads these lines.
/// </summary>
sealed class SceneShowLog
{
    public const string FirstFramePrefix = "First frame on screen at ";
    public const string ScenePrefix = "Scene on screen: ";

    readonly Action<string> log;
    readonly DateTime processStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
    long lastFrameEnd = Stopwatch.GetTimestamp();
    double longestFrameMs;
    bool firstFrameShown;
    string? activated;

    public SceneShowLog(SceneManager scenes, Action<string> log)
    {
        this.log = log;
        scenes.Activated += scene => activated = scene.Name;
    }

    /// <summary>Call after each frame has been handed to the screen.</summary>
    public void FrameShown()
    {
        long now = Stopwatch.GetTimestamp();
        longestFrameMs = Math.Max(longestFrameMs, Stopwatch.GetElapsedTime(lastFrameEnd, now).TotalMilliseconds);
        lastFrameEnd = now;
        if (!firstFrameShown)
        {
            firstFrameShown = true;
            log($"{FirstFramePrefix}{SinceStart():0.000} s");
        }
        if (activated == null) return;
        log($"{ScenePrefix}{activated} at {SinceStart():0.000} s, longest frame since the last scene {longestFrameMs:0} ms");
        activated = null;
        longestFrameMs = 0;
    }

    double SinceStart() => (DateTime.UtcNow - processStart).TotalSeconds;
}
