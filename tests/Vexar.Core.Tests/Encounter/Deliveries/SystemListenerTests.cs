/*
 * Checks how listeners act on impulses and hits in a fight: mana crystals, luck, delayed payloads,
 * teleports, summons and effects. Many tests pass an impulse to Stage.Rerariri, directly or
 * through Launch and Send, step the host, and read Landed, Live, the chunk's pawns or the host's
 * errors. Others set up a single listener by hand, with SystemInit first and SystemInit_SecondPass
 * only where it has to be registered. The last ones count nodes and inspect the listener types by
 * reflection, so a listener added, or one whose base class or virtual methods change, shows up
 * there.
 */
using System.Reflection;

namespace Vexar.Core.Tests;

public sealed class SystemListenerTests : DeliveryTest
{
    /// <summary>
    /// Each shot lands for 120: the scale comes first, 100 x 0.5 = 50, the added 10 makes 60, and
    /// doubling makes 120. The doubling is registered before the adding, so the figure also shows
    /// that priority decides and not the order of registration; the other way round would give 50 x
    /// 2 + 10 = 110.
    /// </summary>
    [Fact]
    public void Impulses_from_content_reach_a_pawn_with_their_numbers_and_leave_the_content_unchanged()
    {
        var enemy = Target(row: 0);
        // The shot launched is the one read back from JSON, and the cast holds only if the JSON
        // keeps the impulse's concrete type. The text itself is kept for the comparison at the
        // end.
        var json = ContentJson(Shot("straight_shot") with { DeliveryCount = 3, ImpulseScale = 0.5f });
        var shot = (CreateDeliveryImpulse)
            JsonConvert.DeserializeObject<IEncounterImpulse[]>(json, AppConsts.DefaultJsonSettings)![0];
        Stage.Rerariri.RegisterProcessAsReceiver<DamageImpulse>(
            ImpulsePriority.ModMult,
            "test",
            enemy,
            (damage, _) => damage.ScalarMult(2)
        );
        Stage.Rerariri.RegisterProcessAsReceiver<DamageImpulse>(
            ImpulsePriority.ModAddPreMult,
            "test",
            enemy,
            (damage, _) => damage.ScalarAdd(10)
        );

        Launch(shot);
        // The scale on the bodies does not follow the impulse's scale one to one: at 0.5 the
        // damage is halved, while the bodies stand at 0.625.
        Assert.Equal([0.625f, 0.625f, 0.625f], Live.Select(body => body.M.Scale));
        Host.StepFor(0.2f);

        // The shots leave 0.05 s apart, each on the first frame after its delay.
        var leaving = Live.Select(body => -body.Position.X / body.Velocity.Length()).Order().ToArray();
        // The distance left to x = 0 divided by the speed is a shot's remaining flight time, so
        // the difference between two shots is the gap they left with. Three shots have two gaps, 2
        // x 0.05 = 0.1 s in all, though a single gap may be out by a frame.
        Assert.Equal(0.1f, leaving[^1] - leaving[0], 0.001f);
        Assert.All(
            leaving.Zip(leaving.Skip(1), (a, b) => b - a),
            gap => Assert.InRange(gap, 0.05f - Host.FrameLength, 0.05f + Host.FrameLength)
        );
        Host.StepFor(0.8f);

        Assert.Equal([120, 120, 120], Landed.Select(hit => hit.Damage));
        Assert.Equal(3, HitsOn(enemy));
        // Serializes the same object again after its flight. A listener that wrote its scaling or
        // its sums into the impulse, and not into a copy, would change the text here and every
        // later cast of that content.
        Assert.Equal(json, ContentJson(shot));

        static string ContentJson(IEncounterImpulse impulse) =>
            JsonConvert.SerializeObject(new[] { impulse }, AppConsts.DefaultJsonSettings);
    }

