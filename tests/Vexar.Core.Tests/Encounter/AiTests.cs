/*
 * Exercises the AI side of an encounter: scoring hexes, walking, facing, choosing targets,
 * strafing, and the clockwork that ticks intentions. Most tests spawn pawns through the inherited
 * Stage, put them on cells with Place, send impulses through Stage.Rerariri and then advance time
 * with Host, so orders take effect against real rules. A few call one goal, rule or intention
 * directly, with stubs for what it reads. Place has to run before anything that reads a pawn's
 * cell or team, and time has to be stepped before awareness or movement can be checked.
 * RecordedIntention and FloatComparer serve the tests of tick timing.
 */
namespace Vexar.Core.Tests;

public sealed class AiTests : BattleTest
{
    /// <summary>
    /// Each row scores a hex with a single role, so the result is that role's worth to an attacker:
    /// damage passes its scale straight through (0.25 gives 0.25), while style points at full scale
    /// give only half.
    /// </summary>
    [Theory]
    [InlineData(HexRoleType.DamageEnemy, 1, 1)]
    [InlineData(HexRoleType.DamageEnemy, 0.25f, 0.25f)]
    [InlineData(HexRoleType.DamageEnemy, 0, 0)]
    [InlineData(HexRoleType.StylePoints, 1, 0.5f)]
    [InlineData(HexRoleType.BuffSelf, 1, 1)]
    public void AHexIsScoredOnlyByTheRolesThatItDeclares(HexRoleType role, float scale, float asAnAttack) =>
        Assert.Equal(asAnAttack, HexIdeal.Attack.Score([new(role, scale)]), 0.001f);

    [Fact]
    public void A_walkers_offset_is_read_in_the_space_it_names()
    {
        var walker = Stage.SpawnBaddy(new AiDrivesByWalkingRuleModel());
        Place(walker, new(Lane: 0, Row: 2), BoardRowFace.Negative);
        // The quarter turn makes the pawn's own forward differ from world forward, so a World
        // offset that was wrongly turned with the pawn, or a Self offset that was not, would fail.
        walker.Rotation = Quaternion.About(Vector3.Up, 90);
        var rule = walker.Rules.GetAllRules().OfType<AiDrivesByWalkingRule>().Single();
        var forward = Vector3.Forward;

        Assert.Equal(forward, rule.SolveOffset(new(forward, EncounterSpace.World)));
        Assert.True(
            Vector3.Distance(walker.Rotation * forward, rule.SolveOffset(new(forward, EncounterSpace.Self))) < 1e-4f
        );
        Assert.True(
            Vector3.Distance(
                Stage.Chunk.TransformVector(forward, BoardRowFace.Negative),
                rule.SolveOffset(new(forward, EncounterSpace.BoardSelf))
            ) < 1e-4f
        );
        // No named space has the value 9. Such an offset resolves to zero, which leaves the pawn
        // without a shift, and the failure shows only in the log.
        Assert.Equal(Vector3.Zero, rule.SolveOffset(new(forward, (EncounterSpace)9)));
        Assert.Contains(
            Host.Logged,
            entry => entry.Message.StartsWith("AiDrivesByWalkingRule::SolveOffset could not handle EncounterSpace '")
        );
    }

    // The band is widened by the goal tolerance on both sides.
    [Theory]
    [InlineData(0, 0.2f, 0.25f, true)]
    [InlineData(0, 0.2f, 0.2501f, false)]
    [InlineData(2, 3, 1.9f, false)]
    [InlineData(2, 3, 1.96f, true)]
    public void AWalkToAReferenceEndsInsideItsBand(float min, float max, float distance, bool isMet)
    {
        // The pawn hangs 5 above the height of its target, so the rows marked as met can pass only
        // if height is left out of the distance.
        var pawn = Stub.Of<IPawnChassis>(("Position", new Vector3(0, 5, 0)));
        // The rows fit a tolerance of 0.05: a maximum of 0.2 still admits 0.25 but not 0.2501, and
        // a minimum of 2 reaches down to 1.95, which admits 1.96 and refuses 1.9.
        ForwardTrefDriveGoal goal = new(new StaticTref(new Vector3(distance, 0, 0)), min, max, 10, false);

        Assert.Equal(isMet, goal.GetDriveState(pawn, DrivingState.Empty).IsAtGoal);
    }

