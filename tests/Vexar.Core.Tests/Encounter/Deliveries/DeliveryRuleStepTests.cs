namespace Vexar.Core.Tests;

/// <summary>What delivery rules send and ask of their delivery, driven frame by frame on a body that stands where it is put.</summary>
public sealed class DeliveryRuleStepTests : DeliveryTest
{
    // The body walks up the middle lane a row a frame (or stays), a tenth of a second a frame; the rows it hits.
    [Theory]
    [InlineData(true, 0f, "1 2 3")]
    [InlineData(false, 0f, "1 2 0 3")]
    [InlineData(true, 0.35f, "2 3")]
    public void A_shot_hits_each_new_cell_it_moves_into(bool skipFirst, float cooldown, string rows)
    {
        Enter([]);
        var body = new StillBody(Stage.Chunk.Id, Player.GetRefSome(), default);
        var rule = (IFrameTickingRule)
            StillBody.Make(
                new HitOnBsPosChangeRuleModel
                {
                    HitPayload = [Hundred],
                    SkipFirstBsPos = skipFirst,
                    Cooldown = cooldown,
                },
                body
            );

        // It starts in row 0, which it may come back to, and waits in row 2 for a frame.
        foreach (var row in (int[])[0, 1, 2, 2, 0, 3])
        {
            body.Place = Stage.Chunk.ToWs(new(0, row));
            rule.FrameTick(0.1f);
        }
        Assert.Equal(rows, string.Join(' ', Landed.Select(hit => hit.Context.OriginBoardPos.Row)));
    }

    // The cell is hit first, then each pawn that still stands in it; every hit is one step deeper than the hit that
    // made the delivery, and paid for by the same cast.
    [Fact]
    public void A_shot_hits_the_cell_and_then_each_pawn_in_it_one_step_deeper()
    {
        Enter([]);
        // Plain dummies keep no place on the board of their own accord.
        var (first, second) = (Target(row: 1), Target(row: 1));
        Stage.Chunk.Pawns.Add(first, new(0, 1));
        Stage.Chunk.Pawns.Add(second, new(0, 1));
        var cost = new ImpulseCost([Plain], 0);
        var body = new StillBody(Stage.Chunk.Id, Player.GetRefSome(), Stage.Chunk.ToWs(new(0, 0)))
        {
            Context = (
                EncounterHitContext.FromAndTo(Player, ImpulseCause.HexCast, depth: 2) with
                {
                    Cost = cost,
                }
            ).Some(),
        };
        var rule = (IFrameTickingRule)
            StillBody.Make(new HitOnBsPosChangeRuleModel { HitPayload = [Hundred], HitEachPawnAtBsPos = true }, body);

        rule.FrameTick(0.1f);
        body.Place = Stage.Chunk.ToWs(new(0, 1));
        rule.FrameTick(0.1f);

        Assert.Equal([default, first.GetRefSome(), second.GetRefSome()], Landed.Select(hit => hit.Context.Receiver));
        Assert.All(Landed, hit => Assert.Equal((3, cost), (hit.Context.Depth, hit.Context.Cost)));
    }

    // A marker made once the cast it belongs to is over strikes at once, and says that it came late.
    [Fact]
    public void A_marker_made_after_its_cast_has_ended_strikes_at_once_and_says_so()
    {
        Enter([Innate(Mend())]);
        Cast();
        var hex = Casting.Subject;
        Host.StepFor(2);
        Assert.False(Casting.Subject.HasVal);

        var marker = new DeliveryDefinition
        {
            ChassisId = new("delivery_unseen"),
            Rules = [new HitOnCastRuleModel { HitPayload = [Hundred] }],
        };
        var context = EncounterHitContext.FromAndTo(Player, ImpulseCause.HexCast).At(StaticTref.Default) with
        {
            Hex = hex,
            ChunkId = Stage.Chunk.Id,
        };
        Stage.DeliveryFactory.Do(new(marker, context, []));
        Host.StepFor(0.04f);

        Assert.Single(Landed);
        Assert.Empty(Live);
        Assert.Contains(
            Host.Errors,
            entry =>
                entry.Message.StartsWith("HitOnCastDeliveryRule @ ")
                && entry.Message.EndsWith($"cannot hit, sender cast 'none' is not expected delivery hex '{hex.Val}'")
        );
    }

