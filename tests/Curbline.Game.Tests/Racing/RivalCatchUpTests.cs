using Curbline.Game.Racing;

namespace Curbline.Game.Tests.Racing;

/// <summary>The computer cars' catch-up: mild help when behind the player, a light hold far ahead, never past top speed.</summary>
public sealed class RivalCatchUpTests
{
    static readonly RivalCatchUp CatchUp = new(PerWaypoint: 0.02f, MostHelp: 0.1f, MostHold: 0.06f, FreeWaypoints: 1);

    [Theory]
    // base skill, waypoints behind the player (negative: ahead), skill driven at
    [InlineData(0.7f, 0, 0.7f)]
    [InlineData(0.7f, 1, 0.7f)]
    [InlineData(0.7f, 3, 0.74f)]
    [InlineData(0.7f, 40, 0.8f)]
    [InlineData(0.7f, -3, 0.66f)]
    [InlineData(0.7f, -40, 0.64f)]
    [InlineData(0.95f, 40, RivalCatchUp.TopSkill)]
    public void A_rival_s_skill_moves_with_its_distance_from_the_player_within_bounds(float baseSkill, int behind, float skill) =>
        Assert.Equal(skill, CatchUp.Skill(baseSkill, behind), 4);

    [Fact]
    public void The_races_catch_up_is_mild() =>
        Assert.InRange(RaceLevels.CatchUp.MostHelp, 0f, 0.15f);
}
