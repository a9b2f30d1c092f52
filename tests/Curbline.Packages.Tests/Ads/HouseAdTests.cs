/*
 * Checks what the service's own promotions put on screen and how clicks and keys reach them. Tests
 * supply their own HouseAd where the wording matters, then find the banner or interstitial by
 * object path below the service and read its texts. Buttons are clicked directly, whereas the
 * keyboard test goes through the world's input and focus, which need steps to react.
 */
using Curbline.Engine.UI;
using Curbline.Packages.Ads;

namespace Curbline.Packages.Tests.Ads;

public class HouseAdTests
{
    /// <summary>
    /// Objects without a text component yield null, and OfType drops those.
    /// </summary>
    static IEnumerable<string> TextsUnder(Engine.Core.SceneObject root) =>
        root.SelfAndDescendants().Select(o => o.Get<UIText>()?.Text).OfType<string>();

    [Fact]
    public void A_banner_is_a_promotion_card_with_an_ad_tag_and_no_slot_name()
    {
        var w = AdsWorld.Ready(ads => ads.houseAds = [new HouseAd("Parking", "Park it straight", "parking", Action: "Play now")]);
        w.Ads.ShowBannerTopRight();

        var banner = w.Ads.Object.Find("Banner " + BannerSlot.TopRight)!;
        var texts = TextsUnder(banner).ToList();
        Assert.Contains("Ad", texts);
        // The card joins the title and the action with a middle dot.
        Assert.Contains("Parking · Play now", texts);
        // The slot name is part of the object's name, used to find it above, and must not reach
        // the text a player reads.
        Assert.DoesNotContain(texts, t => t.Contains(nameof(BannerSlot.TopRight), StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1920, 1080, true)]
    [InlineData(2560, 1080, true)]
    [InlineData(1024, 768, false)]
    [InlineData(720, 1280, false)]
    public void The_rectangle_banner_shows_only_where_a_centred_panel_leaves_room_for_it(int width, int height, bool shows)
    {
        var w = AdsWorld.Ready();
        // The screen size is set before the banner is requested, since the outcome depends on it:
        // 1920x1080 leaves room at the side, 1024x768 does not.
        w.World.Input.SetScreenSize(width, height);
        w.Ads.ShowRectangleBannerBottomLeft();
        Assert.Equal(shows, w.Ads.IsBannerShowing(BannerSlot.RectangleBottomLeft));
    }

    [Fact]
    public void The_interstitial_s_call_to_action_closes_it_and_says_where_to_go()
    {
        var ad = new HouseAd("Free drive", "The whole town is yours", "free", Action: "Drive now");
        var w = AdsWorld.Ready(ads => { ads.fill = AdFill.AlwaysReady; ads.houseAds = [ad]; });
        var chosen = new List<HouseAd>();
        w.Ads.OnPromotionChosen.AddListener(chosen.Add);
        w.Ads.ShowInterstitial();
        var interstitial = w.Ads.Object.Find("House interstitial")!;
        Assert.Contains("Drive now", TextsUnder(interstitial));
        Assert.Contains("The whole town is yours", TextsUnder(interstitial));

        interstitial.Find("Promotion/Go")!.Require<UIButton>().Click();

        // No time has been run since the ad appeared, so this button closes it without waiting for
        // the close delay.
        Assert.False(w.Ads.IsInterstitialShowing);
        Assert.Equal([ad], chosen);
    }

    /// <summary>
    /// Press and release each get a frame of their own, so the world sees the key go down and come
    /// up.
    /// </summary>
    static void Tap(AdsWorld w, Engine.Input.Key key)
    {
        w.World.Input.SetKey(key, true);
        w.World.Step(AdsWorld.Frame);
        w.World.Input.SetKey(key, false);
        w.World.Step(AdsWorld.Frame);
    }

    [Theory]
    [InlineData(Engine.Input.Key.Enter)]
    [InlineData(Engine.Input.Key.Escape)]
    public void A_key_pressed_for_the_game_before_the_interstitial_never_answers_it_and_its_close_is_focused_first(Engine.Input.Key key)
    {
        var w = AdsWorld.Ready(ads => { ads.fill = AdFill.AlwaysReady; ads.houseAds = [new HouseAd("Free drive", "The town", "free", Action: "Drive now")]; });
        var chosen = new List<HouseAd>();
        w.Ads.OnPromotionChosen.AddListener(chosen.Add);
        // A game panel owns the keys and is gone; the key is pressed as the next screen is awaited, and an advertisement comes.
        var canvas = w.World.Scenes.Active.AddCanvas("Game");
        var panel = canvas.AddPanel("Panel", Anchor.Centre, new System.Numerics.Vector2(400, 300));
        panel.AddFocusScope(panel.AddButton("Ok", "Ok", () => { }, Anchor.Centre, System.Numerics.Vector2.Zero));
        w.World.Step(AdsWorld.Frame);
        // Hiding the panel before the tap leaves the key with no panel to answer it, so a press
        // carried over would show up in the advertisement.
        panel.SetActive(false);
        Tap(w, key);
        w.Ads.ShowInterstitial();
        var focus = w.World.UI().Focus;
        // The limit of 200 frames, 10 seconds at 0.05 each, ends the loop even if the ad never
        // becomes closable.
        for (int frame = 0; frame < 200 && !w.Ads.IsInterstitialClosable; frame++)
        {
            w.World.Step(AdsWorld.Frame);
            // While the close button is still awaited nothing holds the focus, so Enter has no
            // button to press.
            Assert.Null(focus.Focused);
        }

        Assert.True(w.Ads.IsInterstitialShowing);
        Assert.Empty(chosen);
        // One more frame lets the focus settle on the close button that has just appeared.
        w.World.Step(AdsWorld.Frame);
        Assert.Equal("Close", focus.Focused?.Object.Name);
        Tap(w, Engine.Input.Key.Enter);
        Assert.False(w.Ads.IsInterstitialShowing);
        // Enter closed the ad through Close; an empty list shows that the promotion's own button
        // was not pressed.
        Assert.Empty(chosen);
    }
}
