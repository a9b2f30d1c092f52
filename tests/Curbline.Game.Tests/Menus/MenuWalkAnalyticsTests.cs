/*
 * Makes one unbroken walk from Play through the garage view, racing and back to the first parking
 * level, then counts each event in the analytics file. Every click depends on the screen before
 * it, so the waits for loading overlays and idle panels must stay between them.
 */
using Curbline.Engine.UI;
using Curbline.Game.Core;
using Curbline.Game.Menus;
using Curbline.Packages.Analytics;

namespace Curbline.Game.Tests.Menus;

/// <summary>A player's walk through the menu by its real buttons, read back from the analytics file it leaves.</summary>
public sealed class MenuWalkAnalyticsTests : IDisposable
{
    readonly MenuWorld w = new();

    public void Dispose() => w.Dispose();

    [Fact]
    public void A_walk_from_the_garage_view_through_racing_and_back_to_a_parking_level_logs_every_step()
    {
        w.Launch((ProgressKeys.ModeUnlock(ModeUnlockIndex.Racing), 1)).ToFirstScreen();
        var modes = w.OpenModes();
        w.ModeCard("Racing").Click();
        w.PastPanelLoading();
        var racing = w.Menu.racingMenu!.Object;
        w.RunUntil(() => racing.ActiveSelf, 4);
        w.Run(1);
        racing.Find("Column/Chapters/Foot/Back")!.Require<UIButton>().Click();
        // An active mode screen is not enough: the selection must also be idle before the next
        // card is clicked.
        w.RunUntil(() => modes.IsIdle && modes.mode!.ActiveInHierarchy, 5);
        w.ModeCard("Parking").Click();
        w.PastPanelLoading();
        w.RunUntil(() => modes.parkingLevelPanel!.ActiveInHierarchy && modes.IsIdle, 5);
        modes.levels[0].lvlBtn!.Click();
        modes.parkingLevelPanel!.Find("Footer/Play")!.Require<UIButton>().Click();
        w.RunUntilActive(SceneNames.GamePlayParking);

        // Play opens the garage view and its confirm the mode screen: both are the manager's "Play".
        (string Event, int Times)[] walked =
        [
            (AnalyticsEvents.EnteredMainMenu, 1), (AnalyticsEvents.ClickedPlay, 2), (AnalyticsEvents.ClickedRacingMode, 1),
            (AnalyticsEvents.SelectRaceMode, 1), (AnalyticsEvents.SelectParkingMode, 1), (AnalyticsEvents.SelectParkingLevel(0), 1),
        ];
        // Comparing whole arrays makes a failure show every event's count at once.
        Assert.Equal(walked, walked.Select(e => (e.Event, w.AnalyticsCount(e.Event))).ToArray());
        // Levels count from zero, so the first tile gives 0 here and in the event name above.
        Assert.Equal(0, MainMenuManager.levelNum);
    }
}