    // Nearly even progress, eased a little at both ends: a fifth of the eased curve and four fifths of the straight line.
    [Theory]
    [InlineData(4, 1, 0.2024f)]
    [InlineData(4, 2, 0.5f)]
    [InlineData(0, 2, 0)]
    [InlineData(float.PositiveInfinity, 2, 0)]
    public void AWalkToACellKeepsToItsTime(float driveTime, int steps, float progress)
    {
        var pawn = Stub.Of<IPawnChassis>(("Position", Vector3.Zero));
        var goal = (IDriveGoal)new InverseBsDriveGoal(default, default, driveTime, Vector3.Zero, false);
        // The goal lies 8 along X from a start at zero, so the X position divided by 8 is the
        // progress.
        var driving = DrivingState.Empty with { GoalPosWs = new(8, 0, 0), IsAtGoal = false };
        var position = Vector3.Zero;
        // One tick more is run than the seconds that count: with a time of 4 and 2 steps, three
        // ticks leave the pawn where 2 seconds put it, at half of 8. Each tick returns the goal to
        // use next, so dropping the assignment would lose the elapsed time. A drive time of zero
        // or infinity keeps the pawn at its start.
        for (var i = 0; i <= steps; i++)
            goal = goal.TickGoal(pawn, driving, FacingState.Empty, 0, 1, out position).Val;

        Assert.Equal(progress * 8, position.X, 0.01f);
    }

    [Fact]
    public void APawnWalksToItsCellAndThenFacesAlongItsRow()
    {
        var walker = Stage.SpawnBaddy(
            new AiDrivesByWalkingRuleModel { MaxSpeed = 3 },
            new AiFacesTargetRuleModel { Acceleration = 30 }
        );
        BoardPos cell = new(Lane: 1, Row: 2);
        Place(walker, cell, BoardRowFace.Negative);

        Stage.Rerariri.Order(walker, new DriveToBoardPosImpulse(Stage.World.BoardSpace.DefaultChunkId, cell));
        Host.StepFor(8);

        Assert.True(Vector3.Distance(Stage.Chunk.ToWs(cell), walker.Position) < 0.001f);
        // Arrival clears the drive goal, but the face goal stays in its stat and reports itself as
        // met, so the two ends are checked in different ways.
        Assert.True(walker.Drive.Goal.IsNone);
        Assert.True(walker.Stats.Get(RuntimeStat.FaceGoal).Val.IsAtGoal);
        // The final yaw comes from the facing given to Place, not from the direction of the walk.
        Assert.Equal(0, Quaternion.Angle(Stage.Chunk.RowFaceToWsRot(BoardRowFace.Negative), walker.Rotation), 0.5f);
    }

    [Fact]
    public void ARepeatedWalkOrderIsIgnoredAndAStopTellsOnlyWhenItEndsAWalk()
    {
        var walker = Stage.SpawnBaddy(new AiDrivesByWalkingRuleModel { MaxSpeed = 1 });
        Place(walker, new(Lane: 0, Row: 2), BoardRowFace.Negative);
        List<(bool, bool)> told = [];
        // The event carries the old and new value of "is at goal", so a walk that starts is heard
        // as true to false and one that ends as false to true.
        walker
            .Stats.GetEvent(RuntimeStat.DriveGoal, AiEvent.IsAtGoalChange)
            .Subscribe((ValChange<bool> change) => told.Add((change.Old, change.New)));
        BoardPosInChunk far = new(Stage.World.BoardSpace.DefaultChunkId, new(Lane: 0, Row: -2));

        Stage.Rerariri.Order(walker, new DriveToBoardPosImpulse(far));
        var first = walker.Drive.Goal.Val;
        // Tripling the speed between two equal orders shows that a repeat is recognised by its
        // destination: even at a new pace the running goal is kept, as the very same object.
        walker.Stats.Set(CommonStat.MoveSpeedMulti, new MultiplierStatValue(3));
        Stage.Rerariri.Order(walker, new DriveToBoardPosImpulse(far));
        Assert.Same(first, walker.Drive.Goal.Val);

        Stage.Rerariri.Order(walker, DriveStopImpulse.Default);
        Stage.Rerariri.Order(walker, DriveStopImpulse.Default);
        // Four orders give two entries. The first order starts the walk and the first stop ends
        // it; the repeated order and the second stop change nothing and so tell nothing.
        Assert.Equal([(true, false), (false, true)], told);
        Assert.True(walker.Drive.Goal.IsNone);
    }

