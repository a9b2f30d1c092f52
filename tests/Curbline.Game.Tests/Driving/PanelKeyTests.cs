/*
 * Puts a driving-school level into a named state, presses one key, pad button or the on-screen
 * pause button, and checks which of four panels is left showing. Each row builds its own level:
 * Reach brings it to the state, Press holds and releases the input over three frames, and Shown
 * reads the panels back and fails if two are active together. The time scale is checked along with
 * the panel, so a pause that shows without stopping time also fails.
 */
using Curbline.Engine.Input;
using Curbline.Engine.UI;
using Curbline.Game.Core;
using Curbline.Game.Driving;
using Curbline.Game.Driving.Hud;
using Curbline.Testing.States;

namespace Curbline.Game.Tests.Driving;

/// <summary>One panel owns the screen at a time, whatever key the player presses on it.</summary>
public class PanelKeyTests
{
    /// <summary>
    /// Completion is read from preLevelComp and Result from levelCompPanel, so the member names do
    /// not line up with the field names.
    /// </summary>
    public enum Panel { None, Pause, Completion, Result, Fail }

    /// <summary>A state of the catalogue, or "completing": the moment between parking and the result panel.</summary>
    static void Reach(MinimalLevelScene level, string state)
    {
        if (state == "completing") level.Manager.PlayLevelCompVfx();
        else level.Reach(StateCatalogue.Find(state)!);
    }

    static Panel Shown(GameManager gm)
    {
        // The active panels are collected before anything is returned, so a failure can name the
        // ones that are stacked.
        var shown = new List<Panel>();
        if (gm.levelPausePanel!.ActiveSelf) shown.Add(Panel.Pause);
        if (gm.levelCompPanel!.ActiveSelf) shown.Add(Panel.Result);
        if (gm.preLevelComp!.ActiveSelf) shown.Add(Panel.Completion);
        if (gm.levelFailPanel!.ActiveSelf) shown.Add(Panel.Fail);
        Assert.True(shown.Count <= 1, "panels stacked: " + string.Join(", ", shown));
        return shown.Count == 0 ? Panel.None : shown[0];
    }

    /// <summary>
    /// The same input can do different things by state: Esc opens the pause from school-driving and
    /// closes it from school-pause, while the pause button leaves an open pause open.
    /// </summary>
    [Theory]
    [InlineData("school-driving", "Esc", Panel.Pause)]
    [InlineData("school-driving", "pad Start", Panel.Pause)]
    [InlineData("school-driving", "pad B", Panel.None)]
    [InlineData("school-start", "Enter", Panel.None)]
    [InlineData("school-pause", "Esc", Panel.None)]
    [InlineData("school-pause", "pad B", Panel.None)]
    [InlineData("school-pause", "Enter", Panel.None)]
    [InlineData("school-pause", "pad Start", Panel.None)]
    [InlineData("school-pause", "pause button", Panel.Pause)]
    [InlineData("completing", "Esc", Panel.Completion)]
    [InlineData("completing", "pause button", Panel.Completion)]
    [InlineData("completing", "Enter", Panel.Completion)]
    [InlineData("school-result", "Esc", Panel.Result)]
    [InlineData("school-result", "pad B", Panel.Result)]
    [InlineData("school-result", "pause button", Panel.Result)]
    [InlineData("school-fail", "Esc", Panel.Fail)]
    [InlineData("school-fail", "pad Start", Panel.Fail)]
    [InlineData("school-fail", "pause button", Panel.Fail)]
    public void Each_key_on_each_panel_leaves_the_one_expected_panel(string state, string key, Panel expected)
    {
        var level = new MinimalLevelScene(mode: ModeNumbers.DrivingSchool, level: 0);
        level.UntilPlaced();
        Reach(level, state);
        level.World.Step(1f / 60f);
        var gm = level.Manager;

        Press(level, key);

        Assert.Equal(expected, Shown(gm));
        Assert.Equal(expected == Panel.Pause ? 0f : 1f, level.World.Time.Scale);
        // Here None would also pass if Enter did nothing, so the vanished start button proves the
        // key was taken.
        if (state == "school-start") Assert.False(gm.gameCanvas!.Find(DrivingHud.StartButton)!.ActiveSelf);
    }

    static void Press(MinimalLevelScene level, string key)
    {
        var input = level.World.Input;
        // The last arm takes any name not listed, and clicks on the press alone, because
        // set(false) would otherwise click a second time.
        Action<bool> set = key switch
        {
            "Esc" => held => input.SetKey(Key.Escape, held),
            "Enter" => held => input.SetKey(Key.Enter, held),
            "pad B" => held => input.SetButton(GamepadButton.B, held),
            "pad Start" => held => input.SetButton(GamepadButton.Start, held),
            _ => held => { if (held) level.World.Scenes.Active.Find("Game Canvas/Top Right/Pause")!.Require<UIButton>().Click(); }
        };
        set(true);
        // The input stays held across a step so that a frame sees it down; two more frames follow
        // the release before the panels are read.
        level.World.Step(1f / 60f);
        set(false);
        level.World.Step(1f / 60f);
        level.World.Step(1f / 60f);
    }
}
