/*
 * Runs the game with ads on and checks which banner slots show as the player goes from the main
 * screen to the garage and back. Consent is given before the menu opens, and the opening
 * interstitial is dealt with before the first reading.
 */
using Curbline.Engine.UI;
using Curbline.Game.Menus;
using Curbline.Packages.Ads;
using Curbline.Testing;

namespace Curbline.Game.Tests.Menus;

public sealed class MenuBannerTests : IDisposable
{
    readonly HeadlessGame game = new(noAds: false);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_main_screen_shows_the_two_top_cards_and_the_garage_the_wide_top_and_rectangle_pair()
    {
        game.Boot();
        game.WaitForMusic();
        var ads = AdsService.instance!;
        ads.GiveConsent(personalised: false);
        game.StartToMenu();
        // The wait also ends when no interstitial is showing, so the test does not depend on one
        // having been available.
        Assert.True(game.Until(() => ads.IsInterstitialClosable || !ads.IsInterstitialShowing, 5));
        ads.CloseInterstitial();
        var menu = MainMenu.Instance!;
        // The expected arrays follow this slot order: top left, top right, adaptive top,
        // bottom-left rectangle.
        bool[] Showing() => [.. new[] { BannerSlot.TopLeft, BannerSlot.TopRight, BannerSlot.AdaptiveTop, BannerSlot.RectangleBottomLeft }.Select(ads.IsBannerShowing)];
        Assert.Equal([true, true, false, false], Showing());

        game.RunFor(1.2);
        menu.mainPanel!.Object.Find("Page/Stand/Choices/Garage")!.Require<UIButton>().Click();
        Assert.True(game.Until(() => menu.garagePanel!.Object.ActiveSelf, 3));
        Assert.Equal([false, false, true, true], Showing());

        game.RunFor(1.2);
        menu.garagePanel!.GoBackClick();
        Assert.True(game.Until(() => menu.mainPanel.Object.ActiveSelf, 3));
        Assert.Equal([true, true, false, false], Showing());
    }
}
