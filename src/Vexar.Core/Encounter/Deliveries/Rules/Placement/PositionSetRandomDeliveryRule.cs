namespace Vexar.Core.Encounter;

/// <inheritdoc cref="PositionSetRandomDeliveryRule"/>
public sealed class PositionSetRandomRuleModel() : OrderedDeliveryRuleModel(DeliveryRulePriority.InitialTransformSet)
{
    public enum PawnConstraintFailureProtocol
    {
        ContinueAndIgnorePawnConstraint,
        ContinueAndSkipThisRule,
        End,
    }

    public PawnConstraint PawnConstraint { get; set; }
    public PawnConstraintFailureProtocol PawnConstraintFailure { get; set; }
    public bool AllowFreeTurf { get; set; } = true;
    public bool AllowFriendlyTurf { get; set; }
    public bool AllowEnemyTurf { get; set; } = true;
    public IBsPosConstraint[] BsPosConstraints
    {
        get => field ?? [];
        set;
    }

    public override string ToString()
    {
        var turf = (AllowEnemyTurf, AllowFreeTurf, AllowFriendlyTurf) switch
        {
            (true, true, true) => "all ",
            (false, false, false) => "no ",
            _ => (AllowEnemyTurf ? "enemy " : "")
                + (AllowFreeTurf ? "free " : "")
                + (AllowFriendlyTurf ? "friendly " : ""),
        };
        var constraints =
            BsPosConstraints.Length > 0
                ? $", BsPosConstraints: '{string.Concat(BsPosConstraints.AsEnumerable())}'"
                : "";
        return $"pawnConstraint: '{PawnConstraint}', {turf}turf allowed{constraints}";
    }
}

/// <summary>Starts the delivery on a random cell: an empty one, unless a pawn is required.</summary>
[BoundToRuleModel(typeof(PositionSetRandomRuleModel))]
public sealed class PositionSetRandomDeliveryRule : DeliveryRuleController<PositionSetRandomRuleModel>
{
    [ResolveStatic]
    private readonly IEncounterNormalizedRollProvider _rolls = null!;

    public PositionSetRandomDeliveryRule(IDeliveryChassis chassis, PositionSetRandomRuleModel m)
        : base(chassis, m)
    {
        if (!TryGetChunk(out var chunk))
            return;

        var cell =
            m.PawnConstraint == PawnConstraint.RequiresPawn ? TryToPositionAtPawn(chunk) : TryToPositionAtNoPawn(chunk);
        if (cell is null && m.PawnConstraint != PawnConstraint.None)
        {
            switch (m.PawnConstraintFailure)
            {
                case PositionSetRandomRuleModel.PawnConstraintFailureProtocol.ContinueAndSkipThisRule:
                    return;
                case PositionSetRandomRuleModel.PawnConstraintFailureProtocol.End:
                    Log.Info($"{RuleName} failed to handle M: '{m}', ending now");
                    chassis.HandleConcludeDelivery();
                    return;
            }
        }

        if ((cell ?? TryToPositionAtNoPawn(chunk)) is { } found)
            chassis.SetPosition(chunk.ToWs(found));
        else
        {
            Log.Error($"{RuleName} failed, could not find valid pos, {m}");
            chassis.HandleConcludeDelivery();
        }
    }

    private BoardPos? TryToPositionAtPawn(IBoardChunk chunk) =>
        Pick(
            chunk,
            from pawn in chunk.Pawns.GetAll()
            let place = pawn.Stats.Get(CommonStat.BoardTransform)
            where place.HasVal
            select place.Val.Pos,
            PawnConstraint.None
        );

    private BoardPos? TryToPositionAtNoPawn(IBoardChunk chunk) =>
        Pick(chunk, chunk.GetAllPos(), PawnConstraint.RequiresNoPawn);

    private BoardPos? Pick(IBoardChunk chunk, IEnumerable<BoardPos> cells, PawnConstraint occupancy)
    {
        var team = SenderTeam;
        var candidates = cells
            .Where(cell => M.BsPosConstraints.All(constraint => constraint.IsValid(new(chunk, cell))))
            .Where(cell =>
                chunk.IsValidPosForConstraints(
                    cell,
                    team,
                    M.AllowFreeTurf,
                    M.AllowFriendlyTurf,
                    M.AllowEnemyTurf,
                    occupancy
                )
            )
            .ToList();
        return candidates.Count > 0 ? candidates.Random(_rolls.Roll0To1()) : null;
    }
}
