using System.Globalization;
using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Engine.Maths;
using Curbline.Engine.UI;
using Curbline.Game.Content.Pictures;
using Curbline.Game.Decor;
using Curbline.Game.Menus;
using Curbline.Game.Racing;
using Curbline.Game.Scenes.Racing;

namespace Curbline.Game.Scenes.Menu;

/// <summary>
/// The racing menu's screen: one column holding the chapter, level and car screens, one shown at a time. The main
/// screen's racing button, the mode screen's racing choice and "Next" after a race all open <see cref="RacingMode"/>'s object.
/// </summary>
public static class RacingMenuScreen
{
    const float Margin = UIStyle.SafeMargin, Gap = 2 * UIStyle.Grid, LabelInset = 12;
    /// <summary>The column fits a portrait window's width inside the safe margins.</summary>
    public const float ColumnWidth = 984, ColumnHeight = 860;

    /// <summary>The cards are opaque: over the lit showroom a see-through card lets the cars show through its text.</summary>
    static readonly Color SolidPanel = UIStyle.Panel.WithAlpha(1f), LockedTint = Color.White.Scaled(0.55f);

    /// <summary>
    /// The three arrays are read by the same chapter index, so each needs an entry for every
    /// chapter counted by RaceSelection.Chapters, in the same order.
    /// </summary>
    static readonly string[] ChapterNames = ["Classic night", "Green night", "Modern night"];
    static readonly string[] ChapterPlaces = ["Old town streets", "Country roads", "City towers"];
    static readonly string[] ChapterLights = ["amber kerbs", "emerald lights", "neon in magenta and cyan"];

    public static RacingMode Build(SceneObject canvas, MainMenu menu, MainMenuManager manager, MenuLoadingScreen.Loading loading)
    {
        var screen = canvas.Screen("Racing Menu");
        var racing = screen.Add<RacingMode>(r =>
        {
            r.menu = menu;
            r.modeCanvasGroup = screen.Require<CanvasGroup>();
            r.loadingPanel = loading.Panel;
            r.loadingBar = loading.Bar;
            r.loadingCaption = loading.Caption;
            r.chapDriverNames = [.. ChapterPlaces.Zip(ChapterLights, (place, lights) => place + " · " + lights)];
        });
        // The showroom stays in view, dimmed, so the cards read over it.
        screen.AddImage("Backdrop", Anchor.Stretch, Vector2.Zero, Color.Black.WithAlpha(0.5f));
        var column = screen.AddArea("Column").Placed(Anchor.TopLeft, new Vector2(Margin, -Margin - MainScreen.BannerBand),
            new Vector2(ColumnWidth, ColumnHeight));
        racing.chapterSelectionPanel = Chapters(column, racing, () => manager.Back("BackRacingMode"));
        racing.LevelSelectionPanel = Levels(column, racing);
        racing.carSelectionPanel = Cars(column, racing);
        // The menu's coin bar steps aside while the racing menu is open, so the balance shows once, on every page.
        var cash = column.AddRow("Cash", spacing: 12, anchor: Anchor.TopRight, position: new Vector2(0, -UIStyle.Grid));
        cash.AddImage("Coin", new Vector2(48), picture: Pictures.Get(PictureId.Coin));
        racing.cashText = cash.AddText("Text", "", new Vector2(260, 56), UIStyle.HeadingText, bold: true, alignment: HorizontalAlignment.Left);
        MenuTransitions.AddStates(column, new Vector2(-60, 0)).DefaultState = nameof(animationName.TransIn);
        screen.SetActive(false);
        return racing;
    }

    /// <summary>A page fills the column: its heading, what it holds, and its buttons along the foot.</summary>
    static SceneObject Page(SceneObject column, string name, string heading, out UIText headingText)
    {
        var page = column.AddArea(name).ArrangeAsColumn(spacing: Gap, autoSize: LayoutAxes.None, across: LayoutAlign.Start);
        var title = page.AddColumn("Title", spacing: UIStyle.Grid / 2);
        title.Require<UIStack>().Across = LayoutAlign.Start;
        headingText = title.AddText("Heading", heading, new Vector2(ColumnWidth, 72), UIStyle.HeadingText, bold: true, alignment: HorizontalAlignment.Left);
        title.AccentBar("Bar", Anchor.Centre, Vector2.Zero, 160).FillAmount = 1f;
        return page;
    }