    // A cast that turns to its aim snaps the pawn to the aim's yaw at once; an aim straight overhead has no yaw, and
    // the pawn faces world forward.
    [Theory]
    [InlineData(5, 0, 0, 90)]
    [InlineData(0, 0, -5, 180)]
    [InlineData(0, 5, 0, 0)]
    public void ACasterSnapsToTheYawOfItsAim(float x, float y, float z, float yaw)
    {
        var caster = Stage.SpawnBaddy(new AiFacesTargetRuleModel());
        // A yaw of 135 is at least 45 degrees from the expected 90, 180 and 0, so no row can pass
        // without a turn.
        caster.Rotation = Quaternion.About(Vector3.Up, 135);
        // The same id goes into the hex, and through it the loadout, and into the cast. The cast
        // holds only this id and a pawn reference, so differing ids would leave it pointing at no
        // hex in the loadout.
        HexInstanceId id = new(1, RuntimeStat.HexLoadout);
        // The snap depends on both flags together: the hex is priming, and its usage asks for the
        // yaw to follow the aim during priming.
        var hex = Stub.Of<IHex>(
            ("InstanceId", id),
            ("IsPriming", true),
            ("IsMaintaining", false),
            ("Usage", new CastingUsage { RotateYawToAimDuringPriming = true }),
            ("Aim", Stub.Of<IHexAimHandler>(("TargetT", new StaticTref(caster.Position + new Vector3(x, y, z)))))
        );
        caster.Stats.Create(
            RuntimeStat.HexLoadout,
            HexLoadoutStatValue.Empty.AddElement(new HexLoadoutStatValue.Element(hex, 0, 1))
        );
        caster.Stats.Create(RuntimeStat.HexCast, new HexCastStatValue(new HexInstanceRef(id, caster.GetRef()).Some()));

        // A single step has to complete the whole turn, up to 135 degrees for the aim overhead,
        // which tells a snap from a gradual turn.
        Host.Step();

        Assert.Equal(0, Quaternion.Angle(Quaternion.About(Vector3.Up, yaw), caster.Rotation), 0.5f);
    }

    // At the player's pace a walk may end with the pawn not quite facing its mark; it must still turn when told to.
    [Theory]
    [InlineData(0.3f, 3)]
    [InlineData(-1.5f, 4)]
    [InlineData(0, -3)]
    [InlineData(0, 3.5f)]
    public void APawnThatHasWalkedToAMarkTurnsToFaceWhatItIsToldTo(float x, float z)
    {
        var walker = Stage.SpawnBaddy(
            new AiDrivesByWalkingRuleModel { MaxSpeed = 10 },
            new AiFacesTargetRuleModel { Acceleration = 10 }
        );
        // The mark is fixed in the world from the starting position, so it does not move along
        // with the walker.
        var mark = new StaticTref(walker.Position + new Vector3(x, 0, z));
        Stage.Rerariri.Command(walker, new FaceToGoalImpulse(mark), new DriveToTrefImpulse(mark));
        Host.StepFor(6);
        // The walk has to be over before the next order, or the turn measured below could still be
        // owed to the walk.
        Assert.True(walker.Drive.Goal.IsNone);

        // Swapping x and z and negating one gives a direction square to the walk: a walk along
        // (0.3, 3) puts the new mark at (-6, 0.6) from where the pawn now stands. The pawn must
        // therefore turn about a quarter circle.
        var aside = walker.Position + new Vector3(-z, 0, x) * 2;
        Stage.Rerariri.Command(walker, new FaceToGoalImpulse(new StaticTref(aside)));
        Host.StepFor(3);

        var facing = Quaternion.Facing((aside - walker.Position).Flat().Normalized);
        Assert.Equal(0, Quaternion.Angle(facing, walker.Rotation), 2f);
    }

