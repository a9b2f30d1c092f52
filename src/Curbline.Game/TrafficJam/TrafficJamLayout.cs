using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.UI;

namespace Curbline.Game.TrafficJam;

/// <summary>
/// The puzzle's parts that follow the window's shape beyond where its panels sit: the board is framed in the
/// screen the interface leaves free (between the top bar and the controls in a tall window, right of the column in
/// a wide one), the top bar's Home and Levels flank its texts in a tall window and stand above them in a wide one, and
/// the level picker's tiles run in five columns or eight and shrink until they fit the room the picker gives them.
/// </summary>
public sealed class TrafficJamLayout : Behaviour
{
    const int TallColumns = 5, WideColumns = 8;

    public TrafficJamBoardView? view;
    /// <summary>Moves the panels and says which shape the window has; it runs first, on the same canvas.</summary>
    public OrientationLayout? shape;
    /// <summary>The interface round the board: the bar above it and the controls below in a tall window, the column left of it in a wide one.</summary>
    public UIRect? topBar, controls;
    /// <summary>The bar's row of Home and Levels: over the bar in a tall window, in its column in a wide one.</summary>
    public UILayoutItem? barEnds;
    /// <summary>Reference pixels kept clear between the interface and the board.</summary>
    public float gap;
    public UIGrid? levelGrid;
    public UIRect? levelGridRoom;

    protected override void OnStarted() => Apply();

    protected override void OnFrame() => Apply();

    void Apply()
    {
        var canvas = Object.Get<Canvas>();
        var screen = World.Input.ScreenSize;
        if (canvas == null || shape == null || screen.X < 1 || screen.Y < 1) return;
        bool tall = shape.IsPortrait;
        if (barEnds != null) barEnds.OutsideLayout = tall;
        if (levelGrid != null) levelGrid.Columns = tall ? TallColumns : WideColumns;
        if (view != null && topBar != null && controls != null) view.BoardArea = BoardArea(screen, canvas.Scale, tall);
        FitTiles(canvas.Scale);
    }

    /// <summary>The free screen as fractions of it, from the bottom-left; screen rectangles count up from the bottom.</summary>
    ScreenArea BoardArea(Vector2 screen, float scale, bool tall)
    {
        float margin = UIStyle.SafeMargin * scale, clear = gap * scale;
        var bar = topBar!.ScreenRect;
        return tall
            ? new ScreenArea(new Vector2(margin, controls!.ScreenRect.Max.Y + clear) / screen, new Vector2(screen.X - margin, bar.Y - clear) / screen)
            : new ScreenArea(new Vector2(bar.Max.X + margin, margin) / screen, (screen - new Vector2(margin)) / screen);
    }

    void FitTiles(float scale)
    {
        if (levelGrid == null || levelGridRoom == null) return;
        var room = levelGridRoom.ScreenRect.Size / scale;
        var grid = levelGrid.Object.Require<UIRect>().SizeDelta;
        if (grid.X <= 0 || grid.Y <= 0) return;
        float fit = MathF.Min(1f, MathF.Min(room.X / grid.X, room.Y / grid.Y));
        levelGrid.Transform.LocalScale = new Vector3(fit, fit, 1);
    }
}
