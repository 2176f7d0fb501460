/*
 * Runs the conclave's area scenes through a directed graph on a rig whose scene references are
 * filled by reflection. One test enters each area's scene without a cast and checks the scenery
 * and the horizon; the other plays the oubliette with a player and Butternut, ending its talks by
 * hand. Alerts and opened talks land in two lists that the stubs and the test instance share. The
 * rig has to be dressed and given to the node before the graph enters it.
 */
using System.Reflection;

namespace Vexar.Core.Tests;

/// <summary>Each area's scene of the conclave opens by moving the story to its area.</summary>
public sealed class ConclaveAreaTests : BattleTest
{
    /// <summary>
    /// The index is the area number of the test's rows and the order of its rig array, so the three
    /// must stay in step. The places all differ, so the horizon's origin tells which area was
    /// chosen.
    /// </summary>
    private static readonly Vector3[] AreaPlaces =
    [
        new(0, 0, 0),
        new(500, 0, 0),
        new(0, 0, 500),
        new(-500, 0, 0),
        new(0, 0, -500),
    ];

    private readonly List<string> _alerts;
    private readonly List<PopUpConversationGraphViewController.Model> _talks;

    /// <summary>
    /// Creates both lists here so that the private constructor can hand the same ones to the stubs
    /// and to the fields.
    /// </summary>
    public ConclaveAreaTests()
        : this([], []) { }

    /// <summary>
    /// The stubs capture the parameters, since the fields cannot be used while the base
    /// constructor's arguments are built; the body then keeps the same lists.
    /// </summary>
    private ConclaveAreaTests(List<string> alerts, List<PopUpConversationGraphViewController.Model> talks)
        : base(
            (Action<Transform>)(services => services.Child<SuperOstrelShaderSystem>("shader")),
            Stub.Of<IAlertUi>(("Do", (VexarException failure) => alerts.Add(failure.Message))),
            SceneRun.Talks(talks),
            Stub.Of<IUiTransit>(("Show", null!))
        ) => (_alerts, _talks) = (alerts, talks);

