/*
 * Ends race levels through the scene's own finish routines and checks what they leave in
 * ProgressStore, on the result panels and on the disk. A test opens a level, writes the progress
 * it starts from, presses start, runs the routine that belongs to the Ending and steps the world
 * until play.Finished. Progress is static, so the values written beforehand are what the later
 * amounts are measured against. The remaining tests cover the ways out of the scene, the best time
 * kept for each level, the clock text and the finish flash.
 */
using System.Globalization;
using Curbline.Engine.Core;
using Curbline.Engine.Platform;
using Curbline.Engine.Storage;
using Curbline.Engine.UI;
using Curbline.Engine.Routines;
using Curbline.Game.Core;
using Curbline.Game.Menus;
using Curbline.Game.Racing;
using Curbline.Game.Scenes.Racing;
using Curbline.Testing.Racing;

namespace Curbline.Game.Tests.Racing;

/// <summary>How each way a race level ends pays and advances the chapter, played in the real race scene.</summary>
public sealed class RaceResultTests
{
    /// <summary>
    /// Each value stands for one routine of the race: Finish, ISFinsh, Finish1 and Finisssh in this
    /// order. The first two end a race, the last two a time trial.
    /// </summary>
    public enum Ending { RaceWon, RaceLost, TrialWon, TimeUp }

    /// <summary>
    /// The counter moves only when the level won is the one it stands at: winning level 0 at
    /// counter 0 gives 1, while winning level 3 again at counter 7 leaves 7 and still pays 750.
    /// Winning the last level unlocks the next chapter whether or not the counter was already full.
    /// </summary>
    public static TheoryData<int, int, int, Ending, int, int, bool> Endings()
    {
        int last = RaceLevels.LastLevel, count = RaceLevels.Count;
        // The last level's kind comes from the level table, so its winning ending and its pay
        // follow that table if it changes.
        var (lastWon, lastPays) = RaceLevels.IsRace(last) ? (Ending.RaceWon, 750) : (Ending.TrialWon, 650);
        // chapter, level, stored "Chap"+N+"Levels", ending, counter after, coins paid, next chapter unlocked
        return new()
        {
            { 0, 0, 0, Ending.RaceWon, 1, 750, false },
            { 1, 3, 7, Ending.RaceWon, 7, 750, false },
            { 2, last, last, lastWon, count, lastPays, true },
            { 0, last, count, lastWon, count, lastPays, true },
            { 0, 2, 2, Ending.RaceLost, 2, 150, false },
            { 1, 1, 1, Ending.TrialWon, 2, 650, false },
            { 0, 4, 4, Ending.TimeUp, 4, 150, false },
        };
    }

    [Theory]
    [MemberData(nameof(Endings))]
    public void Each_ending_pays_its_reward_and_only_a_win_on_the_furthest_level_moves_the_chapter_on(
        int chapter, int level, int stored, Ending ending, int after, int paid, bool nextChapter)
    {
        using var play = new RacePlaythrough();
        play.Open(chapter, level);
        // The store is filled after the scene is opened and before the ending runs. Starting from
        // 100 coins shows that the reward is added to the balance and doesn't replace it: a won
        // race leaves 850.
        ProgressStore.SetInt(ProgressKeys.ChapterLevels(chapter), stored);
        ProgressStore.SetInt(ProgressKeys.Cash, 100);
        play.PressStart();
        var race = play.Race;
        race.StartRoutine(ending switch
        {
            Ending.RaceWon => race.Finish(),
            Ending.RaceLost => race.ISFinsh(),
            Ending.TrialWon => race.Finish1(),
            _ => race.Finisssh(),
        });
        Assert.True(play.Until(() => play.Finished, 15));

        Assert.Equal(after, ProgressStore.GetInt(ProgressKeys.ChapterLevels(chapter)));
        Assert.Equal(100 + paid, ProgressStore.GetInt(ProgressKeys.Cash));
        // The next chapter counts as open only if its entry holds the Unlocked text, so a missing
        // entry reads as locked.
        Assert.Equal(nextChapter, ProgressStore.GetString(ProgressKeys.Chapter(chapter + 1)) == ProgressKeys.Unlocked);
        bool won = ending is Ending.RaceWon or Ending.TrialWon;
        Assert.Equal(won, race.isComp);
        Assert.Equal(!won, race.isFail);
        Assert.Equal(won, race.CompletePanal!.ActiveSelf);
        Assert.Equal(!won, race.FailPanal!.ActiveSelf);
        var ranking = CompletePointRanking.Instance!;
        if (RaceLevels.IsRace(level))
        {
            // Every racer has a row, numbered from 1 without a repeat.
            Assert.Equal(RaceLevels.Racers(level), ranking.Ranks.Count(r => r.ActiveSelf));
            // The labels are read back as numbers and sorted, because rows may stand in any order.
            // With four racers they must come out as 1, 2, 3, 4; a gap, a repeat or an empty label
            // fails.
            Assert.Equal(Enumerable.Range(1, RaceLevels.Racers(level)), ranking.pos.Take(RaceLevels.Racers(level)).Select(p => int.Parse(p.Text, CultureInfo.InvariantCulture)).Order());
            Assert.Equal(ending == Ending.RaceLost, ranking.resu1!.ActiveSelf);
            // Every row is named, the player's too, and only the player's is coloured.
            var rows = ranking.playerName.Take(RaceLevels.Racers(level)).ToList();
            Assert.All(rows, n => Assert.NotEqual("", n.Text));
            // Assert.Single also proves that exactly one row bears the player's name before its
            // colour is compared.
            Assert.Equal(CompletePointRanking.PlayerRowColour, Assert.Single(rows, n => n.Text == CompletePointRanking.PlayerName).Color);
        }
        else Assert.True(ranking.resu!.ActiveSelf);
        AssertNoEmptyBandAboveTheButtons(play, won ? race.CompletePanal : race.FailPanal);

        // The first result stands: a later failure or completion changes nothing.
        int cash = ProgressStore.GetInt(ProgressKeys.Cash);
        // Both outcomes are called directly after the result is in. Whichever way the level ended,
        // neither call may pay again or turn a loss into a win.
        race.LevelFail();
        race.LevelComplete();
        Assert.Equal(cash, ProgressStore.GetInt(ProgressKeys.Cash));
        Assert.Equal(won, race.isComp);
    }

