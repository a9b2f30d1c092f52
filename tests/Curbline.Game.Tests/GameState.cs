using Curbline.Engine.Core;
using Curbline.Engine.Platform;
using Curbline.Engine.Storage;

namespace Curbline.Game.Tests;

/// <summary>A fresh game's state, as a new process starts: an empty in-memory progress store and a seeded random source.</summary>
static class GameState
{
    /// <summary>Binds the state into <paramref name="world"/> (a new world when none is given) and makes that world current.</summary>
    public static KeyValueStore Fresh(World? world = null, int seed = 1)
    {
        world ??= new World();
        world.MakeCurrent();
        var store = KeyValueStore.InMemory();
        world.Services.Set(store);
        world.Services.Set(new GameRandom(seed));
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
