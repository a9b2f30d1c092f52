/*
 * Runs the executable as a child process through GameProcess and judges it by its exit code and
 * its standard output and error joined together. Refusals and the state list run without the
 * virtual screen, while the window tests use it when xvfb-run is installed. Each window test hands
 * the game its own ScratchFolder as data folder, deleted when the test ends.
 */
using Curbline.Testing.States;
using Xunit.Abstractions;

namespace Curbline.Desktop.Tests;

/// <summary>The executable's answer to its command line: what it refuses before any window opens, and how counted runs end.</summary>
public class CommandLineTests(ITestOutputHelper output)
{
    /// <summary>
    /// Each row pairs the arguments with fragments that must all appear in the output. Limits are
    /// probed one step past the end: parking's levels stop at 15, so 16 is refused, and 8193 is one
    /// over 8192.
    /// </summary>
    public static TheoryData<string[], string[]> Refused => new()
    {
        { ["--no-such-option"], ["Usage: curbline"] },
        { ["--data-dir", ""], ["--data-dir needs a folder name"] },
        { ["--scene", "Nowhere"], ["'Nowhere'", "MainMenu", "GamePlayParking", "ClassicNightTime", "Showcase"] },
        { ["--state", "Nowhere"], ["--state: there is no state 'Nowhere'", "menu", "parking-pause", "race-result", "puzzle-picker"] },
        { ["--state", "school-interstitial", "--no-ads"], ["shows an advertisement"] },
        { ["--state", "race-pause", "--chapter", "1"], ["--state opens its own scene"] },
        { ["--scene", "GamePlay", "--mode", "2"], ["--mode 2", "0 driving school (levels 0-10)", "1 parking (levels 0-15)"] },
        { ["--scene", "GamePlayParking", "--mode", "1", "--level", "16"], ["--level 16", "1 parking (levels 0-15)"] },
        { ["--size", "8193x720"], ["at most 8192"] },
        { ["--screenshot", "/proc/version/shot.png"], ["--screenshot: can't write"] },
        { ["--screenshot", "shot.bmp"], ["needs a .png file name"] },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_bad_command_line_exits_with_2_before_any_window_saying_what_is_valid(string[] args, string[] said)
    {
        var (exitCode, log) = GameProcess.RunWithoutWindow(args);

        Assert.Equal(2, exitCode);
        foreach (var text in said) Assert.Contains(text, log);
    }

    [Fact]
    public void The_state_list_prints_every_state_s_name_one_a_line_and_exits_0()
    {
        var (exitCode, log) = GameProcess.RunWithoutWindow("--list-states");

        Assert.Equal(0, exitCode);
        // Compares the whole sequence, so order and count matter, and a stray line on standard
        // error would fail it too.
        Assert.Equal(StateCatalogue.Names, log.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [WindowFact]
    public void A_size_beyond_the_screen_is_refused_with_the_screen_s_size()
    {
        using var work = new ScratchFolder();
        // 1281 is one pixel wider than the 1280x720 virtual screen while the height still fits, so
        // width alone causes the refusal.
        var (exitCode, log) = GameProcess.RunInWindow("--size", "1281x720", "--frames", "1", "--mute", "--no-ads", "--data-dir", work.Path);
        output.WriteLine(log);

        Assert.Equal(2, exitCode);
        Assert.Contains($"larger than the screen ({GameProcess.ScreenSize})", log);
    }

    [WindowFact]
    public void Frames_without_a_screenshot_run_that_many_frames_and_exit()
    {
        using var work = new ScratchFolder();
        var (exitCode, log) = GameProcess.RunInWindow("--frames", "5", "--mute", "--no-ads", "--scene", "Showcase", "--data-dir", work.Path);
        output.WriteLine(log);

        Assert.Equal(0, exitCode);
        Assert.Contains("5 frames,", log);
        Assert.Empty(Directory.GetFiles(work.Path, "*.png"));
    }
}

/// <summary>A temporary folder, removed afterwards.</summary>
sealed class ScratchFolder : IDisposable
{
    /// <summary>
    /// The system adds a unique suffix to the prefix, so tests running at once don't share a
    /// folder.
    /// </summary>
    public string Path { get; } = Directory.CreateTempSubdirectory("curbline-desktop-test-").FullName;

    /// <summary>
    /// Recursive because the game may leave files inside, and deleting a folder that isn't empty
    /// throws otherwise.
    /// </summary>
    public void Dispose() => Directory.Delete(Path, recursive: true);
}