    [Theory]
    [InlineData(0, 0, Ending.RaceWon, 750)]
    [InlineData(1, 1, Ending.TrialWon, 650)]
    public void A_win_is_on_the_disk_whole_from_the_moment_the_line_is_crossed(int chapter, int level, Ending ending, int paid)
    {
        using var play = new RacePlaythrough();
        play.Open(chapter, level);
        ProgressStore.SetInt(ProgressKeys.ChapterLevels(chapter), level);
        ProgressStore.SetInt(ProgressKeys.Cash, 100);
        play.PressStart();
        play.RunFor(0.5);
        var race = play.Race;
        race.StartRoutine(ending == Ending.RaceWon ? race.Finish() : race.Finish1());
        // A single frame is enough for the routine to begin, long before its finish scene is over.
        play.RunFor(RacePlaythrough.Frame);

        // What a kill now would leave for the next start: the reward and the level together, and a time trial's ghost.
        var saved = KeyValueStore.Open(play.Data, new DebugLog());
        // A second store opened on the same data reads what was written to disk, not what
        // ProgressStore holds in memory. Winning level 1 must show 750 coins and a counter of 2
        // there already.
        Assert.Equal((100 + paid, level + 1), (saved.GetInt(ProgressKeys.Cash), saved.GetInt(ProgressKeys.ChapterLevels(chapter))));
        // The ghost file must be there after a time trial and must be absent after a race.
        Assert.Equal(ending == Ending.TrialWon, File.Exists(play.Data.PathOf(GhostFile.FileName(play.Look.SceneName, level))));
        // The result still arrives after the finish scene, and pays nothing more.
        Assert.False(race.CompletePanal!.ActiveSelf);
        Assert.True(play.Until(() => play.Finished, 15));
        Assert.Equal(100 + paid, ProgressStore.GetInt(ProgressKeys.Cash));
    }

    /// <summary>
    /// The panel is as tall as the rows it shows: the lowest written line sits just above the buttons; and the table
    /// over it is as tall, so its rows stay beside the panel's.
    /// </summary>
    static void AssertNoEmptyBandAboveTheButtons(RacePlaythrough play, SceneObject dialog)
    {
        var panel = dialog.Find("Panel")!;
        // The lowest line is looked for in the table and the panel together. Hidden objects, empty
        // texts and the labels directly under a button are left out, as a button's own label would
        // otherwise always be the lowest.
        var table = play.World.Scenes.Active.Find("Result Table/Table")!;
        // (Screen rectangles count y upwards.)
        float lowestLine = table.SelfAndDescendants().Concat(panel.SelfAndDescendants())
            .Where(o => o.ActiveInHierarchy && o.Get<UIText>() is { Text.Length: > 0 } && o.Parent?.Get<UIButton>() == null)
            .Min(o => o.Require<UIRect>().ScreenRect.Y);
        float buttonsTop = panel.Find("Buttons/Next")!.Require<UIRect>().ScreenRect.Max.Y;
        // The panel is laid out 960 units wide, so dividing by this scale gives the gap in layout
        // units at any screen size. A panel 480 pixels wide has scale 0.5, and a gap of 25 pixels
        // counts as 50.
        float scale = panel.Require<UIRect>().ScreenRect.Width / 960f;
        Assert.InRange((lowestLine - buttonsTop) / scale, 30f, 90f);
        Assert.Equal(panel.Require<UIRect>().ScreenRect, table.Require<UIRect>().ScreenRect);
    }

    [Fact]
    public void Next_goes_back_to_the_menu_flagged_to_reopen_the_racing_menu()
    {
        using var play = new RacePlaythrough();
        play.Open(0, 0);
        play.Race.GameManagerUiFunc("Next");
        // The flag is static on MainMenu, so it outlives the race scene and can be read once the
        // menu has loaded.
        Assert.True(MainMenu.isNextRacingMode);
        Assert.True(play.Race.loadingPanel!.ActiveSelf);
        Assert.True(play.Until(() => play.World.Scenes.ActiveName == SceneNames.MainMenu, 5));
    }

