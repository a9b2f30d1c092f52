using Curbline.Engine.Core;
using Curbline.Engine.Platform;
using Curbline.Engine.Storage;
using Curbline.Game.Scenes;
using Curbline.Packages.Analytics;

namespace Curbline.Game.Core;

/// <summary>Wires the services and scenes together and loads the start scene; the host then steps the world.</summary>
public static class GameBootstrap
{
    public static GameSession Create(GameOptions options, IDevice device, DebugLog log)
    {
        var store = KeyValueStore.Open(options.DataFolder, log);
        ProgressStore.Bind(store);
        AnalyticsService.Bind(new AnalyticsFile(options.DataFolder, log));
        GameServices.Device = device;
        GameServices.Random = options.Seed is { } seed ? new GameRandom(seed) : new GameRandom();
        log.Line($"Curbline starting: data in {options.DataFolder.Path}, random seed {GameServices.Random.Seed}{(options.NoAds ? ", no ads" : "")}");

        var world = new World(log.Line);
        GameScenes.RegisterAll(world, store, options.NoAds, options.FirstScene);
        world.Scenes.Load(SceneNames.Start);
        return new GameSession(world, store);
    }
}
