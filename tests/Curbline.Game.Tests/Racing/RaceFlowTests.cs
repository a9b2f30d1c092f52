/*
 * Plays the race scene headless and checks its rules at the moments they change: the countdown and
 * GO, the time-trial clock and its gates, the choice of level and car, and the final ranking. Each
 * test opens its own RacePlaythrough, acts on the race manager in play.Race, and lets simulated
 * time pass with RunFor, Until or single steps. Much of the state lives outside the scene, in
 * RaceSelection, ProgressStore and singletons such as CheckPointManager and MyPathManager, so a
 * test opens a race before it reads or changes them.
 */
using Curbline.Engine.UI;
using Curbline.Game.Core;
using Curbline.Game.Racing;
using Curbline.Game.Scenes.Racing;
using Curbline.Testing.Racing;
using Curbline.Packages.Vehicles;
using Curbline.Testing.Driving;

namespace Curbline.Game.Tests.Racing;

/// <summary>The race from the start button to the clock, played in the real race scene.</summary>
public sealed class RaceFlowTests
{
    [Fact]
    public void The_grid_waits_in_neutral_until_go_which_pausing_the_countdown_does_not_hold_back()
    {
        using var play = new RacePlaythrough();
        play.Open(0, 2);
        var race = play.Race;
        Assert.True(play.Car.NeutralHold);
        Assert.All(play.Rivals, r => Assert.False(r.Get<CarController>()!.ControlEnabled));
        Assert.True(race.StartCam[race.carno].ActiveSelf);
        Assert.False(race.VKDMainCam!.ActiveSelf);
        // Before the start the start camera carries the only active listener; the same count is
        // taken again after the switch to the driving camera.
        Assert.Equal([race.StartCam[race.carno]], EnabledListeners(play));

        race.StartRaceBt!.Get<UIButton>()!.Click();
        race.StartCountDown();
        race.GameManagerUiFunc("Pause");
        Assert.Equal(0f, play.World.Time.Scale);
        // The time scale is zero here, yet the countdown goes on, so it must run on unscaled time.
        // The two waits pin GO between 4.9 and 5.1 seconds after the start.
        play.RunFor(4.9);
        Assert.True(play.Car.NeutralHold);
        play.RunFor(0.2);
        Assert.False(play.Car.NeutralHold);
        Assert.All(play.Rivals, r => Assert.True(r.Get<CarController>()!.ControlEnabled));
        Assert.True(race.Gas!.Get<DrivingControl>()!.Pressed);
        Assert.False(race.StartRaceBt.ActiveSelf);
        Assert.True(race.VKDMainCam.ActiveSelf);
        Assert.True(race.kmh!.ActiveSelf);
        Assert.Single(EnabledListeners(play));
        Assert.DoesNotContain(play.Log.Lines, l => l.Contains("second enabled listener", StringComparison.Ordinal));

        // Paused, nothing moves; resumed, the race runs and a second later resets are armed.
        var at = play.Car.Transform.Position;
        play.RunFor(1);
        Assert.Equal(at, play.Car.Transform.Position);
        race.GameManagerUiFunc("Resume");
        // Resets are armed a second after GO in scaled time, so the wait has to be longer than
        // that second.
        play.RunFor(1.5);
        Assert.NotEqual(at, play.Car.Transform.Position);
        Assert.True(CheckPointManager.instance!.isStart);
        Assert.True(play.Rivals[0].Get<AiCar>()!.isStart1);
    }

    [Fact]
    public void A_time_trial_clock_counts_down_in_red_under_ten_seconds_and_runs_out_once()
    {
        using var play = new RacePlaythrough();
        play.Open(0, 1);
        var race = play.Race;
        // The first index is the level and the second the gate. The allowance is shortened to nine
        // seconds before the start, which puts the whole run under the ten-second mark.
        race.TrialMinutes[1][0] = 0;
        race.TrialSeconds[1][0] = 9;
        // An idle driver keeps the car on the grid, so no gate can refill the clock.
        play.Car.InputSource = new ScriptedDriver();
        int cash = ProgressStore.GetInt(ProgressKeys.Cash);
        race.StartCountDown();
        Assert.True(play.Until(() => !play.Car.NeutralHold, 6));
        play.World.Step(RacePlaythrough.Frame);
        // One frame after GO slightly less than nine seconds remain, and the display drops the
        // fraction: 8.98 reads as 08.
        Assert.Equal("0 0 : 0 8", race.Tim!.Text);
        Assert.Equal(UIStyle.Danger, race.Tim.Color);
        Assert.True(race.timer!.ActiveSelf);
        Assert.False(race.Pos!.ActiveSelf);

        Assert.True(play.Until(() => play.Finished, 15));
        Assert.Equal(RaceClock.TimeUp, race.Tim.Text);
        Assert.True(race.isFail);
        Assert.False(RacingModeGameManager.m_startTimer);
        // The cash was read before the start, so an exact sum shows that the consolation was paid
        // a single time.
        Assert.Equal(cash + RaceRewards.TimeTrialLost, ProgressStore.GetInt(ProgressKeys.Cash));
    }

