/*
 * Binds encounter conditions to one player pawn and checks which happenings make them report. Bind
 * hands each condition a small stubbed world and a callback that appends to _reports. Tests then
 * send hits or deaths through the rule system, invoke stat events, set stats or run the clock, and
 * read the list or use Count for the number added. Conditions bound in one test share that list,
 * so a report does not say which of them made it.
 */
namespace Vexar.Core.Tests;

public sealed class ConditionTests : IDisposable
{
    private readonly TestBoard _board = new();
    private readonly List<ConditionMetParams> _reports = [];
    private readonly EncounterClockSystem _clock;
    private readonly IPawnChassis _pawn;
    private readonly IPawnChassis _foe;

    public ConditionTests()
    {
        _clock = new SceneObject().Add<EncounterClockSystem>();
        _pawn = _board.Place(_board.Players, 0, -5);
        _foe = _board.Place(_board.Baddies, 1, 4);
    }

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// Each row runs the same seven hits past one condition. Dodged hits are dropped by the
    /// received and sent conditions but kept by target_hit_condition. Inverting flips the
    /// condition's own question and leaves the other filters standing: hit_received turns from
    /// hostile hits to "gift", while crit_received turns to "taken" and still leaves "gift" and
    /// "dodged" out. A hit on oneself counts for crit_sent_condition but not for
    /// hit_sent_condition.
    /// </summary>
    [Theory]
    [InlineData("""{"type": "hit_received_condition"}""", "taken taken-crit")]
    [InlineData("""{"type": "hit_received_condition", "invert": true}""", "gift")]
    [InlineData("""{"type": "hit_received_condition", "require_hostile_hit": false}""", "taken taken-crit gift")]
    [InlineData("""{"type": "hit_received_condition", "payload_receiver": "LocalChassisTarget"}""", "")]
    [InlineData("""{"type": "hit_sent_condition"}""", "dealt")]
    [InlineData("""{"type": "target_hit_condition"}""", "dealt missed")]
    [InlineData("""{"type": "crit_received_condition"}""", "taken-crit")]
    [InlineData("""{"type": "crit_received_condition", "invert": true}""", "taken")]
    [InlineData("""{"type": "crit_sent_condition"}""", "self-crit")]
    public void HitConditionsPickTheirHits(string json, string expected)
    {
        Bind(Json.Read<IEncounterCondition>(json));
        // Hit delivers at once, so filling the dictionary is what fires the hits, in the order
        // written; the reports are later turned back into names by the hit they carry.
        var names = new Dictionary<EncounterHit, string>
        {
            [Hit(_foe, _pawn)] = "taken",
            [Hit(_foe, _pawn, isCrit: true)] = "taken-crit",
            [Hit(_foe, _pawn, isDodged: true)] = "dodged",
            [Hit(_foe, _pawn, isHostile: false)] = "gift",
            [Hit(_pawn, _foe)] = "dealt",
            [Hit(_pawn, _foe, isCrit: true, isDodged: true)] = "missed",
            [Hit(_pawn, _pawn, isCrit: true)] = "self-crit",
        };

        Assert.Equal(expected, string.Join(' ', _reports.Select(report => names[report.Hit.Val])));
        // A row that expects no report must get there without a recorded error.
        Assert.Empty(_board.Host.Errors);
    }

