using System.Numerics;
using Curbline.Engine.Animation;
using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Engine.UI;
using Curbline.Game.Audio;
using Curbline.Game.Content.Pictures;
using Curbline.Game.Core;
using Curbline.Game.Menus;
using Curbline.Packages.Tweens;

namespace Curbline.Game.Scenes.Menu;

/// <summary>
/// The mode screen in the menu's mode container: six mode cards on a panel, the lock of each mode a video opens,
/// the hint that offers the video, and the two level grids that take the panel's place.
/// </summary>
static class ModeScreen
{
    const float Margin = UIStyle.SafeMargin;
    const float BannerBand = 90 + 2 * UIStyle.Grid;
    /// <summary>The content area every view of the screen (modes, grids) fills, under the banner band and above the buttons.</summary>
    static readonly Vector2 AreaSize = new(1824, 700);
    static readonly Vector2 AreaPosition = new(0, -Margin - BannerBand - 96);
    /// <summary>On a tall window the area is the width of the safe margins and tall enough for three rows of cards.</summary>
    static readonly Vector2 PortraitAreaSize = new(984, 1100);
    /// <summary>On a tall window the coin bar sits top left, so the area starts under it.</summary>
    static readonly Vector2 PortraitAreaPosition = new(0, -Margin - BannerBand - 320);
    static readonly Vector2 CardSize = new(560, 300), PortraitCardSize = new(476, 300);
    const float CardGap = 4 * UIStyle.Grid;

    /// <summary>A mode card: its title, what it offers, its icon, what it calls and, for a mode a video opens, its unlock index.</summary>
    sealed record Card(string Title, string Detail, PictureId Icon, Action OnClick, int? UnlockIndex);

    /// <summary>Builds the screen; <paramref name="portrait"/> collects where its areas go on a tall window.</summary>
    public static ModeSelection Build(SceneObject canvas, MainMenu menu, int parkingLevels, int schoolLevels, List<OrientationLayout.Place> portrait)
    {
        var container = canvas.AddArea("Mode Selection");
        MenuTransitions.AddFadeOut(container, "ModeSelectionBack", 0.5f);
        var modes = container.Add<ModeSelection>(m => m.menu = menu);
        container.Add<ScreenBanners>(b => b.menu = menu);

        // The dim backdrop and its entry and exit fades.
        var bg = canvas.Scene.CreateObject("Backdrop", container).Stretched();
        bg.Add<CanvasGroup>();
        bg.AddImage("Dim", Anchor.Stretch, Vector2.Zero, Engine.Maths.Color.Black.WithAlpha(0.45f)).RaycastTarget = false;
        modes.transImage = Fade(bg, "E1", 0f, 1f);
        Fade(bg, "E6", 1f, 0f);
        modes.bgImage = bg;
        bg.SetActive(false);

        modes.modesBgTransLeft = Sweep(container, "Sweep left", -240);
        modes.modesBgTransRight = Sweep(container, "Sweep right", 240);
        portrait.Add(Area(modes.modesBgTransLeft.Object));
        portrait.Add(Area(modes.modesBgTransRight.Object));
        var shine = container.AddPanel("Shine", Anchor.Top, AreaSize, position: AreaPosition);
        portrait.Add(Area(shine));
        shine.Require<UIImage>().EdgeColor = UIStyle.Primary.WithAlpha(0.35f);
        modes.modesBGShine = MenuTransitions.AddStates(shine, Vector2.Zero, waitsHidden: false);
        shine.SetActive(false);

        BuildModes(container, menu, modes, portrait);
        var grids = new LevelGrids(container, menu, modes, (AreaSize, AreaPosition), (PortraitAreaSize, PortraitAreaPosition), portrait);
        grids.BuildParking(parkingLevels);
        grids.BuildSchool(schoolLevels);
        BuildHint(container, menu, modes);
        modes.locked = Pictures.Get(PictureId.Lock);
        modes.unlocked = Pictures.Get(PictureId.Tick);
        modes.selected = Pictures.Get(PictureId.Star);
        container.SetActive(false);
        return modes;
    }

