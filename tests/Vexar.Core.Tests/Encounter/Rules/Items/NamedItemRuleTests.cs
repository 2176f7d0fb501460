/*
 * Checks named items one by one, each as a rule added to the hero whose trigger the test sets off
 * by hand. Triggers are stat changes through Given, a cast-end event, a strike or the passing of
 * time, and results are read from stat bonuses, from Notices or from impulses caught on their way.
 * Listeners registered for that purpose return the impulse or hit unchanged, so they observe
 * without taking part. Stats a rule depends on are set before the rule is added, and several tests
 * also check that adding it has no effect, or an immediate one.
 */
namespace Vexar.Core.Tests;

public sealed class NamedItemRuleTests : ItemRuleTest
{
    /// <summary>
    /// The three rolls lie in different thirds: LoadedDice turns 0.25, 0.5 and 0.75 of 3 into 0, 1
    /// and 2.
    /// </summary>
    [Theory]
    [InlineData(0.25f, "kereru", 0, 0, 0.1f)]
    [InlineData(0.5f, "noke", 0, 10, 0)]
    [InlineData(0.75f, "kahu", 10, 0, 0)]
    public void Mauis_fishhook_rolls_a_stance_after_each_finished_cast(
        float roll,
        string text,
        int attack,
        int defense,
        float regen
    )
    {
        Hook();
        Dice.Roll = roll;
        // A cast that was broken off must not roll a stance, so no text appears.
        CastEnds(finished: false);
        Assert.Empty(Notices);

        // The same stance is rolled twice. It is told twice, but the bonus stays at 10 and does
        // not reach 20, because the old stance goes before the new one comes.
        CastEnds();
        CastEnds();
        Assert.Equal([text, text], Notices);
        Assert.Equal(
            (attack, defense, regen),
            (
                BonusOf(CommonStat.AttackPower),
                BonusOf(CommonStat.DefensePower),
                Now(CommonStat.ManaRegenPerSecondFlat).AddBonus
            )
        );
    }

    [Fact]
    public void Mauis_fishhook_takes_the_old_stance_away_and_keeps_the_last_after_it_ends()
    {
        var hook = Hook();
        Dice.Roll = 0;
        CastEnds();
        Dice.Roll = 0.99f;
        CastEnds();
        // The first roll gave the regeneration stance and the second the attack stance, so
        // regeneration must be back at 0.
        Assert.Equal((10, 0f), (BonusOf(CommonStat.AttackPower), Now(CommonStat.ManaRegenPerSecondFlat).AddBonus));
        // Ending the hook leaves the bonus of its last stance on the pawn, unlike the stat
        // modifiers, which take theirs back.
        hook.Dispose();
        Assert.Equal(10, BonusOf(CommonStat.AttackPower));
    }

