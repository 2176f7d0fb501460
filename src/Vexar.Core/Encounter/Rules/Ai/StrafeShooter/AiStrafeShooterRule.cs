/*
 * Runs one pawn's fight as a chain of callbacks. The constructor starts a short wait that leads
 * into DoCycle, where each step is handed the rest of the cycle and must call it, at once or from
 * a transition of the intention it sets; a step that drops it leaves the pawn idle. The
 * determination stat links the steps: clock ticks and hits raise it, hexes and finales spend it
 * and choose by its value from before the payment.
 */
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
    /// <summary>
    /// At this rate 1000 ticks pay for one hex, and a whole cycle, which costs 1 + 1 + 5 = 7, takes
    /// 7000 ticks if no hit helps.
    /// </summary>
    private const float CdetDeltaPerClockTick = 0.001f;
    private const float CdetDeltaPerHitEffort = 1;
    private const float CdetDeltaPerAttack = -1;
    private const float CdetDeltaPerFinale = -5;
    private const float ShortestPause = 0.1f;
    private const float BreakThoughtIntensity = 10;

    // The encounter's own dice, which a scenario or a replay can seed, rather than the generator that effects share.
    [ResolveStatic]
    private readonly IEncounterNormalizedRollProvider _rolls = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    private AiHexSelector? _hexSelector;

    public AiStrafeShooterRule(IPawnChassis chassis, AiStrafeShooterRuleModel m)
        : base(chassis, m)
    {
        chassis.Stats.Create(AiStat.CombatRowPosition, new FloatStatValue(m.CombatRowPosition));
        chassis.Stats.Create(AiStat.CombatDetermination, new FloatStatValue(InitialCdet));
        ProcessHexIds(m.Hexes);
        _cancels += chassis.Stats.GetEvent(RuntimeStat.ReceivedHitAwareness, CommonEvent.Hit).Subscribe(OnHit);
        // Only reported: the cycle still starts, and a choice that yields no hex becomes a taunt.
        if (m.Hexes.Length == 0)
            Log.Error($"{chassis.LocalizedTitle} has no hexes");
        IntendWait(ShortestPause, DoCycle);
    }

    // Made at the first choice rather than at birth, so that dice seeded once both sides stand decide the whole fight.
    private AiHexSelector HexSelector =>
        _hexSelector ??= new(Chassis.DebugName, new Random(_rolls.Roll(0, int.MaxValue - 1)));

    public override bool ShowLog() => false;

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    public void ClockTick()
    {
        if (DoAi && !Chassis.IsDormantCrystal && !Chassis.IsKnownDead)
            AddDetermination(CdetDeltaPerClockTick);
    }

    private void OnHit(ReceivedHitAwarenessStatValue.Hit hit) => AddDetermination(hit.Effort * CdetDeltaPerHitEffort);

    /// <summary>
    /// Hex, break, hex, break, finale, break, then DoCycle again.
    /// </summary>
    private void DoCycle() =>
        DoCycleHex(() =>
            DoCycleBreak(() => DoCycleHex(() => DoCycleBreak(() => DoCycleFinale(() => DoCycleBreak(DoCycle)))))
        );

    private void DoCycleHex(Action onFinished)
    {
        // Paid before the choice, so a taunt or a hex that times out costs as much as a cast. The
        // roll must beat the threshold to attack: 0.5 attacks at a determination of 7 or 12, but
        // at 3 it picks support. A roll of 0.1 or less defends at any determination.
        var attackThreshold = AddDetermination(CdetDeltaPerAttack) switch
        {
            <= 5 => 0.6f,
            <= 10 => 0.3f,
            _ => 0.4f,
        };
        var roll = _rolls.Roll0To1();
        if (roll > attackThreshold)
            IntendHex(Choose(HexIdeal.Attack, HexFallbackProtocol.None), 1, new(Chassis.Awareness.Target), onFinished);
        else
            IntendHex(
                Choose(roll > 0.1f ? HexIdeal.Support : HexIdeal.Defend, HexFallbackProtocol.Random),
                1,
                TargetPawn.None,
                onFinished
            );
    }

    private void DoCycleFinale(Action onFinished)
    {
        // The test uses the value before the payment. Without modifiers, a pawn at 3 gets the full
        // finale and is left at -2, while one at 0 gets a single support hex and falls to -5.
        if (AddDetermination(CdetDeltaPerFinale) <= 0)
        {
            IntendHex(Choose(HexIdeal.SuperSupport, HexFallbackProtocol.Random), 1, TargetPawn.None, onFinished);
            return;
        }

        var climax = _rolls.Roll0To1() > 0.5f ? HexIdeal.SuperAttack : HexIdeal.SuperSupport;
        // Both hexes are settled before the first is cast, and the second follows however the
        // first ended.
        var (first, second) = (
            Choose(HexIdeal.Attack, HexFallbackProtocol.None),
            Choose(climax, HexFallbackProtocol.Random)
        );
        TargetPawn target = new(Chassis.Awareness.Target);
        IntendHex(first, 1, target, () => IntendHex(second, 1, target, onFinished));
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
        // The chance of no break is its weight over the sum: 1 / 1.5, or two thirds, at low life
        // and a half when wounded. At full life the weight is 0, so only a roll of exactly 0 skips
        // the strafe.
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

    private Option<ElementAndIndex<HexLoadoutStatValue.Element>> Choose(HexIdeal ideal, HexFallbackProtocol fallback) =>
        HexSelector.Select(Chassis.Stats.Get(RuntimeStat.HexLoadout).Val.Content, ideal, fallback);

    private void IntendHex(
        Option<ElementAndIndex<HexLoadoutStatValue.Element>> hexInLoadout,
        int hexCount,
        TargetPawn target,
        Action onAllHexesMade
    )
    {
        if (hexCount == 0)
        {
            Log.Error(
                $"{GetType().Name}::IntendHex @ {Chassis.DebugName} "
                    + string.Format("intended to cast hex '{0}' 0 times", hexInLoadout)
            );
            onAllHexesMade();
            return;
        }

        if (!hexInLoadout.HasValOut(out var choice))
        {
            // A taunt gives the cycle something to wait on. Going straight on could run through
            // hexes and breaks that all finish at once, deepening the call stack without end.
            IntendTaunt(onAllHexesMade);
            return;
        }

        var hex = choice.Element.HexController;
        // Enough casts, a lost or changed target and a timeout all lead to the same callback. The
        // target is watched only if one was given, so a hex cast on no target outlasts a change of
        // target.
        HexIntention intention = new(
            Chassis,
            choice.Element,
            choice.Index,
            default,
            default,
            new(casting => casting.NumberOfHexesMade >= hexCount, onAllHexesMade),
            new(_ => target.Pawn.HasVal && !Chassis.Awareness.Target.HasValAndMatches(target.Pawn), onAllHexesMade),
            new(() => HasTimedOut(hex), onAllHexesMade)
        );
        SetIntention(intention);
        Think(intention.GetThoughtLabel(), hex.Usage.ThoughtVibe, hex.Mana.PrimeCost);
    }

    /// <summary>
    /// With a timeout of 5, a hex that is not being maintained is dropped at a count of 6. A
    /// maintained one must also pass its ideal maintain time plus its cast time: if those add up to
    /// 8, it is dropped at 9.
    /// </summary>
    private bool HasTimedOut(IHex hex) =>
        AiTicksWithCurrentIntention > M.HexTickTimeout
        && (
            !hex.IsMaintaining
            || hex.Usage.IdealMaintainTime + hex.CastTime.HexCastTimeRequirement < AiTicksWithCurrentIntention
        );

    private void IntendTaunt(Action onFinished)
    {
        var minTime = PauseTimeMulti * ShortestPause;
        Think("taunt", PawnThoughtVibe.Taunt, 1);
        SetIntention(
            new EmoteIntention(
                Chassis,
                EmoteAnimationType.Taunt,
                minTime,
                new AiTransition<EmoteIntention>(emote => emote.IsFinished, onFinished)
            )
        );
    }

    private void IntendWait(float baseWaitTime, Action onFinished) =>
        SetIntention(
            new WaitIntention(
                baseWaitTime * _config.Get(Configs.BaddyPauseTimeMultiplier),
                new AiTransition<WaitIntention>(wait => wait.IsFinished, onFinished)
            )
        );

    // The pawn's own pause multiplier, and the testers' one for every enemy.
    private float PauseTimeMulti =>
        Chassis.Multiplier(AiStat.AiPauseTimeMulti).Total * _config.Get(Configs.BaddyPauseTimeMultiplier);

    /// <returns>The determination before the change.</returns>
    private float AddDetermination(float change)
    {
        // The base is written but the total is returned, so modifiers sway the choices without
        // being folded into the stat. Nothing clamps it, and it can go below zero.
        var determination = Chassis.Stats.Get(AiStat.CombatDetermination, FloatStatValue.Zero);
        Chassis.Stats.Set(AiStat.CombatDetermination, determination with { Base = determination.Base + change });
        return determination.Total;
    }
}
