/*
 * Checks how best times and medals are kept for each level through LevelRecords, and how odd
 * stored values are read back. Most tests call Keep, then compare its returned record with what
 * BestOf and MedalsOf read. Others write raw values to ProgressStore first, as an older or damaged
 * save would hold them. The tests share static game state, so each depends on the constructor
 * having run.
 */
using Curbline.Game.Core;

namespace Curbline.Game.Tests.Core;

public sealed class LevelRecordsTests
{
    const int Mode = ModeNumbers.Parking, Level = 4;

    /// <summary>
    /// xUnit makes a new instance for each test and each theory row, so this runs before each of
    /// them; a time left by an earlier row would otherwise spoil the first-finish checks.
    /// </summary>
    public LevelRecordsTests() => GameState.Fresh();

    [Fact]
    public void Progress_saved_before_records_existed_reads_as_no_best_and_no_medals()
    {
        // Only the mode's level count is stored, so both record keys are absent when they are
        // read.
        ProgressStore.SetInt(ProgressKeys.ModeLevels(Mode), 6);
        Assert.Null(LevelRecords.BestOf(Mode, Level));
        Assert.Equal(LevelMedals.None, LevelRecords.MedalsOf(Mode, Level));
        Assert.Equal(6, ProgressStore.GetInt(ProgressKeys.ModeLevels(Mode)));
    }

    /// <summary>
    /// The rows cover clean and par independently. A time equal to par counts as within it (15
    /// against 15), and a null par cannot earn that medal.
    /// </summary>
    public static TheoryData<string, float, bool, float?, LevelMedals> Finishes => new()
    {
        { "a touch and no par", 20f, false, null, LevelMedals.Finished },
        { "clean, slower than par", 20f, true, 15f, LevelMedals.Finished | LevelMedals.Clean },
        { "touched, within par", 15f, false, 15f, LevelMedals.Finished | LevelMedals.WithinPar },
        { "clean and within par", 12f, true, 15f, LevelMedals.Finished | LevelMedals.Clean | LevelMedals.WithinPar },
    };

    [Theory]
    [MemberData(nameof(Finishes))]
    public void A_first_finish_earns_its_medals_and_is_the_best(string what, float seconds, bool clean, float? par, LevelMedals expected)
    {
        var record = LevelRecords.Keep(Mode, Level, seconds, clean, par);
        Assert.True(record.IsNewBest, what);
        Assert.Equal(expected, record.Medals);
        Assert.Equal(expected, LevelRecords.MedalsOf(Mode, Level));
        Assert.Equal(seconds, LevelRecords.BestOf(Mode, Level));
    }

    [Fact]
    public void Medals_are_kept_once_earned_and_only_a_faster_finish_is_the_new_best()
    {
        // Traced: 12 s clean against a par of 15 earns the three medals. The touched 30 s run
        // earns only Finished by itself, yet its record still shows 12 s and all three.
        LevelRecords.Keep(Mode, Level, 12f, clean: true, 15f);
        var slower = LevelRecords.Keep(Mode, Level, 30f, clean: false, 15f);
        Assert.False(slower.IsNewBest);
        Assert.Equal(12f, slower.Best);
        Assert.Equal(LevelMedals.Finished | LevelMedals.Clean | LevelMedals.WithinPar, slower.Medals);
        Assert.Equal(12f, LevelRecords.BestOf(Mode, Level));

        // A touched run with no par can still take the best time, as speed alone decides it.
        var faster = LevelRecords.Keep(Mode, Level, 10f, clean: false, null);
        Assert.True(faster.IsNewBest);
        Assert.Equal(10f, LevelRecords.BestOf(Mode, Level));
    }

    [Fact]
    public void Steering_keeps_records_of_its_own_beside_parking()
    {
        LevelRecords.Keep(ModeNumbers.Steering, Level, 9f, clean: true, null);
        Assert.Null(LevelRecords.BestOf(Mode, Level));
        Assert.Equal(9f, LevelRecords.BestOf(ModeNumbers.Steering, Level));
    }

    [Theory]
    [InlineData(-3f)]
    [InlineData(0f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_stored_best_out_of_range_reads_as_none_and_the_next_finish_replaces_it(float stored)
    {
        // Written straight to the store, bypassing Keep. NaN matters most: comparisons with it are
        // false, so a plain "faster than" test would never replace it.
        ProgressStore.SetFloat(LevelRecords.BestKey(Mode, Level), stored);
        Assert.Null(LevelRecords.BestOf(Mode, Level));
        Assert.True(LevelRecords.Keep(Mode, Level, 40f, clean: false, null).IsNewBest);
    }

    [Fact]
    public void Stored_medal_bits_beyond_the_three_medals_are_ignored()
    {
        // −1 has all 32 bits set, so only masking on read gives exactly the three known medals.
        ProgressStore.SetInt(LevelRecords.MedalsKey(Mode, Level), -1);
        Assert.Equal(LevelMedals.Finished | LevelMedals.Clean | LevelMedals.WithinPar, LevelRecords.MedalsOf(Mode, Level));
    }
}
