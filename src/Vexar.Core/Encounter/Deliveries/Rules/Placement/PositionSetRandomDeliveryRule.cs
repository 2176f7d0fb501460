/*
 * Puts a delivery on a randomly drawn cell while its rule is being constructed. The model's pawn
 * constraint chooses between a search of cells that hold a pawn and one of cells without; both
 * filter by turf and position constraints and leave the draw to Pick. If a constrained search
 * finds nothing, the failure protocol decides whether to fall back to a cell without a pawn, leave
 * the delivery alone or conclude it. A last search that finds nothing concludes the delivery too.
 */
namespace Vexar.Core.Encounter;

/// <inheritdoc cref="PositionSetRandomDeliveryRule"/>
public sealed class PositionSetRandomRuleModel() : DeliveryRuleModel
{
    /// <summary>
    /// Read only when a constraint other than None found no cell. Ignoring goes on to the fall-back
    /// search, skipping keeps the delivery alive where it is, and End concludes it.
    /// </summary>
    public enum PawnConstraintFailureProtocol
    {
        ContinueAndIgnorePawnConstraint,
        ContinueAndSkipThisRule,
        End,
    }

    public PositionSetRandomRuleModel(
        PawnConstraint pawnConstraint,
        PawnConstraintFailureProtocol pawnConstraintFailure,
        bool allowFreeTurf,
        bool allowFriendlyTurf,
        bool allowEnemyTurf,
        IBsPosConstraint[] bsPosConstraints
    )
        : this() =>
        (PawnConstraint, PawnConstraintFailure, AllowFreeTurf, AllowFriendlyTurf, AllowEnemyTurf, BsPosConstraints) = (
            pawnConstraint,
            pawnConstraintFailure,
            allowFreeTurf,
            allowFriendlyTurf,
            allowEnemyTurf,
            bsPosConstraints
        );

    public int RulePriority { get; set; } = DeliveryRulePriority.InitialTransformSet;
    public PawnConstraint PawnConstraint { get; set; }
    public PawnConstraintFailureProtocol PawnConstraintFailure { get; set; }
    public bool AllowFreeTurf { get; set; } = true;
    public bool AllowFriendlyTurf { get; set; }
    public bool AllowEnemyTurf { get; set; } = true;

    [AllowDuplicate]
    public IBsPosConstraint[] BsPosConstraints
    {
        // Null reads as an empty array, so callers can use Length and All without a check. All is
        // true for an empty array, so a model without constraints rules out no cell by them.
        get => field ?? [];
        set;
    }

    public override string ToString()
    {
        // This text also goes into the rule's log lines. The defaults give "enemy free turf
        // allowed".
        var turf = (AllowEnemyTurf, AllowFreeTurf, AllowFriendlyTurf) switch
        {
            (true, true, true) => "all turf allowed",
            (false, false, false) => "no turf allowed",
            _ => (AllowEnemyTurf ? "enemy " : "")
                + (AllowFreeTurf ? "free " : "")
                + (AllowFriendlyTurf ? "friendly " : "")
                + "turf allowed",
        };
        var constraints =
            BsPosConstraints.Length > 0
                ? $", BsPosConstraints: '{string.Concat(BsPosConstraints.AsEnumerable())}'"
                : "";
        return $"pawnConstraint: '{PawnConstraint}', {turf}{constraints}";
    }

    public override int GetPriority() => RulePriority;
}

/// <summary>Starts the delivery on a random cell: an empty one, unless a pawn is required.</summary>
[BoundToRuleModel(typeof(PositionSetRandomRuleModel))]
public sealed class PositionSetRandomDeliveryRule : DeliveryRuleController<PositionSetRandomRuleModel>
{
    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly IEncounterNormalizedRollProvider _rolls = null!;

