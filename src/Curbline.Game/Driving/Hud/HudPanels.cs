using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Engine.Scenes;
using Curbline.Engine.UI;
using Curbline.Game.Content.Pictures;
using Curbline.Game.Decor;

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
    /// <summary>Buttons side by side share the primary button's height.</summary>
    const float RowHeight = UIStyle.PrimaryButtonHeight;
    /// <summary>The result panel's figures: the first row's offset from the panel's top, and the step between rows.</summary>
    const float FiguresTop = 150, FigureStep = 72;
    /// <summary>Below the last figure: a gap, then the button row and the panel's bottom margin.</summary>
    const float ResultButtonBand = 202;
    /// <summary>
    /// The pause panel: Resume's top under the 128-high title band, and the row's margin to the panel's bottom; the
    /// height leaves the same gap between Resume (96) and the row (72) as between a result's figures and its buttons.
    /// </summary>
    const float PauseResumeTop = 160, PauseRowBottom = 56, PausePanelHeight = PauseResumeTop + UIStyle.PrimaryButtonHeight + 48
        + UIStyle.SecondaryButtonHeight + PauseRowBottom;
    /// <summary>The fail panel: its one hint line under the title band, then the same gap and button row as the pause panel.</summary>
    const float FailHintTop = 160, FailHintHeight = 48, FailPanelHeight = FailHintTop + FailHintHeight + 48 + RowHeight + PauseRowBottom;

    /// <param name="giveWay">HUD pieces that hide while a panel shows over them.</param>
    public static void Build(Scene scene, GameManager gm, List<SceneObject> giveWay)
    {
        var canvas = scene.AddCanvas("Panels Canvas", sortOrder: 5);
        BuildCompletion(canvas, gm);
        BuildResult(canvas, gm);
        // A result or fail panel has no way back: Esc does nothing there.
        gm.levelFailPanel = Dialog(canvas, "Level Fail Panel", "Level Failed", UIStyle.Danger, panel =>
        {
            // As tall as its one line and its buttons, so no empty band opens between them.
            panel.Require<UIRect>().SizeDelta = new Vector2(960, FailPanelHeight);
            panel.AddText("Hint", "Too many mistakes. Try again!", Anchor.Top, new Vector2(720, FailHintHeight), UIStyle.BodyText, UIStyle.TextSecondary,
                new Vector2(0, -FailHintTop));
            var restart = panel.AddButton("Restart", "Restart", () => gm.BtnClick("Restart"), Anchor.Bottom, new Vector2(-200, PauseRowBottom));
            panel.AddButton("Home", "Home", () => gm.BtnClick("Home"), Anchor.Bottom, new Vector2(200, PauseRowBottom), ButtonKind.Secondary, height: RowHeight);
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
            // Parking levels pay no checkpoint or health bonus: their panel lists only the rows that apply, and is as
            // tall as its rows, so no empty band opens above the buttons.
            int row = 0;
            gm.levelRewardTxt = Row(panel, LevelRewardLabel, row++);
            if (!gm.isParkingMode)
            {
                gm.checkPointRewardTxt = Row(panel, CheckPointRewardLabel, row++);
                gm.healthRewardTxt = Row(panel, HealthRewardLabel, row++);
            }
            gm.levelTotalRewardTxt = Row(panel, TotalRewardLabel, row++, total: true);
            var rect = panel.Require<UIRect>();
            rect.SizeDelta = rect.SizeDelta with { Y = FiguresTop + row * FigureStep + ResultButtonBand };
            var next = panel.AddButton("Next", "Next", () => gm.BtnClick("Next"), Anchor.Bottom, new Vector2(0, 56), width: 280);
            panel.AddButton("Home", "Home", () => gm.BtnClick("Home"), Anchor.Bottom, new Vector2(-320, 56), ButtonKind.Secondary, 240, RowHeight);
            panel.AddButton("Restart", "Restart", () => gm.BtnClick("Restart"), Anchor.Bottom, new Vector2(320, 56), ButtonKind.Secondary, 240, RowHeight);
            return (next, null);
        });
    }

    /// <summary>
    /// The pause panel's buttons, shared with the races: Resume under the title, then Restart and the way out side by
    /// side just below it; the panel shrinks to them, so no empty band opens between Resume and the row.
    /// </summary>
    public static UIButton PauseButtons(SceneObject panel, Action resume, Action restart, string exit, Action leave)
    {
        panel.Require<UIRect>().SizeDelta = new Vector2(960, PausePanelHeight);
        var button = panel.AddButton("Resume", "Resume", resume, Anchor.Top, new Vector2(0, -PauseResumeTop));
        panel.AddButton("Restart", "Restart", restart, Anchor.Bottom, new Vector2(-200, PauseRowBottom), ButtonKind.Secondary);
        panel.AddButton(exit, exit, leave, Anchor.Bottom, new Vector2(200, PauseRowBottom), ButtonKind.Secondary);
        return button;
    }

    /// <summary>One line of the result panel: the label left, the coin figure right with a coin beside it.</summary>
    static UIText Row(SceneObject panel, string label, int index, bool total = false)
    {
        float y = -FiguresTop - index * FigureStep;
        var colour = total ? UIStyle.Primary : UIStyle.Text;
        panel.AddText(label, label, Anchor.Top, new Vector2(440, 60), UIStyle.BodyText, UIStyle.TextSecondary, new Vector2(-170, y),
            alignment: HorizontalAlignment.Left);
        panel.AddImage(label + " Coin", Anchor.Top, new Vector2(48), position: new Vector2(300, y - 6), picture: Pictures.Get(PictureId.Coin));
        return panel.AddText(label + " Figure", "0", Anchor.Top, new Vector2(240, 60), UIStyle.HeadingText, colour, new Vector2(140, y),
            bold: true, alignment: HorizontalAlignment.Right);
    }

    /// <summary>
    /// A dimmed screen with a centred panel and its title; hidden until the manager shows it. <paramref name="fill"/>
    /// returns the button that takes the focus and the one Esc presses (none: Esc does nothing).
    /// </summary>
    static SceneObject Dialog(SceneObject canvas, string name, string title, Engine.Maths.Color titleColour,
        Func<SceneObject, (UIButton primary, UIButton? back)> fill)
    {
        var dim = canvas.AddImage(name, Anchor.Stretch, Vector2.Zero, Engine.Maths.Color.Black.WithAlpha(0.55f)).Object;
        var panel = dim.AddPanel("Panel", Anchor.Centre, new Vector2(960, 640));
        panel.AddText("Title", title, Anchor.Top, new Vector2(900, 96), UIStyle.TitleText, titleColour, new Vector2(0, -32), bold: true);
        var (primary, back) = fill(panel);
        dim.AddFocusScope(primary, back);
        dim.SetActive(false);
        return dim;
    }
}
