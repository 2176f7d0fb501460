namespace Vexar.Core.Tests;

/// <summary>A shrine's cultist talks beside the caged elemental: the set-up finds the cast and, below ground, mends the cage.</summary>
public sealed class CultistTalkTests : BattleTest
{
    private readonly List<string> _talks;

    public CultistTalkTests()
        : this([]) { }

    private CultistTalkTests(List<string> talks)
        : base(Stub.Of<IUi>(("Do", () => talks.Add("conversation"))), Stub.Of<IUiTransit>(("Show", null!))) =>
        _talks = talks;

    // A subway shrine shows the cage whole again for every run, even after its elemental broke out; the kitchen leaves
    // its pot as the scene has it. Either way the camera opens on the cultist and each look-at follows its own pawn, the
    // common foe standing in for a missing elemental.
    [Theory]
    [InlineData("earth", true)]
    [InlineData("fire", true)]
    [InlineData("air", true)]
    [InlineData("water", true)]
    [InlineData("kitchen", false)]
    public void TheSetUpFindsTheCastAndOnlyBelowGroundMendsTheCage(string shrine, bool mends)
    {
        var player = Stage.SpawnPlayer(new HasHealthRuleModel());
        var cultist = Pawn(CultistTalk.CultistLabel);
        var elemental = Pawn(AppConsts.BaddyLocalLabel);
        var graph = SceneRun.Graph(Stage, directed: true);
        var holder = Stage.Assets.World.Child(shrine);
        var (node, rig) = shrine switch
        {
            "earth" => SceneRun.Parts<WccSubwayEarthIntroEfgNode, WccSubwayEarthLevelRig>(holder, (n, r) => n._rig = r),
            "fire" => SceneRun.Parts<WccSubwayFireIntroEfgNode, WccSubwayFireLevelRig>(holder, (n, r) => n._rig = r),
            "air" => SceneRun.Parts<WccSubwayAirIntroEfgNode, WccSubwayAirLevelRig>(holder, (n, r) => n._rig = r),
            "water" => SceneRun.Parts<WccSubwayWaterIntroEfgNode, WccSubwayWaterLevelRig>(holder, (n, r) => n._rig = r),
            _ => SceneRun.Parts<WccKitchenIntroEfgNode, WccKitchenLevelRig>(holder, (n, r) => n._rig = r),
        };
        foreach (var whom in new[] { "Cultist", "Elemental", "Player" })
        {
            CageRigFields.Set(rig, whom + "Vcam", Cam(whom.ToLowerInvariant()));
            CageRigFields.Set(rig, CageRigFields.LookAt(rig, whom), Look(whom.ToLowerInvariant()));
        }
        SceneObject[] caged = [holder.Child("cage").SceneObject];
        SceneObject[] notCaged = [holder.Child("wreck").SceneObject];
        CageRigFields.Set(rig, "ElementCagedProps", caged);
        CageRigFields.Set(rig, "ElementNotCagedProps", notCaged);
        caged[0].SetActive(false);
        node.SetNodeContext(new(Stage.Level, graph, SceneRun.Level("Scenes/level_wcc_shrine")));

        graph.GoToNode(node);
        Host.StepFor(0.2f);

        Assert.Equal(["conversation"], _talks);
        Assert.Equal((mends, !mends), (caged[0].IsActive, notCaged[0].IsActive));
        Assert.Equal(
            VirtualCameraPriority.ActiveCinematicSequence,
            CageRigFields.Get<VirtualCamera>(rig, "CultistVcam").Priority
        );
        Assert.Equal(
            [
                cultist.Anatomy.CenterOfMass.Position,
                elemental.Anatomy.CenterOfMass.Position,
                player.Anatomy.CenterOfMass.Position,
            ],
            new[] { "Cultist", "Elemental", "Player" }.Select(whom =>
                CageRigFields.GetLookAt(rig, whom).Transform.Position
            )
        );

        VirtualCamera Cam(string name) => holder.Child($"{name}_cam").Add<VirtualCamera>();
        PawnAtLabelCamTarget Look(string name) => holder.Child($"{name}_look").Add<PawnAtLabelCamTarget>();
    }

    private PawnChassis Pawn(string label) =>
        Stage.Spawn(
            BattleStage.Dummy(new HasHealthRuleModel()),
            new() { Label = label, BsPos = new(Stage.World.Pawns.GetAll().Count() - 1, 3) }
        );
}
