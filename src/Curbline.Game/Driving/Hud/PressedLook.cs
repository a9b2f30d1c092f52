using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.UI;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Driving.Hud;

/// <summary>
/// A held driving button (pedal or steering arrow) lights and sinks a little while the player asks for it, by touch,
/// key or pad, and while the race holds the throttle down for them.
/// </summary>
public sealed class PressedLook : Behaviour
{
    /// <summary>A deep amber, solid enough that the label stays readable over a bright sky or road.</summary>
    public static readonly Color PressedFace = Color.FromHex("#5C3F0C", alpha: 0.94f);
    static readonly Color RestingFace = UIStyle.Panel;
    const float PressedScale = 0.94f;
    const float PressedEdgeWidth = 3f;

    UIImage? face;
    DrivingControl? control;
    PlayerCarInput? input;
    bool shown;

    public bool ShowsPressed => shown;

    protected override void OnCreated()
    {
        face = Object.Get<UIImage>();
        control = Object.Get<DrivingControl>();
        input = PlayerCarInput.Of(World);
    }

    protected override void OnFrame()
    {
        if (face == null || control == null || input == null) return;
        bool pressed = input.Holds(control.Role);
        if (pressed == shown) return;
        shown = pressed;
        face.Color = pressed ? PressedFace : RestingFace;
        face.EdgeColor = UIStyle.Primary;
        face.EdgeWidth = pressed ? PressedEdgeWidth : 0f;
        Transform.LocalScale = pressed ? new Vector3(PressedScale, PressedScale, 1f) : Vector3.One;
    }
}
