using Curbline.Engine.Platform;
using Curbline.Engine.Storage;
using Curbline.Engine.Tests.Platform;

namespace Curbline.Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    readonly TempFolder temp = new();
    readonly RecordingLogSink log = new();

    public void Dispose() => temp.Dispose();

    KeyValueStore Open() => KeyValueStore.Open(temp.Data, new DebugLog(log));

    string StoreFile => temp.Data.PathOf(KeyValueStore.FileName);

    public static TheoryData<float> AwkwardFloats =>
        [0.1f, 1f / 3f, -0f, float.Epsilon, float.MaxValue, float.MinValue, float.NaN, float.PositiveInfinity, 16777217f];

    [Theory]
    [MemberData(nameof(AwkwardFloats))]
    public void Floats_survive_a_reopen_bit_for_bit(float value)
    {
        Open().SetFloat("f", value);

        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(Open().GetFloat("f")));
    }

    [Fact]
    public void All_three_types_survive_a_reopen_under_case_sensitive_keys()
    {
        var store = Open();
        store.SetInt("coins", int.MinValue);
        store.SetInt("Coins", int.MaxValue);
        store.SetFloat("volume", 0.75f);
        store.SetString("driver", "Zoë \"Ace\"\nline two\t\u00e9\u4e2d");
        store.SetString("empty", "");

        var reopened = Open();

        Assert.Equal(int.MinValue, reopened.GetInt("coins"));
        Assert.Equal(int.MaxValue, reopened.GetInt("Coins"));
        Assert.False(reopened.HasKey("COINS"));
        Assert.Equal(0.75f, reopened.GetFloat("volume"));
        Assert.Equal("Zoë \"Ace\"\nline two\t\u00e9\u4e2d", reopened.GetString("driver"));
        Assert.Equal("", reopened.GetString("empty", "unset"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Missing_keys_give_the_callers_default()
    {
        var store = Open();

        Assert.Equal(-1, store.GetInt("nope", -1));
        Assert.Equal(2.5f, store.GetFloat("nope", 2.5f));
        Assert.Equal("dflt", store.GetString("nope", "dflt"));
        Assert.False(store.HasKey("nope"));
        Assert.False(File.Exists(StoreFile));
    }

    [Fact]
    public void Writing_another_type_replaces_the_entry_and_the_replacement_persists()
    {
        var store = Open();
        store.SetInt("best", 7);
        store.SetString("best", "none");

        var reopened = Open();
        Assert.Equal("none", reopened.GetString("best"));
        Assert.Equal(-1, reopened.GetInt("best", -1));
    }

    [Fact]
    public void Deletions_persist()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.SetInt("c", 3);
        store.DeleteKey("a");
        store.DeleteKey("never-there");

        var afterDelete = Open();
        Assert.False(afterDelete.HasKey("a"));
        Assert.Equal(2, afterDelete.GetInt("b"));

        afterDelete.DeleteAll();
        var afterClear = Open();
        Assert.False(afterClear.HasKey("b"));
        Assert.False(afterClear.HasKey("c"));
    }

    [Fact]
    public void A_crash_mid_write_leaves_the_last_complete_save()
    {
        Open().SetInt("coins", 10);
        // What a kill during the temporary write leaves: a half-written file beside the intact old one.
        File.WriteAllText(StoreFile + ".tmp", "{\"format\":1,\"entries\":{\"coins\":{\"in");

        var store = Open();
        Assert.Equal(10, store.GetInt("coins"));
        Assert.Empty(log.Lines);

        store.SetInt("coins", 11);
        Assert.Equal(11, Open().GetInt("coins"));
        Assert.False(File.Exists(StoreFile + ".tmp"));
    }

    public static TheoryData<byte[]> CorruptContents => new()
    {
        new byte[] { 0xFF, 0xFE, 0x00, 0x13, 0x37, 0x80 },
        Array.Empty<byte>(),
        "{\"format\":1,\"entries\":{\"coins\":{\"int\":1"u8.ToArray(),
        "[1,2,3]"u8.ToArray(),
        "{\"entries\":{}}"u8.ToArray(),
        "{\"format\":99,\"entries\":{}}"u8.ToArray(),
        "{\"format\":1,\"entries\":[]}"u8.ToArray(),
        "{\"format\":1,\"entries\":{\"coins\":{\"int\":\"12\"}}}"u8.ToArray(),
        "{\"format\":1,\"entries\":{\"coins\":{\"int\":1.5}}}"u8.ToArray(),
        "{\"format\":1,\"entries\":{\"coins\":{\"int\":99999999999}}}"u8.ToArray(),
        "{\"format\":1,\"entries\":{\"vol\":{\"float\":0.5}}}"u8.ToArray(),
        "{\"format\":1,\"entries\":{\"vol\":{\"float\":\"loud\"}}}"u8.ToArray(),
        "{\"format\":1,\"entries\":{\"name\":{\"string\":null}}}"u8.ToArray(),
        "{\"format\":1,\"entries\":{\"x\":{\"int\":1,\"string\":\"a\"}}}"u8.ToArray(),
        "{\"format\":1,\"entries\":{\"x\":{}}}"u8.ToArray(),
        "{\"format\":1,\"entries\":{\"x\":3}}"u8.ToArray(),
    };

    [Theory]
    [MemberData(nameof(CorruptContents))]
    public void A_corrupted_file_is_kept_aside_logged_and_the_store_starts_empty_then_works(byte[] contents)
    {
        temp.Data.EnsureExists();
        File.WriteAllBytes(StoreFile, contents);

        var store = Open();

        Assert.False(store.HasKey("coins"));
        var aside = Assert.Single(Directory.GetFiles(temp.DataPath, KeyValueStore.FileName + ".corrupt-*"));
        Assert.Equal(contents, File.ReadAllBytes(aside));
        Assert.Contains(aside, Assert.Single(log.Lines));

        store.SetInt("coins", 5);
        Assert.Equal(5, Open().GetInt("coins"));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void A_failing_write_is_logged_once_without_throwing_and_memory_keeps_the_value()
    {
        var store = Open();
        store.SetInt("coins", 1);
        temp.BlockDataFolder();

        store.SetInt("coins", 2);
        store.SetString("driver", "Ana");
        store.DeleteKey("coins");
        store.SetFloat("volume", 0.5f);
        store.DeleteAll();
        store.SetInt("laps", 3);

        Assert.Equal(3, store.GetInt("laps"));
        Assert.False(store.HasKey("driver"));
        Assert.Contains("Could not save", Assert.Single(log.Lines));
    }

    [Fact]
    public void Saving_again_after_a_failure_is_logged_anew_on_the_next_failure()
    {
        var store = Open();
        temp.BlockDataFolder();
        store.SetInt("a", 1);
        File.Delete(temp.DataPath);
        store.SetInt("a", 2);
        temp.BlockDataFolder();
        store.SetInt("a", 3);

        Assert.Equal(2, log.Lines.Count);
    }

    [Fact]
    public void In_memory_store_behaves_the_same_and_touches_no_disk()
    {
        var store = KeyValueStore.InMemory();
        store.SetFloat("volume", 0.2f);

        Assert.Null(store.FilePath);
        Assert.Equal(1, store.GetInt("volume"));
        Assert.True(store.HasKey("volume"));
    }
}
