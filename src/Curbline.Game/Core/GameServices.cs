using Curbline.Engine.Core;
using Curbline.Engine.Platform;

namespace Curbline.Game.Core;

/// <summary>The machine the current game runs on and its one random source, bound at start-up into its world.</summary>
public static class GameServices
{
    /// <summary>Vibration, quitting, opening addresses. A recording stand-in until the host binds its own.</summary>
    public static IDevice Device
    {
        get => CurrentWorld.Services.GetOrAdd<IDevice>(static _ => new HeadlessDevice());
        set => CurrentWorld.Services.Set(value);
    }

    /// <summary>Every random draw of the game comes from here, so a seed replays a run.</summary>
    public static GameRandom Random
    {
        get => CurrentWorld.Required.Random;
        set => CurrentWorld.Services.Set(value);
    }
}
