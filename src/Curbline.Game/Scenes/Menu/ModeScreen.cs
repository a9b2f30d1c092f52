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
    /// <summary>The content area every view of the screen (modes, grids) fills: the width inside the safe margins, under the banner band and above the buttons.</summary>
    const float AreaHeight = 700, AreaTop = -Margin - MainScreen.BannerBand - 96;
    /// <summary>On a tall window the coin bar sits top left, so the area starts under it, tall enough for three rows of cards.</summary>
    const float PortraitAreaHeight = 1100, PortraitAreaTop = -Margin - MainScreen.BannerBand - 320;
    const float CardHeight = 300, CardGap = 4 * UIStyle.Grid;
    /// <summary>Three columns of cards inset in the area on a wide window, two edge to edge on a tall one.</summary>
    static readonly Padding CardInset = new(40, 40, 40, 0), PortraitCardInset = new(0, 40, 0, 0);

    /// <summary>A mode card: its title, what it offers, its icon, what it calls and, for a mode a video opens, its unlock index.</summary>
    sealed record Card(string Title, string Detail, PictureId Icon, Action OnClick, int? UnlockIndex);

    /// <summary>Builds the screen; <paramref name="layout"/> takes where its areas go and how its cards line up on a tall window.</summary>
    public static ModeSelection Build(SceneObject canvas, MainMenu menu, MainMenuManager manager, int parkingLevels, int schoolLevels, OrientationLayout layout)
    {
        var portrait = layout.places;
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

        modes.modesBgTransLeft = Sweep(container, "Sweep left", -240, portrait);
        modes.modesBgTransRight = Sweep(container, "Sweep right", 240, portrait);
        var shine = InContentArea(container.AddPanel("Shine"), portrait);
        shine.Require<UIImage>().EdgeColor = UIStyle.Primary.WithAlpha(0.35f);
        modes.modesBGShine = MenuTransitions.AddStates(shine, Vector2.Zero, waitsHidden: false);
        shine.SetActive(false);

        BuildModes(container, menu, manager, modes, portrait, layout.grids);
        var levelGrids = new LevelGrids(container, menu, manager, modes, portrait);
        levelGrids.BuildParking(parkingLevels);
        levelGrids.BuildSchool(schoolLevels);
        BuildHint(container, menu, modes);
        modes.locked = Pictures.Get(PictureId.Lock);
        modes.unlocked = Pictures.Get(PictureId.Tick);
        modes.selected = Pictures.Get(PictureId.Star);
        container.SetActive(false);
        return modes;
    }

    /// <summary>Places <paramref name="obj"/> over the content area, in each window shape.</summary>
    public static SceneObject InContentArea(SceneObject obj, List<OrientationLayout.Place> portrait)
    {
        var (at, size) = (new Vector2(0, AreaTop), new Vector2(-2 * Margin, AreaHeight));
        obj.Placed(Anchor.StretchTop, at, size);
        portrait.Add(new(obj.Require<UIRect>(), Anchor.StretchTop, at, Anchor.StretchTop, new Vector2(0, PortraitAreaTop), size, size with { Y = PortraitAreaHeight }));
        return obj;
    }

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
    static Animator Sweep(SceneObject container, string name, float from, List<OrientationLayout.Place> portrait)
    {
        var panel = InContentArea(container.AddPanel(name), portrait);
        var face = panel.Require<UIImage>();
        face.Color = UIStyle.Panel.WithAlpha(0.96f);
        face.RaycastTarget = false;
        return MenuTransitions.AddStates(panel, new Vector2(from, 0));
    }

    static void BuildModes(SceneObject container, MainMenu menu, MainMenuManager manager, ModeSelection modes, List<OrientationLayout.Place> portrait,
        List<OrientationLayout.GridShape> grids)
    {
        var group = container.AddArea("Modes");
        modes.mode = group;
        var (_, headingBar) = group.AddHeading("Choose a mode");

        Card[] cards =
        [
            // An open mode counts up on the panel loading overlay before its panel; a locked one offers its video at once.
            new("Driving school", "Rules of the road, lesson by lesson", PictureId.Tick, () => manager.ModeSelection(ModeNumbers.DrivingSchool), null),
            new("Parking", "Into the marked bay", PictureId.ArrowDown, () => manager.ModeSelection(ModeNumbers.Parking), null),
            new("Steering", "Parking with the wheel", PictureId.SteeringWheel, ThroughOverlay(ModeUnlockIndex.Steering,
                () => manager.ModeSelection(ModeNumbers.Steering), modes.SteeringModeClick), ModeUnlockIndex.Steering),
            new("Racing", "Night races and time trials", PictureId.Star, ThroughOverlay(ModeUnlockIndex.Racing,
                () => manager.BtnClick("RacingMode"), modes.RaceModeClick), ModeUnlockIndex.Racing),
            new("Free drive", "The open town", PictureId.ArrowUp, modes.ClickFreeMode, ModeUnlockIndex.FreeDrive),
            new("Traffic jam", "A sliding-car puzzle", PictureId.Next, modes.ClickTrafficJam, ModeUnlockIndex.TrafficJam),
        ];
        // The cards share the area's width between the columns.
        var grid = group.AddGrid("Cards", new Vector2(0, CardHeight), columns: 3, spacing: new Vector2(CardGap), padding: CardInset);
        InContentArea(grid, portrait);
        grids.Add(new(grid.Require<UIGrid>(), 3, 2, CardInset, PortraitCardInset));
        var animators = new List<Animator>();
        var locks = new LockModes[4];
        var buttons = new List<UIButton>();
        foreach (var card in cards)
        {
            var button = ModeCard(grid, card);
            button.OnClick.Configure(() => menu.PlaySfx((int)ClipNames.Click));
            // The choice left the screen if its choreography or the panel loading overlay took over.
            button.HoldsCue(menu, () => card.Title, () => !modes.IsIdle || manager.loadingForPanels?.ActiveSelf == true);
            animators.Add(MenuTransitions.AddStates(button.Object, new Vector2(0, -60)));
            buttons.Add(button);
            if (card.UnlockIndex is { } index) locks[index] = new LockModes { btn = button, lock_img = AddLock(button.Object) };
        }
        modes.modeButtons = [.. animators];
        modes.lock_modes = locks;

        var backButton = group.SoundButton(menu, "Back", "Garage", () => manager.Back("BackModeSelection"), Anchor.BottomLeft, new Vector2(Margin, Margin),
            width: 300, sound: ClipNames.Back).WithShortcut(Key.Escape, "Esc").HoldsCue(menu, () => "Garage");
        modes.otherfillerImages = [headingBar];
        var scope = group.AddFocusScope(buttons[0], backButton);
        // After a video, a level grid or the racing menu the keys carry on from the card the player used.
        foreach (var button in buttons) button.OnClick.Configure(() => scope.Primary = button);
        group.SetActive(false);
    }

    static Action ThroughOverlay(int unlockIndex, Action open, Action locked) =>
        () => (ModeSelection.IsUnlocked(unlockIndex) ? open : locked)();

    /// <summary>A card of the grid: its icon top left, its title and what it offers along the bottom, as wide as its cell.</summary>
    static UIButton ModeCard(SceneObject grid, Card card)
    {
        var button = grid.AddButton(card.Title, "", card.OnClick, ButtonKind.Secondary);
        var face = button.Object;
        face.Require<UIImage>().Color = UIStyle.Panel.WithAlpha(1f);
        face.Require<UIImage>().EdgeColor = UIStyle.PanelEdge;
        face.Require<UIImage>().EdgeWidth = UIStyle.PanelEdgeWidth;
        face.AddImage("Icon", Anchor.TopLeft, new Vector2(96), UIStyle.Primary, new Vector2(32, -32), Pictures.Get(card.Icon)).RaycastTarget = false;
        face.AddText("Title", card.Title, Anchor.StretchBottom, new Vector2(-64, 56), UIStyle.HeadingText, position: new Vector2(0, 88),
            bold: true, alignment: HorizontalAlignment.Left);
        face.AddText("Detail", card.Detail, Anchor.StretchBottom, new Vector2(-64, 40), UIStyle.BodyText, UIStyle.TextSecondary,
            new Vector2(0, 40), alignment: HorizontalAlignment.Left);
        return button;
    }

    /// <summary>The lock of a mode a video opens, with the video badge at its corner; hidden while the mode is open.</summary>
    static UIImage AddLock(SceneObject face)
    {
        var lockImage = face.AddImage("Lock", Anchor.TopRight, new Vector2(72), UIStyle.Text, new Vector2(-28, -28), Pictures.Get(PictureId.Lock));
        lockImage.RaycastTarget = false;
        lockImage.Object.AddImage("Video", Anchor.BottomLeft, new Vector2(44), UIStyle.Primary, new Vector2(-36, -12), Pictures.Get(PictureId.VideoBadge))
            .RaycastTarget = false;
        lockImage.Object.SetActive(false);
        return lockImage;
    }

    static void BuildHint(SceneObject container, MainMenu menu, ModeSelection modes)
    {
        var hint = container.AddImage("Video Hint", Anchor.Stretch, Vector2.Zero, Engine.Maths.Color.Black.WithAlpha(0.55f)).Object;
        var card = hint.AddPanel("Card", Anchor.Centre, new Vector2(880, 0))
            .ArrangeAsColumn(spacing: 40, padding: Padding.All(48), across: LayoutAlign.Start);
        card.Require<UIImage>().Color = UIStyle.Panel.WithAlpha(0.97f);
        card.AddRow("Title", spacing: 24, build: row =>
        {
            row.AddImage("Badge", new Vector2(72), UIStyle.Primary, Pictures.Get(PictureId.VideoBadge));
            row.AddText("Heading", "Unlock with a video", new Vector2(680, 72), UIStyle.HeadingText, bold: true, alignment: HorizontalAlignment.Left);
        });
        card.AddText("Body", "Watch a short video to the end and this mode stays open.", new Vector2(780, 48), UIStyle.BodyText,
            UIStyle.TextSecondary, alignment: HorizontalAlignment.Left);
        UIButton? watch = null, close = null;
        var buttons = card.AddRow("Buttons", build: row =>
        {
            close = row.AddButton("Close", "Not now", modes.CloseAdHintPanel, ButtonKind.Secondary, 300).WithShortcut(Key.Escape, "Esc");
            row.AddSpace("Gap").Grows();
            watch = row.SoundButton(menu, "Watch", "Watch video", modes.ClickWatchADForMode, ButtonKind.Primary, 360);
        });
        var row = buttons.Require<UIStack>().FillsAcross();
        row.Across = LayoutAlign.End;
        row.AutoSize = LayoutAxes.Height;
        hint.AddFocusScope(watch!, close!);
        modes.adHintPanel = hint;
        hint.SetActive(false);
    }
}
