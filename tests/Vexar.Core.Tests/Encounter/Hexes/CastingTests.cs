namespace Vexar.Core.Tests;

// A cast from start to end: the body, its payload, what breaks it off, and hexes that are missing or
// replaced. Costs, charges, cast time, consumables and gluttony are in the other parts of this class.
public sealed partial class CastingTests : CasterTest
{
    [Fact]
    public void A_cast_waits_for_the_body_then_pays_delivers_and_leaves_nothing_behind()
    {
        Enter([Innate(Mend(), new ModStatMultiplierHrm { TargetStat = HexStat.PowerMulti, Delta = 0.5f })]);
        Cast();
        Host.StepFor(0.75f);
        Assert.Empty(Heals);
        Assert.Contains(Player.Mandala.Rings, ring => ring.DebugName == "cast");

        Host.StepUntil(() => !Casting.IsCasting, withinSeconds: 0.4f);
        // The fire crystal in the cost makes it 2.1 times as strong.
        Assert.Equal(15 * 2.1f, Assert.Single(Heals), 0.001f);
        Assert.Equal([Plain, Fire], Assert.Single(Ends).Cost.Mana);
        Assert.Equal([Moon, Plain, Fire], Pool.Collected);
        Assert.Equal((1, 0), (Pool.CurrentCharge, HexAt(0).Charge.AvailableCharges));
        Assert.Equal(0, Player.Anatomy.ActiveAimRaycastRequests);
        Assert.DoesNotContain(Player.Mandala.Rings, ring => ring.DebugName == "cast");
        Assert.Empty(Host.Errors);
    }

    // Without the refusal the new cast would end the old one again, whose end asks for it again, without end.
    [Fact]
    public void A_cast_asked_for_while_another_ends_is_refused()
    {
        Enter([Innate(Mend()), Innate(Mend())]);
        Player
            .Stats.GetEvent(RuntimeStat.HexCast, CommonEvent.CastEnd)
            .Subscribe(_ => Send(CastHexAtIndexImpulse.Default with { LoadoutIndex = 1 }));
        Cast();
        Host.StepUntil(() => Ends.Count > 0, withinSeconds: 2);

        Assert.False(Casting.IsCasting);
        Assert.False(HexAt(1).IsPriming);
        Cast(1);
        Assert.True(HexAt(1).IsPriming);
    }

    // Each rule takes off only its own share when it ends, whatever the order the rules end in.
    [Fact]
    public void Hex_rules_on_one_stat_add_up_and_each_takes_back_only_its_own_share()
    {
        Enter([Innate(Mend())]);
        var hex = HexAt(0);
        var before = hex.Stats.Get(HexStat.CastPrimeTime).Val.Total;

        var longer = new ModStatFloatHexRule(hex, new() { TargetStat = HexStat.CastPrimeTime, Delta = 0.5f });
        var shorter = new ModStatFloatHexRule(hex, new() { TargetStat = HexStat.CastPrimeTime, Delta = -0.25f });
        Assert.Equal(before + 0.25f, hex.Stats.Get(HexStat.CastPrimeTime).Val.Total, 0.0001f);

        longer.Dispose();
        Assert.Equal(before - 0.25f, hex.Stats.Get(HexStat.CastPrimeTime).Val.Total, 0.0001f);
        shorter.Dispose();
        Assert.Equal(before, hex.Stats.Get(HexStat.CastPrimeTime).Val.Total, 0.0001f);
    }

    // The casting ring is one ring: a cast that starts while it is still shown makes it over from empty.
    [Fact]
    public void A_ring_still_shown_is_made_over_for_the_next_cast()
    {
        Enter([Innate(Mend())]);
        var ring = new CastingRing(Player.Mandala, Resolve.Find<IConfig>()!, Resolve.Find<IAppResourceRepo>()!.Sprites);
        ring.RefreshMandalaRingForHex(HexAt(0));
        var shown = Assert.Single(Player.Mandala.Rings.OfType<MandalaRing>(), r => r.DebugName == "cast");
        shown.Fill.Set(0.7f);
        shown.ValueText.Set("70%");

        ring.RefreshMandalaRingForHex(HexAt(0));

        Assert.Same(shown, Assert.Single(Player.Mandala.Rings.OfType<MandalaRing>(), r => r.DebugName == "cast"));
        Assert.Equal((0f, ""), (shown.Fill.Now, shown.ValueText.Now));
        ring.RefreshMandalaRingForNoHex();
        Assert.DoesNotContain(Player.Mandala.Rings, r => r.DebugName == "cast");
    }

