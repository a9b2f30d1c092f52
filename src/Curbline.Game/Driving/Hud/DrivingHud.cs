using System.Numerics;
using Curbline.Engine.Animation;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Engine.Maths;
using Curbline.Engine.Scenes;
using Curbline.Engine.UI;
using Curbline.Game.Content.Pictures;
using Curbline.Game.Core;
using Curbline.Game.Decor;

namespace Curbline.Game.Driving.Hud;

/// <summary>
/// Builds the HUD both driving scenes share and hands every piece to the level manager: health top left, pause top
/// right, rule picture and messages top centre, the button column on the right, speedometer bottom centre, the
/// start button, the gear lever of parking levels, and the panels over it all.
/// </summary>
public static class DrivingHud
{
    const float Pad = UIStyle.SafeMargin;
    const float Icon = UIStyle.IconButtonSize;
    const float ColumnGap = 24;
    const float ColumnStep = Icon + ColumnGap;
    /// <summary>Pause, camera, control type, engine, horn and seat belt, top to bottom.</summary>
    const int ColumnButtons = 6;
    public const float MessageSeconds = 2.5f;
    /// <summary>Small enough for the longest lesson title to fit the card.</summary>
    const float BriefTitleText = 40;
    const float BriefText = 26;
    const float BriefWidth = 1040;
    static readonly Vector2 BriefLineSize = new(1000, 60);
    static readonly Vector2 BriefWideAt = new(0, 230);
    static readonly Vector2 StartAt = new(0, 260);
    /// <summary>Narrow enough to fit between the steering buttons and the pedals in a portrait window (1080 reference wide).</summary>
    static readonly Vector2 SpeedometerSize = new(200, 140);
    public const string StartButton = "Start";

    public static void Build(Scene scene, GameManager gm)
    {
        var canvas = scene.AddCanvas("Game Canvas");
        gm.gameCanvas = canvas;
        var corner = canvas.AddColumn("Top Left", spacing: 16, anchor: Anchor.TopLeft, position: new Vector2(Pad, -Pad));
        corner.Require<UIStack>().Across = LayoutAlign.Start;
        BuildHealth(corner, gm);
        BuildMessages(canvas, gm);
        // Before the button column, so where a narrow window brings them together the buttons draw over the card.
        var brief = BuildBrief(canvas, gm);
        var column = BuildButtonColumn(canvas, gm);
        BuildSpeedometer(canvas, gm);
        var lever = gm.isParkingMode ? BuildGearLever(canvas) : null;

        var start = canvas.AddButton(StartButton, "Start", () => { }, Anchor.Bottom, StartAt)
            .WithShortcut(Key.Enter, "Enter", GamepadButton.A);
        start.OnClick.Configure(() =>
        {
            gm.StartEngine();
            start.Object.SetActive(false);
            brief.SetActive(false);
        });
        start.Object.SetActive(false);
        gm.stufToActiveAfterTutorial.Add(start.Object);
        gm.stufToActiveAfterTutorial.Add(brief);

        var group = column.Add<CanvasGroup>();
        canvas.Add<Animator>(a => a.AddState(AnimationClip.Build(GameManager.GameCanvasStartState, 0.5f)
            .Float(v => group.Alpha = v, 0.35f, 1f, Ease.OutCubic)));

        var controls = DrivingControlsCanvas.Build(scene);
        gm.vkdCanvas = controls.Canvas;
        gm.controlBtns = controls.ControlBtns;
        gm.steeringWheel = controls.SteeringWheel;
        // The wheel's place in steering levels: bottom left, where the steering buttons are in other levels, so it
        // stays clear of the speedometer and the pedals in every window shape.
        gm.steeringWheelRightPos = controls.Canvas.AddArea("Steering Wheel Right Pos").Placed(Anchor.BottomLeft, Vector2.Zero, new Vector2(320));

        HudPanels.Build(scene, gm, lever == null ? [column, controls.ControlBtns] : [column, lever, controls.ControlBtns]);
        var fps = BuildFrameRate(corner);
        canvas.Add<FrameRateKey>(k => k.frameRate = fps);
    }

