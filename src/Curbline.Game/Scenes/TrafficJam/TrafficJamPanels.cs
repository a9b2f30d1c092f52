using System.Globalization;
using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Engine.Maths;
using Curbline.Engine.Scenes;
using Curbline.Engine.UI;
using Curbline.Game.Content;
using Curbline.Game.Content.Pictures;
using Curbline.Game.TrafficJam;
using Curbline.Packages.Puzzle;

namespace Curbline.Game.Scenes.TrafficJam;

/// <summary>
/// The puzzle's interface: the drag area over the board, the top bar (home, level, moves and par, best stars, level
/// picker), the hint card and move controls, the complete panel and the picker. A tall window has the bar above the
/// board and the controls below it; a wide one gathers them in a column left of the board.
/// </summary>
static class TrafficJamPanels
{
    const float TileSize = 168, TileGap = 24;
    /// <summary>
    /// Indexed by the numeric value of a level's band, so the order here must follow that enum, and
    /// a band beyond the fourth would throw when its tile is built.
    /// </summary>
    static readonly Color[] BandColours = [UIStyle.Success, UIStyle.Secondary, Palette.PaintOrange, UIStyle.Danger];

    const float Margin = UIStyle.SafeMargin, Inset = 24, ControlGap = 16;
    const float TitleWidth = 512;
    /// <summary>The interface's width in a tall window (inside the safe margins) and the column a wide one gives it, left of the board.</summary>
    const float TallWidth = 984, ColumnWidth = 640;
    /// <summary>
    /// The narrowest window, width over height, that takes the wide layout: from there the board right of the
    /// column is as large as it would be between the bar and the controls.
    /// </summary>
    const float WideFromAspect = 1.2f;

    public static void Add(Scene scene, TrafficJamGame game)
    {
        var canvas = scene.AddCanvas("Canvas", referenceResolution: Canvas.Portrait);
        canvas.AddImage("Board Area", Anchor.Stretch, Vector2.Zero, Color.Clear).Object.With<TrafficJamDragArea>(a => a.game = game);
        var shape = new List<OrientationLayout.Place>();
        var (bar, ends) = AddTopBar(canvas, game, shape);
        var controls = AddControls(canvas, game, shape);
        AddCompletePanel(canvas, game);
        var (grid, room) = AddLevelPicker(canvas, game);
        canvas.Add<OrientationLayout>(o =>
        {
            o.places.AddRange(shape);
            o.portraitBelowAspect = WideFromAspect;
        });
        canvas.Add<TrafficJamLayout>(l =>
        {
            l.view = game.view;
            l.shape = canvas.Get<OrientationLayout>();
            l.topBar = bar;
            l.barEnds = ends;
            l.controls = controls;
            l.gap = ControlGap;
            l.levelGrid = grid;
            l.levelGridRoom = room;
        });
    }

    /// <summary>
    /// Home and Levels flank the level's title, moves and best stars across a tall window's top; in a wide window's
    /// column they share a row above them.
    /// </summary>
    static (UIRect Bar, UILayoutItem Ends) AddTopBar(SceneObject canvas, TrafficJamGame game, List<OrientationLayout.Place> shape)
    {
        var bar = canvas.AddPanel("Top Bar", Anchor.StretchTop, new Vector2(-2 * Margin, 0), position: new Vector2(0, -Margin))
            .ArrangeAsColumn(spacing: ControlGap, padding: Padding.All(Inset));
        shape.Add(Place(bar, Anchor.StretchTop, new Vector2(0, -Margin), new Vector2(-2 * Margin, 0),
            Anchor.TopLeft, new Vector2(Margin, -Margin), new Vector2(ColumnWidth, 0)));

        var ends = bar.AddRow("Ends", autoSize: LayoutAxes.Height);
        ends.Require<UIRect>().FillsAcross();
        // Over the tall bar the row spans it between the insets, outside the column's flow.
        shape.Add(Place(ends, Anchor.StretchMiddle, Vector2.Zero, new Vector2(-2 * Inset, 0), Anchor.StretchTop, Vector2.Zero, default));
        ends.AddIconButton("Home", Pictures.Get(PictureId.Home), game.Home, Anchor.Centre, Vector2.Zero);
        ends.AddSpace("Spring").Grows();
        ends.AddButton("Levels", "Levels", game.ShowLevels, ButtonKind.Secondary, width: 208).WithShortcut(Key.Levels, "Esc", GamepadButton.B);

        var texts = bar.AddColumn("Level", spacing: UIStyle.Grid);
        game.levelTitle = texts.AddText("Title", "", new Vector2(TitleWidth, 64), UIStyle.HeadingText, bold: true);
        game.movesText = texts.AddText("Moves", "", new Vector2(TitleWidth, 48), UIStyle.BodyText, UIStyle.TextSecondary);
        game.bestStars = StarRow(texts, "Best", 40);
        return (bar.Require<UIRect>(), ends.Require<UILayoutItem>());
    }

