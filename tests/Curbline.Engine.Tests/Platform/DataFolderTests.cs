/*
 * Checks how the data folder's path is chosen, how the command-line override is read, and how the
 * folder is created and probed for writing. Path choice is tested through a lookup function, so
 * the process's real environment is left alone. The tests that touch the disk work inside a
 * scratch folder removed at the end.
 */
using Curbline.Engine.Platform;

namespace Curbline.Engine.Tests.Platform;

public class DataFolderTests
{
    /// <summary>
    /// An override is used as given, without the "curbline" suffix; null, empty or blank text
    /// counts as no override. A relative XDG path is skipped in favour of home, and an absolute one
    /// is normalised first, so "/xdg/../other" gives "/other/curbline".
    /// </summary>
    [Theory]
    [InlineData("/games/saves", "/xdg", "/home/ana", "/games/saves")]
    [InlineData(null, "/xdg", "/home/ana", "/xdg/curbline")]
    [InlineData("", "/xdg", "/home/ana", "/xdg/curbline")]
    [InlineData("   ", "/xdg", "/home/ana", "/xdg/curbline")]
    [InlineData(null, null, "/home/ana", "/home/ana/.local/share/curbline")]
    [InlineData(null, "", "/home/ana", "/home/ana/.local/share/curbline")]
    [InlineData(null, "relative/xdg", "/home/ana", "/home/ana/.local/share/curbline")]
    [InlineData(null, "/xdg/../other", "/home/ana", "/other/curbline")]
    public void Resolve_prefers_override_then_absolute_xdg_then_home(string? overridePath, string? xdgDataHome, string? home, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgDataHome, ["HOME"] = home };

        Assert.Equal(expected, DataFolder.Resolve(overridePath, name => environment.GetValueOrDefault(name)));
    }

    [Fact]
    public void Resolve_without_any_home_falls_back_under_the_working_directory()
    {
        // The lookup answers null for every name, which leaves the working directory as the base.
        Assert.Equal(Path.GetFullPath(DataFolder.LastResortFolderName), DataFolder.Resolve(null, _ => null));
    }

    [Fact]
    public void A_folder_that_can_be_made_and_written_has_no_write_problem_and_keeps_no_check_file()
    {
        using var temp = new TempFolder();
        Assert.Null(temp.Data.WriteProblem());
        // Enumerating also requires that the probe has left the folder itself in place, since a
        // missing directory would throw.
        Assert.Empty(Directory.EnumerateFileSystemEntries(temp.DataPath));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_has_a_write_problem_and_nothing_throws()
    {
        using var temp = new TempFolder();
        // A plain file now stands where the parent folder would be, so "inside" can't be created.
        temp.BlockDataFolder();
        Assert.NotNull(new DataFolder(Path.Combine(temp.DataPath, "inside")).WriteProblem());
    }

    /// <summary>
    /// The last occurrence wins, a missing or empty value gives null, and a longer name such as
    /// "--data-directory" isn't matched by its prefix.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--data-dir", "/saves" }, "/saves")]
    [InlineData(new[] { "--fullscreen", "--data-dir=/saves" }, "/saves")]
    [InlineData(new[] { "--data-dir", "/first", "--data-dir", "/second" }, "/second")]
    [InlineData(new[] { "--data-dir" }, null)]
    [InlineData(new[] { "--data-dir=" }, null)]
    [InlineData(new[] { "--data-directory=/saves" }, null)]
    [InlineData(new string[0], null)]
    public void OverrideFrom_reads_the_option_in_both_spellings(string[] args, string? expected)
    {
        Assert.Equal(expected, DataFolder.OverrideFrom(args));
    }

    [Fact]
    public void EnsureExists_creates_nested_folders_on_demand()
    {
        using var temp = new TempFolder();
        var folder = new DataFolder(Path.Combine(temp.Root, "a", "b", "curbline"));

        Assert.False(Directory.Exists(folder.Path));
        folder.EnsureExists();
        // The second call finds the folder already there and must do nothing rather than throw.
        folder.EnsureExists();

        Assert.True(Directory.Exists(folder.Path));
    }
}
