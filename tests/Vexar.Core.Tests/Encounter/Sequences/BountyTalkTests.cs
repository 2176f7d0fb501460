namespace Vexar.Core.Tests;

/// <summary>The bosses of two bounties talk before their fights: every answer leads on, and every path ends the talk.</summary>
public sealed class BountyTalkTests : BattleTest
{
    private readonly List<PopUpConversationGraphViewController.Model> _talks;

    /// <summary>
    /// The list is made here and passed on because the base constructor and the field need the same
    /// one, and a field of this class cannot be used in a base call.
    /// </summary>
    public BountyTalkTests()
        : this([]) { }

    private BountyTalkTests(List<PopUpConversationGraphViewController.Model> talks)
        : base(SceneRun.Talks(talks), Stub.Of<IUiTransit>(("Show", null!))) => _talks = talks;

    // From the first node, every answer and every node without answers leads to a node of the talk, and each path
    // comes to the end without passing a node twice; the Mothfather's easy way leaves only the hard way to take.
    [Theory]
    [InlineData("queen_bee", 5)]
    [InlineData("mothfather", 13)]
    public void EveryPathThroughTheBossesTalkEndsIt(string boss, int nodes)
    {
        Stage.SpawnPlayer(new HasHealthRuleModel());
        Stage.Spawn(BattleStage.Dummy(new HasHealthRuleModel()), new() { Label = boss, BsPos = new(0, 3) });
        var graph = SceneRun.Graph(Stage, directed: true);
        var holder = Stage.Assets.World.Child(boss);
        var (node, _) =
            boss == "queen_bee"
                ? SceneRun.Parts<BountyQueenBeeIntroEfgNode, BountyQueenBeeLevelRig>(
                    holder,
                    (bee, rig) =>
                    {
                        (rig.QueenBeeVcam, rig.PlayerVcam) = (Cam("boss"), Cam("player"));
                        (rig.QueenBeeLookAt, rig.PlayerLookAt) = (Look("boss"), Look("player"));
                        bee._rig = rig;
                    }
                )
                : SceneRun.Parts<BountyTheMothfatherIntroEfgNode, BountyTheMothfatherLevelRig>(
                    holder,
                    (moth, rig) =>
                    {
                        (rig.MothfatherVcam, rig.PlayerVcam) = (Cam("boss"), Cam("player"));
                        (rig.MothfatherLookAt, rig.PlayerLookAt) = (Look("boss"), Look("player"));
                        moth._rig = rig;
                    }
                );
        node.SetNodeContext(new(Stage.Level, graph, SceneRun.Level("Scenes/level_bounty")));

        graph.GoToNode(node);
        Host.StepFor(0.2f);

        // Exactly one talk must have opened. A label used twice would fail as the dictionary is
        // built.
        var talk = Assert.Single(_talks).Graph;
        var byLabel = talk.Nodes.Cast<ConversationNodeLinesAndResponse>().ToDictionary(each => each.Label);
        Assert.Equal(nodes, byLabel.Count);
        Walk(AppConsts.ConvoIntroNodeLabel, []);
        if (boss == "mothfather")
            Assert.Equal(["hard"], byLabel["easy"].Responses.Select(response => response.TargetGoToNode));

        // Each branch gets its own copy of the labels passed, so two answers may meet again at a
        // later node, while a path that returns to a node of its own fails instead of running
        // forever.
        void Walk(string label, HashSet<string> passed)
        {
            if (label == AppConsts.ConvoEndNodeLabel)
                return;
            Assert.True(byLabel.TryGetValue(label, out var at), $"no node '{label}'");
            Assert.True(passed.Add(label), $"'{label}' is passed twice");
            // A node without answers leads on through NoResponsesNode; answers sharing a target
            // are followed once.
            string[] next =
                at.Responses.Length == 0
                    ? [at.NoResponsesNode]
                    : [.. at.Responses.Select(response => response.TargetGoToNode)];
            foreach (var target in next.Distinct())
                Walk(target, [.. passed]);
        }

        VirtualCamera Cam(string name) => holder.Child($"{name}_cam").Add<VirtualCamera>();
        PawnAtLabelCamTarget Look(string name) => holder.Child($"{name}_look").Add<PawnAtLabelCamTarget>();
    }
}