    // A homing rule keeps a copy of its goal taken as it is made, or follows the goal itself, as its record asks.
    [Theory]
    [InlineData(HomingTargetPersistenceMode.StaticSnapshotAtAcquisition, 1)]
    [InlineData(HomingTargetPersistenceMode.UseTarget, -1)]
    public void A_homing_shot_makes_for_where_its_goal_was_or_where_it_is(
        HomingTargetPersistenceMode mode,
        float towards
    )
    {
        Enter([]);
        var goal = new SceneObject("goal").Transform;
        goal.Position = new(3, 0.3f, 0);
        var body = new StillBody(Stage.Chunk.Id, Player.GetRefSome(), new(0, 0.3f, 0))
        {
            Target = new TransformTref(goal),
        };
        var rule = (IFrameTickingRule)
            StillBody.Make(new ConstantForceToTargetRuleModel { PersistenceMode = mode }, body);

        goal.Position = new(-3, 0.3f, 0);
        rule.FrameTick(0.5f);
        Assert.Equal(towards * 0.1f * 0.5f, body.LastForce.X, 0.0001f);
    }

    // Without its sender a boomerang keeps no goal, whatever way of keeping one its record names: it says only that
    // the sender is missing, and never pushes.
    [Fact]
    public void A_boomerang_without_its_sender_keeps_no_goal()
    {
        Enter([]);
        var body = new StillBody(Stage.Chunk.Id, default, Vector3.Zero);
        var rule = (IFrameTickingRule)
            StillBody.Make(
                new ConstantForceToSenderRuleModel { PersistenceMode = (HomingTargetPersistenceMode)7 },
                body
            );
        rule.FrameTick(0.1f);

        Assert.Equal(0, body.Acts);
        Assert.Equal(
            ["ConstantForceToSenderDeliveryRule could not resolve sender 'none'"],
            Host.Errors.Select(entry => entry.Message)
                .Where(message => message.StartsWith(nameof(ConstantForceToSenderDeliveryRule)))
        );
    }

