using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Engine.Rendering;
using Curbline.Engine.Scenes;
using Curbline.Engine.UI;

namespace Curbline.Game.Replays;

/// <summary>
/// The replay bar along the bottom of a level being watched again, with the replay's own camera and the cover shown
/// while a jump back runs the level on. Every control is a button of one focus scope, so arrows, Tab, Enter and the
/// gamepad reach them as in any panel; each has a key of its own too, and Esc leaves the replay.
/// </summary>
public static class ReplayBar
{
    // The row fits a tall window; its buttons are too narrow for a key cap over the corner, so the caps stand on their top edges.
    const float Gap = 24, NarrowButton = 130, PlayButton = 170, SpeedButton = 84, CameraButton = 170, TimeWidth = 240, StatusHeight = 48;
    const float ControlHeight = UIStyle.SecondaryButtonHeight;
    static readonly Padding BarPadding = Padding.All(16);

    public static ReplayDirector Build(Scene scene, SceneObject manager)
    {
        var director = manager.Add<ReplayDirector>();
        var rig = scene.CreateObject("Replay Cameras").Add<ReplayCameras>();
        rig.Object.AddChild("Replay Camera").With<Camera>(c => c.Depth = 5f).SetActive(false);
        director.cameras = rig;

        var canvas = scene.AddCanvas("Replay Canvas", sortOrder: 8);
        // Two rows, so the bar fits a tall window's width as well as a wide one's.
        var bar = canvas.AddPanel("Replay Bar", Anchor.Bottom, Vector2.Zero, position: new Vector2(0, UIStyle.SafeMargin))
            .ArrangeAsColumn(spacing: Gap + UIStyle.KeyCapHeight, padding: BarPadding, autoSize: LayoutAxes.Both);
        var status = bar.AddRow("Status", Gap);
        status.AddText("Title", "Replay", new Vector2(160, StatusHeight), UIStyle.ButtonText, UIStyle.Primary, bold: true);
        director.timeText = status.AddText("Time", "", new Vector2(TimeWidth, StatusHeight), UIStyle.BodyText, UIStyle.TextSecondary);
        var controls = bar.AddRow("Controls", Gap);
        controls.AddButton("Back", "-5 s", director.JumpBack, ButtonKind.Secondary, NarrowButton, ControlHeight)
            .WithShortcut(Key.Backspace, "Bksp", GamepadButton.LeftBumper, capAbove: true);
        var play = controls.AddButton("Play", "Pause", director.TogglePause, width: PlayButton, height: ControlHeight).WithShortcut(Key.Space, "Space", GamepadButton.Y, capAbove: true);
        director.playLabel = play.Object.Find("Label")?.Get<UIText>();
        controls.AddButton("Slower", "-", director.Slower, ButtonKind.Secondary, SpeedButton, ControlHeight).WithShortcut(Key.Digit1, "1", capAbove: true);
        director.speedText = controls.AddText("Speed", "", new Vector2(SpeedButton, ControlHeight), UIStyle.ButtonText, bold: true);
        controls.AddButton("Faster", "+", director.Faster, ButtonKind.Secondary, SpeedButton, ControlHeight).WithShortcut(Key.Digit2, "2", capAbove: true);
        controls.AddButton("Camera", "Camera", director.NextCamera, ButtonKind.Secondary, CameraButton, ControlHeight).WithShortcut(Key.C, "C", capAbove: true);
        var exit = controls.AddButton("Exit", "Exit", director.Exit, ButtonKind.Secondary, NarrowButton, ControlHeight);
        bar.AddFocusScope(play, exit);
        bar.SetActive(false);
        director.bar = bar;

        var cover = canvas.AddImage("Rewind Cover", Anchor.Stretch, Vector2.Zero, UIStyle.Panel.WithAlpha(1f)).Object;
        cover.AddText("Text", "Rewinding...", Anchor.Centre, new Vector2(600, 96), UIStyle.HeadingText, bold: true);
        cover.SetActive(false);
        director.rewindCover = cover;
        return director;
    }
}
