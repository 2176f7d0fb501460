/*
 * Moves a delivery to the cell just beyond one edge of the board and turns it inwards, either step
 * being optional. The constructor has ResolveBoardVals choose the edge, at random or by distance,
 * and then applies the outside cell and the inward direction that come with it. The edge is chosen
 * from the position the delivery has on entry, so choosing must come before placing.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.Encounter;

/// <inheritdoc cref="OutsideBoardspaceRule"/>
public sealed class OutsideBoardspaceRuleModel() : DeliveryRuleModel
{
    public enum EdgeMode
    {
        NearestEdge,
        RandomEdge,
    }

    public int RulePriority { get; set; } = DeliveryRulePriority.InitialTransformMod;
    public EdgeMode Edge { get; set; } = EdgeMode.RandomEdge;
    public bool AllowLocalRowEdge { get; set; } = true;
    public bool AllowOppositeRowEdge { get; set; } = true;
    public bool AllowLaneEdge { get; set; } = true;
    public bool PlaceAtBsEdge { get; set; } = true;
    public bool RotateIntoBoard { get; set; } = true;

    public override int GetPriority() => RulePriority;
}

/// <summary>Starts the delivery one cell off the board, facing in.</summary>
[BoundToRuleModel(typeof(OutsideBoardspaceRuleModel))]
public sealed class OutsideBoardspaceRule : DeliveryRuleController<OutsideBoardspaceRuleModel>
{
    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly IEncounterNormalizedRollProvider _rolls = null!;

    public OutsideBoardspaceRule(IDeliveryChassis chassis, OutsideBoardspaceRuleModel m)
        : base(chassis, m)
    {
        // With both steps off, nothing is looked up, rolled or logged.
        if (!(m.PlaceAtBsEdge || m.RotateIntoBoard))
            return;
        if (!ResolveBoardVals(out var chunk, out var newOutPos, out var newIntoBoardForward))
            return;
        if (m.PlaceAtBsEdge)
            PlaceAtBsEdge(chunk, newOutPos);
        if (m.RotateIntoBoard)
            RotateIntoBoard(chunk, newIntoBoardForward);
    }

    /// <summary>
    /// Only chooses; the constructor does the moving and turning. False means there is no edge to
    /// use and the delivery is left as it was: a missing chunk is logged as an error, while random
    /// mode with no allowed edge returns quietly.
    /// </summary>
    private bool ResolveBoardVals(
        [NotNullWhen(true)] out IBoardChunk? chunk,
        out BoardPos newOutPos,
        out Vector3 newIntoBoardForward
    )
    {
        (newOutPos, newIntoBoardForward) = (default, Vector3.Zero);
        if (!_encounterWorld.TryGetChunk(Chassis.ChunkId).HasValOut(out chunk))
        {
            Log.Error(
                GetType().Name + "::ResolveBoardVals " + string.Format("could not get chunk @ {0}", Chassis.ChunkId)
            );
            return false;
        }

        var chassisBsPos = chunk.RoundToBsUnclamped(Chassis.Position);
        var (lane, row) = chassisBsPos;
        // Local and opposite depend on the side the delivery belongs to. For the Positive face the
        // local edge is the low row; for any other face it is the high row.
        var (allowLow, allowHigh) =
            Chassis.BoardFace == BoardRowFace.Positive
                ? (M.AllowLocalRowEdge, M.AllowOppositeRowEdge)
                : (M.AllowOppositeRowEdge, M.AllowLocalRowEdge);
        // A row edge keeps the delivery's lane and a lane edge keeps its row, so it leaves
        // straight across the chosen edge. With RowMax 3 the high edge lies at row 4 and faces
        // back along -ForwardWs.
        var highRow = new Edge(allowHigh, new(lane, chunk.RowMax + 1), -chunk.ForwardWs);
        var lowRow = new Edge(allowLow, new(lane, chunk.RowMin - 1), chunk.ForwardWs);
        var highLane = new Edge(M.AllowLaneEdge, new(chunk.LaneMax + 1, row), -chunk.RightWs);
        var lowLane = new Edge(M.AllowLaneEdge, new(chunk.LaneMin - 1, row), chunk.RightWs);

        if (M.Edge == OutsideBoardspaceRuleModel.EdgeMode.RandomEdge)
        {
            // The two lane edges are separate entries, so with everything allowed two of the four
            // candidates are lane edges.
            var allowed = Array.FindAll([highRow, lowRow, highLane, lowLane], edge => edge.IsAllowed);
            if (allowed.Length == 0)
                return false;
            (_, newOutPos, newIntoBoardForward) = allowed.Random(_rolls.Roll0To1());
            return true;
        }

        // Too far to ever be the nearest.
        const int Barred = 1000;
        // With lanes 0 to 4, rows 0 to 9 and the delivery at lane 1, row 3, the distances are 1
        // and 3 for lanes, 3 and 6 for rows. The low lane wins, giving the cell (-1, 3) and a
        // facing along RightWs.
        var (fromLaneMin, fromLaneMax) = (Math.Abs(lane - chunk.LaneMin), Math.Abs(lane - chunk.LaneMax));
        var fromRowMin = allowLow ? Math.Abs(row - chunk.RowMin) : Barred;
        var fromRowMax = allowHigh ? Math.Abs(row - chunk.RowMax) : Barred;
        var fromLane = M.AllowLaneEdge ? Math.Min(fromLaneMin, fromLaneMax) : Barred;
        // The comparisons are strict, which settles ties: a row edge wins over a lane edge, the
        // high row over the low row and the high lane over the low lane.
        var nearest =
            fromLane < Math.Min(fromRowMin, fromRowMax) ? (fromLaneMin < fromLaneMax ? lowLane : highLane)
            : fromRowMin < fromRowMax ? lowRow
            : highRow;
        (_, newOutPos, newIntoBoardForward) = nearest;
        Log.Info(
            string.Format("{0}::{1} chassisBsPos: {2}\n", GetType().Name, nameof(ResolveBoardVals), chassisBsPos)
                + string.Format("distFromLaneMin: {0}, distFromLaneMax: {1}, ", fromLaneMin, fromLaneMax)
                + string.Format("distFromRowMin: {0}, distFromRowMax: {1}\n", fromRowMin, fromRowMax)
                + string.Format("newOutPos: {0}, newIntoBoardForward: {1}", newOutPos, newIntoBoardForward)
        );
        return true;
    }

    private void PlaceAtBsEdge(IBoardChunk chunk, BoardPos newPos)
    {
        var ws = chunk.ToWs(newPos);
        Log.Info(
            GetType().Name
                + "::PlaceAtBsEdge "
                + string.Format("oldChassisPos: {0} bs: {1} ws: {2}", Chassis.Position, newPos, ws)
        );
        Chassis.SetPosition(ws);
    }

    /// <summary>
    /// Replaces the whole rotation, so a turn given to the delivery earlier is lost.
    /// </summary>
    private void RotateIntoBoard(IBoardChunk chunk, Vector3 newForward) =>
        Chassis.Rotation = Quaternion.Facing(newForward, Vector3.Up);

    private sealed record Edge(bool IsAllowed, BoardPos Outside, Vector3 Inwards);
}
