namespace Vexar.Core.Encounter;

/// <inheritdoc cref="HitOnBsPosChangeDeliveryRule"/>
public sealed class HitOnBsPosChangeRuleModel : DeliveryRuleModel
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
public sealed class HitOnBsPosChangeDeliveryRule : DeliveryRuleController<HitOnBsPosChangeRuleModel>, IFrameTickingRule
{
    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    private BoardPos? _initialBsPos;
    private BoardPos? _lastBsPos;

    // Never reset: the cooldown holds back only the first hits of the active window.
    private float _timeSinceLastHit;

    // The sender's side when the delivery was made: a later change of side is not followed.
    private readonly EncounterTeam _team;

    public HitOnBsPosChangeDeliveryRule(IDeliveryChassis chassis, HitOnBsPosChangeRuleModel m)
        : base(chassis, m) => _team = DeliveryRuleWorld.SenderTeam(_encounterWorld, chassis);

    public void FrameTick(float tickScale)
    {
        var life = Chassis.ElapsedLifeTime;
        if (life < M.Delay || (M.MaxTime >= 0 && life > M.MaxTime))
            return;
        _timeSinceLastHit += tickScale;
        if (!DeliveryRuleHits.TryGetChunk(_encounterWorld, Chassis, GetType().Name, nameof(FrameTick), out var chunk))
            return;

        var cell = chunk.RoundToBsUnclamped(Chassis.Position + Chassis.Velocity * tickScale);
        _initialBsPos ??= cell;
        _lastBsPos ??= cell;
        var isNew = cell != _lastBsPos && !(M.SkipFirstBsPos && cell == _initialBsPos);
        if (!isNew || !chunk.IsInBounds(cell) || _timeSinceLastHit < M.Cooldown)
            return;

        _lastBsPos = cell;
        if (
            !chunk.IsValidPosForConstraints(
                cell,
                _team,
                M.AllowFreeTurf,
                M.AllowFriendlyTurf,
                M.AllowEnemyTurf,
                M.PawnConstraint
            )
        )
            return;
        var point = new StaticTref(chunk.ToWs(cell).WithHeight(Chassis.Position.Y));
        DeliveryRuleHits.HitCell(chunk, cell, M.HitEachPawnAtBsPos, pawn => Hit(point, cell, pawn));
    }

    /// <summary>One hit from <paramref name="point"/> on the cell, on the pawn in it when one is named.</summary>
    private void Hit(ITref point, BoardPos boardPos, Option<IPawnChassis> pawn) =>
        _encounterRerariri.Do(
            DeliveryRuleHits.CellContext(Chassis, point, boardPos, pawn),
            new EncounterHit(M.HitConfig, M.HitPayload)
        );
}
