namespace Vexar.Core.Encounter;

/// <inheritdoc cref="OutsideBoardspaceRule"/>
public sealed class OutsideBoardspaceRuleModel() : OrderedDeliveryRuleModel(DeliveryRulePriority.InitialTransformMod)
{
    public enum EdgeMode
    {
        NearestEdge,
        RandomEdge,
    }

    public EdgeMode Edge { get; set; } = EdgeMode.RandomEdge;
    public bool AllowLocalRowEdge { get; set; } = true;
    public bool AllowOppositeRowEdge { get; set; } = true;
    public bool AllowLaneEdge { get; set; } = true;
    public bool PlaceAtBsEdge { get; set; } = true;
    public bool RotateIntoBoard { get; set; } = true;
}

/// <summary>Starts the delivery one cell off the board, facing in.</summary>
[BoundToRuleModel(typeof(OutsideBoardspaceRuleModel))]
public sealed class OutsideBoardspaceRule : DeliveryRuleController<OutsideBoardspaceRuleModel>
{
    [ResolveStatic]
    private readonly IEncounterNormalizedRollProvider _rolls = null!;

    public OutsideBoardspaceRule(IDeliveryChassis chassis, OutsideBoardspaceRuleModel m)
        : base(chassis, m)
    {
        if (!(m.PlaceAtBsEdge || m.RotateIntoBoard) || !TryGetChunk(out var chunk) || ChooseEdge(chunk) is not { } edge)
            return;
        if (m.PlaceAtBsEdge)
            chassis.SetPosition(chunk.ToWs(edge.Outside));
        if (m.RotateIntoBoard)
            chassis.Rotation = Quaternion.Facing(edge.Inwards);
    }

    private Edge? ChooseEdge(IBoardChunk chunk)
    {
        var (lane, row) = chunk.RoundToBsUnclamped(Chassis.Position);
        var (allowLow, allowHigh) =
            Chassis.BoardFace == BoardRowFace.Positive
                ? (M.AllowLocalRowEdge, M.AllowOppositeRowEdge)
                : (M.AllowOppositeRowEdge, M.AllowLocalRowEdge);

        // Of edges that are equally near, the earlier one wins.
        Edge[] edges =
        [
            new(allowHigh, new(lane, chunk.RowMax + 1), -chunk.ForwardWs, Math.Abs(row - chunk.RowMax)),
            new(allowLow, new(lane, chunk.RowMin - 1), chunk.ForwardWs, Math.Abs(row - chunk.RowMin)),
            new(M.AllowLaneEdge, new(chunk.LaneMax + 1, row), -chunk.RightWs, Math.Abs(lane - chunk.LaneMax)),
            new(M.AllowLaneEdge, new(chunk.LaneMin - 1, row), chunk.RightWs, Math.Abs(lane - chunk.LaneMin)),
        ];
        var allowed = Array.FindAll(edges, edge => edge.IsAllowed);
        if (M.Edge == OutsideBoardspaceRuleModel.EdgeMode.NearestEdge)
            return allowed.MinBy(edge => edge.Distance) ?? edges[0];
        return allowed.Length > 0 ? allowed.Random(_rolls.Roll0To1()) : null;
    }

    private sealed record Edge(bool IsAllowed, BoardPos Outside, Vector3 Inwards, int Distance);
}
