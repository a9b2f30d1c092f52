/*
 * Checks the validation that follows parsing: whether the scene, mode, level and screenshot path
 * in a LaunchOptions can be used. LaunchOptionsCheck.Problem returns null for usable options and a
 * non-null problem otherwise, so the tests assert on null. The accepted scene names are compared
 * with a world filled by the same kind of registration calls the game uses.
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

        // Sequence equality covers order too, so the accepted list must follow the build order and
        // not merely hold the same names.
        Assert.Equal(world.Scenes.BuildOrder.Select(d => d.Name), LaunchOptionsCheck.Scenes);
    }

    /// <summary>
    /// Modes run from 0 to 4 here and have their own level limits: mode 0 takes level 10 but not
    /// 11, mode 3 takes level 0 alone of the two tried. A level without a mode passes.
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
        Assert.Equal("earlier picture", File.ReadAllText(old));
        Directory.CreateDirectory(Path.Combine(work.Path, "folder.png"));
        Assert.NotNull(LaunchOptionsCheck.Problem(new LaunchOptions { ScreenshotFile = Path.Combine(work.Path, "folder.png") }));
        // The parent of this path is an ordinary file, so no folder can be made there.
        Assert.NotNull(LaunchOptionsCheck.Problem(new LaunchOptions { ScreenshotFile = Path.Combine(old, "under-a-file.png") }));
    }
}
