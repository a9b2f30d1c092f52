using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Engine.Scenes;
using Curbline.Engine.UI;
using Curbline.Game.Content.Pictures;
using Curbline.Game.Decor;
using Curbline.Game.Replays;

namespace Curbline.Game.Driving.Hud;

/// <summary>
/// The panels over the HUD: the completion effect and banner, the result panel with its figures (four, or two in
/// parking), the fail panel, the pause panel and the loading screen (shown from the start until the vehicle is placed).
/// </summary>
public static class HudPanels
{
    public const string LevelRewardLabel = "Level reward";
    public const string CheckPointRewardLabel = "Checkpoints";
    public const string HealthRewardLabel = "Health bonus";
    public const string TotalRewardLabel = "Total";
    const float PanelWidth = 960;
    /// <summary>Buttons side by side share the primary button's height.</summary>
    const float RowHeight = UIStyle.PrimaryButtonHeight;
    /// <summary>
    /// A dialog's column: the title's band, then the same gap between the title, the content and the button row, and the
    /// row's margin to the bottom; the panel is as tall as what it holds, so no empty band opens anywhere.
    /// </summary>
    static readonly Padding DialogPadding = new(0, 48, 0, 56);
    const float DialogGap = 48, TitleHeight = 64;
    /// <summary>Between buttons side by side, and between the result's figure rows.</summary>
    /// <summary>The result and fail panels' button that watches the run again.</summary>
    public const string ReplayButton = "Replay";
    const float PauseRowGap = 40, ResultRowGap = 32, FigureGap = 12;
    const float ResultButtonWidth = 190;

    /// <param name="giveWay">HUD pieces that hide while a panel shows over them.</param>
    public static void Build(Scene scene, GameManager gm, List<SceneObject> giveWay)
    {
        var canvas = scene.AddCanvas("Panels Canvas", sortOrder: 5);
        BuildCompletion(canvas, gm);
        BuildResult(canvas, gm);
        // A result or fail panel has no way back: Esc does nothing there.
        gm.levelFailPanel = Dialog(canvas, "Level Fail Panel", "Level Failed", UIStyle.Danger, panel =>
        {
            panel.AddText("Hint", "Too many mistakes. Try again!", new Vector2(720, 48), UIStyle.BodyText, UIStyle.TextSecondary);
            var row = panel.AddRow("Buttons", PauseRowGap);
            var restart = row.AddButton("Restart", "Restart", () => gm.BtnClick("Restart"));
            row.AddButton("Home", "Home", () => gm.BtnClick("Home"), ButtonKind.Secondary, height: RowHeight);
            row.AddButton(ReplayButton, ReplayButton, () => ReplayLauncher.WatchLast(gm), ButtonKind.Secondary, 240, RowHeight);
            return (restart, null);
        });
        gm.levelPausePanel = Dialog(canvas, "Level Pause Panel", "Paused", UIStyle.Text, panel =>
        {
            // The keys that pause resume too, as in a race.
            var resume = PauseButtons(panel, () => gm.BtnClick("Resume"), () => gm.BtnClick("Restart"), "Home", () => gm.BtnClick("Home"))
                .WithShortcut(Key.Escape, "Esc", GamepadButton.Start);
            return (resume, resume);
        });
        canvas.Add<PanelGiveWay>(g =>
        {
            g.panels = [.. new[] { gm.levelCompPanel, gm.levelFailPanel, gm.levelPausePanel }.Select(dim => dim!.Find("Panel")!)];
            g.pieces = giveWay;
        });

        // The loading screen belongs to the game canvas, so an intro (which plays with that canvas hidden) shows through.
        var loadingCanvas = gm.gameCanvas!.AddCanvas("Loading Canvas", sortOrder: 10);
        var loading = loadingCanvas.AddImage("Loading Panel", Anchor.Stretch, Vector2.Zero, UIStyle.Panel.WithAlpha(1f)).Object;
        loading.AddText("Text", "Loading...", Anchor.Centre, new Vector2(600, 96), UIStyle.HeadingText, bold: true)
            .Object.Add<scale_animation>(s => s.animate_scale = true);
        // While the level loads, no key reaches the HUD under it.
        loading.AddFocusScope();
        gm.loadingPanel = loading;
    }

    static void BuildCompletion(SceneObject canvas, GameManager gm)
    {
        var vfx = canvas.AddArea("Level Comp Vfx");
        foreach (var (x, y) in new[] { (-360f, 120f), (0f, 200f), (360f, 120f) })
            vfx.AddImage("Star", Anchor.Centre, new Vector2(140), Content.Palette.PaintYellow, new Vector2(x, y), Pictures.Get(PictureId.Star))
                .Object.Add<scale_animation>(s => { s.animate_scale = true; s.scale_size = 4f; s.rotation = true; s.z = 1f; });
        vfx.SetActive(false);
        gm.levelCompVfx = vfx;

        var banner = canvas.AddPanel("Pre Level Comp", Anchor.Centre, new Vector2(880, 140));
        banner.AddText("Text", "Level Complete!", Anchor.Stretch, Vector2.Zero, UIStyle.TitleText, UIStyle.Primary, bold: true);
        banner.SetActive(false);
        gm.preLevelComp = banner;
    }

