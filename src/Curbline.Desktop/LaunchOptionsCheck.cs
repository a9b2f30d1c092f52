using Curbline.Game.Core;
using Curbline.Game.Scenes;
using Curbline.Game.Startup;
using Curbline.Testing.States;

namespace Curbline.Desktop;

/// <summary>
/// Checks what the parser can't know by itself, before any window opens or any file is touched: that the scene,
/// state, mode and level exist, and that the screenshot and the frame times can be written, so a long run never ends
/// in a lost file.
/// </summary>
public static class LaunchOptionsCheck
{
    /// <summary>Every scene the executable registers: the game's in build order, then the development scenes.</summary>
    public static IReadOnlyList<string> Scenes { get; } = [.. SceneNames.BuildOrder, .. ShowcaseScene.Names];

    /// <summary>What is wrong with the options, or null when they can run.</summary>
    public static string? Problem(LaunchOptions options)
    {
        if (options.Scene is { } scene && !Scenes.Contains(scene))
            return $"--scene: there is no scene '{scene}'; the scenes are {string.Join(", ", Scenes)}";
        if (options.State is { } state && StateProblem(state, options) is { } problem) return problem;
        if (options.Mode != null || options.Level != null)
        {
            int mode = options.Mode ?? ModeNumbers.DrivingSchool, level = options.Level ?? 0;
            var ranges = string.Join(", ", DirectLevelOpening.Modes.Select(m => $"{m.Mode} {m.Name} (levels 0-{m.LevelCount - 1})"));
            if (DirectLevelOpening.Modes.FirstOrDefault(m => m.Mode == mode) is not { LevelCount: > 0 } openable)
                return $"--mode {mode} can't be opened directly; the modes are {ranges}";
            if (level >= openable.LevelCount)
                return $"--level {level} is not a level of mode {mode}; the modes are {ranges}";
        }
        if (options.ScreenshotFile is { } shot && OutputFileCheck.Problem("--screenshot", shot, ".png") is { } badShot) return badShot;
        return options.FrameTimesFile is { } times ? OutputFileCheck.Problem("--frame-times", times) : null;
    }

    /// <summary>An unknown state, one that shows an advertisement with ads turned off, or one given a scene or level of its own to open.</summary>
    static string? StateProblem(string name, LaunchOptions options)
    {
        if (StateCatalogue.Find(name) is not { } state)
            return $"--state: there is no state '{name}'; the states are {string.Join(", ", StateCatalogue.Names)}";
        if (state.Ads && options.NoAds) return $"--state {name} shows an advertisement; leave out --no-ads";
        if (options.Scene != null || options.Mode != null || options.Level != null || options.Chapter != null || options.Car != null)
            return "--state opens its own scene and level; leave out --scene, --mode, --level, --chapter and --car";
        return null;
    }
}
