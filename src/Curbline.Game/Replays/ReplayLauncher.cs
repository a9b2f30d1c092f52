using Curbline.Game.Driving;

namespace Curbline.Game.Replays;

/// <summary>The result and fail panels' Replay button: the run just ended, watched again in its level.</summary>
public static class ReplayLauncher
{
    /// <summary>Reloads the level to play the run back; false (the panel stays) when the level kept no run.</summary>
    public static bool WatchLast(GameManager manager)
    {
        if (manager.Object.Get<RunRecorder>()?.Kept is not { } run) return false;
        var world = manager.World;
        ReplaySession.Begin(world, run);
        world.Scenes.Load(world.Scenes.ActiveIndex);
        return true;
    }
}
