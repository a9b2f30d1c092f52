using Curbline.Engine.Platform;
using Curbline.Engine.Storage;
using Curbline.Game.Audio;
using Curbline.Game.Core;
using Curbline.Game.Menus;
using Curbline.Game.Racing;
using Curbline.Packages.Ads;
using Curbline.Packages.Analytics;

namespace Curbline.Game.Tests;

/// <summary>Tests that touch the game's static state (progress store, selection values, service instances) run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStateCollection
{
    public const string Name = "Game state";
}

/// <summary>Puts every piece of static game state back to how a fresh process starts.</summary>
static class GameState
{
    public static KeyValueStore Fresh(int seed = 1)
    {
        var store = KeyValueStore.InMemory();
        ProgressStore.Bind(store);
        AnalyticsService.Bind(null);
        GameServices.Device = new HeadlessDevice();
        GameServices.Random = new GameRandom(seed);
        SoundsManager.instance = null;
        AdsService.instance = null;
        ModeSelection.selectedMode = 0;
        ModeSelection.levelNum = 0;
        MainMenuManager.selectedMode = 0;
        MainMenuManager.levelNum = 0;
        MainMenu.isNextRacingMode = false;
        MainMenu.isShowAd = false;
        RacingMode.RacingSelectedChapNum = 0;
        RacingMode.levelNum = 0;
        return store;
    }
}

/// <summary>A scratch folder per test, removed afterwards; <see cref="Data"/> is a not-yet-created data folder inside it.</summary>
sealed class TempFolder : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("curbline-game-test-").FullName;

    public string DataPath => Path.Combine(Root, "data");

    public DataFolder Data => new(DataPath);

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