    static OrientationLayout.Place Area(SceneObject area) =>
        new(area.Require<UIRect>(), Anchor.Top, AreaPosition, Anchor.Top, PortraitAreaPosition, AreaSize, PortraitAreaSize);

    static TweenAnimation Fade(SceneObject target, string id, float from, float to) => target.Add<TweenAnimation>(t =>
    {
        t.id = id;
        t.kind = TweenKind.Fade;
        t.from = new Vector3(from, 0, 0);
        t.to = new Vector3(to, 0, 0);
        t.duration = MenuTransitions.WipeSeconds;
    });

    /// <summary>
    /// A panel the size of the content area that sweeps in from one side and back out. It waits unseen in its idle
    /// state, so the first opening's sweep shows as later ones do.
    /// </summary>
    static Animator Sweep(SceneObject container, string name, float from)
    {
        var panel = container.AddPanel(name, Anchor.Top, AreaSize, position: AreaPosition);
        var face = panel.Require<UIImage>();
        face.Color = UIStyle.Panel.WithAlpha(0.96f);
        face.RaycastTarget = false;
        return MenuTransitions.AddStates(panel, new Vector2(from, 0));
    }

    static void BuildModes(SceneObject container, MainMenu menu, ModeSelection modes, List<OrientationLayout.Place> portrait)
    {
        var group = container.AddArea("Modes");
        modes.mode = group;
        group.AddText("Heading", "Choose a mode", Anchor.TopLeft, new Vector2(900, 72), UIStyle.HeadingText, bold: true,
            position: new Vector2(Margin, -Margin - BannerBand), alignment: HorizontalAlignment.Left);

        Card[] cards =
        [
            new("Driving school", "Rules of the road, lesson by lesson", PictureId.Tick, modes.SchoolModeClick, null),
            new("Parking", "Into the marked bay", PictureId.ArrowDown, modes.ParkingModeClick, null),
            new("Steering", "Parking with the wheel", PictureId.SteeringWheel, modes.SteeringModeClick, ModeUnlockIndex.Steering),
            new("Racing", "Night races and time trials", PictureId.Star, modes.RaceModeClick, ModeUnlockIndex.Racing),
            new("Free drive", "The open town", PictureId.ArrowUp, modes.ClickFreeMode, ModeUnlockIndex.FreeDrive),
            new("Traffic jam", "A sliding-car puzzle", PictureId.Next, modes.ClickTrafficJam, ModeUnlockIndex.TrafficJam),
        ];
        var animators = new List<Animator>();
        var locks = new LockModes[4];
        var buttons = new List<UIButton>();
        for (int i = 0; i < cards.Length; i++)
        {
            var card = cards[i];
            var size = CardSize;
            var position = new Vector2((i % 3 - 1) * (size.X + CardGap), AreaPosition.Y - 40 - i / 3 * (size.Y + CardGap));
            var tall = new Vector2((i % 2 - 0.5f) * (PortraitCardSize.X + CardGap), PortraitAreaPosition.Y - 40 - i / 2 * (size.Y + CardGap));
            var button = group.AddButton(card.Title, "", card.OnClick, Anchor.Top, position, ButtonKind.Secondary, size.X);
            var face = button.Object;
            face.Placed(Anchor.Top, position, size);
            portrait.Add(new(face.Require<UIRect>(), Anchor.Top, position, Anchor.Top, tall, size, PortraitCardSize));
            face.Require<UIImage>().Color = UIStyle.Panel.WithAlpha(1f);
            face.Require<UIImage>().EdgeColor = UIStyle.PanelEdge;
            face.Require<UIImage>().EdgeWidth = UIStyle.PanelEdgeWidth;
            face.AddImage("Icon", Anchor.TopLeft, new Vector2(96), UIStyle.Primary, new Vector2(32, -32), Pictures.Get(card.Icon)).RaycastTarget = false;
            face.AddText("Title", card.Title, Anchor.BottomLeft, new Vector2(size.X - 64, 56), UIStyle.HeadingText, position: new Vector2(32, 88),
                bold: true, alignment: HorizontalAlignment.Left);
            face.AddText("Detail", card.Detail, Anchor.BottomLeft, new Vector2(size.X - 64, 40), UIStyle.BodyText, UIStyle.TextSecondary,
                new Vector2(32, 40), alignment: HorizontalAlignment.Left);
            button.OnClick.Configure(() => menu.PlaySfx((int)ClipNames.Click));
            button.HoldsCue(menu, () => card.Title, () => !modes.IsIdle);
            animators.Add(MenuTransitions.AddStates(face, new Vector2(0, -60)));
            buttons.Add(button);
            if (card.UnlockIndex is not { } index) continue;
            var lockImage = face.AddImage("Lock", Anchor.TopRight, new Vector2(72), UIStyle.Text, new Vector2(-28, -28), Pictures.Get(PictureId.Lock));
            lockImage.RaycastTarget = false;
            lockImage.Object.AddImage("Video", Anchor.BottomLeft, new Vector2(44), UIStyle.Primary, new Vector2(-36, -12), Pictures.Get(PictureId.VideoBadge))
                .RaycastTarget = false;
            lockImage.Object.SetActive(false);
            locks[index] = new LockModes { btn = button, lock_img = lockImage };
        }
        modes.modeButtons = [.. animators];
        modes.lock_modes = locks;

        var backButton = group.SoundButton(menu, "Back", "Garage", modes.BackToGarageClick, Anchor.BottomLeft, new Vector2(Margin, Margin),
            width: 300, sound: ClipNames.Back).WithShortcut(Key.Escape, "Esc").HoldsCue(menu, () => "Garage");
        modes.otherfillerImages = [group.AccentBar("Heading bar", Anchor.TopLeft, new Vector2(Margin, -Margin - BannerBand - 84), 220)];
        var scope = group.AddFocusScope(buttons[0], backButton);
        // After a video, a level grid or the racing menu the keys carry on from the card the player used.
        foreach (var button in buttons) button.OnClick.Configure(() => scope.Primary = button);
        group.SetActive(false);
    }

