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
    static readonly Color[] BandColours = [UIStyle.Success, UIStyle.Secondary, Palette.PaintOrange, UIStyle.Danger];

    const float Margin = UIStyle.SafeMargin;
    const float TopBarHeight = 232, WideBarHeight = 328, TallTitleWidth = 512;
    const float HintCardHeight = 104, ControlGap = 16;
    /// <summary>The column a wide window gives the interface, left of the board.</summary>
    const float ColumnWidth = 640;
    const float TallButtonWidth = 300, WideButtonWidth = (ColumnWidth - 2 * 12) / 3;
    /// <summary>Where the interface ends round the board, in reference pixels from the screen's edge.</summary>
    const float TopBarBottom = Margin + TopBarHeight;
    const float ControlsTop = Margin + UIStyle.SecondaryButtonHeight + ControlGap + HintCardHeight;
    const float ColumnRight = Margin + ColumnWidth;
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
        AddTopBar(canvas, game, shape);
        AddControls(canvas, game, shape);
        AddCompletePanel(canvas, game);
        var grid = AddLevelPicker(canvas, game);
        canvas.Add<OrientationLayout>(o =>
        {
            o.places.AddRange(shape);
            o.portraitBelowAspect = WideFromAspect;
        });
        canvas.Add<TrafficJamLayout>(l =>
        {
            l.view = game.view;
            l.shape = canvas.Get<OrientationLayout>();
            l.tallTop = TopBarBottom + ControlGap;
            l.tallBottom = ControlsTop + ControlGap;
            l.wideLeft = ColumnRight + Margin;
            l.levelGrid = grid;
            l.levelTiles = game.levelTiles.Select(t => t.Object.Require<UIRect>()).ToArray();
            l.tileSize = TileSize;
            l.tileGap = TileGap;
        });
    }

    static void AddTopBar(SceneObject canvas, TrafficJamGame game, List<OrientationLayout.Place> shape)
    {
        var bar = canvas.AddPanel("Top Bar", Anchor.StretchTop, new Vector2(-2 * Margin, TopBarHeight), position: new Vector2(0, -Margin));
        shape.Add(Place(bar, Anchor.StretchTop, new Vector2(0, -Margin), new Vector2(-2 * Margin, TopBarHeight),
            Anchor.TopLeft, new Vector2(Margin, -Margin), new Vector2(ColumnWidth, WideBarHeight)));

        var home = bar.AddIconButton("Home", Pictures.Get(PictureId.Home), game.Home, Anchor.Left, new Vector2(24, 0));
        shape.Add(Place(home.Object, Anchor.Left, new Vector2(24, 0), default, Anchor.TopLeft, new Vector2(24, -24), default));
        var levels = bar.AddButton("Levels", "Levels", game.ShowLevels, Anchor.Right, new Vector2(-24, 0), ButtonKind.Secondary, width: 208)
            .WithShortcut(Key.Escape, "Esc", GamepadButton.B);
        shape.Add(Place(levels.Object, Anchor.Right, new Vector2(-24, 0), default, Anchor.TopRight, new Vector2(-24, -44), default));

        // Centred between the home and levels buttons of the tall bar.
        game.levelTitle = bar.AddText("Level", "", Anchor.Top, new Vector2(TallTitleWidth, 64), UIStyle.HeadingText, position: new Vector2(0, -28), bold: true);
        shape.Add(Place(game.levelTitle.Object, Anchor.Top, new Vector2(0, -28), new Vector2(TallTitleWidth, 64),
            Anchor.Top, new Vector2(0, -152), new Vector2(ColumnWidth - 48, 64)));
        game.movesText = bar.AddText("Moves", "", Anchor.Centre, new Vector2(TallTitleWidth, 48), UIStyle.BodyText, UIStyle.TextSecondary, new Vector2(0, -6));
        shape.Add(Place(game.movesText.Object, Anchor.Centre, new Vector2(0, -6), new Vector2(TallTitleWidth, 48),
            Anchor.Top, new Vector2(0, -216), new Vector2(ColumnWidth - 48, 48)));
        game.bestStars = StarRow(bar, "Best", 40, Anchor.Bottom, new Vector2(0, 24));
    }

    static void AddControls(SceneObject canvas, TrafficJamGame game, List<OrientationLayout.Place> shape)
    {
        // The hint and the keys stand on a card of their own so they read over any part of the town.
        float cardAt = Margin + UIStyle.SecondaryButtonHeight + ControlGap;
        var card = canvas.AddPanel("Hint Card", Anchor.Bottom, new Vector2(984, HintCardHeight), position: new Vector2(0, cardAt));
        shape.Add(Place(card, Anchor.Bottom, new Vector2(0, cardAt), new Vector2(984, HintCardHeight),
            Anchor.BottomLeft, new Vector2(Margin, cardAt), new Vector2(ColumnWidth, HintCardHeight)));
        game.hintText = card.AddText("Hint Line", "", Anchor.StretchTop, new Vector2(-32, 48), UIStyle.BodyText, position: new Vector2(0, -8));
        card.AddText("Keys", "Tab picks a car  ·  arrows slide it", Anchor.StretchBottom, new Vector2(-32, 40), UIStyle.SmallText, UIStyle.TextSecondary,
            new Vector2(0, 8));

        (string Name, Action Press, Key Key, string Cap, GamepadButton Pad)[] buttons =
        [
            ("Undo", game.Undo, Key.Z, "Z", GamepadButton.X),
            ("Restart", game.Replay, Key.R, "R", GamepadButton.Back),
            ("Hint", game.Hint, Key.H, "H", GamepadButton.Y),
        ];
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, press, key, cap, pad) = buttons[i];
            var tallAt = new Vector2((i - 1) * (TallButtonWidth + 24), Margin);
            var wideAt = new Vector2(Margin + i * (WideButtonWidth + 12), Margin);
            var button = canvas.AddButton(name, name, press, Anchor.Bottom, tallAt, ButtonKind.Secondary, TallButtonWidth).WithShortcut(key, cap, pad);
            shape.Add(Place(button.Object, Anchor.Bottom, tallAt, new Vector2(TallButtonWidth, UIStyle.SecondaryButtonHeight),
                Anchor.BottomLeft, wideAt, new Vector2(WideButtonWidth, UIStyle.SecondaryButtonHeight)));
        }
    }

    static OrientationLayout.Place Place(SceneObject obj, Anchor tall, Vector2 tallAt, Vector2 tallSize, Anchor wide, Vector2 wideAt, Vector2 wideSize) =>
        new(obj.Require<UIRect>(), wide, wideAt, tall, tallAt, wideSize, tallSize);

    static void AddCompletePanel(SceneObject canvas, TrafficJamGame game)
    {
        // The card stands on a shade over the whole screen, so the bar and controls it overlaps in a wide window read as set aside.
        var shade = canvas.AddImage("Complete Panel", Anchor.Stretch, Vector2.Zero, Color.Black.WithAlpha(0.55f)).Object;
        var panel = shade.AddPanel("Card", Anchor.Centre, new Vector2(920, 860));
        panel.AddText("Title", "Car park cleared!", Anchor.Top, new Vector2(840, 96), UIStyle.TitleText, position: new Vector2(0, -56), bold: true);
        game.completeStars = StarRow(panel, "Stars", 150, Anchor.Top, new Vector2(0, -180));
        game.completeText = panel.AddText("Result", "", Anchor.Centre, new Vector2(840, 56), UIStyle.HeadingText, UIStyle.TextSecondary, new Vector2(0, -40));
        game.nextButton = panel.AddButton("Next", "Next level", game.Next, Anchor.Bottom, new Vector2(0, 200), width: 600);
        panel.AddButton("Replay", "Replay", game.Replay, Anchor.Bottom, new Vector2(-156, 72), ButtonKind.Secondary, 288);
        panel.AddButton("Home", "Home", game.Home, Anchor.Bottom, new Vector2(156, 72), ButtonKind.Secondary, 288);
        panel.AddFocusScope(primary: game.nextButton).OnBack.Configure(game.ShowLevels);
        game.completePanel = shade.Inactive();
    }

    static UIRect AddLevelPicker(SceneObject canvas, TrafficJamGame game)
    {
        var picker = canvas.AddPanel("Level Picker", Anchor.Stretch, new Vector2(-2 * UIStyle.SafeMargin));
        // Solid, so the bar's texts under its title do not read through.
        picker.Require<UIImage>().Color = UIStyle.Panel.WithAlpha(1f);
        picker.AddText("Title", "Traffic jam", Anchor.Top, new Vector2(900, 96), UIStyle.TitleText, position: new Vector2(0, -40), bold: true);
        picker.AddText("Subtitle", "Slide the cars and trucks until the red car can drive out", Anchor.Top, new Vector2(940, 48),
            UIStyle.SmallText, UIStyle.TextSecondary, new Vector2(0, -136));

        // The layout sets the grid's columns and size for the window's shape.
        var grid = picker.AddArea("Grid").Placed(Anchor.Top, new Vector2(0, -208), Vector2.Zero);
        game.levelTiles = PuzzleLevels.All.Select((level, i) => AddTile(grid, game, level, i)).ToArray();

        var back = picker.AddButton("Back", "Back", game.CloseLevels, Anchor.BottomLeft, new Vector2(48, 48), ButtonKind.Secondary, 300)
            .WithShortcut(Key.Escape, "Esc", GamepadButton.B);
        picker.AddButton("Home", "Home", game.Home, Anchor.BottomRight, new Vector2(-48, 48), ButtonKind.Secondary, 300);
        game.levelPickerScope = picker.AddFocusScope(back: back);
        game.levelPicker = picker.Inactive();
        return grid.Require<UIRect>();
    }

    static LevelTile AddTile(SceneObject grid, TrafficJamGame game, PuzzleLevel level, int index)
    {
        var face = grid.AddImage($"Level {index + 1}", Anchor.TopLeft, new Vector2(TileSize), BandColours[(int)level.Band]);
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

    static UIImage[] StarRow(SceneObject parent, string name, float size, Anchor anchor, Vector2 position)
    {
        var row = parent.AddArea(name).Placed(anchor, position, new Vector2(3 * size + 2 * size / 4, size));
        return Enumerable.Range(0, PuzzleStars.Most).Select(i =>
        {
            var star = row.AddImage($"Star {i + 1}", Anchor.Left, new Vector2(size), LevelTile.StarMissing,
                new Vector2(i * size * 1.25f, 0), Pictures.Get(PictureId.Star));
            star.RaycastTarget = false;
            return star;
        }).ToArray();
    }
}
