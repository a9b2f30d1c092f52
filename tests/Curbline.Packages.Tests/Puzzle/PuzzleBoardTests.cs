using Curbline.Packages.Puzzle;

namespace Curbline.Packages.Tests.Puzzle;

public class PuzzleBoardTests
{
    // A: player car on the exit row; B: vertical truck in its way; C: horizontal car at the top left;
    // D: vertical car at the bottom right.
    const string Layout = "CC..B./....B./AA..B./....../.....D/.....D";

    [Theory]
    [InlineData(0, 1, true)]    // the player's car moves up to the truck
    [InlineData(0, 2, true)]
    [InlineData(0, 3, false)]   // would drive through the truck
    [InlineData(0, -1, false)]  // already against the left edge
    [InlineData(1, 3, true)]    // the truck slides down to the bottom edge
    [InlineData(1, 4, false)]   // off the board
    [InlineData(1, -1, false)]  // already at the top
    [InlineData(2, 2, true)]
    [InlineData(2, 3, false)]   // stops at the truck
    [InlineData(3, -4, true)]   // up the free right-hand column to the top
    [InlineData(3, -5, false)]
    [InlineData(3, 1, false)]   // off the board
    [InlineData(0, 0, false)]   // a slide of nothing is no move
    [InlineData(7, 1, false)]   // no such vehicle
    public void Vehicles_slide_only_along_their_length_into_free_cells(int vehicle, int delta, bool legal)
    {
        var board = PuzzleBoard.Parse(Layout);
        var before = board.ToLayout();

        Assert.Equal(legal, board.TrySlide(vehicle, delta));
        if (!legal) Assert.Equal(before, board.ToLayout());
    }

    [Fact]
    public void The_board_is_solved_once_the_player_car_reaches_the_exit_gap()
    {
        var board = PuzzleBoard.Parse(Layout);
        Assert.False(board.IsSolved);
        Assert.True(board.TrySlide(1, 1));   // truck down one: still across the exit row
        Assert.False(board.TrySlide(0, 4));
        Assert.True(board.TrySlide(1, 2));   // truck down to the bottom edge
        Assert.True(board.TrySlide(0, 4));
        Assert.True(board.IsSolved);
    }

    [Theory]
    [InlineData("AA..../....../....../....../....../......")]  // player's car off the exit row
    [InlineData("....../....../AAA.../....../....../......")]  // a truck as the player's car
    [InlineData("....../....../BB..../....../....../......")]  // no player car at all
    [InlineData("B...../B...../AA..B./....../....../......")]  // B in two pieces
    [InlineData("....../....../AA..../......")]                // too few cells
    public void Malformed_layouts_are_refused(string layout) =>
        Assert.Throws<FormatException>(() => PuzzleBoard.Parse(layout));

    [Fact]
    public void A_layout_reads_back_as_written_and_a_state_key_restores_it()
    {
        var board = PuzzleBoard.Parse(Layout);
        Assert.Equal(Layout, board.ToLayout());
        var key = board.StateKey();
        board.TrySlide(2, 2);
        board.Restore(key);
        Assert.Equal(Layout, board.ToLayout());
        Assert.Equal(1, board.VehicleAt(1, 4));
        Assert.Equal(-1, board.VehicleAt(3, 3));
    }
}