    [Theory]
    [InlineData(EncounterTeam.Baddy, 4, -1, 3)]
    [InlineData(EncounterTeam.Baddy, 3, 1, 4)]
    [InlineData(EncounterTeam.Player, -4, 1, -3)]
    [InlineData(EncounterTeam.Player, -3, -1, -4)]
    public void AnAiStepsTowardTheRowItChoseOnEitherSide(EncounterTeam team, int from, int step, int to)
    {
        // The mode is set before the spawn, and here the cell comes from the spawn settings
        // instead of from Place.
        Stage.ProcessMode |= PawnRuleProcessMode.GuaranteeBoardDefaults;
        var walker = Stage.Spawn(
            BattleStage.Dummy(new HasTeamRuleModel { Team = team }, new AiDrivesByWalkingRuleModel { MaxSpeed = 5 }),
            new() { Team = team, BsPos = new(Lane: 0, Row: from) }
        );

        // The step counts in board rows whichever side the pawn is on: -1 takes a baddy from 4 to
        // 3, toward its enemy, and a player from -3 to -4, away from it. The pawn's facing is
        // passed along so that the order can be expressed from its side.
        Stage.Rerariri.OrderRowStep(walker, step, walker.Stats.Get(CommonStat.BoardTransform).Val.Face);
        Host.StepFor(1);

        Assert.Equal(to, walker.Stats.Get(CommonStat.BoardTransform).Val.Pos.Row);
    }

    // Lanes are fixed before rows, one step a tick, toward the hex's range; a lane in range asks for no step, and a
    // minimum range against a target in the same lane asks for a step of none.
    [Theory]
    [InlineData(0, 3, -1, 1, 1)]
    [InlineData(1, 2, 2, -1, -1)]
    [InlineData(1, 1, 1, -1, 0)]
    [InlineData(0, 1, 1, 2, null)]
    public void AHexIntentionStepsOneLaneTowardTheRangeOfItsHex(
        int ownLane,
        int targetLane,
        int laneMin,
        int laneMax,
        int? step
    )
    {
        var caster = Stage.SpawnBaddy();
        caster.Stats.Create(RuntimeStat.HexCast, HexCastStatValue.NotCasting);
        Place(caster, new(Lane: 0, Row: 4), BoardRowFace.Negative);
        // A maximum of -1 sets no upper bound. With lanes 1 and 2 and a range of 2 to -1 the pair
        // is one lane apart, short of the minimum, so the caster steps away, by -1. The rows here
        // are one apart, which already fits, so only lanes need mending.
        var usage = new CastingUsage
        {
            BsLaneMinRange = laneMin,
            BsLaneMaxRange = laneMax,
            BsRowMinRange = 1,
            BsRowMaxRange = -1,
        };
        HexIntention intention = new(
            caster,
            new(Stub.Of<IHex>(("InstanceId", default(HexInstanceId)), ("Usage", usage)), 0, 1),
            0,
            default,
            default
        );
        List<int> steps = [];
        Stage.Rerariri.WhenReceived<BoardLaneMoveImpulse>(caster, move => steps.Add(move.Delta));
        var chunk = Stage.Chunk;
        // Lanes in the test rows count from the board's lowest lane, which may be negative, so
        // they are shifted by LaneMin into real lanes.
        BoardTransformStatValue At(int lane, int row, BoardRowFace face) =>
            new(chunk.Id, new(Lane: chunk.LaneMin + lane, Row: row), face);

        intention.MoveToFitBsUsage(
            At(ownLane, 4, BoardRowFace.Negative),
            At(targetLane, 3, BoardRowFace.Positive),
            chunk
        );

        // Null means that no impulse was sent at all, while 0 means that one was sent with a delta
        // of none; the list keeps the two apart.
        Assert.Equal(step is { } one ? [one] : [], steps);
    }

