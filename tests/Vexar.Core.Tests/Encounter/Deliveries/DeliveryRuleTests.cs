/*
 * Exercises the rules that steer, place, end and arm deliveries by running them in a simulated
 * fight and reading what comes of it. A test builds a rule, makes a delivery through Launch, Send
 * or Stage.DeliveryFactory.Do, moves time on with Host.StepFor, then looks at the deliveries in
 * Live, the hits in Landed or the messages in Host.Logged and Host.Errors. Tests that must prepare
 * the player, the chunk or other pawns before the shot call Enter first. Order matters throughout:
 * baselines such as a velocity, a cell or a count of open assets are read before the time step
 * that is meant to change them.
 */
namespace Vexar.Core.Tests;

public sealed class DeliveryRuleTests : DeliveryTest
{
    /// <summary>
    /// Rules are found by reflection and built with Activator.CreateInstance, so a sealed rule
    /// launched here needs a public parameterless constructor and default values that let a shot
    /// fly.
    /// </summary>
    [Fact]
    public void Every_rule_has_a_controller_and_keeps_a_shot_in_a_real_place()
    {
        Enter([]);
        // The target is put in the player's stats before the launches, so that a rule which looks
        // one up there can find it at row 5, lane 2.
        Player.Stats.Create(
            RuntimeStat.TargetAwareness,
            TargetAwarenessStatValue.Empty with
            {
                Target = Target(row: 5, lane: 2).GetRefSome(),
            }
        );
        var kinds = GameCode
            .Types.Where(type => type.IsSealed && type.IsSubclassOf(typeof(DeliveryRuleModel)))
            .ToList();
        // The exact count keeps the loop below honest: a filter that matched nothing would
        // otherwise pass without launching a shot. Adding or removing a sealed rule class means
        // changing this number too.
        Assert.Equal(39, kinds.Count);

        // The two rules left out are given payloads and checked in tests of their own,
        // HitOnEndRuleModel with the crossed cells and HitOnCastRuleModel with the marker placed
        // during a cast.
        foreach (var kind in kinds.Except([typeof(HitOnCastRuleModel), typeof(HitOnEndRuleModel)]))
            Launch(Shot("straight_shot", (DeliveryRuleModel)Activator.CreateInstance(kind)!));

        // Positions are checked before this test steps time, so a rule that spoils the place while
        // the delivery is being made is caught here; the empty Live afterwards shows that no
        // default rule keeps its shot beyond 2.1 seconds.
        Assert.All(Live, shot => Assert.True(shot.Position.IsValid()));
        Host.StepFor(2.1f);
        Assert.Empty(Live);
    }

    /// <summary>
    /// The expected angles are offsets from the aim for a volley of three. Distributed, the whole
    /// fan spans 10 degrees about the aim: -5, 0, 5. Flat, neighbours stand 10 degrees apart, which
    /// gives -15, -5, 5 and a fan that is not centred.
    /// </summary>
    [Theory]
    [InlineData(RotateInSequenceRuleModel.RotateInSequenceMode.DistributeInSequence, -5, 0, 5)]
    [InlineData(RotateInSequenceRuleModel.RotateInSequenceMode.FlatAdded, -15, -5, 5)]
    public void A_volley_fans_out(RotateInSequenceRuleModel.RotateInSequenceMode mode, int first, int second, int third)
    {
        Launch(Shot("straight_shot", new RotateInSequenceRuleModel { RotMode = mode }) with { DeliveryCount = 3 });
        // The unturned aim has a yaw of 90 degrees, so subtracting it leaves only the rule's
        // share. Rounding absorbs float error, and sorting makes the check independent of the
        // order in which Live holds the shots.
        Assert.Equal([first, second, third], Live.Select(shot => (int)MathF.Round(shot.Rotation.Euler.Y - 90)).Order());
    }

