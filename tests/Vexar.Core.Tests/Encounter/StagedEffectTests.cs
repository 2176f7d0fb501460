using System.Reflection;

namespace Vexar.Core.Tests;

public sealed class StagedEffectTests : BattleTest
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

    [Fact]
    public void BurnDealsAPointASecondForEachStage()
    {
        Enter(Kind(typeof(StagedBurnRuleModel)));
        Send(StatStagedAddImpulse.Default with { TargetStat = StagedStat.Burn, Power = 15 });
        Assert.Equal(new StagedStatValue(1, 15, 10), ValueOf(StagedStat.Burn));

        Host.StepFor(5.5f);
        Assert.Equal([1, 1, 1, 1, 1], _damage);
    }

    // A wound's rate is dealt on every tick, not every second, for each stage.
    [Fact]
    public void AWoundBleedsItsRateOnEveryTickForEachStage()
    {
        Stage.Content.GetTheOnly<GameConstantsManifest>().WoundDamagePerSecond = 2;
        Enter(Kind(typeof(StagedWoundRuleModel)));
        Send(Stages(StagedStat.Wound, 3));

        Host.StepFor(1);
        Assert.NotEmpty(_damage);
        Assert.All(_damage, dealt => Assert.Equal(6, dealt));
    }

    [Fact]
    public void OpposedEffectsCancelStageForStageAndStingOnce()
    {
        Enter(
            Kind(typeof(StagedBurnRuleModel)),
            Kind(typeof(StagedColdRuleModel)),
            new StagedEffectInteractionsRuleModel()
        );

        Send(Stages(StagedStat.Burn, 3), Stages(StagedStat.Freeze, 2));

        Assert.Equal((1, 0), (ValueOf(StagedStat.Burn).Stage, ValueOf(StagedStat.Freeze).Stage));
        Assert.Equal([20], _damage);
    }

    [Theory]
    [InlineData(8, 3)]
    [InlineData(3, 1)]
    [InlineData(0, 0)]
    [InlineData(-2, -2)]
    public void ArmorNeverTurnsDamageIntoHealing(float dealt, float taken)
    {
        Enter(Kind(typeof(StagedArmorRuleModel)));
        Send(Stages(StagedStat.Armor, 5));

        // The clash scales every damage that allows it, and scaling lifts even a zero to 1; keep it out so that the
        // payload shows what armour alone made of the damage.
        var context = EncounterHitContext.FromAndTo(_pawn, ImpulseCause.HexCast) with
        {
            Sender = default,
        };
        var damage = DamageImpulse.Default with { DamageAmount = dealt, ClashMode = ClashMode.Ignore };
        var hit = Stage.Rerariri.Do(context, new EncounterHit(HitConfig.DefaultHostile, damage));

        Assert.Equal(taken, Assert.IsType<DamageImpulse>(hit.Payload[0]).DamageAmount);
    }

    // A tenth a stage, rounded half to even: seven stages weaken by one step and invite crits by one, two and a half
    // round to two, and the last stage's share goes when the effect does.
    [Fact]
    public void ArmorAndFragilityMoveDefenceByTheirRoundedStage()
    {
        Enter(Kind(typeof(StagedArmorRuleModel)), Kind(typeof(StagedFragileRuleModel)));
        if (!_pawn.Stats.Has(CommonStat.DefensePower))
            _pawn.Stats.Create(CommonStat.DefensePower, new IntStatValue(10));
        if (!_pawn.Stats.Has(CommonStat.HitInCritChanceMod))
            _pawn.Stats.Create(CommonStat.HitInCritChanceMod, MultiplierStatValue.One);
        var (defence, crit) = (
            _pawn.Stats.Get(CommonStat.DefensePower).Val,
            _pawn.Stats.Get(CommonStat.HitInCritChanceMod).Val
        );

        Send(Stages(StagedStat.Fragile, 2));
        Assert.Equal(defence.MultMalus, _pawn.Stats.Get(CommonStat.DefensePower).Val.MultMalus, 0.0001f);
        Send(Stages(StagedStat.Fragile, 5));
        Assert.Equal(defence.MultMalus + 1, _pawn.Stats.Get(CommonStat.DefensePower).Val.MultMalus, 0.0001f);
        Assert.Equal(crit.Bonus + 1, _pawn.Stats.Get(CommonStat.HitInCritChanceMod).Val.Bonus, 0.0001f);
        Send(Stages(StagedStat.Fragile, -7));
        Assert.Equal(defence, _pawn.Stats.Get(CommonStat.DefensePower).Val);
        Assert.Equal(crit, _pawn.Stats.Get(CommonStat.HitInCritChanceMod).Val);

        Send(Stages(StagedStat.Armor, 25));
        Assert.Equal(defence.MultBonus + 2, _pawn.Stats.Get(CommonStat.DefensePower).Val.MultBonus, 0.0001f);
        Send(Stages(StagedStat.Armor, -25));
        Assert.Equal(defence, _pawn.Stats.Get(CommonStat.DefensePower).Val);
    }

    [Fact]
    public void SpendingAnEffectStartsItOverFromThePlainZeroBeforeThePayloadLands()
    {
        Enter(Kind(typeof(StagedWetRuleModel)));
        Send(Stages(StagedStat.Wet, 3));

        Send(
            new StatStagedUseAsPayloadImpulse
            {
                TargetStat = StagedStat.Wet,
                PayloadScaleMultiPerStage = 1,
                ConsumeUsedStages = true,
                Payload = [DamageImpulse.Default with { DamageAmount = 2 }],
                HitConfig = HitConfig.DefaultFriendly,
            }
        );

        Assert.Equal([6], _damage);
        Assert.Equal(new StagedStatValue(0, 0, 100), ValueOf(StagedStat.Wet));
    }

    // Rot lets go of its payload at once on rising, then once an interval, each time a stage lower, from the same base.
    [Fact]
    public void RotReleasesItsPayloadOnRisingAndThenStageByStage()
    {
        Stage.Content.GetTheOnly<GameConstantsManifest>().DysenteryPayload =
        [
            DamageImpulse.Default with
            {
                DamageAmount = 1,
            },
        ];
        Enter(Kind(typeof(StagedRotRuleModel)));

        Send(Stages(StagedStat.Dysentery, 3));
        Assert.Equal([3], _damage);

        Host.StepFor(4.9f);
        Assert.Equal([3], _damage);
        Host.StepFor(11);
        Assert.Equal([3, 3, 2, 1], _damage);
        Assert.Equal(0, ValueOf(StagedStat.Dysentery).Stage);
    }

    // The flat evasion of each stage is rounded half to even: 2.5 gives 2 at stage 1 and 7.5 gives 8 at stage 3. Both
    // shares of evasion go in together, as one change.
    [Fact]
    public void InvisibilityGivesRoundedEvasionAndEachLandedHostileHitCostsAStage()
    {
        var constants = Stage.Content.GetTheOnly<GameConstantsManifest>();
        (constants.InvisibleEvasionAddPerStage, constants.InvisibleEvasionBonusPerStage) = (2.5f, 0.5f);
        Enter(Kind(typeof(StagedInvisibleRuleModel)));
        if (!_pawn.Stats.Has(CommonStat.Evasion))
            _pawn.Stats.Create(CommonStat.Evasion, new IntStatValue(0));
        var evasionChanges = 0;
        _pawn.Stats.GetChangeEvent(CommonStat.Evasion).Subscribe(_ => evasionChanges++);

        Send(Stages(StagedStat.Invisible, 1));
        Assert.Equal(2, _pawn.Stats.Get(CommonStat.Evasion).Val.AddBonus);
        Assert.Equal(1, evasionChanges);
        Send(Stages(StagedStat.Invisible, 2));
        Assert.Equal(8, _pawn.Stats.Get(CommonStat.Evasion).Val.AddBonus);

        var context = EncounterHitContext.FromAndTo(_pawn, ImpulseCause.HexCast) with { Sender = default };
        Stage.Rerariri.Do(context, new EncounterHit(HitConfig.DefaultFriendly, HealImpulse.Default));
        Assert.Equal(3, ValueOf(StagedStat.Invisible).Stage);
        Stage.Rerariri.Do(context, new EncounterHit(HitConfig.DefaultHostile, DamageImpulse.Default));
        Stage.Rerariri.Do(context, new EncounterHit(HitConfig.DefaultHostile, DamageImpulse.Default));
        Assert.Equal(1, ValueOf(StagedStat.Invisible).Stage);
        Assert.Equal(2, _pawn.Stats.Get(CommonStat.Evasion).Val.AddBonus);
    }

    // Each effect takes back only what it gave itself: Muddle's malus and Supercharge's bonus share one stat, and
    // Blind's whole steps come and go with the stage.
    [Fact]
    public void EachEffectReplacesOnlyItsOwnShareOfAStat()
    {
        var constants = Stage.Content.GetTheOnly<GameConstantsManifest>();
        (constants.MuddleManaRegenMalusPerStage, constants.SuperchargeManaRegenBonusPerStage) = (0.5f, 0.25f);
        constants.BlindAccuracyMalusPerStage = 0.25f;
        Enter(
            Kind(typeof(StagedMuddleRuleModel)),
            Kind(typeof(StagedSuperchargeRuleModel)),
            Kind(typeof(StagedBlindRuleModel))
        );
        if (!_pawn.Stats.Has(CommonStat.ManaRegenInMulti))
            _pawn.Stats.Create(CommonStat.ManaRegenInMulti, MultiplierStatValue.One);
        if (!_pawn.Stats.Has(CommonStat.Accuracy))
            _pawn.Stats.Create(CommonStat.Accuracy, new IntStatValue(10));

        Send(Stages(StagedStat.Muddle, 2), Stages(StagedStat.Supercharge, 3), Stages(StagedStat.Blind, 3));
        Assert.Equal(new MultiplierStatValue(1.75f, 2), _pawn.Stats.Get(CommonStat.ManaRegenInMulti).Val);
        Assert.Equal(2, _pawn.Stats.Get(CommonStat.Accuracy).Val.MultMalus);

        Send(new StatStagedCureImpulse { TargetStat = StagedStat.Muddle }, Stages(StagedStat.Blind, -1));
        Assert.Equal(new MultiplierStatValue(1.75f, 1), _pawn.Stats.Get(CommonStat.ManaRegenInMulti).Val);
        Assert.Equal(1, _pawn.Stats.Get(CommonStat.Accuracy).Val.MultMalus);
    }

    // Enlighten sharpens aim and luck by its stages, Rage and Despair push attack up and down, Rage grows its
    // pawn up to a cap, Despair slows its passive charge, and each gives its share back as its stages go.
    [Fact]
    public void EnlightenRageAndDespairLendTheirSharesByTheStage()
    {
        var constants = Stage.Content.GetTheOnly<GameConstantsManifest>();
        (constants.EnlightenAccuracyBonusPerStage, constants.EnlightenCritChanceBonusPerStage) = (0.25f, 0.5f);
        (constants.RageAttackBonusPerStage, constants.DespairAttackMalusPerStage) = (0.5f, 0.25f);
        (constants.RageAnatomyScaleBonusPerStage, constants.RageAnatomyScaleBonusMax) = (0.5f, 0.75f);
        constants.DespairHexChargeMalusPerStage = 0.25f;
        Enter(
            Kind(typeof(StagedEnlightenRuleModel)),
            Kind(typeof(StagedRageRuleModel)),
            Kind(typeof(StagedDespairRuleModel))
        );
        if (!_pawn.Stats.Has(CommonStat.Accuracy))
            _pawn.Stats.Create(CommonStat.Accuracy, new IntStatValue(10));
        if (!_pawn.Stats.Has(CommonStat.CritChance))
            _pawn.Stats.Create(CommonStat.CritChance, new FloatStatValue(0.1f));
        if (!_pawn.Stats.Has(CommonStat.AttackPower))
            _pawn.Stats.Create(CommonStat.AttackPower, new IntStatValue(10));
        if (!_pawn.Stats.Has(CommonStat.AnatomyScale))
            _pawn.Stats.Create(CommonStat.AnatomyScale, new FloatStatValue(1));
        if (!_pawn.Stats.Has(CommonStat.HexChargePassiveInMulti))
            _pawn.Stats.Create(CommonStat.HexChargePassiveInMulti, MultiplierStatValue.One);
        var (accuracy, crit, attack) = (
            _pawn.Stats.Get(CommonStat.Accuracy).Val,
            _pawn.Stats.Get(CommonStat.CritChance).Val,
            _pawn.Stats.Get(CommonStat.AttackPower).Val
        );
        var (scale, charge) = (
            _pawn.Stats.Get(CommonStat.AnatomyScale).Val,
            _pawn.Stats.Get(CommonStat.HexChargePassiveInMulti).Val
        );

        Send(Stages(StagedStat.Enlighten, 2), Stages(StagedStat.Rage, 2), Stages(StagedStat.Despair, 2));
        Assert.Equal(accuracy.MultBonus + 0.5f, _pawn.Stats.Get(CommonStat.Accuracy).Val.MultBonus, 0.0001f);
        Assert.Equal(crit.MultBonus + 1, _pawn.Stats.Get(CommonStat.CritChance).Val.MultBonus, 0.0001f);
        Assert.Equal(attack.MultBonus + 1, _pawn.Stats.Get(CommonStat.AttackPower).Val.MultBonus, 0.0001f);
        Assert.Equal(attack.MultMalus + 0.5f, _pawn.Stats.Get(CommonStat.AttackPower).Val.MultMalus, 0.0001f);
        // Rage's growth stops at its cap (two stages would give 1), Despair slows the passive charge.
        Assert.Equal(scale.MultBonus + 0.75f, _pawn.Stats.Get(CommonStat.AnatomyScale).Val.MultBonus, 0.0001f);
        Assert.Equal(charge.Malus + 0.5f, _pawn.Stats.Get(CommonStat.HexChargePassiveInMulti).Val.Malus, 0.0001f);

        Send(Stages(StagedStat.Enlighten, -2), Stages(StagedStat.Rage, -2), Stages(StagedStat.Despair, -2));
        Assert.Equal(accuracy, _pawn.Stats.Get(CommonStat.Accuracy).Val);
        Assert.Equal(crit, _pawn.Stats.Get(CommonStat.CritChance).Val);
        Assert.Equal(attack, _pawn.Stats.Get(CommonStat.AttackPower).Val);
        Assert.Equal(scale, _pawn.Stats.Get(CommonStat.AnatomyScale).Val);
        Assert.Equal(charge, _pawn.Stats.Get(CommonStat.HexChargePassiveInMulti).Val);
    }

    // Entangle slows walking by its stages, and gives the slowness back when cured.
    [Fact]
    public void EntangleSlowsWalkingByItsStages()
    {
        Stage.Content.GetTheOnly<GameConstantsManifest>().RootMoveSpeedMalusPerStage = 0.5f;
        Enter(Kind(typeof(StagedEntangleRuleModel)));
        if (!_pawn.Stats.Has(CommonStat.MoveSpeedMulti))
            _pawn.Stats.Create(CommonStat.MoveSpeedMulti, MultiplierStatValue.One);
        var before = _pawn.Stats.Get(CommonStat.MoveSpeedMulti).Val.Malus;

        Send(Stages(StagedStat.Root, 3));
        Assert.Equal(before + 1.5f, _pawn.Stats.Get(CommonStat.MoveSpeedMulti).Val.Malus, 4);
        Send(new StatStagedCureImpulse { TargetStat = StagedStat.Root });
        Assert.Equal(before, _pawn.Stats.Get(CommonStat.MoveSpeedMulti).Val.Malus, 4);
    }

    // A pawn on its way to a goal sheds Entangle at the walking pace, which takes the place of the standing one.
    [Fact]
    public void Entangle_wears_off_at_the_walking_pace_only_while_the_pawn_is_on_its_way()
    {
        Stage.Content.GetTheOnly<GameConstantsManifest>().RootStageDecayMultiWhileMoving = 2;
        Enter();
        using var rule = new StagedEntangleRule(
            _pawn,
            (StagedEntangleRuleModel)Kind(typeof(StagedEntangleRuleModel), 8)
        );
        var tick = Stage.Clock.TickFrequency;

        float Loss()
        {
            _pawn.Stats.Set(StagedStat.Root, new StagedStatValue(0, 5, 10));
            rule.ClockTick();
            return 5 - ValueOf(StagedStat.Root).Progress;
        }

        var standing = Loss();
        if (!_pawn.Stats.Has(RuntimeStat.DriveGoal))
            _pawn.Stats.Create(RuntimeStat.DriveGoal, DrivingGoalStatValue.Empty);
        var atGoal = Loss();
        var walking = DrivingGoalStatValue.Empty with { DrivingState = DrivingState.Empty with { IsAtGoal = false } };
        _pawn.Stats.Set(RuntimeStat.DriveGoal, walking);
        var onTheWay = Loss();

        Assert.Equal(tick / 8 * 10, standing, 4);
        Assert.Equal(standing, atGoal, 4);
        Assert.Equal(tick / 2 * 10, onTheWay, 4);
    }

    // Each prime that ends sheds a stage of Muddle, while any is left.
    [Fact]
    public void EveryEndOfAPrimeShedsAStageOfMuddle()
    {
        Enter(Kind(typeof(StagedMuddleRuleModel)));
        Send(Stages(StagedStat.Muddle, 2));
        var primeEnds = _pawn.Stats.GetEvent(RuntimeStat.HexCast, CommonEvent.CastPrimeEnd);
        HexCastStatValue.CastEndSummary End() =>
            new(new DummyHex(new(0, default), 0), ImpulseCost.Empty, true, false, HexEndProtocol.LocalSuccess);

        primeEnds.Invoke(End());
        Assert.Equal(1, ValueOf(StagedStat.Muddle).Stage);
        primeEnds.Invoke(End());
        primeEnds.Invoke(End());
        Assert.Equal(0, ValueOf(StagedStat.Muddle).Stage);
    }

    // A payload of 2 damage, scaled by base + per stage × 3 stages and held to the most given.
    [Theory]
    [InlineData(1, 0.5f, 0, 0, 5)]
    [InlineData(1, 0.5f, 2, 0, 4)]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(1, 0.5f, 0, 4, 0)]
    public void SpendingAnEffectScalesItsPayloadByItsStages(
        float basis,
        float perStage,
        float maxScale,
        int minStage,
        float dealt
    )
    {
        Enter(Kind(typeof(StagedWetRuleModel)));
        Send(Stages(StagedStat.Wet, 3));

        Send(
            new StatStagedUseAsPayloadImpulse
            {
                TargetStat = StagedStat.Wet,
                BasePayloadScaleMulti = basis,
                PayloadScaleMultiPerStage = perStage,
                MaxScale = maxScale,
                MinStageRequired = minStage,
                Payload = [DamageImpulse.Default with { DamageAmount = 2 }],
                HitConfig = HitConfig.DefaultFriendly,
            }
        );

        Assert.Equal(dealt == 0 ? [] : [dealt], _damage);
        Assert.Equal(3, ValueOf(StagedStat.Wet).Stage);
    }

    [Fact]
    public void ProliferatingMultipliesTheWholeAmountBuiltUp()
    {
        Enter(Kind(typeof(StagedBurnRuleModel)));
        Send(
            StatStagedAddImpulse.Default with
            {
                TargetStat = StagedStat.Burn,
                Power = 15,
            },
            StatStagedAddImpulse.Default with
            {
                TargetStat = StagedStat.Burn,
                Power = -10,
            }
        );
        Assert.Equal(new StagedStatValue(1, 5, 10), ValueOf(StagedStat.Burn));

        // Ten for the stage passed and five towards the next: doubled, fifteen more.
        Send(new StatStagedProliferateImpulse { TargetStat = StagedStat.Burn, StageProliferateMulti = 2 });

        Assert.Equal(new StagedStatValue(1, 20, 10), ValueOf(StagedStat.Burn));
    }

    // A sender kept from passing the effect on still hands over whole stages, only without the power.
    [Fact]
    public void APreventedSenderAddsStagesButNoPower()
    {
        Enter(Kind(typeof(StagedBurnRuleModel)));
        _pawn.Stats.Set(StagedStat.BurnCanOut, PreventionSetStatValue.Prevented);

        Send(StatStagedAddImpulse.Default with { TargetStat = StagedStat.Burn, Power = 8, DeltaStage = 1 });

        Assert.Equal(new StagedStatValue(1, 20, 10), ValueOf(StagedStat.Burn));
    }

    [Fact]
    public void AFrozenEnemyCannotMoveUntilItHasThawed()
    {
        Enter(Kind(typeof(StagedColdRuleModel)), new AiDrivesByWalkingRuleModel());

        Send(Stages(StagedStat.Freeze, 2));
        Assert.False(_pawn.IsFreeTo(CommonStat.CanMove));

        Host.StepFor(5);
        Assert.True(_pawn.IsFreeTo(CommonStat.CanMove));
        Assert.Empty(_pawn.Mandala.Rings);
    }

    // A few taps break the player out of the ice, which never thaws by itself, and the space bar does what a tap does.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APlayerFrozenSolidBreaksFreeByTapsOrBySpace(bool bySpace)
    {
        Enter(Kind(typeof(StagedColdRuleModel)), new CanCastRuleModel());
        _pawn.Stats.Create(PlayerStat.IsLocalPlayer, true);
        Send(Stages(StagedStat.Freeze, 2));
        Host.StepFor(1);
        Assert.False(_pawn.IsFreeTo(CommonStat.CanCast));

        var taps = 0;
        for (; taps < 30 && !_pawn.IsFreeTo(CommonStat.CanCast); taps++)
        {
            if (bySpace)
                InputFeed.SetKey(Key.Space, true);
            else
                InputFeed.SetButton(PointerButton.Primary, true);
            Host.Step();
            InputFeed.ReleaseAll();
            Host.Step();
        }
        Assert.True(_pawn.IsFreeTo(CommonStat.CanCast));
        Assert.InRange(taps, 2, 29);
    }

    [Fact]
    public void AFrozenPawnTakesNoStepAndStartsNoCastButCanStillBePushed()
    {
        Stage.ProcessMode |= PawnRuleProcessMode.GuaranteeBoardDefaults;
        var mend = new BasicSelfHexModel
        {
            KestrumName = "mend",
            CastTime = 0.5f,
            MaxCharges = 1,
            Payload = [HealImpulse.Default with { HealAmount = 1 }],
        };
        Enter(
            Kind(typeof(StagedColdRuleModel)),
            new HasTeamRuleModel { Team = EncounterTeam.Baddy },
            new AiDrivesByWalkingRuleModel { MaxSpeed = 3 },
            new CanCastRuleModel(),
            new HasHexLoadoutRuleModel([], [(mend, HexInstanceConfig.GetDummy(0))], [])
        );
        var row = RowOf(_pawn);
        Send(Stages(StagedStat.Freeze, 2));

        Send(new BoardRowMoveImpulse(-1, BoardSpaceMoveType.Walk), CastHexAtIndexImpulse.Default);
        Host.StepFor(1);
        Assert.Equal(row, RowOf(_pawn));
        Assert.False(_pawn.Stats.Get(RuntimeStat.HexCast).Val.IsCasting);

        Send(new BoardRowMoveImpulse(1, BoardSpaceMoveType.Push));
        Assert.Equal(row + 1, RowOf(_pawn));

        static int RowOf(IPawnChassis pawn) => pawn.Stats.Get(CommonStat.BoardTransform).Val.Pos.Row;
    }

    // The tenth stage of Gluttony is one meal too many: the pawn's poise breaks and the effect cures itself. Rising
    // below that, or with the pawn already dead, it only fills up.
    [Theory]
    [InlineData(9, true, 9, false)]
    [InlineData(10, true, 0, true)]
    [InlineData(10, false, 10, false)]
    public void A_pawn_that_overeats_loses_its_poise_and_its_gluttony(int stages, bool alive, int left, bool broken)
    {
        Enter(Kind(typeof(StagedGluttonyRuleModel)));
        var breaks = 0;
        Stage.Rerariri.WhenReceived<PoiseBreakImpulse>(_pawn, _ => breaks++);
        if (!alive)
            _pawn.Stats.Create(CommonStat.IsAlive, false);

        Send(Stages(StagedStat.Gluttony, stages));

        Assert.Equal(left, ValueOf(StagedStat.Gluttony).Stage);
        Assert.Equal(broken ? 1 : 0, breaks);
    }

    // Each meal below the tenth tastes good; the tenth is one too many, and the cure it brings shows the fall before
    // the words of the overeating.
    [Fact]
    public void Gluttony_speaks_of_each_meal_and_of_the_one_too_many()
    {
        string[] yum = ["Yum!", "Delicious!", "More!", "Scrumptious!", "Mmm!"];
        string[] overeat = ["Urp.", "Too much...", "So full...", "Regret.", "Never again."];
        Stage.FeedbackMode = ImpulseFeedbackMode.FirstPerson;
        Enter(Kind(typeof(StagedGluttonyRuleModel)));
        List<string> lines = [];
        Stage.OnNewNotification.Subscribe(note => lines.Add(((VexarTextNotification)note).Text));

        Send(Stages(StagedStat.Gluttony, 9));
        Host.StepFor(0.3f);
        Send(Stages(StagedStat.Gluttony, 1));
        Host.StepFor(0.3f);

        Assert.Equal(3, lines.Count);
        Assert.Contains(lines[0], yum);
        Assert.Equal("Gluttony DOWN ", lines[1]);
        Assert.Contains(lines[2], overeat);
    }

    // A quarter of the damage goes into the effect. A pawn that gives itself the effect takes it as each of its damage
    // impulses lands, already cut and unrounded, and the hit carries no add of its own.
    [Theory]
    [InlineData(false, 5f)]
    [InlineData(true, 3.75f)]
    public void AConversionMovesPartOfTheDamageIntoAnEffect(bool toSelf, float wet)
    {
        Enter(
            Kind(typeof(StagedWetRuleModel)),
            new ConvertHitDamageToStagedRuleModel
            {
                TargetStagedEffect = StagedStat.Wet,
                DamageToConvert = 0.25f,
                ApplyHitsAsSenderToSelf = toSelf,
                HitFilter = [],
            }
        );

        Send(DamageImpulse.Default with { DamageAmount = 20 });

        Assert.Equal([15], _damage);
        Assert.Equal(wet, ValueOf(StagedStat.Wet).Progress);
    }

    // Each damage impulse gives up its share, which is either taken out of it or only copied, and the shares of one
    // hit are summed into a single add whose power is rounded half to even. A flat amount takes at least all of it.
    [Theory]
    [InlineData(
        ConversionValueType.Percent,
        0.1f,
        ConversionApplicationType.RemoveOldAddNew,
        new[] { 57f },
        new[] { 51.3f },
        6f
    )]
    [InlineData(
        ConversionValueType.Percent,
        0.1f,
        ConversionApplicationType.RemoveOldAddNew,
        new[] { 15f, 25f },
        new[] { 13.5f, 22.5f },
        4f
    )]
    [InlineData(ConversionValueType.Percent, 0.1f, ConversionApplicationType.AddNew, new[] { 57f }, new[] { 57f }, 6f)]
    [InlineData(
        ConversionValueType.Flat,
        5f,
        ConversionApplicationType.RemoveOldAddNew,
        new[] { 20f },
        new[] { 0f },
        20f
    )]
    [InlineData(
        ConversionValueType.Flat,
        5f,
        ConversionApplicationType.RemoveOldAddNew,
        new[] { 3f },
        new[] { 0f },
        5f
    )]
    public void A_hit_sends_part_of_its_damage_on_as_one_add_of_the_effect(
        ConversionValueType valueType,
        float amount,
        ConversionApplicationType application,
        float[] damage,
        float[] left,
        float power
    )
    {
        var rule = ConversionOf(valueType, amount, application, toSelf: false);
        EncounterHit hit = new(
            HitConfig.DefaultHostile,
            [.. damage.Select(d => (IEncounterImpulse)(DamageImpulse.Default with { DamageAmount = d }))]
        );

        Assert.Same(hit, rule.ProcessHit(hit, null!));

        var remaining = hit.Payload.OfType<DamageImpulse>().Select(d => d.DamageAmount).ToArray();
        Assert.Equal(left.Length, remaining.Length);
        Assert.All(left.Zip(remaining), pair => Assert.Equal(pair.First, pair.Second, 0.001f));
        var add = Assert.Single(hit.Payload.OfType<StatStagedAddImpulse>());
        Assert.Equal(
            StatStagedAddImpulse.Default with
            {
                TargetStat = StagedStat.Wet,
                Power = power,
                CritConfig = ImpulseCritConfig.DefaultAllow,
            },
            add
        );
    }

    // A rolled damage gives up each end of its roll, rounded half to even, and the shares go on as a rolled add; when
    // the pawn gives the effect to itself the hit is still cut but nothing is added to it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rolled_damage_gives_up_each_end_of_its_roll(bool toSelf)
    {
        var rule = ConversionOf(ConversionValueType.Percent, 0.1f, ConversionApplicationType.RemoveOldAddNew, toSelf);
        EncounterHit hit = new(
            HitConfig.DefaultHostile,
            RolledDamageImpulse.Default with
            {
                DamageAmount = new(10, 15),
            }
        );

        rule.ProcessHit(hit, null!);

        Assert.Equal(new Roll(9, 13), hit.Payload.OfType<RolledDamageImpulse>().Single().DamageAmount);
        var added = hit.Payload.Skip(1).ToArray();
        Assert.Equal(
            toSelf ? [] : [RolledStatStagedAddImpulse.Default with { TargetStat = StagedStat.Wet, Power = new(1, 2) }],
            added
        );
    }

    // The override gives the pawn only the effects it names, whether the effect's look is there already or not, and
    // the effect's rule hears of it either way.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_override_changes_only_the_effects_it_names(bool alreadyThere)
    {
        var own = new StagedFxStatValue(
            new AssetId<SustainedFx>("fxs_own"),
            new AssetId<ImpulseFx>("fxi_own_up"),
            new AssetId<ImpulseFx>("fxi_own_down")
        );
        Enter();
        if (alreadyThere)
            _pawn.Stats.Create(StagedStat.BurnFx, own);
        var changes = 0;
        _pawn.Stats.GetChangeEvent(StagedStat.BurnFx).Subscribe(_ => changes++);
        OverrideStagedFxRuleModel model = new()
        {
            TargetKey = StagedStat.BurnFx,
            UpFxi = new AssetId<ImpulseFx>("fxi_other_up"),
        };

        using var rule = new OverrideStagedFxRule(_pawn, model);

        var value = _pawn.Stats.Get(StagedStat.BurnFx).Val;
        Assert.Equal(new AssetId<ImpulseFx>("fxi_other_up").Some(), value.UpFxi);
        Assert.Equal(alreadyThere ? own.Fxs : default, value.Fxs);
        Assert.Equal(alreadyThere ? own.DownFxi : default, value.DownFxi);
        Assert.Equal(1, changes);
    }

    // Half of each add of one effect passes to another, its stages rounded half to even; adds of any other effect pass
    // as they came.
    [Fact]
    public void A_conversion_moves_half_of_one_effects_power_and_stages_into_another_and_leaves_the_rest()
    {
        EnterBurnIntoWet(
            new()
            {
                PowerToConvert = 0.5f,
                StageToConvert = 0.5f,
                ProcessHitsAsReceiver = true,
                ProcessHitsAsSender = false,
            },
            Kind(typeof(StagedRotRuleModel))
        );

        Send(
            StatStagedAddImpulse.Default with
            {
                TargetStat = StagedStat.Burn,
                Power = 6,
            },
            StatStagedAddImpulse.Default with
            {
                TargetStat = StagedStat.Dysentery,
                Power = 4,
            }
        );
        Assert.Equal(
            (3f, 3f, 4f),
            (Progress(StagedStat.Burn), Progress(StagedStat.Wet), Progress(StagedStat.Dysentery))
        );

        // Five stages give two and a half, which rounds to the even two.
        Send(StatStagedAddImpulse.Default with { TargetStat = StagedStat.Burn, DeltaStage = 5 });
        Assert.Equal((3, 2, 0), (StageOf(StagedStat.Burn), StageOf(StagedStat.Wet), StageOf(StagedStat.Dysentery)));

        float Progress(StatKey<StagedStatValue> effect) => ValueOf(effect).Progress;
        int StageOf(StatKey<StagedStatValue> effect) => ValueOf(effect).Stage;
    }

    // A pawn that keeps the second effect for itself cuts each add of the first in the hit, and as each cut add lands it
    // gives itself the converted share, unrounded, with its stages rounded half to even.
    [Fact]
    public void A_pawn_that_keeps_the_converted_effect_takes_it_as_its_cut_add_lands()
    {
        EnterBurnIntoWet(
            new()
            {
                PowerToConvert = 0.5f,
                StageToConvert = 0.5f,
                ApplyHitsAsSenderToSelf = true,
            }
        );

        Send(StatStagedAddImpulse.Default with { TargetStat = StagedStat.Burn, Power = 6, DeltaStage = 2 });

        Assert.Equal(
            (1, (0, 1.5f)),
            (ValueOf(StagedStat.Burn).Stage, (ValueOf(StagedStat.Wet).Stage, ValueOf(StagedStat.Wet).Progress))
        );
    }

    // A value kind this build does not know converts nothing: the add goes on whole rather than failing the hit.
    [Fact]
    public void AnUnknownKindOfConversionLeavesTheAddWhole()
    {
        EnterBurnIntoWet(
            new()
            {
                ValueType = (ConversionValueType)7,
                PowerToConvert = 0.5f,
                ProcessHitsAsReceiver = true,
            }
        );

        Send(StatStagedAddImpulse.Default with { TargetStat = StagedStat.Burn, Power = 6 });

        Assert.Equal(6, ValueOf(StagedStat.Burn).Progress);
        Assert.Equal(0, ValueOf(StagedStat.Wet).Progress);
    }

    // Each stage of Haste adds to the pawn's speed of moving and casting and a tenth to the look of its body, past ten
    // stages too; losing the stages takes back all of it.
    [Fact]
    public void HasteSpeedsThePawnAndItsLookByTheStageAndGivesItAllBack()
    {
        var constants = Stage.Content.GetTheOnly<GameConstantsManifest>();
        (constants.HasteMoveSpeedBonusPerStage, constants.HasteCastSpeedBonusPerStage) = (0.25f, 0.1f);
        Enter(Kind(typeof(StagedHasteRuleModel)));
        foreach (var speed in (StatKey<MultiplierStatValue>[])[CommonStat.MoveSpeedMulti, CommonStat.CastSpeedMulti])
        {
            if (!_pawn.Stats.Has(speed))
                _pawn.Stats.Create(speed, MultiplierStatValue.One);
        }
        var (move, cast) = (
            _pawn.Stats.Get(CommonStat.MoveSpeedMulti).Val.Total,
            _pawn.Stats.Get(CommonStat.CastSpeedMulti).Val.Total
        );

        Send(Stages(StagedStat.Haste, 12));
        Host.StepFor(1);
        Assert.Equal(12, ValueOf(StagedStat.Haste).Stage);
        Assert.Equal(move + 3, _pawn.Stats.Get(CommonStat.MoveSpeedMulti).Val.Total, 4);
        Assert.Equal(cast + 1.2f, _pawn.Stats.Get(CommonStat.CastSpeedMulti).Val.Total, 4);
        Assert.Equal(1.2f, Look(), 4);

        _pawn.Stats.Set(StagedStat.Haste, ValueOf(StagedStat.Haste) with { Stage = 0, Progress = 0 });
        Host.StepFor(1);
        Assert.Equal(move, _pawn.Stats.Get(CommonStat.MoveSpeedMulti).Val.Total, 4);
        Assert.Equal(cast, _pawn.Stats.Get(CommonStat.CastSpeedMulti).Val.Total, 4);
        Assert.Equal(0, Look(), 4);

        float Look()
        {
            var look = float.NaN;
            _pawn.Anatomy.ForeachZaz(block => look = block.HasteScaleLerp.Tick(0));
            return look;
        }
    }

    // Asking again for the move under way spends a stage of Haste to arrive at once, but only with a stage to spend
    // and only for the way the pawn is already walking.
    [Theory]
    [InlineData(2, true, 1, true)]
    [InlineData(1, true, 0, true)]
    [InlineData(2, false, 2, false)]
    [InlineData(0, true, 0, false)]
    public void HasteSpendsAStageToFinishTheMoveUnderWayAtOnce(int stages, bool sameWay, int left, bool arrived)
    {
        Enter(Kind(typeof(StagedHasteRuleModel)));
        Send(Stages(StagedStat.Haste, stages));
        var start = _pawn.Position;
        var delta = new Vector3(0, 0, 1.5f);
        var goal = start + delta;
        if (!_pawn.Stats.Has(RuntimeStat.DriveGoal))
            _pawn.Stats.Create(RuntimeStat.DriveGoal, DrivingGoalStatValue.Empty);
        _pawn.Stats.Set(
            RuntimeStat.DriveGoal,
            DrivingGoalStatValue.Empty with
            {
                DrivingState = new(goal, delta, Vector3.Normalize(delta), delta.Length(), false, false),
            }
        );
        // The pawn stands on the board, so the way it walks is read along the board's lanes and rows.
        var place = new BoardTransformStatValue(Stage.Chunk.Id, default, BoardRowFace.Positive);
        if (!_pawn.Stats.Has(CommonStat.BoardTransform))
            _pawn.Stats.Create(CommonStat.BoardTransform, place);
        _pawn.Stats.Set(CommonStat.BoardTransform, place);
        var local = Stage.Chunk.InverseTransformDirection(delta, place.Face);
        var ways = Enum.GetValues<BoardMoveDir>();
        var move = sameWay
            ? ways.First(way => way.MatchesLocalDir(local))
            : ways.First(way => !way.MatchesLocalDir(local));

        Send(new DoubleMoveImpulse(move));

        Assert.Equal(left, ValueOf(StagedStat.Haste).Stage);
        Assert.Equal(arrived ? goal : start, _pawn.Position);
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
