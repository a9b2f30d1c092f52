/*
 * Checks what a player reads around a level: the lesson objectives, the card before the start, and
 * the result, pause and fail panels. The objectives are tested as plain data, without a world. The
 * other tests open a MinimalLevelScene and read its panels, in part by their screen rectangles, so
 * a changed layout can fail them even when the texts are right. Part finds a widget by name at any
 * depth, which keeps the tests independent of how the containers are nested.
 */
using Curbline.Engine.Core;
using Curbline.Engine.UI;
using Curbline.Game.Core;
using Curbline.Game.Driving;
using Curbline.Game.Driving.Hud;
using Curbline.Game.Scenes.School;

namespace Curbline.Game.Tests.Driving;

public class LevelClarityTests
{
    [Fact]
    public void Every_lesson_s_objective_names_its_rules_in_one_short_line()
    {
        var briefs = SchoolLevels.All.Select(LessonBriefs.Of).ToList();

        Assert.Equal("Pass 2 checkpoints and park in the bay.", briefs[0].Objective);
        Assert.Equal("Pass 2 checkpoints, keep off the double line, stop at the stop sign and park in the bay.", briefs[2].Objective);
        // The text itself is the failure message, so a line over 100 characters can be seen at
        // once.
        Assert.All(briefs, b => Assert.True(b.Objective.Length <= 100, b.Objective));
        Assert.Equal(SchoolLevels.All.Select(l => l.Title), briefs.Select(b => b.Title));
    }

    [Fact]
    public void The_level_card_shows_with_the_start_button_and_goes_when_the_player_starts()
    {
        var level = new MinimalLevelScene(mode: ModeNumbers.DrivingSchool, level: 1);
        level.UntilPlaced();
        var gm = level.Manager;

        Assert.True(gm.levelBriefCard!.ActiveInHierarchy);
        // The title comes from the scene's own briefs, which add one to the index: level 1 reads
        // "Test level 2".
        Assert.Equal("Test level 2", gm.levelBriefTitle!.Text);
        // Clicking the widget, and not calling the manager, also tests that the button is wired to
        // hide the card.
        gm.gameCanvas!.Find(DrivingHud.StartButton)!.Require<UIButton>().Click();
        Assert.False(gm.levelBriefCard.ActiveSelf);
    }

    [Fact]
    public void Free_drive_has_no_level_card()
    {
        var level = new MinimalLevelScene(mode: ModeNumbers.FreeDrive, level: 0);
        level.UntilPlaced();
        Assert.False(level.Manager.levelBriefCard!.ActiveSelf);
    }

    [Theory]
    [InlineData(false, new[] { HudPanels.LevelRewardLabel, HudPanels.CheckPointRewardLabel, HudPanels.HealthRewardLabel, HudPanels.TotalRewardLabel })]
    [InlineData(true, new[] { HudPanels.LevelRewardLabel, HudPanels.TotalRewardLabel })]
    public void The_result_panel_lists_only_the_rows_of_its_mode_and_is_as_tall_as_they_are(bool parking, string[] rows)
    {
        // The flag sets both the mode number and the kind of scene built; the two have to agree
        // for the panel to get the right rows.
        var level = new MinimalLevelScene(mode: parking ? ModeNumbers.Parking : ModeNumbers.DrivingSchool, level: 0, parking: parking);
        var panel = level.Manager.levelCompPanel!.Find("Panel")!;
        string[] all = [HudPanels.LevelRewardLabel, HudPanels.CheckPointRewardLabel, HudPanels.HealthRewardLabel, HudPanels.TotalRewardLabel];

        // The comparison is by sequence, so the expected rows have to be given in the order of the
        // full list.
        Assert.Equal(rows, all.Where(label => Part(panel, label) != null));
        // The same gap in both modes (that of the four-row panel): no empty band between the total and the buttons.
        // (Screen rectangles count y upwards.)
        float lastRowBottom = Part(panel, HudPanels.TotalRewardLabel)!.Require<UIRect>().ScreenRect.Y;
        float buttonsTop = Part(panel, "Next")!.Require<UIRect>().ScreenRect.Max.Y;
        // Turns pixels into units of a panel 960 wide, so the limits hold at any screen size: on a
        // panel 480 pixels wide the scale is 0.5, and a gap of 30 pixels counts as 60.
        float scale = panel.Require<UIRect>().ScreenRect.Width / 960f;
        Assert.InRange((lastRowBottom - buttonsTop) / scale, 30f, 90f);
    }

    /// <summary>The pause and fail panels: Restart and the way home just under their top item, and that item under the title.</summary>
    [Theory]
    [InlineData("pause", "Resume")]
    [InlineData("fail", "Hint")]
    public void A_short_panel_puts_restart_and_home_just_under_its_top_item_and_that_under_the_title(string which, string top)
    {
        var level = new MinimalLevelScene(mode: ModeNumbers.DrivingSchool, level: 0);
        var panel = (which == "pause" ? level.Manager.levelPausePanel : level.Manager.levelFailPanel)!.Find("Panel")!;
        PixelRect Rect(string name) => Part(panel, name)!.Require<UIRect>().ScreenRect;
        float scale = panel.Require<UIRect>().ScreenRect.Width / 960f;

        // (Screen rectangles count y upwards.)
        Assert.InRange((Rect(top).Y - Rect("Restart").Max.Y) / scale, 30f, 90f);
        // Equal top edges put the two buttons in one row, so the gap measured for Restart holds
        // for Home as well.
        Assert.Equal(Rect("Restart").Max.Y, Rect("Home").Max.Y);
        Assert.True(Rect("Title").Y >= Rect(top).Max.Y, $"{top} runs into the title");
    }

    /// <summary>A widget of a panel by name, however deep its containers hold it.</summary>
    static SceneObject? Part(SceneObject panel, string name) => panel.SelfAndDescendants().FirstOrDefault(o => o.Name == name);

    [Fact]
    public void At_full_health_the_bar_fills_its_whole_track_and_the_count_up_starts_two_seconds_after_the_panel()
    {
        var level = new MinimalLevelScene(mode: ModeNumbers.DrivingSchool, level: 0);
        level.UntilPlaced();
        var bar = level.Manager.vehicleHealthBar!;
        // The track is the bar's parent, so the filled width is measured against the real
        // container and not against a fixed number.
        var track = bar.Object.Parent!.Require<UIRect>().ScreenRect;

        Assert.Equal(HealthSteps.FullBar, bar.FillAmount);
        Assert.Equal(track.Width, bar.FilledRect.Width, 1);

        level.Manager.PlayLevelCompVfx();
        level.Seconds(GameManager.LevelCompDelay + 0.1);
        var total = level.Manager.levelTotalRewardTxt!;
        Assert.True(level.Manager.levelCompPanel!.ActiveSelf);
        Assert.Equal("0", total.Text);
        // The panel has been up for about 0.1 seconds, so this wait ends 0.1 before the count-up
        // is due. The next 0.3 seconds pass that moment by 0.2, which pins the delay from both
        // sides.
        level.Seconds(GameManager.CountUpDelay - 0.2);
        Assert.Equal("0", total.Text);
        level.Seconds(0.3);
        Assert.NotEqual("0", total.Text);
    }
}