    static void BuildHint(SceneObject container, MainMenu menu, ModeSelection modes)
    {
        var hint = container.AddImage("Video Hint", Anchor.Stretch, Vector2.Zero, Engine.Maths.Color.Black.WithAlpha(0.55f)).Object;
        var card = hint.AddPanel("Card", Anchor.Centre, new Vector2(880, 420));
        card.Require<UIImage>().Color = UIStyle.Panel.WithAlpha(0.97f);
        card.AddImage("Badge", Anchor.TopLeft, new Vector2(72), UIStyle.Primary, new Vector2(48, -48), Pictures.Get(PictureId.VideoBadge));
        card.AddText("Heading", "Unlock with a video", Anchor.TopLeft, new Vector2(680, 72), UIStyle.HeadingText, bold: true,
            position: new Vector2(144, -48), alignment: HorizontalAlignment.Left);
        card.AddText("Body", "Watch a short video to the end and this mode stays open.", Anchor.TopLeft, new Vector2(780, 48), UIStyle.BodyText,
            UIStyle.TextSecondary, new Vector2(48, -160), alignment: HorizontalAlignment.Left);
        var watch = card.SoundButton(menu, "Watch", "Watch video", modes.ClickWatchADForMode, Anchor.BottomRight, new Vector2(-48, 48),
            ButtonKind.Primary, 360);
        var close = card.AddButton("Close", "Not now", modes.CloseAdHintPanel, Anchor.BottomLeft, new Vector2(48, 48), ButtonKind.Secondary, 300)
            .WithShortcut(Key.Escape, "Esc");
        hint.AddFocusScope(watch, close);
        modes.adHintPanel = hint;
        hint.SetActive(false);
    }
}