    /// <summary>
    /// Moderate rain, overcast clouds and code 622 turn the full damage into power, the others half
    /// of it. Halves round to the even number: 15 gives 7.5 and then 8, while 5 gives 2.5 and then
    /// 2. Rolled damage has both its ends scaled, so snow turns 10 to 20 into 5 to 10.
    /// </summary>
    [Theory]
    [InlineData(WeatherCode.ModerateRain, 20, 0, 0, "wet", 20, 0, 0)]
    [InlineData(WeatherCode.Drizzle, 15, 0, 0, "wet", 8, 0, 0)]
    [InlineData(WeatherCode.Drizzle, 5, 0, 0, "wet", 2, 0, 0)]
    [InlineData(WeatherCode.Snow, 0, 10, 20, "freeze", 0, 5, 10)]
    [InlineData((WeatherCode)622, 10, 10, 20, "freeze", 10, 10, 20)]
    [InlineData(WeatherCode.OvercastClouds, 10, 0, 0, "blind", 10, 0, 0)]
    [InlineData(WeatherCode.BrokenClouds, 10, 0, 0, "burn", 5, 0, 0)]
    [InlineData(WeatherCode.Mist, 10, 0, 0, "burn", 5, 0, 0)]
    public void The_weather_vane_adds_the_weathers_effect_to_hostile_hexes(
        WeatherCode weather,
        float damage,
        int rolledMin,
        int rolledMax,
        string effect,
        float power,
        int powerMin,
        int powerMax
    )
    {
        Weather = weather;
        Add(new WeatherVaneRuleModel());
        List<IEncounterImpulse> payload = [];
        // A row with 0 leaves that kind of damage out altogether, so the vane has nothing of that
        // kind to answer.
        if (damage > 0)
            payload.Add(Damage(damage));
        if (rolledMax > 0)
            payload.Add(RolledDamageImpulse.Default with { DamageAmount = new(rolledMin, rolledMax) });

        // What the hit carries on from the vane, before its rolls are cast.
        List<IEncounterImpulse> carried = [];
        Stage.Rerariri.RegisterHitProcess(
            ImpulsePriority.ModAddPreMult,
            "test",
            ((IPawnChassis)Pawn).Some(),
            default,
            (hit, _) =>
            {
                carried.AddRange(hit.Payload);
                return hit;
            },
            []
        );
        Stage.Rerariri.Do(TestPawns.Between(Pawn, Foe()), new EncounterHit(HitConfig.DefaultHostile, [.. payload]));

        // When the payload held no damage of a kind, SingleOrDefault gives a default impulse whose
        // power of 0 matches the zeros in the row. Two effects of one kind would throw.
        var plain = carried.OfType<StatStagedAddImpulse>().SingleOrDefault();
        var rolled = carried.OfType<RolledStatStagedAddImpulse>().SingleOrDefault();
        Assert.Equal(power, plain.Power);
        Assert.Equal(new Roll(powerMin, powerMax), rolled.Power);
        // The key is taken from an impulse that is really there, since a default one names no
        // stat.
        var key = damage > 0 ? plain.TargetStat : rolled.TargetStat;
        Assert.Contains(effect, $"{key}");
    }

    [Fact]
    public void The_weather_vane_leaves_friendly_hits_hits_of_rules_and_hits_on_its_bearer_alone()
    {
        // Rain answers plain damage in full, so a missing effect below is due to the kind of hit
        // and not to the weather.
        Weather = WeatherCode.ModerateRain;
        Add(new WeatherVaneRuleModel());
        var foe = Foe();
        // Each hit breaks one condition: the first is friendly, the second is caused by a rule and
        // not a hex, and the third is dealt to the bearer by the foe.
        EncounterHit[] hits =
        [
            Stage.Rerariri.Do(TestPawns.Between(Pawn, foe), new EncounterHit(HitConfig.DefaultFriendly, Damage(5))),
            Stage.Rerariri.Do(
                TestPawns.Between(Pawn, foe) with
                {
                    Cause = ImpulseCause.Rule,
                },
                new EncounterHit(HitConfig.DefaultHostile, Damage(5))
            ),
            Strike(foe, Pawn, Damage(5)),
        ];
        Assert.All(hits, hit => Assert.DoesNotContain(hit.Payload, impulse => impulse is StatStagedAddImpulse));
    }

    [Fact]
    public void The_adder_stone_grants_its_bonus_once_while_the_effect_lasts()
    {
        Given(CommonStat.AttackPower, new IntStatValue(10));
        Given(StagedStat.Burn, StagedStatValue.Zero);
        Add(
            new AdderStoneRuleModel
            {
                StagedEffectRefKey = StagedStat.Burn,
                StatBonusKey = CommonStat.AttackPower,
                IsActiveLoc = "on".ToPreResolvedLocId(),
                NotActiveLoc = "off".ToPreResolvedLocId(),
            }
        );
        List<int> bonuses = [];
        // Stage 2 must not add a second bonus to that of stage 1, and -1 counts as inactive just
        // as 0 does. The texts come only when the state flips, once on and once off.
        foreach (var stage in new[] { 1, 2, 0, -1 })
        {
            Given(StagedStat.Burn, StagedStatValue.Zero with { Stage = stage });
            bonuses.Add(BonusOf(CommonStat.AttackPower));
        }
        Assert.Equal([10, 10, 0, 0], bonuses);
        Assert.Equal(["on", "off"], Notices);
    }