    /// <summary>
    /// The level's card over the start button: its title and what to do, until the player starts. A wide window has it
    /// above the car; a tall one, where the button column reaches the middle, just above the start button.
    /// </summary>
    static SceneObject BuildBrief(SceneObject canvas, GameManager gm)
    {
        var card = canvas.AddPanel("Level Brief", Anchor.Centre, new Vector2(BriefWidth, 0), position: BriefWideAt)
            .ArrangeAsColumn(spacing: 4, new Padding(0, 20, 0, 24));
        card.Add<OrientationLayout>().places.Add(new OrientationLayout.Place(card.Get<UIRect>()!, Anchor.Centre, BriefWideAt,
            Anchor.Bottom, new Vector2(0, StartAt.Y + UIStyle.PrimaryButtonHeight + 40)));
        card.Get<UIImage>()!.RaycastTarget = false;
        gm.levelBriefTitle = card.AddText("Title", "", BriefLineSize, BriefTitleText, UIStyle.Primary, bold: true);
        gm.levelBriefObjective = card.AddText("Objective", "", BriefLineSize, BriefText, UIStyle.Text);
        gm.levelBriefCard = card;
        return card.Inactive();
    }

    /// <summary>A small frame-rate readout under the health box, hidden until F3 shows it.</summary>
    static SceneObject BuildFrameRate(SceneObject corner)
    {
        var box = corner.AddPanel("Fps", Anchor.Centre, new Vector2(160, 48));
        var text = box.AddText("Text", "", Anchor.Stretch, Vector2.Zero, UIStyle.SmallText, bold: true);
        box.Add<FpsChecker>(f => f.fpsText = text);
        return box.Inactive();
    }

    static void BuildHealth(SceneObject corner, GameManager gm)
    {
        var box = corner.AddPanel("Health", Anchor.Centre, new Vector2(440, 0)).ArrangeAsColumn(spacing: 12, new Padding(0, 8, 0, 16));
        gm.healthText = box.AddText("Health Text", GameManager.HealthText(100f), new Vector2(400, 44), UIStyle.BodyText,
            bold: true, alignment: HorizontalAlignment.Left);
        // Full health is a fill of 0.9, which must read as a full bar.
        gm.vehicleHealthBar = box.AddFillBar("Health Track", "Health Bar", Anchor.Centre, new Vector2(400, 24), UIStyle.Success,
            fill: HealthSteps.FullBar, fullAt: HealthSteps.FullBar);
        // Parking levels have no health to lose.
        box.SetActive(!gm.isParkingMode);
    }

    static void BuildMessages(SceneObject canvas, GameManager gm)
    {
        var rule = canvas.AddImage("Rule Image", Anchor.Top, new Vector2(160), position: new Vector2(0, -Pad));
        rule.PreserveAspect = true;
        rule.Object.SetActive(false);
        gm.ruleImgContainer = rule.Object;
        gm.signFollowedText = MessageBox(canvas, "Sign Followed", UIStyle.Success, -224);
        gm.signNotFollowedText = MessageBox(canvas, "Sign Not Followed", UIStyle.Danger, -320);

        var warning = canvas.AddArea("Parking Direction Warning");
        var box = warning.AddPanel("Box", Anchor.Top, new Vector2(760, 88), position: new Vector2(0, -Pad - 96));
        box.Get<UIImage>()!.Color = UIStyle.Danger.WithAlpha(0.92f);
        box.AddText("Text", "", Anchor.Stretch, Vector2.Zero, UIStyle.BodyText, bold: true);
        warning.Add<DestroyGO>(d => { d.deactiveInstead = true; d.delay = MessageSeconds; });
        warning.SetActive(false);
        gm.parkingDirectionWarning = warning;

        var help = canvas.AddPanel("Cam 360 Help", Anchor.Centre, new Vector2(560, 96), position: new Vector2(0, 180));
        help.AddText("Text", "Drag to look around the car", Anchor.Stretch, Vector2.Zero, UIStyle.BodyText);
        help.Add<scale_animation>(s => s.animate_scale = true);
        help.Add<DestroyGO>(d => { d.deactiveInstead = true; d.delay = 3f; });
        help.SetActive(false);
        gm.cam360Ins = help;
    }

