/*
 * Checks the filters that decide whether a hit or an impulse may pass to a handler. Each test
 * builds filters directly, without a rerariri, wraps a value in a pipe handle and asserts on
 * DoesPass, or on ToString where the printed form matters. The Hit helper wraps a whole payload,
 * while Impulse wraps one impulse along with a hostile hit that carries it. The tests share only a
 * fixed pawn reference, so they can run in any order.
 */
namespace Vexar.Core.Tests;

public sealed class ImpulseFilterTests
{
    private static readonly PawnInstanceRef Somebody = new(new PawnInstanceId(3));

    [Theory]
    [InlineData(ImpulseCause.HexCast, false, true)]
    [InlineData((ImpulseCause)0, false, true)]
    [InlineData(ImpulseCause.Rule, false, false)]
    [InlineData(ImpulseCause.HexCast | ImpulseCause.Rule, false, false)]
    [InlineData(ImpulseCause.HexCast, true, false)]
    [InlineData(ImpulseCause.Rule, true, true)]
    public void A_cause_passes_when_each_of_its_flags_is_allowed(ImpulseCause cause, bool invert, bool passes)
    {
        // Only HexCast is allowed. HexCast with Rule fails because one flag falls outside the
        // allowed set, and a cause of zero passes because it has no flag that could fail.
        // Inverting swaps the answer, so Rule alone then passes.
        var filter = new CauseFilter(ImpulseCause.HexCast, invert);
        var context = default(EncounterHitContext) with { Cause = cause };

        // One filter instance judges both handle kinds, and the cause comes from the hit context
        // in both: directly for a hit, through the impulse context for an impulse.
        Assert.Equal(passes, filter.DoesPass(Hit(HitConfig.DefaultHostile, context, DamageImpulse.Default)));
        Assert.Equal(passes, filter.DoesPass(Impulse(DamageImpulse.Default, context)));
    }

    [Theory]
    [InlineData(true, 0.5f, false, true)]
    [InlineData(false, 0.5f, false, false)]
    [InlineData(true, 1f, true, true)]
    [InlineData(true, 1.01f, true, false)]
    public void Hostility_is_the_scale_of_a_hostile_hit_held_between_inclusive_bounds(
        bool hostile,
        float scale,
        bool capped,
        bool passes
    )
    {
        // With UseMax off the Max of 1 is ignored. With it on, a scale of exactly 1 still passes
        // and 1.01 does not.
        var filter = new HasHostilityFilter { UseMax = capped, Max = 1 };
        var hit = Hit(
            hostile ? HitConfig.DefaultHostile : HitConfig.DefaultFriendly,
            default,
            DamageImpulse.Default with
            {
                DamageAmount = scale,
            }
        );

        Assert.Equal(passes, filter.DoesPass(hit));
    }

    [Fact]
    public void The_shared_scale_filter_starts_at_a_hundredth_and_judges_only_scalable_impulses()
    {
        Assert.True(HasScaleFilter.GreaterThanZero.DoesPass(Scaled(0.01f)));
        Assert.False(HasScaleFilter.GreaterThanZero.DoesPass(Scaled(0.005f)));
        // A DieImpulse offers no scale to judge, so the filter refuses it instead of treating it
        // as zero or as unbounded.
        Assert.False(new HasScaleFilter().DoesPass(Impulse(DieImpulse.Default, default)));
        Assert.Equal("0.001 < scale", new HasScaleFilter().ToString());
        Assert.Equal("empty HasHostilityFilter filter", new HasHostilityFilter(default, default).ToString());

        static HitPipeHandle Scaled(float scale) =>
            Hit(HitConfig.DefaultHostile, default, DamageImpulse.Default with { DamageAmount = scale });
    }

    [Fact]
    public void A_defence_group_filter_with_no_group_passes_only_what_is_aimed_at_none_when_allowed()
    {
        var physical = DamageImpulse.Default;
        var unaimed = DamageImpulse.Default with { DamageType = ImpulseDefenseType.None };

        // For the group None the second argument decides alone: the same unaimed impulse fails
        // with false and passes with true. The allowance does not reach further, so physical
        // damage still fails below.
        Assert.False(new TargetsStagedGroupFilter(ImpulseDefenseType.None, false).DoesPass(Impulse(unaimed, default)));
        Assert.True(new TargetsStagedGroupFilter(ImpulseDefenseType.None, true).DoesPass(Impulse(unaimed, default)));
        Assert.False(new TargetsStagedGroupFilter(ImpulseDefenseType.None, true).DoesPass(Impulse(physical, default)));
        var onPhysical = new TargetsStagedGroupFilter(ImpulseDefenseType.Physical, false);
        Assert.True(onPhysical.DoesPass(Impulse(physical, default)));
        Assert.False(onPhysical.DoesPass(Impulse(DieImpulse.Default, default)));
    }

    [Fact]
    public void A_hit_contains_an_impulse_only_when_one_of_them_passes_every_filter_of_a_list_that_is_not_empty()
    {
        var heal = Hit(HitConfig.DefaultFriendly, default, DamageImpulse.Default, HealImpulse.Default);

        Assert.True(new ContainsImpulseFilter(new IsHealFilter()).DoesPass(heal));
        // The damage satisfies the group filter and the heal satisfies the heal filter, yet the
        // hit fails, because a single impulse has to satisfy the whole list.
        Assert.False(
            new ContainsImpulseFilter(
                new IsHealFilter(),
                new TargetsStagedGroupFilter(ImpulseDefenseType.Physical, false)
            ).DoesPass(heal)
        );
        // An empty filter list would match everything under a plain "all" test, so this case needs
        // its own answer.
        Assert.False(new ContainsImpulseFilter().DoesPass(heal));
        Assert.False(new ContainsImpulseFilter(new IsHealFilter()).DoesPass(Hit(HitConfig.DefaultFriendly, default)));
    }

    [Fact]
    public void Pawn_filters_fail_what_names_no_pawn_while_a_hit_with_neither_pawn_is_sent_to_itself()
    {
        var nobody = Hit(HitConfig.DefaultHostile, default);
        var readOnly = default(EncounterHitContext) with
        {
            Protocol = ImpulseProtocol.Readonly,
            Sender = Somebody.Some(),
        };

        Assert.False(new IsExpectedSenderFilter(Somebody).DoesPass(nobody));
        Assert.True(new IsExpectedSenderFilter(Somebody).DoesPass(Hit(HitConfig.DefaultHostile, readOnly)));
        // Neither pawn is set here, and two absent pawns compare as the same one. The inverted
        // filter therefore fails on the same hit.
        Assert.True(new TargetIsReceiverFilter().DoesPass(nobody));
        Assert.False(new TargetIsReceiverFilter(true).DoesPass(nobody));
        Assert.False(new IgnoreReadonlyImpulseFilter().DoesPass(Hit(HitConfig.DefaultHostile, readOnly)));
        Assert.False(new IgnoreReadonlyImpulseFilter().DoesPass(Impulse(DamageImpulse.Default, readOnly)));
    }

    private static HitPipeHandle Hit(
        HitConfig config,
        EncounterHitContext context,
        params IEncounterImpulse[] payload
    ) => new(new EncounterHit(config, payload), context);

    /// <summary>
    /// The impulse is both the handle's value and the payload of the hit in its context, so a
    /// filter may look at either and find the same thing.
    /// </summary>
    private static ImpulsePipeHandle Impulse(IEncounterImpulse impulse, EncounterHitContext context) =>
        new(impulse, new EncounterImpulseContext(new EncounterHit(HitConfig.DefaultHostile, impulse), context));
}
