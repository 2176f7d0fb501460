/*
 * Checks the arithmetic of combat: level scaling, stat changes, attack against defence, rolled
 * damage, grazes and crits, and impulses added to a hit. Hero and Foe build pawns from the rule
 * models a test names. Strike sends impulses from one pawn to another as a hex does, while Send
 * gives them to a pawn outside a hex, and the stats are read afterwards. Tests that depend on a
 * roll set Dice.Roll before they strike. Pawns start at 100 health unless a rule scales it.
 */
namespace Vexar.Core.Tests;

public sealed class CombatMathTests : FighterTest
{
    /// <summary>
    /// Level 1 is the neutral level and leaves both stats at 100. Level 5 is four levels up and
    /// adds 4 health; level 0 is one down and takes 1 away. Attack moves in larger steps.
    /// </summary>
    [Theory]
    [InlineData(5, 104, 113)]
    [InlineData(1, 100, 100)]
    [InlineData(0, 99, 96)]
    public void Levels_scale_an_enemy(int level, int health, int attack)
    {
        // The level is split into a base and a shift of 2, so level 5 is 3 + 2. Scaling is listed
        // first and must still work from the shifted level.
        var foe = Foe(
            new ScalesWithLevelRuleModel(),
            new ModLevelRuleModel { Delta = 2 },
            new HasLevelRuleModel { Level = level - 2 },
            new HasAttackPowerRuleModel { OffensePower = 100 }
        );
        Assert.Equal(
            (new IntWithMaxStatValue(health), attack),
            (Stat(foe, CommonStat.Health), Stat(foe, CommonStat.AttackPower).Total)
        );
    }

    // Two level models give two level rules: the first level stands, and the second is told as a stat made twice.
    [Fact]
    public void A_second_level_leaves_the_first_and_is_told()
    {
        var foe = Foe(new HasLevelRuleModel(4), new HasLevelRuleModel(7));
        Assert.Equal(4, Stat(foe, CommonStat.Level));
        Assert.Single(Host.Logged, entry => entry.Message.Contains("duplicate stat", StringComparison.Ordinal));
    }

    // Without a level the level rules change nothing and say so, the shift both as it comes and as it goes; a scaled
    // stat of a kind that has no scaling is named with its kind and the others still scale.
    [Fact]
    public void Level_rules_say_what_they_cannot_scale()
    {
        var hp = ScalesWithLevelRuleModel.DefaultBaddyScaling[0];
        // A valid scaling entry pointed at the team stat, which is not a number that can be
        // scaled.
        var team = hp with { StatKey = CommonStat.Team };
        var lost = Foe(new ModLevelRuleModel { Delta = 2 }, new ScalesWithLevelRuleModel());
        // The bad entry comes first, so health reaches 104 only if the rule carries on after it.
        var odd = Hero(new HasLevelRuleModel { Level = 5 }, new ScalesWithLevelRuleModel(1, [team, hp]));
        // The shift is taken back on disposal, which gives the second warning, so this must happen
        // before the log is read.
        lost.Dispose();

        var said = Host.Logged.Select(entry => (entry.Severity, entry.Message)).ToList();
        Assert.Equal(new IntWithMaxStatValue(104), Stat(odd, CommonStat.Health));
        Assert.Contains(
            (
                LogSeverity.Warning,
                $"ModLevelRule @ '{lost.LocalizedTitle}' could not resolve stat 'level' for m: '+2 Level'"
            ),
            said
        );
        Assert.Contains(
            (
                LogSeverity.Warning,
                $"ModLevelRule::Dispose @ '{lost.LocalizedTitle}' could not resolve stat 'level' for m: '+2 Level'"
            ),
            said
        );
        Assert.Contains(
            (LogSeverity.Warning, $"ScalesWithLevelRule @ {lost.DebugName} failed to resolve stat level"),
            said
        );
        Assert.Contains(
            (
                LogSeverity.Error,
                $"ScalesWithLevelRule @ {odd.DebugName} could not handle stat {team} of type StatKey`1"
            ),
            said
        );
    }