    static UIText MessageBox(SceneObject canvas, string name, Color colour, float y)
    {
        var box = canvas.AddPanel(name, Anchor.Top, new Vector2(760, 80), position: new Vector2(0, y));
        box.Get<UIImage>()!.Color = colour.WithAlpha(0.92f);
        var text = box.AddText("Text", "", Anchor.Stretch, Vector2.Zero, UIStyle.BodyText, bold: true);
        box.Add<DestroyGO>(d => { d.deactiveInstead = true; d.delay = MessageSeconds; });
        box.SetActive(false);
        return text;
    }

    static SceneObject BuildButtonColumn(SceneObject canvas, GameManager gm)
    {
        // Pause stays when the rest of the column fades in or gives way to a panel.
        var edge = canvas.AddColumn("Top Right", ColumnGap, anchor: Anchor.TopRight, position: new Vector2(-Pad, -Pad));
        edge.AddIconButton("Pause", Pictures.Get(PictureId.Pause), () => gm.BtnClick("Pause"))
            .WithShortcut(Key.Escape, "Esc", GamepadButton.Start).Object.Add<PauseWhenAway>();
        var column = edge.AddColumn("Buttons", ColumnGap);

        gm.camBtn = TwoFaceButton(column, "Camera", () => gm.ChangeCam(true),
            Face("Orbit Icon", PictureId.Camera, UIStyle.Secondary, visible: false), Face("View Icon", PictureId.Camera, UIStyle.Panel, visible: true));
        gm.camBtn.Require<UIButton>().WithShortcut(Key.C, "C", GamepadButton.Y);
        gm.controlChangeBtn = TwoFaceButton(column, "Control Type", gm.ChangeControl,
            Face("Buttons Icon", PictureId.ArrowUp, UIStyle.Panel, visible: true, "Buttons"),
            Face("Wheel Icon", PictureId.SteeringWheel, UIStyle.Panel, visible: false, "Wheel"),
            Face("Tilt Icon", PictureId.ArrowRight, UIStyle.Panel, visible: false, "Tilt"));
        gm.startStopEngineBtn = TwoFaceButton(column, "Engine", gm.EngineStartStopBtn,
            Face("Engine On", PictureId.EngineButton, UIStyle.Success, visible: true), Face("Engine Off", PictureId.EngineButton, UIStyle.Danger, visible: false));
        gm.startStopEngineBtn.Require<UIButton>().WithShortcut(Key.E, "E");
        column.AddIconButton("Horn", Pictures.Get(PictureId.Horn), gm.PlayHorn).WithShortcut(Key.H, "H");
        var inside = column.AddColumn("Inside Control Buttons");
        gm.seatBeltOnOffBtn = TwoFaceButton(inside, "Seat Belt", () => gm.BtnClick("SeatBelt"),
            Face("Belt Icon", PictureId.SeatBelt, UIStyle.Panel, visible: true), Face("Fastened", PictureId.Tick, UIStyle.Success.WithAlpha(0.6f), visible: false));
        gm.insideControlBtns = inside;
        return column;
    }

    /// <summary>A face of a round button; a <paramref name="Label"/> names a state the icon alone would not (the control type).</summary>
    sealed record FaceSpec(string Name, PictureId Icon, Color Colour, bool Visible, string? Label);

    static FaceSpec Face(string name, PictureId icon, Color colour, bool visible, string? label = null) => new(name, icon, colour, visible, label);

    /// <summary>A round button whose children, in order, are its faces; the manager shows one face or another.</summary>
    static SceneObject TwoFaceButton(SceneObject parent, string name, Action onClick, params FaceSpec[] faces)
    {
        var hit = parent.AddImage(name, new Vector2(Icon), Color.Clear);
        foreach (var face in faces)
        {
            var disc = hit.Object.AddImage(face.Name, Anchor.Stretch, Vector2.Zero, face.Colour);
            disc.CornerRadius = Icon / 2;
            disc.RaycastTarget = false;
            var icon = disc.Object.AddImage("Icon", Anchor.Stretch, new Vector2(-32), picture: Pictures.Get(face.Icon));
            icon.RaycastTarget = false;
            if (face.Label != null)
            {
                icon.Object.Placed(Anchor.Top, new Vector2(0, -14), new Vector2(60));
                disc.Object.AddText("Label", face.Label, Anchor.Bottom, new Vector2(Icon, 28), 20, bold: true, position: new Vector2(0, 14))
                    .RaycastTarget = false;
            }
            disc.Object.SetActive(face.Visible);
        }
        hit.Object.Add<UIButton>(b => b.OnClick.Configure(onClick));
        return hit.Object;
    }

