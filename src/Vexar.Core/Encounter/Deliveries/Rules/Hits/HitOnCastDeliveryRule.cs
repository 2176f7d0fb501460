namespace Vexar.Core.Encounter;

/// <inheritdoc cref="HitOnCastDeliveryRule"/>
public sealed class HitOnCastRuleModel : DeliveryRuleModel
{
    public override int GetPriority() => DeliveryRulePriority.Runtime;

    public enum CastType
    {
        PrimeOutro,
        MaintainOutro,
    }

    public CastType RequiredCastType { get; set; }

    [AllowDuplicate]
    public IEncounterImpulse[] HitPayload
    {
        get => field ?? [];
        set;
    }
    public HitConfig HitConfig { get; set; }
    public bool HitEachPawnAtBsPos { get; set; }
    public PawnConstraint PawnConstraint { get; set; }
    public bool AllowFreeTurf { get; set; } = true;
    public bool AllowFriendlyTurf { get; set; }
    public bool AllowEnemyTurf { get; set; } = true;
    public bool EndOnDeliver { get; set; } = true;
}

/// <summary>Hits the cell under the delivery when its sender releases or lets go of the hex.</summary>
[BoundToRuleModel(typeof(HitOnCastRuleModel))]
public sealed class HitOnCastDeliveryRule : DeliveryRuleController<HitOnCastRuleModel>
{
    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    // The sender's side when the delivery was made: a later change of side is not followed.
    private readonly EncounterTeam _team;
    private CancelBundle _cancels = new();

    public HitOnCastDeliveryRule(IDeliveryChassis chassis, HitOnCastRuleModel m)
        : base(chassis, m)
    {
        if (!chassis.Hex.HasValOut(out var hex))
        {
            Log.Error($"{GetType().Name} cannot hit, no hex");
            return;
        }
        if (DeliveryRuleWorld.SenderPawn(_encounterWorld, chassis) is not { } sender)
        {
            Log.Error($"{GetType().Name} cannot hit, no sender");
            return;
        }
        _team = sender.Stats.Get(CommonStat.Team, EncounterTeam.Neutral);
        if (!sender.Stats.Get(RuntimeStat.HexCast, out var cast))
            Log.Error($"{GetType().Name} cannot hit, sender has no '{RuntimeStat.HexCast}'");
        else if (cast.Subject.HasVal && cast.Subject.Val.Equals(hex))
            AwaitCastEnd(sender);
        else
        {
            OnCastEnd();
            Log.Error(
                $"{GetType().Name} @ {chassis.DebugName} cannot hit, sender cast '{cast.Subject}' is not expected delivery hex '{hex}'"
            );
        }
    }

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    private void AwaitCastEnd(IPawnChassis sender)
    {
        // Every end of that kind answers, however it went, and not only this delivery's: a delivery that outlives its
        // cast hits again.
        if (M.RequiredCastType == HitOnCastRuleModel.CastType.PrimeOutro)
            _cancels += sender.Stats.GetEvent(RuntimeStat.HexCast, CommonEvent.CastPrimeEnd).Subscribe(OnCastEnd);
        else if (M.RequiredCastType == HitOnCastRuleModel.CastType.MaintainOutro)
            _cancels += sender.Stats.GetEvent(RuntimeStat.HexCast, CommonEvent.CastMaintainEnd).Subscribe(OnCastEnd);
    }

    private void OnCastEnd()
    {
        var id = Chassis.InstanceId;
        if (
            DeliveryRuleHits.TryGetChunk(_encounterWorld, Chassis, GetType().Name, nameof(OnCastEnd), out var chunk)
            && chunk.RoundToBsUnclamped(Chassis.Position) is var cell
            && chunk.IsInBounds(cell)
            && Chassis.AsTref.GetStaticSnapshot() is var point
            && chunk.IsValidPosForConstraints(
                cell,
                _team,
                M.AllowFreeTurf,
                M.AllowFriendlyTurf,
                M.AllowEnemyTurf,
                M.PawnConstraint
            )
        )
            DeliveryRuleHits.HitCell(chunk, cell, M.HitEachPawnAtBsPos, pawn => Hit(point, cell, pawn));
        // Only the delivery that was hitting is ended: a body lent to another delivery during the hit is left alone.
        if (M.EndOnDeliver && Chassis.InstanceId == id)
            Chassis.HandleConcludeDelivery();
    }

    /// <summary>One hit from <paramref name="point"/> on the cell, on the pawn in it when one is named.</summary>
    private void Hit(ITref point, BoardPos boardPos, Option<IPawnChassis> pawn) =>
        _encounterRerariri.Do(
            DeliveryRuleHits.CellContext(Chassis, point, boardPos, pawn),
            new EncounterHit(M.HitConfig, M.HitPayload)
        );
}
