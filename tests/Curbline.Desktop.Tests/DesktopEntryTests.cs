/*
 * Checks the launcher entry and version line by running the executable and reading what it writes
 * or prints, and checks the quoting and stamp-splitting rules behind them by calling
 * DesktopEntry.Quoted and BuildInfo.Split directly.
 */
namespace Curbline.Desktop.Tests;

/// <summary>The launcher entry the desktop reads, and the build's name that --version prints.</summary>
public class DesktopEntryTests
{
    [Fact]
    public void The_entry_and_its_icon_are_written_where_asked_and_start_this_game_in_a_window_of_its_class()
    {
        using var work = new ScratchFolder();
        // Only the parent exists at this point, so the game has to create this folder itself.
        string folder = Path.Combine(work.Path, "applications");
        var (exitCode, log) = GameProcess.RunWithoutWindow("--write-desktop-entry", folder);

        Assert.Equal(0, exitCode);
        Assert.Equal([$"Wrote curbline.desktop and curbline.png in {folder}"], log.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        var entry = File.ReadAllLines(Path.Combine(folder, DesktopEntry.EntryFile));
        Assert.Equal("[Desktop Entry]", entry[0]);
        Assert.Contains("StartupWMClass=Curbline", entry);
        Assert.Contains($"Icon={Path.Combine(folder, DesktopEntry.IconFile)}", entry);
        // Only both ends are compared, since what stands between them, such as the runtime host's
        // path, depends on the machine.
        Assert.Contains(entry, line => line.StartsWith("Exec=", StringComparison.Ordinal) && line.EndsWith(GameProcess.Executable, StringComparison.Ordinal));
        var icon = PngReader.Read(Path.Combine(folder, DesktopEntry.IconFile));
        Assert.Equal((WindowIcon.LauncherSize, WindowIcon.LauncherSize), (icon.Width, icon.Height));
        // The amber badge fills the middle of the edge; its corners are rounded off.
        Assert.Equal((0xFF, 0xB0, 0x20), icon.Pixel(icon.Width - 12, icon.Height / 2));
        // With four bytes to a pixel, index 3 is the alpha of the first one, so zero means a fully
        // transparent corner.
        Assert.Equal(0, icon.Rgba[3]);
    }

    /// <summary>
    /// The desktop unescapes the value twice, first as a string and then as a quoted argument. A
    /// dollar sign, backtick or quote therefore gets two backslashes, and a backslash becomes four:
    /// four halve to two, then to one. A percent sign is doubled because a single one starts a
    /// field code. A plain path stays unquoted.
    /// </summary>
    [Theory]
    [InlineData("/opt/curbline/curbline", "/opt/curbline/curbline")]
    [InlineData("/home/sam/My Games/curbline", "\"/home/sam/My Games/curbline\"")]
    [InlineData("/games/$HOME`x`\"q\"", "\"/games/\\\\$HOME\\\\`x\\\\`\\\\\"q\\\\\"\"")]
    [InlineData("/games/back\\slash", "\"/games/back\\\\\\\\slash\"")]
    [InlineData("/games/100%", "\"/games/100%%\"")]
    public void Each_part_of_the_launch_line_reaches_the_desktop_as_written(string argument, string inEntry) =>
        Assert.Equal(inEntry, DesktopEntry.Quoted(argument));

    /// <summary>
    /// The text after the plus is cut to 12 characters, a shorter one is kept whole, and a stamp
    /// without a plus gives the fallback words.
    /// </summary>
    [Theory]
    [InlineData("1.0.0+c5dc1086c850cbc221387f109d1430b47efdab67", "1.0.0", "c5dc1086c850")]
    [InlineData("1.0.0+abc123", "1.0.0", "abc123")]
    [InlineData("1.0.0", "1.0.0", "unknown commit")]
    public void The_build_stamp_gives_the_version_and_a_short_commit_or_says_it_is_unknown(string stamped, string version, string commit) =>
        Assert.Equal((version, commit), BuildInfo.Split(stamped));

    [Fact]
    public void Version_prints_the_build_in_one_line()
    {
        // Runs with the display variables removed, so printing the version can't depend on a
        // screen.
        var (exitCode, log) = GameProcess.RunWithoutDisplay("--version");

        Assert.Equal(0, exitCode);
        Assert.Matches(@"^Curbline \d+\.\d+\.\d+ \(([0-9a-f]{12}|unknown commit)\)\n$", log);
    }
}
