/*
 * Runs hex kinds through casts on a test stage and checks what they cost, fire, heal or block. A
 * typical test calls Enter with one innate hex, built from a model or fetched from the content by
 * Shipped, then Cast, then steps the host until the hex reaches the wanted state, since a cast
 * advances with the host's frames. A held hex is let go by sending a CastStopImpulse, whose
 * protocol tells success from cancelling. Results are read from the mana pool, the recorded heals,
 * the live deliveries, the stats and the host's errors. The formulas for prices, counts and angles
 * are also called directly, without a cast.
 */
namespace Vexar.Core.Tests;

/// <summary>The hex kinds in real casts, with the faults that they are known to be prone to.</summary>
public sealed class HexKindCastTests : CasterTest
{
    private static readonly Id<DeliveryDefinition> Beam = ContentShorthand.IdOf<DeliveryDefinition>("plain_beam");
    private static readonly Id<DeliveryDefinition> Shot = ContentShorthand.IdOf<DeliveryDefinition>("straight_shot");

    [Fact]
    public void Every_hex_item_of_the_content_makes_its_hex()
    {
        var items = Stage.Content.GetAll<InnateHexItem>().ToArray();
        Stage.SpawnPlayer(
            new CanCastRuleModel(),
            new HasManaRuleModel([Plain, Fire, Moon], 4, 1),
            new HasHexLoadoutRuleModel(items, [], [])
        );

        var player = Stage.World.LocalPlayerPawnO.Now.Val;
        var slots = player.Stats.Get(RuntimeStat.HexLoadout).Val.Content;
        // The count alone would accept a slot filled with a DummyHex, so the next check rules that
        // out.
        Assert.Equal(items.Length, slots.Length);
        Assert.DoesNotContain(slots, slot => slot.HexController is DummyHex);
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void A_laser_pays_for_every_second_it_is_held_however_little_each_frame_owes()
    {
        // At 30 frames a second and a cost of 2 a second, one frame owes 2/30, about 0.067.
        // Rounding that down to whole units frame by frame would make the hex free, so what is
        // owed has to add up across frames.
        Host.FrameLength = 1 / 30f;
        Enter([
            Innate(
                new LaserBeamHexModel
                {
                    KestrumName = "laser",
                    CastTime = 0,
                    ManaCost = 0,
                    DeliveryId = Beam,
                    MaintainStaminaCostPerSecond = 2,
                }
            ),
        ]);
        Cast();
        Host.StepUntil(() => HexAt(0).IsMaintaining, withinSeconds: 1);
        Host.StepFor(1.05f);
        Assert.Equal(1, Pool.CurrentCharge, 0.01f);

        Send(new CastStopImpulse(HexEndProtocol.LocalSuccess));
        Host.Step();
        Assert.False(HexAt(0).IsCasting);
        Assert.Empty(Host.Errors);
    }

    // The eye beams keep the aim that every hex has, whose target rests on the caster: the first beam is held to that
    // aim and only the second to the foe in the caster's sights. Both reach out the way the caster looks.
    [Fact]
    public void Eye_beams_hold_the_first_beam_to_the_aim_and_the_second_to_the_foe_in_sight()
    {
        Enter([
            Innate(
                new EyeBeamsHexModel
                {
                    KestrumName = "eyes",
                    CastTime = 0,
                    ManaCost = 0,
                    DeliveryId = Beam,
                    MaintainManaCostPerSecond = 0,
                }
            ),
        ]);
        var foe = Stage.Spawn(BattleStage.Dummy(), new() { BsPos = new(0, 3) });
        // No targeting rule is passed to Enter, so the foe in the caster's sights is written into
        // the stat by hand.
        Player.Stats.Create(
            RuntimeStat.TargetAwareness,
            TargetAwarenessStatValue.Empty with
            {
                Target = foe.GetRefSome(),
            }
        );
        Cast();
        Host.StepUntil(() => HexAt(0).IsMaintaining, withinSeconds: 1);
        Host.StepFor(0.2f);

        // Sorted by their place in the sequence, so that index 0 is the first beam whatever order
        // the scene search returns.
        var beams = Scenes
            .FindAll<AbstractDeliveryChassis>()
            .Where(body => body.HasM)
            .OrderBy(body => body.SequenceConfig.IndexInSequence)
            .ToArray();
        Assert.Equal(2, beams.Length);
        var (mine, theirs) = (Player.Anatomy.CenterOfMass.Position, foe.Anatomy.CenterOfMass.Position);
        Assert.Equal(0, (HexAt(0).Aim.TargetT.Position - mine).Length(), 0.001f);
        Assert.Equal(0, (beams[0].TargetTref.Position - mine).Length(), 0.001f);
        Assert.Equal(0, (beams[1].TargetTref.Position - theirs).Length(), 0.001f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_held_stream_quickens_over_its_build_up_and_ends_with_its_finish_hit_only_when_it_ends_well(
        bool success
    )
    {
        Host.FrameLength = 1 / 30f;
        // The two rates are intervals in seconds, so the "max" rate is the smaller number: from 1
        // second down to 0.2 over a build-up of 2 seconds.
        Enter([
            Innate(
                new BasicMaintainHexModel
                {
                    KestrumName = "stream",
                    CastTime = 0,
                    ManaCost = 0,
                    DeliveryRateMin = 1,
                    DeliveryRateMax = 0.2f,
                    DeliveryRateBuildTime = 2,
                    Origins = [AtSenderOrigin.PrimaryDeliveryOrigin],
                    Targets = [AtSenderOrigin.BoardSpace],
                    PayloadHitConfig = HitConfig.DefaultFriendly,
                    Payload = [FlatHeal(1)],
                    MaintainFinishHitConfig = HitConfig.DefaultFriendly,
                    MaintainFinishPayload = [FlatHeal(100)],
                }
            ),
        ]);
        Cast();
        Host.StepUntil(() => HexAt(0).IsMaintaining, withinSeconds: 1);
        var stream = (BasicMaintainHex)HexAt(0);

        // The first delivery comes in the first held frame; a second after the shrinking interval, well before a
        // full second has passed.
        Host.Step();
        Assert.Single(Heals);
        Host.StepFor(1);
        // Halfway through the build-up the interval is 1 - 0.8 * 1/2 = 0.6.
        Assert.Equal(0.6f, stream.GetFireRate(), 0.02f);
        // With a running interval of 1 - 0.4t, the second delivery falls due near 0.71 seconds and
        // the third near 1.22, so there are two after one second.
        Assert.Equal(2, Heals.Count);
        Host.StepFor(1.2f);
        // About 2.2 seconds have passed, more than the build-up takes, and the interval stays at
        // its end value instead of shrinking further.
        Assert.Equal(0.2f, stream.GetFireRate(), 1e-4f);

        Send(new CastStopImpulse(success ? HexEndProtocol.LocalSuccess : HexEndProtocol.LocalCancel));
        Host.Step();
        Assert.False(stream.IsCasting);
        // The stream heals by 1 and the finish by 100, so a heal of at least 100 can come only
        // from the finish payload.
        Assert.Equal(success, Heals.Any(heal => heal >= 100));
    }

    [Fact]
    public void Every_send_of_a_released_build_up_is_a_hit_of_its_own()
    {
        Enter([
            Innate(
                new EnergyBuildUpHexModel
                {
                    KestrumName = "build up",
                    CastTime = 0,
                    ManaCost = 0,
                    EnergyBuildUpManaCost = 0,
                    PayloadBaseCount = 3,
                    Origins = [AtSenderOrigin.PrimaryDeliveryOrigin],
                    Targets = [AtSenderOrigin.BoardSpace],
                    PayloadHitConfig = HitConfig.DefaultFriendly,
                    Payload = [FlatHeal(10)],
                }
            ),
        ]);
        // Collects the hits that carry a heal on their way to the player. The process returns the
        // hit as it came, so the healing itself is not altered.
        List<EncounterHit> hits = [];
        Stage.Rerariri.RegisterHitProcess(
            ImpulsePriority.FinalUse,
            "test",
            default,
            ((IPawnChassis)Player).Some(),
            (hit, _) =>
            {
                if (hit.Carries<HealImpulse>())
                    hits.Add(hit);
                return hit;
            }
        );
        Cast();
        Host.StepUntil(() => HexAt(0).IsMaintaining, withinSeconds: 1);
        Send(new CastStopImpulse(HexEndProtocol.LocalSuccess));

        // At the first level the payload goes out twice as strong, and no send inherits another's changes.
        Assert.Equal([20, 20, 20], Heals);
        // Three sends that shared one hit would count as one here. Sharing could also pile up the
        // doubling, giving 20, 40 and 80 rather than 20 each time.
        Assert.Equal(3, hits.Distinct().Count());
    }

    /// <summary>
    /// The team is relative to the caster, which is the player's pawn: Same gives Player and
    /// Inverse gives Baddy.
    /// </summary>
    [Theory]
    [InlineData(RelativePawnTeam.Same, EncounterTeam.Player)]
    [InlineData(RelativePawnTeam.Inverse, EncounterTeam.Baddy)]
    public void Called_pawns_join_the_team_that_the_hex_names(RelativePawnTeam relative, EncounterTeam expected)
    {
        Stage.ProcessMode = BattleStage.WithDefaults;
        Enter([
            Innate(
                new CreatePawnHexModel
                {
                    KestrumName = "call",
                    CastTime = 0,
                    ManaCost = 0,
                    Pawn = ContentShorthand.IdOf<PawnDefinition>("imp"),
                    RelativeTeam = relative,
                    Label = "called",
                    Count = 2,
                }
            ),
        ]);
        Cast();
        Host.StepFor(2);

        var called = Stage.World.Pawns.GetAllWithLabel("called").ToList();
        Assert.Equal(2, called.Count);
        // The board transform is checked as well as the team, because a called pawn must also have
        // a place on the board.
        Assert.All(
            called,
            pawn =>
            {
                Assert.Equal(expected, pawn.Stats.Get(CommonStat.Team).Val);
                Assert.True(pawn.Stats.Has(CommonStat.BoardTransform));
            }
        );
    }

    [Fact]
    public void A_comet_can_fall_again_once_the_last_one_is_gone()
    {
        Enter([
            Innate(
                new ExplodingCometHexModel
                {
                    KestrumName = "comet",
                    CastTime = 0,
                    ManaCost = 0,
                    MaxCharges = 3,
                    CometDeliveryId = Shot,
                }
            ),
        ]);
        Cast();
        Host.StepUntil(() => !Casting.IsCasting, withinSeconds: 1);
        Host.Step();
        // MaxCharges is 3, so one cast need not leave the hex without charges; the refusal tested
        // here is that of a comet still on its way.
        Assert.False(HexAt(0).CanPrimeIntro);

        Host.StepFor(2.5f);
        Assert.True(HexAt(0).CanPrimeIntro);
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void A_block_stops_the_first_early_hit_perfectly_and_the_next_at_its_full_stagger()
    {
        EnterWithABlock();
        List<float> staggers = [];
        // Records what stagger reaches the player, so a hit that is stopped perfectly leaves the
        // list empty.
        Stage.Rerariri.WhenReceived<StaggerImpulse>(Player, stagger => staggers.Add(stagger.StaggerAmount));
        var baddy = Stage.SpawnBaddy();
        Cast();
        Host.StepUntil(() => HexAt(0).IsMaintaining, withinSeconds: 1);

        var first = Strike(baddy, DamageImpulse.Default with { DamageAmount = 10 });
        Assert.Equal(AvoidanceQuality.Perfect, first.WasBlocked.Val);
        Assert.Empty(first.Payload);
        Assert.Empty(staggers);

        // No host step separates this strike from the first, so the order of the hits, not the
        // time between them, makes this one a plain success. Its stagger equals the full damage of
        // 10.
        var second = Strike(baddy, DamageImpulse.Default with { DamageAmount = 10 });
        Assert.Equal(AvoidanceQuality.Success, second.WasBlocked.Val);
        Assert.Equal([10], staggers);

        // IgnoreBlock makes the block fail although it is still up: the payload survives. The
        // damage of 4 keeps its stagger apart from the earlier 10.
        var shatter = Strike(
            baddy,
            DamageImpulse.Default with
            {
                DamageAmount = 4,
            },
            HitConfig.DefaultHostile with
            {
                IgnoreBlock = true,
            }
        );
        Assert.Equal(AvoidanceQuality.Failure, shatter.WasBlocked.Val);
        Assert.Single(shatter.Payload);
        Assert.Equal([10, 4], staggers);
    }

    [Fact]
    public void A_block_stays_up_for_a_caster_without_poise_and_falls_when_poise_runs_out()
    {
        EnterWithABlock();
        Cast();
        Host.StepUntil(() => HexAt(0).IsMaintaining, withinSeconds: 1);
        Host.StepFor(1);
        Assert.True(HexAt(0).IsMaintaining, "a caster with no poise at all lost its block");

        // The stat is created only now, because a missing poise and a poise of zero must be
        // treated differently: the first keeps the block up, the second drops it. A single point
        // out of 100 is still enough to hold it.
        Player.Stats.Create(CommonStat.Poise, new IntWithMaxStatValue(1, 100));
        Host.StepFor(0.2f);
        Assert.True(HexAt(0).IsMaintaining, "poise left, yet the block fell");

        Player.Stats.Set(CommonStat.Poise, new IntWithMaxStatValue(0, 100));
        Host.StepFor(0.2f);
        Assert.False(HexAt(0).IsMaintaining, "the block outlasted its caster's poise");
    }

    [Fact]
    public void A_fed_reflection_fires_one_orb_for_each_feed_its_enemies_gave_it_while_held()
    {
        Stage.ProcessMode = BattleStage.WithDefaults;
        Enter([
            Innate(
                new FedReflectHexModel
                {
                    KestrumName = "reflection",
                    CastTime = 0,
                    ManaCost = 0,
                    DeliveryId = Shot,
                    BaseDeliveryCount = 1,
                    BaseOnHitFeedValue = 2,
                    MaxFeedCapacity = 10,
                    Payload = [DamageImpulse.Default with { DamageAmount = 10 }],
                }
            ),
        ]);
        var baddy = Stage.SpawnBaddy();
        Cast();
        Host.StepUntil(() => HexAt(0).IsMaintaining, withinSeconds: 1);

        // An enemy's hit feeds two orbs and passes on untouched; the caster's own hit feeds none.
        var hit = Strike(baddy, DamageImpulse.Default with { DamageAmount = 10 });
        Strike(Player, DamageImpulse.Default with { DamageAmount = 10 });
        Assert.Single(hit.Payload);
        Host.StepFor(0.5f);
        // Feeding only stores the orbs; nothing may fly before the hex is released.
        Assert.Empty(LiveDeliveries());

        Send(new CastStopImpulse(HexEndProtocol.LocalSuccess));
        Host.Step();
        Assert.False(HexAt(0).IsMaintaining);
        // One base delivery plus 2 for the enemy's single hit makes 3, well under the capacity of
        // 10. Had the caster's own hit counted too, there would be 5.
        Assert.Equal(3, LiveDeliveries().Length);
    }

    [Fact]
    public void A_dodge_while_priming_is_perfect_free_and_moves_the_caster_a_lane()
    {
        Stage.ProcessMode = BattleStage.WithDefaults;
        Enter([
            Innate(
                new DodgeHexModel
                {
                    KestrumName = "dodge",
                    CastTime = 1,
                    ManaCost = 0,
                }
            ),
        ]);
        var baddy = Stage.SpawnBaddy();
        // Read before the cast, since the dodge changes it. The later check asks only for a
        // different lane and leaves the side open.
        var lane = Player.Stats.Get(CommonStat.BoardTransform).Val.Pos.Lane;
        Cast();
        Host.StepFor(0.2f);

        // Only 0.2 seconds of the 1 second cast time have passed, so this hit lands while the hex
        // is priming.
        var hit = Strike(baddy, DamageImpulse.Default with { DamageAmount = 10 });
        Assert.Equal(AvoidanceQuality.Perfect, hit.WasDodged.Val);
        Assert.True(hit.IsCancelled);
        Assert.Equal(1, HexAt(0).Charge.AvailableCharges);
        // This brings the total to 0.7 seconds, still less than the cast time, yet the hex must
        // have stopped casting: a dodged hit ends the cast early.
        Host.StepFor(0.5f);
        Assert.NotEqual(lane, Player.Stats.Get(CommonStat.BoardTransform).Val.Pos.Lane);
        Assert.False(HexAt(0).IsCasting);

        // With the cast over, the same strike is no longer avoided.
        var next = Strike(baddy, DamageImpulse.Default with { DamageAmount = 10 });
        Assert.False(next.WasAvoided);
    }

    /// <summary>
    /// The price is the share of current health, rounded down and capped at one less than that
    /// health. So 3 * 0.25 = 0.75 costs 0, and 10 * 1 is cut from 10 to 9. At 0 health the cap
    /// would be -1, which has to become 0.
    /// </summary>
    [Theory]
    [InlineData(100, 0.25f, 25)]
    [InlineData(3, 0.25f, 0)]
    [InlineData(4, 0.25f, 1)]
    [InlineData(10, 1, 9)]
    [InlineData(1, 1, 0)]
    // A caster already at nothing is not paid back up to one.
    [InlineData(0, 0.25f, 0)]
    public void A_phylactery_never_takes_its_caster_below_one_health(int current, float share, int price) =>
        Assert.Equal(price, PhylacteryChargeHex.PriceFor(current, share));

    /// <summary>
    /// The second argument, 6, is the count at no health. Full health still fires one shot, and
    /// losing a tenth does not yet add another.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0.9f, 1)]
    [InlineData(0.5f, 4)]
    [InlineData(0, 6)]
    public void The_hydra_fires_more_the_more_health_is_lost(float health, int count) =>
        Assert.Equal(count, DesperateHydraHex.BulletCountFor(health, 6));

    [Fact]
    public void A_hydra_at_half_health_primes_longer_and_fires_four_shots()
    {
        Enter(
            [
                Innate(
                    new DesperateHydraHexModel
                    {
                        KestrumName = "hydra",
                        ManaCost = 0,
                        MajorDeliveryId = Shot,
                        MinorDeliveryId = Shot,
                    }
                ),
            ],
            new HasHealthRuleModel()
        );
        Host.Step();
        // This is the prime time for a single shot. Half health means four shots, and the three
        // extra ones add 0.3 seconds in all.
        Assert.Equal(0.9f, HexAt(0).Stats.Get(HexStat.CastPrimeTime).Val.Base, 0.001f);

        Player.Stats.Set(CommonStat.Health, new IntWithMaxStatValue(50, 100));
        // The prime time is worked out anew as the host steps, so a change of health shows only
        // after a frame.
        Host.Step();
        Assert.Equal(1.2f, HexAt(0).Stats.Get(HexStat.CastPrimeTime).Val.Base, 0.001f);

        Cast();
        Host.StepUntil(() => LiveDeliveries().Length > 0, withinSeconds: 3);
        Assert.Equal(4, LiveDeliveries().Length);
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void Fans_and_arches_lean_as_their_counts_make_them()
    {
        // The step is the spread divided by the count, and the middle is the count halved and
        // rounded down. For 2 over 40 degrees the step is 20 and index 1 sits at 0, so an even
        // count leans to the negative side.
        Assert.Equal(
            [-20f, 0f],
            [SliceMultiDeliveryHex.OffsetFor(0, 2, 40), SliceMultiDeliveryHex.OffsetFor(1, 2, 40)]
        );
        // Five over 90 degrees gives steps of 18 around index 2, which is symmetrical. Four,
        // checked next, gives steps of 22.5 around the same index, so there is one more on the
        // negative side.
        Assert.Equal(
            [-36, -18, 0, 18, 36],
            Enumerable.Range(0, 5).Select(i => MathF.Round(ArchMassHex.AngleFor(i, 5, 90), 3))
        );
        Assert.Equal([-45f, -22.5f, 0f, 22.5f], Enumerable.Range(0, 4).Select(i => ArchMassHex.AngleFor(i, 4, 90)));
        // Index 3, half of the count of 6, is left out; the other five are given a side of -1, 0
        // or 1.
        Assert.Equal(
            [-1, -1, 0, 0, 1],
            Enumerable.Range(0, 6).Where(i => i != 3).Select(i => DesperateHydraHex.MinorSideFor(i, 6))
        );
    }

    [Fact]
    public void A_combo_casts_its_steps_in_turn_and_a_cancelled_cast_keeps_its_step()
    {
        Enter([Innate(Shipped("three_step"))]);
        var combo = HexAt(0);
        // The title names the step that the next cast will make, so it is read once before the
        // casts and once after each.
        List<string> titles = [combo.LocalizedTitle.Now];
        for (var cast = 0; cast < 3; cast++)
        {
            Cast();
            Host.StepUntil(() => !Casting.IsCasting, withinSeconds: 2);
            Host.Step();
            titles.Add(combo.LocalizedTitle.Now);
        }
        // Three casts give four titles, and the last equals the first because the combo starts
        // over.
        Assert.Equal(["First Step", "Ember Fan", "Razor Fan", "First Step"], titles);

        Cast();
        Host.Step();
        Send(new CastStopImpulse(HexEndProtocol.LocalCancel));
        Host.StepFor(0.2f);
        // The cancelled cast began at the first step; had it counted, the title would now be
        // "Ember Fan".
        Assert.Equal("First Step", combo.LocalizedTitle.Now);
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void A_mana_switch_follows_the_next_crystal_and_forgets_a_choice_once_it_is_made()
    {
        var model = new ManaSwitchHexModel
        {
            KestrumName = "switch",
            CastTime = 0.3f,
            ManaCost = 0,
            MaxCharges = 3,
            DefaultHexId = Hex("prism_shard"),
            HexesByMana = [new() { ManaCrystalId = Fire, HexId = Hex("ember_fan") }],
        };
        Enter([Innate(model)]);
        var prism = HexAt(0);
        Assert.Equal("Prism Shard", prism.LocalizedTitle.Now);

        // A change during the cast waits for its end.
        Cast();
        Host.Step();
        // Fire now comes first among the collected crystals, and the first one decides which hex
        // the switch becomes.
        Pool = Pool with { Collected = [Fire, Plain, Moon] };
        Assert.Equal("Prism Shard", prism.LocalizedTitle.Now);
        Host.StepUntil(() => !Casting.IsCasting, withinSeconds: 2);
        // Only the start is compared, because a switched title carries an addition in brackets.
        Assert.StartsWith("Ember Fan (", prism.LocalizedTitle.Now);

        // Outside a cast the switch follows the pool at once, without a host step.
        Pool = Pool with { Collected = [Plain, Fire, Moon] };
        Assert.Equal("Prism Shard", prism.LocalizedTitle.Now);
        Cast();
        Host.StepUntil(() => !Casting.IsCasting, withinSeconds: 2);
        // The cast made with Fire must leave nothing behind: with Plain in front, the default hex
        // stays chosen after another cast.
        Assert.Equal("Prism Shard", prism.LocalizedTitle.Now);
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void A_mantle_holds_back_the_crystals_it_was_paid_with_until_it_comes_off()
    {
        Enter([Innate(Shipped("mana_mantle"))]);
        var mantle = (ManaMantleHex)HexAt(0);
        Cast();
        Host.StepUntil(() => mantle.IsWorn, withinSeconds: 2);
        // One of the three crystals is held by the mantle; it is missing from the pool until the
        // mantle comes off.
        Assert.Equal(2, Pool.Collected.Length);
        Assert.True(Pool.CurrentCharge <= 2);
        // Exactly one cast has ended, and its cost names no mana, although the pool is one crystal
        // short.
        Assert.Empty(Assert.Single(Ends).Cost.Mana);

        Host.StepFor(1.2f);
        // Casting the same hex while the mantle is worn takes it off, and the third crystal
        // returns.
        Cast();
        Host.StepUntil(() => !mantle.IsWorn, withinSeconds: 2);
        Assert.Equal(3, Pool.Collected.Length);
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void A_hammer_that_never_comes_home_does_not_lock_its_hex()
    {
        Stage.ProcessMode = BattleStage.WithDefaults;
        Enter([Innate(Shipped("thunder_hammer"))], new TargetsByLookingNearbyRuleModel());
        Stage.SpawnBaddy(new HasHealthRuleModel { InitialHealth = 500 });
        var hammer = (MjolnirHex)HexAt(0);
        Host.StepFor(0.5f);

        Cast();
        Host.StepUntil(() => hammer.Hammer.HasVal, withinSeconds: 4);
        Host.StepUntil(() => !hammer.IsHammerInFlight, withinSeconds: 3);
        // Charge is filled up so that the second cast, which calls the hammer back, cannot fail
        // for want of mana.
        Pool = Pool with { CurrentCharge = 3 };
        Cast();
        Host.StepUntil(() => !hammer.Hammer.HasVal, withinSeconds: 3);

        // The return flight lands nowhere in particular; its end is enough to free the hex.
        Host.StepUntil(() => !hammer.IsHammerInFlight, withinSeconds: 4);
        // Mana and innate charges are both restored first, so a refusal to prime could come only
        // from the hex still thinking that its hammer is away.
        Pool = Pool with { CurrentCharge = 3 };
        Send(new ChargeInnateHexAllImpulse { Charge = 1 });
        Assert.True(hammer.CanPrimeIntro);
    }

    // A hammer lying by an enemy zaps it once more than the zap interval has passed since it landed, and not before.
    [Fact]
    public void A_lying_hammer_zaps_once_its_interval_has_passed()
    {
        Stage.ProcessMode = BattleStage.WithDefaults;
        Enter([Innate(Shipped("thunder_hammer"))], new TargetsByLookingNearbyRuleModel());
        var baddy = Stage.SpawnBaddy(new HasHealthRuleModel { InitialHealth = 500 });
        var hammer = (MjolnirHex)HexAt(0);
        Host.StepFor(0.5f);

        Cast();
        Host.StepUntil(() => hammer.Hammer.HasVal, withinSeconds: 4);
        int Health() => baddy.Stats.Get(CommonStat.Health).Val.Current;
        // Taken once the hammer is there, so the damage of the throw itself is already included
        // and only a zap can lower it further.
        var landed = Health();
        Assert.True(landed < 500);
        Host.StepFor(1.4f);
        Assert.Equal(landed, Health());
        // Together with the wait before it this makes 1.7 seconds, so the zap must come between
        // 1.4 and 1.7 seconds after the first reading.
        Host.StepFor(0.3f);
        Assert.True(Health() < landed);
        // Where the hammer is, and whether it flies, is the hex's own affair.
        Assert.Null(typeof(MjolnirHex).GetProperty(nameof(MjolnirHex.Hammer)));
        // GetProperty with only a name finds public properties, so null proves that the property
        // is not public, though the test itself can read it.
        Assert.Null(typeof(MjolnirHex).GetProperty(nameof(MjolnirHex.IsHammerInFlight)));
    }

    // The content repository tells of the missing delivery; the hex throws nothing and stays free to cast.
    [Fact]
    public void A_hammer_without_a_delivery_throws_nothing_and_stays_free()
    {
        // Copied before the delivery id is changed, so the change does not reach the model that
        // Shipped returned.
        var model = (MjolnirHexModel)Shipped("thunder_hammer").ShallowCopy();
        model.HammerThrowProjId = new(987654);
        Enter([Innate(model)]);
        var hammer = (MjolnirHex)HexAt(0);
        // The missing delivery is already reported when the hex is made, before any cast.
        Assert.Contains(Host.Errors, entry => entry.Message.Contains("Get failed no result", StringComparison.Ordinal));

        Cast();
        Host.StepUntil(() => !Casting.IsCasting, withinSeconds: 2);
        Assert.Empty(LiveDeliveries());
        Assert.False(hammer.IsHammerInFlight);
    }

    [Fact]
    public void A_hydra_takes_longer_the_more_heads_it_will_fire()
    {
        Enter([Innate(Shipped("hydra_volley"))]);
        // Enter gets no health rule here, so the stat is created by hand, starting at full health.
        Player.Stats.Create(CommonStat.Health, new IntWithMaxStatValue(100));
        Host.Step();
        Assert.Equal(0.9f, HexAt(0).Stats.Get(HexStat.CastPrimeTime).Val.Total, 0.001f);

        Player.Stats.Set(CommonStat.Health, new IntWithMaxStatValue(50, 100));
        Host.Step();
        Assert.Equal(1.2f, HexAt(0).Stats.Get(HexStat.CastPrimeTime).Val.Total, 0.001f);
    }

    [Fact]
    public void A_dive_that_breaks_an_enemy_opens_slice_time_in_which_casts_are_free()
    {
        Stage.ProcessMode = BattleStage.WithDefaults;
        Enter([Innate(Shipped("peregrine_dive"))]);
        // Health is high enough to outlast the dive and the slices, while a poise of only 10 lets
        // the dive break the enemy.
        var baddy = Stage.SpawnBaddy(
            new HasHealthRuleModel { InitialHealth = 500 },
            new HasPoiseRuleModel { InitialPoise = 10, MaxPoise = 10 }
        );
        var dive = (PeregrineChargeHex)HexAt(0);
        var start = Player.Stats.Get(CommonStat.BoardTransform).Val.Pos.Row;
        Cast();
        Host.StepUntil(() => dive.IsCharging, withinSeconds: 2);
        Host.StepUntil(() => dive.IsSliceTime, withinSeconds: 3);
        Assert.True(Player.Stats.Get(CommonStat.BoardTransform).Val.Pos.Row > start);
        Assert.True(baddy.Stats.Get(CommonStat.Health).Val.Current < 500);

        // Kept to show that the two slices below cost nothing.
        var charge = Pool.CurrentCharge;
        List<float> rolls = [];
        // Registered after the dive, so the rolls come from slices and not from the dive's own
        // impact. The list holds the turn about Z of each damage's origin.
        Stage.Rerariri.RegisterApplyAsReceiver<DamageImpulse>(
            ImpulsePriority.FinalUse,
            "",
            baddy,
            (_, handle) => rolls.Add(handle.Context.OriginTref.Rotation.Euler.Z)
        );
        Send(CastHexAtIndexImpulse.Default);
        // Copied right after the send: the slice deals its damage within that call, and the later
        // rolls can be told apart by skipping this many.
        var first = rolls.ToArray();
        Host.StepFor(0.1f);
        // The count over a sliced pawn is of the slices before this one.
        Assert.Equal(["x0"], SliceCounts());
        Send(CastHexAtIndexImpulse.Default);
        Host.StepFor(0.1f);
        Assert.Equal(["x1"], SliceCounts());

        // Odd slices turn one way, even ones the other.
        Assert.NotEmpty(first);
        Assert.True(rolls.Count > first.Length);
        Assert.All(first, roll => Assert.InRange(roll, 0, 89.01f));
        // Angles run from 0 to 360 here, so 270 to 359 is a turn of -90 to -1, opposite to the
        // first slice.
        Assert.All(rolls.Skip(first.Length), roll => Assert.InRange(roll, 269.99f, 359.01f));
        Assert.Equal(2, dive.SliceTime.Val.Slices);
        Assert.Equal(charge, Pool.CurrentCharge);
        // The name is split at its spaces and only its first word is looked up in the list of
        // possible openings.
        Assert.Contains(dive.SliceTime.Val.Name.Split(' ', 4)[0], PeregrineChargeHex.SliceTimeWord0s);
        Assert.Equal(dive.SliceTime.Val.Name, TimerRing()?.TitleText.Now);

        // Read while slice time still runs, so the drop checked below shows that its end does
        // damage too.
        var health = baddy.Stats.Get(CommonStat.Health).Val.Current;
        Host.StepUntil(() => !dive.IsSliceTime, withinSeconds: 5);
        Assert.True(baddy.Stats.Get(CommonStat.Health).Val.Current < health);
        Assert.Null(TimerRing());

        string[] SliceCounts() =>
            [
                .. Scenes
                    .FindAll<ImpulseFeedbackContentWidget>()
                    .Where(line => line.FeedbackKey == new ImpulseFeedbackKey("peregrine_charge_slice"))
                    .Select(line => line._label.Text),
            ];

        // Gives null when no such ring exists and throws when there are two, so it serves both to
        // find the ring and to prove that it is gone.
        MandalaRing? TimerRing() =>
            Player
                .Mandala.Rings.OfType<MandalaRing>()
                .SingleOrDefault(ring => ring.DebugName == "peregrine_charge_slice_time");
    }

    [Fact]
    public void A_lobbed_bomb_lands_on_the_target_rather_than_its_thrower()
    {
        Stage.ProcessMode = BattleStage.WithDefaults;
        // The thrower gets a health rule too, because harm to it could not be measured otherwise.
        Enter([Innate(Shipped("cannon_lob"))], new TargetsByLookingNearbyRuleModel(), new HasHealthRuleModel());
        var baddy = Stage.SpawnBaddy(new HasHealthRuleModel { InitialHealth = 500 });
        Host.StepFor(0.5f);
        var mine = Player.Stats.Get(CommonStat.Health).Val.Current;

        Cast();
        Host.StepUntil(() => baddy.Stats.Get(CommonStat.Health).Val.Current < 500, withinSeconds: 4);
        Assert.Equal(mine, Player.Stats.Get(CommonStat.Health).Val.Current);
    }

    private Id<HexRuleModel> Hex(string name) => Shipped(name).Id;

    // A block raised at once and for nothing, so that only what strikes it decides how it fares.
    private void EnterWithABlock() =>
        Enter([
            Innate(
                new BlockHexModel
                {
                    KestrumName = "block",
                    CastTime = 0,
                    ManaCost = 0,
                }
            ),
        ]);

    /// <summary>
    /// Takes in the deliveries of all owners in the scenes, so the exact counts in the tests hold
    /// only while nothing else fires.
    /// </summary>
    private static AbstractDeliveryChassis[] LiveDeliveries() =>
        [.. Scenes.FindAll<AbstractDeliveryChassis>().Where(body => body.HasM)];

    /// <summary>
    /// Finds the hex by the number that belongs to its name; Single throws if no hex has it or more
    /// than one does.
    /// </summary>
    private HexRuleModel Shipped(string name) =>
        Stage.Content.GetAll<HexRuleModel>().Single(hex => hex.Id.Value == ContentShorthand.NumberOf(name));

    /// <summary>
    /// Sends one hit at the player and returns what came out of its processing, so a test can read
    /// from it whether it was blocked, dodged or cancelled and what payload is left. Without a
    /// config the hit is hostile; `from` may be the player itself.
    /// </summary>
    private EncounterHit Strike(IPawnChassis from, IEncounterImpulse impulse, HitConfig? config = null) =>
        Stage.Rerariri.Do(
            TestPawns.Between(from, Player),
            new EncounterHit(config ?? HitConfig.DefaultHostile, impulse)
        );
}