    // Only the area's own scenery shows, whichever was shown before, and the horizon bends round the area; this comes
    // first, before the scene looks for its cast, so it holds even when nobody stands there.
    [Theory]
    [InlineData(typeof(WccConclaveIntroFieldEfgNode), 0)]
    [InlineData(typeof(WccConclaveIntroOublietteEfgNode), 1)]
    [InlineData(typeof(WccConclaveIntroKitchenEfgNode), 2)]
    [InlineData(typeof(WccConclaveIntroDiscoEfgNode), 3)]
    [InlineData(typeof(WccConclaveIntroChapelEfgNode), 4)]
    public void EachAreasSceneShowsOnlyItsOwnSceneryAndBendsTheHorizonRoundIt(Type scene, int area)
    {
        var graph = SceneRun.Graph(Stage, directed: true);
        var holder = Stage.Assets.World.Child("conclave");
        var rig = holder.Child("rig").Add<WccConclaveLevelRig>();
        Dress(rig, rig.Transform);
        LevelRig[] areas = [rig.Field, rig.Oubliette, rig.Kitchen, rig.Disco, rig.Chapel];
        // Takes the first public field of each area's rig as its scenery. That field has to be a
        // SceneObject array, which Dress fills with one object; another type in first place would
        // break the cast.
        var statics = areas.Select(each => Get<SceneObject[]>(each, each.GetType().GetFields()[0].Name)[0]).ToArray();
        for (var i = 0; i < areas.Length; i++)
        {
            areas[i].Transform.Position = AreaPlaces[i];
            // Starts from the reverse of the wanted result, the area's own scenery hidden and the
            // other four shown, so a scene that changes nothing fails.
            statics[i].SetActive(i != area);
        }
        var node = (SequenceEfgNode)holder.Child("node").SceneObject.Add(scene);
        // The scene's type is known at run time alone, so the rig goes in by reflection and not by
        // a plain assignment.
        scene.GetField("_rig", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(node, rig);
        node.SetNodeContext(new(Stage.Level, graph, default));

        graph.GoToNode(node);
        Host.Step();

        Assert.Equal(Enumerable.Range(0, areas.Length).Select(i => i == area), statics.Select(each => each.IsActive));
        Assert.Equal(AreaPlaces[area], Resolve.Find<ISuperOstrelShader>()!.HorizonOrigin);
        // No pawn was spawned, so the search for the cast must fail. The alert proves that the
        // scene got that far, and the asserts above that the area had been set all the same.
        Assert.Contains(_alerts, alert => alert.Contains("could not resolve pawn", StringComparison.Ordinal));
    }

    // The oubliette from waking to the portal: each look-at follows the other one, both cages break after the spell,
    // and the two walk off and are gone.
    [Fact]
    public void TheOublietteBreaksBothCagesAndSendsBothThroughThePortal()
    {
        var player = Stage.SpawnPlayer(new HasHealthRuleModel());
        var butternut = Stage.Spawn(
            BattleStage.Dummy(new HasHealthRuleModel()),
            new() { Label = Conclave.ButternutLabel, BsPos = new(1, 3) }
        );
        var graph = SceneRun.Graph(Stage, directed: true);
        var holder = Stage.Assets.World.Child("conclave");
        var rig = holder.Child("rig").Add<WccConclaveLevelRig>();
        Dress(rig, rig.Transform);
        var oubliette = rig.Oubliette;
        (oubliette.PlayerSpawnT.Position, oubliette.ButternutSpawnT.Position) = (new(-2, 0, 0), new(2, 0, 0));
        var node = holder.Child("node").Add<WccConclaveIntroOublietteEfgNode>();
        node._rig = rig;
        node.SetNodeContext(new(Stage.Level, graph, SceneRun.Level("Scenes/level_wcc_conclave")));
        // The level's graph is not live here, so its stage directions are filled by hand.
        Resolve.Auto(graph._pawnDirector, () => graph._pawnDirector._isResolved = true);

        graph.GoToNode(node);
        Host.StepFor(0.2f);
        Assert.Empty(_alerts);
        Assert.Equal(
            (player.Anatomy.CenterOfMass.Position, butternut.Anatomy.CenterOfMass.Position),
            (oubliette.ButternutLookAt.Transform.Position, oubliette.PlayerLookAt.Transform.Position)
        );
        Assert.True(oubliette.ButternutCage.IsActive && oubliette.PlayerCage.IsActive);

        // Single also proves that exactly one talk has opened; calling its end by hand stands for
        // the player finishing it.
        Assert.Single(_talks).OnGraphEnd();
        Host.StepFor(1.6f);
        Assert.False(oubliette.ButternutCage.IsActive || oubliette.PlayerCage.IsActive);
        // The second talk must have opened by the time the cages are gone, while both pawns are
        // still in view.
        Assert.Equal(2, _talks.Count);
        Assert.True(Shown(player) && Shown(butternut));

        // Ending the second talk sends the two off, and three seconds cover the walk and their
        // vanishing.
        _talks[1].OnGraphEnd();
        Host.StepFor(3);
        Assert.False(Shown(player) || Shown(butternut));
    }

    /// <summary>
    /// A pawn without a transform counts as not shown, and so does one whose parent object is
    /// switched off.
    /// </summary>
    private static bool Shown(PawnChassis pawn) =>
        pawn.Transform.HasValOut(out var at) && at.SceneObject.IsActiveInHierarchy;

    private static T Get<T>(object rig, string name) => (T)rig.GetType().GetField(name)!.GetValue(rig)!;

    // Every scene reference of a rig gets an object of its own, and an area rig is dressed in turn.
    private static void Dress(LevelRig rig, Transform at)
    {
        foreach (var field in rig.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var child = at.Child(field.Name);
            // An Animator field, or a field of a type that no arm covers, yields null and so keeps
            // the value it had.
            object? value = field.FieldType switch
            {
                var t when typeof(LevelRig).IsAssignableFrom(t) => child.SceneObject.Add(t),
                var t when t == typeof(SceneObject) => child.SceneObject,
                var t when t == typeof(Transform) => child,
                var t when t == typeof(SceneObject[]) => new[] { child.SceneObject },
                var t when t == typeof(ParticleEmitter[]) => new[] { child.Add<ParticleEmitter>() },
                var t when typeof(Component).IsAssignableFrom(t) && t != typeof(Animator) => child.SceneObject.Add(t),
                _ => null,
            };
            if (value is null)
                continue;
            field.SetValue(rig, value);
            // The area's parts are hung under its own child: the conclave rig's Field is built on
            // a child named Field, and its parts become children of that.
            if (value is LevelRig area)
                Dress(area, child);
        }
    }
}
