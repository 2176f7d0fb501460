/*
 * Tests how news from a fight moves the level's graph into a scene, and how add-ons behave on
 * their node. The constructor builds two empty nodes, a fight and a scene, and keeps the fight's
 * object switched off. Tests hang a condition or an add-on on that object, fill its fields and
 * then switch it on, mostly through Wire. They then move the graph, change a pawn's stats or call
 * the add-on, and read which node is current. The shrine test instead runs the real uncaging nodes
 * with the scene as their next node.
 */
namespace Vexar.Core.Tests;

/// <summary>A condition on the fight that leads the graph into a scene, as the story's cages and the kappas' master do.</summary>
public sealed class FightConditionTests : BattleTest
{
    private readonly LevelGraph _graph;
    private readonly MarkNode _fight,
        _scene;
    /// <summary>
    /// Holds the fight's node together with the conditions and add-ons under test, so one switch
    /// wakes them all.
    /// </summary>
    private readonly Transform _fightObject;

    public FightConditionTests()
    {
        _graph = Stage.Level.Graph;
        _graph.Set(new(default, _ => { }));
        var nodes = Stage.Assets.World.Child("nodes");
        _scene = nodes.Child("scene").Add<MarkNode>();
        _fightObject = nodes.Child("fight");
        // Switched off before anything is added, so parts can be given their fields before they
        // wake; a test that hangs something on it must switch it on itself.
        _fightObject.SceneObject.SetActive(false);
        _fight = _fightObject.Add<MarkNode>();
    }

    [Fact]
    public void BreakingTheLastCageLeadsOnceIntoTheScene()
    {
        Wire<PawnUncagedCondition>();
        // Both cages share one label, so the condition has to wait for every pawn under it and not
        // for the first.
        var elemental = Caged("elemental");
        var other = Caged("elemental");

        _graph.GoToNode(_fight);
        Break(elemental);
        Assert.Same(_fight, _graph.CurrentNode);
        Break(other);
        Assert.Same(_scene, _graph.CurrentNode);

        // Back in the fight, the same news moves it no more.
        _graph.GoToNode(_fight);
        // Refills the cage to 5 of 30, so that the next break is a real change from 5 to 0 and not
        // a repeat of 0.
        other.Stats.Set(CommonStat.CageHealth, new IntWithMaxStatValue(5, 30));
        Break(other);
        Assert.Same(_fight, _graph.CurrentNode);
    }

