using Curbline.Game.Core;
using Curbline.Game.Menus;
using Curbline.Packages.Ads;

namespace Curbline.Game.Tests.Menus;

public sealed class VideoBonusTests : IDisposable
{
    readonly MenuWorld w = new(withAds: true);

    public void Dispose() => w.Dispose();

    [Fact]
    public void A_press_while_the_next_video_is_coming_says_when_instead_of_doing_nothing()
    {
        w.Launch().ToFirstScreen().PastInterstitial();
        // Videos come as they do in play: the next one some seconds after the last.
        w.Ads.fill = AdFill.FillRule;
        int before = Coins.Balance;
        w.Menu.WatchVideoCLick();
        w.WatchToTheEnd();
        Assert.Equal(before + MainMenu.VideoBonusCoins, Coins.Balance);

        w.Menu.WatchVideoCLick();

        Assert.False(w.Ads.IsRewardedVideoShowing);
        Assert.StartsWith("The next video is ready in ", w.World.Services.Find<ScreenMessage>()!.Shown);
        Assert.Equal(before + MainMenu.VideoBonusCoins, Coins.Balance);
        // Once it has come, the press plays it.
        w.Run(w.Ads.RewardedVideoWaitSeconds + 0.1);
        w.Menu.WatchVideoCLick();
        Assert.True(w.Ads.IsRewardedVideoShowing);
    }
}
