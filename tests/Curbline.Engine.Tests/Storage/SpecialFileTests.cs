/*
 * Puts something other than an ordinary small file at a path the engine reads, then checks that
 * the read ends with a reason. The store must go further and move the obstacle aside, start empty
 * and save, while a plain durable read only reports. A pipe with no writer could block a reader,
 * and a link to endless data has no end to reach.
 */
using Curbline.Engine.Platform;
using Curbline.Engine.Storage;
using Curbline.Engine.Tests.Platform;

namespace Curbline.Engine.Tests.Storage;

/// <summary>A pipe, a device or a huge file where the progress file should be costs a log line, never a start that hangs or runs out of memory.</summary>
public sealed class SpecialFileTests : IDisposable
{
    readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Theory]
    [InlineData(SpecialFiles.Kind.Pipe)]
    [InlineData(SpecialFiles.Kind.LinkToZeros)]
    [InlineData(SpecialFiles.Kind.LinkToRandom)]
    [InlineData(SpecialFiles.Kind.Oversized)]
    public void The_store_moves_what_is_not_a_readable_file_aside_and_starts_and_saves(SpecialFiles.Kind kind)
    {
        temp.Data.EnsureExists();
        var path = temp.Data.PathOf(KeyValueStore.FileName);
        SpecialFiles.Make(kind, path, KeyValueStore.MaxFileBytes);
        var log = new RecordingLogSink();

        var store = KeyValueStore.Open(temp.Data, new DebugLog(log));
        store.SetInt("coins", 3);

        Assert.Contains("Could not read progress file", Assert.Single(log.Lines));
        // Looks for entries of any kind, since what was moved may be a pipe, a link or a file.
        Assert.Single(Directory.GetFileSystemEntries(temp.DataPath, KeyValueStore.FileName + ".corrupt-*"));
        Assert.Equal(3, KeyValueStore.Open(temp.Data, new DebugLog()).GetInt("coins"));
    }

    [Theory]
    [InlineData(SpecialFiles.Kind.Pipe)]
    [InlineData(SpecialFiles.Kind.LinkToZeros)]
    public void A_durable_read_gives_a_reason_instead_of_bytes(SpecialFiles.Kind kind)
    {
        temp.Data.EnsureExists();
        var path = temp.Data.PathOf("kept.bin");
        SpecialFiles.Make(kind, path, 0);

        var read = DurableFile.Read(path, 1024);

        Assert.Null(read.Bytes);
        Assert.NotNull(read.Problem);
        // An absent file is reported as Missing, which lets a caller tell it from one that could
        // not be read.
        Assert.True(DurableFile.Read(temp.Data.PathOf("absent.bin"), 1024).Missing);
    }
}
