namespace Vexar.Core.Tests;

/// <summary>The lesson's outro: Jack comes from the pool beside the fallen Zodedod, and goes back to it afterwards.</summary>
public sealed class PaybackOutroTests : BattleTest
{
    private readonly List<string> _talks = [];

    public PaybackOutroTests()
        : this([]) { }

    private PaybackOutroTests(List<string> talks)
        : base(
            Stub.Of<IAnalyticsReporter>(("Report", (IVexarAnalyticsEvent _) => { })),
            Stub.Of<IUi>(("Do", () => talks.Add("conversation"))),
            Stub.Of<IUiTransit>(("Show", null!))
        ) => _talks = talks;

    // Jack shows up beside the body, facing away from it, and the shots' points follow the two of them; once the scene
    // has ended Jack is back in the pool and the last shot is still the one on him.
    [Fact]
    public void JackArrivesBesideTheBodyFacingAwayAndGoesBackToThePoolAtTheEnd()
    {
        Stage.SpawnPlayer();
        var zodedod = Stage.Spawn(
            BattleStage.Dummy(new HasHealthRuleModel()),
            new() { Label = ZodedodPaybackTutorialEfgNode.ZodedodLabel, BsPos = new(1, 3) }
        );
        var graph = SceneRun.Graph(Stage, directed: false);
        var holder = Stage.Assets.World.Child("scene");
        var rig = holder.Child("rig").Add<ZodedodPaybackLevelRig>();
        rig.LookAtJackAndZodedodsBodyT = holder.Child("between");
        rig.LookAtJackT = holder.Child("jack");
        rig.LookAtZodedodsBodyT = holder.Child("body");
        rig.LookAtJackAndZodedodsBodyCam = holder.Child("both_cam").Add<VirtualCamera>();
        rig.LookAtJackCam = holder.Child("jack_cam").Add<VirtualCamera>();
        rig.LookAtZodedodsBodyCam = holder.Child("body_cam").Add<VirtualCamera>();
        rig.JackAppearFxT = holder.Child("appear");
        rig.JackAppearFxParticles = rig.JackAppearFxT.Add<ParticleEmitter>();
        rig.ZodedodVanishFxT = holder.Child("vanish");
        rig.ZodedodVanishFxParticles = rig.ZodedodVanishFxT.Add<ParticleEmitter>();
        var node = holder.Child("node").Add<ZodedodPaybackOutroEfgNode>();
        node._zpRig = rig;
        node.SetNodeContext(new(Stage.Level, graph, SceneRun.Level("Scenes/level_zodedod_payback")));

        graph.GoToNode(node);
        Host.Step();
        // Before Jack is there, the point between the two follows the body alone.
        var body = ((IPawnChassis)zodedod).Anatomy.CenterOfMass.Position;
        Assert.Equal(body, rig.LookAtZodedodsBodyT.Position);
        Assert.Equal(body / 2, rig.LookAtJackAndZodedodsBodyT.Position);
        Host.StepFor(2.3f);

        var jack = Assert.Single(Scenes.FindAll<JackRig>(), found => found.SceneObject.IsActiveInHierarchy);
        var offset = Stage.World.BoardSpace.TryGetChunk(Stage.World.BoardSpace.DefaultChunkId, out var chunk)
            ? -chunk.RightWs
            : new Vector3(-1, 0, 0);
        Assert.Equal(zodedod.Transform.Val.Position + offset, jack.Transform.Position);
        // By the time the conversation opens Jack has turned to the body.
        Assert.Empty(Host.Errors);
        Assert.Equal(["conversation"], _talks);
        var toBody = Vector3.Normalize((zodedod.Transform.Val.Position - jack.Transform.Position).Flat());
        Assert.Equal(1, Vector3.Dot(jack.Transform.Forward, toBody), 3);
        Host.Step();
        // Jack's head moves as he breathes, after the points have been set for the frame.
        Assert.InRange(Vector3.Distance(jack.Head.Position, rig.LookAtJackT.Position), 0, 0.05f);
        Assert.Equal(
            Vector3.Lerp(rig.LookAtJackT.Position, rig.LookAtZodedodsBodyT.Position, 0.5f),
            rig.LookAtJackAndZodedodsBodyT.Position
        );

        graph.GoToNode(holder.Child("next").Add<ZodedodPaybackOutroEfgNode>());
        Host.Step();
        Assert.False(jack.SceneObject.IsActiveInHierarchy);
    }
}
