using System.Reflection;

namespace Vexar.Core.Tests;

// The staged effects' common ground: every kind's stats, icon, stages and ticks. The kinds' own behaviours are in
// the other parts of this class, one concern a file.
public sealed partial class StagedEffectTests : BattleTest
{
    private readonly List<float> _damage = [];
    private PawnChassis _pawn = null!;

    public static TheoryData<Type> Kinds =>
        [.. GameCode.Types.Where(type => type.IsSubclassOf(typeof(StagedPawnRuleModel)))];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryKindShowsItsIconWhileItLastsAndWearsOff(Type kind)
    {
        Enter(Kind(kind, decayTime: 1));
        var key = _pawn.Stats.GetAllStats().OfType<StatKeyAndVal<StagedStatValue>>().Single().Key;

        Send(Stages(key, 2));
        var icon = Assert.Single(_pawn.Mandala.Icons);
        Assert.Equal("2", icon.Label.Now);
        // Each kind shows its own icon, the one the fight's loading screen readies for it.
        var look = StagedEffectKind.LookOf(StagedEffectKind.StemOf(key), Stage.Assets.Resources);
        Assert.Equal(look.Icon.Id, icon.FillSprite.Now.Id);
        Host.StepFor(0.1f);
        Assert.True(icon.FillSprite.Now.HasAssetOut(out _));

        Host.StepFor(5);
        Assert.Equal(new StagedStatValue(0, 0, 10), ValueOf(key));
        Assert.Empty(_pawn.Mandala.Icons);
    }

    // Each kind names its own seven stats one by one; none is borrowed from another effect's group.
    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryKindCreatesTheSevenStatsOfItsOwnGroup(Type kind)
    {
        Enter(Kind(kind));
        var labels = _pawn.Stats.GetAllStats().Select(stat => stat.GetIKey().Label).ToHashSet();
        var stem = _pawn.Stats.GetAllStats().OfType<StatKeyAndVal<StagedStatValue>>().Single().Key.Label;

        string[] group = [stem, $"{stem}_fx", $"{stem}_can_out", $"defense_vs_{stem}", $"{stem}_in_mult"];
        Assert.Subset(labels, new HashSet<string>([.. group, $"{stem}_out_mult", $"{stem}_decay"]));
    }

    // Every kind gives its own first stage and defence, and a kind may take over even the wearing off.
    [Fact]
    public void EachKindStartsItsOwnStageAndDefenceAndMayTakeOverTheDecay()
    {
        const BindingFlags Members = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;
        var shared = typeof(StagedEffectRule<>);

        Assert.True(shared.GetMethod("GetInitialStagedVal", Members)!.IsAbstract);
        Assert.True(shared.GetMethod("GetInitialDefenseVal", Members)!.IsAbstract);
        string[] open = ["ClockTick", "RefreshForFxChange", "RefreshMandalaIcon", "ResolveAssets", "get_FxScale"];
        Assert.All(
            open,
            name => Assert.True(shared.GetMethod(name, Members) is { IsVirtual: true, IsFinal: false }, name)
        );
    }

    // What a kind's tick makes of its value is kept, even by a kind that never wears off and from a clear start.
    [Fact]
    public void A_tick_keeps_what_the_kind_made_of_the_value_even_without_decay()
    {
        Enter();
        using var rule = new TickingRule(_pawn, (TickingModel)Kind(typeof(TickingModel)));

        rule.ClockTick();
        rule.ClockTick();
        Assert.Equal(new StagedStatValue(0, 2, 10), ValueOf(StagedStat.Wet));
    }

    // A tick wears off the tick's share of the decay time, of a stage's worth of progress, times the pawn-wide
    // multipliers one after another: here 2.5 quicker for every effect, then three times slower for the harmful.
    [Fact]
    public void A_tick_wears_off_its_share_of_a_stage_times_each_decay_multiplier_in_turn()
    {
        Enter();
        using var rule = new StagedWetRule(_pawn, (StagedWetRuleModel)Kind(typeof(StagedWetRuleModel), 10));
        foreach (
            var (key, multiplier) in new[]
            {
                (StagedStat.AnyStageDecayMulti, new MultiplierStatValue(2.5f, 1)),
                (StagedStat.NegativeStageDecayMulti, new MultiplierStatValue(1, 3)),
            }
        )
        {
            if (!_pawn.Stats.Has(key))
                _pawn.Stats.Create(key, multiplier);
            _pawn.Stats.Set(key, multiplier);
        }
        _pawn.Stats.Set(StagedStat.Wet, new StagedStatValue(0, 0.5f, 10));
        var tick = Stage.Clock.TickFrequency;

        rule.ClockTick();

        // The tick's share of a stage, then each multiplier in turn, rounded to single precision at every step.
        var loss = tick / 10 * 10 * 2.5f * (1f / 3);
        Assert.Equal(0.3f, tick);
        Assert.Equal(0.5f - loss, ValueOf(StagedStat.Wet).Progress);
    }

