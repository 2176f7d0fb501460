/*
 * Cancels six pairs of opposed staged effects on one pawn: when the stage of either side changes,
 * both lose the same number of stages. The constructor subscribes each stat to the handler of its
 * pair, and the handler asks HandleInteraction how many stages went, stopping there on zero.
 * Otherwise React shows the outcome, and three of the pairs add a cost that grows with the count:
 * damage, a loss of attack and defence power, or stagger. The subscriptions are gathered in
 * _cancels and cleared in Dispose.
 */
namespace Vexar.Core.Encounter;

/// <summary>Lets opposed effects cancel each other stage for stage, some of them with a sting.</summary>
[BoundToRuleModel(typeof(StagedEffectInteractionsRuleModel))]
public sealed class StagedEffectInteractionsRule : PawnRuleController<StagedEffectInteractionsRuleModel>
{
    private CancelBundle _cancels = new();

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private readonly ImpulseFeedbackKey _thermalTraumaKey = new("thermal_trauma");
    private readonly ImpulseFeedbackKey _extinguishKey = new("extinguish");
    private readonly ImpulseFeedbackKey _rustedKey = new("rusted");
    private readonly ImpulseFeedbackKey _awakeKey = new("awake");
    private readonly ImpulseFeedbackKey _lullKey = new("lull");
    private readonly ImpulseFeedbackKey _calmKey = new("calm");

    private readonly ImpulseFeedbackStyle _thermalTraumaStyle;
    private readonly ImpulseFeedbackStyle _extinguishStyle;
    private readonly ImpulseFeedbackStyle _rustedStyle;
    private readonly ImpulseFeedbackStyle _awakeStyle;
    private readonly ImpulseFeedbackStyle _lullStyle;
    private readonly ImpulseFeedbackStyle _calmStyle;
    /// <summary>
    /// True only while HandleInteraction writes its two stats. A handler set off by those writes
    /// gets zero stages back and ends without feedback or damage.
    /// </summary>
    private bool _isInteracting;

    public StagedEffectInteractionsRule(IPawnChassis chassis, StagedEffectInteractionsRuleModel m)
        : base(chassis, m)
    {
        // An injected field is read here, so the [ResolveStatic] fields must be filled by the time
        // this body starts.
        var palette = _appResourceRepo.Palette;
        _thermalTraumaStyle = new(palette.StagedInteractThermalTrauma, 1);
        _extinguishStyle = new(palette.StagedInteractExtinguish, 1);
        _rustedStyle = new(palette.StagedInteractRusted, 1);
        _awakeStyle = new(palette.StagedInteractAwake, 1);
        _lullStyle = new(palette.StagedInteractLull, 1);
        _calmStyle = new(palette.StagedInteractCalm, 1);

        On(
            StagedStat.Burn,
            () =>
            {
                // Burn sits in two pairs, so the order decides which opponent uses it up first.
                // With Burn 2, Freeze 1 and Wet 3, Freeze takes one stage, then Wet takes the
                // other, leaving Burn 0, Freeze 0 and Wet 2.
                BurnFreeze_ThermalTrauma();
                BurnWet_Extinguish();
            }
        );
        // Either side of a pair may be the one that arrives second, so both stats lead to the same
        // handler. Registering just one would leave the pair standing together when the other came
        // last.
        On(StagedStat.Wet, BurnWet_Extinguish);
        On(StagedStat.Freeze, BurnFreeze_ThermalTrauma);
        On(StagedStat.Fragile, FragileArmor_Rusted);
        On(StagedStat.Armor, FragileArmor_Rusted);
        On(StagedStat.Blind, BlindEnlighten_SightRestored);
        On(StagedStat.Enlighten, BlindEnlighten_SightRestored);
        On(StagedStat.Haste, HasteSloth_Lull);
        On(StagedStat.Sloth, HasteSloth_Lull);
        On(StagedStat.Rage, RageDespair_Calm);
        On(StagedStat.Despair, RageDespair_Calm);
    }

