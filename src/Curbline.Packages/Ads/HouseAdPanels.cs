using System.Globalization;
using Curbline.Engine.Core;

namespace Curbline.Packages.Ads;

/// <summary>
/// The service's screens, built under its object and hidden until used: the consent question, the interstitial
/// with its late close button, the rewarded video with its countdown, the loading overlay and one strip per banner slot.
/// </summary>
public sealed class HouseAdPanels
{
    public static readonly string[] DefaultPromotions =
    [
        "Night racing: three tracks, ten races each",
        "Parking: find the spot, park it straight",
        "Driving school: learn the rules of the road",
        "Free drive: the whole town is yours",
        "Traffic jam: slide the cars out",
    ];

    readonly Dictionary<BannerSlot, SceneObject> banners = [];

    HouseAdPanels(SceneObject root)
    {
        Consent = Hidden(root, "Ad consent");
        Interstitial = Hidden(root, "House interstitial");
        InterstitialClose = Hidden(Interstitial, "Close");
        RewardedVideo = Hidden(root, "House rewarded video");
        Loading = Hidden(root, "Ad loading");
        foreach (var slot in Enum.GetValues<BannerSlot>()) banners[slot] = Hidden(root, "Banner " + slot);
    }

    public SceneObject Consent { get; }
    public SceneObject Interstitial { get; }
    public SceneObject InterstitialClose { get; }
    public SceneObject RewardedVideo { get; }
    public SceneObject Loading { get; }

    /// <summary>What the interstitial advertises.</summary>
    public string Promotion { get; private set; } = "";

    /// <summary>The countdown the rewarded video shows, whole seconds rounded up.</summary>
    public string Countdown { get; private set; } = "";

    public SceneObject Banner(BannerSlot slot) => banners[slot];

    public static HouseAdPanels Build(SceneObject root, float adaptiveBannerWidth) => new(root);

    public void ShowInterstitial(string promotion)
    {
        Promotion = promotion;
        InterstitialClose.SetActive(false);
        Interstitial.SetActive(true);
    }

    public void ShowCountdown(double secondsLeft) =>
        Countdown = "Reward in " + Math.Ceiling(secondsLeft).ToString(CultureInfo.InvariantCulture);

    static SceneObject Hidden(SceneObject parent, string name)
    {
        var child = parent.Scene.CreateObject(name, parent);
        child.SetActive(false);
        return child;
    }
}
