/*
 * Runs single steps of EnterTheDozurIntroEfgNode apart from the rest of its sequence. Each test
 * builds a rig with a player and a knight, hands it to the node through _etdRig and
 * SetNodeContext, and then calls one non-public step by reflection. The step gets a request that
 * counts its success and fails the test on a failure, so the counter shows when the step finished.
 * Conversations go to a stubbed interface that stores them in _talks, and a step waiting on one
 * finishes when the test calls OnGraphEnd. Steps that wait on time are moved along with
 * Host.StepFor.
 */
using System.Reflection;

namespace Vexar.Core.Tests;

/// <summary>The new player's arrival: the knight turns with his feet given back, and fights once he has shrieked.</summary>
public sealed class OnboardingArrivalTests : FighterTest
{
    /// <summary>
    /// The very list the stubbed interface adds to, so a test reads here what a step asked to show,
    /// in the order it asked.
    /// </summary>
    private readonly List<PopUpConversationGraphViewController.Model> _talks;

    /// <summary>
    /// The list has to exist before the base constructor runs, because the stub passed to the base
    /// captures it. Chaining through the private constructor lets the stub and the field share one
    /// list.
    /// </summary>
    public OnboardingArrivalTests()
        : this([]) { }

    private OnboardingArrivalTests(List<PopUpConversationGraphViewController.Model> talks)
        : base(SceneRun.Talks(talks), Stub.Of<IUiTransit>(("Show", null!), ("Hide", null!))) => _talks = talks;

    // Turning round, he may move and face again but not yet think; his mind and his thoughts come back only when
    // his shriek is over, and the fight's own shot takes over from the talk's.
    [Fact]
    public void TheKnightGetsHisFeetBackAsHeTurnsAndHisMindWhenHisShriekEnds()
    {
        var player = Fighter(EncounterTeam.Player, new(0, -3));
        var knight = Fighter(EncounterTeam.Baddy, new(0, 3), new AiFacesTargetRuleModel());
        var holder = Stage.Assets.World.Child("arrival");
        var rig = holder.Child("rig").Add<EnterTheDozurLevelRig>();
        (rig.PlayerPawn, rig.NutKnightPawn) = (player, knight);
        rig.TalkToNutKnightCam = holder.Child("talk_cam").Add<VirtualCamera>();
        rig.FightNutKnightCam = holder.Child("fight_cam").Add<VirtualCamera>();
        var node = holder.Child("node").Add<EnterTheDozurIntroEfgNode>();
        node._etdRig = rig;
        node.SetNodeContext(
            new(Stage.Level, SceneRun.Graph(Stage, directed: true), SceneRun.Level("Scenes/level_onboarding"))
        );
        (StatKey<PreventionSetStatValue> Key, string Token)[] stakes =
        [
            (AiStat.AiEnabled, "_nkCanAiT"),
            (AiStat.AiCanReposition, "_nkCanRepoT"),
            (CommonStat.CanFace, "_nkCanFaceT"),
            (AiStat.AiCanSpeakThoughts, "_nkCanSpeakT"),
        ];
        // The steps that would have taken these stakes are not run, so the test takes them and
        // puts the tokens in the node's own fields, where Seq5 and Seq6 look for what to give
        // back. A permission the knight lacks is created first, since Withhold leaves a pawn
        // without it alone. The token is stored only after Withhold has filled it through the ref;
        // stored earlier, the node would hold an empty one.
        foreach (var (key, token) in stakes)
        {
            if (!knight.Stats.Has(key))
                knight.Stats.Create(key, PreventionSetStatValue.Allowed);
            var stake = default(PreventToken);
            SceneSteps.Withhold(knight, key, ref stake);
            Set(node, token, stake);
        }
        // Reads the permissions in the order of the stakes: think, move, face, speak. So false,
        // true, true, false means he may move and face but neither think nor speak.
        bool[] Free() => [.. stakes.Select(stake => knight.Stats.Get(stake.Key).Val.AsBool)];
        var done = 0;
        FailableRequest Counted() => new(() => done++, _ => Assert.Fail("failed"));

        Step(node, "Seq5", Counted());
        Assert.Equal([false, true, true, false], Free());
        Assert.True(knight.Stats.Get(RuntimeStat.FaceGoal).Val.Goal.HasVal);
        Assert.Equal(0, done);
        // Seq5 ends by the clock: it is still open right after the call and has finished once 2.1
        // seconds have been stepped.
        Host.StepFor(2.1f);
        Assert.Equal(1, done);

        Step(node, "Seq6", Counted());
        var talk = Assert.Single(_talks);
        // The talk is one node with two lines. Opening it does not finish Seq6, so the count stays
        // at the 1 left by Seq5 until OnGraphEnd raises it to 2.
        Assert.Equal(2, talk.Graph.Nodes.Cast<ConversationNodeLinesAndResponse>().Single().Lines.Length);
        Assert.Equal(1, done);
        Assert.Equal([false, true, true, false], Free());
        talk.OnGraphEnd();
        Assert.Equal(2, done);
        Assert.Equal([true, true, true, true], Free());
        Assert.Equal(
            (VirtualCameraPriority.Unused, VirtualCameraPriority.ActiveCinematicSequence),
            (rig.TalkToNutKnightCam.Priority, rig.FightNutKnightCam.Priority)
        );
    }

