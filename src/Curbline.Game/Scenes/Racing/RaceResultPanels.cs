using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Engine.Maths;
using Curbline.Engine.Scenes;
using Curbline.Engine.UI;
using Curbline.Game.Decor;
using Curbline.Game.Driving.Hud;
using Curbline.Game.Racing;

namespace Curbline.Game.Scenes.Racing;

/// <summary>
/// The panels over a race: the finish flash, the interim banner (success or failure), the race-win tally, the
/// result and fail panels with their buttons, the pause panel and the loading screen; and, above the result
/// panels, the ranking table and the tally captions that <see cref="CompletePointRanking"/> shows.
/// </summary>
public static class RaceResultPanels
{
    public const int TableRows = 5;
    static readonly string[] RowPoints = ["10", "8", "6", "4", "2"];
    const float RowHeight = 64;
    /// <summary>The space between one row's strip and the next.</summary>
    const float RowGap = 8;
    const float TableTop = -150;
    /// <summary>The time trial's rows: launch, drift and total.</summary>
    const int TrialRows = 3;
    /// <summary>Below the last row: a gap as on the driving result panel, then the buttons (96 high, 48 off the bottom).</summary>
    const float ButtonBand = 56 + UIStyle.PrimaryButtonHeight + 48;

    public static void Build(Scene scene, RacingModeGameManager race, CompletePointRanking ranking, Color accent)
    {
        var canvas = scene.AddCanvas("Race Panels", sortOrder: 5);
        race.fp = canvas.AddImage("Finish Flash", Anchor.Stretch, Vector2.Zero, Color.White.WithAlpha(0.7f)).Object.Inactive();

        var wait = canvas.AddArea("Please Wait Panel");
        var banner = wait.AddPanel("Banner", Anchor.Centre, new Vector2(1000, 220));
        banner.AddText("Please Wait", "Counting the results...", Anchor.Bottom, new Vector2(900, 48), UIStyle.BodyText, UIStyle.TextSecondary, new Vector2(0, 24));
        race.Sucess = banner.AddText("Success", "YOU WIN!", Anchor.Top, new Vector2(900, 110), UIStyle.TitleText * 1.3f, accent, new Vector2(0, -20), bold: true)
            .Object.Inactive();
        race.Nexttime = banner.AddText("Next Time", "BETTER LUCK NEXT TIME", Anchor.Top, new Vector2(900, 110), UIStyle.TitleText, UIStyle.Danger, new Vector2(0, -20), bold: true)
            .Object.Inactive();
        race.PleaseWaitPanal = wait.Inactive();

        race.levelcomp1 = Dialog(canvas, "Race Win Tally", "Race Rewards", accent, panel =>
        {
            race.Lounch = Row(panel, "Launch", 0);
            race.Drift = Row(panel, "Drift", 1);
            race.OnComing = Row(panel, "Oncoming", 2);
            race.Airtime = Row(panel, "Airtime", 3);
            race.Total = Row(panel, "Total", 4, accent);
            return null;
        });

        // A result panel has no way back: Esc does nothing there.
        race.CompletePanal = Dialog(canvas, "Complete Panel", "Level Complete", accent, panel =>
        {
            race.Lounch1 = Figure(panel, 0);
            race.Drift1 = Figure(panel, 1);
            race.Total1 = Figure(panel, 2, accent);
            return (ResultButtons(panel, race), null);
        });
        race.FailPanal = Dialog(canvas, "Fail Panel", "Level Failed", UIStyle.Danger, panel =>
        {
            race.FLounch = Figure(panel, 0);
            race.FDrift = Figure(panel, 1);
            race.FTotal = Figure(panel, 2, accent);
            race.FTotal1 = Figure(panel, TableRows, accent);
            return (ResultButtons(panel, race), null);
        });

        var table = BuildTable(scene, ranking, accent);
        // The result panels and the table over them share their centre and height, so the rows stay under the title;
        // both shrink to the rows shown, so no empty band opens above the buttons in a race of fewer than five.
        var (trial, lost) = (ranking.resu!, ranking.resu1!);
        var lostCaption = lost.Find("Reward")!.Require<UIRect>();
        var lostFigure = race.FTotal1!.Object.Require<UIRect>();
        var rects = new[] { table, Rect(race.CompletePanal!), Rect(race.FailPanal!) };
        ranking.fitPanels = () =>
        {
            int ranked = ranking.Ranks.Count(r => r.ActiveSelf);
            int rows = trial.ActiveSelf ? TrialRows : ranked;
            if (lost.ActiveSelf)
            {
                lostCaption.AnchoredPosition = lostCaption.AnchoredPosition with { Y = RowY(ranked) };
                lostFigure.AnchoredPosition = lostFigure.AnchoredPosition with { Y = RowY(ranked) };
                rows = ranked + 1;
            }
            float height = -TableTop + rows * RowHeight - RowGap + ButtonBand;
            foreach (var rect in rects)
                rect.SizeDelta = rect.SizeDelta with { Y = height };
        };

        race.PausePanal = Dialog(canvas, "Pause Panel", "Paused", UIStyle.Text, panel =>
        {
            var resume = HudPanels.PauseButtons(panel, () => race.GameManagerUiFunc("Resume"), () => race.GameManagerUiFunc("Restart"),
                "Menu", () => race.GameManagerUiFunc("Menu")).WithShortcut(Key.Escape, "Esc", GamepadButton.Start);
            return (resume, resume);
        });

        var loading = scene.AddCanvas("Loading Canvas", sortOrder: 10).AddImage("Loading Panel", Anchor.Stretch, Vector2.Zero, UIStyle.Panel.WithAlpha(1f)).Object;
        loading.AddText("Text", "Loading...", Anchor.Centre, new Vector2(600, 96), UIStyle.HeadingText, bold: true)
            .Object.Add<scale_animation>(s => s.animate_scale = true);
        // While the menu loads, no key reaches the panels under it.
        loading.AddFocusScope();
        race.loadingPanel = loading.Inactive();
    }

