using Curbline.Engine.Platform;

namespace Curbline.Game.Core;

/// <summary>The machine the game runs on and its one random source, set at start-up and reached from any scene.</summary>
public static class GameServices
{
    /// <summary>Vibration, quitting, opening addresses. A recording stand-in until the host binds its own.</summary>
    public static IDevice Device { get; set; } = new HeadlessDevice();

    /// <summary>Every random draw of the game comes from here, so a seed replays a run.</summary>
    public static GameRandom Random { get; set; } = new();
}