    // Jack's cast lands: the knight takes ten stages of muddle and an interrupt from nobody, and his mind stops.
    [Fact]
    public void JacksCastMuddlesTheKnightInterruptsHimAndStopsHisMind()
    {
        var player = Fighter(EncounterTeam.Player, new(0, -3));
        var knight = Fighter(EncounterTeam.Baddy, new(0, 3));
        // This knight is made without rules, so the permission is created here for the step to
        // withhold and for the check below to read.
        knight.Stats.Create(AiStat.AiEnabled, PreventionSetStatValue.Allowed);
        var holder = Stage.Assets.World.Child("hypnosis");
        var rig = holder.Child("rig").Add<EnterTheDozurLevelRig>();
        (rig.PlayerPawn, rig.NutKnightPawn) = (player, knight);
        rig.JackRig = GameAssets.Prefab<JackRig>("jack_rig").SceneObject.Instantiate().Get<JackRig>()!;
        var node = holder.Child("node").Add<EnterTheDozurIntroEfgNode>();
        node._etdRig = rig;
        node.SetNodeContext(
            new(Stage.Level, SceneRun.Graph(Stage, directed: true), SceneRun.Level("Scenes/level_onboarding"))
        );
        // Both receivers write to this one list, so the check below covers the order as well as
        // the content: the muddle has to land before the interrupt.
        List<(IEncounterImpulse Impulse, EncounterHitContext Context)> landed = [];
        Stage.Rerariri.RegisterApplyAsReceiver<StatStagedAddImpulse>(
            ImpulsePriority.FinalUse,
            "test",
            knight,
            (impulse, handle) => landed.Add((impulse, handle.Context.HitContext))
        );
        Stage.Rerariri.RegisterApplyAsReceiver<InterruptImpulse>(
            ImpulsePriority.FinalUse,
            "test",
            knight,
            (impulse, handle) => landed.Add((impulse, handle.Context.HitContext))
        );
        var done = 0;

        Step(node, "DoShot6dot2", new FailableRequest(() => done++, _ => Assert.Fail("failed")));

        Assert.False(knight.Stats.Get(AiStat.AiEnabled).Val.AsBool);
        Assert.Collection(
            landed,
            muddle => Assert.True(muddle.Impulse is StatStagedAddImpulse { DeltaStage: 10, IsScalable: false }),
            interrupt => Assert.True(interrupt.Impulse is InterruptImpulse { InterruptAmount: 10000 })
        );
        // Each hit names the knight as receiver but has no sender, and its depth is 0.
        Assert.All(
            landed,
            hit =>
                Assert.Equal(
                    (ImpulseCause.ImportantGameMechanic, 0, false, true),
                    (hit.Context.Cause, hit.Context.Depth, hit.Context.Sender.HasVal, hit.Context.Receiver.HasVal)
                )
        );
        // The impulses land during the call itself, but the step stays open until some of the
        // following 0.6 seconds have passed.
        Assert.Equal(0, done);
        Host.StepFor(0.6f);
        Assert.Equal(1, done);
    }

