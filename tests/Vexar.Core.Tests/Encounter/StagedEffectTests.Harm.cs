namespace Vexar.Core.Tests;

// Effects that hurt with the clock, armour and fragility, spending an effect, rot and invisibility.
public sealed partial class StagedEffectTests
{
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
}
