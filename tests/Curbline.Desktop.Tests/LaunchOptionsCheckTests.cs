/*
 * Exercises LaunchOptionsCheck.Problem, which returns null for options that can be run and
 * otherwise a message saying what is wrong. Scene names are compared with a world registered on
 * the spot, and modes and levels are tried at their limits. Output paths are tried against real
 * files and folders in a ScratchFolder, where the check must also leave the disk as it found it.
 */
using Curbline.Engine.Core;
using Curbline.Engine.Storage;
using Curbline.Game.Scenes;

namespace Curbline.Desktop.Tests;

public class LaunchOptionsCheckTests
{
    [Fact]
    public void The_scenes_it_accepts_are_exactly_those_the_executable_registers()
    {
        var world = new World();
        GameScenes.RegisterAll(world, KeyValueStore.InMemory());
        ShowcaseScene.Register(world);

        // Compares sequences, so the order counts too: the showcase scenes come after the game's
        // because they are registered last.
        Assert.Equal(world.Scenes.BuildOrder.Select(d => d.Name), LaunchOptionsCheck.Scenes);
    }

    /// <summary>
    /// The last level differs by mode: mode 0 takes 10 but not 11, and mode 3 takes only 0 of the
    /// two tried. Mode 2 refuses level 0, mode 5 is refused without any level, and a level without
    /// a mode passes.
    /// </summary>
    [Theory]
    [InlineData(null, null, true)]
    [InlineData(0, 10, true)]
    [InlineData(0, 11, false)]
    [InlineData(1, 15, true)]
    [InlineData(4, 16, false)]
    [InlineData(3, 0, true)]
    [InlineData(3, 1, false)]
    [InlineData(2, 0, false)]
    [InlineData(5, null, false)]
    [InlineData(null, 3, true)]
    public void Modes_and_levels_must_exist(int? mode, int? level, bool accepted)
    {
        var problem = LaunchOptionsCheck.Problem(new LaunchOptions { Scene = "GamePlay", Mode = mode, Level = level });
        Assert.Equal(accepted, problem is null);
    }

    [Fact]
    public void A_screenshot_path_is_proved_writable_without_leaving_a_file_or_touching_an_old_picture()
    {
        using var work = new ScratchFolder();
        var fresh = Path.Combine(work.Path, "new", "shot.png");
        var old = Path.Combine(work.Path, "old.png");
        File.WriteAllText(old, "earlier picture");

        Assert.Null(LaunchOptionsCheck.Problem(new LaunchOptions { ScreenshotFile = fresh }));
        Assert.Null(LaunchOptionsCheck.Problem(new LaunchOptions { ScreenshotFile = old }));

        Assert.False(File.Exists(fresh));
        // No folder is made before the run: a run refused later (its window too large) leaves nothing behind.
        Assert.False(Directory.Exists(Path.GetDirectoryName(fresh)));
        // Comparing the text shows that the check neither truncated nor replaced the existing
        // picture.
        Assert.Equal("earlier picture", File.ReadAllText(old));
        Directory.CreateDirectory(Path.Combine(work.Path, "folder.png"));
        Assert.NotNull(LaunchOptionsCheck.Problem(new LaunchOptions { ScreenshotFile = Path.Combine(work.Path, "folder.png") }));
        // Here the parent of the path is the file old.png, so no folder could ever be made for it.
        Assert.NotNull(LaunchOptionsCheck.Problem(new LaunchOptions { ScreenshotFile = Path.Combine(old, "under-a-file.png") }));
    }

    /// <summary>
    /// Each row holds the option, a path in which {0} becomes the scratch folder, and words the
    /// message must contain. The device path /dev/full fails on its name as a screenshot, but as a
    /// frame-times file it gets as far as the plain-file test.
    /// </summary>
    public static TheoryData<string, string, string> RefusedOutputs => new()
    {
        { "--screenshot", "/dev/full", "needs a .png file name" },
        { "--screenshot", "{0}/.png", "needs a .png file name" },
        { "--screenshot", "{0}/missing/../shot.png", "goes up from" },
        { "--screenshot", "{0}/folder.png", "is a folder" },
        { "--frame-times", "/dev/full", "is not a plain file" },
        { "--frame-times", "{0}", "is a folder" },
        { "--frame-times", "{0}/", "needs a file name" },
        { "--frame-times", "{0}/file/times.txt", "can't write" },
        { "--frame-times", "/proc/curbline-times.txt", "can't write" },
        { "--frame-times", "{0}/missing/../times.txt", "goes up from" },
    };

    [Theory]
    [MemberData(nameof(RefusedOutputs))]
    public void An_output_file_that_could_not_be_written_after_the_run_is_refused_before_it_in_one_line(string option, string file, string said)
    {
        using var work = new ScratchFolder();
        // The rows count on these two entries: a folder whose name ends in .png, and a plain file
        // standing where a folder would be needed.
        Directory.CreateDirectory(Path.Combine(work.Path, "folder.png"));
        File.WriteAllText(Path.Combine(work.Path, "file"), "a file, not a folder");
        var path = string.Format(System.Globalization.CultureInfo.InvariantCulture, file, work.Path);
        var options = option == "--screenshot" ? new LaunchOptions { ScreenshotFile = path } : new LaunchOptions { FrameTimesFile = path };

        var problem = LaunchOptionsCheck.Problem(options);

        Assert.NotNull(problem);
        // The message must open with the option's name, so the player can tell which argument to
        // change.
        Assert.StartsWith(option, problem);
        Assert.Contains(said, problem);
        Assert.DoesNotContain('\n', problem);
    }

    [Fact]
    public void Frame_times_into_a_folder_yet_to_be_made_are_accepted_and_nothing_is_made()
    {
        using var work = new ScratchFolder();
        var times = Path.Combine(work.Path, "new", "deeper", "times.txt");

        Assert.Null(LaunchOptionsCheck.Problem(new LaunchOptions { FrameTimesFile = times }));
        Assert.False(Directory.Exists(Path.Combine(work.Path, "new")));
    }
}
