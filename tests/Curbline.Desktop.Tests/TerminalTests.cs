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
        Assert.Equal([DisplayProbe.Missing], log.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [WindowFact]
    public void With_sound_on_and_no_sound_device_the_terminal_has_one_line_for_it_and_the_log_stays_in_its_file()
    {
        using var work = new ScratchFolder();
        string data = System.IO.Path.Combine(work.Path, "data");
        var (exitCode, log) = GameProcess.RunInWindow("--frames", "5", "--no-ads", "--data-dir", data);
        output.WriteLine(log);

        Assert.Equal(0, exitCode);
        // A counted run reports its frames; the sound line only shows on a machine with no sound card.
        Assert.All(log.Split('\n', StringSplitOptions.RemoveEmptyEntries),
            line => Assert.True(line == NoSoundLine || line.StartsWith("5 frames, ", StringComparison.Ordinal), line));
        Assert.DoesNotContain("ALSA", log);
        Assert.Contains("Curbline starting", File.ReadAllText(System.IO.Path.Combine(data, "curbline.log")));
    }

    [WindowFact]
    public void A_data_folder_that_cannot_be_made_is_told_in_one_line_and_the_game_still_runs()
    {
        using var work = new ScratchFolder();
        string blocked = System.IO.Path.Combine(work.Path, "a file");
        File.WriteAllText(blocked, "in the way");
        var (exitCode, log) = GameProcess.RunInWindow("--frames", "5", "--mute", "--no-ads", "--data-dir", System.IO.Path.Combine(blocked, "data"));
        output.WriteLine(log);

        Assert.Equal(0, exitCode);
        var lines = log.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines, line => line.StartsWith("Progress will not be saved: ", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.StartsWith("5 frames, ", StringComparison.Ordinal));
    }

    [WindowFact]
    public void A_second_game_on_a_held_data_folder_says_so_in_one_line_plays_and_changes_nothing_there()
    {
        using var work = new ScratchFolder();
        var data = new Curbline.Engine.Platform.DataFolder(System.IO.Path.Combine(work.Path, "data"));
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
        Assert.Equal(["progress.json"], Directory.GetFileSystemEntries(data.Path).Select(System.IO.Path.GetFileName).Where(n => n != ".lock"));
        Assert.Contains("900", File.ReadAllText(progress));
    }
}
