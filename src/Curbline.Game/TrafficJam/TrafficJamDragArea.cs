using Curbline.Engine.Core;
using Curbline.Engine.UI;

namespace Curbline.Game.TrafficJam;

/// <summary>The screen behind the controls: a press picks the car under it, dragging slides it, letting go drops it on a cell.</summary>
public sealed class TrafficJamDragArea : Behaviour, IPointerPress, IDragMove, IPointerRelease
{
    public TrafficJamGame? game;

    public void OnPointerPress(PointerEvent e) => game?.PressAt(e.Position);
    public void OnDragMove(PointerEvent e) => game?.DragTo(e.Position);
    public void OnPointerRelease(PointerEvent e) => game?.Release();
}