    /// <summary>
    /// Without inversion a stage of 3 meets the condition and 0 does not; with it, -2 does and 3
    /// does not. The penetration is 0.8 when the condition is met and 0.2 otherwise.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0.2f)]
    [InlineData(false, 3, 0.8f)]
    [InlineData(true, -2, 0.8f)]
    [InlineData(true, 3, 0.2f)]
    public void Attacks_pierce_more_of_the_defence_of_a_receiver_under_the_effect(bool invert, int stage, float pen)
    {
        var foe = Foe();
        foe.Stats.Create(StagedStat.Wet, StagedStatValue.Zero with { Stage = stage });
        Add(
            new AttackPenetrateVsStageRuleModel
            {
                StagedEffectRefKey = StagedStat.Wet,
                InvertCondition = invert,
                BaseAttackPen = 0.2f,
                AttackPenIfStageConditionMet = 0.8f,
            }
        );
        List<float> maluses = [];
        Stage.Rerariri.RegisterProcessAsSender<IClashingImpulse>(
            ImpulsePriority.ModClash,
            "test",
            Pawn,
            (impulse, _) =>
            {
                maluses.Add(impulse.Clash.Defense.MultMalus);
                return impulse;
            }
        );
        // The second impulse ignores the clash, so it carries only the malus that does not come
        // from this rule. Subtracting it from the first leaves the penetration alone, compared
        // with a tolerance because the values are floats.
        Strike(Pawn, foe, Damage(5), Damage(5) with { ClashMode = ClashMode.Ignore });
        Assert.Equal(2, maluses.Count);
        Assert.Equal(pen, maluses[0] - maluses[1], 0.0001f);
    }

    [Fact]
    public void The_chill_of_the_devourer_follows_the_negative_stages_and_marks_each_milestone_once()
    {
        Given(CommonStat.DefensePower, new IntStatValue(10));
        Given(StagedStat.NegativeStageCount, 1);
        Add(
            new ChillOfTheDevourerRuleModel
            {
                TargetStat = CommonStat.DefensePower,
                OneStageLoc = "one".ToPreResolvedLocId(),
                ThreeStagesLoc = "three".ToPreResolvedLocId(),
                FiveStagesLoc = "five".ToPreResolvedLocId(),
            }
        );
        // One negative stage is already there when the rule is added, but the bonus waits for the
        // first change of the count.
        Assert.Equal(0, BonusOf(CommonStat.DefensePower));

        List<int> bonuses = [];
        // The bonus is 5 for each stage and is set anew each time, so it also falls: 2 gives 10,
        // then 1 gives 5. The count lands on 3 once, which is told; the step from 4 to 6 passes
        // over 5 without its text, and the returns to 1 are silent too.
        foreach (var count in new[] { 2, 1, 3, 0, 1, 4, 6 })
        {
            Given(StagedStat.NegativeStageCount, count);
            bonuses.Add(BonusOf(CommonStat.DefensePower));
        }
        Assert.Equal([10, 5, 15, 0, 5, 20, 30], bonuses);
        Assert.Equal(["three"], Notices);
    }

