using Curbline.Engine.UI;
using Curbline.Game.Core;
using Curbline.Game.Menus;

namespace Curbline.Game.Tests.Menus;

/// <summary>Every way into a lockable mode, locked and unlocked: a locked mode leads to its video or the menu, never into the mode.</summary>
public sealed class ModeLockRouteTests : IDisposable
{
    readonly MenuWorld w = new(withAds: true);

    public void Dispose() => w.Dispose();

    [Theory]
    [InlineData("promotion:Free drive", ModeUnlockIndex.FreeDrive, false, "menu")]
    [InlineData("promotion:Free drive", ModeUnlockIndex.FreeDrive, true, SceneNames.GamePlay)]
    [InlineData("promotion:Night racing", ModeUnlockIndex.Racing, false, "menu")]
    [InlineData("promotion:Traffic jam", ModeUnlockIndex.TrafficJam, false, "menu")]
    [InlineData("main:Racing", ModeUnlockIndex.Racing, false, "mode screen")]
    [InlineData("main:Racing", ModeUnlockIndex.Racing, true, "racing menu")]
    [InlineData("card:Racing", ModeUnlockIndex.Racing, false, "video offer")]
    [InlineData("card:Racing", ModeUnlockIndex.Racing, true, "racing menu")]
    [InlineData("card:Steering", ModeUnlockIndex.Steering, false, "video offer")]
    [InlineData("card:Steering", ModeUnlockIndex.Steering, true, "parking grid")]
    [InlineData("card:Free drive", ModeUnlockIndex.FreeDrive, false, "video offer")]
    [InlineData("card:Free drive", ModeUnlockIndex.FreeDrive, true, SceneNames.GamePlay)]
    [InlineData("card:Traffic jam", ModeUnlockIndex.TrafficJam, false, "video offer")]
    [InlineData("card:Traffic jam", ModeUnlockIndex.TrafficJam, true, SceneNames.ParkingJam)]
    public void A_route_into_a_mode_honours_its_lock(string route, int lockIndex, bool unlocked, string arrives)
    {
        var (kind, name) = (route[..route.IndexOf(':')], route[(route.IndexOf(':') + 1)..]);
        var unlock = (ProgressKeys.ModeUnlock(lockIndex), unlocked ? 1 : 0);
        switch (kind)
        {
            case "promotion":
                // An interstitial in the menu shows only this promotion, and the player takes its call to action.
                w.Launch(unlock).ToFirstScreen().PastInterstitial();
                w.Ads.houseAds = [HousePromotions.All().Single(p => p.Title == name)];
                w.Ads.ShowInterstitial();
                w.Ads.ChoosePromotion();
                break;
            case "main":
                w.Launch(unlock).ToFirstScreen().PastInterstitial();
                w.Run(1.2);
                w.Menu.mainPanel!.Object.Find("Page/Stand/Choices/" + name)!.Require<UIButton>().Click();
                break;
            default:
                w.Launch(unlock).ToFirstScreen().PastInterstitial();
                w.OpenModes();
                w.ModeCard(name).Click();
                break;
        }
        for (double t = 0; t < 10 && Where() != arrives; t += MenuWorld.Frame) w.World.Step(MenuWorld.Frame);
        // A wrong turn may come later than the expected view: it has a second more to show itself.
        w.Run(1);
        Assert.Equal(arrives, Where());
    }

    /// <summary>The scene the player is in, or in the menu, the view in front.</summary>
    string Where()
    {
        if (w.World.Scenes.ActiveName != SceneNames.MainMenu) return w.World.Scenes.ActiveName ?? "";
        if (MainMenu.Instance is not { } menu) return "menu";
        var modes = w.World.FindBehaviour<ModeSelection>();
        if (modes?.adHintPanel is { ActiveInHierarchy: true }) return "video offer";
        if (menu.racingMenu is { Object.ActiveSelf: true }) return "racing menu";
        if (modes?.parkingLevelPanel is { ActiveInHierarchy: true }) return "parking grid";
        if (menu.modeSelectionContainer is { ActiveSelf: true }) return "mode screen";
        return "menu";
    }
}
