/*
 * Checks the conditions that rules put to a stat block. A test object judges one value through
 * DoesPass, while the block's Is, IsMissingOr and Test fetch the stat first and decide what a
 * missing one means. Some tests weigh a second stat against the first, as a mana pool against its
 * capacity.
 */
namespace Vexar.Core.Tests;

public sealed class StatTestTests
{
    private readonly StatBlock _block = new("imp");

    [Fact]
    public void AMissingStatFailsOrPassesAsAsked()
    {
        Assert.False(_block.Is(CommonStat.IsAlive, Bool.True));
        Assert.True(_block.IsMissingOr(CommonStat.IsAlive, Bool.True));

        _block.Create(CommonStat.IsAlive, false);
        Assert.False(_block.IsMissingOr(CommonStat.IsAlive, Bool.True));
        Assert.True(_block.Is(CommonStat.IsAlive, Bool.False));
    }

    // A test shows as its kind's name, as the labels of the rules that ask it print it; a test of the cast's state or
    // of several also says what it asks.
    [Fact]
    public void EveryTestShowsAsItsKindsName()
    {
        object[] tests =
        [
            GreaterThan.Zero,
            new GreaterThanOrEqualTo(2),
            LessThan.Zero,
            Bool.True,
            HasStage.Default,
            new TestAnd<bool>(Bool.True, Bool.False),
        ];
        Assert.Equal(
            ["GreaterThan", "GreaterThanOrEqualTo", "LessThan", "Bool", "HasStage", "TestAnd`1"],
            tests.Select(test => test.ToString())
        );
        Assert.Equal(
            "CastStateIs 'Priming' || CastStateIs 'Maintaining'",
            new TestOr<HexCastStatValue>(CastStateIs.Priming, CastStateIs.Maintaining).ToString()
        );
    }

    [Fact]
    public void APoolIsMeasuredInWholeChargesAndFilledByCrystals()
    {
        var (capacity, fire) = (new StatKey<IntStatValue>("capacity"), new Id<ManaCrystal>(1));
        // The charge of 2.9 counts as 2 whole charges, so it is not greater than 2, while the
        // crystals held number three.
        _block.Create(RuntimeStat.ManaPool, new(2.9f, [fire, fire, fire]));

        Assert.False(_block.Is(RuntimeStat.ManaPool, new GreaterThan(2)));
        Assert.True(_block.Is(RuntimeStat.ManaPool, new GreaterThanOrEqualTo(2)));
        Assert.True(_block.Is(RuntimeStat.ManaPool, new PoolContainsMana(fire)));
        Assert.False(_block.Is(RuntimeStat.ManaPool, new PoolContainsMana(new(2))));
        // Without a capacity stat even the question whether the pool is not full fails. Once it
        // exists, fullness goes by crystals: three of three is full although the charge is only
        // 2.9.
        Assert.False(_block.Is(RuntimeStat.ManaPool, capacity, ManaPoolFull.False));

        _block.Create(capacity, new(3));
        Assert.True(_block.Is(RuntimeStat.ManaPool, capacity, ManaPoolFull.True));
        _block.Set(capacity, new(4));
        Assert.True(_block.Is(RuntimeStat.ManaPool, capacity, ManaPoolFull.False));
    }

    /// <summary>
    /// The charge is rounded up, so 2.5 gives index 3 and not 2, and then held to the last crystal,
    /// as 9 is. With no crystals the answer is -1 whatever the charge.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 4, 3)]
    [InlineData(9, 4, 3)]
    [InlineData(0, 4, 0)]
    [InlineData(0, 0, -1)]
    [InlineData(-2, 0, -1)]
    public void The_crystal_filling_up_is_the_next_one_and_an_empty_pool_has_none(
        float charge,
        int crystals,
        int index
    ) => Assert.Equal(index, new ManaPoolStatValue(charge, new Id<ManaCrystal>[crystals]).ChargingIndex);

    [Theory]
    [InlineData(HexCastStatValue.State.None, false)]
    [InlineData(HexCastStatValue.State.Priming, true)]
    [InlineData(HexCastStatValue.State.Maintaining, true)]
    public void OnlyACastUnderWayKeepsANewOneFromStarting(HexCastStatValue.State state, bool isBusy)
    {
        var cast = new HexCastStatValue(default(HexInstanceRef).Some()) { CurrentState = state };

        Assert.Equal(isBusy, new TestOr<HexCastStatValue>(CastStateIs.Priming, CastStateIs.Maintaining).DoesPass(cast));
        Assert.Equal(!isBusy, CanPrimeNewHex.Default.DoesPass(cast));
        // Without a subject the cast does not count as under way, so a new hex may start even in
        // the Priming state.
        Assert.True(CanPrimeNewHex.Default.DoesPass(cast with { Subject = default }));
    }

    [Theory]
    [InlineData(50, 3.5f, 4.769f)]
    [InlineData(100, 4, 4)]
    [InlineData(200, 4.769f, 3.5f)]
    public void AClashIsMappedOntoItsRangeWithoutClamping(int total, float attack, float defense)
    {
        var key = new StatKey<IntStatValue>("might");
        // A missing stat gives 1, which lies outside the range of 2 to 4 passed in.
        Assert.Equal(1, _block.Test(key.GetAttackTest(100, 2, 4)));

        _block.Create(key, new(total));

        // A total equal to the 100 it is measured against gives 4 on both sides. Half and double
        // mirror each other, attack at 50 matching defense at 200, and 4.769 shows that the upper
        // end is no limit.
        Assert.Equal(attack, _block.Test(key.GetAttackTest(100, 2, 4)), 0.001f);
        Assert.Equal(defense, _block.Test(key.GetDefenseTest(100, 2, 4)), 0.001f);
    }

    /// <summary>
    /// Exactly one third still counts as low and exactly two thirds already as full, while 66 of
    /// 100 falls just short. A maximum of 0 reads as low life.
    /// </summary>
    [Theory]
    [InlineData(0, 0, HealthBreakpoint.LowLife)]
    [InlineData(1, 3, HealthBreakpoint.LowLife)]
    [InlineData(34, 100, HealthBreakpoint.Wounded)]
    [InlineData(66, 100, HealthBreakpoint.Wounded)]
    [InlineData(2, 3, HealthBreakpoint.FullLife)]
    public void HealthFallsIntoThirds(int current, int max, HealthBreakpoint expected) =>
        Assert.Equal(expected, new IntWithMaxStatValue(current, max).GetBreakpoint());
}
