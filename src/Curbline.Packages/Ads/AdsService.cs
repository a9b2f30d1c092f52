using Curbline.Engine.Core;
using Curbline.Engine.Routines;
using Curbline.Engine.Storage;

namespace Curbline.Packages.Ads;

/// <summary>
/// A simulated ad network that shows the game's own house advertisements: a consent question on first start,
/// full-screen interstitials and rewarded "videos", and placeholder banner strips. One service lives for the
/// whole run; a second one in the same world removes itself. Every operation may be called at any time, from any
/// scene, any number of times: what cannot be shown is simply not shown.
/// </summary>
public sealed class AdsService : Behaviour, IWorldService
{
    /// <summary>1 for personalised ads, 0 for non-personalised; missing until the player has answered.</summary>
    public const string ConsentKey = "AdsConsent";

    public const float LoadingSeconds = 2f;
    public const float AfterInterstitialSeconds = 0.15f;

    /// <summary>The current game's service.</summary>
    public static AdsService? instance => CurrentWorld.Instance<AdsService>();

    /// <summary>Raised when a rewarded video has run to its end; closing it early raises nothing.</summary>
    public readonly Reactions OnCompleteRewardVideo = new();

    /// <summary>Raised at the end of <see cref="ShowInterstitialAfterLoading"/>, whether or not an interstitial showed.</summary>
    public readonly Reactions AfterInterstetial = new();

    /// <summary>The "advertisement loading" overlay; built by the service unless the scene provides one.</summary>
    public SceneObject? loadingCanvas;

    /// <summary>Where the consent answer is kept between runs.</summary>
    public KeyValueStore consentStore = KeyValueStore.InMemory();

    /// <summary>No interstitial or video is ever ready and banners stay hidden; no consent is asked.</summary>
    public bool noAds;

    public AdFill fill = AdFill.FillRule;
    /// <summary>Real seconds after an interstitial before the next one is ready.</summary>
    public float interstitialFillSeconds = 30f;
    /// <summary>Real seconds after a rewarded video before the next one is ready.</summary>
    public float rewardedFillSeconds = 30f;
    /// <summary>Real seconds an interstitial shows before its close button appears.</summary>
    public float interstitialCloseDelay = 2f;
    /// <summary>Real seconds a rewarded video runs before it pays out.</summary>
    public float rewardedVideoSeconds = 5f;
    /// <summary>Width of the top-right adaptive banner, in reference-canvas pixels.</summary>
    public float adaptiveBannerWidth = 728f;

    /// <summary>The promotions the interstitials and banners take turns with.</summary>
    public HouseAd[] houseAds = HouseAdPanels.DefaultPromotions;

    /// <summary>Raised when the player presses an interstitial's call to action, after it closes; the game goes there.</summary>
    public readonly Reactions<HouseAd> OnPromotionChosen = new();

    HouseAdPanels? panels;
    Routine? afterLoading;
    Routine? rewardedCountdown;
    double? lastInterstitialAt;
    double? lastRewardedAt;
    int nextPromotion;
    HouseAd? shown;

    /// <summary>True once the service can serve ads: after the consent question, or at start when it was answered before.</summary>
    public bool IsReady { get; private set; }

    /// <summary>The stored answer: true personalised, false not, null not asked yet.</summary>
    public bool? PersonalisedAds => consentStore.HasKey(ConsentKey) ? consentStore.GetInt(ConsentKey) == 1 : null;

    public bool IsConsentShowing => panels?.Consent.ActiveSelf == true;
    public bool IsInterstitialShowing => panels?.Interstitial.ActiveSelf == true;
    public bool IsInterstitialClosable => IsInterstitialShowing && panels!.InterstitialClose.ActiveSelf;
    public bool IsRewardedVideoShowing => panels?.RewardedVideo.ActiveSelf == true;
    /// <summary>What the interstitial on screen advertises, or null.</summary>
    public string? ShownPromotion => IsInterstitialShowing ? panels!.Promotion : null;

    public bool IsBannerShowing(BannerSlot slot) => panels?.Banner(slot).ActiveSelf == true;

    public bool IsInterstitialReady => Serves && IsFilled(lastInterstitialAt, interstitialFillSeconds);
    public bool IsRewardedVideoReady => Serves && IsFilled(lastRewardedAt, rewardedFillSeconds);

    /// <summary>Whole seconds until the next rewarded video is ready while one has just been watched; 0 once it is, or while none is served at all.</summary>
    public int RewardedVideoWaitSeconds => !Serves || IsRewardedVideoReady || lastRewardedAt is not { } shown ? 0
        : (int)Math.Ceiling(shown + rewardedFillSeconds - Time.RealNow);

    protected override void OnCreated()
    {
        // The first one serves the whole run; a second one in the same world goes.
        if (World.Services.Find<AdsService>() != this)
        {
            World.Destroy(Object);
            return;
        }
        World.Scenes.KeepAcrossScenes(Object);
        panels = HouseAdPanels.Build(this);
        loadingCanvas ??= panels.Loading;
    }

    protected override void OnStarted()
    {
        if (panels == null) return;
        if (noAds || PersonalisedAds.HasValue) IsReady = true;
        else panels.Consent.SetActive(true);
    }

    /// <summary>The player's answer to the consent question; stored so it is asked only once.</summary>
    public void GiveConsent(bool personalised)
    {
        if (panels == null) return;
        consentStore.SetInt(ConsentKey, personalised ? 1 : 0);
        panels.Consent.SetActive(false);
        IsReady = true;
    }