    // The scene that the last broken cage leads into frees the elemental for good and names the enemy team after it,
    // in each of the seven shrines, each reading its own rig's look-at; a pawn under the common foe's label stands in
    // for a missing elemental.
    [Theory]
    [InlineData("chapel", "elemental", "Soul Elemental")]
    [InlineData("disco", "baddy", "Spirit Elemental")]
    [InlineData("kitchen", "elemental", "Body Elemental")]
    [InlineData("air", "baddy", "Air Elemental")]
    [InlineData("earth", "elemental", "Earth Elemental")]
    [InlineData("fire", "baddy", "Fire Elemental")]
    [InlineData("water", "elemental", "Water Elemental")]
    public void EachShrinesElementalBreaksFreeAndGivesTheEnemyTeamItsName(string shrine, string label, string team)
    {
        var elemental = Caged(label);
        _graph._camRef = _graph.Transform.Add<CommonLevelCamRef>();
        var holder = Stage.Assets.World.Child(shrine);
        var intro = holder.Child("intro").Add<IntroEfgNode>();
        // Each shrine has its own node and rig types, so the arms differ in those alone; the last
        // arm takes water. The intro is handed over because it is where the team's name is
        // written.
        var (node, rig) = shrine switch
        {
            "chapel" => SceneRun.Parts<WccChapelUncagedEfgNode, WccChapelLevelRig>(
                holder,
                (n, r) => (n._rig, n._intro) = (r, intro)
            ),
            "disco" => SceneRun.Parts<WccDiscoUncagedEfgNode, WccDiscoLevelRig>(
                holder,
                (n, r) => (n._rig, n._intro) = (r, intro)
            ),
            "kitchen" => SceneRun.Parts<WccKitchenUncagedEfgNode, WccKitchenLevelRig>(
                holder,
                (n, r) => (n._rig, n._intro) = (r, intro)
            ),
            "air" => SceneRun.Parts<WccSubwayAirUncagedEfgNode, WccSubwayAirLevelRig>(
                holder,
                (n, r) => (n._rig, n._intro) = (r, intro)
            ),
            "earth" => SceneRun.Parts<WccSubwayEarthUncagedEfgNode, WccSubwayEarthLevelRig>(
                holder,
                (n, r) => (n._rig, n._intro) = (r, intro)
            ),
            "fire" => SceneRun.Parts<WccSubwayFireUncagedEfgNode, WccSubwayFireLevelRig>(
                holder,
                (n, r) => (n._rig, n._intro) = (r, intro)
            ),
            _ => SceneRun.Parts<WccSubwayWaterUncagedEfgNode, WccSubwayWaterLevelRig>(
                holder,
                (n, r) => (n._rig, n._intro) = (r, intro)
            ),
        };
        var cam = holder.Child("elemental_cam").Add<VirtualCamera>();
        var look = holder.Child("look_at").Add<PawnAtLabelCamTarget>();
        SceneObject[] caged = [holder.Child("cage").SceneObject];
        SceneObject[] notCaged = [holder.Child("wreck").SceneObject];
        // Starts with the cage shown and the wreck hidden, the reverse of what is expected at the
        // end.
        notCaged[0].SetActive(false);
        CageRigFields.Set(rig, "ElementalVcam", cam);
        CageRigFields.Set(rig, CageRigFields.LookAt(rig, "Elemental"), look);
        CageRigFields.Set(rig, "ElementBreakFreeFx", holder.Child("burst").Add<ParticleEmitter>());
        CageRigFields.Set(rig, "ElementCagedProps", caged);
        CageRigFields.Set(rig, "ElementNotCagedProps", notCaged);
        // The uncaging node has to move on by itself when it is done, and the shared scene node
        // shows that it did.
        node._nextNode = _scene;
        foreach (var each in new BaseEfgNode[] { node, _scene })
            each.SetNodeContext(new(Stage.Level, _graph, default));

        _graph.GoToNode(node);
        Host.StepFor(0.3f);

        // Half a second on the elemental, still behind its bars.
        Assert.Same(node, _graph.CurrentNode);
        Assert.Equal(VirtualCameraPriority.ActiveCinematicSequence, cam.Priority);
        Assert.Equal(elemental.Anatomy.CenterOfMass.Position, look.Transform.Position);
        Assert.True(caged[0].IsActive);

        // With the 0.3 seconds before, this makes 1.8 seconds, enough for the half second on the
        // elemental and for the break that follows.
        Host.StepFor(1.5f);

        Assert.Same(_scene, _graph.CurrentNode);
        // The camera must hand back its priority, or it would go on outranking the others after
        // the scene.
        Assert.Equal(VirtualCameraPriority.Unused, cam.Priority);
        // Current health falls from 30 to 0 while the maximum stays at 30.
        Assert.Equal(new IntWithMaxStatValue(0, 30), elemental.Stats.Get(CommonStat.CageHealth).Val);
        // The fallback is true, so a missing stat fails here and cannot pass for a freed
        // elemental.
        Assert.False(elemental.Stats.Get(CommonStat.IsCaged, true));
        Assert.Equal((false, true), (caged[0].IsActive, notCaged[0].IsActive));
        // Both the switch and the name must be set on the intro node.
        Assert.Equal((true, team), (intro.UseBaddyTeamNameOverride, intro.BaddyTeamNameOverride));
    }

