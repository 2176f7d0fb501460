namespace Vexar.Core.Tests;

// Cast time: when a prime is ready to release, what sets it back, and the hexes that pay it no heed.
public sealed partial class CastingTests
{
    // Readiness is judged as a prime ticks: a push back waits for the next tick, and a new prime starts from the last.
    [Fact]
    public void Readiness_to_release_is_judged_at_each_tick_and_kept_into_the_next_prime()
    {
        Enter([Innate(Mend())]);
        var time = new HexCastTimeHandler(HexAt(0), Player.Animator, canPerfectCast: false);
        time.StartPrime(1);
        var required = time.HexCastTimeRequirement;
        Assert.False(time.IsCastTimeReqMet);

        time.TickPrime(required + 0.5f);
        Assert.True(time.IsCastTimeReqMet);
        Assert.Equal(InterruptResult.StillCasting, time.ApplyInterrupt(0.6f));
        Assert.True(time.IsCastTimeReqMet);
        time.CleanUpPrime();
        time.StartPrime(1);
        Assert.True(time.IsCastTimeReqMet);
        time.TickPrime(0);
        Assert.False(time.IsCastTimeReqMet);
    }

    // The hold that the body's animation asked for outlasts the prime, and a new cast time counts at once.
    [Fact]
    public void The_hold_a_prime_needed_is_kept_after_it_and_follows_the_cast_time_at_once()
    {
        Enter([Innate(Mend())]);
        var time = HexAt(0).CastTime;
        const float plain = 0.05f;
        HexAt(0).Stats.Set(HexStat.CastPrimeTime, new FloatStatValue(plain));
        Cast();
        Host.StepFor(0.2f);
        var held = time.HexCastTimeRequirement;
        Assert.True(held > plain + 0.1f, $"{held}");

        Host.StepUntil(() => !Casting.IsCasting, withinSeconds: 2);
        Assert.Equal((held, held), (time.HexCastTimeRequirement, time.PerfectCastHexTime));

        HexAt(0).Stats.Set(HexStat.CastPrimeTime, new FloatStatValue(10));
        Assert.True(time.HexCastTimeRequirement > held + 5);
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void An_interrupt_sets_a_cast_back_and_one_too_many_wastes_its_cost()
    {
        Enter([Innate(Mend(castTime: 2))]);
        Cast();
        Host.StepFor(0.8f);
        Send(InterruptImpulse.Default with { InterruptAmount = 0.5f });
        Assert.Equal(0.3f, HexAt(0).CastTime.TimeSincePrimeStart, 0.02f);

        Send(InterruptImpulse.Default with { InterruptAmount = 0.35f });
        Assert.False(Assert.Single(Ends).DidFinishPrime);
        Assert.Equal(1, Pool.CurrentCharge);
        Assert.Empty(Heals);
    }

    // An instant hex is marked ready at the start of its cast and again as its body starts the prime; a timed one
    // waits for its body's mark alone.
    [Theory]
    [InlineData(0, 2)]
    [InlineData(0.3f, 1)]
    public void An_instant_prime_takes_its_intro_mark_twice_at_once_and_a_timed_one_from_the_body(
        float castTime,
        int marks
    )
    {
        Enter([Innate(new HeldTestHexModel { KestrumName = "hold", CastTime = castTime })]);
        Cast();
        var hex = (HeldTestHex)HexAt(0);
        Assert.Equal(castTime == 0 ? 2 : 0, hex.IntroInits);

        Host.StepUntil(() => hex.IsPrimeAnimInitialized || hex.IsMaintaining, withinSeconds: 1);
        Assert.Equal(marks, hex.IntroInits);
    }

    // A hex that pays no heed to cast time gets a timer of its own that is always ready, not the shared one.
    [Fact]
    public void A_hex_that_ignores_cast_time_is_always_ready_on_a_timer_of_its_own()
    {
        Enter([Innate(Mend())]);
        var config = Untitled(HexInstanceConfig.GetPlayerInnate(new InnateHexItem(), 1), obeysCastTime: false);
        var hex = Resolve
            .Find<IHexFactory>()!
            .Create(Player, Player.Stats.TakeHexId(RuntimeStat.HexLoadout), Mend(), config)!;

        Assert.IsType<DummyHexCastTimeHandler>(hex.CastTime);
        Assert.NotSame(DummyHexCastTimeHandler.Default, hex.CastTime);
        Assert.True(hex.CastTime.IsCastTimeReqMet);
    }
}