    [Fact]
    public void A_volley_of_an_unknown_spread_says_so_and_keeps_its_aim()
    {
        // C# lets an enum hold a number that has no named member, which is how this and the other
        // unknown-mode tests reach a rule's fallback branch.
        var unknown = (RotateInSequenceRuleModel.RotateInSequenceMode)7;
        Launch(Shot("straight_shot", new RotateInSequenceRuleModel { RotMode = unknown }) with { DeliveryCount = 2 });
        Assert.All(Live, shot => Assert.Equal(90, shot.Rotation.Euler.Y, 0.01f));
        // Only the start and end of the message are compared, so the text between them may vary
        // from shot to shot.
        Assert.Contains(
            Host.Logged,
            entry =>
                entry.Message.StartsWith("RotateInSequenceDeliveryRule::ApplyRot @ ")
                && entry.Message.EndsWith(" could not handle RotateInSequenceMode '7'")
        );
    }

    [Fact]
    public void A_lasting_effect_of_an_unknown_place_says_so_and_follows_the_shot()
    {
        Launch(Shot("straight_shot", new HasFxsRuleModel { PosMode = (DeliveryFxsPosMode)7 }));
        // The message is looked for after a short step, and the shot must still be in Live then:
        // an unknown place for the effect may not end its delivery.
        Host.StepFor(0.1f);
        Assert.Contains(
            Host.Logged,
            entry => entry.Message == "HasFxsDeliveryRule could not handle DeliveryFxsPosMode '7'"
        );
        Assert.NotEmpty(Live);
    }

    /// <summary>
    /// The flags decide which edges compete. With none set the shot starts beyond the highest row,
    /// with lanes allowed beyond the highest lane, and with the local row edge allowed beyond the
    /// lowest row.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, "far row")]
    [InlineData(false, false, true, "far lane")]
    [InlineData(true, false, false, "near row")]
    public void A_shot_starts_off_the_nearest_allowed_edge(bool local, bool opposite, bool lanes, string edge)
    {
        var rule = new OutsideBoardspaceRuleModel
        {
            Edge = OutsideBoardspaceRuleModel.EdgeMode.NearestEdge,
            AllowLocalRowEdge = local,
            AllowOppositeRowEdge = opposite,
            AllowLaneEdge = lanes,
        };
        Launch(Shot("straight_shot", rule), row: 0);
        var chunk = Stage.Chunk;
        // The expected cell lies one step outside the board, and the expected heading points back
        // in. For "far row" that is lane 0 at RowMax + 1, facing against ForwardWs. The last arm
        // serves "near row", so a misspelt edge name would land there as well.
        var (cell, inwards) = edge switch
        {
            "far row" => (new BoardPos(0, chunk.RowMax + 1), -chunk.ForwardWs),
            "far lane" => (new BoardPos(chunk.LaneMax + 1, 0), -chunk.RightWs),
            _ => (new BoardPos(0, chunk.RowMin - 1), chunk.ForwardWs),
        };
        var shot = Assert.Single(Live);
        // The unclamped rounding is needed because the expected cell is off the board; a result
        // held within the board's limits could not equal it.
        Assert.Equal(cell, chunk.RoundToBsUnclamped(shot.Position));
        // For unit vectors a dot product above 0.99 allows about 8 degrees between the shot's
        // heading and the inward direction.
        Assert.True(Vector3.Dot(shot.Rotation * Vector3.Forward, inwards) > 0.99f);
        Assert.Contains(
            Host.Logged,
            entry => entry.Message.StartsWith("OutsideBoardspaceRule::ResolveBoardVals chassisBsPos: ")
        );
    }

    [Fact]
    public void A_homing_shot_of_an_unknown_keeping_says_so_and_follows_the_live_goal()
    {
        var rule = new ConstantForceToTargetRuleModel { PersistenceMode = (HomingTargetPersistenceMode)5 };
        Launch(Shot("straight_shot", rule));
        Assert.Single(Live);
        Assert.Contains(
            Host.Logged,
            entry =>
                entry.Message == "ConstantForceToTargetDeliveryRule could not resolve HomingTargetPersistenceMode 5"
        );
    }