    static void BuildSpeedometer(SceneObject canvas, GameManager gm)
    {
        var exterior = canvas.AddArea("Speedometer Exterior Pos").Placed(Anchor.Bottom, new Vector2(0, Pad), SpeedometerSize);
        var interior = canvas.AddArea("Speedometer Interior Pos").Placed(Anchor.Bottom, new Vector2(140, 60), SpeedometerSize);
        var box = canvas.AddPanel("Speedometer", Anchor.Bottom, SpeedometerSize with { Y = 0 }, position: new Vector2(0, Pad))
            .ArrangeAsColumn(3, new Padding(0, 16, 0, 10));
        var dial = box.AddImage("Dial", new Vector2(SpeedometerSize.X - 40, 12), UIStyle.Primary);
        dial.FillMethod = FillMethod.Horizontal;
        dial.FillAmount = 0f;
        var readout = box.AddText("Speed", "0", new Vector2(SpeedometerSize.X - 20, 64), UIStyle.HeadingText, bold: true);
        box.AddText("Unit", "km/h", new Vector2(SpeedometerSize.X - 20, 32), UIStyle.SmallText, UIStyle.TextSecondary);
        box.Add<SpeedometerReadout>(s => { s.readout = readout; s.dial = dial; });
        gm.speedoMetersBox = box;
        gm.speedoMeterExteriorPos = exterior.Transform;
        gm.speedoMeterInteriorPos = interior.Transform;
    }

    /// <summary>
    /// The gear lever beside the button column in a wide window; in a tall one, where beside the column is the
    /// middle of the road, under the column at the window's edge.
    /// </summary>
    static SceneObject BuildGearLever(SceneObject canvas)
    {
        var size = new Vector2(120, 300);
        var wideAt = new Vector2(-Pad - Icon - 48, -120);
        var lever = canvas.AddPanel("Gear Lever", Anchor.Right, size, position: wideAt);
        var underColumn = new Vector2(-Pad + (Icon - size.X) / 2, -Pad - ColumnStep * ColumnButtons + 24 - 40);
        lever.Add<OrientationLayout>().places.Add(new OrientationLayout.Place(lever.Get<UIRect>()!, Anchor.Right, wideAt,
            Anchor.TopRight, underColumn));
        var slot = lever.AddImage("Slot", Anchor.Centre, new Vector2(24, 220), UIStyle.Track);
        var handle = slot.Object.AddImage("Handle", Anchor.Stretch, Vector2.Zero, UIStyle.Primary);
        handle.CornerRadius = 12;
        var scroll = slot.Object.Add<UIScrollbar>(s =>
        {
            s.Direction = SlideDirection.TopToBottom;
            s.Size = 0.3f;
            s.HandleRect = handle.Rect;
            s.Interactable = false;
        });
        var drive = lever.AddText("Drive", "D", Anchor.Top, new Vector2(100, 48), UIStyle.HeadingText, UIStyle.Success, new Vector2(0, -4), bold: true);
        var reverse = lever.AddText("Reverse", "R", Anchor.Bottom, new Vector2(100, 48), UIStyle.HeadingText, UIStyle.Danger, new Vector2(0, 4), bold: true);
        reverse.Object.SetActive(false);
        var gear = lever.Add<GearAdjustment>(g =>
        {
            g.scroll = scroll;
            g.img1 = drive.Object;
            g.img2 = reverse.Object;
        });
        lever.Add<UIButton>(b => b.OnClick.Configure(gear.OnClick));
        return lever;
    }
}
