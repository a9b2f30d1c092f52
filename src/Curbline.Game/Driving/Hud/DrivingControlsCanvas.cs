/*
 * Builds the on-screen driving controls in code and returns the three objects that DrivingHud
 * hands to the level manager. Build makes the canvas with its entrance animation, then the held
 * buttons and the wheel, and last gives both steering choices to one SteeringLayout. HoldButton
 * makes each button the same way, and the DrivingControlRole passed to it tells its DrivingControl
 * which input it stands for.
 */
using System.Numerics;
using Curbline.Engine.Animation;
using Curbline.Engine.Core;
using Curbline.Engine.Scenes;
using Curbline.Engine.UI;
using Curbline.Game.Content.Pictures;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Driving.Hud;

/// <summary>The vehicle controls' canvas: steering buttons bottom left, pedals bottom right, the steering-mode wheel; it slides in when shown.</summary>
public sealed record DrivingControlsCanvas(SceneObject Canvas, SceneObject ControlBtns, SceneObject SteeringWheel)
{
    public const string SlideInState = "ControlsIn";
    const float Pad = UIStyle.SafeMargin;
    const float PedalSize = 176;
    const float WheelSize = 320;

    public static DrivingControlsCanvas Build(Scene scene)
    {
        var canvas = scene.AddCanvas("VKD Canvas", sortOrder: 1);
        var group = canvas.Add<CanvasGroup>();
        canvas.Add<Animator>(a =>
        {
            // The entrance is a fade: the clip takes the whole group's alpha from 0 to 1 in 0.35
            // seconds, and no position changes.
            a.AddState(AnimationClip.Build(SlideInState, 0.35f).Float(v => group.Alpha = v, 0f, 1f, Ease.OutCubic));
            a.DefaultState = SlideInState;
        });
        var controls = canvas.AddArea("Control Buttons");
        var left = HoldButton(controls, "Steer Left", PictureId.ArrowLeft, DrivingControlRole.SteerLeft, Anchor.BottomLeft, new Vector2(Pad, Pad));
        // One button width plus a gap of 24 puts this 200 units right of Steer Left; Brake mirrors
        // the sum from the right edge.
        var right = HoldButton(controls, "Steer Right", PictureId.ArrowRight, DrivingControlRole.SteerRight, Anchor.BottomLeft, new Vector2(Pad + PedalSize + 24, Pad));
        HoldButton(controls, "Brake", PictureId.BrakePedal, DrivingControlRole.Brake, Anchor.BottomRight, new Vector2(-Pad - PedalSize - 24, Pad), "BRAKE");
        HoldButton(controls, "Gas", PictureId.GasPedal, DrivingControlRole.Gas, Anchor.BottomRight, new Vector2(-Pad, Pad), "GAS");

        // The wheel shares its corner with the steering buttons, so the two would overlap if shown
        // together.
        var wheel = canvas.AddImage("Steering Wheel", Anchor.BottomLeft, new Vector2(WheelSize), position: new Vector2(Pad, Pad),
            picture: Pictures.Get(PictureId.SteeringWheel, 256));
        wheel.Object.Add<SteeringWheelControl>();
        canvas.Add<SteeringLayout>(l =>
        {
            l.steerButtons = [left, right];
            l.wheel = wheel.Object;
            l.controls = controls;
        });
        // Hidden only once everything is attached; whoever holds the returned canvas must activate
        // it.
        canvas.SetActive(false);
        return new DrivingControlsCanvas(canvas, controls, wheel.Object);
    }

    /// <summary>A held button; a pedal also says what it is, so its picture need not carry the meaning alone.</summary>
    static SceneObject HoldButton(SceneObject parent, string name, PictureId icon, DrivingControlRole role, Anchor anchor, Vector2 position,
        string? label = null)
    {
        var face = parent.AddImage(name, anchor, new Vector2(PedalSize), UIStyle.Panel, position);
        face.CornerRadius = 24;
        var picture = face.Object.AddImage("Icon", Anchor.Stretch, new Vector2(-48), picture: Pictures.Get(icon));
        // Presses must land on the face, which carries the DrivingControl, so the icon and label
        // let them through.
        picture.RaycastTarget = false;
        if (label != null)
        {
            // The icon shrinks to make room: it ends 120 units down the 176-unit face, and the
            // label starts at 130.
            picture.Object.Placed(Anchor.Top, new Vector2(0, -16), new Vector2(104));
            face.Object.AddText("Label", label, Anchor.Bottom, new Vector2(PedalSize, 36), UIStyle.SmallText, UIStyle.TextSecondary,
                new Vector2(0, 10), bold: true).RaycastTarget = false;
        }
        face.Object.Add<DrivingControl>(c => c.Role = role);
        face.Object.Add<PressedLook>();
        return face.Object;
    }
}
