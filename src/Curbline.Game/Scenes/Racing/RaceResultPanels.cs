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
    /// <summary>The finish flash lights the scene up without washing it out: the line is still seen behind it.</summary>
    public const float FlashAlpha = 0.3f;
    static readonly string[] RowPoints = ["10", "8", "6", "4", "2"];
    /// <summary>One row's strip, and the space between one strip and the next.</summary>
    const float RowHeight = 56, RowGap = 8;
    const float PanelWidth = 960;
    /// <summary>The time trial's rows: launch, drift and total.</summary>
    const int TrialRows = 3;
    /// <summary>A row's label and figure, side by side: the label as wide as the rest of the row.</summary>
    static readonly Vector2 LabelSize = new(394, RowHeight), FigureSize = new(240, RowHeight);
    const float LabelGap = 16;
    /// <summary>
    /// A panel's column: the title's band, the rows, the buttons, with the same gap between them as on the driving
    /// result panel. The table over the result panels is laid out the same way, so its rows stay beside the panels'.
    /// </summary>
    static readonly Padding PanelPadding = new(0, 48, 0, 48);
    const float PanelGap = 48, TitleHeight = 64;
    /// <summary>The band of the finish time, the gap and the best time, each a caption over its figure.</summary>
    const float StoryHeight = 96, StoryCaptionHeight = 36, StoryFigureHeight = 52;
    static readonly float[] StoryWidths = [220, 420, 220];

    public static void Build(Scene scene, RacingModeGameManager race, CompletePointRanking ranking, Color accent)
    {
        var canvas = scene.AddCanvas("Race Panels", sortOrder: 5);
        race.fp = canvas.AddImage("Finish Flash", Anchor.Stretch, Vector2.Zero, Color.White.WithAlpha(FlashAlpha)).Object.Inactive();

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
            var rows = Rows(panel);
            race.Lounch = Row(rows, "Launch");
            race.Drift = Row(rows, "Drift");
            race.OnComing = Row(rows, "Oncoming");
            race.Airtime = Row(rows, "Airtime");
            race.Total = Row(rows, "Total", accent);
            return null;
        });

        // A result panel has no way back: Esc does nothing there.
        var completeSlots = new List<SceneObject>();
        race.CompletePanal = Dialog(canvas, "Complete Panel", "Level Complete", accent, panel =>
        {
            (race.Lounch1, race.Drift1, race.Total1, _) = FigureRows(panel, completeSlots, accent);
            Story(panel, race, accent);
            return (ResultButtons(panel, race), null);
        });
        var failSlots = new List<SceneObject>();
        SceneObject? lostFigure = null;
        race.FailPanal = Dialog(canvas, "Fail Panel", "Level Failed", UIStyle.Danger, panel =>
        {
            (race.FLounch, race.FDrift, race.FTotal, var rows) = FigureRows(panel, failSlots, accent);
            // After the rows, so it lands on the row after the last one shown, beside the lost race's caption.
            lostFigure = rows.AddArea("Lost Reward").Placed(Anchor.Centre, Vector2.Zero, new Vector2(PanelWidth, RowHeight));
            race.FTotal1 = Figure(lostFigure, accent);
            Story(panel, race, accent);
            return (ResultButtons(panel, race), null);
        });

        BuildTable(scene, ranking, accent);
        // The result panels show as many rows as the table over them (the time trial's captions, or the ranks shown),
        // so both are as tall as those rows and no empty band opens above the buttons in a race of fewer than five.
        var (trial, lost) = (ranking.resu!, ranking.resu1!);
        ranking.fitPanels = () =>
        {
            int rows = trial.ActiveSelf ? TrialRows : ranking.Ranks.Count(r => r.ActiveSelf);
            for (int i = 0; i < TableRows; i++)
            {
                completeSlots[i].SetActive(i < rows);
                failSlots[i].SetActive(i < rows);
            }
            lostFigure!.SetActive(lost.ActiveSelf);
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
        var row = panel.AddRow("Buttons", 60);
        row.AddButton("Menu", "Menu", () => race.GameManagerUiFunc("Menu"), ButtonKind.Secondary, 240, UIStyle.PrimaryButtonHeight);
        var next = row.AddButton("Next", "Next", () => race.GameManagerUiFunc("Next"), width: 280);
        row.AddButton("Restart", "Restart", () => race.GameManagerUiFunc("Restart"), ButtonKind.Secondary, 240, UIStyle.PrimaryButtonHeight);
        return next;
    }

    /// <summary>
    /// The table over both result panels: the ranking rows (hidden until filled), the time trial's captions (<c>resu</c>)
    /// and the lost race's caption (<c>resu1</c>), beside the figures each panel keeps. Laid out as the panels are, with
    /// empty bands where their title and buttons are, so its rows sit beside theirs.
    /// </summary>
    static void BuildTable(Scene scene, CompletePointRanking ranking, Color accent)
    {
        var table = scene.AddCanvas("Result Table", sortOrder: 6);
        var area = table.AddArea("Table").Placed(Anchor.Centre, Vector2.Zero, new Vector2(PanelWidth, 0)).ArrangeAsColumn(PanelGap, PanelPadding);
        area.AddSpace("Title Band", new Vector2(PanelWidth, TitleHeight));
        var rows = Rows(area);
        for (int i = 0; i < TableRows; i++)
        {
            var row = rows.AddArea($"Rank {i}").Placed(Anchor.Centre, Vector2.Zero, new Vector2(800, RowHeight)).ArrangeAsRow(10, new Padding(24, 0, 20, 0), LayoutAxes.None);
            row.Add<UIImage>(img => { img.Color = UIStyle.Panel.WithAlpha(0.6f); img.CornerRadius = 12; img.RaycastTarget = false; });
            ranking.pos.Add(row.AddText("Position", "", new Vector2(90, RowHeight), UIStyle.HeadingText, accent, bold: true));
            ranking.playerName.Add(row.AddText("Name", "", new Vector2(0, RowHeight), UIStyle.BodyText, alignment: HorizontalAlignment.Left).Grows());
            ranking.temp1.Add(row.AddText("Points", RowPoints[i], new Vector2(100, RowHeight), UIStyle.BodyText, bold: true, alignment: HorizontalAlignment.Right));
            ranking.temp2.Add(row.AddText("Unit", "pts", new Vector2(70, RowHeight), UIStyle.SmallText, UIStyle.TextSecondary, alignment: HorizontalAlignment.Left));
            ranking.temp3.Add(row.AddText("Mark", "", new Vector2(60, RowHeight), UIStyle.SmallText));
            ranking.Ranks.Add(row.Inactive());
        }
        var trial = rows.AddColumn("Time Trial Captions", RowGap);
        Caption(trial, "Launch");
        Caption(trial, "Drift");
        Caption(trial, "Total");
        ranking.resu = trial.Inactive();
        var lost = rows.AddColumn("Race Lost Caption");
        Caption(lost, "Reward");
        ranking.resu1 = lost.Inactive();
        area.AddSpace("Story Band", new Vector2(PanelWidth, StoryHeight));
        area.AddSpace("Button Band", new Vector2(PanelWidth, UIStyle.PrimaryButtonHeight));
    }

    /// <summary>Beside the tally, what the race was: the player's time, the nearest rival, the best time on the level.</summary>
    static void Story(SceneObject panel, RacingModeGameManager race, Color accent)
    {
        var row = panel.AddRow("Race Story", 24);
        race.FinishTimeTexts.Add(StoryFigure(row, "Time", StoryWidths[0], UIStyle.Text));
        race.GapTexts.Add(StoryFigure(row, "Gap", StoryWidths[1], UIStyle.Text));
        race.BestTimeTexts.Add(StoryFigure(row, "Best", StoryWidths[2], accent));
    }

    static UIText StoryFigure(SceneObject row, string caption, float width, Color colour)
    {
        var column = row.AddColumn(caption, 8);
        column.AddText(caption + " Caption", caption, new Vector2(width, StoryCaptionHeight), UIStyle.SmallText, UIStyle.TextSecondary);
        return column.AddText(caption + " Figure", "", new Vector2(width, StoryFigureHeight), UIStyle.BodyText, colour, bold: true);
    }

    /// <summary>The column of a panel's rows, one strip apart.</summary>
    static SceneObject Rows(SceneObject panel) => panel.AddColumn("Rows", RowGap);

    /// <summary>
    /// A result panel's rows, one beside each of the table's: the time trial's launch, drift and total figures, then
    /// empty rows up to the table's five. Each row shows while the table shows as many.
    /// </summary>
    static (UIText launch, UIText drift, UIText total, SceneObject rows) FigureRows(SceneObject panel, List<SceneObject> slots, Color accent)
    {
        var rows = Rows(panel);
        for (int i = 0; i < TableRows; i++) slots.Add(rows.AddArea($"Row {i}").Placed(Anchor.Centre, Vector2.Zero, new Vector2(PanelWidth, RowHeight)));
        return (Figure(slots[0]), Figure(slots[1]), Figure(slots[2], accent), rows);
    }

    /// <summary>A caption in the table, where a panel's row has its label, with room for the panel's figure beside it.</summary>
    static void Caption(SceneObject parent, string label)
    {
        var row = parent.AddRow(label + " Row", LabelGap);
        row.AddText(label, label, LabelSize, UIStyle.BodyText, UIStyle.TextSecondary, alignment: HorizontalAlignment.Left);
        row.AddSpace("Figure Room", FigureSize);
    }

    /// <summary>A figure on a panel's row, where the table's caption leaves room for it; empty until the result writes it.</summary>
    static UIText Figure(SceneObject slot, Color? colour = null)
    {
        var row = slot.AddRow("Row", LabelGap);
        row.AddSpace("Label Room", LabelSize);
        return row.AddText("Figure", "", FigureSize, UIStyle.HeadingText, colour ?? UIStyle.Text, bold: true, alignment: HorizontalAlignment.Right);
    }

    static UIText Row(SceneObject rows, string label, Color? colour = null)
    {
        var row = rows.AddRow(label + " Row", LabelGap);
        row.AddText(label, label, LabelSize, UIStyle.BodyText, UIStyle.TextSecondary, alignment: HorizontalAlignment.Left);
        return row.AddText(label + " Figure", "", FigureSize, UIStyle.HeadingText, colour ?? UIStyle.Text, bold: true, alignment: HorizontalAlignment.Right);
    }

    /// <summary>
    /// A dimmed screen with a centred panel and its title; hidden until the race shows it. <paramref name="fill"/> returns
    /// the button that takes the focus and the one Esc presses, or nothing for a panel without buttons.
    /// </summary>
    static SceneObject Dialog(SceneObject canvas, string name, string title, Color titleColour, Func<SceneObject, (UIButton Primary, UIButton? Back)?> fill)
    {
        var dim = canvas.AddImage(name, Anchor.Stretch, Vector2.Zero, Color.Black.WithAlpha(0.55f)).Object;
        var panel = dim.AddPanel("Panel", Anchor.Centre, new Vector2(PanelWidth, 0)).ArrangeAsColumn(PanelGap, PanelPadding);
        panel.AddText("Title", title, new Vector2(900, TitleHeight), UIStyle.TitleText, titleColour, bold: true);
        // Every panel takes the keys while it shows, so none reach the race display under it.
        if (fill(panel) is var (primary, back)) dim.AddFocusScope(primary, back);
        else dim.AddFocusScope();
        return dim.Inactive();
    }
}