    /// <summary>
    /// The default crystal is the row without a split: one shot, at full scale. The other scales
    /// are rounded to three places, which the tolerance of 0.001 allows for.
    /// </summary>
    [Theory]
    [InlineData("water", 3, 0.667f)]
    [InlineData("spirit", 4, 0.667f)]
    [InlineData("default", 1, 1)]
    public void Crystals_split_a_shot(string crystal, int count, float size)
    {
        Launch(Shot("straight_shot") with { AllowChangesToDeliveryCount = true }, crystals: crystal);
        Assert.Equal(count, Live.Length);
        Assert.All(Live, shot => Assert.Equal(size, shot.M.Scale, 0.001f));
    }

    /// <summary>
    /// Only the two outermost shots are compared, so an uneven spread between them would pass. The
    /// subtraction also needs yaws that do not wrap round within the fan, which matters if the
    /// launch direction is ever changed.
    /// </summary>
    [Fact]
    public void One_water_crystal_fans_a_shot_forty_degrees_wide()
    {
        Launch(Shot("straight_shot") with { AllowChangesToDeliveryCount = true }, crystals: "water");
        var yaws = Live.Select(shot => shot.Rotation.Euler.Y).Order().ToArray();
        Assert.Equal(40, yaws[^1] - yaws[0], 0.5f);
    }

    /// <summary>
    /// A crystal can act twice, on the cast and again on the landing. One glass pickle spent
    /// multiplies by 1 + 1 = 2 each time, so 100 becomes 200 and then 400. The sweet crystal's row
    /// shows a crystal that leaves the damage at 100.
    /// </summary>
    [Theory]
    [InlineData("sweet", 100)]
    [InlineData("spicy", 156)]
    [InlineData("fire", 210)]
    [InlineData("air", 121)]
    [InlineData("glass_pickle", 400)]
    [InlineData("philosophers_stone", 210)]
    public void Crystals_strengthen_the_cast_and_its_landing(string crystal, float damage)
    {
        Target(row: 0);
        Launch(Shot("straight_shot"), crystals: crystal);
        Host.StepFor(1);
        Assert.Equal(damage, Assert.Single(Landed).Damage, 1f);
    }

    /// <summary>
    /// After half a second the shot has met the pawn and its five shards are flying. A second later
    /// nothing is left alive, which would not hold if shards went on bursting into further shards.
    /// </summary>
    [Fact]
    public void Soul_shrapnel_bursts_once()
    {
        Target(row: 0);
        Launch(Shot("straight_shot"), crystals: "soul");
        Host.StepFor(0.5f);
        Assert.Equal(5, Live.Length);
        Host.StepFor(1);
        Assert.Empty(Live);
    }

    // A harm of 2 makes two shards; the harm of 100 that takes no scaling adds none.
    [Fact]
    public void Soul_shrapnel_counts_only_the_harms_that_scale()
    {
        Target(row: 0);
        IEncounterImpulse fixedHarm = DamageImpulse.Default with { DamageAmount = 100, IsScalable = false };
        Launch(
            Shot("straight_shot") with
            {
                Payload = [DamageImpulse.Default with { DamageAmount = 2 }, fixedHarm],
            },
            crystals: "soul"
        );
        Host.StepFor(0.5f);
        // A harm of 100 that does scale makes five shards in the test above, so counting the fixed
        // one would give more than two here.
        Assert.Equal(2, Live.Length);
    }