    /// <summary>Forgets the answer and asks again now.</summary>
    public void ResetConsent()
    {
        if (panels == null) return;
        consentStore.DeleteKey(ConsentKey);
        if (!noAds) panels.Consent.SetActive(true);
    }

    public void ShowInterstitial()
    {
        if (!CanShowFullScreen() || !IsInterstitialReady) return;
        lastInterstitialAt = Time.RealNow;
        shown = NextPromotion();
        panels!.ShowInterstitial(shown);
        StartRoutine(OfferCloseAfterDelay());
    }

    /// <summary>The interstitial's call to action: it closes, and the game is told where the player wants to go.</summary>
    public void ChoosePromotion()
    {
        if (!IsInterstitialShowing || shown is not { } ad) return;
        panels!.Interstitial.SetActive(false);
        OnPromotionChosen.Invoke(ad);
    }

    /// <summary>Closes the interstitial once its close button is showing.</summary>
    public void CloseInterstitial()
    {
        if (!IsInterstitialClosable) return;
        panels!.Interstitial.SetActive(false);
    }

    /// <summary>
    /// Waits a moment, then shows an interstitial if one is ready; a repeat call starts over. The loading overlay shows
    /// during the wait only when an interstitial is coming, so a pause with none to show is not covered for nothing.
    /// </summary>
    public void ShowInterstitialAfterLoading()
    {
        if (!IsRunning) return;
        afterLoading?.Stop();
        afterLoading = StartRoutine(InterstitialAfterLoading());
    }

    public void ShowRewardedVideo()
    {
        if (!CanShowFullScreen() || !IsRewardedVideoReady) return;
        lastRewardedAt = Time.RealNow;
        panels!.RewardedVideo.SetActive(true);
        rewardedCountdown = StartRoutine(PlayRewardedVideo());
    }

    /// <summary>Closes the video before its end: no reward.</summary>
    public void CloseRewardedVideo()
    {
        if (!IsRewardedVideoShowing) return;
        rewardedCountdown?.Stop();
        panels!.RewardedVideo.SetActive(false);
    }

    public void ShowBannerTopLeft() => ShowBanner(BannerSlot.TopLeft);
    public void ShowBannerTopRight() => ShowBanner(BannerSlot.TopRight);
    public void ShowRectangleBannerBottomLeft() => ShowBanner(BannerSlot.RectangleBottomLeft);
    public void ShowAdaptiveBannerTop() => ShowBanner(BannerSlot.AdaptiveTop);
    public void ShowAdaptiveBannerTopRightCustomWidth() => ShowBanner(BannerSlot.AdaptiveTopRight);

    public void HideAllBanners()
    {
        if (panels == null) return;
        foreach (var slot in Enum.GetValues<BannerSlot>()) panels.Banner(slot).SetActive(false);
    }

    public void HideBottomLeftBanner() => panels?.Banner(BannerSlot.RectangleBottomLeft).SetActive(false);

    // Nothing is served before the consent question is answered.
    bool Serves => IsReady && !noAds && fill != AdFill.NeverReady;

    bool IsFilled(double? lastShownAt, float fillSeconds) =>
        fill == AdFill.AlwaysReady || lastShownAt is not { } shown || Time.RealNow >= shown + fillSeconds;

    // One full-screen ad at a time; a request while one shows is dropped.
    bool CanShowFullScreen() => IsRunning && panels != null && !IsInterstitialShowing && !IsRewardedVideoShowing;

    void ShowBanner(BannerSlot slot)
    {
        if (panels == null || noAds) return;
        // The rectangle needs the room a wide screen leaves beside a centred panel.
        if (slot == BannerSlot.RectangleBottomLeft && !RectangleFits) return;
        panels.ShowOnBanner(slot, NextPromotion());
        panels.Banner(slot).SetActive(true);
    }

    /// <summary>At 16:9 or wider a centred 960-wide panel leaves 480 reference pixels each side: room for the 450 rectangle.</summary>
    bool RectangleFits => World.Input.ScreenSize.X >= World.Input.ScreenSize.Y * 16f / 9f - 1f;

    HouseAd NextPromotion() => houseAds.Length > 0 ? houseAds[nextPromotion++ % houseAds.Length] : HouseAdPanels.DefaultPromotions[0];

    IEnumerator<Wait?> InterstitialAfterLoading()
    {
        if (IsInterstitialReady) loadingCanvas?.SetActive(true);
        yield return Wait.RealSeconds(LoadingSeconds);
        ShowInterstitial();
        yield return Wait.RealSeconds(AfterInterstitialSeconds);
        loadingCanvas?.SetActive(false);
        AfterInterstetial.Invoke();
    }

    IEnumerator<Wait?> OfferCloseAfterDelay()
    {
        yield return Wait.RealSeconds(interstitialCloseDelay);
        panels!.InterstitialClose.SetActive(true);
    }

    IEnumerator<Wait?> PlayRewardedVideo()
    {
        double end = Time.RealNow + rewardedVideoSeconds;
        while (Time.RealNow < end - 1e-9)
        {
            panels!.ShowVideoProgress(end - Time.RealNow, rewardedVideoSeconds);
            yield return null;
        }
        panels!.RewardedVideo.SetActive(false);
        OnCompleteRewardVideo.Invoke();
    }
}
