using Curbline.Game.Racing;
using Curbline.Game.Scenes.Racing;

namespace Curbline.Game.Tests.Racing;

/// <summary>The starts of a chapter's levels: each level on a grid of its own, with room for the grid, spread over the straights.</summary>
public sealed class RaceGridTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_level_of_a_chapter_starts_on_its_own_grid_with_room_for_it(int chapter)
    {
        var line = RaceLooks.ForChapter(chapter).Circuit.Waypoints();
        int n = line.Count;
        bool Fits(int i) => Enumerable.Range(-RaceGrids.RoomBehind, RaceGrids.RoomBehind + RaceGrids.RoomAhead + 1).All(d => line[(i + d + n) % n].OnStraight);
        // A straight is named by its first waypoint.
        int StraightOf(int i) => (i - Enumerable.Range(0, n).First(k => !line[(i - k - 1 + n) % n].OnStraight) + n) % n;
        var starts = RaceLevelPlan.For(RaceLooks.ForChapter(chapter).Circuit).Select(p => p.StartIndex).ToList();

        Assert.All(starts, s => Assert.True(Fits(s), $"the grid at waypoint {s} runs off its straight"));
        Assert.Equal(RaceLevels.Count, starts.Distinct().Count());
        foreach (var (a, b) in starts.SelectMany(a => starts.Where(b => b != a && StraightOf(b) == StraightOf(a)).Select(b => (a, b))))
            Assert.True(Math.Min((a - b + n) % n, (b - a + n) % n) >= RaceGrids.GridsApart, $"the grids at waypoints {a} and {b} of [{string.Join(", ", starts)}] overlap");

        // The levels take every straight that has room for a grid before any straight takes a second one.
        int straights = Enumerable.Range(0, n).Where(Fits).Select(StraightOf).Distinct().Count();
        int first = Math.Min(straights, RaceLevels.Count);
        Assert.Equal(first, starts.Take(first).Select(StraightOf).Distinct().Count());
    }
}
