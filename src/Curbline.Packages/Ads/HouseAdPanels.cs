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
/// interstitial (picture, title, pitch, call to action, late close button), the rewarded video with its countdown,
/// the loading overlay and one promotion card per banner slot.
/// </summary>
public sealed class HouseAdPanels
{
    /// <summary>Above any scene's canvas, so an advertisement always covers the game.</summary>
    public const int CanvasOrder = 1000;

    /// <summary>Promotions without pictures, for a service the game has not given its own.</summary>
    public static readonly HouseAd[] DefaultPromotions =
    [
        new("Night racing", "Three tracks, ten races each", "Racing"),
        new("Parking", "Find the spot, park it straight", "Parking"),
        new("Driving school", "Learn the rules of the road", "DrivingSchool"),
        new("Free drive", "The whole town is yours", "FreeDrive"),
        new("Traffic jam", "Slide the cars out", "TrafficJam"),
    ];

    /// <summary>The interstitial's picture, 16:9, in reference pixels.</summary>
    static readonly Vector2 PictureSize = new(800, 450);
    const float BannerPicture = 68;

    static readonly Color Dim = Color.Black.WithAlpha(0.6f);
    static readonly Color Card = Color.FromHex("#141A24", alpha: 0.96f);

    readonly Dictionary<BannerSlot, SceneObject> banners = [];
    readonly Dictionary<BannerSlot, (UIImage picture, UIText title)> bannerFaces = [];
    readonly UIImage promotionPicture;
    readonly UIText promotionTitle;
    readonly UIText promotionPitch;
    readonly UIText actionLabel;
    readonly UIText countdownText;
    readonly UIImage videoProgress;

    HouseAdPanels(SceneObject root, AdsService service)
    {
        root.Add<Canvas>(c => c.SortOrder = CanvasOrder);
        // Banners first, so the full-screen panels draw over them.
        foreach (var slot in Enum.GetValues<BannerSlot>()) banners[slot] = BuildBanner(root, slot, service.adaptiveBannerWidth);
        Consent = BuildConsent(root, service);
        Interstitial = root.AddPanel("House interstitial").Inactive();
        Interstitial.Get<UIImage>()!.Color = Card;
        AdTag(Interstitial, Anchor.TopLeft, new Vector2(UIStyle.SafeMargin, -UIStyle.SafeMargin));
        var promotion = Interstitial.AddColumn("Promotion", 32);
        promotionPicture = promotion.AddImage("Picture", PictureSize);
        promotionPicture.CornerRadius = UIStyle.PanelCornerRadius;
        var words = promotion.AddColumn("Words");
        promotionTitle = words.AddText("Title", "", new Vector2(1400, 64), UIStyle.HeadingText, bold: true);
        promotionPitch = words.AddText("Pitch", "", new Vector2(1400, 44), UIStyle.BodyText, UIStyle.TextSecondary);
        var go = promotion.AddButton("Go", "", service.ChoosePromotion, width: 400);
        actionLabel = go.Object.Find("Label")!.Require<UIText>();
        var close = Interstitial.AddButton("Close", "Close", service.CloseInterstitial, Anchor.TopRight,
            new Vector2(-UIStyle.SafeMargin, -UIStyle.SafeMargin), ButtonKind.Secondary, width: 240).WithShortcut(Key.Escape, "Esc");
        // Until the close button shows, Esc does nothing and nothing is focused; once it shows it takes the focus, so
        // Enter closes too. A key meant for the game before the advertisement came never reaches it.
        Interstitial.AddFocusScope(primary: close, back: close).Guarded = true;
        InterstitialClose = close.Object.Inactive();

        RewardedVideo = root.AddPanel("House rewarded video").Inactive();
        RewardedVideo.AddText("Title", "Watch to the end to earn your reward", Anchor.Top, new Vector2(1400, 80),
            UIStyle.HeadingText, position: new Vector2(0, -160), bold: true);
        var progress = RewardedVideo.AddColumn("Progress", 48);
        countdownText = progress.AddText("Countdown", "", new Vector2(800, 120), UIStyle.TitleText, UIStyle.Primary, bold: true);
        var bar = progress.AddImage("Bar", new Vector2(960, 24), UIStyle.Track);
        bar.CornerRadius = 12;
        videoProgress = bar.Object.AddImage("Played", Anchor.Stretch, Vector2.Zero, UIStyle.Primary);
        videoProgress.CornerRadius = 12;
        videoProgress.FillAmount = 0;
        var stop = RewardedVideo.AddButton("Close", "Close (no reward)", service.CloseRewardedVideo, Anchor.TopRight,
            new Vector2(-UIStyle.SafeMargin, -UIStyle.SafeMargin), ButtonKind.Danger, width: 440).WithShortcut(Key.Escape, "Esc");
        RewardedVideo.AddFocusScope(primary: stop, back: stop).Guarded = true;

        // The words sit in the top band, clear of the buttons of the panel being dimmed.
        Loading = root.AddImage("Ad loading", Anchor.Stretch, Vector2.Zero, Dim).Object.Inactive();
        Loading.AddPanel("Note", Anchor.Top, new Vector2(560, 64), note =>
            note.AddText("Text", "Advertisement loading...", Anchor.Stretch, Vector2.Zero, UIStyle.BodyText, bold: true), new Vector2(0, -8));
        Loading.AddFocusScope();

    }

    public SceneObject Consent { get; }
    public SceneObject Interstitial { get; }
    public SceneObject InterstitialClose { get; }
    public SceneObject RewardedVideo { get; }
    public SceneObject Loading { get; }

    /// <summary>The title of what the interstitial advertises.</summary>
    public string Promotion => promotionTitle.Text;

