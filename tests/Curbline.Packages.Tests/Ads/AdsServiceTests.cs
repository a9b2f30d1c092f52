/*
 * Exercises the ads service through consent, readiness, rewards, interstitials and banners in
 * simulated time. AdsWorld creates the service in a start scene and steps it twice; its Ready
 * helper also answers the consent question, so tests about showing ads begin there. The configure
 * callback runs while the service is being added, before the first step. Time advances only
 * through Run or Step, in frames of 0.05 seconds, so each wait is an exact part of a test.
 */
using Curbline.Engine.Storage;
using Curbline.Engine.UI;
using Curbline.Packages.Ads;

namespace Curbline.Packages.Tests.Ads;

public class AdsServiceTests
{
    [Fact]
    public void The_consent_question_comes_on_the_first_start_only_and_readiness_waits_for_it()
    {
        // The worlds below share this store, as successive starts of one game share their saved
        // data. Without it each world would get an empty store of its own and ask again.
        var store = KeyValueStore.InMemory();
        var first = new AdsWorld(store);
        Assert.True(first.Ads.IsConsentShowing);
        Assert.False(first.Ads.IsReady);
        Assert.Null(first.Ads.PersonalisedAds);
        // A request made before the question is answered is dropped.
        first.Ads.ShowInterstitial();
        Assert.False(first.Ads.IsInterstitialShowing);

        first.Ads.Object.Find("Ad consent/Question/Answers/Personalised")!.Require<UIButton>().Click();
        Assert.Equal((false, true), (first.Ads.IsConsentShowing, first.Ads.IsReady));

        var again = new AdsWorld(store);
        Assert.Equal((false, true, true), (again.Ads.IsConsentShowing, again.Ads.IsReady, again.Ads.PersonalisedAds));

        again.Ads.ResetConsent();
        Assert.True(again.Ads.IsConsentShowing);
        // A third start on the same store reads no answer, so the reset cleared the saved value as
        // well as the one in memory.
        Assert.Null(new AdsWorld(store).Ads.PersonalisedAds);
    }

    [Fact]
    public void The_service_outlives_scene_changes_and_a_second_one_removes_itself()
    {
        var w = AdsWorld.Ready();
        w.World.Scenes.Load("Menu");
        w.World.Step(AdsWorld.Frame);
        Assert.True(w.Ads.IsRunning);

        // The duplicate is added to the active scene and is gone after one step, while the static
        // instance still points to the first service.
        var second = w.World.Scenes.Active.CreateObject("Another ads").Add<AdsService>();
        w.World.Step(AdsWorld.Frame);
        Assert.False(second.IsAlive);
        Assert.Same(w.Ads, AdsService.instance);
    }

    [Fact]
    public void Of_two_unlock_buttons_only_the_last_one_pressed_is_rewarded()
    {
        var w = AdsWorld.Ready();
        var unlocked = new List<string>();
        void Press(string what)
        {
            // Clearing the listeners makes the latest press the only one rewarded. Otherwise the
            // steering listener, left behind when its video was closed, would also fire when the
            // racing video completes.
            w.Ads.OnCompleteRewardVideo.RemoveAllListeners();
            w.Ads.OnCompleteRewardVideo.AddListener(() => unlocked.Add(what));
            w.Ads.ShowRewardedVideo();
        }

        Press("steering");
        w.Ads.Object.Find("House rewarded video/Close")!.Require<UIButton>().Click();
        // The first video used up the fill, so the second press needs this setting to find a video
        // at once.
        w.Ads.fill = AdFill.AlwaysReady;
        Press("racing");
        w.Run(w.Ads.rewardedVideoSeconds + 0.2);

        Assert.Equal(["racing"], unlocked);
        Assert.False(w.Ads.IsRewardedVideoShowing);
    }

    [Fact]
    public void A_video_closed_early_or_not_ready_earns_nothing()
    {
        var w = AdsWorld.Ready();
        int rewards = 0;
        w.Ads.OnCompleteRewardVideo.AddListener(() => rewards++);

        w.Ads.ShowRewardedVideo();
        // Stops one second short of the full length, so the close comes before the reward is
        // earned.
        w.Run(w.Ads.rewardedVideoSeconds - 1);
        w.Ads.CloseRewardedVideo();
        // Runs well past the moment the video would have ended, to catch a reward that arrives
        // late.
        w.Run(5);
        Assert.Equal(0, rewards);

        // The one just shown used up the fill, so a second press finds nothing ready.
        w.Ads.ShowRewardedVideo();
        Assert.False(w.Ads.IsRewardedVideoShowing);
        w.Run(w.Ads.rewardedVideoSeconds + 1);
        Assert.Equal(0, rewards);
    }

    [Fact]
    public void Ads_fill_again_a_set_time_after_the_last_one()
    {
        var w = AdsWorld.Ready(ads => ads.interstitialFillSeconds = 30);
        Assert.True(w.Ads.IsInterstitialReady);
        w.Ads.ShowInterstitial();
        Assert.True(w.Ads.IsInterstitialShowing);
        Assert.False(w.Ads.IsInterstitialReady);

        // Brackets the 30-second refill: not ready after 29 seconds, ready after 29 + 1.1 = 30.1.
        // The test never closes the ad, so the refill does not depend on a close.
        w.Run(29);
        Assert.False(w.Ads.IsInterstitialReady);
        w.Run(1.1);
        Assert.True(w.Ads.IsInterstitialReady);
    }