    [Fact]
    public void The_hand_of_glory_puts_the_target_into_the_second_stage_of_sloth_every_thirty_ticks()
    {
        var foe = Foe();
        foe.Stats.Create(StagedStat.Sloth, new StagedStatValue(5, 300, 100));
        Add(new HandOfGloryRuleModel { FireLoc = "glory".ToPreResolvedLocId() });
        // The count of ticks runs without a target. The target appears after 25 ticks, and the
        // rule fires within the next 10, at the thirtieth, rather than 30 ticks after the target
        // came.
        Host.StepFor(Stage.Clock.TickFrequency * 25);
        Given(RuntimeStat.TargetAwareness, new TargetAwarenessStatValue(foe.GetRefSome(), [], true));
        Host.StepFor(Stage.Clock.TickFrequency * 10);
        Assert.Equal(["glory"], Notices);
        // This makes 55 ticks in all, short of the sixtieth, so no second notice is due.
        Host.StepFor(Stage.Clock.TickFrequency * 20);
        Assert.Single(Notices);
        // The foe began in stage 5, so the rule sets the stage to 2 even when that lowers it.
        Assert.Equal(new StagedStatValue(2, 1, 100), Stat(foe, StagedStat.Sloth));
    }

    [Fact]
    public void The_ring_of_atlantis_widens_the_ward_by_the_damage_of_the_last_ten_seconds()
    {
        Given(CommonStat.Ward, new IntWithMaxStatValue(20));
        Given(RuntimeStat.DamageTaken, 0);
        Add(new AtlantisRingWardGainOnHitRuleModel());
        // DamageTaken is a running total, so the ward widens by its growth: 15 at first, then 20 -
        // 15 = 5, for a maximum of 40. The current ward stays at 20.
        Given(RuntimeStat.DamageTaken, 15);
        Host.StepFor(5);
        Given(RuntimeStat.DamageTaken, 20);
        Assert.Equal(new IntWithMaxStatValue(20, 40), Now(CommonStat.Ward));

        // Each share ends on its own clock. At 10.5 seconds the first 15 has run out and 20 + 5 is
        // left; at 15.5 the later 5 has gone as well.
        Host.StepFor(5.5f);
        Assert.Equal(25, Now(CommonStat.Ward).Max);
        Host.StepFor(5);
        Assert.Equal(20, Now(CommonStat.Ward).Max);
    }

    /// <summary>
    /// With 25 luck at 0.02 a point, 10 damage grows by half to 15. No luck leaves it at 10, and so
    /// does an impulse that ignores the clash, whatever the luck.
    /// </summary>
    [Theory]
    [InlineData(25, ClashMode.Allow, 15)]
    [InlineData(0, ClashMode.Allow, 10)]
    [InlineData(25, ClashMode.Ignore, 10)]
    public void Damage_grows_with_a_stat_of_the_receiver(int luck, ClashMode mode, float expected)
    {
        var foe = Foe();
        foe.Stats.Create(CommonStat.Luck, new IntStatValue(luck));
        Add(new DamageBonusVsIntStatRuleModel { IntRefStat = CommonStat.Luck, DamageBonusPerIntStat = 0.02f });
        List<float> damages = [];
        // Listens on the receiver's side after the rolls, so the amount seen already includes the
        // bonus.
        Stage.Rerariri.RegisterProcessAsReceiver<DamageImpulse>(
            ImpulsePriority.PostRoll,
            "test",
            foe,
            (damage, _) =>
            {
                damages.Add(damage.DamageAmount);
                return damage;
            }
        );
        Strike(Pawn, foe, Damage(10) with { ClashMode = mode });
        Assert.Equal(expected, Assert.Single(damages));
    }

