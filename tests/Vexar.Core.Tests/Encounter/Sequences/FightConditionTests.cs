namespace Vexar.Core.Tests;

/// <summary>A condition on the fight that leads the graph into a scene, as the story's cages and the kappas' master do.</summary>
public sealed class FightConditionTests : BattleTest
{
    private readonly LevelGraph _graph;
    private readonly MarkNode _fight,
        _scene;
    private readonly Transform _fightObject;

    public FightConditionTests()
    {
        _graph = Stage.Level.Graph;
        _graph.Set(new(default, _ => { }));
        var nodes = Stage.Assets.World.Child("nodes");
        _scene = nodes.Child("scene").Add<MarkNode>();
        _fightObject = nodes.Child("fight");
        _fightObject.SceneObject.SetActive(false);
        _fight = _fightObject.Add<MarkNode>();
    }

    [Fact]
    public void BreakingTheLastCageLeadsOnceIntoTheScene()
    {
        Wire<PawnUncagedCondition>();
        var elemental = Caged("elemental");
        var other = Caged("elemental");

        _graph.GoToNode(_fight);
        Break(elemental);
        Assert.Same(_fight, _graph.CurrentNode);
        Break(other);
        Assert.Same(_scene, _graph.CurrentNode);

        // Back in the fight, the same news moves it no more.
        _graph.GoToNode(_fight);
        other.Stats.Set(CommonStat.CageHealth, new IntWithMaxStatValue(5, 30));
        Break(other);
        Assert.Same(_fight, _graph.CurrentNode);
    }

    // The scene that the last broken cage leads into frees the elemental for good and names the enemy team after it.
    [Fact]
    public void TheChapelsElementalBreaksFreeAndGivesTheEnemyTeamItsName()
    {
        var elemental = Caged("elemental");
        _graph._camRef = _graph.Transform.Add<CommonLevelCamRef>();
        var holder = Stage.Assets.World.Child("chapel");
        var rig = holder.Child("rig").Add<WccChapelLevelRig>();
        rig.ElementalVcam = holder.Child("elemental_cam").Add<VirtualCamera>();
        rig.ElementalLookAt = holder.Child("look_at").Add<PawnAtLabelCamTarget>();
        rig.ElementBreakFreeFx = holder.Child("burst").Add<ParticleEmitter>();
        rig.ElementCagedProps = [holder.Child("cage").SceneObject];
        rig.ElementNotCagedProps = [holder.Child("wreck").SceneObject];
        rig.ElementNotCagedProps[0].SetActive(false);
        var node = holder.Child("node").Add<WccChapelUncagedEfgNode>();
        (node._rig, node._intro, node._nextNode) = (rig, holder.Child("intro").Add<IntroEfgNode>(), _scene);
        foreach (var each in new BaseEfgNode[] { node, _scene })
            each.SetNodeContext(new(Stage.Level, _graph, default));

        _graph.GoToNode(node);
        Host.StepFor(2);

        Assert.Same(_scene, _graph.CurrentNode);
        Assert.Equal(new IntWithMaxStatValue(0, 30), elemental.Stats.Get(CommonStat.CageHealth).Val);
        Assert.False(elemental.Stats.Get(CommonStat.IsCaged, true));
        Assert.Equal((false, true), (rig.ElementCagedProps[0].IsActive, rig.ElementNotCagedProps[0].IsActive));
        Assert.Equal(
            (true, "Soul Elemental"),
            (node._intro.UseBaddyTeamNameOverride, node._intro.BaddyTeamNameOverride)
        );
    }

    [Fact]
    public void TheScenesPawnsAllDownLeadIntoTheScene()
    {
        Wire<AllPawnsDeadCondition>(condition => condition._pawnLabels = ["bardi", "lenny"]);
        var (bardi, lenny) = (Kappa("bardi"), Kappa("lenny"));

        _graph.GoToNode(_fight);
        bardi.Stats.Set(CommonStat.IsAlive, false);
        Assert.Same(_fight, _graph.CurrentNode);
        lenny.Stats.Set(CommonStat.IsAlive, false);
        Assert.Same(_scene, _graph.CurrentNode);
    }

    [Fact]
    public void ABossThatDiedBeforeTheFightLeadsIntoItsSceneOnceTheFightStarts()
    {
        Wire<PawnDeadCondition>(condition => condition._pawnLabel = "mother_verse");
        var boss = Kappa("mother_verse");
        boss.Stats.Set(CommonStat.IsAlive, false);

        _graph.GoToNode(_fight);
        Assert.Same(_scene, _graph.CurrentNode);

        // Once the scene has played, the fight goes on without it playing again.
        _graph.GoToNode(_fight);
        Assert.Same(_fight, _graph.CurrentNode);
    }

    // The defaults move the graph once in a level; without the limit every call moves it; switched off, none does.
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 3)]
    [InlineData(true, false, 0)]
    public void AGoToNodeAddOnMovesTheGraphAsOftenAsItsLimitAllows(bool limited, bool allowed, int moves)
    {
        var addon = _fightObject.Add<GoToNodeEfgAddon>();
        (addon._graph, addon._nextNode) = (_graph, _scene);
        (addon.EnableGoToNodeLimit, addon.AllowGoToNode) = (limited, allowed);
        _fightObject.SceneObject.SetActive(true);
        foreach (var node in new BaseEfgNode[] { _fight, _scene })
            node.SetNodeContext(new(Stage.Level, _graph, default));
        var starts = 0;
        _scene.OnNodeStart.Subscribe(() => starts++);

        for (var i = 0; i < 3; i++)
        {
            _graph.GoToNode(_fight);
            addon.GoToNextNode();
        }

        Assert.Equal(moves, starts);
    }

    private void Wire<T>(Action<T>? tune = null)
        where T : BaseCombatCondition, new()
    {
        // The graph runs a plain node here, and the fight's own node follows it, so no HUD is needed.
        var combat = _fightObject.Add<CombatEfgNode>();
        _fight.OnNodeStart.Subscribe(combat.OnNodeStart.Invoke);
        _fight.OnNodeEnd.Subscribe(combat.OnNodeEnd.Invoke);
        var condition = _fightObject.Add<T>();
        condition._combat = combat;
        tune?.Invoke(condition);
        var addon = _fightObject.Add<GoToNodeEfgAddon>();
        (addon._graph, addon._nextNode, addon._trigger) = (_graph, _scene, condition);
        _fightObject.SceneObject.SetActive(true);
        foreach (var node in new BaseEfgNode[] { _fight, _scene })
            node.SetNodeContext(new(Stage.Level, _graph, default));
    }

    private PawnChassis Caged(string label) =>
        Stage.Spawn(
            BattleStage.Dummy(new HasHealthRuleModel(), new IsCagedRuleModel { InitialCageHealth = 30 }),
            new() { Label = label, BsPos = new(Stage.World.Pawns.GetAll().Count(), 3) }
        );

    private PawnChassis Kappa(string label) =>
        Stage.Spawn(
            BattleStage.Dummy(new HasHealthRuleModel()),
            new() { Label = label, BsPos = new(Stage.World.Pawns.GetAll().Count(), 3) }
        );

    private static void Break(IPawnChassis pawn) =>
        pawn.Stats.Set(CommonStat.CageHealth, new IntWithMaxStatValue(0, 30));

    private sealed class MarkNode : BaseEfgNode;
}
