namespace Vexar.Core.Tests;

// Conversions that move part of a hit, or of one effect, into another effect.
public sealed partial class StagedEffectTests
{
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
}
