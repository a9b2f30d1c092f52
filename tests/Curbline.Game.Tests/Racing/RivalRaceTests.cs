using Curbline.Game.Scenes.Racing;
using Curbline.Testing.Racing;

namespace Curbline.Game.Tests.Racing;

/// <summary>
/// Rivals who race a player of middling skill: from the second race of a chapter on, a computer car leads a fifth of
/// every race or more, and at least half of all races are won by under 3 s. (The best line's first wins are checked
/// with the balance.)
/// </summary>
public sealed class RivalRaceTests
{
    const double LeadShare = 0.2, CloseMargin = 3;
    const int FirstContestedLevel = 2;

    [Fact]
    public void Against_a_middling_player_rivals_lead_a_fifth_of_each_later_race_and_half_the_races_are_close()
    {
        var races = RaceContest.All(RaceLine.MiddlingSkill).ToList();
        Assert.All(races.Where(r => r.Level >= FirstContestedLevel), r =>
            Assert.True(r.RivalLeadShare >= LeadShare, $"chapter {r.Chapter} level {r.Level}: a rival led {r.RivalLeadShare:0%}"));
        Assert.InRange(races.Count(r => r.Margin < CloseMargin), (races.Count + 1) / 2, races.Count);
    }
}