    [Fact]
    public void AReactionGoesBackAtTheAttackerOneLevelDeeperUntilUnbound()
    {
        // HitSender turns the hit round: the foe struck the pawn, so the reported context runs
        // from the pawn to the foe and starts at the pawn's own cell. The second hit comes after
        // Cancel and must add nothing, which is why a single report is expected.
        var binding = Bind(new HitReceivedCondition { PayloadReceiver = ConditionPayloadTarget.HitSender });
        Hit(_foe, _pawn);
        binding.Cancel();
        Hit(_foe, _pawn);

        var reaction = Assert.Single(_reports).HitContext.Val;
        Assert.Equal((_pawn.GetRef(), _foe.GetRef()), (reaction.Sender.Val, reaction.Receiver.Val));
        Assert.Equal(
            (new BoardPos(0, -5), ImpulseCause.Rule, 1),
            (reaction.OriginBoardPos, reaction.Cause, reaction.Depth)
        );
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void OneUnmetPrerequisiteFailsTheHit(bool invert, int reports)
    {
        // Each stub gives a fixed answer. Pass with Fail counts as unmet, so the plain condition
        // stays silent, and inverting it turns that same failure into a report.
        IEncounterPrereq Answering(EncounterPrereqEval answer) => Stub.Of<IEncounterPrereq>(("IsPrereqMet", answer));
        Bind(
            new HitSentCondition
            {
                Prereqs = [Answering(EncounterPrereqEval.Pass), Answering(EncounterPrereqEval.Fail)],
                Invert = invert,
            }
        );

        Assert.Equal(reports, Count(() => Hit(_pawn, _foe)));
    }

    /// <summary>
    /// The first two deaths must pass unnoticed: one is a default death, which the sender's filter
    /// refuses, and the other is sent as Readonly, which the receiver's condition does not report.
    /// The next two differ in just those points and are reported in the order they happen.
    /// </summary>
    [Fact]
    public void DeathsAreToldApartBySideAndKind()
    {
        Bind(new DeathSentCondition { UseDeathTypeFilter = true, ValidDeathTypes = [DeathType.GibInsta] });
        Bind(new DeathReceivedCondition());

        _board.Rerariri.Do(Context(_pawn, _foe), DieImpulse.Default);
        _board.Rerariri.Do(Context(_foe, _pawn) with { Protocol = ImpulseProtocol.Readonly }, DieImpulse.Default);
        Assert.Empty(_reports);

        _board.Rerariri.Do(Context(_pawn, _foe), DieImpulse.DefaultGibInsta);
        _board.Rerariri.Do(Context(_foe, _pawn), DieImpulse.Default);
        Assert.Equal([_foe.GetRef(), _pawn.GetRef()], _reports.Select(report => report.HitContext.Val.Receiver.Val));
    }

    /// <summary>
    /// Six conditions listen together, so an expected count of 1 also shows that the other five
    /// kept quiet.
    /// </summary>
    [Fact]
    public void EventConditionsTestWhatTheEventCarries()
    {
        var (stats, fire) = (_pawn.Stats, new Id<ManaCrystal>(1));
        Bind(new DodgedHitCondition { ValidDodges = [AvoidanceQuality.Perfect] });
        Bind(new BlockedHitCondition());
        Bind(new HexCastCondition { Mode = HexCastConditionMode.FailedCastEnd });
        Bind(new ManaSpentCondition { ManaId = fire });
        Bind(new MovementStepCondition { UseValidFootFilter = true, ValidFoot = [FootstepFoot.Left] });
        Bind(new StaggeredCondition());

        Assert.Equal(0, Count(() => Avoid(CommonEvent.Dodged, AvoidanceQuality.Success)));
        Assert.Equal(1, Count(() => Avoid(CommonEvent.Dodged, AvoidanceQuality.Perfect)));
        // BlockedHitCondition is left with its default list here, and a perfect block does not
        // satisfy it.
        Assert.Equal(0, Count(() => Avoid(CommonEvent.Blocked, AvoidanceQuality.Perfect)));
        Assert.Equal(0, Count(() => EndCast(didFinish: true)));
        // A failed cast with no mana reaches the cast condition alone. The next line is the
        // reverse: the cast succeeds, so its one report comes from the mana condition, which
        // speaks once although two matching crystals were spent.
        Assert.Equal(1, Count(() => EndCast(didFinish: false)));
        Assert.Equal(1, Count(() => EndCast(didFinish: true, fire, fire)));
        Assert.Equal(0, Count(stats.GetEvent(CommonStat.Poise, CommonEvent.LightStaggered).Invoke));
        Assert.Equal(1, Count(stats.GetEvent(CommonStat.Poise, CommonEvent.HeavyStaggered).Invoke));
        Assert.Equal(0, Count(() => Step(FootstepFoot.Right)));
        Assert.Equal(1, Count(() => Step(FootstepFoot.Left)));
        // The last report is the left step, and its origin is the position the step event carried.
        Assert.Equal(Vector3.One, _reports[^1].Origin.Position);

        void Avoid(StatEventKey<HitAnd<AvoidanceQuality>> how, AvoidanceQuality quality) =>
            stats
                .GetEvent(CommonStat.Health, how)
                .Invoke(new(quality, new EncounterHit(HitConfig.DefaultHostile, []), Context(_foe, _pawn)));
        void EndCast(bool didFinish, params Id<ManaCrystal>[] mana) =>
            stats
                .GetEvent(RuntimeStat.HexCast, CommonEvent.CastEnd)
                .Invoke(new() { DidFinishPrime = didFinish, Cost = new(mana, 0) });
        void Step(FootstepFoot foot) =>
            stats
                .GetEvent(PlayerStat.MovementAwareness, PlayerEvent.StepTaken)
                .Invoke(new MovementAwarenessStatValue.Step(0, Vector3.One, foot, 1));
    }

    // A cast that finished its prime is a success, whether or not it went on to maintain; one cut short is a failure.
    [Theory]
    [InlineData(null, 1, 0)]
    [InlineData(HexCastConditionMode.AnyCastEnd, 1, 1)]
    [InlineData(HexCastConditionMode.SuccessfulCastEnd, 1, 0)]
    [InlineData(HexCastConditionMode.FailedCastEnd, 0, 1)]
    public void EachCastModeCountsItsOwnEnds(HexCastConditionMode? mode, int finished, int cutShort)
    {
        // A null row leaves Mode unset, which shows that the default behaves like
        // SuccessfulCastEnd.
        Bind(mode is { } given ? new HexCastCondition { Mode = given } : new HexCastCondition());
        var ends = _pawn.Stats.GetEvent(RuntimeStat.HexCast, CommonEvent.CastEnd);

        Assert.Equal(finished, Count(() => ends.Invoke(new() { DidFinishPrime = true, Cost = new([], 0) })));
        Assert.Equal(cutShort, Count(() => ends.Invoke(new() { DidFinishPrime = false, Cost = new([], 0) })));
    }

    [Fact]
    public void TheGuaranteedConditionFollowsTheClock()
    {
        Bind(new GuarenteedCondition());

        // The clock keeps its own default tick length here; one second gives three reports, and a
        // paused clock gives none over the same time.
        Assert.Equal(3, Count(() => _board.Host.StepFor(1)));
        _clock.Pause();
        Assert.Equal(0, Count(() => _board.Host.StepFor(1)));
    }

    [Fact]
    public void AThresholdReportsEveryChangeThatStaysBeyondIt()
    {
        Bind(
            Json.Read<IEncounterCondition>(
                """{"type": "stat_int_with_max_threshold_condition", "target_stat": {"label": "health"}}"""
            )
        );

        // The JSON sets no threshold, so the default applies: 5 of 10 is within it and 6 is not.
        // Setting 5 again changes nothing and stays silent, while falling further to 2 reports
        // again.
        int[] healths = [6, 5, 5, 2, 7];
        Assert.Equal(
            [0, 1, 0, 1, 0],
            healths.Select(health => Count(() => _pawn.Stats.Set(CommonStat.Health, new(health, 10))))
        );
    }

    /// <summary>
    /// A report needs the stage to enter the wanted range, not merely to be in it. Starting from
    /// zero with target 2, the jump to 3 reports for TargetOrGreater but skips past TargetExactly.
    /// Dropping from 4 to 2 enters the range of TargetExactly and TargetOrLess, and the later step
    /// from 1 to 2 enters that of TargetExactly and TargetOrGreater.
    /// </summary>
    [Theory]
    [InlineData(StageReachedCondition.StageReachedProtocol.TargetExactly, new[] { 0, 0, 1, 0, 0, 1 })]
    [InlineData(StageReachedCondition.StageReachedProtocol.TargetOrGreater, new[] { 1, 0, 0, 0, 0, 1 })]
    [InlineData(StageReachedCondition.StageReachedProtocol.TargetOrLess, new[] { 0, 0, 1, 0, 0, 0 })]
    public void AStageIsReportedOnlyAsItIsCrossed(StageReachedCondition.StageReachedProtocol protocol, int[] reports)
    {
        var burn = new StatKey<StagedStatValue>("burn");
        Bind(
            new StageReachedCondition
            {
                TargetStat = burn,
                TargetStage = 2,
                Protocol = protocol,
            }
        );
        // The stat is created after binding, so the condition has to notice a stat that did not
        // exist when it was bound.
        _pawn.Stats.Create(burn, StagedStatValue.Zero);

        int[] stages = [3, 4, 2, 2, 1, 2];
        // The list index serves as progress, so the second 2 is still a changed value, and its
        // silence comes from the stage staying the same.
        Assert.Equal(
            reports,
            stages.Select((stage, progress) => Count(() => _pawn.Stats.Set(burn, new(stage, progress, 100))))
        );
    }

    [Fact]
    public void AWardBreaksOnlyByRunningOut()
    {
        Bind(new WardBrokenCondition());
        // An empty ward, a change of its maximum and a refill to 4 are not breaks; the fall from 4
        // to 0 is.
        _pawn.Stats.Create(CommonStat.Ward, new(0, 10));
        _pawn.Stats.Set(CommonStat.Ward, new(0, 0));
        _pawn.Stats.Set(CommonStat.Ward, new(4, 10));
        Assert.Empty(_reports);

        _pawn.Stats.Set(CommonStat.Ward, new(0, 10));
        Assert.Single(_reports);
    }

    private static EncounterHitContext Context(IPawnChassis sender, IPawnChassis receiver) =>
        EncounterHitContext.FromAndTo(sender, ImpulseCause.HexCast) with
        {
            Receiver = receiver.GetRef().Some(),
        };

    /// <summary>
    /// The stubbed registry knows just the two pawns of this fixture, matched by reference. The
    /// returned token ends the binding when cancelled.
    /// </summary>
    private CancelToken Bind(IEncounterCondition condition)
    {
        var pawns = Stub.Of<IPawnRegistry>(
            (
                "TryGet",
                (Option<PawnInstanceRef> wanted) =>
                    new[] { _pawn, _foe }.FirstOrDefault(pawn => wanted.Matches(pawn)).Some()
            )
        );
        var world = Stub.Of<IEncounterWorld>(("Pawns", pawns), ("BoardSpace", new BoardSpace(_board.Chunk)));
        return condition.Bind(
            new(
                _pawn,
                Stub.Of<ICharacter>(),
                _board.Rerariri,
                world,
                Stub.Of<IEncounterNormalizedRollProvider>(),
                _clock,
                _reports.Add
            )
        );
    }

    private EncounterHit Hit(
        IPawnChassis sender,
        IPawnChassis receiver,
        bool isHostile = true,
        bool isCrit = false,
        bool isDodged = false
    )
    {
        var hit = new EncounterHit(isHostile ? HitConfig.DefaultHostile : HitConfig.DefaultFriendly, [])
        {
            Scale = 1,
            Crit = HitCrit.Fresh with { IsCrit = isCrit },
        };
        // The dodge must be marked before the hit is sent, because conditions judge it while Do
        // runs.
        if (isDodged)
            hit.SetWasDodged(AvoidanceQuality.Success);
        return _board.Rerariri.Do(Context(sender, receiver), hit);
    }

    /// <summary>
    /// Works because reports arrive during the action itself; anything reported after it returns
    /// would be missed.
    /// </summary>
    private int Count(Action happening)
    {
        var before = _reports.Count;
        happening();
        return _reports.Count - before;
    }
}
