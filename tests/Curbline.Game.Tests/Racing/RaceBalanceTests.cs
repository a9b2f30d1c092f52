using Curbline.Game.Racing;
using Curbline.Game.Scenes.Racing;
using Curbline.Testing.Racing;

namespace Curbline.Game.Tests.Racing;

/// <summary>
/// Every level of the three race scenes, played headless: time trials are beaten by the good line with about the
/// balance's slack to spare, every computer car finishes every race in time, and the good line wins each first race.
/// </summary>
public sealed class RaceBalanceTests
{
    /// <summary>How far a measured drive may stray from the balance's reference before the reference needs measuring again.</summary>
    const double Drift = 0.1;

    public static TheoryData<int, int> Levels()
    {
        var data = new TheoryData<int, int>();
        for (int chapter = 0; chapter < RaceSelection.Chapters; chapter++)
            for (int level = 0; level < RaceLevels.Count; level++) data.Add(chapter, level);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_level_is_balanced_from_its_reference_drive(int chapter, int level)
    {
        string scene = RaceLooks.ForChapter(chapter).SceneName;
        if (RaceLevels.IsTimeTrial(level))
        {
            var marks = RaceReference.LoneLine(chapter, level);
            var stretches = marks.Select((t, i) => t - (i == 0 ? 0 : marks[i - 1])).ToList();
            var reference = RaceBalance.Reference(scene, level);
            var allowances = RaceBalance.Allowances(scene, level);
            float slack = RaceLevels.All[level].Slack;
            Assert.Equal(allowances.Count, stretches.Count);
            for (int i = 0; i < stretches.Count; i++)
            {
                Assert.InRange(stretches[i], reference[i] * (1 - Drift), reference[i] * (1 + Drift));
                // Beaten with the slack to spare, give or take the rounding up to whole seconds.
                Assert.InRange(allowances[i] / stretches[i], slack - 0.05, slack + 1 / stretches[i] + 0.12);
            }
            return;
        }
        double bound = RaceBalance.Reference(scene, level)[0] * RaceBalance.RivalBound;
        var rivals = RaceReference.RivalsAlone(chapter, level, out _);
        Assert.Equal(RaceLevels.Racers(level) - 1, rivals.Count);
        Assert.All(rivals, t => Assert.InRange(t, 1, bound));
        if (level != 0) return;
        RaceReference.WithLine(chapter, level, out bool wins);
        Assert.True(wins, "the good line should win the first race");
    }
}