    // The pickle multiplies by what was spent plus one, and a pickle only carried still takes its turn: even its
    // multiplying by one lifts a harm of half a point to the one point below which no harm is scaled.
    [Theory]
    [InlineData(false, new string[0], 0.5f)]
    [InlineData(true, new string[0], 1)]
    [InlineData(false, new[] { "glass_pickle" }, 1)]
    [InlineData(true, new[] { "glass_pickle", "philosophers_stone" }, 1.5f)]
    [InlineData(false, new[] { "philosophers_stone" }, 0.5f)]
    public void A_glass_pickle_scales_by_what_was_spent_plus_one(bool carried, string[] spent, float damage)
    {
        Enter([]);
        // The pool is changed after Enter and before the listener is set up, so the pickle is
        // carried but not spent: it is missing from the context's cost.
        if (carried)
            Pool = Pool with { Collected = [.. Pool.Collected, ContentShorthand.IdOf<ManaCrystal>("glass_pickle")] };
        // Only SystemInit is called, not the second pass that registers a listener, so this
        // instance acts once, when Process_Hit is called below.
        var pickle = new ManaGlassPickleListener();
        pickle.SystemInit();
        var context = EncounterHitContext.FromAndTo(Player, ImpulseCause.HexCast) with
        {
            Cost = new([.. spent.Select(ContentShorthand.IdOf<ManaCrystal>)], 0),
        };
        var hit = new EncounterHit(HitConfig.DefaultHostile, DamageImpulse.Default with { DamageAmount = 0.5f });

        pickle.Process_Hit(hit, new Handle(hit, context));

        // The result is read from the hit that was passed in, so Process_Hit has to change its
        // payload in place. With a pickle and a stone spent, the harm is 0.5 x (2 + 1) = 1.5; with
        // a stone alone and no pickle, the listener stays out of it and 0.5 is not even lifted to
        // 1.
        Assert.Equal(damage, ((DamageImpulse)Assert.Single(hit.Payload)).DamageAmount, 0.001f);
    }

    // The game leaves molasses out of the fight's listeners; added, it slows and bends a shot that may be split and
    // thickens what it carries, and leaves a shot that may not be split alone.
    [Fact]
    public void Molasses_slows_a_splittable_shot_onto_its_target_and_thickens_its_payload()
    {
        // Both passes are needed here, in this order, because the shots below reach the listener
        // through the pipe and not by a direct call.
        var molasses = new ManaMolassesListener();
        molasses.SystemInit();
        molasses.SystemInit_SecondPass();
        // Collects each shot at FinalUse, when molasses has already worked on it. The list keeps
        // the order of the launches, so the first entry is the shot that may be split and the
        // second the one that may not.
        List<CreateDeliveryImpulse> shots = [];
        Stage.Rerariri.RegisterApply<CreateDeliveryImpulse>(
            ImpulsePriority.FinalUse,
            "test",
            default,
            default,
            (shot, _) => shots.Add(shot)
        );

        Launch(Shot("straight_shot") with { AllowChangesToDeliveryCount = true }, crystals: "molasses");
        Launch(Shot("straight_shot"), crystals: "molasses");

        var (slowed, alone) = (shots[0], shots[1]);
        Assert.Equal(110, slowed.Payload.OfType<DamageImpulse>().Single().DamageAmount, 0.001f);
        // Shot is given no rules of its own, so both must come from molasses. Assert.Collection
        // fixes their number and order, damping before homing, and passing the rule's text as the
        // message shows the actual values when a pattern does not match.
        Assert.Collection(
            slowed.AdditionalRules,
            rule =>
                Assert.True(
                    rule is ConstantDampenRuleModel { Dampening: 0.9f, Delay: 0.25f, MaxTime: -1 },
                    rule.ToString()
                ),
            rule =>
                Assert.True(
                    rule
                        is ConstantForceToTargetRuleModel
                        {
                            HomingSpeed: 2,
                            IgnoreY: true,
                            AcquisitionMode: HomingTargetAcquisitionMode.AtSet,
                            PersistenceMode: HomingTargetPersistenceMode.UseTarget,
                            Delay: 0.25f,
                            MaxTime: -1,
                        },
                    rule.ToString()
                )
        );
        Assert.Empty(alone.AdditionalRules);
        Assert.Equal(100, alone.Payload.OfType<DamageImpulse>().Single().DamageAmount);
        molasses.Dispose();
    }