    [Fact]
    public void A_checkpoint_gate_replaces_the_time_left_with_the_next_allowance_and_shows_the_next_gate()
    {
        using var play = new RacePlaythrough();
        play.Open(0, 4);
        var race = play.Race;
        play.PressStart();
        play.RunFor(2);
        var gates = MyPathManager._instance!;
        // The first allowance is already in use at the start, so the counter points at the one the
        // next gate will hand out.
        Assert.Equal(1, race.counter);
        Assert.True(gates.CkManagerChilds[0].Object.ActiveSelf);
        Assert.False(gates.CkManagerChilds[1].Object.ActiveSelf);

        // Some time is left over on purpose. With an allowance of 65 seconds the clock must then
        // read 65, not 68, which tells replacing from adding.
        race.m_leftTime = 3f;
        race.CheckPointRefill();
        Assert.Equal(race.TrialMinutes[4][1] * 60 + race.TrialSeconds[4][1], race.m_leftTime);
        Assert.Equal(2, race.counter);
        Assert.False(gates.CkManagerChilds[0].Object.ActiveSelf);
        Assert.True(gates.CkManagerChilds[1].Object.ActiveSelf);

        // The last gate stays up, and a gate passed more often than the table has allowances keeps the last one.
        for (int i = 0; i < 8; i++) race.CheckPointRefill();
        Assert.True(gates.CkManagerChilds[^1].Object.ActiveSelf);
        Assert.Equal(race.TrialMinutes[4][^1] * 60 + race.TrialSeconds[4][^1], race.m_leftTime);
    }

    [Fact]
    public void A_second_press_of_start_during_the_countdown_is_ignored()
    {
        using var play = new RacePlaythrough();
        play.Open(0, 1);
        var race = play.Race;
        race.StartCountDown();
        play.RunFor(2);
        race.StartCountDown();
        play.RunFor(4);
        // GO comes about five seconds after the first press, so at six seconds the clock has lost
        // about one. Had the second press restarted the countdown, GO would fall near seven
        // seconds and the upper bound would fail.
        Assert.Equal(1, race.counter);
        Assert.InRange(race.m_leftTime, 0f, RaceBalance.Allowances(SceneNames.ClassicNightTime, 1)[0] - 0.5f);
    }

    public static TheoryData<int, int, int, int, int, int> OutOfRangeSelections()
    {
        // One row goes past the upper end for level and car, the other past the end for chapter
        // and below zero for level and car. A level of -3 opens level 0, for example, and a car
        // four past the roster opens the last one.
        int lastChapter = RaceSelection.Chapters - 1, lastCar = RacingCar.Roster.Count - 1;
        // chapter, level, stored car, then the race that opens
        return new()
        {
            { 0, RaceLevels.LastLevel + 3, lastCar + 4, 0, RaceLevels.LastLevel, lastCar },
            { lastChapter + 5, -3, -1, lastChapter, 0, 0 },
        };
    }

    [Theory]
    [MemberData(nameof(OutOfRangeSelections))]
    public void Selection_values_out_of_range_open_the_nearest_race(int chapter, int level, int car, int openChapter, int openLevel, int openCar)
    {
        using var play = new RacePlaythrough();
        // The playthrough itself is opened with a valid chapter. The raw values go in afterwards
        // through Select and Restart, so the game's own limiting is what gets tested.
        play.Open(Math.Clamp(chapter, 0, RaceSelection.Chapters - 1), 0);
        RaceSelection.Select(chapter, level, car);
        play.Race.GameManagerUiFunc("Restart");
        play.RunFor(0.5);
        Assert.Equal(openChapter, RacingMode.RacingSelectedChapNum);
        Assert.Equal(openLevel, play.Race.levelno);
        Assert.Equal(openCar, play.Race.carno);
        Assert.True(play.Race.Levels[openLevel].ActiveSelf);
        Assert.Equal(openLevel, MyPathManager._instance!.count2);
        Assert.True(play.Race.Cars[openCar].ActiveSelf);
        Assert.Contains(play.Log.Lines, l => l.Contains("does not exist") || l.Contains("is not one of"));
    }

    [Fact]
    public void A_stored_car_of_the_wrong_type_races_car_0()
    {
        using var play = new RacePlaythrough();
        play.Open(0, 0);
        // The key normally holds a car number; text in its place must fall back to car 0 when the
        // race restarts.
        ProgressStore.SetString(ProgressKeys.RacingSlectedCar, "Comet");
        play.Race.GameManagerUiFunc("Restart");
        play.RunFor(0.5);
        Assert.Equal(0, play.Race.carno);
    }

    [Fact]
    public void The_ranking_gives_level_racers_consecutive_places_and_colours_the_players_row()
    {
        using var play = new RacePlaythrough();
        play.Open(0, 0);
        var ranking = CompletePointRanking.Instance!;
        (string Pos, string Name)[] rows = [("1", "Blaze"), ("1", CompletePointRanking.PlayerName), ("1", "Viper")];
        // All three rows claim first place, so the places 1, 2 and 3 can only come from the
        // sorting.
        for (int i = 0; i < rows.Length; i++)
        {
            ranking.pos[i].Text = rows[i].Pos;
            ranking.playerName[i].Text = rows[i].Name;
        }
        ranking.ApplySortingAlgorithm();
        Assert.Equal(["1", "2", "3"], ranking.pos.Take(3).Select(p => p.Text));
        // Sorting may move the player, so the row is looked up by name before its colours are
        // checked.
        int player = ranking.playerName.FindIndex(n => n.Text == CompletePointRanking.PlayerName);
        Assert.Equal(CompletePointRanking.PlayerRowColour, ranking.pos[player].Color);
        Assert.Equal(CompletePointRanking.PlayerRowColour, ranking.temp1[player].Color);
        Assert.NotEqual(CompletePointRanking.PlayerRowColour, ranking.pos[(player + 1) % 3].Color);
        Assert.False(ranking.Ranks[3].ActiveSelf);
    }

    /// <summary>
    /// A listener counts only if it is enabled and its object is active along with all its parents;
    /// one on a switched-off camera is left out.
    /// </summary>
    static List<Engine.Core.SceneObject> EnabledListeners(RacePlaythrough play) =>
        play.World.LiveObjects().Where(o => o.ActiveInHierarchy && o.Get<Engine.Audio.AudioListener>() is { Enabled: true }).ToList();
}
