namespace Vexar.Core.Tests;

public sealed class CastingTests : CasterTest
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

    [Fact]
    public void A_picked_up_consumable_that_the_content_lacks_adds_nothing_and_says_so_in_the_fight()
    {
        Enter([Innate(Mend())]);
        var before = Player.Stats.Get(RuntimeStat.ConsumablesLoadout).Val;
        Send(new AddConsumableHexImpulse { ItemId = new(987654), Quantity = 2 });

        // Not even a number is taken for it.
        Assert.Equal(before, Player.Stats.Get(RuntimeStat.ConsumablesLoadout).Val);
        Assert.Empty(Player.Stats.Get(RuntimeStat.ConsumablesLoadout).Val.Content);
        Assert.Contains(
            Host.Errors,
            error =>
                error.Message.Contains("::ApplyAsReceiver_AddConsumableHex @ '")
                && error.Message.Contains("could not item @ '" + new Id<ConsumableHexItem>(987654) + "'")
        );
    }

    // A picked-up consumable whose hex cannot be made takes no number either, and the next one gets it.
    [Fact]
    public void A_picked_up_consumable_whose_hex_cannot_be_made_leaves_the_numbering_as_it_was()
    {
        Enter([Innate(Mend())]);
        var stepless = new Id<ComboHexModel>(987650);
        var content = (ContentRepo)Resolve.Find<IContentRepo>()!;
        content.AppendToRepository(
            typeof(HexRuleModel),
            new[]
            {
                new ComboHexModel { Id = Id<HexRuleModel>.CastFrom(stepless), KestrumName = "stepless" },
            }
        );
        content.AppendToRepository(
            typeof(ConsumableHexItem),
            new[]
            {
                new ConsumableHexItem
                {
                    Id = new(987651),
                    HexId = Id<IHexRuleKind>.CastFrom(stepless),
                    ConsumableItemType = ConsumableItemType.Drink,
                },
            }
        );
        var before = Player.Stats.Get(RuntimeStat.ConsumablesLoadout).Val;

        Send(new AddConsumableHexImpulse { ItemId = new(987651), Quantity = 1 });

        Assert.Equal(before, Player.Stats.Get(RuntimeStat.ConsumablesLoadout).Val);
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

    // The cost's listeners hear of it before the cost is called worth showing, and a repeated cost says nothing.
    [Fact]
    public void A_new_cost_is_told_before_whether_it_is_worth_showing()
    {
        Enter([Innate(Mend())]);
        var mana = Assert.IsType<InnateManaHandler>(HexAt(0).Mana);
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
    public void Charges_come_back_with_time_but_not_during_the_cast()
    {
        Enter([Innate(Mend(castTime: 30))]);
        var charge = HexAt(0).Charge;
        Assert.False(HexAt(0).CanPrimeIntro);
        Host.StepFor(4.1f);
        Assert.Equal("x1", charge.GetFeedbackText());

        Send(CastHexAtIndexImpulse.Default);
        Host.StepFor(5);
        Assert.Equal(1, charge.AvailableCharges);

        Send(CastStopImpulse.LocallyAuthorizedDoNotSpend);
        Host.StepFor(9);
        Assert.Equal((2, 0), (charge.AvailableCharges, charge.ChargeProgress));
    }

    [Fact]
    public void An_innate_hex_fills_by_its_charge_time_and_a_spend_loses_the_partial_charge()
    {
        Enter([Innate(Mend())]);
        var charge = (InnateChargeHandler)HexAt(0).Charge;
        Host.StepFor(2);
        Assert.Equal(2, charge.ExpectedTimeToNextCharge, 0.1f);
        Host.StepFor(5.6f);
        Assert.Equal((1, 0.9f), (charge.AvailableCharges, MathF.Round(charge.ChargeProgress, 1)));

        charge.Spend1Charge();
        Assert.Equal((0, 0f), (charge.AvailableCharges, charge.ChargeProgress));
        charge.AddCharge(2.5f);
        Assert.Equal((2, 0f, true), (charge.AvailableCharges, charge.ChargeProgress, charge.IsAtMaxCharges));
        charge.AddCharge(0.5f);
        Host.Step();
        Assert.Equal((2, 0f, 0f), (charge.AvailableCharges, charge.ChargeProgress, charge.ExpectedTimeToNextCharge));
    }

    [Fact]
    public void A_consumable_hex_counts_what_is_carried_and_notes_what_is_spent()
    {
        Enter([Innate(Mend())]);
        Player.Stats.Create(PlayerStat.ConsumableAwareness, ConsumableAwarenessStatValue.Empty);
        var charge = new ConsumableHexChargeHandler(Player, new Option<Id<ConsumableHexItem>>(new(41)), 3);
        List<(int, int)> changes = [];
        charge.OnAvailableChargesChanged.Subscribe((ValChange<int> change) => changes.Add((change.Old, change.New)));
        Assert.True(charge.IsAtMaxCharges);

        charge.Spend1Charge();
        Assert.Equal((2, false, "2"), (charge.AvailableCharges, charge.IsAtMaxCharges, charge.GetFeedbackText()));
        charge.AddConsumableQuantity(2);
        charge.AddConsumableQuantity(0);
        Assert.Equal((4, 5), (charge.AvailableCharges, charge.MaxCharges));
        Assert.Equal([(3, 2), (2, 4)], changes);
        Assert.Equal(1, Assert.Single(Player.Stats.Get(PlayerStat.ConsumableAwareness).Val.Consumed).Quantity);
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

    [Fact]
    public void A_held_hex_reports_its_cost_only_when_it_is_let_go()
    {
        Enter([Innate(new HeldTestHexModel { KestrumName = "hold", CastTime = 0.3f })]);
        Cast();
        Host.StepUntil(() => HexAt(0).IsMaintaining, withinSeconds: 1);
        Host.StepFor(2);
        Assert.Equal((2, HexCastStatValue.State.Maintaining), (Pool.CurrentCharge, Casting.CurrentState));

        Send(new CastStopImpulse(HexEndProtocol.LocalSuccess));
        Assert.Equal([0, 1], Ends.Select(end => end.Cost.Mana.Length));
        Assert.False(Casting.IsCasting || HexAt(0).IsCasting);
        Assert.Empty(Host.Errors);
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

    [Fact]
    public void A_potion_is_not_mistaken_for_the_innate_hex_that_shares_its_number()
    {
        Enter([Innate(Mend())]);
        Player.Stats.Create(PlayerStat.ConsumableAwareness, ConsumableAwarenessStatValue.Empty);
        Player.Stats.Set(CommonStat.HexConsumablePowerMulti, new MultiplierStatValue(1.5f));
        Player.Stats.Set(CommonStat.HexConsumablePotionPowerMulti, new MultiplierStatValue(2));
        var config = Untitled(
            HexInstanceConfig.GetPlayerConsumable(3, new ConsumableHexItem(), 0, Stage.Assets.Resources)
        );
        var potion = Resolve
            .Find<IHexFactory>()!
            .Create(Player, Player.Stats.TakeHexId(RuntimeStat.ConsumablesLoadout), Mend(), config)!;
        Player.Stats.AddHexes(RuntimeStat.ConsumablesLoadout, new HexLoadoutStatValue.Element(potion, 0, 1));

        Cast();
        Send(new CastHexRefImpulse(potion.GetRef(Player), false));
        Host.Step();

        Assert.Equal([25], Heals);
        Assert.Equal((2, 3), (potion.Charge.AvailableCharges, Pool.CurrentCharge));
        Assert.Equal(1, Assert.Single(Player.Stats.Get(PlayerStat.ConsumableAwareness).Val.Consumed).Quantity);
    }

    [Fact]
    public void Gluttony_spoils_food_but_not_the_innate_hex_that_shares_its_number()
    {
        Enter(
            [Innate(Mend(castTime: 0, cost: 1)), Innate(Mend(castTime: 0, cost: 1))],
            new StagedGluttonyRuleModel { StageScale = 10 }
        );
        var config = Untitled(
            HexInstanceConfig.GetPlayerConsumable(
                3,
                new ConsumableHexItem { ConsumableItemType = ConsumableItemType.Food },
                0,
                Stage.Assets.Resources
            )
        );
        var snack = Resolve
            .Find<IHexFactory>()!
            .Create(Player, Player.Stats.TakeHexId(RuntimeStat.ConsumablesLoadout), Mend(castTime: 0), config)!;
        Player.Stats.AddHexes(RuntimeStat.ConsumablesLoadout, new HexLoadoutStatValue.Element(snack, 0, 1));
        var twin = Player
            .Stats.Get(RuntimeStat.HexLoadout)
            .Val.Content.Single(slot => slot.HexId.Value == snack.InstanceId.Value);
        Send(StatStagedAddImpulse.Default with { TargetStat = StagedStat.Gluttony, DeltaStage = 5 });

        Cast(twin.LoadoutIndex);
        Host.Step();
        Send(new CastHexRefImpulse(snack.GetRef(Player), false));
        Host.Step();

        Assert.Equal([10, 5], Heals);
    }

    // With a malus of a quarter a stage, a fifth stage leaves nothing of a drink's heal, while its own gluttony still
    // goes down whole; a potion is not spoiled at all.
    [Theory]
    [InlineData(ConsumableItemType.Drink, 0, 3)]
    [InlineData(ConsumableItemType.Potion, 10, 3)]
    public void Too_much_gluttony_spoils_a_drink_entirely_but_not_its_own_gluttony(
        ConsumableItemType kind,
        float healed,
        float filled
    )
    {
        Stage.Content.GetTheOnly<GameConstantsManifest>().GluttonyConsumableMalusPerStage = 0.25f;
        Enter([], new StagedGluttonyRuleModel { StageScale = 10 });
        var config = Untitled(
            HexInstanceConfig.GetPlayerConsumable(
                3,
                new ConsumableHexItem { ConsumableItemType = kind },
                0,
                Stage.Assets.Resources
            )
        );
        var drink = Mend(castTime: 0);
        drink.Payload =
        [
            FlatHeal(10),
            StatStagedAddImpulse.Default with
            {
                TargetStat = StagedStat.Gluttony,
                Power = 3,
            },
        ];
        var hex = Resolve
            .Find<IHexFactory>()!
            .Create(Player, Player.Stats.TakeHexId(RuntimeStat.ConsumablesLoadout), drink, config)!;
        Player.Stats.AddHexes(RuntimeStat.ConsumablesLoadout, new HexLoadoutStatValue.Element(hex, 0, 1));
        Send(StatStagedAddImpulse.Default with { TargetStat = StagedStat.Gluttony, DeltaStage = 5 });
        List<float> eaten = [];
        Stage.Rerariri.WhenReceived<StatStagedAddImpulse>(Player, add => eaten.Add(add.Power));

        Send(new CastHexRefImpulse(hex.GetRef(Player), false));
        Host.Step();

        Assert.Equal(healed, Heals.Sum());
        Assert.Equal([filled], eaten);
    }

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
        Assert.Equal(2, Player.Stats.Get(StagedStat.Shock).Val.Stage);
    }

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
                FxiIds = [new("default_hit_fxi", Folders.Prefab)],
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
            model.PrimeIntroAtOriginFxiId = new(own, Folders.Prefab);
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