    [Fact]
    public void TheScenesPawnsAllDownLeadIntoTheScene()
    {
        Wire<AllPawnsDeadCondition>(condition => condition._pawnLabels = ["bardi", "lenny"]);
        var (bardi, lenny) = (Kappa("bardi"), Kappa("lenny"));

        _graph.GoToNode(_fight);
        // One death of the two must leave the fight running; the second one moves the graph.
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
        // The boss dies before the fight begins, so no death occurs during it: the condition has
        // to look at the pawn's state at the start as well as listen for changes.
        boss.Stats.Set(CommonStat.IsAlive, false);

        _graph.GoToNode(_fight);
        Assert.Same(_scene, _graph.CurrentNode);

        // Once the scene has played, the fight goes on without it playing again.
        _graph.GoToNode(_fight);
        // The boss is still dead at this second start, so the condition holds again; the add-on's
        // limit of one move is what keeps the graph in the fight.
        Assert.Same(_fight, _graph.CurrentNode);
    }

    // The defaults move the graph once in a level; without the limit every call moves it; switched off, none does.
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 3)]
    [InlineData(true, false, 0)]
    public void AGoToNodeAddOnMovesTheGraphAsOftenAsItsLimitAllows(bool limited, bool allowed, int moves)
    {
        // No trigger is wired to this add-on; the test calls GoToNextNode itself, so the two
        // settings alone decide.
        var addon = _fightObject.Add<GoToNodeEfgAddon>();
        (addon._graph, addon._nextNode) = (_graph, _scene);
        (addon.EnableGoToNodeLimit, addon.AllowGoToNode) = (limited, allowed);
        _fightObject.SceneObject.SetActive(true);
        foreach (var node in new BaseEfgNode[] { _fight, _scene })
            node.SetNodeContext(new(Stage.Level, _graph, default));
        var starts = 0;
        // Counts starts of the scene and not calls, so a call that is turned down adds nothing.
        _scene.OnNodeStart.Subscribe(() => starts++);

        for (var i = 0; i < 3; i++)
        {
            // Going back to the fight each round lets every permitted move start the scene afresh,
            // so three rounds can give up to three starts.
            _graph.GoToNode(_fight);
            addon.GoToNextNode();
        }

        Assert.Equal(moves, starts);
    }

    // An add-on's object is hidden from the moment the scene wakes until its node starts, and again when it ends.
    [Fact]
    public void AnAddOnShowsItsObjectOnlyWhileItsNodeRuns()
    {
        var banner = new SceneObject("banner");
        var addon = _fightObject.Add<EnableGoEfgAddon>();
        (addon._node, addon._go) = (_fight, banner);
        // Switching the object on wakes the add-on, so the first sample below shows the banner
        // after waking and before any node has run.
        _fightObject.SceneObject.SetActive(true);
        foreach (var node in new BaseEfgNode[] { _fight, _scene })
            node.SetNodeContext(new(Stage.Level, _graph, default));

        List<bool> shown = [banner.IsActive];
        _graph.GoToNode(_fight);
        shown.Add(banner.IsActive);
        _graph.GoToNode(_scene);
        shown.Add(banner.IsActive);

        Assert.Equal([false, true, false], shown);
    }

    // Each add-on hangs on its node by itself; a condition's kinds replace only what a fight's start and end do, and
    // the kill camera is only started and stopped.
    [Fact]
    public void AddOnsAndConditionsOfferOnlyTheirOwnMembers()
    {
        // Compares the direct base type, so a shared add-on class slipped in between would fail
        // even though it derived from BakedBehaviour.
        Assert.All(
            [typeof(EnableGoEfgAddon), typeof(PlayEnginePlayableEfgAddon), typeof(KillcamHandler)],
            kind => Assert.Equal(typeof(BakedBehaviour), kind.BaseType)
        );
        // DeclaredOnly leaves out inherited members, so what the engine's base classes offer does
        // not count.
        const System.Reflection.BindingFlags Declared =
            System.Reflection.BindingFlags.Public
            | System.Reflection.BindingFlags.NonPublic
            | System.Reflection.BindingFlags.Instance
            | System.Reflection.BindingFlags.DeclaredOnly;
        // A method that is its own base definition is first introduced here, so overrides of
        // inherited methods drop out. Sorting the names makes the order of declaration irrelevant.
        Assert.Equal(
            ["OnCombatEnd", "OnCombatStart"],
            typeof(BaseCombatCondition)
                .GetMethods(Declared)
                .Where(method => method.IsVirtual && method.GetBaseDefinition() == method)
                .Select(method => method.Name)
                .Order()
        );
        // Removing NonPublic from the flags leaves the public instance members. GetMembers also
        // returns constructors, so those are filtered out; a new public field or property would
        // fail the test.
        Assert.Equal(
            ["StartKillcam", "StopKillcam"],
            typeof(KillcamHandler)
                .GetMembers(Declared & ~System.Reflection.BindingFlags.NonPublic)
                .Where(member => member.MemberType != System.Reflection.MemberTypes.Constructor)
                .Select(member => member.Name)
                .Order()
        );
    }

    /// <summary>
    /// Builds the whole chain for one condition: the fight node's start and end reach the combat
    /// node, the condition listens to that node, and the add-on moves the graph to the scene when
    /// the condition fires. The optional tune sets what a kind needs, such as its pawn labels.
    /// </summary>
    private void Wire<T>(Action<T>? tune = null)
        where T : BaseCombatCondition, new()
    {
        // The graph runs a plain node here, and the fight's own node follows it, so no HUD is needed.
        var combat = _fightObject.Add<CombatEfgNode>();
        _fight.OnNodeStart.Subscribe(combat.OnNodeStart.Invoke);
        _fight.OnNodeEnd.Subscribe(combat.OnNodeEnd.Invoke);
        var condition = _fightObject.Add<T>();
        condition._combat = combat;
        // Runs while the object is still off, so the labels are in place before the condition
        // wakes.
        tune?.Invoke(condition);
        var addon = _fightObject.Add<GoToNodeEfgAddon>();
        (addon._graph, addon._nextNode, addon._trigger) = (_graph, _scene, condition);
        // Comes after all the wiring, because waking parts may already read their fields.
        _fightObject.SceneObject.SetActive(true);
        foreach (var node in new BaseEfgNode[] { _fight, _scene })
            node.SetNodeContext(new(Stage.Level, _graph, default));
    }

    /// <summary>
    /// The cage starts at 30, the same maximum that Break writes. The count is taken before the
    /// spawn, so successive pawns get first coordinates 0, 1 and so on.
    /// </summary>
    private PawnChassis Caged(string label) =>
        Stage.Spawn(
            BattleStage.Dummy(new HasHealthRuleModel(), new IsCagedRuleModel { InitialCageHealth = 30 }),
            new() { Label = label, BsPos = new(Stage.World.Pawns.GetAll().Count(), 3) }
        );

    /// <summary>
    /// Has no cage, since the conditions tested with these pawns look at whether they are alive.
    /// </summary>
    private PawnChassis Kappa(string label) =>
        Stage.Spawn(
            BattleStage.Dummy(new HasHealthRuleModel()),
            new() { Label = label, BsPos = new(Stage.World.Pawns.GetAll().Count(), 3) }
        );

    /// <summary>
    /// Writes the empty cage straight into the stat without dealing damage, so the condition has to
    /// react to the change of the stat itself.
    /// </summary>
    private static void Break(IPawnChassis pawn) =>
        pawn.Stats.Set(CommonStat.CageHealth, new IntWithMaxStatValue(0, 30));

    /// <summary>
    /// Adds nothing to the base node, so entering it shows where the graph went without side
    /// effects of its own.
    /// </summary>
    private sealed class MarkNode : BaseEfgNode;
}