    // Jack heals the player before he talks the knight down, turns the knight to where he stood, and gives the
    // knight every other line but his laugh and his look round; his greeting is his alone.
    [Fact]
    public void JackHealsThePlayerSendsTheKnightOffAndThenGreetsThePlayer()
    {
        var player = Fighter(EncounterTeam.Player, new(0, -3), new HasHealthRuleModel());
        var knight = Fighter(EncounterTeam.Baddy, new(0, 3), new AiFacesTargetRuleModel());
        // Starts at 3 of 10 so that the heal shows as a change to 10 of 10.
        player.Stats.Set(CommonStat.Health, new IntWithMaxStatValue(3, 10));
        var holder = Stage.Assets.World.Child("greeting");
        var rig = holder.Child("rig").Add<EnterTheDozurLevelRig>();
        (rig.PlayerPawn, rig.NutKnightPawn) = (player, knight);
        rig.JackRig = Stage.Assets.Resources.Prefabs.JackRig.Val!.Instantiate(holder);
        rig.JackRig.Transform.Position = new(2, 0, 0);
        rig.NutKnightTalksToJackCam = holder.Child("talk_cam").Add<VirtualCamera>();
        rig.TalkToJackCam = holder.Child("jack_cam").Add<VirtualCamera>();
        var node = holder.Child("node").Add<EnterTheDozurIntroEfgNode>();
        node._etdRig = rig;
        node.SetNodeContext(
            new(Stage.Level, SceneRun.Graph(Stage, directed: true), SceneRun.Level("Scenes/level_onboarding"))
        );
        var done = 0;
        FailableRequest Counted() => new(() => done++, _ => Assert.Fail("failed"));

        Step(node, "DoShot6dot5", Counted());
        Assert.Equal(new IntWithMaxStatValue(10, 10), player.Stats.Get(CommonStat.Health).Val);
        // Jack's place is noted before he is moved away. The knight's goal must still equal the
        // old place, which shows that it is a fixed point and does not follow Jack.
        var jackWas = rig.JackRig.CenterOfMass.Position;
        rig.JackRig.Transform.Position = new(5, 0, 5);
        Assert.Equal(jackWas, knight.Stats.Get(RuntimeStat.FaceGoal).Val.Goal.Val.Position);
        var lines = Assert.Single(_talks).Graph.Nodes.Cast<ConversationNodeLinesAndResponse>().Single().Lines;
        Assert.Equal(11, lines.Length);
        // Only the first of the eleven lines has no speaker override; the other ten carry one.
        Assert.Equal(
            [false, true, true, true, true, true, true, true, true, true, true],
            lines.Select(line => line.SpeakerOverrideExists)
        );
        Assert.Equal(0, done);
        _talks[0].OnGraphEnd();
        Assert.Equal(1, done);

        Step(node, "DoShot8", Counted());
        // The list still holds the first talk at index 0, so the greeting is at index 1.
        var greeting = _talks[1].Graph.Nodes.Cast<ConversationNodeLinesAndResponse>().Single().Lines;
        Assert.Equal(6, greeting.Length);
        Assert.All(greeting, line => Assert.False(line.SpeakerOverrideExists));
        _talks[1].OnGraphEnd();
        Assert.Equal(2, done);
    }

    /// <summary>
    /// Looks the field up on the node's runtime type; a renamed field gives null and the test stops
    /// with a null reference error. A struct such as a PreventToken is boxed, so the node gets a
    /// copy.
    /// </summary>
    private static void Set(object node, string field, object value) =>
        node.GetType().GetField(field, BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(node, value);

    /// <summary>
    /// The step's return value is dropped, so its end is seen only through the request. An
    /// exception thrown inside the step arrives wrapped in a TargetInvocationException.
    /// </summary>
    private static void Step(object node, string step, IFailableRequest r) =>
        node.GetType().GetMethod(step, BindingFlags.NonPublic | BindingFlags.Instance)!.Invoke(node, [r]);
}
