/*
 * Checks how a session counts moves, takes them back, gives hints and rates the result. The tests
 * share one level but each starts its own session, so they do not affect one another.
 */
using Curbline.Packages.Puzzle;

namespace Curbline.Packages.Tests.Puzzle;

public class PuzzleSessionTests
{
    /// <summary>
    /// Par is 2: the truck B slides down 3, then the player's car A slides right 4.
    /// </summary>
    static readonly PuzzleLevel Level = new("CC..B./....B./AA..B./....../.....D/.....D", 2, PuzzleBand.Beginner);

    [Fact]
    public void Moves_count_legal_slides_and_undo_and_restart_take_them_back()
    {
        var session = new PuzzleSession(Level);
        Assert.False(session.TryMove(0, 3));
        Assert.Equal(0, session.Moves);

        Assert.True(session.TryMove(2, 2));
        Assert.True(session.TryMove(0, 1));
        Assert.Equal(2, session.Moves);

        Assert.True(session.Undo());
        Assert.Equal(1, session.Moves);
        Assert.Equal(0, session.Board.PositionOf(0));

        session.Restart();
        Assert.Equal(0, session.Moves);
        Assert.False(session.CanUndo);
        Assert.Equal(Level.Layout, session.Board.ToLayout());
    }

    [Fact]
    public void Sliding_the_same_vehicle_again_adds_to_its_move_and_bringing_it_back_undoes_it()
    {
        var session = new PuzzleSession(Level);
        session.TryMove(0, 1);
        session.TryMove(0, 1);
        // Two slides in a row by one vehicle are a single move, and one undo returns the car from
        // 2 to 0.
        Assert.Equal(1, session.Moves);
        session.TryMove(2, 1);
        session.TryMove(2, -1);
        Assert.Equal(1, session.Moves);

        Assert.True(session.Undo());
        Assert.Equal(0, session.Board.PositionOf(0));
        Assert.False(session.CanUndo);
    }

    [Fact]
    public void Following_the_hints_solves_the_level_in_par_and_a_solved_board_takes_no_more_moves()
    {
        var session = new PuzzleSession(Level);
        session.TryMove(2, 1);   // a detour first: hints start from where the board stands now
        while (session.Hint() is { } hint) Assert.True(session.TryMove(hint.Vehicle, hint.Delta));

        Assert.True(session.IsSolved);
        // The detour costs one move and the hints take two, which makes 3.
        Assert.Equal(Level.Par + 1, session.Moves);
        Assert.False(session.TryMove(1, -1));
        Assert.False(session.Undo());
    }

    /// <summary>
    /// Two stars reach up to one and a half times par, rounded up: par 10 allows 15, and par 3
    /// allows 5 although the half is 4.5.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 3)]
    [InlineData(5, 3, 2)]
    [InlineData(6, 3, 1)]
    [InlineData(10, 10, 3)]
    [InlineData(15, 10, 2)]
    [InlineData(16, 10, 1)]
    [InlineData(2, 10, 3)]
    public void Stars_fall_from_three_at_par_to_one_past_half_again(int moves, int par, int stars) =>
        Assert.Equal(stars, PuzzleStars.For(moves, par));
}