    /// <summary>
    /// Looked up at each use, not kept in a field.
    /// </summary>
    private GameConstantsManifest Constants => _contentRepo.GetTheOnly<GameConstantsManifest>();

    /// <summary>
    /// Adding the subscription to _cancels is what ties it to the life of the rule; one made
    /// outside this helper would have to be ended separately.
    /// </summary>
    private void On(StatKey<StagedStatValue> effect, Action reactions) =>
        _cancels += Chassis.Stats.GetEvent(effect, CommonEvent.StageChange).Subscribe(reactions);

    /// <summary>Takes as many stages from each of a pair as the weaker of the two has.</summary>
    /// <returns>The stages taken.</returns>
    private int HandleInteraction(StatKey<StagedStatValue> first, StatKey<StagedStatValue> second)
    {
        // Lowering the first effect is itself a change of stage, which would set the same pair off again before the
        // second is lowered and so take too much from the stronger one.
        if (_isInteracting)
            return 0;
        // A stat the pawn lacks and a stage of zero both mean there is nothing to cancel, and the
        // callers treat the zero returned as a sign to do nothing.
        if (!Chassis.Stats.Get(first, out var a) || a.Stage <= 0)
            return 0;
        if (!Chassis.Stats.Get(second, out var b) || b.Stage <= 0)
            return 0;

        // Burn 3 against Wet 2 gives 2, which leaves Burn 1 and Wet 0. Both stages are above zero
        // here, so n is at least 1 and no larger than either.
        var n = Math.Min(a.Stage, b.Stage);
        // Both new values are worked out before either is stored, from the same readings that gave
        // n.
        var (lowerA, lowerB) = (a.GetWithStageDelta(-n), b.GetWithStageDelta(-n));
        Log.Info(
            $"{nameof(StagedEffectInteractionsRule)}::{nameof(HandleInteraction)} "
                + string.Format("{0} -> '{1}', {2} -> '{3}'", first, lowerA, second, lowerB)
        );
        _isInteracting = true;
        Chassis.Stats.Set(first, lowerA);
        Chassis.Stats.Set(second, lowerB);
        _isInteracting = false;
        return n;
    }

    private void BurnWet_Extinguish()
    {
        var n = HandleInteraction(StagedStat.Burn, StagedStat.Wet);
        if (n >= 1)
            React(
                _extinguishKey,
                "Extinguish",
                _extinguishStyle,
                n,
                (Palette.StagedInteractExtinguish, Prefabs.StagedBurnExtinguishFxi)
            );
    }

    private void BurnFreeze_ThermalTrauma()
    {
        var n = HandleInteraction(StagedStat.Burn, StagedStat.Freeze);
        if (n < 1)
            return;
        React(
            _thermalTraumaKey,
            "Thermal Trauma",
            _thermalTraumaStyle,
            n,
            (Palette.StagedInteractThermalTrauma, Prefabs.StagedBurnThermalTraumaFxi)
        );
        // Rounded down after multiplying, not per stage: 2.5 a stage over 3 stages makes 7, not 6.
        var damage = (int)MathF.Floor(Constants.BurnThermalTraumaDamagePerStage * n);
        Log.Info(
            $"{nameof(StagedEffectInteractionsRule)}::{nameof(BurnFreeze_ThermalTrauma)} "
                + string.Format("damage: {0}", damage)
        );
        // Marked to land as computed: not scalable, clash and crits ignored, no stagger.
        // _isInteracting is false again by now, so a stage change caused by this hit can start an
        // interaction of its own.
        SendToSelf(
            new DamageImpulse(
                damage,
                StaggerMulti: 0,
                IsScalable: false,
                ImpulseDefenseType.Elemental,
                ClashMode.Ignore,
                AttackDefenseClash.Fresh,
                ImpulseCritConfig.Ignored,
                DeathParams.Default
            )
        );
    }

