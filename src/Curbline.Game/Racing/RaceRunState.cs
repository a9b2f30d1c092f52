using Curbline.Engine.Core;

namespace Curbline.Game.Racing;

/// <summary>Race state that outlives a race scene: kept in the game's services, so each running game has its own.</summary>
public sealed class RaceRunState
{
    /// <summary>The time limit is counting.</summary>
    public bool StartTimer;

    public static RaceRunState Current => CurrentWorld.Services.GetOrAdd(static _ => new RaceRunState());
}
