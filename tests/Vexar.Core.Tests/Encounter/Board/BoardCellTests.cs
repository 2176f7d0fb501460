/*
 * Pins down the small value types of the board: how a cell is built, printed and stepped from, how
 * a direction is read from two axes, and how facings and sides are reversed. The tests share one
 * cell, at lane 2 and row -3, and need no board; a host is made only where a logged error is
 * checked.
 */
namespace Vexar.Core.Tests;

public sealed class BoardCellTests
{
    private static readonly BoardPos Cell = new(Lane: 2, Row: -3);

    [Fact]
    public void A_cell_takes_its_lane_first_and_prints_and_hashes_by_lane_and_row()
    {
        Assert.Equal((2, -3), (Cell.Lane, Cell.Row));
        Assert.Equal(("l2_r-3", 197), (Cell.ToString(), Cell.GetHashCode()));
        Assert.Equal("-1", BoardChunkId.Invalid.ToString());
        // Evenness goes by lane and row together: -1 + 1 = 0 is even, though both parts are odd,
        // and 0 - 1 = -1 is odd, so negative sums must work too.
        Assert.True(new BoardPos(-1, 1).IsEven);
        Assert.False(new BoardPos(0, -1).IsEven);
        Assert.False(Cell.Equals((object)new BoardPosInChunk(default, Cell)));
    }

    // Forward, backward, right and left are the team's own: a team that faces the lower rows has them mirrored.
    [Theory]
    [InlineData(BoardRowFace.Positive, 2, -2, 2, -4, 3, -3, 1, -3, 2, 2)]
    [InlineData(BoardRowFace.Negative, 2, -4, 2, -2, 1, -3, 3, -3, 2, -8)]
    public void Steps_are_taken_from_the_teams_facing(
        BoardRowFace face,
        int forwardLane,
        int forwardRow,
        int backLane,
        int backRow,
        int rightLane,
        int rightRow,
        int leftLane,
        int leftRow,
        int relativeLane,
        int relativeRow
    )
    {
        Assert.Equal(new BoardPos(forwardLane, forwardRow), Cell.GetForward(face));
        Assert.Equal(new BoardPos(backLane, backRow), Cell.GetBackward(face));
        Assert.Equal(new BoardPos(rightLane, rightRow), Cell.GetRight(face));
        Assert.Equal(new BoardPos(leftLane, leftRow), Cell.GetLeft(face));
        // Five rows ahead is -3 + 5 = 2 for the positive facing and -3 - 5 = -8 for the negative
        // one; the result is not held to any board.
        Assert.Equal(new BoardPos(relativeLane, relativeRow), Cell.WithRowDeltaRelative(5, face));
    }

    [Fact]
    public void Deltas_take_the_row_first_and_an_unknown_facing_leaves_the_cell_with_an_error()
    {
        using var host = new HeadlessHost();
        // The arguments run row, then lane, the reverse of the constructor: the row becomes -3 + 1
        // = -2 and the lane 2 + 5 = 7.
        Assert.Equal(new BoardPos(7, -2), Cell.WithDelta(1, 5));
        Assert.Equal(Cell, Cell.WithRowDeltaRelative(4, (BoardRowFace)0));
        Assert.Equal(
            "BoardPos::WithRowDeltaRelative could not handle BoardRowFace '0'",
            Assert.Single(host.Errors).Message
        );
    }

    [Theory]
    [InlineData(1, 1, BoardMoveDir.Forward)]
    [InlineData(0, 0, BoardMoveDir.Backward)]
    [InlineData(-2, 1, BoardMoveDir.Left)]
    [InlineData(2, -1, BoardMoveDir.Right)]
    [InlineData(0.5f, -1, BoardMoveDir.Backward)]
    public void A_direction_is_read_by_its_dominant_axis_and_a_tie_goes_to_the_rows(float x, float z, BoardMoveDir dir)
    {
        Assert.Equal(dir, BoardMoveDirUtilities.ToBoardMoveDir(x, z));
        Assert.Equal(dir, new Vector2(x, z).ToBoardMoveDir());
        // The height of 9 is larger than either axis and must not sway the result.
        Assert.True(dir.MatchesLocalDir(new Vector3(x, 9, z)));
    }

    [Fact]
    public void Facings_and_sides_turn_round()
    {
        // A facing of 0 turns to Negative, just as Positive does.
        Assert.Equal(
            (BoardRowFace.Negative, BoardRowFace.Positive, BoardRowFace.Negative),
            (BoardRowFace.Positive.Inverse(), BoardRowFace.Negative.Inverse(), ((BoardRowFace)0).Inverse())
        );
        Assert.Equal(
            (BoardSide.Far, BoardSide.Near, BoardSide.NoMansLand),
            (BoardSide.Near.ToOppositeSide(), BoardSide.Far.ToOppositeSide(), BoardSide.NoMansLand.ToOppositeSide())
        );
    }
}
