/*
 * Sends the level's graph to a scene node and reads the alert its set-up raises. Place spawns
 * dummies under the given labels, Node builds the scene's node and rig and gives the node its
 * context, and GoToNode then starts the set-up. No test spawns a player, so a set-up that finds
 * its whole cast still ends with the "no local player" alert, which serves as proof that the cast
 * was found. Alerts are collected in _alerts by a stubbed interface.
 */
namespace Vexar.Core.Tests;

/// <summary>A scene's set-up finds its cast by label, falls back to the baddy, and fails on the first one missing.</summary>
public sealed class SceneSetUpTests : BattleTest
{
    private readonly List<string> _alerts;

    /// <summary>
    /// The list is made before the base constructor runs because the alert stub handed to the base
    /// captures it.
    /// </summary>
    public SceneSetUpTests()
        : this([]) { }

    private SceneSetUpTests(List<string> alerts)
        : base(
            Stub.Of<IAlertUi>(("Do", (VexarException failure) => alerts.Add(failure.Message))),
            Stub.Of<IAnalyticsReporter>(("Report", (IVexarAnalyticsEvent _) => { }))
        ) => _alerts = alerts;

    // A baddy stands in for every label that is missing, so a set-up that gets past its cast stops at the player.
    [Theory]
    [InlineData("", "BountyQueenBeeIntroEfgNode::DoSeq0_Init could not resolve pawn @ 'queen_bee'")]
    [InlineData("baddy", "BountyQueenBeeIntroEfgNode::DoSeq0_Init no local player")]
    [InlineData("queen_bee", "BountyQueenBeeIntroEfgNode::DoSeq0_Init no local player")]
    public void TheBossIsFoundByItsLabelOrTheBaddys(string standing, string alert)
    {
        Place(standing);
        var node = Node<BountyQueenBeeIntroEfgNode, BountyQueenBeeLevelRig>(
            (bee, rig) =>
            {
                (rig.QueenBeeVcam, rig.PlayerVcam) = (Cam("queen_bee_cam"), Cam("player_cam"));
                (rig.QueenBeeLookAt, rig.PlayerLookAt) = (LookAt("queen_bee_look"), LookAt("player_look"));
                bee._rig = rig;
            }
        );

        Stage.Level.Graph.GoToNode(node);

        // Comparing with a list of one also shows that the set-up stopped at its first failure and
        // raised no second alert.
        Assert.Equal([alert], _alerts);
    }

    /// <summary>
    /// In the second row three kappas stand and only bardi is missing, so bardi is named. In the
    /// third sanzio is missing too, but the baddy stands in and the set-up goes on to the player.
    /// </summary>
    [Theory]
    [InlineData("bardi lenny", "BountyKappabungaIntroEfgNode::DoSeq0_Init could not resolve pawn @ 'sanzio'")]
    [InlineData("lenny sanzio simone", "BountyKappabungaIntroEfgNode::DoSeq0_Init could not resolve pawn @ 'bardi'")]
    [InlineData("bardi lenny baddy", "BountyKappabungaIntroEfgNode::DoSeq0_Init no local player")]
    public void TheFirstKappaMissingIsTheOneNamed(string standing, string alert)
    {
        Place(standing);
        var node = Node<BountyKappabungaIntroEfgNode, BountyKappabungaLevelRig>((kappas, rig) => kappas._rig = rig);

        Stage.Level.Graph.GoToNode(node);

        Assert.Equal([alert], _alerts);
    }

    // With neither the elemental nor a baddy about, the break-free scene stops at its first step under its own name.
    [Fact]
    public void ABreakFreeSceneWithoutItsElementalFailsUnderItsOwnName()
    {
        var node = Node<WccSubwayAirUncagedEfgNode, WccSubwayAirLevelRig>(
            (air, rig) =>
            {
                (rig.ElementalVcam, rig.LookAtElemental) = (Cam("elemental_cam"), LookAt("elemental_look"));
                air._rig = rig;
            }
        );

        Stage.Level.Graph.GoToNode(node);

        Assert.Equal(["WccSubwayAirUncagedEfgNode::DoSeq_Init could not resolve pawn @ 'elemental'"], _alerts);
    }

    /// <summary>
    /// Spawns one dummy per label, side by side from lane -2: "bardi lenny baddy" fills lanes -2,
    /// -1 and 0 of row 3. An empty string places nobody, because empty entries are removed.
    /// </summary>
    private void Place(string labels)
    {
        var lane = -2;
        foreach (var label in labels.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            Stage.Spawn(BattleStage.Dummy(), new() { Label = label, BsPos = new(lane++, 3) });
    }

    /// <summary>
    /// The rig is wired to the node before the context is set, and the caller must spawn its cast
    /// and call GoToNode itself.
    /// </summary>
    private SequenceEfgNode Node<TNode, TRig>(Action<TNode, TRig> wire)
        where TNode : SequenceEfgNode, new()
        where TRig : LevelRig, new()
    {
        var graph = SceneRun.Graph(Stage, directed: false);
        var (node, _) = SceneRun.Parts(Stage.Assets.World.Child("scene"), wire);
        node.SetNodeContext(new(Stage.Level, graph, default));
        return node;
    }

    private VirtualCamera Cam(string name) => Stage.Assets.World.Child(name).Add<VirtualCamera>();

    private PawnAtLabelCamTarget LookAt(string name) => Stage.Assets.World.Child(name).Add<PawnAtLabelCamTarget>();
}