    /// <summary>Rust stays for the rest of the battle, and adds up.</summary>
    private void FragileArmor_Rusted()
    {
        var n = HandleInteraction(StagedStat.Fragile, StagedStat.Armor);
        if (n < 1)
            return;
        React(_rustedKey, "Rusted", _rustedStyle, n, (Palette.StagedInteractRusted, Prefabs.StagedFragileRustedFxi));
        Weaken(CommonStat.AttackPower, Constants.FragileRustedAttackMalusPerStage);
        Weaken(CommonStat.DefensePower, Constants.FragileRustedDefenseMalusPerStage);

        // Adds to the malus already there and leaves the other parts of the stat as they were:
        // 0.05 a stage over 2 stages raises MultMalus by 0.1. A pawn without the stat is passed
        // over.
        void Weaken(StatKey<IntStatValue> key, float malusPerStage)
        {
            if (Chassis.Stats.Get(key, out var power))
                Chassis.Stats.Set(key, power with { MultMalus = power.MultMalus + malusPerStage * n });
        }
    }

    private void BlindEnlighten_SightRestored()
    {
        var n = HandleInteraction(StagedStat.Blind, StagedStat.Enlighten);
        // Without an effect, React shows the text alone; cancelling the stages is all this pair
        // does to the pawn.
        if (n >= 1)
            React(_awakeKey, "Awake", _awakeStyle, n, effect: null);
    }

    private void HasteSloth_Lull()
    {
        var n = HandleInteraction(StagedStat.Haste, StagedStat.Sloth);
        if (n < 1)
            return;
        React(_lullKey, "Lull", _lullStyle, n, effect: null);
        // Rounded down like the thermal damage, but sent as stagger; the "damage" in the log line
        // below is this stagger amount.
        var stagger = (int)MathF.Floor(Constants.SlothLullPoiseDamagePerStage * n);
        Log.Info(
            $"{nameof(StagedEffectInteractionsRule)}::{nameof(HasteSloth_Lull)} "
                + string.Format("damage: {0}", stagger)
        );
        SendToSelf(
            new StaggerImpulse(
                stagger,
                StaggerMulti: 0,
                IsScalable: false,
                ClashMode.Ignore,
                AttackDefenseClash.Fresh,
                ImpulseCritConfig.Ignored
            )
        );
    }

    private void RageDespair_Calm()
    {
        var n = HandleInteraction(StagedStat.Rage, StagedStat.Despair);
        if (n >= 1)
            React(_calmKey, "Calm", _calmStyle, n, effect: null);
    }

    private void React(
        ImpulseFeedbackKey key,
        string text,
        ImpulseFeedbackStyle style,
        int stages,
        (HexStyle Style, AppMono<ImpulseFx> Fx)? effect
    )
    {
        var centre = Chassis.Anatomy.CenterOfMass;
        Chassis.ImpulseFeedback.Do(new ImpulseFeedbackString(key, text, stages, style), centre);
        // The pattern fails on null, so pairs without an effect stop at the text. A virtual pawn
        // also gets no effect. The size grows by a tenth for each stage taken: 3 stages give a
        // scale of 1.3.
        if (effect is var (colours, fx) && Chassis.Mode != PawnMode.Virtual)
            _fxFactory.Do(
                _encounterWorld,
                fx.Id,
                new ImpulseFx.Model(centre, colours, ScalingMode.Multiply, 1 + 0.1f * stages)
            );
    }

    private IAppPaletteRepo Palette => _appResourceRepo.Palette;

    private IAppPrefabRepo Prefabs => _appResourceRepo.Prefabs;

    /// <summary>
    /// The hit context is built from this pawn alone and carries the Rule cause, so no other pawn
    /// is named as its source.
    /// </summary>
    private void SendToSelf(IEncounterImpulse impulse) =>
        _encounterRerariri.Do(EncounterHitContext.FromAndTo(Chassis, ImpulseCause.Rule), impulse);
}
