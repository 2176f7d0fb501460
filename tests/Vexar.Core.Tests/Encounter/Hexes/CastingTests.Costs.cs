/*
 * Checks a hex's mana cost from its calculation to its payment. The first two tests read the cost
 * on the mana handler, without any cast; the last two cast and look at the pool, the cast ends or
 * the damage that follows from the cost. Enter always leaves 3 charges in the pool, which decides
 * what can be paid.
 */
namespace Vexar.Core.Tests;

// Costs: how a hex's cost is worked out, told and paid.
public sealed partial class CastingTests
{
    // The cost's listeners hear of it before the cost is called worth showing, and a repeated cost says nothing.
    [Fact]
    public void A_new_cost_is_told_before_whether_it_is_worth_showing()
    {
        Enter([Innate(Mend())]);
        var mana = Assert.IsType<InnateManaHandler>(HexAt(0).Mana);
        // Starts from a cost of zero, so that the next cost changes both values and both listeners
        // have something to hear.
        mana.SetPrimeCost(0);
        var heard = new List<string>();
        mana.OnPrimeCostChanged.Subscribe(
            (ValChange<int> c) => heard.Add($"cost {c.Old}>{c.New} shown {mana.IsRelevantForFeedback}")
        );
        mana.OnIsRelevantForFeedbackChanged.Subscribe((ValChange<bool> c) => heard.Add($"shown {c.Old}>{c.New}"));

        mana.SetPrimeCost(2);
        mana.SetPrimeCost(2);

        Assert.Equal(["cost 0>2 shown False", "shown False>True"], heard);
        Assert.Equal("2", mana.GetFeedbackText());
    }

    /// <summary>
    /// First row: 3 x 1.5 = 4.5, which goes to the even 4 and not to 5. Second row: 3 x 0.5 + 2 =
    /// 3.5, which goes to 4; adding before scaling would give 2.5 and so 2.
    /// </summary>
    [Theory]
    [InlineData(3, 1.5f, 0, 4)]
    [InlineData(3, 0.5f, 2, 4)]
    [InlineData(0, 2, 0, 0)]
    public void The_cost_is_scaled_then_added_to_then_rounded_to_even(int cost, float multi, int add, int expected)
    {
        Enter([Innate(Mend(cost: cost))]);
        Player.Stats.Set(CommonStat.HexCostMulti, new MultiplierStatValue(multi));
        Player.Stats.Set(CommonStat.HexCostAdd, new IntStatValue(add));
        Host.Step();

        Assert.Equal((expected, expected <= 3), (HexAt(0).Mana.PrimeCost, HexAt(0).Mana.HasManaForPrime));
    }

    [Fact]
    public void A_held_hex_reports_its_cost_only_when_it_is_let_go()
    {
        Enter([Innate(new HeldTestHexModel { KestrumName = "hold", CastTime = 0.3f })]);
        Cast();
        Host.StepUntil(() => HexAt(0).IsMaintaining, withinSeconds: 1);
        Host.StepFor(2);
        // The crystal is already paid when the prime gives way to the hold, and two seconds of
        // holding take no more.
        Assert.Equal((2, HexCastStatValue.State.Maintaining), (Pool.CurrentCharge, Casting.CurrentState));

        Send(new CastStopImpulse(HexEndProtocol.LocalSuccess));
        // Two ends are heard for the one cast: the first lists no mana, the second the single
        // crystal that was paid.
        Assert.Equal([0, 1], Ends.Select(end => end.Cost.Mana.Length));
        Assert.False(Casting.IsCasting || HexAt(0).IsCasting);
        Assert.Empty(Host.Errors);
    }

    /// <summary>
    /// Four stages of wet raise the same strike by 0.4: 45 x 1.4 = 63.
    /// </summary>
    [Theory]
    [InlineData(0, 45)]
    [InlineData(4, 63)]
    public void Shock_strikes_at_the_end_of_a_prime_by_its_cost_and_spends_a_stage(int wet, float damage)
    {
        Enter(
            [Innate(Mend(castTime: 0, cost: 2))],
            new StagedShockRuleModel { StageScale = 10 },
            new StagedWetRuleModel { StageScale = 10 }
        );
        List<float> shocks = [];
        Stage.Rerariri.WhenReceived<DamageImpulse>(Player, hurt => shocks.Add(hurt.DamageAmount));
        Send(StatStagedAddImpulse.Default with { TargetStat = StagedStat.Shock, DeltaStage = 3 });
        Send(StatStagedAddImpulse.Default with { TargetStat = StagedStat.Wet, DeltaStage = wet });

        Cast();
        Host.Step();

        Assert.Equal(damage, Assert.Single(shocks), 0.01f);
        // Three stages were put on and the strike used up one.
        Assert.Equal(2, Player.Stats.Get(StagedStat.Shock).Val.Stage);
    }
}