    // Stat impulses change whatever stat they name by its own arithmetic; one that names a stat the pawn lacks, or
    // holds as another kind of value, only says that the stat is missing.
    [Fact]
    public void Stat_impulses_change_the_stat_they_name_or_say_it_is_missing()
    {
        var foe = Foe(new CommonStatMathRuleModel());
        var (speed, power, pace, life, guard) = (
            new StatKey<FloatStatValue>("test_speed"),
            new StatKey<IntStatValue>("test_power"),
            new StatKey<MultiplierStatValue>("test_pace"),
            new StatKey<IntWithMaxStatValue>("test_life"),
            new StatKey<PreventionSetStatValue>("test_guard")
        );
        foe.Stats.Create(speed, new FloatStatValue(10));
        foe.Stats.Create(power, new IntStatValue(10));
        foe.Stats.Create(pace, MultiplierStatValue.One);
        foe.Stats.Create(life, new IntWithMaxStatValue(30, 50));
        foe.Stats.Create(guard, PreventionSetStatValue.Allowed);

        // A bonus of 0.5 multiplies: 10 * 1.5 = 15. Adding 2.7 to an integer base of 10 drops the
        // fraction and gives 12. A negative multiplier bonus divides, so -0.5 gives 1 / 1.5 and
        // not 0.5. Life gains 10 on its current value, 30 to 40, and keeps its maximum of 50.
        // Preventions are counted, so two of them give 2.
        Send(
            foe,
            new StatFloatAddImpulse(speed, 0.5f, StatAddMode.AddBonus, false),
            new StatIntAddImpulse(power, 2.7f, StatAddMode.AddToBase, false),
            new StatMultiplierAddImpulse(pace, -0.5f, MultiplierStatAddMode.AddBonus, false),
            StatIntWithMaxAddImpulse.Default with
            {
                TargetStat = life,
                Power = 10,
                Protocol = IntWithMaxModProtocol.Current,
            },
            new StatPreventionAddImpulse(guard),
            new StatPreventionAddImpulse(guard)
        );
        Assert.Equal(
            (15f, 12, 1 / 1.5f, new IntWithMaxStatValue(40, 50), 2),
            (
                Stat(foe, speed).Total,
                Stat(foe, power).Base,
                Stat(foe, pace).Total,
                Stat(foe, life),
                Stat(foe, guard).PreventionsCount
            )
        );

        // The foe has "test_pace", but as a multiplier. Asking for it as an integer must end like
        // the next line, where no stat has the name.
        Send(foe, new StatIntAddImpulse(new StatKey<IntStatValue>("test_pace"), 1, StatAddMode.AddToBase, false));
        Send(foe, new StatIntAddImpulse(new StatKey<IntStatValue>("test_none"), 1, StatAddMode.AddToBase, false));
        // Both cases are warnings and must not reach the error list.
        Assert.Empty(Host.Errors);
        Assert.Equal(
            2,
            Host.Logged.Count(entry =>
                entry.Severity == LogSeverity.Warning && entry.Message.Contains(" missing stat: '")
            )
        );
    }

    [Fact]
    public void Attack_clashes_with_defence_of_the_right_type_and_with_resistance()
    {
        var hero = Hero(new HasAttackPowerRuleModel { OffensePower = 100 });
        // Physical damage meets 30 + 20 = 50 defence; the 900 against elemental damage would show
        // at once if the wrong type were counted.
        var foe = Foe(
            new HasDefensePowerRuleModel
            {
                Defense = 30,
                DefenseVsPhysical = 20,
                DefenseVsElemental = 900,
            },
            new DamageRuleModel(),
            new CommonStatMathRuleModel()
        );

        Strike(hero, foe, Damage(10));
        // Attack 100 against defence 50 lifts 10 damage to about 13.84, and health loses it
        // rounded up: 100 - 14 = 86.
        Assert.Equal(86, HealthOf(foe));
        // The resistance is sent ahead of the damage in the same strike and already counts for it:
        // the loss falls from 14 to 10.
        Strike(hero, foe, new StatIntAddImpulse(CommonStat.DamageResist, 50, StatAddMode.AddToBase, false), Damage(10));
        Assert.Equal(76, HealthOf(foe));
    }

    [Fact]
    public void Content_is_rolled_then_clashed_on_its_way_to_a_pawn_and_stays_as_it_was_loaded()
    {
        var content = Json.Read<IEncounterImpulse[]>(
            """
            [
              { type: 'damage_impulse', damage_amount: 10, stagger_multi: 1, is_scalable: true, damage_type: 'physical' },
              { type: 'rolled_damage_impulse', damage_amount: { min: 4, max: 12 }, stagger_multi: 1, is_scalable: true }
            ]
            """
        );
        // Written out before the strikes, to prove at the end that the loaded objects were not
        // changed.
        var asLoaded = Json.Write(content);
        var hero = Hero(new HasAttackPowerRuleModel { OffensePower = 100 });
        var foe = Foe(new HasDefensePowerRuleModel { Defense = 50 });
        // A roll of 0.5 picks the middle of the range: 4 + 0.5 * (12 - 4) = 8.
        Dice.Roll = 0.5f;

        // Rolled first, the range gives 8, which the clash of 100 against 50 then lifts like the plain damage. Health
        // loses each amount rounded up.
        var hit = Strike(hero, foe, content);
        // Both amounts are lifted by the same factor of about 1.384, 10 to 13.84 and 8 to 11.08.
        Assert.Equal(["take 13.84 damage", "take 11.08 damage"], hit.Payload.Select(Rounded));
        Assert.Equal(100 - 14 - 12, HealthOf(foe));

        // The same content objects are used again. Had the first strike stored its roll or clash
        // in them, this one would not cost the same 26.
        Strike(hero, foe, content);
        Assert.Equal(100 - 2 * 26, HealthOf(foe));
        Assert.Equal(asLoaded, Json.Write(content));

        // The cast also requires that the rolled impulse has become a DamageImpulse in the
        // payload.
        static string Rounded(IEncounterImpulse impulse) =>
            $"take {Math.Round(((DamageImpulse)impulse).DamageAmount, 2)} damage";
    }