    /// <summary>The countdown the rewarded video shows, whole seconds rounded up.</summary>
    public string Countdown => countdownText.Text;

    public SceneObject Banner(BannerSlot slot) => banners[slot];

    /// <summary>Builds the screens under the service's own object, which becomes their canvas.</summary>
    public static HouseAdPanels Build(AdsService service) => new(service.Object, service);

    public void ShowInterstitial(HouseAd ad)
    {
        ShowPicture(promotionPicture, ad);
        promotionTitle.Text = ad.Title;
        promotionPitch.Text = ad.Pitch;
        actionLabel.Text = ad.Action;
        InterstitialClose.SetActive(false);
        Interstitial.SetActive(true);
    }

    /// <summary>Fills a banner's card with a promotion.</summary>
    public void ShowOnBanner(BannerSlot slot, HouseAd ad)
    {
        var (picture, title) = bannerFaces[slot];
        ShowPicture(picture, ad);
        title.Text = ad.Title + " · " + ad.Action;
    }

    public void ShowVideoProgress(double secondsLeft, double videoSeconds)
    {
        countdownText.Text = "Reward in " + Math.Ceiling(secondsLeft).ToString(CultureInfo.InvariantCulture);
        videoProgress.FillAmount = videoSeconds > 0 ? (float)(1 - secondsLeft / videoSeconds) : 1f;
    }

    static SceneObject BuildConsent(SceneObject root, AdsService service)
    {
        var shade = root.AddImage("Ad consent", Anchor.Stretch, Vector2.Zero, Dim).Object.Inactive();
        shade.AddPanel("Question", Anchor.Centre, new Vector2(1040, 0), panel =>
        {
            panel.ArrangeAsColumn(48, Padding.Sides(40, 56));
            // Solid: the start screen's big title sits right behind the question and would show through its text.
            panel.Require<UIImage>().Color = Card.WithAlpha(1f);
            panel.AddText("Title", "Ads in Curbline", new Vector2(960, 80), UIStyle.HeadingText, bold: true);
            panel.AddText("Body", "Curbline shows its own advertisements between screens.\nMay they be chosen by how you play?",
                new Vector2(920, 160), UIStyle.BodyText, UIStyle.TextSecondary);
            var answers = panel.AddRow("Answers", 32);
            var personalised = answers.AddButton("Personalised", "Personalised", () => service.GiveConsent(personalised: true), width: 432);
            // The question needs an answer: Esc does nothing.
            shade.AddFocusScope(primary: personalised);
            answers.AddButton("NonPersonalised", "Not personalised", () => service.GiveConsent(personalised: false), ButtonKind.Secondary,
                width: 432, height: UIStyle.PrimaryButtonHeight);
        });
        return shade;
    }

    /// <summary>
    /// A banner card in a reserved band: the small "Ad" tag, the promotion's picture and its title with the call to
    /// action. Top strips stay inside the safe margin, so they never cover the interface laid out within it.
    /// </summary>
    SceneObject BuildBanner(SceneObject root, BannerSlot slot, float adaptiveWidth)
    {
        float top = UIStyle.SafeMargin - 4;
        var (anchor, size) = slot switch
        {
            BannerSlot.TopLeft => (Anchor.TopLeft, new Vector2(480, top)),
            BannerSlot.TopRight => (Anchor.TopRight, new Vector2(480, top)),
            BannerSlot.RectangleBottomLeft => (Anchor.BottomLeft, new Vector2(450, 375)),
            BannerSlot.AdaptiveTop => (Anchor.StretchTop, new Vector2(0, top)),
            _ => (Anchor.TopRight, new Vector2(adaptiveWidth, top)),
        };
        var card = root.AddImage("Banner " + slot, anchor, size, Card);
        card.CornerRadius = 8;
        bool rectangle = slot == BannerSlot.RectangleBottomLeft;
        // A strip lines up tag, picture and title; the rectangle stacks picture over title, its tag over the corner.
        if (rectangle) card.Object.ArrangeAsColumn(15, Padding.All(12), LayoutAxes.None);
        else card.Object.ArrangeAsRow(8, new Padding(8, 4, 8, 4), LayoutAxes.None);
        var tag = AdTag(card.Object, Anchor.TopLeft, new Vector2(12, -12));
        if (rectangle) tag.OutsideLayout();
        var picture = rectangle
            ? card.Object.AddImage("Picture", new Vector2(426, 240))
            : card.Object.AddImage("Picture", new Vector2(BannerPicture, 0)).FillsAcross();
        picture.CornerRadius = 6;
        var title = rectangle
            ? card.Object.AddText("Title", "", new Vector2(426, 96), UIStyle.BodyText, bold: true)
            : card.Object.AddText("Title", "", Vector2.Zero, UIStyle.SmallText, bold: true, alignment: HorizontalAlignment.Left).Grows().FillsAcross();
        bannerFaces[slot] = (picture, title);
        return card.Object.Inactive();
    }

    static void ShowPicture(UIImage image, HouseAd ad)
    {
        image.Picture = ad.Picture?.Invoke();
        image.Color = image.Picture != null ? Color.White : UIStyle.Track;
    }

    /// <summary>The small amber "Ad" tag every advertisement carries; placed by its anchor unless a layout holds it.</summary>
    static SceneObject AdTag(SceneObject parent, Anchor anchor, Vector2 position)
    {
        var tag = parent.AddImage("Ad Tag", anchor, new Vector2(40, 28), UIStyle.Primary, position);
        tag.CornerRadius = 6;
        tag.Object.AddText("Text", "Ad", Anchor.Stretch, Vector2.Zero, 20, Color.FromHex("#141A24"), bold: true);
        return tag.Object;
    }
}