    [Fact]
    public void Luck_lifts_a_hexs_rolls()
    {
        // The fight needs a hex in it, since the context below refers to the one at index 0.
        Enter([Innate(Mend())]);
        var enemy = Target(row: 0);
        Player.Stats.Create(CommonStat.Luck, new IntStatValue(200));
        enemy.Stats.Create(CommonStat.Luck, new IntStatValue(100));
        var context = EncounterHitContext.FromAndTo(Player, ImpulseCause.HexCast) with
        {
            Receiver = enemy.GetRefSome(),
            Hex = HexAt(0).GetRef(Player).Some(),
        };

        for (var i = 0; i < 1000; i++)
            Stage.Rerariri.Do(context, RolledDamageImpulse.Default with { DamageAmount = new(0, 100) });

        // An even roll from 0 to 100 averages 50, and the average of 1000 such rolls strays by
        // about 28.9 / √1000 = 0.9. The lower bound of 54 is more than four times that above the
        // middle, so chance alone will hardly reach it.
        Assert.InRange(Landed.Average(hit => hit.Damage), 54, 62);
    }

    /// <summary>
    /// The wait is 1 s: nothing may land by 0.9 s, and the step to 1.1 s carries it past its end.
    /// The random payload has a single entry, so the draw cannot change the outcome.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_delayed_payload_needs_the_fight_to_be_going_on(bool isFighting, int hits)
    {
        Enter([]);
        Send(
            new WaitImpulse(
                1,
                [new PayloadWithPrereqImpulse([], [new RandomPayloadImpulse([new(1, default, [Hundred])])])]
            )
        );
        Host.StepFor(0.9f);
        Assert.Empty(Landed);
        // Set after the cast and before the wait runs out, so what counts is whether pawns may act
        // by then and not when the payload was sent.
        Stage.AllowPawnActions.Set(isFighting);
        Host.StepFor(0.2f);
        Assert.Equal(hits, Landed.Count);
    }

    [Fact]
    public void A_random_teleport_changes_row_and_stays_on_home_turf()
    {
        Enter([]);
        // The teleport works from the pawn's team and board place. The cell is entered both in the
        // stat and in the chunk's list of pawns, and the two have to agree before the move as well
        // as after it.
        Player.Stats.Create(CommonStat.Team, EncounterTeam.Player);
        Player.Stats.Create(CommonStat.BoardTransform, new(Stage.Chunk.Id, new(0, -3), BoardRowFace.Positive));
        Stage.Chunk.Pawns.Add(Player, new(0, -3));

        Send(new TeleportImpulse { Position = ImpulsePosMode.Randomize, MinTeleportDistance = 2 });

        var cell = Player.Stats.Get(CommonStat.BoardTransform).Val.Pos;
        // The draw is random, so the check allows four cells: lane -2 or 2, in row -4 or -5. The
        // stat, the chunk's list and the world position must then all name the same one.
        Assert.True(cell is { Lane: -2 or 2, Row: -4 or -5 });
        Assert.Equal([Player], Stage.Chunk.Pawns.Get(cell));
        Assert.Equal(Stage.Chunk.ToWs(cell), Player.Position);
    }

    /// <summary>
    /// The position mode is a known one that would move the pawn, so staying at (0, -3) shows that
    /// an unknown rotation mode calls off the whole teleport and not just the turn.
    /// </summary>
    [Fact]
    public void A_teleport_with_a_mode_it_does_not_know_stays_put()
    {
        Enter([]);
        Player.Stats.Create(CommonStat.Team, EncounterTeam.Player);
        Player.Stats.Create(CommonStat.BoardTransform, new(Stage.Chunk.Id, new(0, -3), BoardRowFace.Positive));
        Stage.Chunk.Pawns.Add(Player, new(0, -3));

        Send(new TeleportImpulse { Position = ImpulsePosMode.Randomize, Rotation = (ImpulseRotMode)9 });

        Assert.Equal(new BoardPos(0, -3), Player.Stats.Get(CommonStat.BoardTransform).Val.Pos);
        Assert.Contains(Host.Errors, entry => entry.Message.EndsWith("could not handle ImpulseRotMode \"9\""));
    }

