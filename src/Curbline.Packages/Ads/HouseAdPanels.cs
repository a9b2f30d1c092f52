using System.Globalization;
using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Engine.Maths;
using Curbline.Engine.UI;

namespace Curbline.Packages.Ads;

/// <summary>
/// The service's screens on a canvas above every scene's interface, hidden until used: the consent question, the
/// interstitial with its late close button, the rewarded video with its countdown, the loading overlay and one
/// labelled strip per banner slot.
/// </summary>
public sealed class HouseAdPanels
{
    /// <summary>Above any scene's canvas, so an advertisement always covers the game.</summary>
    public const int CanvasOrder = 1000;

    public static readonly string[] DefaultPromotions =
    [
        "Night racing: three tracks, ten races each",
        "Parking: find the spot, park it straight",
        "Driving school: learn the rules of the road",
        "Free drive: the whole town is yours",
        "Traffic jam: slide the cars out",
    ];

    static readonly Color Dim = Color.Black.WithAlpha(0.6f);
    static readonly Color Strip = Color.FromHex("#2D9CDB", alpha: 0.9f);

    readonly Dictionary<BannerSlot, SceneObject> banners = [];
    readonly UIText promotionText;
    readonly UIText countdownText;
    readonly UIImage videoProgress;

    HouseAdPanels(SceneObject root, AdsService service)
    {
        root.Add<Canvas>(c => c.SortOrder = CanvasOrder);
        Consent = BuildConsent(root, service);
        Interstitial = root.AddPanel("House interstitial").Inactive();
        Interstitial.AddText("Label", "Advertisement", Anchor.TopLeft, new Vector2(480, 40), UIStyle.SmallText,
            UIStyle.TextSecondary, new Vector2(UIStyle.SafeMargin, -UIStyle.SafeMargin), alignment: HorizontalAlignment.Left);
        promotionText = Interstitial.AddText("Promotion", "", Anchor.Centre, new Vector2(1400, 240), UIStyle.TitleText, bold: true);
        var close = Interstitial.AddButton("Close", "Close", service.CloseInterstitial, Anchor.TopRight,
            new Vector2(-UIStyle.SafeMargin, -UIStyle.SafeMargin), ButtonKind.Secondary, width: 240).WithShortcut(Key.Escape, "Esc");
        // Until the close button shows, the interstitial holds the keys and Esc does nothing.
        Interstitial.AddFocusScope(primary: close, back: close);
        InterstitialClose = close.Object.Inactive();

        RewardedVideo = root.AddPanel("House rewarded video").Inactive();
        RewardedVideo.AddText("Title", "Watch to the end to earn your reward", Anchor.Top, new Vector2(1400, 80),
            UIStyle.HeadingText, position: new Vector2(0, -160), bold: true);
        countdownText = RewardedVideo.AddText("Countdown", "", Anchor.Centre, new Vector2(800, 120), UIStyle.TitleText, UIStyle.Primary, bold: true);
        var bar = RewardedVideo.AddImage("Bar", Anchor.Centre, new Vector2(960, 24), UIStyle.Track, new Vector2(0, -140));
        bar.CornerRadius = 12;
        videoProgress = bar.Object.AddImage("Played", Anchor.Stretch, Vector2.Zero, UIStyle.Primary);
        videoProgress.CornerRadius = 12;
        videoProgress.FillAmount = 0;
        var stop = RewardedVideo.AddButton("Close", "Close (no reward)", service.CloseRewardedVideo, Anchor.TopRight,
            new Vector2(-UIStyle.SafeMargin, -UIStyle.SafeMargin), ButtonKind.Danger, width: 360).WithShortcut(Key.Escape, "Esc");
        RewardedVideo.AddFocusScope(primary: stop, back: stop);

        Loading = root.AddImage("Ad loading", Anchor.Stretch, Vector2.Zero, Dim).Object.Inactive();
        Loading.AddText("Text", "Advertisement loading...", Anchor.Centre, new Vector2(1000, 80), UIStyle.HeadingText, bold: true);
        Loading.AddFocusScope();

        foreach (var slot in Enum.GetValues<BannerSlot>()) banners[slot] = BuildBanner(root, slot, service.adaptiveBannerWidth);
    }

