using Xunit.Abstractions;

namespace Curbline.Desktop.Tests;

/// <summary>A crash leaves a report a person can send: one line on the terminal names it, and it says what ran and what led up to it.</summary>
public class CrashReportTests(ITestOutputHelper output)
{
    [WindowTheory]
    [InlineData("main", "Crash drill on the game's thread")]
    [InlineData("worker", "Crash drill on a worker thread")]
    public void An_unhandled_exception_writes_a_report_names_it_in_one_line_and_exits_non_zero(string thread, string message)
    {
        using var work = new ScratchFolder();
        string data = Path.Combine(work.Path, "data");
        var (exitCode, log) = GameProcess.RunInWindowWith(new Dictionary<string, string> { [CrashDrill.Variable] = thread },
            "--frames", "600", "--mute", "--no-ads", "--data-dir", data);
        output.WriteLine(log);

        Assert.Equal(CrashReport.ExitCode, exitCode);
        var report = Assert.Single(Directory.GetFiles(data, "crash-*.txt"));
        Assert.Equal([$"Curbline crashed; the report is in {report}"], log.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        var text = File.ReadAllText(report);
        foreach (var heading in (string[])[$"Version: {BuildInfo.Version}", $"Commit: {BuildInfo.Commit}", "OS: ", ".NET: ", "Renderer: "])
            Assert.Contains(heading, text);
        Assert.DoesNotContain("Renderer: not yet known", text);
        Assert.Contains($"System.InvalidOperationException: {message}", text);
        Assert.Contains(nameof(CrashDrill), text);
        // What led up to it: the log from its first line, each stamped with the time.
        Assert.Matches(@"\d\d:\d\d:\d\d\.\d{3} Curbline \S+ \(", text);
        Assert.Contains($"Crashed: InvalidOperationException: {message}", File.ReadAllText(Path.Combine(data, "curbline.log")));
    }
}