    [Fact]
    public void Restart_reopens_the_same_race_and_menu_leaves_at_once()
    {
        using var play = new RacePlaythrough();
        // Level 5 and car 2 differ from the defaults a fresh scene might fall back on, so finding
        // them after the restart shows that the choice was carried over.
        play.Open(1, 5, car: 2);
        play.Race.GameManagerUiFunc("Restart");
        play.RunFor(0.2);
        Assert.Equal(SceneNames.GreenNightTime, play.World.Scenes.ActiveName);
        Assert.Equal(5, play.Race.levelno);
        Assert.Equal(2, play.Race.carno);
        play.Race.GameManagerUiFunc("Menu");
        play.RunFor(0.1);
        Assert.Equal(SceneNames.MainMenu, play.World.Scenes.ActiveName);
    }

    /// <summary>
    /// The drive lasts about six seconds, so a stored 999 is beaten by any finish and a stored 1 by
    /// none. A lost race still crosses the line and can set the best time; running out of time
    /// can't.
    /// </summary>
    public static TheoryData<Ending, float, bool> BestTimes() => new()
    {
        // ending, stored best (0: none), the finish becomes the best
        { Ending.RaceWon, 0f, true },
        { Ending.RaceWon, 1f, false },
        { Ending.RaceLost, 999f, true },
        { Ending.TrialWon, 999f, true },
        { Ending.TimeUp, 999f, false },
    };

    [Theory]
    [MemberData(nameof(BestTimes))]
    public void The_result_tells_the_finish_time_and_keeps_the_best_time_on_the_level(Ending ending, float storedBest, bool newBest)
    {
        using var play = new RacePlaythrough();
        // Level 2 is a race and level 1 a time trial, so the ending fits the level it is played
        // on.
        int level = ending is Ending.RaceWon or Ending.RaceLost ? 2 : 1;
        play.Open(1, level);
        string key = ProgressKeys.BestRaceTime(1, level);
        // For 0 nothing is written, which leaves the key missing as on a level never finished.
        if (storedBest > 0) ProgressStore.SetFloat(key, storedBest);
        play.PressStart();
        RaceLine.Drive(play.Car, play.Look.Circuit, play.Plan);
        play.RunFor(6);
        var race = play.Race;
        race.StartRoutine(ending switch
        {
            Ending.RaceWon => race.Finish(),
            Ending.RaceLost => race.ISFinsh(),
            Ending.TrialWon => race.Finish1(),
            _ => race.Finisssh(),
        });
        Assert.True(play.Until(() => play.Finished, 15));

        bool crossed = ending != Ending.TimeUp;
        // NaN is the mark for a level that ended without crossing the line.
        Assert.Equal(crossed, !double.IsNaN(race.FinishSeconds));
        // The clock should match the six seconds driven; the margin leaves room for the frames
        // around the start and the finish.
        if (crossed) Assert.InRange(race.FinishSeconds, 5.9, 6.2);
        float expected = newBest ? (float)race.FinishSeconds : storedBest;
        Assert.Equal(expected, ProgressStore.GetFloat(key), 3);
        Assert.All(race.BestTimeTexts, t => Assert.Equal(RaceTimeText.Clock(expected), t.Text));
        Assert.All(race.FinishTimeTexts, t => Assert.Equal(RaceTimeText.Clock(race.FinishSeconds), t.Text));
        // On a race the gap names the nearest rival; the time trial's compares the drive with the best.
        if (ending is Ending.RaceWon or Ending.RaceLost)
            Assert.All(race.GapTexts, t => Assert.Contains(race.FinishGap!.Value.Rival, t.Text));
        if (ending == Ending.TrialWon) Assert.All(race.GapTexts, t => Assert.Equal("New best time!", t.Text));
    }

    /// <summary>
    /// Tenths are cut off, not rounded: 83.46 seconds is 1 minute and 23.46, shown as 23.4 where
    /// rounding would give 23.5. Seconds are padded to two digits, and NaN gives the text for no
    /// time.
    /// </summary>
    [Theory]
    [InlineData(83.46, "1:23.4")]
    [InlineData(5.0, "0:05.0")]
    [InlineData(double.NaN, RaceTimeText.NoTime)]
    public void Finish_times_read_as_minutes_seconds_and_tenths(double seconds, string text) =>
        Assert.Equal(text, RaceTimeText.Clock(seconds));

    [Fact]
    public void A_won_time_trial_s_finish_flash_leaves_the_race_showing_through()
    {
        using var play = new RacePlaythrough();
        play.Open(0, 1);
        play.PressStart();
        var race = play.Race;
        race.StartRoutine(race.Finish1());
        play.World.Step(RacePlaythrough.Frame);
        Assert.True(race.fp!.ActiveSelf);
        // The alpha has a lower bound so that the flash can be seen at all, and an upper one so
        // that it doesn't cover the race.
        Assert.InRange(race.fp.Require<UIImage>().Color.A, 0.05f, 0.35f);
    }
}