    static UIText Line(SceneObject page, string name, string text) =>
        page.AddText(name, text, new Vector2(0, 40), UIStyle.BodyText, UIStyle.TextSecondary, alignment: HorizontalAlignment.Left).FillsAcross();

    /// <summary>Cards in equal cells across the page's width.</summary>
    static SceneObject Cards(SceneObject page, string name, float height, int columns, float rowGap)
    {
        var grid = page.AddGrid(name, new Vector2(0, height), columns, new Vector2(Gap, rowGap));
        grid.Require<UIRect>().FillsAcross();
        return grid;
    }

    /// <summary>The row along the page's foot, Back first; the space before it takes what the page's content leaves.</summary>
    static SceneObject Foot(SceneObject page, Action onBack, out UIButton back)
    {
        page.AddSpace("Spring").Grows();
        var foot = page.AddRow("Foot", spacing: Gap);
        foot.Require<UIRect>().FillsAcross();
        foot.Require<UIStack>().Across = LayoutAlign.End;
        back = foot.AddButton("Back", "Back", onBack, ButtonKind.Secondary, 280).WithShortcut(Key.Escape, "Esc");
        return foot;
    }

    static SceneObject Chapters(SceneObject column, RacingMode racing, Action back)
    {
        var page = Page(column, "Chapters", "Racing", out _);
        Line(page, "Hint", "Choose a chapter: ten night races and time trials each");
        var cards = Cards(page, "Chapter Cards", 480, RaceSelection.Chapters, Gap);
        for (int i = 0; i < RaceSelection.Chapters; i++)
        {
            int chapter = i;
            var face = Face(cards, ChapterNames[i]).ArrangeAsColumn(spacing: UIStyle.Grid / 2, padding: new Padding(LabelInset, 32, LabelInset, 56),
                autoSize: LayoutAxes.None);
            // The accent line stops short of the captions' ends.
            var accentRoom = face.AddColumn("Accent Room", padding: Padding.Sides(LabelInset, 0));
            accentRoom.Require<UIRect>().FillsAcross();
            accentRoom.AddImage("Accent", new Vector2(0, UIStyle.Grid), RaceLooks.ForChapter(i).Accent).FillsAcross().RaycastTarget = false;
            Label(face, "Number", "Chapter " + (i + 1).ToString(CultureInfo.InvariantCulture), UIStyle.SmallText, UIStyle.TextSecondary);
            Label(face, "Title", ChapterNames[i], UIStyle.ButtonText, UIStyle.Text, bold: true);
            Label(face, "Detail", ChapterPlaces[i], UIStyle.SmallText, UIStyle.TextSecondary);
            Label(face, "Detail 2", ChapterLights[i], UIStyle.SmallText, UIStyle.TextSecondary);
            face.AddSpace("Spring").Grows();
            Label(face, RacingMode.ProgressName, "", UIStyle.SmallText, UIStyle.Text, bold: true);
            face.AddImage(RacingMode.FlagName, new Vector2(96), RaceLooks.ForChapter(i).Accent, Pictures.Get(PictureId.Star)).RaycastTarget = false;
            face.AddImage(RacingMode.LockName, new Vector2(96), UIStyle.Text, Pictures.Get(PictureId.Lock)).RaycastTarget = false;
            racing.chaps.Add(CardButton(face, () => racing.ChapClick(chapter)));
        }
        Foot(page, back, out var backButton);
        page.AddFocusScope(racing.chaps[0], backButton);
        return page;
    }

