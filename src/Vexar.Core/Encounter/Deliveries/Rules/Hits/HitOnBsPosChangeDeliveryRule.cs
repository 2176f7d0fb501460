namespace Vexar.Core.Encounter;

/// <inheritdoc cref="HitOnBsPosChangeDeliveryRule"/>
public sealed class HitOnBsPosChangeRuleModel : DeliveryRuleModel, ICellHitRuleModel
{
    public override int GetPriority() => DeliveryRulePriority.Runtime;

    [AllowDuplicate]
    public IEncounterImpulse[] HitPayload
    {
        get => field ?? [];
        set;
    }
    public HitConfig HitConfig { get; set; }

    /// <summary>Holds back the first hit only.</summary>
    public float Cooldown { get; set; }
    public bool HitEachPawnAtBsPos { get; set; }
    public bool SkipFirstBsPos { get; set; } = true;
    public PawnConstraint PawnConstraint { get; set; }
    public bool AllowFreeTurf { get; set; } = true;
    public bool AllowFriendlyTurf { get; set; }
    public bool AllowEnemyTurf { get; set; } = true;
    public float Delay { get; set; }
    public float MaxTime { get; set; } = -1;
}

/// <summary>Hits each cell that the delivery moves into.</summary>
[BoundToRuleModel(typeof(HitOnBsPosChangeRuleModel))]
public sealed class HitOnBsPosChangeDeliveryRule(IDeliveryChassis chassis, HitOnBsPosChangeRuleModel m)
    : CellHittingDeliveryRule<HitOnBsPosChangeRuleModel>(chassis, m),
        IFrameTickingRule
{
    private BoardPos? _initialBsPos;
    private BoardPos? _lastBsPos;

    // Never reset: the cooldown holds back only the first hits of the active window.
    private float _timeSinceLastHit;

    public void FrameTick(float tickScale)
    {
        var life = Chassis.ElapsedLifeTime;
        if (life < M.Delay || (M.MaxTime >= 0 && life > M.MaxTime))
            return;
        _timeSinceLastHit += tickScale;
        if (!TryGetHitChunk(out var chunk))
            return;

        var cell = chunk.RoundToBsUnclamped(Chassis.Position + Chassis.Velocity * tickScale);
        _initialBsPos ??= cell;
        _lastBsPos ??= cell;
        var isNew = cell != _lastBsPos && !(M.SkipFirstBsPos && cell == _initialBsPos);
        if (!isNew || !chunk.IsInBounds(cell) || _timeSinceLastHit < M.Cooldown)
            return;

        _lastBsPos = cell;
        HitCell(chunk, cell, new StaticTref(chunk.ToWs(cell).WithHeight(Chassis.Position.Y)));
    }
}