    // The enemy's front is row -3. A preferred row of 4.5 rounds to 4, where the strafer stands, so it steps sideways,
    // off the edge lane; 5.5 rounds to 6 and it steps back a row first. Without a target, a middle lane goes the
    // drawn way; with one on the board it steps toward the target's lane, or to the higher lane when they share one.
    [Theory]
    [InlineData(-7.5f, 0, -1, 0, 1, null)]
    [InlineData(-8.5f, 0, 1, 1, 0, null)]
    [InlineData(-7.5f, 1, -1, 0, -1, null)]
    [InlineData(-7.5f, 1, 1, 0, 1, null)]
    [InlineData(-7.5f, 1, -1, 0, 1, 1)]
    [InlineData(-7.5f, 1, 1, 0, -1, 0)]
    public void AStraferWorksToItsRowBeforeItStepsSideways(
        float combatRowPosition,
        int lane,
        float drawn,
        int rowStep,
        int laneStep,
        int? targetLane
    )
    {
        // The preferred row is the enemy's front less this number: -3 + 7.5 = 4.5 and -3 + 8.5 =
        // 5.5. Halves round to the even row, hence 4 and 6.
        var strafer = Stage.SpawnBaddy(new AiStrafeShooterRuleModel { CombatRowPosition = combatRowPosition });
        var rule = strafer.Rules.GetAllRules().OfType<AiStrafeShooterRule>().Single();
        Place(strafer, new(Lane: Stage.Chunk.LaneMin + lane, Row: 4), BoardRowFace.Negative);
        if (targetLane is { } theirs)
        {
            var target = Stage.SpawnPlayer();
            // The target stands at row -2, ahead of the front at -3. Were the row measured from
            // the target, -2 + 7.5 = 5.5 would call for a step back; the expected sideways step
            // shows that the front is what counts.
            Place(target, new(Lane: Stage.Chunk.LaneMin + theirs, Row: -2), BoardRowFace.Positive);
            var aware = TargetAwarenessStatValue.Empty with { Target = target.GetRefSome() };
            // The rule may or may not have made this stat by now. Creating it only when absent and
            // then setting it gives the same value either way.
            if (!strafer.Stats.Has(RuntimeStat.TargetAwareness))
                strafer.Stats.Create(RuntimeStat.TargetAwareness, aware);
            strafer.Stats.Set(RuntimeStat.TargetAwareness, aware);
        }
        // Row and lane moves share one list, so a second move, or one of the wrong kind, breaks
        // the comparison at the end.
        List<(int Rows, int Lanes)> moves = [];
        Stage.Rerariri.WhenReceived<BoardRowMoveImpulse>(
            strafer,
            move => moves.Add((-move.Delta * (int)BoardRowFace.Negative, 0))
        );
        Stage.Rerariri.WhenReceived<BoardLaneMoveImpulse>(strafer, move => moves.Add((0, move.Delta)));

        Assert.True(rule.TryMoveOnBoard(strafer.Stats.Get(CommonStat.BoardTransform).Val, drawn));
        Assert.Equal([(rowStep, laneStep)], moves);
    }

    [Fact]
    public void TheEnemyInTheSameLaneIsTargetedUnlessAnotherIsForcedAndAlive()
    {
        var (inLane, nextDoor) = (Stage.SpawnPlayer(), Stage.SpawnPlayer());
        var hunter = Stage.SpawnBaddy(new TargetsByLookingNearbyRuleModel());
        hunter.Stats.Create(CommonStat.CanCast, PreventionSetStatValue.Allowed);
        // The forced target counts only while it is alive, so it needs this stat before the
        // override is ordered.
        nextDoor.Stats.Create(CommonStat.IsAlive, true);
        Place(hunter, new(Lane: 0, Row: 3), BoardRowFace.Negative);
        Place(inLane, new(Lane: 0, Row: -2), BoardRowFace.Positive);
        // This player is one row and one lane from the hunter, and the other is five rows off in
        // the same lane. The first choice therefore shows that sharing a lane outweighs being
        // near.
        Place(nextDoor, new(Lane: 1, Row: 2), BoardRowFace.Positive);

        Host.StepFor(1.5f);
        Assert.Equal(inLane.GetRefSome(), hunter.Awareness.Target);

        // The override holds as soon as it is ordered, with no step between, whereas the fall back
        // after a death is checked only after the next step.
        Stage.Rerariri.Order(hunter, new SetTargetOverrideImpulse(nextDoor.GetRefSome()));
        Assert.Equal(nextDoor.GetRefSome(), hunter.Awareness.Target);

        nextDoor.Stats.Set(CommonStat.IsAlive, false);
        Host.Step();
        Assert.Equal(inLane.GetRefSome(), hunter.Awareness.Target);
    }

