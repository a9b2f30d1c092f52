using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Engine.Platform;
using Curbline.Engine.Storage;
using Curbline.Game.Content.Meshes;
using Curbline.Game.Content.Pictures;
using Curbline.Game.Content.Sounds;
using Curbline.Game.Core;
using Curbline.Game.Core.Settings;
using Curbline.Game.Scenes;
using Curbline.Game.Scenes.Menu;
using Curbline.Game.Scenes.Vehicles;
using Curbline.Packages.Analytics;

namespace Curbline.Game.Startup;

/// <summary>Makes a game's world, binds its services and scenes, and loads the start scene; the host then steps the world.</summary>
public static class GameBootstrap
{
    /// <summary>
    /// Starts making content on workers: the sound effects the start scene builds with, so they are ready or nearly
    /// so when the host has opened its window and creates the game, then the pictures and cars the later scenes show,
    /// so no slice of their loads waits for one, and compiles the code. Made content is the same whoever makes it, so runs
    /// stay repeatable. Returns the compiling thread, for a benchmark that waits for it.
    /// </summary>
    public static Thread PrepareInBackground()
    {
        Sounds.MakeEffectsInBackground();
        Pictures.DrawAllInBackground();
        PromotionPictures.DrawAllInBackground();
        // The garage's cars: the menu's showroom shows every one of them.
        foreach (var vehicle in DrivingVehicle.Garage) Task.Run(() => Meshes.StandingTrim(vehicle.Shape));
        ShowroomForecourt.PrepareInBackground();
        return CodeWarmUp.Start(typeof(GameBootstrap).Assembly, typeof(AnalyticsFile).Assembly);
    }

    public static GameSession Create(GameOptions options, IDevice device, DebugLog log)
    {
        var world = new World(log.Line);
        var store = KeyValueStore.Open(options.DataFolder, log);
        var random = options.Seed is { } seed ? new GameRandom(seed) : new GameRandom();
        world.Services.Set(store);
        world.Services.Set(new AnalyticsFile(options.DataFolder, log));
        world.Services.Set(device);
        world.Services.Set(options.DataFolder);
        world.Services.Set(random);
        var settings = PlayerSettingsFile.Load(options.DataFolder, log);
        world.Services.Set(settings);
        world.Services.Set<IKeyCaptions>(new BindingCaptions(settings));
        log.Line($"Curbline starting: data in {options.DataFolder.Path}, random seed {random.Seed}{(options.NoAds ? ", no ads" : "")}");

        SavingNotice.AddTo(world, options.DataFolder);
        ScreenMessage.AddTo(world);
        GameScenes.RegisterAll(world, store, options.NoAds, options.FirstScene);
        world.Scenes.Load(SceneNames.Start);
        return new GameSession(world, store);
    }
}