    static SceneObject Levels(SceneObject column, RacingMode racing)
    {
        var page = Page(column, "Levels", "Chapter 1", out var heading);
        racing.chapNoTxt = heading;
        racing.chapDetailsTxt = Line(page, "Details", "");
        // The marker of the next level stands on a tile's top edge, over the row above's gap.
        var tiles = Cards(page, "Level Tiles", 180, 5, 3 * Gap);
        for (int i = 0; i < RaceLevels.Count; i++)
        {
            int level = i;
            var face = Face(tiles, "Level " + (i + 1).ToString(CultureInfo.InvariantCulture))
                .ArrangeAsColumn(padding: new Padding(LabelInset, 32, LabelInset, 20), autoSize: LayoutAxes.None);
            // Child 0 is the marker of the next level to play.
            var marker = face.AddImage("Next", Anchor.Top, new Vector2(112, 36), UIStyle.Primary, new Vector2(0, 18)).OutsideLayout();
            marker.CornerRadius = 18;
            marker.RaycastTarget = false;
            marker.Object.AddText("Text", "NEXT", Anchor.Stretch, Vector2.Zero, UIStyle.SmallText, SolidPanel, bold: true);
            marker.Object.SetActive(false);
            Label(face, "Number", (i + 1).ToString(CultureInfo.InvariantCulture), UIStyle.TitleText, UIStyle.Text, bold: true);
            Label(face, "Kind", RaceLevels.IsTimeTrial(i) ? "Time trial" : "Race", UIStyle.SmallText, UIStyle.TextSecondary);
            face.Add<scale_animation>(s =>
            {
                s.animate_scale = true;
                s.scale_size = 14f;
                s.Enabled = false;
            });
            racing.levels.Add(CardButton(face, () => racing.LevelClick(level)));
        }
        Foot(page, () => racing.BtnClick("LevelSelectionBack"), out var back);
        racing.levelScope = page.AddFocusScope(racing.levels[0], back);
        return page;
    }

    static SceneObject Cars(SceneObject column, RacingMode racing)
    {
        var page = Page(column, "Cars", "Choose your car", out _);
        var roster = RacingCar.Roster;
        var cards = Cards(page, "Car Cards", 120, 3, Gap);
        for (int i = 0; i < roster.Count; i++)
        {
            int car = i;
            var face = CarCard(cards, roster[i], i);
            CardButton(face, () => racing.CarBtnClick(car));
            racing.carBtns.Add(face);
            racing.prices.Add(roster[i].Price);
        }
        racing.carStats = [.. RacingCarStatsTable.For(roster)];
        Stats(page, racing);

        var foot = Foot(page, () => racing.BtnClick("CarSelectionBack"), out var back);
        foot.AddSpace("Spring").Grows();
        racing.BuyBtn = foot.AddButton("Buy", "Buy", racing.OfferRacingCar, ButtonKind.Secondary, 280);
        racing.RaceBtn = foot.AddButton("Race", "Race", racing.RaceClick, ButtonKind.Primary, 280);
        page.AddFocusScope(racing.RaceBtn, back);

        var notice = page.AddPanel("Not Enough Coins", Anchor.Centre, new Vector2(860, 140));
        notice.Require<UIRect>().OutsideLayout();
        notice.Require<UIImage>().Color = UIStyle.Danger;
        racing.notEnoughText = notice.AddText("Text", "Not enough coins", Anchor.Stretch, Vector2.Zero, UIStyle.ButtonText, bold: true);
        notice.Require<UIImage>().RaycastTarget = false;
        notice.SetActive(false);
        racing.notEnoughCash = notice;
        return page;
    }