    // A hex rule on a stat that the hex lacks does nothing; only the kind with a maximum calls that an error.
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_hex_rule_on_a_missing_stat_changes_nothing(bool withMax, int errors)
    {
        IHexRuleModel rule = withMax
            ? new ModStatIntWithMaxHrm { TargetStat = new("no_such_pool"), Delta = 2 }
            : new ModStatFloatHrm { TargetStat = new("no_such_time"), Delta = 2 };
        Enter([Innate(Mend(), rule)]);

        Assert.Equal(errors, Host.Errors.Count);
        Assert.Equal(Mend().CastTime, HexAt(0).Stats.Get(HexStat.CastPrimeTime).Val.Total);
    }

    [Fact]
    public void Asking_again_changes_nothing_and_asking_for_another_hex_cancels_for_free()
    {
        Enter([Innate(Mend()), Innate(Mend(castTime: 0, cost: 1))]);
        Cast();
        Host.StepFor(0.3f);
        Cast();
        Assert.Empty(Ends);

        Cast(1);
        Host.Step();
        Assert.Equal([false, true], Ends.Select(end => end.DidFinishPrime));
        Assert.Equal(2, Pool.CurrentCharge);
    }

    // The end of a fight has both sides cheer or mourn, whatever they were casting. The body leaves the cast's
    // animation for good, so its payload mark never comes: a cast left waiting for it would keep an enemy from ever
    // acting again once the player rises.
    [Fact]
    public void A_body_that_breaks_into_an_emote_drops_the_cast_it_was_winding_up()
    {
        Body = "body_imp";
        Enter([Innate(Mend())]);
        Cast();
        Host.StepFor(0.3f);
        Player.Animator.DoEmote(EmoteAnimationType.Victory, loop: true);
        Host.StepFor(1);
        Player.Animator.DoEmoteEnd();
        Host.StepFor(2);

        Assert.False(Casting.IsCasting || HexAt(0).IsCasting);
        Assert.False(Assert.Single(Ends).DidFinishPrime);
        Assert.Equal(3, Pool.CurrentCharge);
        Assert.Empty(Heals);

        Cast();
        Host.StepUntil(() => !Casting.IsCasting, withinSeconds: 1.5f);
        Assert.Single(Heals);
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void A_payload_that_stops_its_own_caster_ends_the_cast_once()
    {
        var model = Mend(castTime: 0);
        model.Payload = [new CastStopImpulse(HexEndProtocol.HostileCancelSpend)];
        Enter([Innate(model)]);
        Cast();
        Host.Step();

        Assert.True(Assert.Single(Ends).DidFinishPrime);
        Assert.Equal(1, Pool.CurrentCharge);
    }

    // An item that names no hex stands in for one that the content no longer has, and its slot was reported then; an
    // item that names a hex the content lacks is a fault of the content, told by the content and by the loadout.
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void A_missing_hex_leaves_a_dummy_that_cannot_hang_the_caster(bool namesAHex, int errors)
    {
        var item = new InnateHexItem();
        if (namesAHex)
            item.HexId = Id<IHexRuleKind>.CastFrom(ContentShorthand.IdOf<BasicDeliveryHexModel>("no_such_hex"));
        var pawn = Stage.SpawnPlayer(new CanCastRuleModel(), new HasHexLoadoutRuleModel([item], [Innate(Mend())], []));
        Assert.Equal(errors, Host.Errors.Count);
        Assert.Equal(
            [typeof(DummyHex), typeof(BasicSelfHex)],
            pawn.Stats.Get(RuntimeStat.HexLoadout).Val.Content.Select(slot => slot.HexController.GetType())
        );

        Stage.Rerariri.Do(EncounterHitContext.FromAndTo(pawn, ImpulseCause.Rule), CastHexAtIndexImpulse.Default);
        Host.Step();
        Assert.False(pawn.Stats.Get(RuntimeStat.HexCast).Val.IsCasting);
    }

    // The new hex takes the old one's slot and weight; one the content lacks leaves the loadout as it was, and is told
    // by the content and by the rule.
    [Theory]
    [InlineData("ember_dart", "ember dart", 0)]
    [InlineData("no_such_hex", "mend", 2)]
    public void A_random_hex_is_replaced_in_its_own_slot(string named, string kept, int errors)
    {
        Enter(
            [Innate(Mend())],
            new ReplaceRandomHexRuleModel
            {
                Hex = Id<HexRuleModel>.CastFrom(ContentShorthand.IdOf<BasicDeliveryHexModel>(named)),
            }
        );

        var slot = Assert.Single(Player.Stats.Get(RuntimeStat.HexLoadout).Val.Content);
        Assert.Equal((kept, 0), (slot.HexController.KestrumName, slot.LoadoutIndex));
        Assert.Equal(errors, Host.Errors.Count);
    }

    [Fact]
    public void An_enemy_that_names_a_missing_hex_says_so_and_keeps_the_hexes_it_has()
    {
        Id<HexRuleModel> Named(string name) =>
            Id<HexRuleModel>.CastFrom(ContentShorthand.IdOf<BasicDeliveryHexModel>(name));
        var imp = Stage.SpawnBaddy(
            new CanCastRuleModel(),
            new HasHexLoadoutRuleModel(),
            new AddBaddyHexesRuleModel
            {
                Hexes = [new() { Hex = Named("no_such_hex") }, new() { Hex = Named("ember_dart") }],
            }
        );

        Assert.Contains(
            Host.Errors,
            error => $"{error}".Contains(imp.DebugName) && $"{error}".Contains($"{Named("no_such_hex")}")
        );
        var hex = Assert.Single(imp.Stats.Get(RuntimeStat.HexLoadout).Val.Content).HexController;
        Assert.Equal("ember dart", hex.KestrumName);
        // The missing hex took its number all the same: the loadout counts one on from its filling, then one each.
        Assert.Equal(int.MinValue + 2, hex.InstanceId.Value);
    }

    [Fact]
    public void A_pawn_removed_in_mid_cast_goes_quietly()
    {
        Enter([Innate(Mend())], new ShowHexLoadoutOnMandalaRuleModel());
        Cast();
        Host.StepFor(0.3f);
        Assert.Equal(Color.White, Assert.Single(Player.Mandala.Icons).FillColor.Now);

        var hex = HexAt(0);
        Stage.World.Pawns.Remove(Player.InstanceId);
        Host.StepFor(1);
        Assert.False(hex.IsCasting);
        Assert.Empty(Heals);
        Assert.Empty(Host.Errors);
    }

    // An effect of a cast's moment plays at the body's node that its event names; at a label the body lacks it plays
    // at the cast's own place, or not at all, as the event asks, and the miss is noted.
    [Theory]
    [InlineData("hand_main", HexCastFxEvent.FailureProtocol.SkipFxEvent, "node")]
    [InlineData("no_such_node", HexCastFxEvent.FailureProtocol.UseDefault, "cast")]
    [InlineData("no_such_node", HexCastFxEvent.FailureProtocol.SkipFxEvent, "none")]
    public void A_cast_effect_plays_at_the_node_its_event_names(
        string label,
        HexCastFxEvent.FailureProtocol whenMissing,
        string place
    )
    {
        var model = Mend();
        model.FxEvents =
        [
            new()
            {
                TargetPropLabel = label,
                TargetLabelFailureProtocol = whenMissing,
                TargetCastStage = HexCastFxEvent.Stage.PrimeIntro,
                FxiIds = [new("default_hit_fxi", Folders.Prefab.Some())],
            },
        ];
        Enter([Innate(model)]);
        var node = Player.Anatomy.PropNodes.GetOne("hand_main").Val.AsTref.Position;
        var cast = Player.Anatomy.PrimaryDeliveryOrigin.AsTref.Position;
        Assert.NotEqual(node, cast);

        Cast();
        Host.StepFor(0.05f);

        // The hex's own opening effect plays at the pawn beside the event's.
        var played = Scenes.FindAll<ImpulseFx>().Select(fx => fx.Transform.Position).ToArray();
        Assert.Equal(place == "none" ? 1 : 2, played.Length);
        if (place != "none")
            Assert.Contains(played, at => Vector3.Distance(at, place == "node" ? node : cast) < 0.05f);
        Assert.Equal(
            label != "hand_main",
            Host.Logged.Any(entry =>
                entry.Message.EndsWith(
                    $"could not resolve HexCastFxEvent::TargetPropLabel '{label}' protocol: {whenMissing}",
                    StringComparison.Ordinal
                )
            )
        );
    }

    // At a punctuation of the prime, an event that prefers the animation's node plays there when the body has it, and
    // otherwise at its own label; an event that keeps to its own label does so whatever the animation names. Its sound
    // plays beside it at the event's volume.
    [Theory]
    [InlineData(HexCastFxEvent.PropPriority.FromEngineAnimEvent, "hand_main", "hand_main")]
    [InlineData(HexCastFxEvent.PropPriority.FromEngineAnimEvent, "no_such_node", "hand_off")]
    [InlineData(HexCastFxEvent.PropPriority.FromFxEventData, "hand_main", "hand_off")]
    public void A_cast_effect_may_take_its_node_from_the_animation(
        HexCastFxEvent.PropPriority priority,
        string animated,
        string place
    )
    {
        var model = Mend();
        model.FxEvents =
        [
            new()
            {
                TargetPropLabel = "hand_off",
                TargetPropPriority = priority,
                TargetCastStage = HexCastFxEvent.Stage.PrimePunctuation,
                FxiIds = [new("default_hit_fxi", Folders.Prefab.Some())],
                AudioIds = [new("encounter_hit_bad_quality")],
                Volume = 0.4f,
            },
        ];
        Enter([Innate(model)]);
        Vector3 At(string label) => Player.Anatomy.PropNodes.GetOne(label).Val.AsTref.Position;
        Assert.NotEqual(At("hand_main"), At("hand_off"));
        Cast();
        Host.StepFor(0.05f);
        var before = Scenes.FindAll<ImpulseFx>().ToHashSet();

        Player.Animator.AnimEventCrier.OnPrimePunctuation.Invoke(new(animated.Some()));
        Host.StepFor(0.02f);

        var played = Assert.Single(Scenes.FindAll<ImpulseFx>(), fx => !before.Contains(fx));
        Assert.True(Vector3.Distance(played.Transform.Position, At(place)) < 0.05f, place);
        var voice = Assert.Single(
            Scenes.FindAll<Voice>(),
            voice => voice.IsPlaying && voice.Clip?.Name == "encounter_hit_bad_quality"
        );
        Assert.Equal(0.4f, voice.Volume, 3);
    }

    // What a hex's model leaves out comes from the set of its kind: a consumable's by what it is, an innate hex's by
    // how it is cast. An effect of the model's own is taken only when the asset exists.
    [Theory]
    [InlineData(null, HexAnimationType.Support, "", "innate_support")]
    [InlineData(null, HexAnimationType.Defend, "no_such_fxi", "innate_defend")]
    [InlineData(ConsumableItemType.Potion, HexAnimationType.Attack, "", "drink_consumable")]
    [InlineData(ConsumableItemType.Snuff, HexAnimationType.Attack, "", "food_consumable")]
    [InlineData(ConsumableItemType.Throwable, HexAnimationType.Support, "", "throwable_consumable")]
    [InlineData(ConsumableItemType.Drink, HexAnimationType.Attack, "default_hit_fxi", "")]
    public void A_hex_takes_what_its_model_leaves_out_from_the_set_of_its_kind(
        ConsumableItemType? consumable,
        HexAnimationType casting,
        string own,
        string set
    )
    {
        Enter([Innate(Mend())]);
        var model = new HeldTestHexModel { KestrumName = "probe", Usage = { AnimationType = casting } };
        if (own != "")
            model.PrimeIntroAtOriginFxiId = new(own, Folders.Prefab.Some());
        var config = consumable is { } kind
            ? HexInstanceConfig.GetPlayerConsumable(
                1,
                new ConsumableHexItem { ConsumableItemType = kind },
                0,
                Stage.Assets.Resources
            )
            : Innate(model).Item2;

        var hex = (HeldTestHex)
            Resolve
                .Find<IHexFactory>()!
                .Create(Player, Player.Stats.TakeHexId(RuntimeStat.ConsumablesLoadout), model, config)!;

        Assert.Equal(
            set == "" ? $"{Folders.Prefab}/{own}" : $"{Folders.Prefab}/{set}_prime_intro_fxi",
            $"{hex.IntroAtOrigin}"
        );
        Assert.Empty(Host.Errors);
    }
}

public sealed class HeldTestHexModel : HexRuleModel;

public sealed class HeldTestHex(IPawnChassis chassis, HexInstanceId id, HeldTestHexModel m, HexInstanceConfig config)
    : Hex<HeldTestHexModel>(chassis, id, m, config)
{
    public int IntroInits { get; private set; }

    /// <summary>The one-shot effect that marks the aim's origin as the prime opens.</summary>
    public AssetId<ImpulseFx> IntroAtOrigin => PrimeIntroAtOriginFxi;

    public override bool CanMaintain => true;

    public override void HandlePrimeIntroInit()
    {
        IntroInits++;
        base.HandlePrimeIntroInit();
    }
}