    // Lines are told apart from other tests' by starting at this pawn's eye.
    [Fact]
    public void A_hunter_draws_a_line_to_each_pawn_it_knows_red_for_a_target_and_only_as_its_pawn_allows()
    {
        var (enemy, friend) = (Stage.SpawnPlayer(), Stage.SpawnBaddy());
        var hunter = Stage.SpawnBaddy(new TargetsByLookingNearbyRuleModel());
        hunter.Stats.Create(CommonStat.CanCast, PreventionSetStatValue.Allowed);
        Place(hunter, new(Lane: 0, Row: 3), BoardRowFace.Negative);
        Place(enemy, new(Lane: 0, Row: -2), BoardRowFace.Positive);
        Place(friend, new(Lane: 1, Row: 3), BoardRowFace.Negative);
        // Awareness fills as time passes; without this wait the hunter would know no pawns and
        // have no lines to draw.
        Host.StepFor(0.5f);
        // The eye is compared exactly by the filter below, so no step may run between reading it
        // and drawing.
        var eye = hunter.Anatomy.Aiming.Position;
        using var caught = new CaughtDebugLines(line => line.From == eye);
        // Unselected, the hunter draws nothing, which also leaves the capture empty for the
        // selected call that follows.
        hunter.DrawGizmos(isSelected: false);
        Assert.Empty(caught.Lines);
        hunter.DrawGizmos(isSelected: true);
        var drawn = caught.Lines.Select(line => (line.To, line.Color)).ToArray();
        Assert.Equal(2, drawn.Length);
        Assert.Contains((enemy.Position, Color.Red), drawn);
        Assert.Contains((friend.Position, Color.Gray), drawn);
    }

    // The walk stops only once more than the limit are hit, so a limit of n reaches n + 1 pawns; 0 is no limit.
    [Theory]
    [InlineData(1, false, 2)]
    [InlineData(0, false, 3)]
    [InlineData(1, true, 2)]
    public void AHitOnAllKnownPawnsReachesOneMoreThanItsLimit(int maxTargets, bool includeSelf, int hit)
    {
        var hunter = Stage.SpawnBaddy(new TargetsByLookingNearbyRuleModel());
        Place(hunter, new(Lane: 0, Row: 3), BoardRowFace.Negative);
        for (var lane = 0; lane < 3; lane++)
            Place(Stage.SpawnPlayer(), new(Lane: lane, Row: -2), BoardRowFace.Positive);
        Host.StepFor(0.5f);
        // The expected hits rest on three known pawns, so this is settled first; otherwise a short
        // list could pass for a working limit.
        Assert.Equal(3, hunter.Awareness.KnownPawns.Length);
        List<PawnInstanceRef> reached = [];
        Stage.Rerariri.RegisterApply<HealImpulse>(
            ImpulsePriority.FinalUse,
            "test",
            default,
            default,
            (_, handle) => reached.Add(handle.Context.Receiver.Val)
        );

        // Without a team constraint the heal may reach enemies, so the known players all qualify
        // and only the limit decides.
        Stage.Rerariri.Order(
            hunter,
            HitAllKnownPawnsImpulse.Default with
            {
                TeamConstraint = TeamConstraint.None,
                MaxTargets = maxTargets,
                IncludeSelfInKnownPawns = includeSelf,
                Payload = [new HealImpulse(1, default, IsScalable: false)],
            }
        );

        Assert.Equal(hit, reached.Count);
        // When the hunter is included it is reached first and uses up part of the limit: a limit
        // of 1 then gives the hunter and one known pawn, not the hunter and two.
        Assert.Equal(includeSelf, reached[0] == hunter.GetRef());
    }

