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
/// The puzzle's interface on a portrait canvas: the drag area over the board, the top bar (home, level, moves and
/// par, best stars, level picker), the move controls and hint line below the board, the complete panel and the picker.
/// </summary>
static class TrafficJamPanels
{
    const float TileSize = 168, TileGap = 24;
    const int TileColumns = 5;
    const float TopBarHeight = 232, HintLineHeight = 48;
    /// <summary>Where the interface ends above and below the board, in reference pixels from the screen's edge.</summary>
    const float TopBarBottom = UIStyle.SafeMargin + TopBarHeight;
    const float ControlsTop = UIStyle.SafeMargin + UIStyle.SecondaryButtonHeight + 40 + HintLineHeight;
    static readonly Color[] BandColours = [UIStyle.Success, UIStyle.Secondary, Palette.PaintOrange, UIStyle.Danger];

    public static void Add(Scene scene, TrafficJamGame game)
    {
        var canvas = scene.AddCanvas("Canvas", referenceResolution: Canvas.Portrait);
        canvas.Add<TrafficJamLayout>(l =>
        {
            l.view = game.view;
            l.canvas = canvas.Get<Canvas>();
            l.topBand = TopBarBottom + 16;
            l.bottomBand = ControlsTop + 16;
        });
        canvas.AddImage("Board Area", Anchor.Stretch, Vector2.Zero, Color.Clear).Object.With<TrafficJamDragArea>(a => a.game = game);
        AddTopBar(canvas, game);
        AddControls(canvas, game);
        AddCompletePanel(canvas, game);
        AddLevelPicker(canvas, game);
    }

    static void AddTopBar(SceneObject canvas, TrafficJamGame game)
    {
        var bar = canvas.AddPanel("Top Bar", Anchor.StretchTop, new Vector2(-2 * UIStyle.SafeMargin, TopBarHeight), position: new Vector2(0, -UIStyle.SafeMargin));
        bar.AddIconButton("Home", Pictures.Get(PictureId.Home), game.Home, Anchor.Left, new Vector2(24, 0));
        bar.AddButton("Levels", "Levels", game.ShowLevels, Anchor.Right, new Vector2(-24, 0), ButtonKind.Secondary, width: 208)
            .WithShortcut(Key.Escape, "Esc", GamepadButton.B);
        game.levelTitle = bar.AddText("Level", "", Anchor.Top, new Vector2(560, 64), UIStyle.HeadingText, position: new Vector2(0, -28), bold: true);
        game.movesText = bar.AddText("Moves", "", Anchor.Centre, new Vector2(560, 48), UIStyle.BodyText, UIStyle.TextSecondary, new Vector2(0, -6));
        game.bestStars = StarRow(bar, "Best", 40, Anchor.Bottom, new Vector2(0, 24));
    }

    static void AddControls(SceneObject canvas, TrafficJamGame game)
    {
        game.hintText = canvas.AddText("Hint Line", "", Anchor.Bottom, new Vector2(984, HintLineHeight), UIStyle.BodyText,
            position: new Vector2(0, UIStyle.SafeMargin + UIStyle.SecondaryButtonHeight + 40));
        canvas.AddText("Keys", "Tab picks a car  ·  arrows slide it", Anchor.Bottom, new Vector2(984, 40), UIStyle.SmallText, UIStyle.TextSecondary,
            new Vector2(0, UIStyle.SafeMargin + UIStyle.SecondaryButtonHeight + 8));
        float width = 300, step = width + 24;
        canvas.AddButton("Undo", "Undo", game.Undo, Anchor.Bottom, new Vector2(-step, UIStyle.SafeMargin), ButtonKind.Secondary, width)
            .WithShortcut(Key.Z, "Z", GamepadButton.X);
        canvas.AddButton("Restart", "Restart", game.Replay, Anchor.Bottom, new Vector2(0, UIStyle.SafeMargin), ButtonKind.Secondary, width)
            .WithShortcut(Key.R, "R", GamepadButton.Back);
        canvas.AddButton("Hint", "Hint", game.Hint, Anchor.Bottom, new Vector2(step, UIStyle.SafeMargin), ButtonKind.Secondary, width)
            .WithShortcut(Key.H, "H", GamepadButton.Y);
    }

    static void AddCompletePanel(SceneObject canvas, TrafficJamGame game)
    {
        var panel = canvas.AddPanel("Complete Panel", Anchor.Centre, new Vector2(920, 860));
        panel.AddText("Title", "Car park cleared!", Anchor.Top, new Vector2(840, 96), UIStyle.TitleText, position: new Vector2(0, -56), bold: true);
        game.completeStars = StarRow(panel, "Stars", 150, Anchor.Top, new Vector2(0, -180));
        game.completeText = panel.AddText("Result", "", Anchor.Centre, new Vector2(840, 56), UIStyle.HeadingText, UIStyle.TextSecondary, new Vector2(0, -40));
        game.nextButton = panel.AddButton("Next", "Next level", game.Next, Anchor.Bottom, new Vector2(0, 200), width: 600);
        panel.AddButton("Replay", "Replay", game.Replay, Anchor.Bottom, new Vector2(-156, 72), ButtonKind.Secondary, 288);
        panel.AddButton("Home", "Home", game.Home, Anchor.Bottom, new Vector2(156, 72), ButtonKind.Secondary, 288);
        panel.AddFocusScope(primary: game.nextButton).OnBack.Configure(game.ShowLevels);
        game.completePanel = panel.Inactive();
    }

    static void AddLevelPicker(SceneObject canvas, TrafficJamGame game)
    {
        var picker = canvas.AddPanel("Level Picker", Anchor.Stretch, new Vector2(-2 * UIStyle.SafeMargin));
        picker.AddText("Title", "Traffic jam", Anchor.Top, new Vector2(900, 96), UIStyle.TitleText, position: new Vector2(0, -40), bold: true);
        picker.AddText("Subtitle", "Slide the cars and trucks until the red car can drive out", Anchor.Top, new Vector2(940, 48),
            UIStyle.SmallText, UIStyle.TextSecondary, new Vector2(0, -136));

        var grid = picker.AddArea("Grid").Placed(Anchor.Top, new Vector2(0, -208),
            new Vector2(TileColumns * TileSize + (TileColumns - 1) * TileGap, 8 * TileSize + 7 * TileGap));
        game.levelTiles = PuzzleLevels.All.Select((level, i) => AddTile(grid, game, level, i)).ToArray();

        var back = picker.AddButton("Back", "Back", game.CloseLevels, Anchor.BottomLeft, new Vector2(48, 48), ButtonKind.Secondary, 300)
            .WithShortcut(Key.Escape, "Esc", GamepadButton.B);
        picker.AddButton("Home", "Home", game.Home, Anchor.BottomRight, new Vector2(-48, 48), ButtonKind.Secondary, 300);
        game.levelPickerScope = picker.AddFocusScope(back: back);
        game.levelPicker = picker.Inactive();
    }

    static LevelTile AddTile(SceneObject grid, TrafficJamGame game, PuzzleLevel level, int index)
    {
        int row = index / TileColumns, column = index % TileColumns;
        var face = grid.AddImage($"Level {index + 1}", Anchor.TopLeft, new Vector2(TileSize), BandColours[(int)level.Band],
            new Vector2(column * (TileSize + TileGap), -row * (TileSize + TileGap)));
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