    [Theory]
    [InlineData("damage_impulse", "damage_amount")]
    [InlineData("stagger_impulse", "stagger_amount")]
    [InlineData("interrupt_impulse", "interrupt_amount")]
    [InlineData("stat_staged_add_impulse", "power")]
    public void Content_without_a_clash_is_pierced_like_a_fresh_one(string type, string amount)
    {
        // The JSON names no clash, and the reader must fill in the fresh one rather than leave an
        // empty value.
        var read = (IClashingImpulse)Json.Read<IEncounterImpulse>($"{{ type: '{type}', {amount}: 10 }}");
        Assert.Equal(AttackDefenseClash.Fresh, read.Clash);

        // Piercing all of the defence halves it: 100 against 25 rather than against 50.
        var hero = Hero(new HasAttackPowerRuleModel { OffensePower = 100 });
        hero.Stats.Set(CommonStat.AttackPenetrateDefensePercent, new FloatStatValue(1));
        var foe = Foe(new HasDefensePowerRuleModel { Defense = 50 });
        List<AttackDefenseClash> clashes = [];
        // Listens one priority step away from ApplyClash, for this pair of pawns, where both
        // totals are already worked out. It hands the impulse back unchanged so that the strike
        // goes on as usual.
        Stage.Rerariri.RegisterProcess<IClashingImpulse>(
            ImpulsePriority.ApplyClash - 1,
            "test",
            ((IPawnChassis)hero).Some(),
            ((IPawnChassis)foe).Some(),
            (impulse, _) =>
            {
                clashes.Add(impulse.Clash);
                return impulse;
            }
        );
        Strike(hero, foe, Json.Read<IEncounterImpulse>($"{{ type: '{type}', {amount}: 10, clash_mode: 'allow' }}"));
        // Single also demands that the strike brought exactly one clashing impulse past the
        // listener.
        Assert.Equal((100, 25), (clashes.Single().Attack.Total, clashes.Single().Defense.Total));
    }

    /// <summary>
    /// The plain hit is 20. A roll of 0 grazes for a quarter, 5; rolls of 0.4 and 0.5 crit for
    /// double, 40; 0.5001 and 0.6 hit plainly. One roll decides between them, and the upper edge of
    /// the crit range still crits.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(0.4f, 40)]
    [InlineData(0.6f, 20)]
    [InlineData(0.5f, 40)]
    [InlineData(0.5001f, 20)]
    public void A_hit_grazes_or_crits_but_never_both_and_the_receiver_has_a_say_whoever_came_first(
        float roll,
        int damage
    )
    {
        // The foe is built before the hero and has a crit rule of its own with a multiplier of 1.
        // The hero's 2 must apply to the hero's hit, whichever rule was registered first.
        var foe = Foe(new PrimaryStatsRuleModel(), new CanCriticalRuleModel { Multi = 1 });
        var hero = Hero(new PrimaryStatsRuleModel(), new CanCriticalRuleModel { Chance = 0.2f, Multi = 2 });
        // This stat sits on the receiver and changes the chance of hits coming in, not of its own.
        foe.Stats.Set(CommonStat.HitInCritChanceMod, new(2));
        Dice.Roll = roll;

        Strike(hero, foe, Damage(20));

        Assert.Equal(100 - damage, HealthOf(foe));
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void Appended_impulses_are_scaled_too_but_only_in_hexes()
    {
        // Scaling is listed before appending and must still reach the appended impulse: (10 + 4) *
        // 1.5 = 21 leaves the foe 79. Scaling just the original would leave 81.
        var hero = Hero(new MultHitScaleRuleModel { Mult = 1.5f }, new AppendToHitRuleModel { Impulses = [Damage(4)] });
        var foe = Foe();
        Strike(hero, foe, Damage(10));
        // Sent outside a hex, the damage is neither scaled nor joined by the extra 4, so the hero
        // loses exactly 10.
        Send(hero, Damage(10));
        Assert.Equal((79, 90), (HealthOf(foe), HealthOf(hero)));
        // Each model is a rule model of its own, and each rule stands straight on the base of every pawn rule.
        Assert.Equal(
            [typeof(PawnRuleModel), typeof(PawnRuleModel)],
            [typeof(MultHitScaleRuleModel).BaseType, typeof(AppendToHitRuleModel).BaseType]
        );
        Assert.Equal(
            [typeof(PawnRuleController<MultHitScaleRuleModel>), typeof(PawnRuleController<AppendToHitRuleModel>)],
            [typeof(MultHitScaleRule).BaseType, typeof(AppendToHitRule).BaseType]
        );
    }
}