    [Fact]
    public void A_crystal_appears_where_it_was_ordered_with_its_effect()
    {
        Enter([]);
        var place = new StaticTref(Stage.Chunk.ToWs(new(2, -4)));
        var context = EncounterHitContext.FromAndTo(Player, ImpulseCause.Rule).At(place) with
        {
            ChunkId = Stage.Chunk.Id,
        };
        var flash = new PlayFxImpulse(new("default_hit_fxi"), AudioIdSet.Empty, PlayFxGameContext.HitImpact);
        // The crystal's cell is marked for a developer by a ring of debug lines round it.
        using var ring = new CaughtDebugLines(line =>
            MathF.Abs(Vector3.Distance(line.From, place.Position) - 0.4f) < 0.01f
        );

        Stage.Rerariri.Do(context, flash, new CreateManaCrystalImpulse { ManaCrystalId = Moon });
        // Asked before any frame is stepped, so the ring has to be drawn while the impulse is
        // being handled.
        Assert.NotEmpty(ring.Lines);
        // Stops at the first frame that shows the effect, so that a short one is not missed; the
        // half second after it is for the crystal.
        Host.StepUntil(() => Scenes.FindAll<ImpulseFx>().Length > 0, withinSeconds: 0.1f);
        Host.StepFor(0.5f);

        // A crystal stands on the board as a pawn and is told apart by its stat. Assert.Single
        // also fails if the cell holds anything besides it.
        Assert.True(Assert.Single(Stage.Chunk.Pawns.Get(new(2, -4))).Stats.Has(RuntimeStat.ContainsManaCrystal));
    }

    /// <summary>
    /// The sender is at level 2. Relative levels are added to that, 2 + 3 = 5, and do not go below
    /// zero: 2 - 3 = -1 becomes 0. An absolute level of 4 is taken as it is.
    /// </summary>
    [Theory]
    [InlineData(PawnFromImpulseLevelProtocol.RelativeToSenderLevel, -3, 0)]
    [InlineData(PawnFromImpulseLevelProtocol.RelativeToSenderLevel, 3, 5)]
    [InlineData(PawnFromImpulseLevelProtocol.AbsoluteLevel, 4, 4)]
    public void A_summoned_pawn_stands_at_the_origin_on_its_senders_side_and_level(
        PawnFromImpulseLevelProtocol protocol,
        int level,
        int expected
    )
    {
        Enter([]);
        Player.Stats.Create(CommonStat.Level, 2);
        Player.Stats.Create(CommonStat.Team, EncounterTeam.Player);
        var cell = new BoardPos(0, -5);
        var place = new StaticTref(Stage.Chunk.ToWs(cell));
        var context = EncounterHitContext.FromAndTo(Player, ImpulseCause.Rule).At(place) with
        {
            ChunkId = Stage.Chunk.Id,
        };
        // The cross that marks the asked-for place for a developer has its middle there.
        using var cross = new CaughtDebugLines(line =>
            Vector3.Distance((line.From + line.To) / 2, place.Position) < 0.01f
        );

        Stage.Rerariri.Do(
            context,
            CreatePawnImpulse.Default with
            {
                Pawn = ContentShorthand.IdOf<PawnDefinition>("imp"),
                Label = "summoned",
                LevelProtocol = protocol,
                Level = level,
            }
        );
        Host.StepFor(0.5f);

        // Found by the label given in the impulse, with which the pawn's text ends, so other pawns
        // in the cell would not disturb the check.
        var summoned = Assert.Single(Stage.Chunk.Pawns.Get(cell), pawn => $"{pawn}".EndsWith("summoned")).Stats;
        // The fallbacks, Neutral and -1, differ from every expected value, so a stat that was
        // never set fails the test.
        Assert.Equal(
            (EncounterTeam.Player, expected),
            (summoned.Get(CommonStat.Team, EncounterTeam.Neutral), summoned.Get(CommonStat.Level, -1))
        );
        Assert.NotEmpty(cross.Lines);
    }

