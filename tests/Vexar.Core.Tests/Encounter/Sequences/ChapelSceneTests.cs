/*
 * Runs the chapel scene on a stage that holds Butternut and one baddy but no player, so its set-up
 * cannot finish. A stub in place of the alert UI writes each failure's message to a list, and the
 * constructor empties that list before each test. The test enters the chapel node, moves the graph
 * on to an empty node, and then reads the list and both pawns' permission to die.
 */
namespace Vexar.Core.Tests;

/// <summary>The ritual's chapel, run through the level's graph on a real board.</summary>
public sealed class ChapelSceneTests : BattleTest
{
    /// <summary>
    /// Static because the stub that fills it is built among the base constructor's arguments, where
    /// C# does not yet allow instance members.
    /// </summary>
    private static readonly List<string> Told = [];

    public ChapelSceneTests()
        : base(
            Stub.Of<ISuperOstrelShader>(("SetHorizonOrigin", (Vector3 _, AnimProtocol _) => { })),
            Stub.Of<IAlertUi>(("Do", (VexarException failure, Action? _) => Told.Add(failure.Message)))
        ) => Told.Clear();

    // A chapel that stops at its set-up still lets everyone go as it ends, and still keeps the Butternut it found.
    [Fact]
    public void ASetUpWithoutAPlayerStillEndsTheHoldAndKeepsButternutFromDying()
    {
        var butternut = Stage.Spawn(
            BattleStage.Dummy(new HasHealthRuleModel()),
            new() { Label = Conclave.ButternutLabel, BsPos = new(1, 3) }
        );
        var cultist = Stage.SpawnBaddy(new HasHealthRuleModel());
        // Both pawns start out unable to die, so the result can tell a released cultist from a
        // Butternut who is kept alive.
        foreach (var pawn in new[] { butternut, cultist })
            pawn.Stats.Set(CommonStat.CanDie, PreventionSetStatValue.Prevented);
        var graph = SceneRun.Graph(Stage, directed: false);
        var nodes = Stage.Assets.World.Child("nodes");
        var chapel = nodes.Child("chapel").Add<WccConclaveIntroChapelEfgNode>();
        chapel._rig = ConclaveRig(nodes.Child("rig"));
        var after = nodes.Child("after").Add<AfterNode>();
        foreach (var node in new BaseEfgNode[] { chapel, after })
            node.SetNodeContext(new(Stage.Level, graph, default));

        graph.GoToNode(chapel);
        // Entering another node makes the graph end the chapel, and the asserts need that end to
        // have run.
        graph.GoToNode(after);

        Assert.Equal(["WccConclaveIntroChapelEfgNode::DoSeq0_Init no local player"], Told);
        // Each fallback is the opposite of the expected value, so a stat that is missing
        // altogether fails the assert.
        Assert.False(butternut.Stats.Get(CommonStat.CanDie, PreventionSetStatValue.Allowed).AsBool);
        Assert.True(cultist.Stats.Get(CommonStat.CanDie, PreventionSetStatValue.Prevented).AsBool);
    }

    private static WccConclaveLevelRig ConclaveRig(Transform holder)
    {
        var rig = holder.Add<WccConclaveLevelRig>();
        rig.Field = holder.Child("field").Add<WccConclaveFieldLevelRig>();
        rig.Oubliette = holder.Child("oubliette").Add<WccConclaveOublietteLevelRig>();
        rig.Kitchen = holder.Child("kitchen").Add<WccConclaveKitchenLevelRig>();
        rig.Disco = holder.Child("disco").Add<WccConclaveDiscoLevelRig>();
        rig.Chapel = holder.Child("chapel").Add<WccConclaveChapelLevelRig>();
        return rig;
    }

    private sealed class AfterNode : BaseEfgNode;
}