    // Each lasting rule asks its delivery for what it makes of this frame: a turn, a shift, a move or a push.
    [Theory]
    [InlineData("sine rotate")]
    [InlineData("sine shift")]
    [InlineData("zig-zag")]
    [InlineData("to sender's target")]
    [InlineData("flat kick at target")]
    [InlineData("repel at its height")]
    [InlineData("constant force")]
    [InlineData("orbit")]
    [InlineData("wobble sway")]
    [InlineData("constant rotate")]
    public void A_rule_asks_its_delivery_for_what_it_makes_of_the_frame(string kind)
    {
        Enter([]);
        var foe = Target(row: 3);
        Player.Stats.Create(
            RuntimeStat.TargetAwareness,
            TargetAwarenessStatValue.Empty with
            {
                Target = foe.GetRefSome(),
            }
        );
        Host.StepFor(0.5f);
        var place = Stage.Chunk.ToWs(new(0, 0));
        var body = new StillBody(Stage.Chunk.Id, Player.GetRefSome(), place);
        var (time, world) = (Stage.Clock.ElapsedTime, Stage.World.WorldScale);
        Assert.True(time > 0.1f);

        (DeliveryRuleModel Model, Func<Vector3> Asked, Vector3 Expected) step = kind switch
        {
            // The whole magnitude each way, by the fight's time.
            "sine rotate" => (
                new ConstantSineRotateRuleModel { Magnitude = 180 },
                () => body.LastTurn,
                -Vector3.Up * (180 * MathF.Sin(time))
            ),
            // The second shot of a pair is a radian out of step.
            "sine shift" => (
                new ConstantSineTranslateDeliveryRuleModel { Magnitude = 2 },
                () => body.LastShift,
                -Vector3.Up * (2 * MathF.Sin(1 + time))
            ),
            // The second frame takes back the first frame's swing.
            "zig-zag" => (
                new ZigZagRuleModel(startProgress: 0, width: 1, delay: 0),
                () => body.MovedTo,
                place + Vector3.Right * ((MathF.Sin(1) - MathF.Sin(0.5f)) * world)
            ),
            "to sender's target" => (
                new ConstantForceToSenderTargetRuleModel
                {
                    HomingSpeed = 2,
                    PersistenceMode = HomingTargetPersistenceMode.UseTarget,
                },
                () => body.LastForce,
                (foe.Anatomy.CenterOfMass.Position - place).Normalized * (2 * 0.5f)
            ),
            // The way up is dropped after the way is found, so the kick is shorter than its speed.
            "flat kick at target" => (
                new ImpulseForceToTargetRuleModel { HomingSpeed = 2, IgnoreY = true },
                () => body.LastForce,
                new Vector3(0, 0, 2 * MathF.Sqrt(0.5f))
            ),
            // Exactly at its height the delivery is still pushed, by the frame's own time.
            "repel at its height" => (
                new RepelFromFloorRuleModel(),
                () => body.LastForce,
                Vector3.Up * FrameTime.Delta
            ),
            // The push goes by the frame's own time, not the delivery's.
            "constant force" => (
                new ConstantForceRuleModel(Vector3.Up, EncounterSpace.World, delay: 0),
                () => body.LastForce,
                Vector3.Up * FrameTime.Delta
            ),
            // Sideways to the way out from the sender, a quarter turn about the vertical.
            "orbit" => (
                new RotateAroundSenderRuleModel(),
                () => body.LastForce,
                Quaternion.FromEuler(0, 90, 0)
                    * (place.Flat() - Player.Anatomy.CenterOfMass.Position.Flat()).Normalized
                    * 0.5f
            ),
            // Degrees a second, by the delivery's own time.
            "constant rotate" => (
                new ConstantRotateRuleModel { Speed = 90 },
                () => body.LastTurn,
                Vector3.Up * (90 * 0.5f)
            ),
            // With no jitter, only the clock's slow sway pushes.
            _ => (
                new ConstantWobbleRuleModel(0, Vector3.One, EncounterSpace.World, 0, -1, 0, new(1, 1, 0)),
                () => body.LastForce,
                new Vector3(1, 1, 0) * Stage.Clock.SinBaked * 0.5f
            ),
        };
        if (kind == "flat kick at target")
            body.Target = new StaticTref(place + new Vector3(0, 1, 1));
        if (kind == "sine shift")
            body.SequenceConfig = new(1, 2, 1);
        if (kind == "repel at its height")
            body.Place = place.WithHeight(Stage.World.BoardSpace.GetFloor(place) + 1);

        var rule = (IFrameTickingRule)StillBody.Make(step.Model, body);
        rule.FrameTick(0.5f);
        if (kind == "zig-zag")
            rule.FrameTick(0.5f);
        // Nothing asked would pass for a push of nothing.
        Assert.True(step.Expected.Length() > 0.001f);
        Assert.Equal(step.Expected, step.Asked(), new VectorNear(0.001f));
    }

    // The board in the delivery's own sense turns with the way the delivery faces along the rows; the board in the
    // world's sense always faces up them.
    [Theory]
    [InlineData(EncounterSpace.BoardSelf, BoardRowFace.Negative, -1)]
    [InlineData(EncounterSpace.BoardSelf, BoardRowFace.Positive, 1)]
    [InlineData(EncounterSpace.BoardWorld, BoardRowFace.Negative, 1)]
    public void A_push_on_the_board_follows_the_rows_the_way_its_space_says(
        EncounterSpace space,
        BoardRowFace face,
        int along
    )
    {
        Enter([]);
        var body = new StillBody(Stage.Chunk.Id, Player.GetRefSome(), Stage.Chunk.ToWs(new(0, 0))) { BoardFace = face };
        var rule = (IFrameTickingRule)StillBody.Make(new ConstantForceRuleModel(Vector3.Forward, space, 0), body);

        rule.FrameTick(0.1f);

        Assert.Equal(Stage.Chunk.ForwardWs * (along * FrameTime.Delta), body.LastForce, new VectorNear(0.001f));
    }

