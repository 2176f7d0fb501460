/*
 * Sends a payload after enough of a pawn's conditions have been met. The constructor binds every
 * condition to one handler, which checks in turn the pawn's state, the chance, the prerequisites,
 * the count and the cooldown. A trigger stopped before the count leaves no trace in it. Once all
 * pass, the count, the time of firing and the fired flag are updated together, and the payload
 * goes out in a context built from the condition's report and the model's origin and target.
 */
namespace Vexar.Core.Encounter;

/// <summary>Counts the triggers that pass their chance and prerequisites, and sends the payload when enough have.</summary>
[BoundToRuleModel(typeof(ImpulseOnConditionRuleModel))]
public sealed class ImpulseOnConditionRule : PawnRuleController<ImpulseOnConditionRuleModel>
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private CancelBundle _cancels = new();
    private readonly PawnRuleWiring _wiring;

    public override void Dispose()
    {
        _wiring.End();
        base.Dispose();
    }

    [ResolveStatic]
    private readonly IEncounterClock _encounterClock = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IEncounterNormalizedRollProvider _rolls = null!;

    /// <summary>
    /// With 3 required and a cooldown of 10, a payload sent at tick 100 resets this to 0. Triggers
    /// at 102, 104 and 106 raise it to 3 but are held back; one at 111 makes it 4 and fires.
    /// </summary>
    private int _count;
    private int _lastFireElapsedTicks;
    /// <summary>
    /// Keeps the cooldown from applying before the first payload, when the last fire tick is still
    /// 0, and also ends a DoOnce rule.
    /// </summary>
    private bool _hasFired;

    public ImpulseOnConditionRule(IPawnChassis chassis, ImpulseOnConditionRuleModel m)
        : base(chassis, m)
    {
        // Must precede the binding below, since the handler that the conditions receive uses the
        // wiring.
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        if (chassis.Mode == PawnMode.Virtual)
            return;
        foreach (var condition in m.Conditions)
            _cancels += condition.Bind(
                new(chassis, Character, _encounterRerariri, _encounterWorld, _rolls, _encounterClock, OnConditionMet)
            );
    }

    /// <summary>
    /// Null when there is no local character, despite the non-null type. Conditions get the value
    /// read at binding, prerequisites the one read at each trigger.
    /// </summary>
    private ICharacter Character => _userPresence.LocalCharacterO.ValOr(null)!;
    private bool IsSpent => M.Repeat == ImpulsePayloadRepeatMode.DoOnce && _hasFired;

    private void OnConditionMet(ConditionMetParams report)
    {
        if (!_encounterWorld.AllowPawnAction || !_wiring.IsInPlay || _wiring.IsDead || IsSpent)
            return;
        if (_rolls.Roll0To1() is var roll && roll > M.ConditionChance)
        {
            Log.Info(_wiring.Line($"roll: {roll} failed vs chance: {M.ConditionChance}"));
            return;
        }

        var context = GetContext(report);
        // Gives the index of the first prerequisite that fails, or -1 when all hold or there are
        // none.
        var failed = Array.FindIndex(
            M.Prereqs,
            prereq =>
                !prereq
                    .IsPrereqMet(
                        new(
                            _encounterWorld,
                            _rolls,
                            Character,
                            context,
                            report.Hit.As<IEncounterHitKind, EncounterHit>()
                        )
                    )
                    .IsPrereqMet
        );
        if (failed >= 0)
        {
            Log.Info(_wiring.Line($"prereq '{failed}' failed"));
            return;
        }

        // A trigger held back by the cooldown keeps its count, so the next one tries again.
        if (
            ++_count < M.CountRequiredPerImpulse
            || (_hasFired && _encounterClock.ElapsedTicks - _lastFireElapsedTicks < M.TickCooldown)
        )
            return;
        (_count, _lastFireElapsedTicks, _hasFired) = (0, _encounterClock.ElapsedTicks, true);
        _encounterRerariri.Do(context, new EncounterHit(M.HitConfig, M.Payload));
    }

    /// <summary>
    /// Order matters here: the start point is located with the report's receiver, or this pawn for
    /// AtSenderOrigin, before an aware target may replace that receiver. The end point and the
    /// final context then use the replacement.
    /// </summary>
    private EncounterHitContext GetContext(ConditionMetParams report)
    {
        var receiver = report.HitContext.HasValOut(out var cause) ? cause.Receiver : default;
        var (origin, target) = (M.PayloadOrigin.FirstOrDefault(), M.PayloadTarget.FirstOrDefault());
        if (origin is AtSenderOrigin)
            receiver = Chassis.GetRefSome();
        var from = Locate(origin, receiver) ?? report.Origin;

        if (
            target is AtSenderTargetOrigin
            && _wiring.Stats.Get(RuntimeStat.TargetAwareness, out var awareness)
            && _encounterWorld.Pawns.TryGet(awareness.Target).HasVal
        )
            receiver = awareness.Target;
        var to = Locate(target, receiver) ?? report.To;

        return _wiring.PlacedContext(ImpulseCause.Rule) with
        {
            OriginTref = from,
            ToTref = to,
            HitT = HitTransform.FromOriginAndTarget(from, to),
            Receiver = receiver,
        };
    }

    /// <summary>
    /// Null when no origin is configured or it yields no place, which makes the caller fall back to
    /// the condition's own position.
    /// </summary>
    private ITref? Locate(IEncounterHexOrigin? origin, Option<PawnInstanceRef> receiver) =>
        origin?.GetTref(
            new(_encounterWorld, Chassis, _encounterWorld.Pawns.TryGet(receiver), Gyro: default, Raycast: default)
        );
}
