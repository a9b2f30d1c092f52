/*
 * Checks that a debug log passes each line unchanged to its sinks, and that the file sink opens
 * lazily, appends and survives a blocked folder. Recording sinks stand in for the console and
 * collect the file sink's own problem reports.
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

    [Fact]
    public void File_sink_creates_nothing_until_a_line_arrives_then_appends_across_sessions()
    {
        using var temp = new TempFolder();
        var problems = new RecordingLogSink();

        // Leaving the block disposes the log and ends the first session, so the second sink has to
        // append to a file that already exists.
        using (var log = new DebugLog(new FileLogSink(temp.Data, problems)))
        {
            Assert.False(Directory.Exists(temp.DataPath));
            log.Line("first run");
        }
        using (var log = new DebugLog(new FileLogSink(temp.Data, problems)))
            log.Line("second run");

        Assert.Equal(["first run", "second run"], File.ReadAllLines(temp.Data.PathOf(FileLogSink.FileName)));
        Assert.Empty(problems.Lines);
    }

    [Fact]
    public void File_sink_that_cannot_open_reports_once_and_keeps_other_sinks_working()
    {
        using var temp = new TempFolder();
        temp.BlockDataFolder();
        var console = new RecordingLogSink();
        // The console is both an ordinary sink and the place where the file sink reports trouble.
        // Being first in line, it gets "one" before the report; the second line brings no new
        // report, which makes three entries.
        var log = new DebugLog(console, new FileLogSink(temp.Data, console));

        log.Line("one");
        log.Line("two");

        Assert.Equal(3, console.Lines.Count);
        Assert.Equal("one", console.Lines[0]);
        Assert.Contains(FileLogSink.FileName, console.Lines[1]);
        Assert.Equal("two", console.Lines[2]);
    }
}
