using static Vexar.Core.Encounter.AiHexSelector;

namespace Vexar.Core.Encounter;

/// <summary>
/// Fights in a cycle of two hexes and a finale, with a break after each. Time and hits make it determined, casting
/// spends that, and a determined pawn attacks more.
/// </summary>
[BoundToRuleModel(typeof(AiStrafeShooterRuleModel))]
public sealed partial class AiStrafeShooterRule : AiRule<AiStrafeShooterRuleModel>, IClockTickingRule
{
    private const float InitialCdet = 0;
    private const float CdetDeltaPerClockTick = 0.001f;
    private const float CdetDeltaPerHitEffort = 1;
    private const float CdetDeltaPerAttack = -1;
    private const float CdetDeltaPerFinale = -5;
    private const float ShortestPause = 0.1f;
    private const float BreakThoughtIntensity = 10;

    // The encounter's own dice, which a scenario or a replay can seed, rather than the generator that effects share.
    [ResolveStatic]
    private readonly IEncounterNormalizedRollProvider _rolls = null!;

    private AiHexSelector? _hexSelector;

    public AiStrafeShooterRule(IPawnChassis chassis, AiStrafeShooterRuleModel m)
        : base(chassis, m)
    {
        chassis.Stats.Create(AiStat.CombatRowPosition, new FloatStatValue(m.CombatRowPosition));
        chassis.Stats.Create(AiStat.CombatDetermination, new FloatStatValue(InitialCdet));
        ProcessHexIds(m.Hexes);
        Cancels += chassis
            .Stats.GetEvent(RuntimeStat.ReceivedHitAwareness, CommonEvent.Hit)
            .Subscribe(hit => AddDetermination(hit.Effort * CdetDeltaPerHitEffort));
        if (m.Hexes.Length == 0)
            Log.Error($"{chassis.LocalizedTitle} has no hexes");
        SetIntention(
            new WaitIntention(ShortestPause, new AiTransition<WaitIntention>(wait => wait.IsFinished, DoCycle))
        );
    }

    // Made at the first choice rather than at birth, so that dice seeded once both sides stand decide the whole fight.
    private AiHexSelector HexSelector =>
        _hexSelector ??= new(Chassis.DebugName, new Random(_rolls.Roll(0, int.MaxValue - 1)));

    public void ClockTick()
    {
        if (!Chassis.IsDormantCrystal && !Chassis.IsKnownDead)
            AddDetermination(CdetDeltaPerClockTick);
    }

    private void DoCycle() =>
        DoCycleHex(() =>
            DoCycleBreak(() => DoCycleHex(() => DoCycleBreak(() => DoCycleFinale(() => DoCycleBreak(DoCycle)))))
        );

    private void DoCycleHex(Action onFinished)
    {
        var attackThreshold = AddDetermination(CdetDeltaPerAttack) switch
        {
            <= 5 => 0.6f,
            <= 10 => 0.3f,
            _ => 0.4f,
        };
        var roll = _rolls.Roll0To1();
        if (roll > attackThreshold)
            IntendHex(Choose(HexIdeal.Attack, HexFallbackProtocol.None), new(Chassis.Awareness.Target), onFinished);
        else
            IntendHex(
                Choose(roll > 0.1f ? HexIdeal.Support : HexIdeal.Defend, HexFallbackProtocol.Random),
                TargetPawn.None,
                onFinished
            );
    }

    private void DoCycleFinale(Action onFinished)
    {
        if (AddDetermination(CdetDeltaPerFinale) <= 0)
        {
            IntendHex(Choose(HexIdeal.SuperSupport, HexFallbackProtocol.Random), TargetPawn.None, onFinished);
            return;
        }

        var climax = _rolls.Roll0To1() > 0.5f ? HexIdeal.SuperAttack : HexIdeal.SuperSupport;
        var (first, second) = (
            Choose(HexIdeal.Attack, HexFallbackProtocol.None),
            Choose(climax, HexFallbackProtocol.Random)
        );
        TargetPawn target = new(Chassis.Awareness.Target);
        IntendHex(first, target, () => IntendHex(second, target, onFinished));
    }

    private void DoCycleBreak(Action onFinished)
    {
        var (label, noBreakWeight, strafeWeight) = Chassis
            .Stats.Get(CommonStat.Health, IntWithMaxStatValue.One)
            .GetBreakpoint() switch
        {
            HealthBreakpoint.LowLife => ("low_life", 1, 0.5f),
            HealthBreakpoint.Wounded => ("wounded", 0.5f, 0.5f),
            _ => ("full_life", 0, 1),
        };
        if (_rolls.Roll(0, noBreakWeight + strafeWeight) <= noBreakWeight)
        {
            Think($"{label}_no_break", PawnThoughtVibe.Neutral, BreakThoughtIntensity);
            onFinished();
        }
        else
        {
            Think($"{label}_strafe", PawnThoughtVibe.PlanAttack, BreakThoughtIntensity);
            IntendStrafe(onFinished);
        }
    }

    private IHex? Choose(HexIdeal ideal, HexFallbackProtocol fallback) =>
        HexSelector
            .Select(Chassis.Stats.Get(RuntimeStat.HexLoadout).Val.Content, ideal, fallback)
            .HasValOut(out var choice)
            ? choice.Element.HexController
            : null;

    private void IntendHex(IHex? hex, TargetPawn target, Action onFinished)
    {
        if (hex is null)
        {
            IntendTaunt(onFinished);
            return;
        }

        HexIntention intention = new(
            Chassis,
            hex,
            _rerariri,
            _world,
            new(casting => casting.NumberOfHexesMade > 0, onFinished),
            new(_ => target.Pawn.HasVal && !Chassis.Awareness.Target.HasValAndMatches(target.Pawn), onFinished),
            new(_ => HasTimedOut(hex), onFinished)
        );
        SetIntention(intention);
        Think(intention.GetThoughtLabel(), hex.Usage.ThoughtVibe, hex.Mana.PrimeCost);
    }

    private bool HasTimedOut(IHex hex) =>
        AiTicksWithCurrentIntention > M.HexTickTimeout
        && (
            !hex.IsMaintaining
            || hex.Usage.IdealMaintainTime + hex.CastTime.HexCastTimeRequirement < AiTicksWithCurrentIntention
        );

    private void IntendTaunt(Action onFinished)
    {
        Think("taunt", PawnThoughtVibe.Taunt, 1);
        var minTime = Chassis.Multiplier(AiStat.AiPauseTimeMulti).Total * ShortestPause;
        SetIntention(
            new EmoteIntention(
                Chassis,
                EmoteAnimationType.Taunt,
                minTime,
                new AiTransition<EmoteIntention>(emote => emote.IsFinished, onFinished)
            )
        );
    }

    /// <returns>The determination before the change.</returns>
    private float AddDetermination(float change)
    {
        var determination = Chassis.Stats.Get(AiStat.CombatDetermination, FloatStatValue.Zero);
        Chassis.Stats.Set(AiStat.CombatDetermination, determination with { Base = determination.Base + change });
        return determination.Total;
    }
}