    [Fact]
    public void A_wanderer_without_its_board_names_itself_and_the_board_it_lost()
    {
        Enter([]);
        // The id is read while the chunk still exists, since both the hit context and the expected
        // message need it after the world has been cleared.
        var lost = Stage.Chunk.Id;
        var wanderer = new DeliveryDefinition
        {
            ChassisId = new("delivery_unseen"),
            Rules = [new MoveRandomlyOnBoardRuleModel { Speed = 5 }],
        };
        var context = EncounterHitContext.FromAndTo(Player, ImpulseCause.HexCast).At(StaticTref.Default) with
        {
            ChunkId = lost,
        };

        // Between fights the world holds no board.
        Stage.World.Clear();
        Stage.DeliveryFactory.Do(new(wanderer, context, []));
        Host.StepFor(0.04f);
        var shot = Assert.Single(Live);
        // The message is matched whole, with the live shot's DebugName and the lost id in it.
        // Taking the shot from Live first also shows that losing the board does not end the
        // delivery.
        Assert.Contains(
            Host.Errors,
            entry =>
                entry.Message
                == $"MoveRandomlyOnBoardRule::FindNewTarget {shot.DebugName} failed to resolve chunk @ {lost}"
        );
    }

    // Without a cell it may enter, a wanderer keeps its first goal, which is the world's origin, and heads
    // there rather than staying where it was made.
    [Fact]
    public void A_wanderer_that_may_enter_no_turf_heads_for_the_origin()
    {
        Enter([]);
        var start = Stage.Chunk.ToWs(new(0, -3));
        var wanderer = new DeliveryDefinition
        {
            ChassisId = new("delivery_unseen"),
            Rules =
            [
                new MoveRandomlyOnBoardRuleModel
                {
                    // Refusing both free and enemy turf leaves the rule no cell to choose, which
                    // brings about the error expected below.
                    AllowFreeTurf = false,
                    AllowEnemyTurf = false,
                    Speed = 5,
                },
            ],
        };
        var context = EncounterHitContext.FromAndTo(Player, ImpulseCause.HexCast).At(new StaticTref(start)) with
        {
            ChunkId = Stage.Chunk.Id,
        };

        Stage.DeliveryFactory.Do(new(wanderer, context, []));
        Host.StepFor(0.2f);
        var shot = Assert.Single(Live);
        Assert.Contains(
            Host.Errors,
            entry =>
                entry.Message == "MoveRandomlyOnBoardRule::FindNewTarget no turf is allowed! new target cannot be found"
        );
        // Distances are compared on the flat, so height plays no part. A wanderer that stayed
        // where it was made would be no nearer than its start and would miss the margin of 0.5.
        Assert.True(shot.Position.DistanceFlat(Vector3.Zero) < start.DistanceFlat(Vector3.Zero) - 0.5f);
    }

    // Of the rules that turn or move a delivery, the one-off shifts and settings tell of a space they do not know; the
    // others, the pushes and the kick among them, use their vector as given and say nothing, frame after frame.
    [Theory]
    [InlineData("shift", "ApplyPosDeltaRule")]
    [InlineData("set", "SetRotationDeliveryRule")]
    [InlineData("spin", null)]
    [InlineData("random", null)]
    [InlineData("fan", null)]
    [InlineData("sway", null)]
    [InlineData("push", null)]
    [InlineData("kick", null)]
    public void A_rule_in_an_unknown_space_uses_its_vector_as_given(string kind, string? teller)
    {
        var unknown = (EncounterSpace)7;
        // The last arm serves "sway". The "fan" case sets both its spaces to the unknown value and
        // adds an offset, so that its turning and its shifting are both covered by the one
        // expectation of silence.
        DeliveryRuleModel rule = kind switch
        {
            "shift" => new ApplyPosDeltaRuleModel { PosDelta = new(0, 0, 0.5f), TranslateSpace = unknown },
            "set" => new SetRotationRuleModel { Space = unknown },
            "spin" => new ConstantRotateRuleModel { AxisSpace = unknown },
            "random" => new RotateRandomRuleModel { RotSpace = unknown },
            "fan" => new RotateInSequenceRuleModel
            {
                RotSpace = unknown,
                PosSpace = unknown,
                PosOffset = Vector3.Right,
            },
            "push" => new ConstantForceRuleModel { Space = unknown },
            "kick" => new ImpulseForceRuleModel { Space = unknown },
            _ => new ConstantSineTranslateDeliveryRuleModel { AxisSpace = unknown },
        };
        Launch(Shot("straight_shot", rule) with { DeliveryCount = 2 });
        Host.StepFor(0.1f);
        // Filtering by phrase keeps unrelated errors out of the count.
        var told = Host.Errors.Where(entry => entry.Message.Contains("could not handle EncounterSpace")).ToList();
        // Assert.All passes on an empty list, so for the rules that should speak it checks only
        // the wording; the count of two at the end proves that they spoke at all.
        if (teller is null)
            Assert.Empty(told);
        else
            Assert.All(told, entry => Assert.Equal($"{teller} could not handle EncounterSpace '7'", entry.Message));
        // One word for each shot of the volley, not one for each axis it turns.
        Assert.Equal(teller is null ? 0 : 2, told.Count);
    }