    public SceneObject Consent { get; }
    public SceneObject Interstitial { get; }
    public SceneObject InterstitialClose { get; }
    public SceneObject RewardedVideo { get; }
    public SceneObject Loading { get; }

    /// <summary>What the interstitial advertises.</summary>
    public string Promotion => promotionText.Text;

    /// <summary>The countdown the rewarded video shows, whole seconds rounded up.</summary>
    public string Countdown => countdownText.Text;

    public SceneObject Banner(BannerSlot slot) => banners[slot];

    /// <summary>Builds the screens under the service's own object, which becomes their canvas.</summary>
    public static HouseAdPanels Build(AdsService service) => new(service.Object, service);

    public void ShowInterstitial(string promotion)
    {
        promotionText.Text = promotion;
        InterstitialClose.SetActive(false);
        Interstitial.SetActive(true);
    }

    public void ShowVideoProgress(double secondsLeft, double videoSeconds)
    {
        countdownText.Text = "Reward in " + Math.Ceiling(secondsLeft).ToString(CultureInfo.InvariantCulture);
        videoProgress.FillAmount = videoSeconds > 0 ? (float)(1 - secondsLeft / videoSeconds) : 1f;
    }

    static SceneObject BuildConsent(SceneObject root, AdsService service)
    {
        var shade = root.AddImage("Ad consent", Anchor.Stretch, Vector2.Zero, Dim).Object.Inactive();
        shade.AddPanel("Question", Anchor.Centre, new Vector2(1040, 560), panel =>
        {
            panel.AddText("Title", "Ads in Curbline", Anchor.Top, new Vector2(960, 80), UIStyle.HeadingText, position: new Vector2(0, -56), bold: true);
            panel.AddText("Body", "Curbline shows its own advertisements between screens.\nMay they be chosen by how you play?",
                Anchor.Centre, new Vector2(920, 160), UIStyle.BodyText, UIStyle.TextSecondary, new Vector2(0, 24));
            var personalised = panel.AddButton("Personalised", "Personalised", () => service.GiveConsent(personalised: true), Anchor.Bottom,
                new Vector2(-232, 56), ButtonKind.Primary, width: 432);
            // The question needs an answer: Esc does nothing.
            shade.AddFocusScope(primary: personalised);
            panel.AddButton("NonPersonalised", "Not personalised", () => service.GiveConsent(personalised: false), Anchor.Bottom,
                new Vector2(232, 56), ButtonKind.Secondary, width: 432, height: UIStyle.PrimaryButtonHeight);
        });
        return shade;
    }

    static SceneObject BuildBanner(SceneObject root, BannerSlot slot, float adaptiveWidth)
    {
        // Top strips stay inside the safe margin, so they never cover the interface laid out within it.
        float top = UIStyle.SafeMargin - 4;
        var (anchor, size) = slot switch
        {
            BannerSlot.TopLeft => (Anchor.TopLeft, new Vector2(480, top)),
            BannerSlot.TopRight => (Anchor.TopRight, new Vector2(480, top)),
            BannerSlot.RectangleBottomLeft => (Anchor.BottomLeft, new Vector2(450, 375)),
            BannerSlot.AdaptiveTop => (Anchor.StretchTop, new Vector2(0, top)),
            _ => (Anchor.TopRight, new Vector2(adaptiveWidth, top)),
        };
        var strip = root.AddImage("Banner " + slot, anchor, size, Strip);
        strip.Object.AddText("Label", "Ad: " + slot, Anchor.Stretch, Vector2.Zero, UIStyle.SmallText, bold: true);
        return strip.Object.Inactive();
    }
}
