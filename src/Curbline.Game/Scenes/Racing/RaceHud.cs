using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Engine.Maths;
using Curbline.Engine.Scenes;
using Curbline.Engine.UI;
using Curbline.Game.Content.Pictures;
using Curbline.Game.Core;
using Curbline.Game.Decor;
using Curbline.Game.Driving.Hud;
using Curbline.Game.Racing;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Scenes.Racing;

/// <summary>
/// The in-race display handed to the race manager: the position box top left, the time-limit clock top centre (the
/// nitro gauge under it), the
/// rev meter (until GO) and speed (from GO) bottom centre, the pause button, the start button with its hint, the
/// countdown, and the driving controls; plus hidden name and position labels for every racer.
/// </summary>
public static class RaceHud
{
    public const string StartButton = "Start Race";
    public const string TopCentre = "Top Centre";
    const float Pad = UIStyle.SafeMargin;
    const float CountdownText = 220f;
    const float CountdownHeight = 250f;
    /// <summary>The gauges fit between the steering buttons and the pedals even in a portrait window (1080 units across).</summary>
    const float GaugeWidth = 200f;
    /// <summary>The start hint just over the start button, which stands clear of the gauges.</summary>
    static readonly Vector2 StartAt = new(0, 340);

    public sealed record Built(SceneObject Canvas, SceneObject Labels, UIText Position, SceneObject TopCentre);

    public static Built Build(Scene scene, RacingModeGameManager race, Color accent)
    {
        var canvas = scene.AddCanvas("Race Canvas");
        var dash = canvas.AddArea("Dashboard");
        race.Dashbbbb = dash.Inactive();

        var pos = dash.AddPanel("Position", Anchor.TopLeft, new Vector2(240, 0), position: new Vector2(Pad, -Pad)).ArrangeAsColumn(6, new Padding(0, 12, 0, 4));
        pos.AddText("Caption", "POSITION", new Vector2(220, 32), UIStyle.SmallText, UIStyle.TextSecondary, bold: true);
        var posi = pos.AddText("Value", "1", new Vector2(220, 96), UIStyle.TitleText * 1.2f, accent, bold: true);
        race.Pos = pos;

        // The clock of a time trial, the next turn and the nitro gauge share the top centre, well above the player's car.
        var topCentre = dash.AddColumn(TopCentre, spacing: 16, anchor: Anchor.Top, position: new Vector2(0, -Pad));
        var timer = topCentre.AddPanel("Timer", Anchor.Top, new Vector2(360, 0)).ArrangeAsColumn(2, new Padding(0, 10, 0, 6));
        timer.AddText("Caption", "TIME LEFT", new Vector2(340, 32), UIStyle.SmallText, UIStyle.TextSecondary, bold: true);
        race.Tim = timer.AddText("Clock", RaceClock.TimeUp, new Vector2(340, 80), UIStyle.TitleText, bold: true);
        race.timer = timer.Inactive();
        NextTurn(topCentre, accent);

        var speed = Gauge(dash, "Speed", 3, new Padding(0, 16, 0, 10));
        var dial = speed.AddImage("Dial", new Vector2(GaugeWidth - 40, 12), accent);
        dial.FillMethod = FillMethod.Horizontal;
        dial.FillAmount = 0f;
        var readout = speed.AddText("Speed", "0", new Vector2(GaugeWidth - 20, 64), UIStyle.HeadingText, bold: true);
        speed.AddText("Unit", "km/h", new Vector2(GaugeWidth - 20, 32), UIStyle.SmallText, UIStyle.TextSecondary);
        speed.Add<SpeedometerReadout>(s => { s.readout = readout; s.dial = dial; s.car = () => race.ActiveCar?.Get<CarController>(); });
        race.kmh = speed.Inactive();

        var revs = Gauge(dash, "Revs", 36, new Padding(0, 12, 0, 32));
        race.rev = revs.AddText("Caption", "REV UP!", new Vector2(GaugeWidth - 20, 32), UIStyle.SmallText, UIStyle.TextSecondary, bold: true).Object;
        var bar = revs.AddFillBar("Rev Track", "Rev Bar", Anchor.Centre, new Vector2(GaugeWidth - 40, 28), UIStyle.Danger, fill: 0f);
        revs.Add<RevMeter>(m => m.bar = bar);
        // Held from the countdown's start: the engine winds up while the car waits in neutral.
        revs.AddArea("Rev Pedal").OutsideLayout().Add<DrivingControl>(c => c.Role = DrivingControlRole.Gas);
        race.rpm = revs;
        race.Gasssss = revs.Find("Rev Pedal");

        // Part of the in-race display, so it goes with it when the finish begins and no pause comes over a result.
        dash.AddIconButton("Pause", Pictures.Get(PictureId.Pause), () => race.GameManagerUiFunc("Pause"), Anchor.TopRight, new Vector2(-Pad, -Pad))
            .WithShortcut(Key.Escape, "Esc", GamepadButton.Start).Object.Add<PauseWhenAway>();

        // The hint goes first when the countdown starts and the figures take its place over the button, which stays
        // until GO: in one column, a figure never stands over the button.
        var starting = canvas.AddColumn("Starting", spacing: 24, anchor: Anchor.Bottom, position: StartAt);
        race.CountDown3 = CountdownFigure(starting, "3", UIStyle.Text);
        race.CountDown2 = CountdownFigure(starting, "2", UIStyle.Text);
        race.CountDown1 = CountdownFigure(starting, "1", UIStyle.Text);
        race.CountDownGo = CountdownFigure(starting, "GO!", accent);
        var hint = starting.AddText("Start Hint", "Press Start when you are ready", new Vector2(900, 48), UIStyle.BodyText, bold: true);
        var start = starting.AddButton(StartButton, "Start", race.StartCountDown, width: 320)
            .WithShortcut(Key.Enter, "Enter", GamepadButton.A);
        race.StartRaceBt = start.Object;
        hint.Object.Add<scale_animation>(s => s.animate_scale = true);
        race.CountD = hint.Object;

        var controls = DrivingControlsCanvas.Build(scene);
        // Inside the in-race display, the controls go with it when a finish sequence begins.
        controls.Canvas.SetParent(dash, keepWorldPose: false);
        controls.Canvas.SetActive(true);
        controls.SteeringWheel.SetActive(false);
        race.Gas = controls.ControlBtns.Find("Gas");

        var labels = canvas.AddArea("Racer Labels").Inactive();
        return new Built(canvas, labels, posi, topCentre);
    }

