/*
 * Plants a symbolic link under a name the engine writes to, runs the write, and checks that the
 * linked file outside the data folder keeps its text. The constructor prepares that target and the
 * folder first, since a link can only be made in a folder that exists. Writes lists the names and
 * actions, covering the store, the write check, the folder lock and the log.
 */
using Curbline.Engine.Platform;
using Curbline.Engine.Storage;
using Curbline.Engine.Tests.Platform;

namespace Curbline.Engine.Tests.Storage;

/// <summary>A link left in the data folder, where the game makes or appends to a file, never makes it write outside the folder.</summary>
public sealed class LinkedFileTests : IDisposable
{
    const string Outside = "precious, outside the data folder";

    readonly TempFolder temp = new();
    readonly string target;

    public LinkedFileTests()
    {
        target = Path.Combine(temp.Root, "outside.txt");
        File.WriteAllText(target, Outside);
        temp.Data.EnsureExists();
    }

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// The target exists already, so a write that followed the link would succeed quietly and
    /// change its text.
    /// </summary>
    void LinkInFolder(string name) => File.CreateSymbolicLink(temp.Data.PathOf(name), target);

    /// <summary>
    /// Each case pairs the link's name with an action that wants a file of that name. WriteProblem
    /// must also still return null, as a link in the way does not make the folder unwritable.
    /// </summary>
    public static TheoryData<string, Action<DataFolder>> Writes => new()
    {
        // The temporary name writers once shared.
        { KeyValueStore.FileName + AtomicFile.TemporarySuffix, d => KeyValueStore.Open(d, new DebugLog()).SetInt("coins", 1) },
        // The first temporary name this process would take.
        { $"{KeyValueStore.FileName}.{Environment.ProcessId}-1{AtomicFile.TemporarySuffix}", d => KeyValueStore.Open(d, new DebugLog()).SetInt("coins", 1) },
        { ".write-check", d => Assert.Null(d.WriteProblem()) },
        { $".write-check-{Environment.ProcessId}", d => Assert.Null(d.WriteProblem()) },
        { DataFolderLock.FileName, d => DataFolderLock.Take(d)?.Dispose() },
        { FileLogSink.FileName, d =>
            {
                using var sink = new FileLogSink(d, new RecordingLogSink());
                sink.Write("a line");
            } },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void A_link_where_a_file_is_made_or_appended_to_leaves_its_target_untouched(string name, Action<DataFolder> write)
    {
        LinkInFolder(name);

        write(temp.Data);

        Assert.Equal(Outside, File.ReadAllText(target));
    }

    [Fact]
    public void A_log_that_is_a_link_is_moved_along_with_the_earlier_runs_and_never_written_through()
    {
        LinkInFolder(FileLogSink.FileName);
        var problems = new RecordingLogSink();
        using (var sink = new FileLogSink(temp.Data, problems))
        {
            sink.Write("one");
            sink.Write("two");
        }

        Assert.Equal(Outside, File.ReadAllText(target));
        var log = new FileInfo(temp.Data.PathOf(FileLogSink.FileName));
        // No link target means the log is now a real file in the folder, made after the link was
        // moved away.
        Assert.Null(log.LinkTarget);
        Assert.Contains("two", File.ReadAllText(log.FullName));
        Assert.Empty(problems.Lines);
    }
}
