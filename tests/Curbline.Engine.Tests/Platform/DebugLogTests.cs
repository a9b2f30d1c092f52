/*
 * These tests check that DebugLog passes each line to its sinks in order, and that FileLogSink
 * adds time stamps, keeps a limited number of runs and survives a folder it cannot use.
 * RecordingLogSink keeps lines in memory, serving both as an ordinary sink and as the place where
 * a file sink reports its problems.
 */
using Curbline.Engine.Platform;

namespace Curbline.Engine.Tests.Platform;

public class DebugLogTests
{
    [Fact]
    public void Lines_reach_every_sink_verbatim_and_in_order()
    {
        var first = new RecordingLogSink();
        var second = new RecordingLogSink();
        var log = new DebugLog(first, second);

        log.Line("lap 1");
        log.Line("lap 2: 61.3 s");

        Assert.Equal(["lap 1", "lap 2: 61.3 s"], first.Lines);
        Assert.Equal(first.Lines, second.Lines);
    }

    /// <summary>
    /// A fixed clock makes the stamp predictable: 6:30:12 and 345 ms is written as 06:30:12.345.
    /// </summary>
    static readonly DateTime HalfPastSix = new(2027, 1, 5, 6, 30, 12, 345, DateTimeKind.Local);

    [Fact]
    public void File_sink_creates_nothing_until_a_line_arrives_then_stamps_each_line_with_the_time()
    {
        using var temp = new TempFolder();
        var problems = new RecordingLogSink();

        // The inner block disposes the log before the file is read back.
        using (var log = new DebugLog(new FileLogSink(temp.Data, problems, () => HalfPastSix)))
        {
            Assert.False(Directory.Exists(temp.DataPath));
            log.Line("lap 1");
            log.Line("lap 2: 61.3 s");
        }

        Assert.Equal(["06:30:12.345 lap 1", "06:30:12.345 lap 2: 61.3 s"], File.ReadAllLines(temp.Data.PathOf(FileLogSink.FileName)));
        Assert.Empty(problems.Lines);
    }

    [Fact]
    public void File_sink_keeps_the_last_three_runs_each_in_its_own_file()
    {
        using var temp = new TempFolder();
        // No line is written through this sink; it only supplies the paths of the runs.
        var sink = new FileLogSink(temp.Data, new RecordingLogSink(), () => HalfPastSix);

        // Each pass opens a new sink and so counts as a new run. With four runs and three kept,
        // run 0 is the newest, run 2 the oldest, and "run 1" is gone.
        foreach (var run in (string[])["run 1", "run 2", "run 3", "run 4"])
        {
            using var log = new DebugLog(new FileLogSink(temp.Data, new RecordingLogSink(), () => HalfPastSix));
            log.Line(run);
        }

        Assert.Equal(["06:30:12.345 run 4"], File.ReadAllLines(sink.PathOfRun(0)));
        Assert.Equal(["06:30:12.345 run 3"], File.ReadAllLines(sink.PathOfRun(1)));
        Assert.Equal(["06:30:12.345 run 2"], File.ReadAllLines(sink.PathOfRun(2)));
        Assert.Equal(FileLogSink.RunsKept, Directory.GetFiles(temp.DataPath, "*.log").Length);
    }

    [Fact]
    public void Two_writers_appending_to_one_file_keep_every_line_whole()
    {
        using var temp = new TempFolder();
        Directory.CreateDirectory(temp.DataPath);
        var path = temp.Data.PathOf("shared.log");
        const int LinesEach = 2000;

        Parallel.For(0, 2, writer =>
        {
            using var stream = Curbline.Engine.Storage.DurableFile.OpenAppend(path);
            // Each line goes out in a single Write, so the two streams may interleave whole lines
            // but must not split or overwrite one.
            for (int i = 0; i < LinesEach; i++) stream.Write(System.Text.Encoding.UTF8.GetBytes($"writer {writer} line {i} of a run\n"));
        });

        var lines = File.ReadAllLines(path);
        Assert.Equal(2 * LinesEach, lines.Length);
        Assert.All(lines, line => Assert.Matches(@"^writer [01] line \d+ of a run$", line));
    }

    [Fact]
    public void File_sink_that_cannot_open_reports_once_and_keeps_other_sinks_working()
    {
        using var temp = new TempFolder();
        temp.BlockDataFolder();
        var console = new RecordingLogSink();
        var log = new DebugLog(console, new FileLogSink(temp.Data, console));

        log.Line("one");
        log.Line("two");

        // Two lines plus one report make three. The console comes before the file sink, so "one"
        // is recorded ahead of the report, and the second line brings no further report.
        Assert.Equal(3, console.Lines.Count);
        Assert.Equal("one", console.Lines[0]);
        Assert.Contains(FileLogSink.FileName, console.Lines[1]);
        Assert.Equal("two", console.Lines[2]);
    }
}
