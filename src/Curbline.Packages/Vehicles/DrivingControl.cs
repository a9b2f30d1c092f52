using Curbline.Engine.Core;

namespace Curbline.Packages.Vehicles;

/// <summary>
/// An on-screen pedal or button for the player's car. <see cref="Pressed"/> is what the car reads: a finger
/// sets and clears it, and code may force it as if the control were held or released. Hidden controls keep
/// counting, so a forced pedal drives on while its picture is off screen.
/// </summary>
public sealed class DrivingControl : Behaviour
{
    public DrivingControlRole Role { get; set; }
    public bool Pressed { get; set; }

    public void PointerDown() => Pressed = true;
    public void PointerUp() => Pressed = false;

    protected override void OnCreated() => PlayerCarInput.Of(World).Register(this);
    protected override void OnDestroyed() => PlayerCarInput.Of(World).Unregister(this);
}
