using Curbline.Engine.Core;
using Curbline.Engine.UI;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Driving.Hud;

/// <summary>Holds an on-screen pedal or steering button down for as long as the pointer presses its widget.</summary>
public sealed class HoldToDrive : Behaviour, IPointerPress, IPointerRelease
{
    public DrivingControl? control;

    public void OnPointerPress(PointerEvent e) => control?.PointerDown();

    public void OnPointerRelease(PointerEvent e) => control?.PointerUp();

    protected override void OnDisabled() => control?.PointerUp();
}
