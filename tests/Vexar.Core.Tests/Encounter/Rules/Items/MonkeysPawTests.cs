/*
 * Follows a monkey's paw through five casts of two innate hexes and records the state after each.
 * The caster enters with the despair and paw rules, casts by index, waits until the cast is over,
 * and notes the pool's charge, the stage of despair and both recharge multipliers. The whole
 * sequence is compared at once, because each wish depends on what the earlier ones did to the
 * hexes.
 */
namespace Vexar.Core.Tests;

public sealed class MonkeysPawTests : CasterTest
{
    [Fact]
    public void The_paw_grants_four_innate_casts_for_despair_and_a_crippled_recharge()
    {
        List<string> notices = [];
        Stage.OnNewNotification.Subscribe(notice => notices.Add(((VexarTextNotification)notice).Text));
        Enter(
            [Innate(Mend(castTime: 0, cost: 1)), Innate(Mend(castTime: 0, cost: 1))],
            new StagedDespairRuleModel(),
            new MonkeysPawRuleModel
            {
                FirstCastLoc = "first".ToPreResolvedLocId(),
                SecondCastLoc = "second".ToPreResolvedLocId(),
                ThirdCastLoc = "third".ToPreResolvedLocId(),
            }
        );
        var (first, second) = (HexAt(0), HexAt(1));

        List<(float Charge, int Despair, float First, float Second)> after = [];
        foreach (var index in new[] { 0, 1, 0, 1, 0 })
        {
            Cast(index);
            // The values are read only after the cast has ended; a cast that takes over 2 seconds
            // does not count as ended.
            Host.StepUntil(() => !Casting.IsCasting, withinSeconds: 2);
            after.Add(
                (Pool.CurrentCharge, Player.Stats.Get(StagedStat.Despair).Val.Stage, Recharge(first), Recharge(second))
            );
        }

        // The third wish heals the hexes of the first two, then cripples its own; the fifth is not granted.
        Assert.Equal(
            [
                (3f, 1, 1 / 11f, 1),
                (3f, 2, 1 / 11f, 1 / 11f),
                (3f, 3, 11 / 21f, 1),
                (3f, 4, 11 / 21f, 11 / 21f),
                (2f, 4, 11 / 21f, 11 / 21f),
            ],
            after
        );
        Assert.Equal(["first", "second", "third"], notices);
    }

    private static float Recharge(IHex hex) => hex.Stats.Get(HexStat.ChargePassiveInMulti).Val.Total;
}
