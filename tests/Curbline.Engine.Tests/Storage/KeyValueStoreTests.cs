/*
 * Exercises the key-value store through its file: a test writes with one store, opens a second on
 * the same folder and checks what that one reads. A set or delete saves at once unless a batch is
 * open, so no explicit save call appears. The damage tests plant raw bytes in the store's file
 * before opening it, then check which entries could be read, that the bad file is kept under a
 * .corrupt- name, and what was logged. The failure tests block the folder and check what memory
 * and the log hold afterwards. Folder and log belong to one test instance.
 */
using Curbline.Engine.Platform;
using Curbline.Engine.Storage;
using Curbline.Engine.Tests.Platform;

namespace Curbline.Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    readonly TempFolder temp = new();
    readonly RecordingLogSink log = new();

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// Builds a new store from whatever is on disk, so a second call acts as a restart of the
    /// program. The stores it makes share one log, so lines from several opens add up.
    /// </summary>
    KeyValueStore Open() => KeyValueStore.Open(temp.Data, new DebugLog(log));

    string StoreFile => temp.Data.PathOf(KeyValueStore.FileName);

    /// <summary>
    /// Values that a careless text form would lose: 1/3 needs all its digits, negative zero its
    /// sign, and NaN and infinity have no JSON number. 16777217 is 2^24 + 1, which a float cannot
    /// hold, so the literal is already 16777216 before it is stored.
    /// </summary>
    public static TheoryData<float> AwkwardFloats =>
        [0.1f, 1f / 3f, -0f, float.Epsilon, float.MaxValue, float.MinValue, float.NaN, float.PositiveInfinity, 16777217f];

    [Theory]
    [MemberData(nameof(AwkwardFloats))]
    public void Floats_survive_a_reopen_bit_for_bit(float value)
    {
        Open().SetFloat("f", value);

        // Compares the bits, because -0f equals 0f as a number and a lost sign would go unnoticed.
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
        // The two spellings written are separate entries, and a third spelling finds neither.
        Assert.False(reopened.HasKey("COINS"));
        Assert.Equal(0.75f, reopened.GetFloat("volume"));
        Assert.Equal("Zoë \"Ace\"\nline two\t\u00e9\u4e2d", reopened.GetString("driver"));
        // The default "unset" would come back if the empty string had been dropped on saving or
        // treated as missing.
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
        // Opening and reading leave the disk alone; the file first appears with a write.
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
        // The entry is a string now, so asking for an int gives the default and not the old 7.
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
        // Deleting a key that is not there must neither throw nor disturb the others.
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
        // The stray temporary file is neither read nor reported; only the real file counts.
        Assert.Equal(10, store.GetInt("coins"));
        Assert.Empty(log.Lines);

        store.SetInt("coins", 11);
        Assert.Equal(11, Open().GetInt("coins"));
        // Each write takes a temporary name of its own and leaves none behind; a stray one waits for the folder's next holder.
        Assert.Equal([StoreFile + ".tmp"], Directory.GetFiles(temp.DataPath, "*.tmp"));
    }

    /// <summary>
    /// Contents refused as a whole, so no entry is taken from them even where one looks readable:
    /// bytes that are not text, an empty file, one cut short, a list at the root, a format that is
    /// not the number 1, and entries that are a list or absent. Damage inside a single entry
    /// belongs in BadEntries.
    /// </summary>
    public static TheoryData<byte[]> UnusableContents => new()
    {
        new byte[] { 0xFF, 0xFE, 0x00, 0x13, 0x37, 0x80 },
        Array.Empty<byte>(),
        "{\"format\":1,\"entries\":{\"coins\":{\"int\":1"u8.ToArray(),
        "[1,2,3]"u8.ToArray(),
        "{\"format\":99,\"entries\":{\"coins\":{\"int\":1}}}"u8.ToArray(),
        "{\"format\":\"one\",\"entries\":{\"coins\":{\"int\":1}}}"u8.ToArray(),
        "{\"format\":1,\"entries\":[]}"u8.ToArray(),
        "{\"format\":1}"u8.ToArray(),
    };

    [Theory]
    [MemberData(nameof(UnusableContents))]
    public void An_unusable_file_is_kept_aside_byte_for_byte_with_one_line_and_the_store_starts_empty_then_works(byte[] contents)
    {
        // No store has written yet, so the folder must be made before a file can be planted in it.
        temp.Data.EnsureExists();
        File.WriteAllBytes(StoreFile, contents);

        var store = Open();

        Assert.False(store.HasKey("coins"));
        var aside = Assert.Single(Directory.GetFiles(temp.DataPath, KeyValueStore.FileName + ".corrupt-*"));
        Assert.Equal(contents, File.ReadAllBytes(aside));
        Assert.Contains(aside, Assert.Single(log.Lines));

        // With the bad file moved away this write makes a fresh one. Reopening that logs nothing
        // more, so the line count stays at one.
        store.SetInt("coins", 5);
        Assert.Equal(5, Open().GetInt("coins"));
        Assert.Single(log.Lines);
    }

    /// <summary>
    /// The first item only labels a failed assertion; the second is spliced in as the raw JSON
    /// value of the key "bad". The numbers lie just outside what the types take: 99999999999 is
    /// above int.MaxValue (2147483647), and 1e40 is above float.MaxValue (about 3.4e38). In the
    /// invalid UTF-8 case 0xC3 promises a second byte of 0x80 to 0xBF, and 0x28 is not one.
    /// </summary>
    public static TheoryData<string, byte[]> BadEntries => new()
    {
        { "an int in a string", "{\"int\":\"12\"}"u8.ToArray() },
        { "an int with a fraction", "{\"int\":1.5}"u8.ToArray() },
        { "an int beyond the range", "{\"int\":99999999999}"u8.ToArray() },
        { "a float that is no number", "{\"float\":\"loud\"}"u8.ToArray() },
        { "a float beyond the range", "{\"float\":1e40}"u8.ToArray() },
        { "a null string", "{\"string\":null}"u8.ToArray() },
        { "two types", "{\"int\":1,\"string\":\"a\"}"u8.ToArray() },
        { "no type", "{}"u8.ToArray() },
        { "an unknown type", "{\"bool\":true}"u8.ToArray() },
        { "null", "null"u8.ToArray() },
        { "true", "true"u8.ToArray() },
        { "a list", "[1,{\"int\":2}]"u8.ToArray() },
        { "invalid UTF-8 in a string", [.. "{\"string\":\"a"u8, 0xC3, 0x28, .. "\"}"u8] },
        { "a lone escaped surrogate", "{\"string\":\"\\ud800\"}"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void One_unreadable_entry_is_dropped_and_logged_by_key_while_the_others_are_kept(string what, byte[] badValue)
    {
        // The bad value sits between good entries, so the reader has to skip exactly that value
        // and carry on. The list case tests this hardest, since the object nested in it looks like
        // a valid int entry.
        byte[] contents = [.. "{\"format\":1,\"entries\":{\"coins\":{\"int\":250},\"bad\":"u8, .. badValue,
            .. ",\"driver\":{\"string\":\"Ana\"},\"Mode1Levels\":{\"int\":7}}}"u8];
        temp.Data.EnsureExists();
        File.WriteAllBytes(StoreFile, contents);

        var store = Open();

        Assert.Equal((250, "Ana", 7), (store.GetInt("coins"), store.GetString("driver"), store.GetInt("Mode1Levels")));
        Assert.False(store.HasKey("bad"), what);
        var aside = Assert.Single(Directory.GetFiles(temp.DataPath, KeyValueStore.FileName + ".corrupt-*"));
        Assert.Equal(contents, File.ReadAllBytes(aside));
        // One line names the dropped key and the last line names the kept file, so a player's lost
        // value can be traced.
        Assert.Single(log.Lines, line => line.Contains("\"bad\""));
        Assert.Contains(aside, log.Lines[^1]);
        // The repaired file replaced the damaged one: the next start is clean.
        var reopened = Open();
        Assert.Equal(250, reopened.GetInt("coins"));
        // Still one kept file, so the second open found nothing to repair.
        Assert.Single(Directory.GetFiles(temp.DataPath, KeyValueStore.FileName + ".corrupt-*"));
    }

    public static TheoryData<byte[], bool> Keys => new()
    {
        { "\\udc00x"u8.ToArray(), false },
        { [(byte)'k', 0xFF], false },
        { "\\ud83d\\ude97"u8.ToArray(), true },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_key_that_is_not_valid_text_costs_only_its_own_entry(byte[] key, bool valid)
    {
        temp.Data.EnsureExists();
        File.WriteAllBytes(StoreFile, [.. "{\"format\":1,\"entries\":{\""u8, .. key, .. "\":{\"int\":1},\"coins\":{\"int\":9}}}"u8]);

        var store = Open();

        Assert.Equal(9, store.GetInt("coins"));
        // A key that is not valid text cannot be quoted in the log, so the line gives the entry's
        // position instead, counted from 1.
        if (valid)
        {
            Assert.Equal(1, store.GetInt("\ud83d\ude97"));
            Assert.Empty(log.Lines);
        }
        else Assert.Contains("entry 1 has a key that is not valid text", log.Lines[0]);
    }

    [Fact]
    public void A_hand_edited_file_reads_as_its_editor_expects()
    {
        temp.Data.EnsureExists();
        // Four liberties are taken here and must be accepted silently: a byte order mark in front,
        // a comment, a trailing comma, and bare values without a type object. A bare value takes
        // its type from its form, so 5000 reads as an int, 0.25 as a float and "Ana" as a string.
        // 12.0 passes as an int because its fraction is zero, unlike the 1.5 in BadEntries.
        File.WriteAllBytes(StoreFile, [0xEF, 0xBB, 0xBF, .. """
            {
              // edited by hand
              "format": 1,
              "entries": {
                "Cash": 5000,
                "Mode1Levels": { "int": 12.0 },
                "Music": { "float": 0.5 },
                "Sfx": 0.25,
                "Name": "Ana",
              }
            }
            """u8]);

        var store = Open();

        Assert.Equal(5000, store.GetInt("Cash"));
        Assert.Equal(12, store.GetInt("Mode1Levels"));
        Assert.Equal(0.5f, store.GetFloat("Music"));
        Assert.Equal(0.25f, store.GetFloat("Sfx"));
        Assert.Equal("Ana", store.GetString("Name"));
        Assert.Empty(log.Lines);
        Assert.Empty(Directory.GetFiles(temp.DataPath, "*.corrupt-*"));
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_moved_aside_and_the_store_starts_and_saves()
    {
        // A folder where the file should be: reading it fails whoever runs the test, even root.
        Directory.CreateDirectory(StoreFile);
        // The file inside shows later that the folder was moved with its contents and not emptied
        // or replaced.
        File.WriteAllText(Path.Combine(StoreFile, "inside"), "kept");

        var store = Open();
        store.SetInt("coins", 3);

        Assert.Equal(3, Open().GetInt("coins"));
        // What was moved is a folder, so GetFiles would not list it.
        var aside = Assert.Single(Directory.GetDirectories(temp.DataPath, KeyValueStore.FileName + ".corrupt-*"));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(aside, "inside")));
        Assert.Contains(aside, Assert.Single(log.Lines));
    }

    [Fact]
    public void Single_byte_damage_of_a_real_store_never_stops_a_start_and_keeps_the_damaged_file_aside()
    {
        using var scratch = new TempFolder(inMemory: true);
        var storeFile = scratch.Data.PathOf(KeyValueStore.FileName);
        KeyValueStore OpenScratch() => KeyValueStore.Open(scratch.Data, new DebugLog(log));
        var writer = OpenScratch();
        // The batch gives one complete file holding the three types, NaN and characters beyond
        // ASCII, so damage can land in any of these forms.
        writer.Batch(() =>
        {
            writer.SetInt("Cash", 123456);
            writer.SetInt("Mode1Levels", 7);
            writer.SetFloat("Music", 0.5f);
            writer.SetFloat("Sfx", float.NaN);
            writer.SetString("Vehicle3", "Unlocked");
            writer.SetString("Name", "Zoë \"Ace\" \u4e2d\ud83d\ude97");
        });
        var original = File.ReadAllBytes(storeFile);
        // The fixed seed repeats the same damage on the next run, so a failing round can be found
        // again.
        var random = new Random(20261224);
        int damaged = 0;

        for (int round = 0; round < 3000; round++)
        {
            var bytes = Mutate(original, random);
            // Clears the last round's store and kept files; otherwise the check for a single kept
            // file would count old ones.
            foreach (var stray in Directory.GetFiles(scratch.DataPath)) File.Delete(stray);
            File.WriteAllBytes(storeFile, bytes);
            // A log of its own, because the round is judged by whether this one open wrote any
            // line.
            var roundLog = new RecordingLogSink();

            var store = KeyValueStore.Open(scratch.Data, new DebugLog(roundLog));

            var asides = Directory.GetFiles(scratch.DataPath, KeyValueStore.FileName + ".corrupt-*");
            // Log line and kept file must go together: a noticed fault keeps the exact damaged
            // bytes, and a silent open leaves no kept file.
            if (roundLog.Lines.Count > 0)
            {
                damaged++;
                Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(asides)));
            }
            else Assert.Empty(asides);
            // Whatever the damage was, the store must still save and read back a new value.
            store.SetInt("Probe", round);
            var reopened = OpenScratch();
            Assert.Equal(round, reopened.GetInt("Probe"));
        }
        // Most damage is noticed; a flipped digit or letter inside a value is simply a different value.
        Assert.InRange(damaged, 1500, 3000);
    }

    /// <summary>
    /// Damages a copy in one of three ways at a random position and leaves the original alone. With
    /// "abcd" and position 2 it gives "abcd" with one bit of the c flipped, or "ab", or "ab" plus a
    /// random byte plus "cd". Position 0 with the cut gives an empty file. The original must not be
    /// empty, or there is no byte to flip.
    /// </summary>
    static byte[] Mutate(byte[] original, Random random)
    {
        int at = random.Next(original.Length);
        switch (random.Next(3))
        {
            case 0:
                var flipped = (byte[])original.Clone();
                flipped[at] ^= (byte)(1 << random.Next(8));
                return flipped;
            case 1:
                return original[..at];
            default:
                return [.. original[..at], (byte)random.Next(256), .. original[at..]];
        }
    }

    [Fact]
    public void A_batch_saves_all_its_keys_in_one_write_and_a_failed_batch_changes_nothing()
    {
        var store = Open();
        store.SetInt("Cash", 100);
        store.Batch(() =>
        {
            // Reads inside a batch see its own earlier writes in memory. Mode1Levels is missing
            // and reads as 0, so it becomes 1; Cash goes from 100 to 650.
            store.SetInt("Mode1Levels", store.GetInt("Mode1Levels") + 1);
            store.SetInt("Cash", store.GetInt("Cash") + 550);
            // Nothing reaches the disk until the batch ends.
            Assert.Equal(100, Open().GetInt("Cash"));
            // An inner batch joins the outer one: its end writes nothing, and only the outermost
            // end saves.
            store.Batch(() => store.SetString("Vehicle1", "Unlocked"));
            Assert.False(Open().HasKey("Vehicle1"));
        });
        Assert.Equal((650, 1, "Unlocked"), (Open().GetInt("Cash"), Open().GetInt("Mode1Levels"), Open().GetString("Vehicle1")));

        // The exception passes through Batch to the caller, and the 0 set before it is rolled back
        // in memory as well as kept off the disk.
        Assert.Throws<InvalidOperationException>(() => store.Batch(() =>
        {
            store.SetInt("Cash", 0);
            throw new InvalidOperationException("a bug half way");
        }));
        Assert.Equal(650, store.GetInt("Cash"));
        Assert.Equal(650, Open().GetInt("Cash"));
    }

    [Fact]
    public void A_failing_write_is_logged_once_without_throwing_and_memory_keeps_the_value()
    {
        var store = Open();
        store.SetInt("coins", 1);
        // From here each save fails. The next test undoes the block by deleting a file at the
        // folder's own path.
        temp.BlockDataFolder();

        store.SetInt("coins", 2);
        store.SetString("driver", "Ana");
        store.DeleteKey("coins");
        store.SetFloat("volume", 0.5f);
        store.DeleteAll();
        store.SetInt("laps", 3);

        // The changes in memory go on as if saved: DeleteAll removed driver, and laps was set
        // after it. Six failed saves in a row still give a single log line.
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
        // Removes the block, so the next save can succeed and end the run of failures.
        File.Delete(temp.DataPath);
        store.SetInt("a", 2);
        temp.BlockDataFolder();
        store.SetInt("a", 3);

        // The first and third writes fail and the second succeeds in between, which makes two
        // separate failures and two lines.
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