    // Each kind that hurts with the clock is a staged effect of its own, and takes over the tick itself.
    [Theory]
    [InlineData(typeof(StagedBurnRule))]
    [InlineData(typeof(StagedPoisonRule))]
    [InlineData(typeof(StagedWoundRule))]
    public void EachKindThatHurtsWithTheClockTicksOfItsOwn(Type kind)
    {
        var tick = kind.GetMethod("HandleClockTick", BindingFlags.NonPublic | BindingFlags.Instance)!;
        Assert.Equal(kind, tick.DeclaringType);
        Assert.Equal(typeof(StagedEffectRule<>), kind.BaseType!.GetGenericTypeDefinition());
    }

    private sealed class TickingModel : StagedPawnRuleModel;

    // A kind of the test's own, on the wet effect's stats, whose tick adds a point of progress.
    private sealed class TickingRule(IPawnChassis chassis, TickingModel m) : StagedEffectRule<TickingModel>(chassis, m)
    {
        public override StatKey<StagedStatValue> StagedKey => StagedStat.Wet;
        public override StatKey<StagedFxStatValue> FxKey => StagedStat.WetFx;
        public override StatKey<PreventionSetStatValue> CanOutKey => StagedStat.WetCanOut;
        public override StatKey<IntStatValue> DefenseKey => StagedStat.DefenseVsWet;
        public override StatKey<MultiplierStatValue> InMultKey => StagedStat.WetInMult;
        public override StatKey<MultiplierStatValue> OutMultKey => StagedStat.WetOutMult;
        public override StatKey<FloatStatValue> DecayKey => StagedStat.WetDecay;
        public override ImpulseDefenseType Group => ImpulseDefenseType.Elemental;

        protected override StagedStatValue GetInitialStagedVal(TickingModel m) => new(0, 0, m.StageScale);

        protected override IntStatValue GetInitialDefenseVal(TickingModel m) => new(m.DefenseVs);

        protected override StagedStatValue HandleClockTick(StagedStatValue v) => v.GetWithProgressDelta(1);
    }

    private ConvertHitDamageToStagedRule ConversionOf(
        ConversionValueType valueType,
        float amount,
        ConversionApplicationType application,
        bool toSelf
    )
    {
        Enter(
            new ConvertHitDamageToStagedRuleModel
            {
                TargetStagedEffect = StagedStat.Wet,
                DamageToConvert = amount,
                ValueType = valueType,
                Application = application,
                ApplyHitsAsSenderToSelf = toSelf,
            }
        );
        return _pawn.Rules.GetAllRules().OfType<ConvertHitDamageToStagedRule>().Single();
    }

    // A pawn with burn and wet (and any other kinds given) whose conversion turns burn into wet, for every hit.
    private void EnterBurnIntoWet(ConvertStagedAToStagedBPrm conversion, params PawnRuleModel[] others)
    {
        (conversion.StagedEffectFrom, conversion.StagedEffectTo, conversion.HitFilter) = (
            StagedStat.Burn,
            StagedStat.Wet,
            []
        );
        Enter([Kind(typeof(StagedBurnRuleModel)), Kind(typeof(StagedWetRuleModel)), .. others, conversion]);
    }

    private static StagedPawnRuleModel Kind(Type type, float decayTime = 0)
    {
        var model = (StagedPawnRuleModel)Activator.CreateInstance(type)!;
        (model.StageScale, model.DecayTime) = (10, decayTime);
        return model;
    }

    private static StatStagedAddImpulse Stages(StatKey<StagedStatValue> effect, int count) =>
        StatStagedAddImpulse.Default with
        {
            TargetStat = effect,
            DeltaStage = count,
        };

    private void Enter(params PawnRuleModel[] rules)
    {
        _pawn = Stage.SpawnBaddy(rules);
        Stage.Rerariri.WhenReceived<DamageImpulse>(_pawn, damage => _damage.Add(damage.DamageAmount));
    }

    private void Send(params IEncounterImpulse[] impulses) =>
        Stage.Rerariri.Do(EncounterHitContext.FromAndTo(_pawn, ImpulseCause.Rule), impulses);

    private StagedStatValue ValueOf(StatKey<StagedStatValue> effect) => _pawn.Stats.Get(effect).Val;
}
