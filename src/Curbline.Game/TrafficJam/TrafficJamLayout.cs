using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.UI;

namespace Curbline.Game.TrafficJam;

/// <summary>
/// The puzzle's parts that follow the window's shape beyond where its panels sit: the board is framed in the
/// screen the interface leaves free (between the top bar and the controls in a tall window, right of the column in
/// a wide one), and the level picker's tiles run in five columns or eight and shrink until the grid fits.
/// </summary>
public sealed class TrafficJamLayout : Behaviour
{
    const int TallColumns = 5, WideColumns = 8;
    /// <summary>Reference pixels the picker keeps above the grid (title, subtitle) and below it (its buttons), margins included.</summary>
    const float PickerTop = 256, PickerBottom = 192;

    public TrafficJamBoardView? view;
    /// <summary>Moves the panels and says which shape the window has; it runs first, on the same canvas.</summary>
    public OrientationLayout? shape;
    /// <summary>Reference pixels the interface takes: above and below the board in a tall window, left of it in a wide one.</summary>
    public float tallTop, tallBottom, wideLeft;
    public UIRect? levelGrid;
    public UIRect[] levelTiles = [];
    public float tileSize, tileGap;

    protected override void OnStarted() => Apply();

    protected override void OnFrame() => Apply();

    void Apply()
    {
        var canvas = Object.Get<Canvas>();
        var screen = World.Input.ScreenSize;
        if (canvas == null || shape == null || screen.X < 1 || screen.Y < 1) return;
        var reference = screen / canvas.Scale;
        bool tall = shape.IsPortrait;
        if (view != null) view.BoardArea = BoardArea(reference, tall);
        PlaceTiles(reference, tall ? TallColumns : WideColumns);
    }

    ScreenArea BoardArea(Vector2 reference, bool tall)
    {
        float margin = UIStyle.SafeMargin;
        return tall
            ? new ScreenArea(new Vector2(margin, tallBottom) / reference, Vector2.One - new Vector2(margin, tallTop) / reference)
            : new ScreenArea(new Vector2(wideLeft, margin) / reference, Vector2.One - new Vector2(margin) / reference);
    }

    void PlaceTiles(Vector2 reference, int columns)
    {
        if (levelGrid == null || levelTiles.Length == 0) return;
        int rows = (levelTiles.Length + columns - 1) / columns;
        float step = tileSize + tileGap;
        var grid = new Vector2(columns * step - tileGap, rows * step - tileGap);
        var room = new Vector2(reference.X - 4 * UIStyle.SafeMargin, reference.Y - PickerTop - PickerBottom);
        float scale = MathF.Min(1f, MathF.Min(room.X / grid.X, room.Y / grid.Y));
        levelGrid.SizeDelta = grid;
        levelGrid.Transform.LocalScale = new Vector3(scale, scale, 1);
        for (int i = 0; i < levelTiles.Length; i++)
            levelTiles[i].AnchoredPosition = new Vector2(i % columns * step, -(i / columns) * step);
    }
}
