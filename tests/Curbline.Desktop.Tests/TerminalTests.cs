/*
 * Runs the game as a separate process through GameProcess and checks its exit code, the text it
 * hands back and the files it leaves. Tests that need a window are marked WindowFact and are
 * skipped where none can open; the first test runs without a display on purpose. Data folders lie
 * inside a ScratchFolder held by a using declaration, so they are given up when the test ends,
 * even a failing one. Output is split at newlines with empty pieces dropped, so a closing newline
 * does not count as a line.
 */
using Xunit.Abstractions;

namespace Curbline.Desktop.Tests;

/// <summary>What a player sees on the terminal: one sentence for each thing that is missing, and the log in its file.</summary>
public class TerminalTests(ITestOutputHelper output)
{
    const string NoSoundLine = "Audio: no sound device; playing in silence";

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_sentence_and_exits_with_3()
    {
        var (exitCode, log) = GameProcess.RunWithoutDisplay("--mute", "--no-ads");

        Assert.Equal(3, exitCode);
        // Comparing the whole list, not searching it, makes any extra line of output fail the
        // test.
        Assert.Equal([DisplayProbe.Missing], log.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [WindowFact]
    public void Without_its_window_library_the_game_says_so_in_one_sentence_and_exits_with_4()
    {
        using var work = new ScratchFolder();
        // The built game's assemblies without the native libraries that sit in their own folder beside them.
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory))
            File.Copy(file, System.IO.Path.Combine(work.Path, System.IO.Path.GetFileName(file)));
        var (exitCode, log) = GameProcess.RunCopyInWindow(System.IO.Path.Combine(work.Path, "curbline.dll"),
            "--frames", "5", "--mute", "--no-ads", "--data-dir", System.IO.Path.Combine(work.Path, "data"));

        Assert.Equal(CrashReport.NoNativeLibraryCode, exitCode);
        Assert.Equal(["Curbline could not load its window library (raylib); the download may be damaged, so fetch it again."],
            log.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [WindowFact]
    public void With_sound_on_and_no_sound_device_the_terminal_has_one_line_for_it_and_the_log_stays_in_its_file()
    {
        using var work = new ScratchFolder();
        string data = System.IO.Path.Combine(work.Path, "data");
        // There is no --mute here, so the game does try to open a sound device.
        var (exitCode, log) = GameProcess.RunInWindow("--frames", "120", "--no-ads", "--data-dir", data);
        output.WriteLine(log);

        Assert.Equal(0, exitCode);
        // A counted run reports its frames; the sound line only shows on a machine with no sound card.
        Assert.All(log.Split('\n', StringSplitOptions.RemoveEmptyEntries),
            line => Assert.True(line == NoSoundLine || line.StartsWith("120 frames, ", StringComparison.Ordinal), line));
        Assert.DoesNotContain("ALSA", log);
        var logged = File.ReadAllLines(System.IO.Path.Combine(data, "curbline.log"));
        // The first line must open with a time to the millisecond, the game's name, a three-part
        // version and a bracketed part, then a date. The pattern has no end anchor, so more text
        // may follow.
        Assert.Matches(@"^\d\d:\d\d:\d\d\.\d{3} Curbline \d+\.\d+\.\d+ \(.+\), \w+ \d+ \w+ \d{4}", logged[0]);
        Assert.Contains(logged, line => line.Contains("Curbline starting", StringComparison.Ordinal));
        // A normal start to the menu warns of nothing: no clip missing, no debugging chatter.
        Assert.Contains(logged, line => line.Contains("Scene on screen: MainMenu", StringComparison.Ordinal));
        Assert.DoesNotContain(logged, line => line.Contains("AudioSource", StringComparison.Ordinal) || line.Contains("dragin", StringComparison.Ordinal));
    }

    [WindowFact]
    public void A_data_folder_that_cannot_be_made_is_told_in_one_line_and_the_game_still_runs()
    {
        using var work = new ScratchFolder();
        // The data folder is asked for beneath an ordinary file, so creating it has to fail
        // whatever the user's rights.
        string blocked = System.IO.Path.Combine(work.Path, "a file");
        File.WriteAllText(blocked, "in the way");
        var (exitCode, log) = GameProcess.RunInWindow("--frames", "5", "--mute", "--no-ads", "--data-dir", System.IO.Path.Combine(blocked, "data"));
        output.WriteLine(log);

        Assert.Equal(0, exitCode);
        var lines = log.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Single fails on a repeated warning as well as on a missing one.
        Assert.Single(lines, line => line.StartsWith("Progress will not be saved: ", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.StartsWith("5 frames, ", StringComparison.Ordinal));
    }

    [WindowFact]
    public void A_second_game_on_a_held_data_folder_says_so_in_one_line_plays_and_changes_nothing_there()
    {
        using var work = new ScratchFolder();
        var data = new Curbline.Engine.Platform.DataFolder(System.IO.Path.Combine(work.Path, "data"));
        // The folder must exist before the progress file can be written into it.
        data.EnsureExists();
        var progress = data.PathOf("progress.json");
        File.WriteAllText(progress, """{ "format": 1, "entries": { "Cash": { "int": 900 }, "FirstTime": { "int": 1 } } }""");
        // This test is the first game: it holds the folder as a running game does.
        using var held = Curbline.Engine.Platform.DataFolderLock.Take(data);
        Assert.NotNull(held);

        var (exitCode, log) = GameProcess.RunInWindow("--frames", "5", "--mute", "--no-ads", "--fullscreen", "--data-dir", data.Path);
        output.WriteLine(log);

        Assert.Equal(0, exitCode);
        var lines = log.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines, line => line == "Progress will not be saved: " + Curbline.Engine.Platform.DataFolderLock.InUse);
        Assert.Contains(lines, line => line.StartsWith("5 frames, ", StringComparison.Ordinal));
        // Apart from the lock's own file, the progress file must be the only entry, so the second
        // game may not even leave a log here. The cash of 900 read back next shows the file was
        // not overwritten with a fresh start.
        Assert.Equal(["progress.json"], Directory.GetFileSystemEntries(data.Path).Select(System.IO.Path.GetFileName).Where(n => n != ".lock"));
        Assert.Contains("900", File.ReadAllText(progress));
    }
}
