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
    const float Margin = UIStyle.SafeMargin, Gap = 2 * UIStyle.Grid;
    /// <summary>The column fits a portrait window's width inside the safe margins.</summary>
    public const float ColumnWidth = 984, ColumnHeight = 860;

    /// <summary>The cards are opaque: over the lit showroom a see-through card lets the cars show through its text.</summary>
    static readonly Color SolidPanel = UIStyle.Panel.WithAlpha(1f), LockedTint = Color.White.Scaled(0.55f);

    static readonly string[] ChapterNames = ["Classic night", "Green night", "Modern night"];
    static readonly string[] ChapterPlaces = ["Old town streets", "Country roads", "City towers"];
    static readonly string[] ChapterLights = ["amber kerbs", "emerald lights", "neon in magenta and cyan"];

    public static RacingMode Build(SceneObject canvas, MainMenu menu, MenuLoadingScreen.Loading loading)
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
        racing.chapterSelectionPanel = Chapters(column, racing);
        racing.LevelSelectionPanel = Levels(column, racing);
        racing.carSelectionPanel = Cars(column, racing);
        // The menu's coin bar steps aside while the racing menu is open, so the balance shows once, on every page.
        var cash = column.AddArea("Cash").Placed(Anchor.TopRight, new Vector2(0, -8), new Vector2(320, 56));
        cash.AddImage("Coin", Anchor.Left, new Vector2(48), position: Vector2.Zero, picture: Pictures.Get(PictureId.Coin));
        racing.cashText = cash.AddText("Text", "", Anchor.Left, new Vector2(260, 56), UIStyle.HeadingText, position: new Vector2(60, 0), bold: true,
            alignment: HorizontalAlignment.Left);
        MenuTransitions.AddStates(column, new Vector2(-60, 0)).DefaultState = nameof(animationName.TransIn);
        screen.SetActive(false);
        return racing;
    }

    static SceneObject Page(SceneObject column, string name, string heading, out UIText headingText)
    {
        var page = column.AddArea(name);
        headingText = page.AddText("Heading", heading, Anchor.TopLeft, new Vector2(ColumnWidth, 72), UIStyle.HeadingText, bold: true,
            alignment: HorizontalAlignment.Left);
        page.AccentBar("Bar", Anchor.TopLeft, new Vector2(0, -76), 160).FillAmount = 1f;
        return page;
    }

    static UIButton Back(SceneObject page, Action onClick) =>
        page.AddButton("Back", "Back", onClick, Anchor.BottomLeft, Vector2.Zero, ButtonKind.Secondary, 280).WithShortcut(Key.Escape, "Esc");

    static SceneObject Chapters(SceneObject column, RacingMode racing)
    {
        var page = Page(column, "Chapters", "Racing", out _);
        page.AddText("Hint", "Choose a chapter: ten night races and time trials each", Anchor.TopLeft, new Vector2(ColumnWidth, 40),
            UIStyle.BodyText, UIStyle.TextSecondary, new Vector2(0, -100), alignment: HorizontalAlignment.Left);
        const float width = (ColumnWidth - 2 * Gap) / 3, height = 480;
        for (int i = 0; i < RaceSelection.Chapters; i++)
        {
            int chapter = i;
            var face = Face(page, ChapterNames[i], new Vector2(width, height), new Vector2(i * (width + Gap), -168));
            face.AddImage("Accent", Anchor.Top, new Vector2(width - 48, UIStyle.Grid), RaceLooks.ForChapter(i).Accent, new Vector2(0, -32))
                .RaycastTarget = false;
            Label(face, "Number", "Chapter " + (i + 1).ToString(CultureInfo.InvariantCulture), Anchor.Top, new Vector2(0, -64), UIStyle.SmallText,
                UIStyle.TextSecondary, width);
            Label(face, "Title", ChapterNames[i], Anchor.Top, new Vector2(0, -104), UIStyle.ButtonText, UIStyle.Text, width, bold: true);
            Label(face, "Detail", ChapterPlaces[i], Anchor.Top, new Vector2(0, -160), UIStyle.SmallText, UIStyle.TextSecondary, width);
            Label(face, "Detail 2", ChapterLights[i], Anchor.Top, new Vector2(0, -192), UIStyle.SmallText, UIStyle.TextSecondary, width);
            Label(face, RacingMode.ProgressName, "", Anchor.Bottom, new Vector2(0, 176), UIStyle.SmallText, UIStyle.Text, width, bold: true);
            face.AddImage(RacingMode.FlagName, Anchor.Bottom, new Vector2(96), RaceLooks.ForChapter(i).Accent, new Vector2(0, 56),
                Pictures.Get(PictureId.Star)).RaycastTarget = false;
            face.AddImage(RacingMode.LockName, Anchor.Bottom, new Vector2(96), UIStyle.Text, new Vector2(0, 56), Pictures.Get(PictureId.Lock))
                .RaycastTarget = false;
            racing.chaps.Add(CardButton(face, () => racing.ChapClick(chapter)));
        }
        var back = Back(page, racing.LeaveClick);
        page.AddFocusScope(racing.chaps[0], back);
        return page;
    }

    static SceneObject Levels(SceneObject column, RacingMode racing)
    {
        var page = Page(column, "Levels", "Chapter 1", out var heading);
        racing.chapNoTxt = heading;
        racing.chapDetailsTxt = page.AddText("Details", "", Anchor.TopLeft, new Vector2(ColumnWidth, 40), UIStyle.BodyText, UIStyle.TextSecondary,
            new Vector2(0, -100), alignment: HorizontalAlignment.Left);
        const float width = (ColumnWidth - 4 * Gap) / 5, height = 180;
        for (int i = 0; i < RaceLevels.Count; i++)
        {
            int level = i;
            var at = new Vector2(i % 5 * (width + Gap), -184 - i / 5 * (height + 3 * Gap));
            var face = Face(page, "Level " + (i + 1).ToString(CultureInfo.InvariantCulture), new Vector2(width, height), at);
            // Child 0 is the marker of the next level to play.
            var marker = face.AddImage("Next", Anchor.Top, new Vector2(112, 36), UIStyle.Primary, new Vector2(0, 18));
            marker.CornerRadius = 18;
            marker.RaycastTarget = false;
            marker.Object.AddText("Text", "NEXT", Anchor.Stretch, Vector2.Zero, UIStyle.SmallText, SolidPanel, bold: true);
            marker.Object.SetActive(false);
            Label(face, "Number", (i + 1).ToString(CultureInfo.InvariantCulture), Anchor.Top, new Vector2(0, -40), UIStyle.TitleText, UIStyle.Text,
                width, bold: true);
            Label(face, "Kind", RaceLevels.IsTimeTrial(i) ? "Time trial" : "Race", Anchor.Bottom, new Vector2(0, 20), UIStyle.SmallText,
                UIStyle.TextSecondary, width);
            face.Add<scale_animation>(s =>
            {
                s.animate_scale = true;
                s.scale_size = 14f;
                s.Enabled = false;
            });
            racing.levels.Add(CardButton(face, () => racing.LevelClick(level)));
        }
        var back = Back(page, () => racing.BtnClick("LevelSelectionBack"));
        racing.levelScope = page.AddFocusScope(racing.levels[0], back);
        return page;
    }

    static SceneObject Cars(SceneObject column, RacingMode racing)
    {
        var page = Page(column, "Cars", "Choose your car", out _);

        var roster = RacingCar.Roster;
        const float width = (ColumnWidth - 2 * Gap) / 3, height = 120;
        for (int i = 0; i < roster.Count; i++)
        {
            int car = i;
            var at = new Vector2(i % 3 * (width + Gap), -112 - i / 3 * (height + Gap));
            var face = Face(page, "Car " + (i + 1).ToString(CultureInfo.InvariantCulture), new Vector2(width, height), at);
            // Child 0: the price tag; child 1: the selection frame.
            var tag = face.AddImage("Price", Anchor.BottomRight, new Vector2(150, 40), SolidPanel, new Vector2(-12, 12));
            tag.CornerRadius = 20;
            tag.RaycastTarget = false;
            tag.Object.AddImage("Coin", Anchor.Left, new Vector2(28), position: new Vector2(8, 0), picture: Pictures.Get(PictureId.Coin)).RaycastTarget = false;
            tag.Object.AddText("Text", "", Anchor.Right, new Vector2(108, 40), UIStyle.SmallText, UIStyle.Primary, new Vector2(-8, 0), bold: true,
                alignment: HorizontalAlignment.Right);
            var frame = face.AddImage("Frame", Anchor.Stretch, Vector2.Zero, Color.Clear);
            frame.CornerRadius = UIStyle.ButtonCornerRadius;
            frame.EdgeColor = UIStyle.Primary;
            frame.EdgeWidth = 4;
            frame.RaycastTarget = false;
            frame.Object.SetActive(false);
            face.AddImage("Paint", Anchor.Left, new Vector2(20, height - 40), roster[i].Paint, new Vector2(20, 0)).RaycastTarget = false;
            face.AddText("Name", roster[i].Name, Anchor.TopLeft, new Vector2(width - 64, 48), UIStyle.ButtonText, position: new Vector2(56, -12), bold: true,
                alignment: HorizontalAlignment.Left);
            face.AddText("Speed", roster[i].Tuning.TopSpeedKmh.ToString("0", CultureInfo.InvariantCulture) + " km/h", Anchor.BottomLeft, new Vector2(160, 40),
                UIStyle.SmallText, UIStyle.TextSecondary, new Vector2(56, 12), alignment: HorizontalAlignment.Left);
            CardButton(face, () => racing.CarBtnClick(car));
            racing.carBtns.Add(face);
            racing.prices.Add(roster[i].Price);
        }
        racing.carStats = [.. RacingCarStatsTable.For(roster)];

        var stats = page.AddPanel("Stats", Anchor.TopLeft, new Vector2(ColumnWidth, 232), position: new Vector2(0, -112 - 2 * (height + Gap) - Gap));
        stats.Require<UIImage>().Color = SolidPanel;
        racing.carNameTxt = stats.AddText("Name", "", Anchor.TopLeft, new Vector2(400, 56), UIStyle.HeadingText, position: new Vector2(32, -24), bold: true,
            alignment: HorizontalAlignment.Left);
        string[] labels = ["Top speed", "Acceleration", "Grip"];
        for (int i = 0; i < labels.Length; i++)
        {
            float y = -96 - i * 44;
            stats.AddText(labels[i], labels[i], Anchor.TopLeft, new Vector2(220, 36), UIStyle.SmallText, UIStyle.TextSecondary, new Vector2(32, y),
                alignment: HorizontalAlignment.Left);
            racing.statBars.Add(stats.AddFillBar(labels[i] + " track", labels[i] + " bar", Anchor.TopLeft, new Vector2(460, 16), UIStyle.Primary,
                new Vector2(260, y - 10)));
            racing.statTexts.Add(stats.AddText(labels[i] + " value", "", Anchor.TopLeft, new Vector2(220, 36), UIStyle.SmallText, UIStyle.Text,
                new Vector2(740, y), alignment: HorizontalAlignment.Left));
        }

        var back = Back(page, () => racing.BtnClick("CarSelectionBack"));
        racing.BuyBtn = page.AddButton("Buy", "Buy", racing.BuyRacingCar, Anchor.BottomRight, new Vector2(-(280 + Gap), 0), ButtonKind.Secondary, 280);
        racing.RaceBtn = page.AddButton("Race", "Race", racing.RaceClick, Anchor.BottomRight, Vector2.Zero, ButtonKind.Primary, 280);
        page.AddFocusScope(racing.RaceBtn, back);

        var notice = page.AddPanel("Not Enough Coins", Anchor.Centre, new Vector2(640, 140));
        notice.Require<UIImage>().Color = UIStyle.Danger;
        notice.AddText("Text", "Not enough coins", Anchor.Stretch, Vector2.Zero, UIStyle.HeadingText, bold: true);
        notice.Require<UIImage>().RaycastTarget = false;
        notice.SetActive(false);
        racing.notEnoughCash = notice;
        return page;
    }

    /// <summary>A button face: the menu's panel look, rounded, placed from the page's top left.</summary>
    static SceneObject Face(SceneObject page, string name, Vector2 size, Vector2 at)
    {
        var face = page.AddImage(name, Anchor.TopLeft, size, SolidPanel, at);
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
        b.DisabledTint = LockedTint;
        b.OnClick.Configure(onClick);
    });

    static void Label(SceneObject face, string name, string text, Anchor anchor, Vector2 at, float size, Color colour, float width, bool bold = false) =>
        face.AddText(name, text, anchor, new Vector2(width - 24, size + 16), size, colour, at, bold).RaycastTarget = false;
}
