using Curbline.Engine.Core;
using Curbline.Engine.Platform;
using Curbline.Game.Core;
using Curbline.Game.Racing;
using Curbline.Game.Scenes;
using Curbline.Game.Scenes.Racing;

namespace Curbline.Game.Startup;

/// <summary>Starts a game the way a host was asked to: booted, its development scenes added and the launch choice made.</summary>
public static class GameLaunch
{
    /// <summary>Boots the game and opens what <paramref name="request"/> asks for; the host then steps the world.</summary>
    public static World Start(GameOptions options, LaunchRequest request, IDevice device, DebugLog log)
    {
        var world = GameBootstrap.Create(options with { FirstScene = request.Scene }, device, log).World;
        // Development scenes come after the game's, so the start scene keeps build index 0.
        ShowcaseScene.Register(world);
        if (request.Chapter != null || request.Car != null) RaceSelection.Select(request.Chapter ?? 0, request.Level ?? 0, request.Car ?? 0);
        else if (request.Mode != null || request.Level != null) DirectLevelOpening.Select(request.Mode ?? 0, request.Level ?? 0);
        if (request.Autopilot) world.Scenes.Activated += RaceAutopilot.AddTo;
        return world;
    }
}
