using System.Diagnostics.CodeAnalysis;
using KnownPawn = Vexar.Core.Encounter.TargetAwarenessStatValue.KnownPawn;

namespace Vexar.Core.Encounter;

/// <summary>Keeps a list of the other pawns and targets the handiest enemy, unless it has been told to target another.</summary>
[BoundToRuleModel(typeof(TargetsByLookingNearbyRuleModel))]
public sealed partial class TargetsByLookingNearbyRule
    : PawnRuleController<TargetsByLookingNearbyRuleModel>,
        IFrameTickingRule,
        IGizmoDrawingRule
{
    private CancelBundle _cancels = new();

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    // A pawn looks eagerly until it has found something, and at leisure afterwards.
    private const float NoTargetTargetRefreshFrequency = 0.1f;
    private const float HasTargetTargetRefreshFrequency = 1;
    private const float NoKnownNearbyLookFrequency = 0.1f;
    private const float HasKnownNearbyLookFrequency = 1;

    // The rule looks over the whole encounter, so its eye is marked at a size of its own rather than a reach.
    private const float EyeMarkRadius = 0.5f;

    [ResolveStatic]
    private readonly IEncounterWorld _world = null!;

    [ResolveStatic]
    private readonly IEncounterRerariri _rerariri = null!;

    // Past both periods, so that a new pawn looks and chooses on its first live frame.
    private float _timeSinceLastKnownPawnsCheck = 1.1f;
    private float _timeSinceLastTargetCheck = 1.1f;
    private Option<PawnInstanceRef> _defaultTarget;
    private Option<PawnInstanceRef> _targetOverride;

    // A pawn that sees nobody looks again every few frames, so the look reuses these rather than a query's iterators.
    private readonly List<IPawnChassis> _seen = [];
    private readonly List<KnownPawn> _wKnownPawnList = [];

    public TargetsByLookingNearbyRule(IPawnChassis chassis, TargetsByLookingNearbyRuleModel m)
        : base(chassis, m)
    {
        chassis.Stats.Create(RuntimeStat.TargetAwareness, TargetAwarenessStatValue.Empty);
        _cancels += _rerariri.RegisterApplyAsReceiver<SetTargetOverrideImpulse>(
            ImpulsePriority.FinalUse,
            NodeLabelBuilder.LabelFor(this, "sets target override"),
            chassis,
            OnSetTargetOverride
        );
        _cancels += _rerariri.RegisterApplyAsReceiver<HitAllKnownPawnsImpulse>(
            ImpulsePriority.FinalUse,
            NodeLabelBuilder.LabelFor(this, "hits all known pawns"),
            chassis,
            ApplyAsReceiver_HitAllKnownPawns
        );
    }

    public void FrameTick(float tickScale)
    {
        if (Chassis.IsKnownDead)
            return;

        _timeSinceLastKnownPawnsCheck += tickScale;
        _timeSinceLastTargetCheck += tickScale;
        if (_targetOverride.HasVal && !TryGetValidTarget(_targetOverride, out _))
            SetTargetOverride(default);
        var lookPeriod =
            Chassis.Awareness.KnownPawns.Length > 0 ? HasKnownNearbyLookFrequency : NoKnownNearbyLookFrequency;
        if (_timeSinceLastKnownPawnsCheck >= lookPeriod)
            RefreshKnownPawns();
        if (
            _timeSinceLastTargetCheck >= GetRaycastFrequency()
            && Chassis.Stats.Get(CommonStat.CanCast, PreventionSetStatValue.Prevented).AsBool
        )
            ReevaluateKnownPawns();
    }

    /// <summary>Marks the pawn's eye, and each pawn it knows with a line to it and its score, red when it may be targeted.</summary>
    public void DrawGizmos()
    {
        var eye = Chassis.Anatomy.Aiming.Position;
        DebugLines.DrawWireSphere(eye, EyeMarkRadius, Color.Yellow);
        foreach (var known in Chassis.Awareness.KnownPawns)
        {
            if (!_world.Pawns.TryGet(known.Pawn, out var pawn))
                continue;
            var color = known.IsValidAsTarget ? Color.Red : Color.Gray;
            DebugLines.DrawLine(eye, pawn.Position, color, 0);
            GizmosMore.DrawString($"{pawn.DebugName} {known.Score}", pawn.Position, color.Some());
        }
    }

    private float GetRaycastFrequency() =>
        Chassis.Awareness.Target.HasVal ? HasTargetTargetRefreshFrequency : NoTargetTargetRefreshFrequency;

    private void OnSetTargetOverride(SetTargetOverrideImpulse imp, IImpulsePipeHandle handle) =>
        SetTargetOverride(imp.NewTarget);

    private void SetTargetOverride(Option<PawnInstanceRef> target)
    {
        _targetOverride = target;
        RefreshTarget();
    }

    private void RefreshKnownPawns()
    {
        _timeSinceLastKnownPawnsCheck = 0;
        var previous = Chassis.Awareness;
        _world.Pawns.CopyAllTo(_seen);
        foreach (var pawn in _seen)
        {
            if (IsPawnValid(pawn))
                _wKnownPawnList.Add(
                    new KnownPawn(pawn.GetRef(), GetTargetValueMetric(pawn), IsPawnValidAsTarget(pawn))
                );
        }
        KnownPawn[] known = [.. _wKnownPawnList];
        _seen.Clear();
        _wKnownPawnList.Clear();
        Chassis.Stats.Set(RuntimeStat.TargetAwareness, previous with { KnownPawns = known });
        Chassis
            .Stats.GetEvent(RuntimeStat.TargetAwareness, CommonEvent.KnownPawnsChange)
            .Invoke(previous.KnownPawns, known);
    }

    private void ReevaluateKnownPawns()
    {
        _timeSinceLastTargetCheck = 0;
        _defaultTarget = default;
        var bestScore = float.MinValue;
        // The entries are rescored where they stand: the stat keeps the same list, and only the target may change.
        var known = Chassis.Awareness.KnownPawns;
        for (var i = 0; i < known.Length; i++)
        {
            var entry = known[i];
            if (!TryGetValidTarget(entry.Pawn.Some(), out var pawn))
            {
                known[i] = entry.ToInvalid();
                continue;
            }

            var score = GetTargetValueMetric(pawn);
            known[i] = new(entry.Pawn, score, true);
            if (score > bestScore)
                (_defaultTarget, bestScore) = (entry.Pawn.Some(), score);
        }

        Chassis.Stats.Set(RuntimeStat.TargetAwareness, Chassis.Awareness with { KnownPawns = known });
        RefreshTarget();
    }

    private void RefreshTarget()
    {
        var previous = Chassis.Awareness;
        var target =
            _targetOverride.HasValOut(out var forced) && IsPawnValidAsTarget(forced) ? _targetOverride : _defaultTarget;
        Chassis.Stats.Set(RuntimeStat.TargetAwareness, previous with { Target = target });
        if (target != previous.Target)
            Chassis
                .Stats.GetEvent(RuntimeStat.TargetAwareness, CommonEvent.TargetChange)
                .Invoke(previous.Target, target);
    }

    private bool TryGetValidTarget(Option<PawnInstanceRef> reference, [NotNullWhen(true)] out IPawnChassis? pawn) =>
        _world.Pawns.TryGet(reference, out pawn) && IsPawnValidAsTarget(pawn);

    private bool IsPawnValid(IPawnChassis? p) => p is { IsValid: true } && p != Chassis;

    private bool IsPawnValidAsTarget(PawnInstanceRef pawnRef) => TryGetValidTarget(pawnRef.Some(), out _);

    private bool IsPawnValidAsTarget(IPawnChassis? p) =>
        p is not null && p != Chassis && !p.IsKnownDead && Chassis.Allegiance.IsEnemiesWith(p.Allegiance);

    /// <summary>On the board, a lane to the side counts as much as five rows of distance.</summary>
    private float GetTargetValueMetric(IPawnChassis pawn)
    {
        if (!Chassis.IsValid)
            return -1;
        if (
            Chassis.Stats.Get(CommonStat.BoardTransform, out var own)
            && pawn.Stats.Get(CommonStat.BoardTransform, out var theirs)
        )
            return 50 - 5 * Math.Abs(own.Pos.Lane - theirs.Pos.Lane) - Math.Abs(own.Pos.Row - theirs.Pos.Row);

        return Vector3.Distance(Chassis.Position, pawn.Position) is > 0 and var distance ? 1 / distance : 100;
    }
}