    [Fact]
    public void The_interstitial_can_be_closed_only_once_its_close_button_shows()
    {
        var w = AdsWorld.Ready();
        w.Ads.ShowInterstitial();
        Assert.False(string.IsNullOrEmpty(w.Ads.ShownPromotion));
        // Closing before the delay has passed is ignored, even when called directly rather than
        // through the button.
        w.Ads.CloseInterstitial();
        Assert.True(w.Ads.IsInterstitialShowing);

        w.Run(w.Ads.interstitialCloseDelay + 0.1);
        Assert.True(w.Ads.IsInterstitialClosable);
        w.Ads.Object.Find("House interstitial/Close")!.Require<UIButton>().Click();
        Assert.False(w.Ads.IsInterstitialShowing);
    }

    [Theory]
    [InlineData(AdFill.AlwaysReady, true, 1f)]
    [InlineData(AdFill.NeverReady, false, 1f)]
    [InlineData(AdFill.AlwaysReady, true, 0f)]
    [InlineData(AdFill.NeverReady, false, 0f)]
    public void After_loading_the_event_comes_after_two_and_a_bit_seconds_of_real_time_and_the_overlay_shows_only_for_an_ad(AdFill fill, bool showsAd, float timeScale)
    {
        var w = AdsWorld.Ready(ads => ads.fill = fill);
        int after = 0;
        w.Ads.AfterInterstetial.AddListener(() => after++);
        // With a scale of 0 game time stands still, so the event can arrive only if the wait is
        // counted in real time.
        w.World.Time.Scale = timeScale;

        w.Ads.ShowInterstitialAfterLoading();
        // The loading overlay appears only when an ad is ready to follow it; the event comes in
        // both cases.
        Assert.Equal(showsAd, w.Ads.loadingCanvas!.ActiveSelf);
        w.Run(2.1);
        Assert.Equal(0, after);
        Assert.Equal(showsAd, w.Ads.IsInterstitialShowing);
        // At 2.1 seconds the ad is already up and the overlay has not yet gone. The event and the
        // overlay's removal both fall between 2.1 and 2.2 seconds.
        Assert.Equal(showsAd, w.Ads.loadingCanvas.ActiveSelf);

        w.Run(0.1);
        Assert.Equal(1, after);
        Assert.False(w.Ads.loadingCanvas.ActiveSelf);
        // Three more seconds show that the event does not repeat.
        w.Run(3);
        Assert.Equal(1, after);
    }

    public static TheoryData<Action<AdsService>, BannerSlot> ShowOperations() => new()
    {
        { a => a.ShowBannerTopLeft(), BannerSlot.TopLeft },
        { a => a.ShowBannerTopRight(), BannerSlot.TopRight },
        { a => a.ShowRectangleBannerBottomLeft(), BannerSlot.RectangleBottomLeft },
        { a => a.ShowAdaptiveBannerTop(), BannerSlot.AdaptiveTop },
        { a => a.ShowAdaptiveBannerTopRightCustomWidth(), BannerSlot.AdaptiveTopRight },
    };

    [Theory]
    [MemberData(nameof(ShowOperations))]
    public void Each_banner_operation_shows_its_own_strip_until_hidden(Action<AdsService> show, BannerSlot slot)
    {
        var w = AdsWorld.Ready();
        show(w.Ads);
        // The second call must change nothing. Comparing the full list of showing slots also
        // proves that no other strip came up.
        show(w.Ads);
        Assert.Equal([slot], Enum.GetValues<BannerSlot>().Where(w.Ads.IsBannerShowing));

        // This call hides the bottom-left rectangle alone: a top-left banner stays, while the
        // rectangle goes.
        w.Ads.HideBottomLeftBanner();
        Assert.Equal(slot != BannerSlot.RectangleBottomLeft, w.Ads.IsBannerShowing(slot));
        w.Ads.HideAllBanners();
        Assert.DoesNotContain(Enum.GetValues<BannerSlot>(), w.Ads.IsBannerShowing);
    }

    [Fact]
    public void With_ads_switched_off_nothing_shows_and_no_consent_is_asked()
    {
        // Built without Ready, which would answer the consent question and hide whether it had
        // been asked.
        var w = new AdsWorld(configure: ads => ads.noAds = true);
        Assert.Equal((false, true), (w.Ads.IsConsentShowing, w.Ads.IsReady));

        int rewards = 0;
        w.Ads.OnCompleteRewardVideo.AddListener(() => rewards++);
        w.Ads.ShowRewardedVideo();
        w.Ads.ShowInterstitial();
        w.Ads.ShowBannerTopLeft();
        w.Ads.ShowAdaptiveBannerTop();
        w.Run(10);

        // With ads off, a rewarded request neither shows a video nor hands out the reward for
        // free.
        Assert.Equal(0, rewards);
        Assert.False(w.Ads.IsInterstitialShowing);
        Assert.DoesNotContain(Enum.GetValues<BannerSlot>(), w.Ads.IsBannerShowing);
    }

    [Fact]
    public void Operations_on_a_service_that_is_not_running_do_nothing()
    {
        // Consent is given and the fill is set to always ready, so only the inactive object can
        // account for nothing showing.
        var w = AdsWorld.Ready(ads => ads.fill = AdFill.AlwaysReady);
        w.Ads.Object.SetActive(false);
        w.Ads.ShowInterstitial();
        w.Ads.ShowRewardedVideo();
        w.Ads.ShowInterstitialAfterLoading();
        w.Ads.CloseInterstitial();
        w.Ads.CloseRewardedVideo();
        w.Ads.HideAllBanners();

        Assert.False(w.Ads.IsInterstitialShowing);
        Assert.False(w.Ads.IsRewardedVideoShowing);
    }
}
