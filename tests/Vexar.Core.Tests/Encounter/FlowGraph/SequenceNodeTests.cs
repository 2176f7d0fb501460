namespace Vexar.Core.Tests;

public sealed class SequenceNodeTests : BattleTest
{
    private readonly LevelGraph _graph;
    private readonly WaitingNode _waiting;
    private readonly MarkNode _after,
        _flee;

    public SequenceNodeTests()
    {
        _graph = Stage.Level.Graph;
        _graph.Set(new(default, _ => { }));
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
        var late = _waiting.Pending.Single();
        _graph.GoToNode(_flee);
        if (startedAgain)
            _graph.GoToNode(_waiting);

        late.Respond();

        Assert.Same(startedAgain ? _waiting : _flee, _graph.CurrentNode);
        Assert.Equal(0, _after.Starts);
        Assert.Contains(Host.Logged, entry => entry.Message.Contains("is not active"));
    }

    [Fact]
    public void AStepThatAnswersInTimeMovesTheGraphOn()
    {
        _graph.GoToNode(_waiting);
        _waiting.Pending.Single().Respond();

        Assert.Same(_after, _graph.CurrentNode);
        Assert.Equal(1, _after.Starts);
    }

    private sealed class WaitingNode : SequenceEfgNode
    {
        public List<IFailableRequest> Pending { get; } = [];

        protected override Action<IFailableRequest>[] CompileSequence() => [Pending.Add];

        protected override void DisposeSequence(Action<IFailableRequest>[] steps) { }
    }

    private sealed class MarkNode : BaseEfgNode
    {
        public int Starts { get; private set; }

        public override void StartEncounterNode()
        {
            base.StartEncounterNode();
            Starts++;
        }
    }
}