    /// <summary>The hint card over the move buttons, along a tall window's foot or at the foot of a wide one's column.</summary>
    static UIRect AddControls(SceneObject canvas, TrafficJamGame game, List<OrientationLayout.Place> shape)
    {
        var controls = canvas.AddColumn("Controls", spacing: ControlGap, autoSize: LayoutAxes.Height, anchor: Anchor.Bottom, position: new Vector2(0, Margin));
        shape.Add(Place(controls, Anchor.Bottom, new Vector2(0, Margin), new Vector2(TallWidth, 0),
            Anchor.BottomLeft, new Vector2(Margin, Margin), new Vector2(ColumnWidth, 0)));
        // The hint and the keys stand on a card of their own so they read over any part of the town.
        var card = controls.AddPanel("Hint Card", Anchor.Centre, Vector2.Zero).ArrangeAsColumn(padding: Padding.Sides(16, UIStyle.Grid));
        card.Require<UIRect>().FillsAcross();
        game.hintText = card.AddText("Hint Line", "", new Vector2(0, 48), UIStyle.BodyText).FillsAcross();
        card.AddText("Keys", "Tab picks a car  ·  arrows slide it", new Vector2(0, 40), UIStyle.SmallText, UIStyle.TextSecondary).FillsAcross();

        (string Name, Action Press, Key Key, string Cap, GamepadButton Pad)[] buttons =
        [
            ("Undo", game.Undo, Key.Undo, "Z", GamepadButton.X),
            ("Restart", game.Replay, Key.Restart, "R", GamepadButton.Back),
            ("Hint", game.Hint, Key.Hint, "H", GamepadButton.Y),
        ];
        var row = controls.AddRow("Moves", spacing: ControlGap, autoSize: LayoutAxes.Height);
        row.Require<UIRect>().FillsAcross();
        foreach (var (name, press, key, cap, pad) in buttons)
            row.AddButton(name, name, press, ButtonKind.Secondary, 0).WithShortcut(key, cap, pad).Grows();
        return controls.Require<UIRect>();
    }

    /// <summary>
    /// Takes the tall placement first, as the calls read, and reorders it for the constructor,
    /// which wants wide before tall. The anchors, positions and sizes share types, so the compiler
    /// would not notice a swapped pair.
    /// </summary>
    static OrientationLayout.Place Place(SceneObject obj, Anchor tall, Vector2 tallAt, Vector2 tallSize, Anchor wide, Vector2 wideAt, Vector2 wideSize) =>
        new(obj.Require<UIRect>(), wide, wideAt, tall, tallAt, wideSize, tallSize);

    static void AddCompletePanel(SceneObject canvas, TrafficJamGame game)
    {
        // The card stands on a shade over the whole screen, so the bar and controls it overlaps in a wide window read as set aside.
        var shade = canvas.AddImage("Complete Panel", Anchor.Stretch, Vector2.Zero, Color.Black.WithAlpha(0.55f)).Object;
        var panel = shade.AddPanel("Card", Anchor.Centre, new Vector2(920, 0)).ArrangeAsColumn(spacing: 40, padding: new Padding(40, 56, 40, 64));
        panel.AddText("Title", "Car park cleared!", new Vector2(840, 96), UIStyle.TitleText, bold: true);
        game.completeStars = StarRow(panel, "Stars", 150);
        game.completeText = panel.AddText("Result", "", new Vector2(840, 56), UIStyle.HeadingText, UIStyle.TextSecondary);
        game.nextButton = panel.AddButton("Next", "Next level", game.Next, width: 600);
        panel.AddRow("Others", spacing: 24, build: row =>
        {
            row.AddButton("Replay", "Replay", game.Replay, ButtonKind.Secondary, 288);
            row.AddButton("Home", "Home", game.Home, ButtonKind.Secondary, 288);
        });
        panel.AddFocusScope(primary: game.nextButton).OnBack.Configure(game.ShowLevels);
        game.completePanel = shade.Inactive();
    }