    static UIButton ResultButtons(SceneObject panel, RacingModeGameManager race)
    {
        var next = panel.AddButton("Next", "Next", () => race.GameManagerUiFunc("Next"), Anchor.Bottom, new Vector2(0, 48), width: 280);
        panel.AddButton("Menu", "Menu", () => race.GameManagerUiFunc("Menu"), Anchor.Bottom, new Vector2(-320, 48), ButtonKind.Secondary, 240);
        panel.AddButton("Restart", "Restart", () => race.GameManagerUiFunc("Restart"), Anchor.Bottom, new Vector2(320, 48), ButtonKind.Secondary, 240);
        return next;
    }

    /// <summary>
    /// The table over both result panels: the ranking rows (hidden until filled), the time trial's captions (<c>resu</c>)
    /// and the lost race's caption (<c>resu1</c>), beside the figures each panel keeps.
    /// </summary>
    static UIRect BuildTable(Scene scene, CompletePointRanking ranking, Color accent)
    {
        var table = scene.AddCanvas("Result Table", sortOrder: 6);
        var area = table.AddArea("Table").Placed(Anchor.Centre, Vector2.Zero, new Vector2(960, 760));
        for (int i = 0; i < TableRows; i++)
        {
            float y = TableTop - i * RowHeight;
            var row = area.AddArea($"Rank {i}").Placed(Anchor.Top, new Vector2(0, y), new Vector2(800, RowHeight - RowGap));
            row.Add<UIImage>(img => { img.Color = UIStyle.Panel.WithAlpha(0.6f); img.CornerRadius = 12; img.RaycastTarget = false; });
            ranking.pos.Add(row.AddText("Position", "", Anchor.Left, new Vector2(90, 56), UIStyle.HeadingText, accent, new Vector2(24, 0), bold: true));
            ranking.playerName.Add(row.AddText("Name", "", Anchor.Left, new Vector2(360, 56), UIStyle.BodyText, position: new Vector2(130, 0), alignment: HorizontalAlignment.Left));
            ranking.temp1.Add(row.AddText("Points", RowPoints[i], Anchor.Right, new Vector2(100, 56), UIStyle.BodyText, position: new Vector2(-170, 0), bold: true, alignment: HorizontalAlignment.Right));
            ranking.temp2.Add(row.AddText("Unit", "pts", Anchor.Right, new Vector2(70, 56), UIStyle.SmallText, UIStyle.TextSecondary, new Vector2(-90, 0), alignment: HorizontalAlignment.Left));
            ranking.temp3.Add(row.AddText("Mark", "", Anchor.Right, new Vector2(60, 56), UIStyle.SmallText, position: new Vector2(-20, 0)));
            ranking.Ranks.Add(row.Inactive());
        }
        var trial = area.AddArea("Time Trial Captions");
        Caption(trial, "Launch", 0);
        Caption(trial, "Drift", 1);
        Caption(trial, "Total", 2);
        ranking.resu = trial.Inactive();
        var lost = area.AddArea("Race Lost Caption");
        Caption(lost, "Reward", TableRows);
        ranking.resu1 = lost.Inactive();
        return area.Require<UIRect>();
    }

    static UIRect Rect(SceneObject dialog) => dialog.Find("Panel")!.Require<UIRect>();

    static float RowY(int index) => TableTop - index * RowHeight - 10;

    static void Caption(SceneObject parent, string label, int index) =>
        parent.AddText(label, label, Anchor.Top, new Vector2(440, 56), UIStyle.BodyText, UIStyle.TextSecondary, new Vector2(-170, RowY(index)), alignment: HorizontalAlignment.Left);

    /// <summary>A figure on a panel's row, empty until the result writes it.</summary>
    static UIText Figure(SceneObject panel, int index, Color? colour = null) =>
        panel.AddText($"Figure {index}", "", Anchor.Top, new Vector2(240, 56), UIStyle.HeadingText, colour ?? UIStyle.Text, new Vector2(140, RowY(index)),
            bold: true, alignment: HorizontalAlignment.Right);

    static UIText Row(SceneObject panel, string label, int index, Color? colour = null)
    {
        panel.AddText(label, label, Anchor.Top, new Vector2(440, 56), UIStyle.BodyText, UIStyle.TextSecondary, new Vector2(-170, RowY(index)), alignment: HorizontalAlignment.Left);
        return Figure(panel, index, colour);
    }

    /// <summary>
    /// A dimmed screen with a centred panel and its title; hidden until the race shows it. <paramref name="fill"/> returns
    /// the button that takes the focus and the one Esc presses, or nothing for a panel without buttons.
    /// </summary>
    static SceneObject Dialog(SceneObject canvas, string name, string title, Color titleColour, Func<SceneObject, (UIButton Primary, UIButton? Back)?> fill)
    {
        var dim = canvas.AddImage(name, Anchor.Stretch, Vector2.Zero, Color.Black.WithAlpha(0.55f)).Object;
        var panel = dim.AddPanel("Panel", Anchor.Centre, new Vector2(960, 760));
        panel.AddText("Title", title, Anchor.Top, new Vector2(900, 96), UIStyle.TitleText, titleColour, new Vector2(0, -32), bold: true);
        // Every panel takes the keys while it shows, so none reach the race display under it.
        if (fill(panel) is var (primary, back)) dim.AddFocusScope(primary, back);
        else dim.AddFocusScope();
        return dim.Inactive();
    }
}