    /// <summary>
    /// The cast compiles for any number, which brings the listener a value it has no case for. The
    /// effect has to appear all the same, and only the end of the message is compared, so the text
    /// before it may vary.
    /// </summary>
    [Fact]
    public void An_effect_with_a_style_rule_it_does_not_know_plays_in_the_default_style_and_says_so()
    {
        Enter([]);
        var place = new StaticTref(Stage.Chunk.ToWs(new(2, -4)));
        var context = EncounterHitContext.FromAndTo(Player, ImpulseCause.Rule).At(place);
        var flash = new PlayFxImpulse(new("default_hit_fxi"), AudioIdSet.Empty, PlayFxGameContext.HitImpact) with
        {
            StyleProtocol = (ImpulseStyleProtocol)7,
        };

        Stage.Rerariri.Do(context, flash);
        Host.StepUntil(() => Scenes.FindAll<ImpulseFx>().Length > 0, withinSeconds: 0.1f);

        Assert.Contains(
            Host.Errors,
            entry => entry.Message.EndsWith("::Apply_PlayFx failed to handle ImpulseStyleProtocol '7'")
        );
    }

    /// <summary>
    /// Two unknown values in one shot must give two messages, so the first may neither end the
    /// handling nor hide the second.
    /// </summary>
    [Fact]
    public void A_shot_on_a_layer_or_style_rule_it_does_not_know_still_flies_and_says_so()
    {
        Launch(Shot("straight_shot") with { Layer = (CreateDeliveryLayer)5, StyleProtocol = (ImpulseStyleProtocol)6 });

        Assert.Single(Live);
        Assert.Contains(Host.Errors, entry => entry.Message.EndsWith("could not handle CreateDeliveryLayer 5"));
        Assert.Contains(Host.Errors, entry => entry.Message.EndsWith("could not handle ImpulseStyleProtocol 6"));
    }

    [Fact]
    public void The_listeners_hold_one_node_each_but_the_damned_crystal_and_take_them_all_back()
    {
        var rerariri = (EncounterReraririSystem)Stage.Rerariri;
        // The stage holds nodes already, among them the one DeliveryTest registers for damage, so
        // the counts are compared with this figure and not with zero.
        var before = rerariri.NodeCount;
        var listeners = new SystemListeners();

        listeners.SystemInit();
        listeners.SystemInit_SecondPass();
        // Twelve appliers, the roll and the clash, and every mana crystal's hit node but the damned one's.
        Assert.Equal(before + 12 + 2 + 12, rerariri.NodeCount);

        listeners.Dispose();
        Assert.Equal(before, rerariri.NodeCount);
    }

    // A roll leans toward the luckier side: above the middle for a caster luckier than the one it strikes, below it for
    // an unluckier one, and not at all between equals.
    [Theory]
    [InlineData(100, 10, 1)]
    [InlineData(10, 100, -1)]
    [InlineData(30, 30, 0)]
    public void Luck_bends_a_hexs_roll_toward_the_luckier_side(int casterLuck, int foeLuck, int lean)
    {
        var listener = new RollResolutionImpulseListener();
        listener.SystemInit();
        var (caster, foe) = (Stage.SpawnPlayer(), Stage.SpawnBaddy());
        caster.Stats.Create(CommonStat.Luck, new IntStatValue(casterLuck));
        foe.Stats.Create(CommonStat.Luck, new IntStatValue(foeLuck));
        // ApplyLuck is handed the caster but not the foe, so the foe's luck can be reached only
        // through the receiver in this context.
        var context = EncounterHitContext.FromAndTo(caster, ImpulseCause.HexCast) with { Receiver = foe.GetRefSome() };
        var handle = new ImpulsePipeHandle(
            RolledDamageImpulse.Default,
            new EncounterImpulseContext(new EncounterHit(HitConfig.DefaultHostile, []), context)
        );

        // 0.5 is the middle of the roll, and the sign of the difference gives the lean. For equal
        // luck the result must be exactly 0.5, since the smallest deviation would already give 1
        // or -1.
        Assert.Equal(lean, MathF.Sign(listener.ApplyLuck(0.5f, caster, null!, handle) - 0.5f));
    }