    // A goal that is lost is not pushed toward, and the frames without it do not use up the rule's time: once the
    // caster is back, the shot still gets its whole tenth of a second of homing.
    [Fact]
    public void A_homing_shot_spends_none_of_its_time_while_its_goal_is_lost()
    {
        Enter([]);
        // The homing rule aims at its sender, so switching off the scene object at the player's
        // centre of mass is what makes the goal count as lost.
        var heart = Player.Anatomy.CenterOfMassT.Val.SceneObject;
        // The homing time of 0.1 seconds is deliberately shorter than the 0.3 seconds spent
        // without a goal. If lost frames were charged to it, nothing would be left once the goal
        // returned and the last assertion would fail.
        var homing = new ConstantForceToSenderRuleModel(
            homingSpeed: 20,
            ignoreY: true,
            HomingTargetPersistenceMode.UseTarget,
            delay: 0,
            maxTime: 0.1f
        );
        heart.SetActive(false);
        Launch(Shot("straight_shot", homing));
        var shot = Assert.Single(Live);
        // This velocity is the baseline for both checks: the shot must still match it after the
        // lost spell and differ from it by more than 1 after the goal is back.
        var aimed = shot.Velocity;

        Host.StepFor(0.3f);
        Assert.Equal(0, (shot.Velocity - aimed).Length(), 0.001f);

        heart.SetActive(true);
        Host.StepFor(0.3f);
        Assert.True((shot.Velocity - aimed).Length() > 1, $"no push towards the caster: {shot.Velocity}");
    }

