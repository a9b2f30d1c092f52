using Curbline.Engine.Platform;
using Curbline.Engine.UI;
using Curbline.Game.Core;
using Curbline.Game.Menus;
using Curbline.Testing;

namespace Curbline.Game.Tests.Core;

/// <summary>The small line that tells a player their progress is not reaching the disk, on whatever screen is up.</summary>
public sealed class SavingNoticeTests
{
    static UIText? Shown(HeadlessGame game)
    {
        var notice = game.World.Scenes.Persistent.Find("Saving Notice/Notice");
        return notice is { ActiveInHierarchy: true } ? notice.Find("Text")!.Get<UIText>() : null;
    }

    [Fact]
    public void A_folder_another_game_holds_is_told_on_screen_and_the_first_run_writes_nothing_there()
    {
        using var game = new HeadlessGame();
        var folder = game.Data;
        Directory.CreateDirectory(folder.Path);
        game.Boot();
        // As the desktop finds it before the first frame when the folder's lock is taken.
        game.World.Services.Find<DataFolder>()!.KeepReadOnly(DataFolderLock.InUse);

        game.StartToMenu();

        Assert.Contains(DataFolderLock.InUse, Shown(game)!.Text);
        Assert.Equal(MainMenu.FirstRunCoins, Coins.Balance);
        Assert.Empty(Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void Saves_that_start_failing_are_told_on_screen_and_the_line_goes_once_they_work_again()
    {
        using var game = new HeadlessGame();
        game.Boot();
        game.StartToMenu();
        Assert.Null(Shown(game));
        var data = game.Data.Path;

        // What a full disk does to a save, made here by a file standing where the folder should be.
        Directory.Delete(data, recursive: true);
        File.WriteAllText(data, "in the way");
        ProgressStore.SetInt(ProgressKeys.Cash, 5);
        game.RunFor(0.1);
        Assert.StartsWith("Progress is not being saved: could not write progress.json", Shown(game)!.Text);

        File.Delete(data);
        ProgressStore.SetInt(ProgressKeys.Cash, 6);
        game.RunFor(0.1);
        Assert.Null(Shown(game));
    }
}
