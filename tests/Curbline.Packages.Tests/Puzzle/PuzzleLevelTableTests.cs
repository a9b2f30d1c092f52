/*
 * Guards the built-in level table by solving each level and comparing the result with its stated
 * par and with the level before it.
 */
using Curbline.Packages.Puzzle;

namespace Curbline.Packages.Tests.Puzzle;

public class PuzzleLevelTableTests
{
    [Fact]
    public void Every_level_is_solvable_in_exactly_its_par_and_difficulty_never_falls()
    {
        Assert.True(PuzzleLevels.All.Count >= 40);
        var previous = PuzzleLevels.All[0];
        foreach (var level in PuzzleLevels.All)
        {
            var solution = PuzzleSolver.Solve(level.CreateBoard());
            Assert.NotNull(solution);
            Assert.True(solution.Count == level.Par, $"{level.Layout}: par {level.Par}, solved in {solution.Count}");
            // Par may fall only where the band rises: after par 8, a level of par 6 is fine in a
            // higher band but fails in the same one.
            Assert.True(level.Band >= previous.Band && (level.Band > previous.Band || level.Par >= previous.Par),
                $"{level.Layout} is easier than the level before it");
            previous = level;
        }
        // Ten levels are required in each band, so adding a level to one band alone fails here.
        Assert.All(Enum.GetValues<PuzzleBand>(), band => Assert.Equal(10, PuzzleLevels.All.Count(l => l.Band == band)));
    }

    [Fact]
    public void A_board_with_no_way_out_has_no_solution()
    {
        // Two trucks fill the column in front of the exit: neither can move.
        var board = PuzzleBoard.Parse("....B./....B./AA..B./....C./....C./....C.");
        Assert.Null(PuzzleSolver.Solve(board));
    }
}
