using Curbline.Game.Racing;
using Curbline.Game.Scenes.Racing;
using Curbline.Testing;
using Curbline.Testing.Racing;

namespace Curbline.Game.Tests.Racing;

/// <summary>The race balance's measured table: as its benchmark writes it, and one row per level of each race scene.</summary>
public sealed class RaceReferenceTableTests
{
    [Fact]
    public void The_stored_table_is_exactly_what_the_benchmark_writes()
    {
        string stored = File.ReadAllText(SourceTree.PathOf(RaceReferenceTable.SourcePath));
        Assert.Equal(RaceReferenceTable.Source(RaceReferenceTable.Stored()), stored);
    }

    [Fact]
    public void Every_level_has_a_time_for_each_stretch_on_every_race_scene()
    {
        foreach (var look in RaceLooks.All)
        {
            var levels = RaceReferenceTimes.Tenths[look.SceneName];
            Assert.Equal(RaceLevels.Count, levels.Length);
            for (int level = 0; level < RaceLevels.Count; level++)
                Assert.Equal(RaceLevels.All[level].Gates + 1, levels[level].Length);
        }
    }
}