    /// <summary>An arrow the way the route turns next and how far off that is; the scene fills in the corners.</summary>
    static void NextTurn(SceneObject top, Color accent)
    {
        var panel = top.AddPanel("Next Turn").ArrangeAsRow(12, new Padding(20, 8, 24, 8));
        var arrow = panel.AddImage("Arrow", new Vector2(56), accent, Pictures.Get(PictureId.ArrowRight));
        arrow.RaycastTarget = false;
        var distance = panel.AddText("Distance", "", new Vector2(150, 56), UIStyle.HeadingText, bold: true, alignment: HorizontalAlignment.Left);
        panel.Add<NextTurnIndicator>(t =>
        {
            t.Arrow = arrow;
            t.Distance = distance;
            t.Left = Pictures.Get(PictureId.ArrowLeft);
            t.Right = Pictures.Get(PictureId.ArrowRight);
        });
    }

    /// <summary>A gauge at the bottom centre, as tall as its lines.</summary>
    static SceneObject Gauge(SceneObject dash, string name, float spacing, Padding padding) =>
        dash.AddPanel(name, Anchor.Bottom, new Vector2(GaugeWidth, 0), position: new Vector2(0, Pad)).ArrangeAsColumn(spacing, padding);

    static SceneObject CountdownFigure(SceneObject column, string text, Color colour) =>
        column.AddText($"Count Down {text}", text, new Vector2(800, CountdownHeight), CountdownText, colour, bold: true).Object.Inactive();

    /// <summary>A racer's name and position labels: kept for the ranking, not drawn.</summary>
    public static (UIText Name, UIText Position) RacerLabels(SceneObject labels, string racer) =>
        (labels.AddText($"{racer} Name", "", Anchor.TopLeft, new Vector2(10, 10)), labels.AddText($"{racer} Position", "0", Anchor.TopLeft, new Vector2(10, 10)));
}
