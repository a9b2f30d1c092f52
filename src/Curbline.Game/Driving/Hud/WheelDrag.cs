using Curbline.Engine.Core;
using Curbline.Engine.UI;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Driving.Hud;

/// <summary>Turns the on-screen steering wheel with the pointer that grabbed it, about the wheel's centre on screen.</summary>
public sealed class WheelDrag : Behaviour, IPointerPress, IPointerRelease, IDragMove
{
    public SteeringWheelControl? wheel;

    public void OnPointerPress(PointerEvent e)
    {
        if (wheel == null || Object.Get<UIRect>() is not { } rect) return;
        wheel.Centre = rect.ScreenRect.Centre;
        wheel.PointerDown(e.Position);
    }

    public void OnDragMove(PointerEvent e) => wheel?.PointerMoved(e.Position);

    public void OnPointerRelease(PointerEvent e) => wheel?.PointerUp();
}