    /// <summary>A racing car's card: its paint, name and top speed, with the price tag and the selection frame over it.</summary>
    static SceneObject CarCard(SceneObject cards, RacingCar car, int index)
    {
        var face = Face(cards, "Car " + (index + 1).ToString(CultureInfo.InvariantCulture))
            .ArrangeAsRow(spacing: 2 * UIStyle.Grid, padding: new Padding(20, 12, 8, 12), autoSize: LayoutAxes.None);
        // Child 0: the price tag; child 1: the selection frame.
        var tag = face.AddImage("Price", Anchor.BottomRight, new Vector2(150, 40), SolidPanel, new Vector2(-12, 12)).OutsideLayout();
        tag.CornerRadius = 20;
        tag.RaycastTarget = false;
        tag.Object.ArrangeAsRow(padding: Padding.Sides(UIStyle.Grid, 0), autoSize: LayoutAxes.None);
        tag.Object.AddImage("Coin", new Vector2(28), picture: Pictures.Get(PictureId.Coin)).RaycastTarget = false;
        tag.Object.AddText("Text", "", new Vector2(108, 40), UIStyle.SmallText, UIStyle.Primary, bold: true, alignment: HorizontalAlignment.Right).Grows();
        var frame = face.AddImage("Frame", Anchor.Stretch, Vector2.Zero, Color.Clear).OutsideLayout();
        frame.CornerRadius = UIStyle.ButtonCornerRadius;
        frame.EdgeColor = UIStyle.Primary;
        frame.EdgeWidth = 4;
        frame.RaycastTarget = false;
        frame.Object.SetActive(false);
        face.AddImage("Paint", new Vector2(20, 80), car.Paint).RaycastTarget = false;
        var info = face.AddColumn("Info");
        info.Require<UIStack>().Across = LayoutAlign.Start;
        info.Require<UIRect>().Grows();
        info.AddText("Name", car.Name, new Vector2(0, 48), UIStyle.ButtonText, bold: true, alignment: HorizontalAlignment.Left).FillsAcross();
        info.AddText("Speed", car.Tuning.TopSpeedKmh.ToString("0", CultureInfo.InvariantCulture) + " km/h", new Vector2(160, 40), UIStyle.SmallText,
            UIStyle.TextSecondary, alignment: HorizontalAlignment.Left);
        return face;
    }

    /// <summary>The chosen car's name and its three bars, each with its figure.</summary>
    static void Stats(SceneObject page, RacingMode racing)
    {
        var stats = page.AddPanel("Stats", Anchor.Centre, Vector2.Zero)
            .ArrangeAsColumn(spacing: UIStyle.Grid, padding: new Padding(32, 24, 32, 20), across: LayoutAlign.Start);
        stats.Require<UIRect>().FillsAcross();
        stats.Require<UIImage>().Color = SolidPanel;
        racing.carNameTxt = stats.AddText("Name", "", new Vector2(400, 56), UIStyle.HeadingText, bold: true, alignment: HorizontalAlignment.Left);
        foreach (var label in new[] { "Top speed", "Acceleration", "Grip" })
        {
            var row = stats.AddRow(label + " row", spacing: 2 * UIStyle.Grid);
            row.Require<UIRect>().FillsAcross();
            row.AddText(label, label, new Vector2(220, 36), UIStyle.SmallText, UIStyle.TextSecondary, alignment: HorizontalAlignment.Left);
            var bar = row.AddFillBar(label + " track", label + " bar", Anchor.Centre, new Vector2(0, 16), UIStyle.Primary);
            bar.Object.Parent!.Require<UIRect>().Grows();
            racing.statBars.Add(bar);
            racing.statTexts.Add(row.AddText(label + " value", "", new Vector2(220, 36), UIStyle.SmallText, UIStyle.Text, alignment: HorizontalAlignment.Left));
        }
    }

    /// <summary>A button face: the menu's panel look, rounded; the cards' layout sizes and places it.</summary>
    static SceneObject Face(SceneObject cards, string name)
    {
        var face = cards.AddImage(name, Vector2.Zero, SolidPanel);
        face.CornerRadius = UIStyle.ButtonCornerRadius;
        face.EdgeColor = UIStyle.PanelEdge;
        face.EdgeWidth = UIStyle.PanelEdgeWidth;
        return face.Object;
    }

    /// <summary>
    /// Makes <paramref name="face"/> a button; one that cannot be pressed yet (a locked chapter or level) is darkened
    /// instead of faded, so the lit showroom never shows through its number and caption.
    /// </summary>
    static UIButton CardButton(SceneObject face, Action onClick) => face.Add<UIButton>(b =>
    {
        // The handler is added through Configure, and the tint applies while the button is
        // disabled.
        b.DisabledTint = LockedTint;
        b.OnClick.Configure(onClick);
    });

    /// <summary>A centred caption across a card (whose padding keeps it clear of the rounded edges).</summary>
    static void Label(SceneObject face, string name, string text, float size, Color colour, bool bold = false) =>
        face.AddText(name, text, new Vector2(0, size + 16), size, colour, bold).FillsAcross().RaycastTarget = false;
}