    // A shift given in the delivery's own frame is taken back out of the way the delivery is turned: turned a quarter
    // to the right, it moves a forward shift to its left.
    [Fact]
    public void A_shift_in_the_deliverys_own_frame_is_taken_out_of_its_turn()
    {
        Enter([]);
        var body = new StillBody(Stage.Chunk.Id, Player.GetRefSome(), Vector3.Zero)
        {
            Turn = Quaternion.FromEuler(0, 90, 0),
        };

        StillBody.Make(
            new ApplyPosDeltaRuleModel { PosDelta = new(0, 0, 2), TranslateSpace = EncounterSpace.Self },
            body
        );

        Assert.Equal(new Vector3(-2, 0, 0), body.LastShift, new VectorNear(0.001f));
    }

    // A lasting rule with no time to last acts on exactly one frame.
    [Theory]
    [InlineData("force")]
    [InlineData("rotate")]
    [InlineData("zig-zag")]
    public void A_lasting_rule_of_no_length_acts_once(string kind)
    {
        Enter([]);
        var body = new StillBody(Stage.Chunk.Id, Player.GetRefSome(), Stage.Chunk.ToWs(new(0, 0)));
        var rule = (IFrameTickingRule)
            StillBody.Make(
                kind switch
                {
                    "force" => new ConstantForceRuleModel { MaxTime = 0 },
                    "rotate" => new ConstantRotateRuleModel { MaxTime = 0 },
                    _ => new ZigZagRuleModel { MaxTime = 0 },
                },
                body
            );
        for (var frame = 0; frame < 3; frame++)
            rule.FrameTick(0.1f);
        Assert.Equal(1, body.Acts);
    }

    // Speed bonuses add up as they are made, and stay.
    [Fact]
    public void Speed_bonuses_add_up()
    {
        Enter([]);
        var body = new StillBody(Stage.Chunk.Id, Player.GetRefSome(), Vector3.Zero);
        var rules = (IRule[])
            [
                StillBody.Make(new IncreaseSpeedRuleModel(0.5f), body),
                StillBody.Make(new IncreaseSpeedRuleModel(0.5f), body),
            ];
        Assert.Equal(2, body.SpeedMult);
        foreach (var rule in rules)
            rule.Dispose();
        Assert.Equal(2, body.SpeedMult);
    }

    // A wanderer that has reached its goal rests there for its time between moves, then looks for another; one that
    // may enter no turf but the free one finds none, and its goal stays the world's origin.
    [Fact]
    public void A_wanderer_at_its_goal_rests_for_its_time_then_looks_again()
    {
        Enter([]);
        Player.Stats.Create(CommonStat.Team, EncounterTeam.Player);
        var body = new StillBody(Stage.Chunk.Id, Player.GetRefSome(), Vector3.Zero);
        var rule = (IFrameTickingRule)
            StillBody.Make(
                new MoveRandomlyOnBoardRuleModel
                {
                    AllowEnemyTurf = false,
                    Speed = 1,
                    TimeBetweenMoves = new(0.25f, 0.25f),
                },
                body
            );
        int Looks() =>
            Host.Errors.Count(entry => entry.Message.EndsWith("no valid targets! new target cannot be found"));
        Assert.Equal(1, Looks());

        var looks = new List<int>();
        for (var frame = 0; frame < 4; frame++)
        {
            rule.FrameTick(0.1f);
            looks.Add(Looks());
        }
        Assert.Equal([1, 1, 2, 2], looks);
    }

    // The damping asks for its whole share of a long frame; the body decides what to make of a share above one.
    [Fact]
    public void A_damping_asks_for_its_whole_share_of_the_frame()
    {
        Enter([]);
        var body = new StillBody(Stage.Chunk.Id, Player.GetRefSome(), Vector3.Zero);
        var rule = (IFrameTickingRule)
            StillBody.Make(new ConstantDampenRuleModel(dampening: 3, delay: 0, maxTime: -1), body);
        rule.FrameTick(0.5f);
        Assert.Equal(1.5f, body.LastDamping);
    }

    private sealed class VectorNear(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => (a - b).Length() <= tolerance;

        public int GetHashCode(Vector3 v) => 0;
    }
}
