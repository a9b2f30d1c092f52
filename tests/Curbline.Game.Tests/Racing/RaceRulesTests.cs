/*
 * Checks the race's rules as plain calculations, without opening a scene. RaceClock is tested from
 * a number of seconds to the text shown, RacePositions from waypoint counts to a place, and
 * SortAlgo for its order. The level table in RaceLevels is checked as data: each level must be
 * consistent in itself, and the levels must get harder in sequence.
 */
using Curbline.Game.Racing;
using Curbline.Game.Scenes.Racing;

namespace Curbline.Game.Tests.Racing;

public sealed class RaceRulesTests
{
    /// <summary>
    /// The number is padded to two digits and the space goes before the last one only, so 7 becomes
    /// "0 7" and 125 becomes "12 5".
    /// </summary>
    [Theory]
    [InlineData(7, "0 7")]
    [InlineData(42, "4 2")]
    [InlineData(125, "12 5")]
    [InlineData(0, "0 0")]
    public void Clock_digits_are_at_least_two_with_a_space_before_the_last(int value, string shown) =>
        Assert.Equal(shown, RaceClock.Digits(value));

    /// <summary>
    /// Rounding down means 8.98 shows as 8, and a clock just below zero gives -1 for both parts
    /// instead of 0. That row has no text, so only the numbers are compared.
    /// </summary>
    [Theory]
    [InlineData(125f, 2, 5, "0 2 : 0 5")]
    [InlineData(8.98f, 0, 8, "0 0 : 0 8")]
    [InlineData(59.99f, 0, 59, "0 0 : 5 9")]
    [InlineData(-0.5f, -1, -1, null)]
    public void The_time_left_splits_into_whole_minutes_and_seconds_rounded_down(float left, int minutes, int seconds, string? shown)
    {
        Assert.Equal(minutes, RaceClock.Minutes(left));
        Assert.Equal(seconds, RaceClock.Seconds(left));
        if (shown != null) Assert.Equal(shown, RaceClock.Text(minutes, seconds));
    }

    /// <summary>
    /// The place is one more than the number of rivals with a strictly higher count. Own count 4
    /// against 4, 4 and 9 gives 2, as only the 9 is ahead.
    /// </summary>
    [Theory]
    // level, own count, the others' counts (sorted), position
    [InlineData(3, 5, new[] { 5 }, 1)]
    [InlineData(3, 4, new[] { 5 }, 2)]
    [InlineData(0, 7, new[] { 3, 7 }, 1)]
    [InlineData(7, 5, new[] { 3, 7 }, 2)]
    [InlineData(0, 2, new[] { 3, 7 }, 3)]
    [InlineData(2, 4, new[] { 4, 4, 9 }, 2)]
    [InlineData(2, 1, new[] { 4, 4, 9 }, 4)]
    [InlineData(5, 6, new[] { 1, 2, 6, 8 }, 2)]
    [InlineData(9, 0, new[] { 1, 2, 6, 8 }, 5)]
    [InlineData(9, 0, new[] { 0, 0, 0, 0 }, 1)]
    public void A_racer_is_placed_behind_every_rival_with_more_waypoints_and_shares_a_place_on_equal_counts(int level, int count, int[] others, int position) =>
        Assert.Equal(position, RacePositions.Position(level, count, others, current: 0));

    /// <summary>Every time trial, and the first level past the chapter's end.</summary>
    public static TheoryData<int> OffRaceLevels()
    {
        var data = new TheoryData<int>();
        // Levels count from 0, so RaceLevels.Count is the first index with no level behind it.
        foreach (int level in RaceLevels.TimeTrials.Append(RaceLevels.Count)) data.Add(level);
        return data;
    }

    [Theory]
    [MemberData(nameof(OffRaceLevels))]
    public void Off_a_race_level_the_position_stays_as_it_was(int level) =>
        Assert.Equal(3, RacePositions.Position(level, 0, [5, 6], current: 3));

    [Fact]
    public void Every_race_fits_its_grid_and_every_time_trial_has_gates_and_slack()
    {
        var races = RaceLevels.All.Where(l => l.IsRace).ToList();
        Assert.All(races, race =>
        {
            // The largest grid is all the rivals plus the player, and the smallest still has one
            // opponent.
            Assert.InRange(race.Racers, 2, RacingCar.Rivals.Count + 1);
            // Grid slots count from 0, so the last one is one less than the number of racers.
            Assert.InRange(race.GridSlot, 0, race.Racers - 1);
            Assert.Equal(0, race.Gates);
        });
        Assert.All(RaceLevels.All.Where(l => l.IsTimeTrial), trial =>
        {
            Assert.Equal(0, trial.Racers);
            Assert.True(trial.Gates > 0 && trial.Slack > 1f, "a time trial needs gates and an allowance longer than the good line");
        });
        Assert.All(RaceLevels.All, level => Assert.InRange(level.MusicTrack, 0, 2));
        // The lists and the yes-or-no methods must agree on each level, and the lists must run in
        // ascending order.
        Assert.Equal(RaceLevels.TimeTrials, Enumerable.Range(0, RaceLevels.Count).Where(RaceLevels.IsTimeTrial));
        Assert.Equal(RaceLevels.Races, Enumerable.Range(0, RaceLevels.Count).Where(RaceLevels.IsRace));
    }

    [Fact]
    public void Later_levels_run_further_with_better_rivals_and_tighter_trials()
    {
        // Comparing a sequence with its own sorted copy proves that it never falls; equal
        // neighbours pass. The slack is sorted the other way, as it must never grow.
        Assert.Equal(RaceLevels.All.Select(l => l.LoopShare).Order(), RaceLevels.All.Select(l => l.LoopShare));
        var races = RaceLevels.All.Where(l => l.IsRace).ToList();
        Assert.Equal(races.Select(r => r.RivalSkill).Order(), races.Select(r => r.RivalSkill));
        Assert.Equal(races.Select(r => r.RivalPower).Order(), races.Select(r => r.RivalPower));
        var trials = RaceLevels.All.Where(l => l.IsTimeTrial).ToList();
        Assert.Equal(trials.Select(t => t.Slack).OrderDescending(), trials.Select(t => t.Slack));
    }

    [Fact]
    public void Ranking_entries_order_by_position_and_come_after_a_missing_one()
    {
        var entries = new List<SortAlgo> { new(3, "c"), new(1, "a"), new(2, "b") };
        entries.Sort();
        Assert.Equal(["a", "b", "c"], entries.Select(e => e.posName));
        // A positive result puts an entry after null, so missing entries sort to the front.
        Assert.Equal(1, new SortAlgo(1, "a").CompareTo(null));
    }
}
