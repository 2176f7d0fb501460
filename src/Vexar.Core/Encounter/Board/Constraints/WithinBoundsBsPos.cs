namespace Vexar.Core.Encounter;

/// <summary>
/// Accepts a rectangle, or what lies outside it. Measured from its own edge or the centre, a positive lane draws a
/// side inward, while a positive row pushes the front or back outward.
/// </summary>
public sealed class WithinBoundsBsPos : IBsPosConstraint
{
    public bool InvertShape { get; set; }
    public int ShapeLaneOffset { get; set; }
    public int ShapeRowOffset { get; set; }
    public int RightLane { get; set; }
    public BsShapeRefPoint RightShapeRef { get; set; }
    public int LeftLane { get; set; }
    public BsShapeRefPoint LeftShapeRef { get; set; }
    public int BackRow { get; set; }
    public BsShapeRefPoint BackShapeRef { get; set; }
    public int FrontRow { get; set; }
    public BsShapeRefPoint FrontShapeRef { get; set; }

    public bool IsValid(BsPosConstraintParams p)
    {
        var chunk = p.Chunk;
        var right = GetPos(RightLane, RightShapeRef, 1, chunk.LaneMax, chunk.LaneMin, chunk.LaneCenter);
        var left = GetPos(LeftLane, LeftShapeRef, -1, chunk.LaneMin, chunk.LaneMax, chunk.LaneCenter);
        var front = GetPos(FrontRow, FrontShapeRef, -1, chunk.RowMax, chunk.RowMin, chunk.RowCenter);
        var back = GetPos(BackRow, BackShapeRef, 1, chunk.RowMin, chunk.RowMax, chunk.RowCenter);

        var (lane, row) = (p.Pos.Lane - ShapeLaneOffset, p.Pos.Row - ShapeRowOffset);
        var isInside = left <= lane && lane <= right && back <= row && row <= front;
        return isInside != InvertShape;
    }

    private static int GetPos(int value, BsShapeRefPoint from, int direction, int edge, int oppositeEdge, int center) =>
        from switch
        {
            BsShapeRefPoint.FromBoardEdge => edge - direction * value,
            BsShapeRefPoint.FromOppositeBoardEdge => oppositeEdge + direction * value,
            BsShapeRefPoint.FromCenter => center - direction * value,
            BsShapeRefPoint.Absolute => value,
            _ => Unhandled.Case(nameof(WithinBoundsBsPos), from, value),
        };
}

/// <summary>What a side of a rectangle on the board is measured from.</summary>
public enum BsShapeRefPoint
{
    FromBoardEdge = 0,
    FromOppositeBoardEdge = 1,
    FromCenter = 2,
    Absolute = 3,
}
