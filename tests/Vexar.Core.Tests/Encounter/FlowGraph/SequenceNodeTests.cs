/*
 * Checks how a level graph moves between its nodes when the steps of a sequence node answer in
 * time, too late, or with a failure. The constructor gives one graph a waiting node that leads to
 * `_after`, with `_flee` as another place to go; a test drives it with GoToNode and reads the
 * current node, the start counts and the host's messages. The nested sequence nodes keep or answer
 * their steps' requests, which lets a test choose the moment of an answer. A node must have its
 * context set before it is started, or it stays idle.
 */
namespace Vexar.Core.Tests;

public sealed class SequenceNodeTests : BattleTest
{
    private readonly LevelGraph _graph;
    private readonly WaitingNode _waiting;
    private readonly MarkNode _after,
        _flee;
    /// <summary>
    /// Holds the text and the dismiss callback of each alert in order of arrival; a test plays the
    /// player's part by calling the callback itself.
    /// </summary>
    private readonly List<(string Failure, Action? Dismiss)> _alerts;
    private readonly List<EncounterConclusion> _exits = [];

    public SequenceNodeTests()
        : this(new List<(string, Action?)>()) { }

    /// <summary>
    /// The stub given to the base constructor closes over the list, and no instance field can be
    /// read at that point. Hence the list comes in as a parameter, so that the stub and `_alerts`
    /// share one object.
    /// </summary>
    private SequenceNodeTests(List<(string, Action?)> alerts)
        : base(
            Stub.Of<IAlertUi>(
                ("Do", (VexarException failure, Action? dismiss) => alerts.Add((failure.Message, dismiss)))
            )
        )
    {
        _alerts = alerts;
        _graph = Stage.Level.Graph;
        // The graph hands its conclusion to this callback, so an empty `_exits` means that the
        // encounter has not been left.
        _graph.Set(new(default, _exits.Add));
        var nodes = Stage.Assets.World.Child("nodes");
        (_after, _flee) = (nodes.Child("after").Add<MarkNode>(), nodes.Child("flee").Add<MarkNode>());
        _waiting = nodes.Child("waiting").Add<WaitingNode>();
        _waiting._nextNode = _after;
        foreach (var node in new BaseEfgNode[] { _waiting, _after, _flee })
            node.SetNodeContext(new(Stage.Level, _graph, default));
    }

    // A step that answers once the player has fled, or once the node has started afresh, must not move the graph on.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStepThatAnswersAfterItsNodeEndedIsIgnored(bool startedAgain)
    {
        _graph.GoToNode(_waiting);
        // The request is taken before the graph leaves the node: a second start adds a second
        // request to Pending, and Single would then throw.
        var late = _waiting.Pending.Single();
        _graph.GoToNode(_flee);
        if (startedAgain)
            _graph.GoToNode(_waiting);

        late.Respond();

        // In the case that starts again, the waiting node is current and active, yet the old
        // request must still be refused. Asking only whether the node is active would let it
        // through.
        Assert.Same(startedAgain ? _waiting : _flee, _graph.CurrentNode);
        Assert.Equal(0, _after.Starts);
        Assert.Contains(Host.Errors, entry => entry.Message.Contains("is not active"));
    }

    [Fact]
    public void AStepThatAnswersInTimeMovesTheGraphOn()
    {
        _graph.GoToNode(_waiting);
        _waiting.Pending.Single().Respond();

        Assert.Same(_after, _graph.CurrentNode);
        Assert.Equal(1, _after.Starts);
    }

    // The steps run in their order, each once the one before it has answered; one that fails stops the sequence, and
    // the clock stands until the player has read why, and then the encounter is left as abandoned.
    [Fact]
    public void StepsRunInTurnAndOneThatFailsHoldsTheClockUntilItsAlertIsDismissedThenLeaves()
    {
        var steps = Stage.Assets.World.Child("steps").Add<ThreeStepNode>();
        steps._nextNode = _after;
        steps.SetNodeContext(new(Stage.Level, _graph, default));

        _graph.GoToNode(steps);
        // The first step answers inside its own call, so the second begins within GoToNode,
        // without a host step. The second keeps its request, which is why "third" is missing here.
        Assert.Equal(["first", "second"], steps.Ran);
        steps.Second!.Respond(new VexarException("the shrine is sealed"));

        var (failure, dismiss) = Assert.Single(_alerts);
        Assert.Equal("the shrine is sealed", failure);
        Assert.True(Stage.Clock.IsPaused);
        Assert.Empty(_exits);
        dismiss!();

        Assert.False(Stage.Clock.IsPaused);
        // Dismissing the alert must not resume the sequence, so the list of steps is the same as
        // before the failure.
        Assert.Equal(["first", "second"], steps.Ran);
        Assert.Equal(0, _after.Starts);
        var exit = Assert.Single(_exits);
        Assert.Equal(EncounterConclusion.EmptyAbandoned, exit);
        Assert.Equal(
            (EncounterResultForPlayer.StillInCombat, false),
            (exit.EncounterResult, exit.NextPlayableId.HasVal)
        );
    }

