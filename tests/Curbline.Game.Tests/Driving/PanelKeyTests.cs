using Curbline.Engine.Input;
using Curbline.Engine.UI;
using Curbline.Game.Core;
using Curbline.Game.Driving;
using Curbline.Game.Driving.Hud;

namespace Curbline.Game.Tests.Driving;

/// <summary>One panel owns the screen at a time, whatever key the player presses on it.</summary>
public class PanelKeyTests
{
    public enum Panel { None, Pause, Completion, Result, Fail }

    static readonly Dictionary<string, Action<MinimalLevelScene>> Setups = new()
    {
        ["driving"] = level => level.Manager.StartEngine(),
        ["waiting for start"] = _ => { },
        ["paused"] = level => level.Manager.BtnClick("Pause"),
        ["completing"] = level => level.Manager.PlayLevelCompVfx(),
        ["result"] = level =>
        {
            level.Manager.PlayLevelCompVfx();
            level.Seconds(GameManager.LevelCompDelay + 0.2);
        },
        ["failed"] = level => level.Manager.LevelFailed(),
    };

    static Panel Shown(GameManager gm)
    {
        var shown = new List<Panel>();
        if (gm.levelPausePanel!.ActiveSelf) shown.Add(Panel.Pause);
        if (gm.levelCompPanel!.ActiveSelf) shown.Add(Panel.Result);
        if (gm.preLevelComp!.ActiveSelf) shown.Add(Panel.Completion);
        if (gm.levelFailPanel!.ActiveSelf) shown.Add(Panel.Fail);
        Assert.True(shown.Count <= 1, "panels stacked: " + string.Join(", ", shown));
        return shown.Count == 0 ? Panel.None : shown[0];
    }

    [Theory]
    [InlineData("driving", "Esc", Panel.Pause)]
    [InlineData("driving", "pad Start", Panel.Pause)]
    [InlineData("driving", "pad B", Panel.None)]
    [InlineData("waiting for start", "Enter", Panel.None)]
    [InlineData("paused", "Esc", Panel.None)]
    [InlineData("paused", "pad B", Panel.None)]
    [InlineData("paused", "Enter", Panel.None)]
    [InlineData("paused", "pad Start", Panel.None)]
    [InlineData("paused", "pause button", Panel.Pause)]
    [InlineData("completing", "Esc", Panel.Completion)]
    [InlineData("completing", "pause button", Panel.Completion)]
    [InlineData("completing", "Enter", Panel.Completion)]
    [InlineData("result", "Esc", Panel.Result)]
    [InlineData("result", "pad B", Panel.Result)]
    [InlineData("result", "pause button", Panel.Result)]
    [InlineData("failed", "Esc", Panel.Fail)]
    [InlineData("failed", "pad Start", Panel.Fail)]
    [InlineData("failed", "pause button", Panel.Fail)]
    public void Each_key_on_each_panel_leaves_the_one_expected_panel(string state, string key, Panel expected)
    {
        var level = new MinimalLevelScene(mode: ModeNumbers.DrivingSchool, level: 0);
        level.UntilPlaced();
        Setups[state](level);
        level.World.Step(1f / 60f);
        var gm = level.Manager;

        Press(level, key);

        Assert.Equal(expected, Shown(gm));
        Assert.Equal(expected == Panel.Pause ? 0f : 1f, level.World.Time.Scale);
        if (state == "waiting for start") Assert.False(gm.gameCanvas!.Find(DrivingHud.StartButton)!.ActiveSelf);
    }

    static void Press(MinimalLevelScene level, string key)
    {
        var input = level.World.Input;
        Action<bool> set = key switch
        {
            "Esc" => held => input.SetKey(Key.Escape, held),
            "Enter" => held => input.SetKey(Key.Enter, held),
            "pad B" => held => input.SetButton(GamepadButton.B, held),
            "pad Start" => held => input.SetButton(GamepadButton.Start, held),
            _ => held => { if (held) level.World.Scenes.Active.Find("Game Canvas/Top Right/Pause")!.Require<UIButton>().Click(); },
        };
        set(true);
        level.World.Step(1f / 60f);
        set(false);
        level.World.Step(1f / 60f);
        level.World.Step(1f / 60f);
    }
}
