namespace Vexar.Core.Encounter;

/// <summary>A cell of a chunk, counted from its centre. Lanes run across the board and rows along it.</summary>
public readonly record struct BoardPos(int Lane, int Row)
{
    /// <summary>The cell's colour, were the board a chessboard.</summary>
    public bool IsEven => (Lane + Row) % 2 == 0;

    public BoardPos GetForward(BoardRowFace face) => WithRowDelta((int)face);

    public BoardPos GetBackward(BoardRowFace face) => WithRowDelta(-(int)face);

    public BoardPos GetRight(BoardRowFace face) => WithLaneDelta((int)face);

    public BoardPos GetLeft(BoardRowFace face) => WithLaneDelta(-(int)face);

    public BoardPos WithLane(int laneOverride) => new(laneOverride, Row);

    public BoardPos WithRow(int rowOverride) => new(Lane, rowOverride);

    public BoardPos WithLaneDelta(int laneDelta) => new(Lane + laneDelta, Row);

    public BoardPos WithRowDelta(int rowDelta) => new(Lane, Row + rowDelta);

    /// <summary>Unlike the constructor, this takes the row first.</summary>
    public BoardPos WithDelta(int rowDelta, int laneDelta) => new(Lane + laneDelta, Row + rowDelta);

    public BoardPos WithRowDeltaRelative(int rowDelta, BoardRowFace face) =>
        face is BoardRowFace.Positive or BoardRowFace.Negative
            ? WithRowDelta(rowDelta * (int)face)
            : Unhandled.Case(nameof(BoardPos), face, this);

    public override int GetHashCode() => Row + 100 * Lane;

    public override string ToString() => $"l{Lane.ToInvariantString()}_r{Row.ToInvariantString()}";
}