    [Fact]
    public void AnEmptySequenceSaysSoAndMovesOnWhileANodeWithoutContextStaysIdle()
    {
        var nodes = Stage.Assets.World.Child("more");
        // `lost` is left without a context on purpose, while `empty` gets one below.
        var (empty, lost) = (nodes.Child("empty").Add<EmptyNode>(), nodes.Child("lost").Add<MarkNode>());
        (empty._nextNode, empty._showLog) = (_after, true);
        empty.SetNodeContext(new(Stage.Level, _graph, default));
        var started = 0;
        lost.OnNodeStart.Subscribe(() => started++);

        _graph.GoToNode(empty);
        // Started directly rather than through the graph, so the graph's current node stays
        // `_after`, where the empty sequence led it.
        lost.StartEncounterNode();

        Assert.Same(_after, _graph.CurrentNode);
        Assert.Equal((false, 0), (lost.IsNodeActive, started));
        // The whole list of errors is compared, so one more message, or these two in another
        // order, fails the test.
        Assert.Equal(
            [
                "EmptyNode::StartEncounterNode @ 'empty' sequence size is 0, skipping to NextNode 'after (MarkNode)'",
                "MarkNode::StartEncounterNode @ 'lost' _hasNodeContext == False",
            ],
            Host.Errors.Select(entry => entry.Message)
        );
        Assert.Contains(Host.Logged, entry => entry.Message == "EmptyNode::SetNodeContext @ 'empty'");
    }

    // Pawns may act exactly while the current node says that combat is on; a sequence that moves the graph on from
    // inside its own start leaves the graph following the node it moved to, not itself.
    [Fact]
    public void PawnsMayActOnlyWhileTheCurrentNodeFights()
    {
        var nodes = Stage.Assets.World.Child("fights");
        var (fight, hop) = (nodes.Child("fight").Add<FightingNode>(), nodes.Child("hop").Add<EmptyNode>());
        hop._nextNode = fight;
        foreach (var node in new BaseEfgNode[] { fight, hop })
            node.SetNodeContext(new(Stage.Level, _graph, default));
        List<(bool, bool)> seen = [];

        // Entering `_after` ends the fight, which clears its flag and gives (false, false).
        // Entering `hop`, which has no steps, moves on to `fight` within the same GoToNode call,
        // so the third reading is (true, true) again.
        foreach (var node in new BaseEfgNode[] { fight, _after, hop })
        {
            _graph.GoToNode(node);
            seen.Add((_graph.IsCombatActive.Now, _graph.AllowPawnActions.Now));
        }

        Assert.Equal([(true, true), (false, false), (true, true)], seen);
        Assert.Same(fight, _graph.CurrentNode);
    }

    private sealed class FightingNode : BaseEfgNode
    {
        public override void StartEncounterNode()
        {
            // The flag is raised after the base start and, in EndEncounterNode, lowered before the
            // base end, so it is true only between those two calls.
            base.StartEncounterNode();
            _isCombatActive.Set(true);
        }

        public override void EndEncounterNode()
        {
            _isCombatActive.Set(false);
            base.EndEncounterNode();
        }
    }

    private sealed class EmptyNode : SequenceEfgNode
    {
        protected override Action<IFailableRequest>[] CompileSequence() => [];

        protected override void DisposeSequence(Action<IFailableRequest>[] steps) { }
    }

    private sealed class ThreeStepNode : SequenceEfgNode
    {
        public List<string> Ran { get; } = [];
        /// <summary>
        /// Null until the second step has run; the sequence then waits for the test to answer it.
        /// </summary>
        public IFailableRequest? Second { get; private set; }

        protected override Action<IFailableRequest>[] CompileSequence() =>
            [
                r =>
                {
                    Ran.Add("first");
                    r.Respond();
                },
                r =>
                {
                    Ran.Add("second");
                    Second = r;
                },
                r =>
                {
                    // Expected never to run: it is here so that a sequence that went on after the
                    // failure would show it in Ran.
                    Ran.Add("third");
                    r.Respond();
                },
            ];

        protected override void DisposeSequence(Action<IFailableRequest>[] steps) { }
    }

    private sealed class WaitingNode : SequenceEfgNode
    {
        public List<IFailableRequest> Pending { get; } = [];

        /// <summary>
        /// The only step stores its request and returns without answering, so the node waits, and
        /// Pending gains one request at each start.
        /// </summary>
        protected override Action<IFailableRequest>[] CompileSequence() => [Pending.Add];

        protected override void DisposeSequence(Action<IFailableRequest>[] steps) { }
    }

    private sealed class MarkNode : BaseEfgNode
    {
        public int Starts { get; private set; }

        public override void StartEncounterNode()
        {
            base.StartEncounterNode();
            // Rises even when the base call declines to start the node, as it does without a
            // context, so it counts calls rather than activations.
            Starts++;
        }
    }
}