    public PositionSetRandomDeliveryRule(IDeliveryChassis chassis, PositionSetRandomRuleModel m)
        : base(chassis, m)
    {
        // A missing chunk leaves the delivery alive and unmoved, unlike a failed search for a cell
        // further down, which concludes it.
        if (!_encounterWorld.TryGetChunk(chassis.ChunkId).HasValOut(out var chunk))
        {
            Log.Error(string.Format("{0} failed, could not find chunk @ '{1}'", GetType().Name, chassis.ChunkId));
            return;
        }

        var team = DeliveryRuleWorld.SenderTeam(_encounterWorld, Chassis);
        // None makes no search here and goes straight to the fall-back search below, which serves
        // as its normal path.
        var pos = m.PawnConstraint switch
        {
            PawnConstraint.RequiresPawn => TryToPositionAtPawn(team, chunk),
            PawnConstraint.RequiresNoPawn => TryToPositionAtNoPawn(team, chunk, PawnConstraint.RequiresNoPawn),
            _ => Option<BoardPos>.None,
        };
        if (pos.IsNone && m.PawnConstraint != PawnConstraint.None)
        {
            // ContinueAndIgnorePawnConstraint has no case on purpose of flow: it drops out of the
            // switch and reaches the fall-back.
            switch (m.PawnConstraintFailure)
            {
                case PositionSetRandomRuleModel.PawnConstraintFailureProtocol.ContinueAndSkipThisRule:
                    return;
                case PositionSetRandomRuleModel.PawnConstraintFailureProtocol.End:
                    Log.Info(string.Format("{0} failed to handle M: '{1}', ending now", GetType().Name, m));
                    chassis.HandleConcludeDelivery();
                    return;
            }
        }

        // The fall-back always asks for a cell without a pawn.
        if (m.PawnConstraint == PawnConstraint.None || pos.IsNone)
            pos = TryToPositionAtNoPawn(team, chunk, PawnConstraint.RequiresNoPawn);
        if (!pos.HasValOut(out var found))
        {
            Log.Error(
                GetType().Name
                    + " failed, could not find valid pos, "
                    + string.Format("{0}: '{1}', ", nameof(m.AllowEnemyTurf), m.AllowEnemyTurf)
                    + string.Format("{0}: '{1}', ", nameof(m.AllowFreeTurf), m.AllowFreeTurf)
                    + string.Format("{0}: '{1}', ", nameof(m.AllowFriendlyTurf), m.AllowFriendlyTurf)
                    + string.Format("{0}: '{1}', ", nameof(m.PawnConstraint), m.PawnConstraint)
                    + string.Format("{0}: '{1}',", nameof(m.PawnConstraintFailure), m.PawnConstraintFailure)
                    + "BsPosConstraints: '"
                    + string.Join(", ", m.BsPosConstraints.AsEnumerable())
                    + "'"
            );
            // Without a cell there is nowhere to start, so the delivery ends here whatever
            // PawnConstraintFailure says.
            chassis.HandleConcludeDelivery();
            return;
        }

        Log.Info(string.Format("{0} new bsPosVal: '{1}' for m: '{2}'", GetType().Name, found, m));
        chassis.SetPosition(chunk.ToWs(found));
    }

    /// <summary>
    /// Candidates come from the pawns, not from the cells, so a cell shared by two pawns is listed
    /// twice and is twice as likely. Pawns without a board transform are dropped before its value
    /// is read.
    /// </summary>
    private Option<BoardPos> TryToPositionAtPawn(EncounterTeam team, IBoardChunk chunk) =>
        Pick(
            from pawn in chunk.Pawns.GetAll()
            let place = pawn.Stats.Get(CommonStat.BoardTransform)
            where place.HasVal
            let cell = place.Val.Pos
            where M.BsPosConstraints.All(constraint => constraint.IsValid(new(chunk, cell)))
            where chunk.IsRowValidTurf(cell.Row, team, M.AllowFreeTurf, M.AllowFriendlyTurf, M.AllowEnemyTurf)
            select cell
        );

    /// <summary>
    /// Goes through the chunk's cells and passes the pawn constraint on, so that turf and occupancy
    /// are judged together by the chunk.
    /// </summary>
    private Option<BoardPos> TryToPositionAtNoPawn(
        EncounterTeam team,
        IBoardChunk chunk,
        PawnConstraint pawnConstraint
    ) =>
        Pick(
            from cell in chunk.GetAllPos()
            where M.BsPosConstraints.All(constraint => constraint.IsValid(new(chunk, cell)))
            where
                chunk.IsValidPosForConstraints(
                    cell,
                    team,
                    M.AllowFreeTurf,
                    M.AllowFriendlyTurf,
                    M.AllowEnemyTurf,
                    pawnConstraint
                )
            select cell
        );

    /// <summary>
    /// The queries are lazy; ToList runs them once, for both the count and the draw. The roll is
    /// drawn only when there is a candidate, and None tells the constructor that there was none.
    /// </summary>
    private Option<BoardPos> Pick(IEnumerable<BoardPos> cells)
    {
        var candidates = cells.ToList();
        return candidates.Count > 0 ? candidates.Random(_rolls.Roll0To1()).Some() : Option<BoardPos>.None;
    }
}