    /// <summary>The picker fills the screen: its title, the tiles in the room its buttons leave (the layout fits them there), Back and Home.</summary>
    static (UIGrid Grid, UIRect Room) AddLevelPicker(SceneObject canvas, TrafficJamGame game)
    {
        var picker = canvas.AddPanel("Level Picker", Anchor.Stretch, new Vector2(-2 * UIStyle.SafeMargin))
            .ArrangeAsColumn(spacing: 24, padding: new Padding(48, 40, 48, 48), autoSize: LayoutAxes.None);
        // Solid, so the bar's texts under its title do not read through.
        picker.Require<UIImage>().Color = UIStyle.Panel.WithAlpha(1f);
        picker.AddColumn("Heading", build: heading =>
        {
            heading.AddText("Title", "Traffic jam", new Vector2(900, 96), UIStyle.TitleText, bold: true);
            heading.AddText("Subtitle", "Slide the cars and trucks until the red car can drive out", new Vector2(940, 48), UIStyle.SmallText,
                UIStyle.TextSecondary);
        });

        var room = picker.AddSpace("Grid Room").Grows().FillsAcross();
        var grid = room.Object.Scene.CreateObject("Grid", room.Object).Placed(Anchor.Top, Vector2.Zero, Vector2.Zero).Add<UIGrid>(g =>
        {
            g.CellSize = new Vector2(TileSize);
            g.Spacing = new Vector2(TileGap);
            g.AutoSize = LayoutAxes.Both;
        });
        game.levelTiles = PuzzleLevels.All.Select((level, i) => AddTile(grid.Object, game, level, i)).ToArray();

        var foot = picker.AddRow("Foot", autoSize: LayoutAxes.Height);
        foot.Require<UIRect>().FillsAcross();
        var back = foot.AddButton("Back", "Back", game.CloseLevels, ButtonKind.Secondary, 300).WithShortcut(Key.Escape, "Esc", GamepadButton.B);
        foot.AddSpace("Spring").Grows();
        foot.AddButton("Home", "Home", game.Home, ButtonKind.Secondary, 300);
        game.levelPickerScope = picker.AddFocusScope(back: back);
        game.levelPicker = picker.Inactive();
        return (grid, room);
    }

    static LevelTile AddTile(SceneObject grid, TrafficJamGame game, PuzzleLevel level, int index)
    {
        var face = grid.AddImage($"Level {index + 1}", new Vector2(TileSize), BandColours[(int)level.Band]);
        face.CornerRadius = UIStyle.ButtonCornerRadius;
        var number = (index + 1).ToString(CultureInfo.InvariantCulture);
        face.Object.AddText("Number", number, Anchor.Top, new Vector2(TileSize, 96), UIStyle.HeadingText, position: new Vector2(0, -12), bold: true);
        var lockIcon = face.Object.AddImage("Lock", Anchor.Bottom, new Vector2(56), position: new Vector2(0, 16), picture: Pictures.Get(PictureId.Lock));
        lockIcon.RaycastTarget = false;
        var stars = StarRow(face.Object, "Stars", 40, Anchor.Bottom, new Vector2(0, 18));
        var button = face.Object.Add<UIButton>(b => b.OnClick.Configure(() => game.ChooseLevel(index)));
        return face.Object.Add<LevelTile>(t =>
        {
            t.level = index;
            t.button = button;
            t.lockIcon = lockIcon.Object;
            t.stars = stars;
        });
    }

    static UIImage[] StarRow(SceneObject parent, string name, float size, Anchor? anchor = null, Vector2 position = default)
    {
        var row = parent.AddRow(name, spacing: size / 4, anchor: anchor, position: position);
        return Enumerable.Range(0, PuzzleStars.Most).Select(i =>
        {
            var star = row.AddImage($"Star {i + 1}", new Vector2(size), LevelTile.StarMissing, Pictures.Get(PictureId.Star));
            star.RaycastTarget = false;
            return star;
        }).ToArray();
    }
}