    // A repeating effect loads its sound with the rule, plays it with each play once it has come (the first play and
    // the one that its limit still allows), and lets it go when the shot ends.
    [Fact]
    public void A_repeating_effect_sounds_each_play_and_lets_its_sound_go_at_the_end()
    {
        // A plain shot runs its course first, so that assets which stay open after any such shot
        // are already in the baseline. What the later comparison can then show is a handle left
        // open by the repeating effect.
        Launch(Shot("straight_shot"));
        Host.StepFor(2);
        var open = AssetHandle.OpenCount;
        var hit = new AssetId<AudioClip>("encounter_hit_bad_quality");

        // A play is counted as a rise in the number of sounding voices from one frame to the next.
        // Readings of 0, 1, 1, 0, 1 give two plays, and so do 0, 1, 2 when the second begins over
        // the first.
        var (plays, sounding) = (0, 0);
        Launch(
            Shot(
                "straight_shot",
                new HasFxiRuleModel
                {
                    AudioId = hit,
                    CooldownInSeconds = 0.1f,
                    PlayFxLimit = 1,
                }
            )
        );
        for (var frame = 0; frame < 120; frame++)
        {
            // The right side of the tuple assignment is worked out before either variable changes,
            // so the subtraction still sees the previous frame's count. Voices are read before the
            // step, which lets a sound already playing after the launch be counted.
            var now = Scenes.FindAll<Voice>().Count(voice => voice.IsPlaying && voice.Clip?.Name == hit.ResourceName);
            (plays, sounding) = (plays + Math.Max(now - sounding, 0), now);
            Host.Step();
        }

        // PlayFxLimit is 1, yet two plays are expected, because the limit counts the repeats that
        // follow the first play.
        Assert.Equal(2, plays);
        Assert.Empty(Live);
        Assert.Equal(open, AssetHandle.OpenCount);
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void A_shot_bounces_back_into_the_board()
    {
        // The shot sets out toward rising X, so a negative X velocity after 0.7 seconds can only
        // mean that it has turned back; a single live shot shows that it outlived the bounce.
        Launch(Shot("straight_shot", new BounceOffBsBoundsRuleModel()), row: 3);
        Host.StepFor(0.7f);
        Assert.Equal(-8, Assert.Single(Live).Velocity.X, 0.01f);
    }

    [Fact]
    public void A_shot_hits_the_cells_it_crosses_outside_its_own_turf_and_once_more_as_it_ends()
    {
        Enter([]);
        // The team must be set before the launch, because it decides which rows are the shot's own
        // turf and therefore give no hit.
        Player.Stats.Create(CommonStat.Team, EncounterTeam.Player);
        Launch(
            Shot(
                "straight_shot",
                new HitOnBsPosChangeRuleModel { HitPayload = [Hundred] },
                new HitOnEndRuleModel { HitPayload = [Hundred] }
            ),
            row: -5
        );
        Host.StepFor(2.1f);
        // Launched from row -5, the shot lands nothing up to row -3, then one hit in each row from
        // -2 to 5. The second 5 comes from the rule that hits at the end. The comparison is
        // ordered, so the hits must land in that sequence.
        Assert.Equal([-2, -1, 0, 1, 2, 3, 4, 5, 5], Landed.Select(hit => hit.Context.OriginBoardPos.Row));
    }

    [Fact]
    public void A_turret_fires_once_more_than_its_limit_and_expires()
    {
        // The hit limit is left at the rule's default; two hits are expected from it.
        // ExpireOnHitLimitReached then has the field end itself, which is why Live must be empty
        // as well.
        Launch(
            Shot(
                "plain_field",
                new ConstantHitRuleModel
                {
                    Payload = [Hundred],
                    TickCooldown = 2,
                    ExpireOnHitLimitReached = true,
                }
            ),
            row: 0
        );
        Host.StepFor(1.6f);
        Assert.Equal(2, Landed.Count);
        Assert.Empty(Live);
    }

    [Fact]
    public void A_shot_carries_its_keyword_from_cell_to_cell_and_takes_it_away_as_it_ends()
    {
        var wet = new Id<ContentKeyword>(1);
        Launch(Shot("straight_shot", new RegisterKeywordAtBsPosRuleModel(wet)));
        var chunk = Stage.Chunk;
        // Summing over the whole board catches a mark left behind in an earlier cell, which a look
        // at the shot's present cell would miss.
        int Marked() => chunk.GetAllPos().Sum(cell => chunk.Keywords.CountIdAtPos(wet, cell));
        var first = chunk.RoundToBs(Assert.Single(Live).Position);
        Assert.Equal(1, chunk.Keywords.CountIdAtPos(wet, first));

        // The mark moves on the fight's clock, so it may lag a frame or two behind the shot.
        Host.StepFor(1.2f);
        Assert.Single(Live);
        // Two checks work together here: Assert.Single proves that just one cell is marked, and
        // the total of 1 proves that the mark was not registered there twice.
        var now = Assert.Single(chunk.GetAllPos(), cell => chunk.Keywords.CountIdAtPos(wet, cell) > 0);
        Assert.NotEqual(first, now);
        Assert.Equal(1, Marked());

        Host.StepFor(2);
        Assert.Empty(Live);
        Assert.Equal(0, Marked());
    }

    [Fact]
    public void A_marker_set_down_at_random_stands_on_an_empty_cell_outside_its_own_turf()
    {
        Enter([]);
        Player.Stats.Create(CommonStat.Team, EncounterTeam.Player);
        var chunk = Stage.Chunk;
        var marker = new DeliveryDefinition
        {
            ChassisId = new("delivery_unseen"),
            Rules = [new PositionSetRandomRuleModel()],
        };
        // Made off the middle of a cell in the caster's own turf, where it may not stay.
        var start = new StaticTref(chunk.ToWs(new(0, -3)) + new Vector3(0.21f, 0, 0.17f));
        var context = EncounterHitContext.FromAndTo(Player, ImpulseCause.HexCast).At(start) with { ChunkId = chunk.Id };

        Stage.DeliveryFactory.Do(new(marker, context, []));
        Host.StepFor(0.04f);
        var place = Assert.Single(Live).Position;
        // The cell is chosen at random, so the test derives it from where the marker stands and
        // checks its properties rather than a fixed position. Equality with ToWs(cell) then
        // requires the marker to sit exactly on the cell's own point.
        var cell = chunk.RoundToBs(place);
        Assert.Equal(chunk.ToWs(cell), place);
        Assert.True(chunk.Pawns.IsEmpty(cell));
        Assert.True(chunk.IsRowValidTurf(cell.Row, EncounterTeam.Player, true, false, true));
        Assert.Contains(
            Host.Logged,
            entry =>
                entry.Message
                == $"PositionSetRandomDeliveryRule new bsPosVal: '{cell}' for m: 'pawnConstraint: 'None', enemy free turf allowed'"
        );
    }

    [Fact]
    public void A_rule_may_end_its_delivery_as_it_is_made()
    {
        // The placement rule comes first and demands a cell with a pawn; End makes its failure
        // finish the delivery. The keyword rule after it must then leave no mark on the board.
        var atPawn = new PositionSetRandomRuleModel
        {
            PawnConstraint = PawnConstraint.RequiresPawn,
            PawnConstraintFailure = PositionSetRandomRuleModel.PawnConstraintFailureProtocol.End,
        };
        Launch(Shot("straight_shot", atPawn, new RegisterKeywordAtBsPosRuleModel()));
        Assert.Empty(Live);
        Assert.Empty(Stage.Chunk.Keywords.GetAll());
    }

    [Fact]
    public void A_marker_placed_during_a_cast_strikes_its_cell_on_release()
    {
        Enter([Innate(Mend())]);
        Cast();
        var marker = new DeliveryDefinition
        {
            ChassisId = new("delivery_unseen"),
            Rules = [new HitOnCastRuleModel { HitPayload = [Hundred] }],
        };
        // Hex ties the marker to the cast in progress, so the cast must be started before this
        // context is built.
        var context = EncounterHitContext.FromAndTo(Player, ImpulseCause.HexCast).At(StaticTref.Default) with
        {
            Hex = Casting.Subject,
            ChunkId = Stage.Chunk.Id,
        };
        Stage.DeliveryFactory.Do(new(marker, context, []));
        // The two waits bracket the release: nothing may have landed 0.3 seconds after the marker
        // is placed, and exactly one hit must have landed 2 seconds later, with the marker gone.
        Host.StepFor(0.3f);
        Assert.Empty(Landed);

        Host.StepFor(2);
        Assert.Single(Landed);
        Assert.Empty(Live);
    }

    [Fact]
    public void Crosshairs_follow_an_aim()
    {
        var aim = new StaticAimHandler(StaticTref.Default, new StaticTref(new Vector3(4.2f, 0, 0)));
        var (pools, prefabs) = (Stage.Assets.Pools, Stage.Assets.Resources.Prefabs);
        var toTarget = LineCrosshairModel.Default with { End = LineCrosshairModel.EndPosMode.AtAimTo };
        // RoundToBs moves the marker from the aimed point to its cell, so an aim at x = 4.2 is
        // expected to show at x = 4.
        var onCell = new TexCrosshairModel(default, 2, TexCrosshairModel.RootPosMode.AtAimTo, PosModifier.RoundToBs);

        var line = pools.GetForScene(
            prefabs.CrosshairLine.Id,
            null,
            new LineCrosshairMono.Model(toTarget, aim, default, HexStyle.Default),
            null
        );
        var marker = pools.GetForScene(
            prefabs.CrosshairSprite.Id,
            null,
            new SpriteCrosshairMono.Model(onCell, aim, default, HexStyle.Default),
            null
        );
        Host.StepFor(0.1f);

        Assert.Equal(3, line.Fab.Val.Require<LineRenderer>().Points[1].X, 0.001f);
        Assert.Equal(4, marker.Fab.Val.Transform.Position.X, 0.001f);

        // A marker of twice the size breathes between 1.6 and 2 over some seven seconds of the fight's clock.
        List<float> sizes = [];
        for (var i = 0; i < 70; i++)
        {
            Host.StepFor(0.1f);
            sizes.Add(marker.Fab.Val._rootT.LocalScale.X);
        }
        // The 70 samples lie 0.1 seconds apart. The narrow ranges demand that the size actually
        // comes within 0.01 of both ends of its swing, as well as staying inside 1.6 to 2.
        Assert.InRange(sizes.Min(), 1.6f, 1.61f);
        Assert.InRange(sizes.Max(), 1.99f, 2f);
    }

    [Fact]
    public void ALineThatCannotPlaceItsStartSaysSoAndStartsAtTheOrigin()
    {
        var aim = new StaticAimHandler(new StaticTref(new Vector3(2, 0, 0)), new StaticTref(new Vector3(4, 0, 0)));
        var unknown = LineCrosshairModel.Default with { Start = (LineCrosshairModel.StartPosMode)7 };
        var line = Stage.Assets.Pools.GetForScene(
            Stage.Assets.Resources.Prefabs.CrosshairLine.Id,
            null,
            new LineCrosshairMono.Model(unknown, aim, default, HexStyle.Default),
            null
        );
        Host.StepFor(0.1f);

        // The aim starts at x = 2, so a first point of (0, 1, 0) shows that the aim's start was
        // not used: the line begins at the origin, raised by one.
        Assert.Equal(Vector3.Up, line.Fab.Val.Require<LineRenderer>().Points[0]);
        Assert.Contains(Host.Errors, entry => entry.Message == "LineCrosshairMono failed to resolve StartPosMode 7");
    }

    [Fact]
    public void A_pawn_gives_its_own_delivery_rules_to_every_shot_after_the_shots_own()
    {
        // Three different rule types are used so that a change in their order shows up in the
        // comparison.
        var (own, first, second) = (new HasFxsRuleModel(), new RotateInSequenceRuleModel(), new HitOnEndRuleModel());
        Enter([], new AddRulesToDeliveriesRuleModel { Rules = [first, second] });
        DeliveryRuleModel[] seen = [];
        // The listener has to be registered before the launch, since it reads the rule list from
        // the impulse that creates the delivery. It only records the list and changes nothing.
        Stage.Rerariri.RegisterApply<CreateDeliveryImpulse>(
            ImpulsePriority.FinalUse,
            "test",
            default,
            default,
            (create, _) => seen = create.AdditionalRules
        );
        Launch(Shot("straight_shot", own));

        Assert.Equal<DeliveryRuleModel>([own, first, second], seen);
    }

    // A pawn that draws shots in pulls one passing beside it across towards its own lane, once its scan has caught it;
    // with no force the shot flies on straight.
    [Theory]
    [InlineData(0f, false)]
    [InlineData(40f, true)]
    public void A_pawn_draws_a_passing_shot_towards_itself(float force, bool drawn)
    {
        Enter([]);
        Stage.Spawn(
            BattleStage.Dummy(new AttractNearbyDeliveriesToPawnRuleModel { Radius = 10, Force = force }),
            new() { BsPos = new(1, 0) }
        );
        // The pawn looks for shots once a second, so the shot is fired just before its first look.
        Host.StepFor(0.98f);
        Launch(Shot("straight_shot"));
        Host.StepFor(0.15f);

        // Projecting onto the direction from lane 0 to lane 1 removes the shot's travel along its
        // own lane. What remains is the sideways drift toward the pawn in lane 1, about zero for a
        // shot that flies straight.
        var across = Vector3.Normalize(Stage.Chunk.ToWs(new(1, 0)) - Stage.Chunk.ToWs(new(0, 0)));
        var shot = Assert.Single(Live);
        var drift = Vector3.Dot(shot.Position - Stage.Chunk.ToWs(new(0, 0)), across);
        Assert.Equal(drawn, drift > 0.02f);
    }

    // A shot that pulls draws the shots flying beside it toward itself, once it has looked about.
    [Theory]
    [InlineData(20, true)]
    [InlineData(0, false)]
    public void A_pulling_shot_draws_the_shot_beside_it(float force, bool drawn)
    {
        Enter([]);
        var chunk = Stage.Chunk;
        // Places a shot at row -3 of the given lane, at height 0.3 and facing the rising rows, so
        // that two shots made this way fly side by side.
        StaticTref Hand(int lane) =>
            new(chunk.ToWs(new(lane, -3)).WithHeight(0.3f), chunk.RowFaceToWsRot(BoardRowFace.Positive));
        Send(Shot("straight_shot", new AttractNearbyDeliveriesRuleModel { Radius = 5, Force = force }), Hand(0));
        Send(Shot("straight_shot"), Hand(1));
        Host.StepFor(0.4f);

        var across = Vector3.Normalize(chunk.ToWs(new(1, 0)) - chunk.ToWs(new(0, 0)));
        // The drawn shot is told from the pulling one by lying more than 0.5 across from lane 0.
        // The pull must therefore stay weak enough, over the time stepped, not to bring it closer
        // than that.
        var beside = Assert.Single(Live, body => Vector3.Dot(body.Position - chunk.ToWs(new(0, 0)), across) > 0.5f);
        // Measured from the shot back to lane 1, so the drift is positive when the shot has moved
        // toward the pulling shot in lane 0.
        var drift = Vector3.Dot(chunk.ToWs(new(1, 0)) - beside.Position, across);
        Assert.Equal(drawn, drift > 0.02f);
    }

    // A push toward rising lanes, given in the board's space, is turned by the delivery's board into the world's
    // direction across the lane; given in world space, the same numbers push along the world's x axis, down the lane.
    [Theory]
    [InlineData(EncounterSpace.BoardWorld, true)]
    [InlineData(EncounterSpace.BoardSelf, true)]
    [InlineData(EncounterSpace.World, false)]
    public void A_steady_push_in_the_board_space_is_turned_by_the_board(EncounterSpace space, bool across)
    {
        Launch(Shot("straight_shot", new ConstantForceRuleModel(new(20, 0, 0), space, delay: 0)));
        Host.StepFor(0.2f);

        var lane = Vector3.Normalize(Stage.Chunk.ToWs(new(1, 0)) - Stage.Chunk.ToWs(new(0, 0)));
        // Only the part of the velocity that points across the lanes is read, so the shot's own
        // forward speed, and a world-space push along the lane, add nothing to it.
        var sideways = Vector3.Dot(Assert.Single(Live).Velocity, lane);
        Assert.Equal(across, sideways > 1);
        Assert.Empty(Host.Errors);
    }

    // The pull bends the other shot's path; the speed it would gain is taken back by the pull's share of it.
    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, false)]
    public void A_pulling_shot_bends_the_shot_beside_it_more_than_it_speeds_it(float normalization, bool faster)
    {
        Enter([]);
        var chunk = Stage.Chunk;
        StaticTref Hand(int lane) =>
            new(chunk.ToWs(new(lane, -3)).WithHeight(0.3f), chunk.RowFaceToWsRot(BoardRowFace.Positive));
        var pull = new AttractNearbyDeliveriesRuleModel
        {
            Radius = 5,
            Force = 20,
            SpeedNormalization = normalization,
        };
        Send(Shot("straight_shot", pull), Hand(0));
        Send(Shot("straight_shot"), Hand(1));
        // The short first step lets both shots get under way before the baseline speed is read;
        // the longer step after it is when the pull is measured.
        Host.StepFor(0.04f);
        var across = Vector3.Normalize(chunk.ToWs(new(1, 0)) - chunk.ToWs(new(0, 0)));
        var beside = Assert.Single(Live, body => Vector3.Dot(body.Position - chunk.ToWs(new(0, 0)), across) > 0.5f);
        var launched = beside.Speed;

        Host.StepFor(0.4f);
        // With a normalization of 0 the pull's gain in speed stays and must exceed 0.01; with 1 it
        // is taken back, so the speed may not rise by more than that margin.
        Assert.Equal(faster, beside.Speed > launched + 0.01f);
    }
}
