/*
 * Checks the naming of player screenshots on fixed times, then the whole path from key to file by
 * running the game in a window. The second test scripts an F12 press and looks at what the run
 * left in its data folder: the picture and the log.
 */
using Xunit.Abstractions;

namespace Curbline.Desktop.Tests;

/// <summary>F12 keeps a time-stamped picture of the window in the data folder and says so on screen.</summary>
public class PlayerScreenshotsTests(ITestOutputHelper output)
{
    /// <summary>
    /// Each part is padded to a fixed width, milliseconds to three digits (5 becomes 005), so names
    /// sort by time.
    /// </summary>
    [Theory]
    [InlineData(2027, 1, 5, 7, 27, 35, 941, "curbline-2027-01-05_07-27-35-941.png")]
    [InlineData(2030, 12, 31, 23, 59, 59, 5, "curbline-2030-12-31_23-59-59-005.png")]
    public void A_shot_is_named_by_the_local_time_it_was_taken(int year, int month, int day, int hour, int minute, int second, int ms, string name) =>
        Assert.Equal(name, PlayerScreenshots.NameFor(new DateTime(year, month, day, hour, minute, second, ms, DateTimeKind.Local)));

    [WindowFact]
    public void F12_saves_a_png_into_the_screenshots_folder_and_the_game_says_where()
    {
        using var work = new ScratchFolder();
        var (exitCode, log) = GameProcess.RunInWindow("--frames", "30", "--mute", "--no-ads", "--input", "10:F12,12:-F12", "--data-dir", work.Path);
        output.WriteLine(log);

        Assert.Equal(0, exitCode);
        // Fails on two pictures as well as on none, so holding F12 from frame 10 to 12 must count
        // once.
        var shot = Assert.Single(Directory.GetFiles(Path.Combine(work.Path, PlayerScreenshots.Folder), "curbline-*.png"));
        Assert.True(new FileInfo(shot).Length > 1000);
        Assert.Contains($"Screenshot saved: {PlayerScreenshots.Folder}/{Path.GetFileName(shot)}", File.ReadAllText(Path.Combine(work.Path, "curbline.log")));
    }
}