    [Fact]
    public void AProgrammeRepeatsOneInstructionEveryThreeSeconds()
    {
        var pawn = Stage.SpawnBaddy(
            new GourdozInstructionSetPrm { Instructions = [Say("one"), Say("two")], BlinkFxs = default }
        );
        List<string> said = [];
        Stage.Rerariri.WhenReceived<HaveThoughtImpulse>(pawn, thought => said.Add(thought.Label));

        // Thoughts come at 3, 6 and 9 seconds, the third wrapping round to the first instruction.
        // The odd half second keeps the check clear of the moment of firing, and a thought at time
        // zero would make a fourth entry.
        Host.StepFor(9.5f);

        Assert.Equal(["one", "two", "one"], said);

        static GourdozInstruction Say(string label) =>
            new() { Payload = [HaveThoughtImpulse.Default with { Label = label }] };
    }

    [Fact]
    public void SequenceStepsAreReadByTheirTypeWithTheirDefaults()
    {
        // The type field picks the class of each element. The strafe step gives no angle, so its
        // 10 below can come only from the default.
        var steps = Json.Read<AiSequenceStep[]>(
            """
            [
              { "type": "ai_do_hex_step", "hex_index": 2 },
              { "type": "ai_do_strafe_step" },
              { "type": "ai_do_conversation_step", "messages": ["Boo", "Again"] }
            ]
            """
        );

        Assert.Collection(
            steps,
            step => Assert.Equal(2, Assert.IsType<AiDoHexStep>(step).HexIndex),
            step => Assert.Equal(10, Assert.IsType<AiDoStrafeStep>(step).Angle),
            step => Assert.Equal(["Boo", "Again"], Assert.IsType<AiDoConversationStep>(step).Messages)
        );
    }

    [Fact]
    public void TransitionsAreWalkedInOrderUntilOneMadeFromAnActionFires()
    {
        List<string> ran = [];
        // The order of the transitions is the point. The first has a function for its action and
        // lets the walk go on, the second fails its condition and is skipped, and the third has a
        // plain action and ends the walk, though the fourth would also qualify. The cast picks the
        // overload that takes a function.
        WaitIntention wait = new(
            1,
            new(_ => true, (Func<WaitIntention, bool>)(_ => Ran("goes on"))),
            new(() => false, () => ran.Add("not met")),
            new(_ => true, () => ran.Add("stops")),
            new(() => true, () => ran.Add("never reached"))
        );

        wait.TickAi(1);

        Assert.Equal(["goes on", "stops"], ran);

        // Returning true shows that even a successful function does not end the walk.
        bool Ran(string label)
        {
            ran.Add(label);
            return true;
        }
    }

    [Fact]
    public void AnAiTicksItsIntentionOnceForALongFrameAndNotAtAllWhileItsAiIsPrevented()
    {
        var pawn = Stage.SpawnBaddy(new AiStrafeShooterRuleModel());
        var ai = pawn.Rules.GetAllRules().OfType<AiStrafeShooterRule>().Single();
        Host.StepFor(2);
        RecordedIntention recorded = new();
        ai.SetIntention(recorded);
        // Waiting for the first tick leaves no time saved up, so the 2.5 given next arrives as
        // exactly 2.5.
        Host.StepUntil(() => recorded.Ticks.Count == 1);
        recorded.Ticks.Clear();

        // The engine holds a frame to a third of a second, so the long step is given to the rule by hand.
        ai.FrameTick(2.5f);
        Assert.Equal([2.5f], recorded.Ticks);
        // The count includes the tick that was cleared from the record, so it is 2 and not 1.
        Assert.Equal(2, ai.AiTicksWithCurrentIntention);

        ai.FrameTick(0.4f);
        pawn.Stats.Set(AiStat.AiEnabled, PreventionSetStatValue.Prevented);
        var frames = recorded.Frames;
        // While the AI is prevented, its intention still gets its frame calls but no ticks,
        // although 2 seconds go by.
        for (var i = 0; i < 5; i++)
            ai.FrameTick(0.4f);
        Assert.Single(recorded.Ticks);
        Assert.Equal(frames + 5, recorded.Frames);

        pawn.Stats.Set(AiStat.AiEnabled, PreventionSetStatValue.Allowed);
        ai.FrameTick(0.4f);
        ai.FrameTick(0.4f);
        // The second tick is 0.4 from before the prevention plus two frames of 0.4 after it. Time
        // that passed while prevented is dropped, and time saved up before it is kept.
        Assert.Equal([2.5f, 1.2f], recorded.Ticks, new FloatComparer());
    }

