/*
 * These tests check that one holder at a time may save to a data folder. Each read of temp.Data
 * gives a new DataFolder on the same path, so two of them stand for two running games.
 */
using Curbline.Engine.Platform;
using Curbline.Engine.Storage;

namespace Curbline.Engine.Tests.Platform;

public sealed class DataFolderLockTests : IDisposable
{
    readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void A_second_game_on_a_held_folder_reads_the_progress_writes_nothing_and_is_told_once()
    {
        var first = temp.Data;
        using var held = DataFolderLock.Take(first);
        Assert.NotNull(held);
        KeyValueStore.Open(first, new DebugLog()).SetInt("coins", 40);
        var storeFile = first.PathOf(KeyValueStore.FileName);
        var saved = File.ReadAllBytes(storeFile);

        var second = temp.Data;
        var told = new List<string>();
        // Subscribing before the attempt to take the lock ensures that a notice raised by it is
        // not missed.
        second.SavingStopped += told.Add;
        Assert.Null(DataFolderLock.Take(second));
        var store = KeyValueStore.Open(second, new DebugLog());
        store.SetInt("coins", 1);
        store.Batch(() => store.SetInt("gems", 2));

        Assert.True(second.ReadOnly);
        // The refused game still sees its own change in memory, while the bytes on disk stay as
        // the holder left them.
        Assert.Equal(1, store.GetInt("coins"));
        Assert.Equal(saved, File.ReadAllBytes(storeFile));
        Assert.Equal([DataFolderLock.InUse], told);
        Assert.Equal(DataFolderLock.InUse, second.NotSaving);
        Assert.False(first.ReadOnly);
    }

    [Fact]
    public void The_folder_is_free_again_once_its_holder_lets_go_and_the_holder_clears_stray_temporary_files()
    {
        DataFolderLock.Take(temp.Data)!.Dispose();
        // The name follows the store's file name plus a middle part and the temporary suffix, as
        // an interrupted save would leave it; taking the lock must delete it.
        var stray = temp.Data.PathOf(KeyValueStore.FileName + ".4242-1" + AtomicFile.TemporarySuffix);
        File.WriteAllText(stray, "half a save");

        using var again = DataFolderLock.Take(temp.Data);

        Assert.NotNull(again);
        Assert.False(File.Exists(stray));
    }
}
