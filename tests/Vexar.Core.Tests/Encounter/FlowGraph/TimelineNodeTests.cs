/*
 * Checks that a timeline node holds the graph for as long as its timeline plays, and lets go at
 * once when the graph goes elsewhere. The constructor prepares a graph and two counting nodes, one
 * as the timeline's successor and one to flee to. The test builds the timeline node with its
 * player, enters it, perhaps flees, runs the host, and then compares the current node, the start
 * counts and the logged lines.
 */
namespace Vexar.Core.Tests;

public sealed class TimelineNodeTests : BattleTest
{
    private readonly MarkNode _after,
        _flee;

    public TimelineNodeTests()
        : base(new CamMaster(), new CamDofSystem())
    {
        Stage.Level.Graph.Set(new(default, _ => { }));
        var nodes = Stage.Assets.World.Child("nodes");
        (_after, _flee) = (nodes.Child("after").Add<MarkNode>(), nodes.Child("flee").Add<MarkNode>());
        foreach (var node in new BaseEfgNode[] { _after, _flee })
            node.SetNodeContext(new(Stage.Level, Stage.Level.Graph, default));
    }

    // A timeline node says when it starts, when its player stops and when it ends, in that order, and has stopped
    // waiting before it moves the graph on; ended early, by a flight, it stops its timeline and moves nothing.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATimelineNodeLastsAsLongAsItsTimelineAndSaysSo(bool fled)
    {
        var holder = Stage.Assets.World.Child("cutscene");
        var director = holder.Add<TimelinePlayer>();
        var node = holder.Add<EnginePlayableEfgNode>(cut =>
            (cut._director, cut._nextNode, cut._playable, cut._showLog) = (
                director,
                _after,
                new Timeline("cut", 0.5f),
                true
            )
        );
        node.SetNodeContext(new(Stage.Level, Stage.Level.Graph, default));

        Stage.Level.Graph.GoToNode(node);
        if (fled)
            Stage.Level.Graph.GoToNode(_flee);
        // One second is twice the timeline's 0.5, so it has run out by itself if nobody fled;
        // after a flight, a late stop would have had time to move the graph on.
        Host.StepFor(1);

        Assert.Same(fled ? _flee : _after, Stage.Level.Graph.CurrentNode);
        Assert.Equal(1, (fled ? _flee : _after).Starts);
        Assert.False(director.IsPlaying);
        string[] said =
        [
            "EnginePlayableEfgNode::StartEncounterNode",
            .. fled ? [] : new[] { "EnginePlayableEfgNode::OnDirectorStopped _isWaitingForDirectorStop: True" },
            "EnginePlayableEfgNode::EndEncounterNode",
        ];
        // Lines with " @ " are dropped, which leaves the start, stop and end messages to be
        // compared in order.
        Assert.Equal(
            said,
            Host.Logged.Select(entry => entry.Message)
                .Where(line => line.StartsWith("EnginePlayableEfgNode::") && !line.Contains(" @ "))
        );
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