    static void BuildResult(SceneObject canvas, GameManager gm)
    {
        gm.levelCompPanel = Dialog(canvas, "Level Comp Panel", "Level Complete", UIStyle.Primary, panel =>
        {
            // Parking levels pay no checkpoint or health bonus: their panel lists only the rows that apply.
            // The run's time and medals head the panel; hidden (and taking no room) for a finish with none, as in free drive.
            var record = panel.AddColumn("Record", FigureGap);
            gm.levelTimeTxt = record.AddText("Time", "", new Vector2(880, 40), UIStyle.BodyText);
            gm.levelMedalsTxt = record.AddText("Medals", "", new Vector2(880, 32), UIStyle.SmallText, UIStyle.TextSecondary);
            record.SetActive(false);
            var figures = panel.AddColumn("Figures", FigureGap);
            gm.levelRewardTxt = Row(figures, LevelRewardLabel);
            if (!gm.isParkingMode)
            {
                gm.checkPointRewardTxt = Row(figures, CheckPointRewardLabel);
                gm.healthRewardTxt = Row(figures, HealthRewardLabel);
            }
            gm.levelTotalRewardTxt = Row(figures, TotalRewardLabel, total: true);
            // Four buttons share the row, so it fits a tall screen's width too.
            var buttons = panel.AddRow("Buttons", ResultRowGap);
            buttons.AddButton("Home", "Home", () => gm.BtnClick("Home"), ButtonKind.Secondary, ResultButtonWidth, RowHeight);
            var next = buttons.AddButton("Next", "Next", () => gm.BtnClick("Next"), width: ResultButtonWidth + 40);
            buttons.AddButton("Restart", "Restart", () => gm.BtnClick("Restart"), ButtonKind.Secondary, ResultButtonWidth, RowHeight);
            buttons.AddButton(ReplayButton, ReplayButton, () => ReplayLauncher.WatchLast(gm), ButtonKind.Secondary, ResultButtonWidth, RowHeight);
            return (next, null);
        });
    }

    /// <summary>The pause panel's buttons, shared with the races: Resume under the title, then Restart and the way out side by side.</summary>
    public static UIButton PauseButtons(SceneObject panel, Action resume, Action restart, string exit, Action leave)
    {
        var button = panel.AddButton("Resume", "Resume", resume);
        var row = panel.AddRow("Buttons", PauseRowGap);
        row.AddButton("Restart", "Restart", restart, ButtonKind.Secondary);
        row.AddButton(exit, exit, leave, ButtonKind.Secondary);
        return button;
    }

    /// <summary>One line of the result panel: the label left, the coin figure right with a coin beside it.</summary>
    static UIText Row(SceneObject figures, string label, bool total = false)
    {
        var colour = total ? UIStyle.Primary : UIStyle.Text;
        var row = figures.AddRow(label + " Row", spacing: 16);
        row.AddText(label, label, new Vector2(394, 60), UIStyle.BodyText, UIStyle.TextSecondary, alignment: HorizontalAlignment.Left);
        var figure = row.AddText(label + " Figure", "0", new Vector2(240, 60), UIStyle.HeadingText, colour, bold: true, alignment: HorizontalAlignment.Right);
        row.AddImage(label + " Coin", new Vector2(48), picture: Pictures.Get(PictureId.Coin));
        return figure;
    }

    /// <summary>
    /// A dimmed screen with a centred panel and its title; hidden until the manager shows it. <paramref name="fill"/>
    /// returns the button that takes the focus and the one Esc presses (none: Esc does nothing).
    /// </summary>
    static SceneObject Dialog(SceneObject canvas, string name, string title, Engine.Maths.Color titleColour,
        Func<SceneObject, (UIButton primary, UIButton? back)> fill)
    {
        var dim = canvas.AddImage(name, Anchor.Stretch, Vector2.Zero, Engine.Maths.Color.Black.WithAlpha(0.55f)).Object;
        var panel = dim.AddPanel("Panel", Anchor.Centre, new Vector2(PanelWidth, 0)).ArrangeAsColumn(DialogGap, DialogPadding);
        panel.AddText("Title", title, new Vector2(900, TitleHeight), UIStyle.TitleText, titleColour, bold: true);
        var (primary, back) = fill(panel);
        dim.AddFocusScope(primary, back);
        dim.SetActive(false);
        return dim;
    }
}
