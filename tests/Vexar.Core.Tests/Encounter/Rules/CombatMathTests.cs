namespace Vexar.Core.Tests;

public sealed class CombatMathTests : FighterTest
{
    [Theory]
    [InlineData(5, 104, 113)]
    [InlineData(1, 100, 100)]
    [InlineData(0, 99, 96)]
    public void Levels_scale_an_enemy(int level, int health, int attack)
    {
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

    [Fact]
    public void Attack_clashes_with_defence_of_the_right_type_and_with_resistance()
    {
        var hero = Hero(new HasAttackPowerRuleModel { OffensePower = 100 });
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
        Assert.Equal(86, HealthOf(foe));
        Strike(hero, foe, new StatIntAddImpulse(CommonStat.DamageResist, 50, StatAddMode.AddToBase, false), Damage(10));
        Assert.Equal(76, HealthOf(foe));
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(0.4f, 40)]
    [InlineData(0.6f, 20)]
    public void A_hit_grazes_or_crits_but_never_both_and_the_receiver_has_a_say_whoever_came_first(
        float roll,
        int damage
    )
    {
        var foe = Foe(new PrimaryStatsRuleModel(), new CanCriticalRuleModel { Multi = 1 });
        var hero = Hero(new PrimaryStatsRuleModel(), new CanCriticalRuleModel { Chance = 0.2f, Multi = 2 });
        foe.Stats.Set(CommonStat.HitInCritChanceMod, new(2));
        Dice.Roll = roll;

        Strike(hero, foe, Damage(20));

        Assert.Equal(100 - damage, HealthOf(foe));
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void Appended_impulses_are_scaled_too_but_only_in_hexes()
    {
        var hero = Hero(new MultHitScaleRuleModel { Mult = 1.5f }, new AppendToHitRuleModel { Impulses = [Damage(4)] });
        var foe = Foe();
        Strike(hero, foe, Damage(10));
        Send(hero, Damage(10));
        Assert.Equal((79, 90), (HealthOf(foe), HealthOf(hero)));
    }
}