    // Each crossing is told, in the words the item gives for that side, even words that say nothing.
    [Theory]
    [InlineData(
        false,
        "might",
        new[] { 100, 40, 50, 51 },
        new[] { 30, 0, 0, 30 },
        new[] { 0, 30, 30, 0 },
        new[] { "luck", "might", "luck" }
    )]
    [InlineData(
        true,
        "",
        new[] { 100, 40, 50, 49 },
        new[] { 0, 30, 0, 30 },
        new[] { 30, 0, 30, 0 },
        new[] { "", "luck", "", "luck" }
    )]
    public void Queen_mabs_glamour_swaps_luck_for_attack_power_at_the_threshold(
        bool invert,
        string below,
        int[] health,
        int[] luck,
        int[] attack,
        string[] notices
    )
    {
        Given(CommonStat.Luck, IntStatValue.Zero);
        Given(CommonStat.AttackPower, IntStatValue.Zero);
        List<(int, int)> bonuses = [];
        foreach (var current in health)
        {
            Given(CommonStat.Health, new IntWithMaxStatValue(current, 100));
            // The rule is added inside the loop once the first health value is set, so the first
            // pair of bonuses shows what it does on creation, before any change.
            if (bonuses.Count == 0)
                Add(
                    new GlamourOfQueenMabRuleModel
                    {
                        RefKey = CommonStat.Health,
                        InvertCondition = invert,
                        AboveThresholdLoc = "luck".ToPreResolvedLocId(),
                        BelowThresholdLoc = below == "" ? default : below.ToPreResolvedLocId(),
                    }
                );
            bonuses.Add((BonusOf(CommonStat.Luck), BonusOf(CommonStat.AttackPower)));
        }
        // The threshold is half the maximum, and at exactly 50 the condition fails either way.
        // Normally luck needs more than 50, so 50 keeps attack power and 51 brings luck back;
        // inverted, it needs less, so 50 gives attack power and 49 luck.
        Assert.Equal(luck.Zip(attack), bonuses);
        // In the first case the step from 40 to 50 stays on one side and adds no text, which is
        // why four values give three notices.
        Assert.Equal(notices, Notices);
    }

    [Fact]
    public void A_threshold_bonus_comes_with_the_first_change_above_it_and_never_doubles()
    {
        Given(CommonStat.DefensePower, new IntStatValue(5));
        Add(
            new IntAddIfMaxThresholdRuleModel
            {
                MaxStatRef = CommonStat.Health,
                StatBonusKey = CommonStat.DefensePower,
                Add = 10,
            }
        );
        // Health is full and so above the threshold, but the bonus waits for a change of the stat.
        Assert.Equal(5, Now(CommonStat.DefensePower).Total);
        List<int> totals = [];
        // The change to 90 brings the 10, and 80 does not add it again. Exactly half is not above
        // the threshold, so 50 takes it away, and 60 gives it back.
        foreach (var current in new[] { 90, 80, 50, 20, 60 })
        {
            Given(CommonStat.Health, new IntWithMaxStatValue(current, 100));
            totals.Add(Now(CommonStat.DefensePower).Total);
        }
        Assert.Equal([15, 15, 5, 5, 15], totals);
    }

    /// <summary>
    /// The three stats that the stances change are created at zero before the hook is added, so any
    /// bonus found later comes from a stance.
    /// </summary>
    private IPawnRule Hook()
    {
        Given(CommonStat.AttackPower, IntStatValue.Zero);
        Given(CommonStat.DefensePower, IntStatValue.Zero);
        Given(CommonStat.ManaRegenPerSecondFlat, FloatStatValue.Zero);
        Add(new CommonStatMathRuleModel());
        return Add(
            new MauisFishhookRuleModel
            {
                KereruLoc = "kereru".ToPreResolvedLocId(),
                NokeLoc = "noke".ToPreResolvedLocId(),
                KahuLoc = "kahu".ToPreResolvedLocId(),
            }
        );
    }

    /// <summary>
    /// Raises the pawn's cast-end event directly with a dummy hex, so no real cast, cost or time is
    /// involved; the finished flag is what tests vary.
    /// </summary>
    private void CastEnds(bool finished = true) =>
        Pawn
            .Stats.GetEvent(RuntimeStat.HexCast, CommonEvent.CastEnd)
            .Invoke(new(new DummyHex(default, 0), ImpulseCost.Empty, finished, false, default));
}
