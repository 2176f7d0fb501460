namespace Vexar.Core.Encounter;

/// <inheritdoc cref="HitOnCastDeliveryRule"/>
public sealed class HitOnCastRuleModel : DeliveryRuleModel, ICellHitRuleModel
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
public sealed class HitOnCastDeliveryRule : CellHittingDeliveryRule<HitOnCastRuleModel>
{
    private CancelBundle _cancels = new();

    public HitOnCastDeliveryRule(IDeliveryChassis chassis, HitOnCastRuleModel m)
        : base(chassis, m)
    {
        if (!chassis.Hex.HasValOut(out var hex))
            Log.Error($"{RuleName} cannot hit, no hex");
        else if (SenderPawn is not { } sender)
            Log.Error($"{RuleName} cannot hit, no sender");
        else if (!sender.Stats.Get(RuntimeStat.HexCast, out var cast))
            Log.Error($"{RuleName} cannot hit, sender has no '{RuntimeStat.HexCast}'");
        else if (cast.Subject.HasVal && cast.Subject.Val.Equals(hex))
            AwaitCastEnd(sender);
        else
        {
            OnCastEnd();
            Log.Error(
                $"{RuleName} @ {chassis.DebugName} cannot hit, sender cast '{cast.Subject}' is not expected delivery hex '{hex}'"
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
            TryGetHitChunk(out var chunk)
            && chunk.RoundToBsUnclamped(Chassis.Position) is var cell
            && chunk.IsInBounds(cell)
        )
            HitCell(chunk, cell, Chassis.AsTref.GetStaticSnapshot());
        if (M.EndOnDeliver && Chassis.InstanceId == id)
            Chassis.HandleConcludeDelivery();
    }
}
