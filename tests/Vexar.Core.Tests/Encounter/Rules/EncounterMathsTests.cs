/*
 * Switches the encounter maths display on through a config layer, lands one hostile hit, and
 * checks both the text that is announced and the health the foe has left. The listener is attached
 * before the hit, as the list gathers notifications only from then on.
 */
namespace Vexar.Core.Tests;

public sealed class EncounterMathsTests() : BattleTest(new MinimalConfigSystem(WithMathsShown))
{
    /// <summary>
    /// The baseline's own record for the key is dropped before the new one is added, so this layer
    /// holds a single value for it.
    /// </summary>
    private static readonly ConfigMutator WithMathsShown = new(
        "maths",
        MutatorPriority.Base,
        [
            .. BaselineMutatorDefinition
                .Baseline.GetAllRecords()
                .Where(r => r.StringKey != Configs.ShowEncounterMaths.Value),
            Configs.ShowEncounterMaths + true,
        ]
    );

    [Fact]
    public void A_tester_sees_each_clash_worked_out()
    {
        var shown = new List<string>();
        Stage.OnNewNotification.Subscribe(note => shown.Add(((VexarTextNotification)note).Text));
        var hero = Stage.SpawnPlayer(new HasAttackPowerRuleModel { OffensePower = 100 });
        var foe = Stage.SpawnBaddy(new HasHealthRuleModel(), new HasDefensePowerRuleModel { Defense = 50 });

        Stage.Rerariri.Do(
            EncounterHitContext.FromAndTo(hero, ImpulseCause.HexCast) with
            {
                Receiver = foe.GetRefSome(),
            },
            new EncounterHit(HitConfig.DefaultHostile, DamageImpulse.Default with { DamageAmount = 10 })
        );

        Assert.Equal(["100 vs 50 x1.38"], shown);
        // The two results agree: 10 damage x1.38 is 13.8, which fits a loss of 14 from 100.
        Assert.Equal(86, foe.Stats.Get(CommonStat.Health).Val.Current);
    }
}
