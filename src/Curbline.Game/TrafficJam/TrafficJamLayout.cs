using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.UI;

namespace Curbline.Game.TrafficJam;

/// <summary>
/// Keeps the board clear of the interface: the board is framed in the screen between the top bar and the controls
/// below it, inside the safe margin at the sides.
/// </summary>
public sealed class TrafficJamLayout : Behaviour
{
    public TrafficJamBoardView? view;
    public Canvas? canvas;
    /// <summary>Reference pixels the interface takes above and below the board.</summary>
    public float topBand, bottomBand;

    protected override void OnStarted() => Apply();

    protected override void OnFrame() => Apply();

    void Apply()
    {
        if (view == null || canvas == null) return;
        var screen = World.Input.ScreenSize;
        if (screen.X < 1 || screen.Y < 1) return;
        var reference = screen / canvas.Scale;
        view.BoardArea = new ScreenArea(
            new Vector2(UIStyle.SafeMargin / reference.X, bottomBand / reference.Y),
            new Vector2(1 - UIStyle.SafeMargin / reference.X, 1 - topBand / reference.Y));
    }
}
