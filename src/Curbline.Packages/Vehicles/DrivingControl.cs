using Curbline.Engine.Core;
using Curbline.Engine.UI;

namespace Curbline.Packages.Vehicles;

/// <summary>
/// An on-screen pedal or button for the player's car. <see cref="Pressed"/> is what the car reads: a finger
/// sets and clears it, and code may force it as if the control were held or released. Hidden controls keep
/// counting, so a forced pedal drives on while its picture is off screen. Put it on a UI graphic to take the pointer.
/// </summary>
public sealed class DrivingControl : Behaviour, IPointerPress, IPointerRelease
{
    public DrivingControlRole Role { get; set; }
    public bool Pressed { get; set; }

    public void OnPointerPress(PointerEvent e) => Pressed = true;
    public void OnPointerRelease(PointerEvent e) => Pressed = false;

    protected override void OnCreated() => PlayerCarInput.Of(World).Register(this);
    protected override void OnDestroyed() => PlayerCarInput.Of(World).Unregister(this);
}