    [Fact]
    public void ANullIntentionIsRefusedAndTheCurrentOneStays()
    {
        var pawn = Stage.SpawnBaddy(new AiStrafeShooterRuleModel());
        var ai = pawn.Rules.GetAllRules().OfType<AiStrafeShooterRule>().Single();
        RecordedIntention recorded = new();
        ai.SetIntention(recorded);

        // The bang only quiets the compiler; the rule itself receives a real null and must refuse
        // it while running.
        ai.SetIntention(null!);

        Assert.Same(recorded, ai.Intention.Val);
        Assert.Contains(Host.Errors, entry => entry.Message.EndsWith("AiStrafeShooterRule set null intention"));
    }

    /// <summary>
    /// An intention that does nothing but record. Keeping ticks apart from frames lets a test see
    /// the paced AI calls and the per-frame calls separately.
    /// </summary>
    private sealed class RecordedIntention : IAiIntention
    {
        public List<float> Ticks { get; } = [];
        public int Frames { get; private set; }
        public float ElapsedTime => 0;

        public void StartAi() { }

        public void EndAi() { }

        public void TickAi(float deltaTime) => Ticks.Add(deltaTime);

        public void FrameTick(float deltaTime) => Frames++;
    }

    /// <summary>
    /// Adding 0.4 three times need not give exactly 1.2 in floating point, so ticks are compared
    /// within 0.001. Values that count as equal must share a hash code, and a constant one
    /// guarantees that.
    /// </summary>
    private sealed class FloatComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 0.001f;

        public int GetHashCode(float obj) => 0;
    }

    /// <summary>
    /// Puts a pawn on a cell of the default chunk. The stat is created as invalid and then set, so
    /// the placement arrives as a change of value. The team follows from the facing: positive makes
    /// a player and negative a baddy, so a pawn cannot be placed facing against its side.
    /// </summary>
    private void Place(IPawnChassis pawn, BoardPos cell, BoardRowFace face)
    {
        pawn.Stats.Create(CommonStat.BoardTransform, BoardTransformStatValue.Invalid);
        pawn.Stats.Set(
            CommonStat.BoardTransform,
            new BoardTransformStatValue(Stage.World.BoardSpace.DefaultChunkId, cell, face)
        );
        pawn.Stats.Create(CommonStat.Team, face == BoardRowFace.Positive ? EncounterTeam.Player : EncounterTeam.Baddy);
    }

    // Hits and time make a strafer determined; its first hex step spends one, whatever it then casts.
    [Fact]
    public void A_strafers_determination_grows_with_hits_and_time_and_each_hex_step_spends_one()
    {
        var strafer = Stage.SpawnBaddy(new AiStrafeShooterRuleModel());
        // Reads the stat afresh at each call, so the checks see the value at that moment.
        float Determination() => strafer.Stats.Get(AiStat.CombatDetermination).Val.Total;

        strafer
            .Stats.GetEvent(RuntimeStat.ReceivedHitAwareness, CommonEvent.Hit)
            .Invoke(new ReceivedHitAwarenessStatValue.Hit(default, 0, 3));
        // No step has run yet, so the 3 is owed to the hit alone.
        Assert.Equal(3, Determination(), 5);

        Stage.Clock.Play();
        Host.StepFor(0.65f);
        Assert.InRange(Determination(), 3.0015f, 3.0025f);

        // The bounds above fit a gain of about 0.003 a second. After 1.65 seconds that is roughly
        // 3.005, and the one spent by a hex step leaves about 2.005, within the range below.
        Host.StepFor(1);
        Assert.InRange(Determination(), 2.002f, 2.01f);
    }
}