    // Each listener is a plain class of its own whose set-up, registration and letting go a build can override, in
    // that order of its virtual operations; the damned crystal's registers nothing, so it has no registration at all.
    [Fact]
    public void Every_listener_is_a_plain_class_that_can_override_its_registration_set_up_and_disposal()
    {
        var listeners = typeof(SystemListeners)
            .Assembly.GetTypes()
            .Where(type =>
                type.Namespace == typeof(SystemListeners).Namespace
                && type.Name.EndsWith("Listener", StringComparison.Ordinal)
                && type.IsAssignableTo(typeof(ISystemHasInit))
            )
            .ToArray();

        // The 26 listeners that hold a node in the test above, the damned crystal's, which holds
        // none, and molasses, which the fight leaves out, make 28. A new listener changes this
        // number.
        Assert.Equal(28, listeners.Length);
        // Lists the listeners that break the rule, so a failure names them with their base class
        // and operations. A method that implements an interface without being declared virtual
        // counts as virtual and final at run time, hence the IsFinal test. Sorting by metadata
        // token gives the order of declaration, which reflection itself does not promise.
        Assert.Empty(
            listeners
                .Select(type =>
                    (
                        type,
                        operations: string.Join(
                            " ",
                            type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                                .Where(method => method.IsVirtual && !method.IsFinal)
                                .OrderBy(method => method.MetadataToken)
                                .Select(method => method.Name)
                        )
                    )
                )
                .Where(listener =>
                    listener.type.BaseType != typeof(object)
                    || listener.type.IsSealed
                    || listener.operations
                        != (
                            listener.type == typeof(ManaDamnedListener)
                                ? "SystemInit Dispose"
                                : "SystemInit_SecondPass SystemInit Dispose"
                        )
                )
                .Select(listener => $"{listener.type.Name} : {listener.type.BaseType!.Name} ({listener.operations})")
        );
        // The operations above show only public methods the class declares; this also rules out
        // the interface being implemented explicitly.
        Assert.False(typeof(ManaDamnedListener).IsAssignableTo(typeof(ISystemHasInitSecondPass)));
    }

    // A few listeners can follow their work in the log for a developer; each switch is fixed off and plain, not a
    // step a build may override.
    [Theory]
    [InlineData(typeof(PayloadWithPrereqListener), "ShowLog")]
    [InlineData(typeof(RandomPayloadImpulseListener), "ShowLog")]
    [InlineData(typeof(WaitImpulseListener), "ShowLog")]
    [InlineData(typeof(RollResolutionImpulseListener), "ShowLuckLog")]
    [InlineData(typeof(CreatePawnImpulseListener), "DrawLog")]
    public void A_listeners_log_switch_is_off_and_cannot_be_overridden(Type listener, string name)
    {
        var property = listener.GetProperty(name, BindingFlags.Public | BindingFlags.Instance);

        Assert.NotNull(property);
        Assert.Equal(typeof(bool), property.PropertyType);
        // CanWrite is true even for a private setter, so the property must have none at all.
        Assert.False(property.CanWrite);
        Assert.False(property.GetMethod!.IsVirtual);
        // Read from a fresh instance on which SystemInit has not been called, so each listener
        // here needs a constructor without parameters.
        Assert.False((bool)property.GetValue(Activator.CreateInstance(listener))!);
    }

    /// <summary>
    /// The least a listener needs to process a hit outside the pipe. Value and Original are the
    /// same hit, so a change made in place shows in both.
    /// </summary>
    private sealed record Handle(EncounterHit Value, EncounterHitContext Context) : IHitPipeHandle
    {
        public EncounterHit Original => Value;
    }
}
