/*
 * Registers the practice dummy's prefab together with its whole animator graph. Build makes the
 * anchors, the hitbox and a rig whose "sack" model carries the hand props. Graph adds the idle,
 * dead and staggered states, then has AddCast hang a five-stage cast off idle for each
 * HexAnimationType. The clips all come from Lean, which tilts the child named "sack", so that name
 * must match the model's. The public times are the constants the clips are built from, so code
 * that reads them follows a change here.
 */
namespace Vexar.Assets;

/// <summary>The plainest whole body: a straw sack on a post, whose casts take round, known times.</summary>
public sealed class PracticeDummy : IAssetSource
{
    public const float IntroTime = 0.2f;
    public const float LoopTime = 0.1f;
    /// <summary>
    /// Counted from the start of the outro, not of the cast, so it has to stay within OutroTime.
    /// </summary>
    public const float PayloadTime = 0.1f;
    public const float OutroTime = 0.3f;

    private const string AssetName = "practice_dummy";

    public static AssetId<PawnAnatomyController> Id { get; } = new(AssetName);

    public void Register(AssetRegistrar assets) => assets.Prefab(AssetName, Build);

    private static void Build(Transform root)
    {
        root.Add<PawnAnatomyController>();
        root.Child("floor");
        root.Child("top").At(0, 1.8f, 0);
        root.Child("center_of_mass").At(0, 1, 0);
        // The delivery origin hangs from the aiming point rather than the rig, so the sack's
        // leaning does not move it.
        root.Child("aiming")
            .At(0, 1, 0)
            .Child<PropNode>("delivery_origin", Labelled(PropLabel.DeliveryOrigin))
            .At(0, 0, 0.5f);
        root.Child<CapsuleCollider>("hitbox", capsule => (capsule.Radius, capsule.Height) = (0.45f, 1.8f))
            .At(0, 0.9f, 0)
            .Add<PawnCollider>();

        var rig = root.Child<Animator>("rig", animator => animator.Graph = Graph());
        rig.Add<AnimEventCrier>();
        var sack = rig.Transform.Model(
            "sack",
            mesh =>
                mesh.Rod(Vector3.Zero, new(0, 1.3f, 0), 0.07f, 0.07f, 6, Hues.Wood)
                    .Rod(new(-0.6f, 1.15f, 0), new(0.6f, 1.15f, 0), 0.05f, 0.05f, 6, Hues.Wood)
                    .Rod(new(0, 0.5f, 0), new(0, 1.3f, 0), 0.25f, 0.35f, 8, Hues.Sand)
                    .At(0, 1.55f, 0)
                    .Ball(0.25f, 8, 5, Hues.Sand)
        );
        sack.Add<ZazInstanceBlock>();
        sack.Add<OverlayMatBlock>();
        // The hands sit at the two ends of the crossbar, 0.6 out and 1.15 up, and lean with the
        // sack as its children.
        sack.Transform.Child<PropNode>("right hand", Labelled(PropLabel.HandMain)).At(0.6f, 1.15f, 0);
        sack.Transform.Child<PropNode>("left hand", Labelled(PropLabel.HandOff)).At(-0.6f, 1.15f, 0);
    }

    private static Action<PropNode> Labelled(string label) => node => node.RawLabels = [label];

    private static AnimatorGraph Graph()
    {
        var graph = new AnimatorGraph(AssetName)
            .Bool(AnimParam.IsAlive, true)
            .Bool(AnimParam.IsInMap)
            .Bool(AnimParam.IsInEncounter)
            .Float(AnimParam.CastSpeed, 1);
        // Staggered starts at -25 and swings back to 0, the idle pose, so its unconditional return
        // is smooth. Dead ends at -85 and is left for idle only when IsAlive is true.
        var idle = graph.State(Lean("idle", 1, 0, 0).Looping());
        var dead = graph.State(Lean("dead", 0.4f, 0, -85));
        var staggered = graph.State(Lean("staggered", 0.4f, -25, 0));
        graph.AnyTo(dead).On(AnimTrig.Die);
        graph.AnyTo(staggered).On(AnimTrig.ReactHitHeavy);
        dead.To(idle).When(AnimParam.IsAlive);
        staggered.To(idle);
        foreach (var type in Enum.GetValues<HexAnimationType>())
            AddCast(graph, idle, type);
        return graph;
    }

    private static void AddCast(AnimatorGraph graph, AnimatorState idle, HexAnimationType type)
    {
        // Stage fills this as a side effect, so all five stages must be made before the loop below
        // looks them up; a missing key would throw.
        var stages = new Dictionary<CommonPawnAnimState, PawnHexCrierAnimSmb>();
        // The angles chain from stage to stage: the intro leans from 0 to -15, the loop holds -15,
        // and the outro swings from 20 back to 0.
        var intro = Stage(
            CommonPawnAnimState.PrimeIntro,
            Lean("", IntroTime, 0, -15).Event(0, AnimEvent.PrimeIntroInit.Name)
        );
        var loop = Stage(CommonPawnAnimState.PrimeLoop, Lean("", LoopTime, -15, -15).Looping());
        var outro = Stage(
                CommonPawnAnimState.PrimeOutro,
                Lean("", OutroTime, 20, 0).Event(PayloadTime, AnimEvent.PrimePayload.Name)
            )
            .With(new PrimeOutroAnimSmb());
        var maintain = Stage(CommonPawnAnimState.MaintainLoop, Lean("", LoopTime, 10, 10).Looping());
        var letGo = Stage(CommonPawnAnimState.MaintainOutro, Lean("", OutroTime, 10, 0));
        // Links wait until now because a stage cannot point at one that is not made yet. The
        // maintain stages get the same three links as the prime ones.
        foreach (var stage in stages.Values)
        {
            stage.PrimeIntroSmb = stages[CommonPawnAnimState.PrimeIntro];
            stage.PrimeLoopSmb = stages[CommonPawnAnimState.PrimeLoop];
            stage.PrimeOutroSmb = stages[CommonPawnAnimState.PrimeOutro];
        }

        graph.AnyTo(intro).On(PawnCommonAnim.GetParamNameForHex(type, 0));
        intro.To(loop);
        loop.To(idle).When(AnimParam.IsCastFail);
        // Two transitions to the outro act as an "or": a success or a maintained cast both lead
        // there, while a failure skips the payload.
        loop.To(outro).When(AnimParam.IsCastSuccess);
        loop.To(outro).When(AnimParam.IsMaintaining);
        // A cast still maintained when the outro ends goes on to the maintain loop; otherwise the
        // next line takes it to idle.
        outro.To(maintain).When(AnimParam.IsMaintaining).AtEnd();
        outro.To(idle);
        maintain.To(letGo).Unless(AnimParam.IsMaintaining);
        letGo.To(idle);

        // The inner assignment records the behaviour in stages and passes the same instance to
        // With, so the links set afterwards reach it. Type and stage together keep state names
        // distinct between casts.
        AnimatorState Stage(CommonPawnAnimState stage, AnimationClip clip) =>
            graph
                .State($"{type} {stage}", clip)
                .AtSpeed(AnimParam.CastSpeed.Name)
                .With(
                    stages[stage] = new()
                    {
                        Type = type,
                        HexAnimState = stage,
                        Clip = clip,
                    }
                );
    }

    /// <summary>
    /// Equal angles give a still pose, as in the cast loops.
    /// </summary>
    private static AnimationClip Lean(string name, float seconds, float from, float to) =>
        new AnimationClip(name, seconds).Turn("sack", (0, from, 0, 0), (seconds, to, 0, 0));
}
