/*
 * Checks the badge glow, the exit dialog's card animation, the whoosh on leaving the main screen
 * and the cycling promotion pictures inside the running menu. Each test finds the decoration on
 * its scene object, triggers it as play would, then steps time to see its effect.
 */
using Curbline.Engine.Audio;
using Curbline.Engine.Core;
using Curbline.Engine.UI;
using Curbline.Game.Audio;
using Curbline.Game.Content.Pictures;
using Curbline.Game.Decor;

namespace Curbline.Game.Tests.Menus;

/// <summary>The small decorations the menu scene places: each acts on its own object in the running menu.</summary>
public sealed class MenuDecorPlacementTests : IDisposable
{
    readonly MenuWorld w = new();

    public void Dispose() => w.Dispose();

    [Fact]
    public void The_video_offers_badge_glows_and_the_exit_dialog_drops_its_card_in_each_time_it_opens()
    {
        w.Launch().ToFirstScreen();
        var badge = w.Menu.coinBar!.Find("Video Bonus/Badge")!;
        Assert.NotNull(badge.Get<ColorANimation>());
        var before = badge.Require<UIImage>().Color;
        w.Run(0.6);
        Assert.NotEqual(before, badge.Require<UIImage>().Color);

        var exit = w.Menu.exitobjectActivator!.Object;
        Assert.NotNull(exit.Get<PlayAnimation>());
        Game.Menus.MainMenuManager.instance!.BtnClick("Exit");
        Assert.True(exit.ActiveSelf);
    }

    [Fact]
    public void The_main_screen_whooshes_away_when_the_garage_views_confirm_hands_over_to_the_modes()
    {
        w.Launch().ToFirstScreen();
        Assert.NotNull(w.Menu.mainPanel!.Object.Get<AnimEvents>());
        var effects = SoundsManager.instance!;
        // Looks only at voices playing at this moment, so it has to be asked shortly after the
        // click.
        bool Whooshing() => w.World.Audio().Voices.Any(v => v.IsOneShot && v.Source == effects.sfxAS && v.Clip == effects.longWhoosh);
        w.Run(1.2);
        w.Menu.mainPanel.Object.Find("Page/Stand/Choices/Play")!.Require<UIButton>().Click();
        // Play only brings up the garage view, so nothing may whoosh until Confirm leaves the main
        // screen.
        Assert.False(Whooshing());
        w.Menu.mainPanel.Object.Find("Garage Bar/Confirm")!.Require<UIButton>().Click();
        w.Run(0.1);
        // Rules out a missing clip, which a voice without a clip could otherwise match.
        Assert.NotNull(effects.longWhoosh);
        Assert.True(Whooshing());
    }

    [Fact]
    public void The_exit_dialog_cycles_the_houses_promotion_pictures_the_next_fading_in_over_the_one_before()
    {
        w.Launch().ToFirstScreen();
        var exit = w.Menu.exitobjectActivator!.Object;
        Game.Menus.MainMenuManager.instance!.BtnClick("Exit");
        var banner = exit.GetInChildren<CustomAdsBanner>()!;
        Assert.Equal(Enum.GetValues<PromotionPictures.Look>().Length, banner.sprite.Distinct().Count());

        var shown = banner.img1!.Picture;
        // The index wraps round. With five pictures and number 4 shown, img2 starts on 0; after
        // the swap img2 holds 4 and img1 holds 1.
        int next = (Array.IndexOf(banner.sprite, shown) + 1) % banner.sprite.Length;
        Assert.Same(banner.sprite[next], banner.img2!.Picture);
        // Just past the delay the pictures have changed places but the fade is unfinished; one
        // more second must complete it.
        w.Run(banner.delayInSwapping + 0.1);
        Assert.Same(shown, banner.img2.Picture);
        Assert.Same(banner.sprite[(next + 1) % banner.sprite.Length], banner.img1.Picture);
        Assert.True(banner.img1.Color.A < 1f, "the new picture is still fading in over the one before");
        w.Run(1);
        Assert.Equal(1f, banner.img1.Color.A, 3);
    }
}
