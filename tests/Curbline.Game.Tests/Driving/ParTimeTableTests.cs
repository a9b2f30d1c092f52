/*
 * Compares the stored par table with the text and values the benchmark produces now, and checks
 * that steering level 0 takes its par from the parking row.
 */
using Curbline.Game.Core;
using Curbline.Game.Driving;
using Curbline.Testing;
using Curbline.Testing.Driving;

namespace Curbline.Game.Tests.Driving;

/// <summary>The levels' par table: as its benchmark writes it, and what the reference drives still take.</summary>
public sealed class ParTimeTableTests
{
    [Fact]
    public void The_stored_table_is_what_the_benchmark_writes_from_the_reference_drives_today()
    {
        string stored = File.ReadAllText(SourceTree.PathOf(ParTimeTable.SourcePath));
        // Catches a stored file whose text has drifted from its data; the next check catches
        // drives whose times have changed.
        Assert.Equal(ParTimeTable.Source(LevelParTimes.All), stored);
        Assert.Equal(ParTimeTable.Measure(), LevelParTimes.All);
    }

    [Fact]
    public void Steering_plays_the_parking_levels_against_their_par()
    {
        var row = Assert.Single(LevelParTimes.All, r => r.Mode == ModeNumbers.Parking && r.Level == 0);
        Assert.Equal(row.Seconds, LevelPar.Of(ModeNumbers.Steering, 0));
        // A level without a par gives null, not zero.
        Assert.Null(LevelPar.Of(ModeNumbers.Parking, 15));
    }
}
