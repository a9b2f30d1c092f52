using Curbline.Engine.Core;
using Curbline.Engine.Platform;
using Curbline.Engine.Storage;
using Curbline.Game.Content.Sounds;
using Curbline.Game.Scenes;
using Curbline.Packages.Analytics;

namespace Curbline.Game.Core;

/// <summary>Makes a game's world, binds its services and scenes, and loads the start scene; the host then steps the world.</summary>
public static class GameBootstrap
{
    /// <summary>
    /// Starts making, on workers, the content the start scene builds with, so it is ready or nearly so when the host
    /// has opened its window and creates the game.
    /// </summary>
    public static void PrepareInBackground() => Sounds.MakeEffectsInBackground();

    public static GameSession Create(GameOptions options, IDevice device, DebugLog log)
    {
        var world = new World(log.Line);
        var store = KeyValueStore.Open(options.DataFolder, log);
        var random = options.Seed is { } seed ? new GameRandom(seed) : new GameRandom();
        world.Services.Set(store);
        world.Services.Set(new AnalyticsFile(options.DataFolder, log));
        world.Services.Set(device);
        world.Services.Set(random);
        log.Line($"Curbline starting: data in {options.DataFolder.Path}, random seed {random.Seed}{(options.NoAds ? ", no ads" : "")}");

        GameScenes.RegisterAll(world, store, options.NoAds, options.FirstScene);
        world.Scenes.Load(SceneNames.Start);
        return new GameSession(world, store);
    }
}
