/*
 * Plays a short cutscene as a list of steps, each of which is handed a request and passes control
 * on by answering it: after a timed wait, from the pool's callback, or when a conversation ends.
 * The first two steps fill _zodedod and _jack, and the later ones read both without a null check,
 * so the order in CompileSequence has to hold. OnStep works beside the steps and keeps the level
 * rig's look-at points on the two characters. DisposeSequence drops both references and lets go of
 * the pooled rig. Waits, cuts, emotes and lines are built by the static helpers of SceneSteps.
 */
using static Vexar.Core.Encounter.SceneSteps;

namespace Vexar.Core.Scripts.EncounterFlowGraphNodes.Unique;

/// <summary>
/// After the lesson's fight: Jack pops up beside Zodedod's body, is horrified, tidies it away with a cast, and says
/// goodbye before he teleports off. Jack comes from the scene pool and goes back to it when the scene ends.
/// </summary>
[UniversalEditorIcon(EditorIcon.LevelEfgSequence, false)]
public sealed class ZodedodPaybackOutroEfgNode : SequenceEfgNode
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    [ResolveStatic]
    private readonly IAnalyticsReporter _analyticsReporter = null!;

    private const string JackLabel = "jack";

    // Held with the scene's other services; no step of this one sends a notice.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IVexarNotifications _vexarNotifications = null!;
#pragma warning restore CS0414

    [ResolveStatic]
    private readonly IPools _pools = null!;

    /// <summary>
    /// Nothing in this class assigns the rig, so it has to be filled in before the node runs:
    /// OnStep and the steps use its shots, look-at points and particles without a check.
    /// </summary>
    internal ZodedodPaybackLevelRig _zpRig = null!;

    private IPawnChassis? _zodedod;
    /// <summary>
    /// Set only when the pool delivers a rig, which is why OnStep tests it first. The steps after
    /// DoSeq1_SpawnJack take it as present.
    /// </summary>
    private JackRig? _jack;
    private ConversationSpeaker _jackSpeaker = new();
    /// <summary>
    /// The claim on the pooled rig, kept from the moment of the request so that DisposeSequence can
    /// release it.
    /// </summary>
    private Option<AssetPoolResult<JackRig>> _jackFp;
    private PreventToken _lpCanFaceT;
    private PreventToken _lpCanRepoT;

    protected override Action<IFailableRequest>[] CompileSequence() =>
        [
            DoSeq0_WaitABeat,
            DoSeq1_SpawnJack,
            DoSeq2_JackSeesTheProblem,
            DoSeq3_JackSolvesTheProblemA,
            DoSeq3_JackSolvesTheProblemB,
            DoSeq4_JackBidsAdieu,
        ];

    // The last shot, on Jack, stays up through the victory screen.
    protected override void DisposeSequence(Action<IFailableRequest>[] steps)
    {
        (_zodedod, _jack) = (null, null);
        // Released after _jack has been cleared, so that OnStep no longer follows a rig that this
        // scene has given up.
        _jackFp = _jackFp.Consume();
    }

    private void DoSeq0_WaitABeat(IFailableRequest r)
    {
        const string Step = "DoSeq0_WaitABeat";
        _isCombatActive.Set(false);
        // Reported before any pawn is looked up, so the win is counted even when this step then
        // fails.
        _analyticsReporter.Report(new ZodedodPaybackFightWonEvent());
        _zodedod = _encounterWorld.Pawns.GetAllWithLabel(ZodedodPaybackTutorialEfgNode.ZodedodLabel).FirstOrDefault();
        if (_zodedod is null)
        {
            r.Respond(
                new VexarException(
                    $"{GetType().Name}::{Step} could not resolve pawn @ '{ZodedodPaybackTutorialEfgNode.ZodedodLabel}'"
                )
            );
            return;
        }
        // The later steps place Jack, his turns and the vanish effect by this body, so it must not
        // decay while the scene plays.
        Prevent(_zodedod, CommonStat.CorpseCanDecay);
        _jackSpeaker = Speaker("Jack", JackLabel, "portrait_jack");
        // On false the helper has already answered the request with an error, so the step only has
        // to return; a second answer here would be one too many.
        if (!TryLocalPlayer(this, _encounterWorld, Step, r, out var player))
            return;
        GiveBack(player, CommonStat.CanFace, ref _lpCanFaceT);
        GiveBack(player, AiStat.AiCanReposition, ref _lpCanRepoT);
        Wait(_coroutineMount, 2.2f, r);
    }

    /// <summary>
    /// The request is answered from OnJack and not from this method, so the scene waits for as long
    /// as the pool takes to reply.
    /// </summary>
    private void DoSeq1_SpawnJack(IFailableRequest r)
    {
        var id = _appResourceRepo.Prefabs.JackRig.Id;
        _jackFp = _pools.GetForScene(id, null, OnJack).Some();

        void OnJack(PoolResponse<JackRig> response)
        {
            if (!response.HasFabOut(out var jack, out var failure))
            {
                var message =
                    GetType().Name
                    + "::DoSeq1_SpawnJack "
                    + string.Format("failed to get {0} from pool {1}: {2}", id, "poolE", failure);
                Log.Error(message);
                response.Fp.Dispose();

                // Without Jack the rest of the scene has nobody to show.
                r.Respond(new VexarException(message));
                return;
            }

            // Jack stands one offset from the body, against the chunk's right-hand axis, or along
            // negative X when the default chunk is not found. With the body at (4, 0, 2) and a
            // right axis of (1, 0, 0), he appears at (3, 0, 2).
            var offset = _encounterWorld.BoardSpace.TryGetChunk(
                _encounterWorld.BoardSpace.DefaultChunkId,
                out var chunk
            )
                ? -chunk.RightWs
                : new Vector3(-1, 0, 0);
            _jack = jack;
            var t = jack.Transform;
            t.Position = PositionOf(_zodedod!) + offset;
            Log.Info(string.Format("old jackT rot: {0} euler: {1}", t.Rotation, t.Euler));
            // Facing along the offset puts his back to the body: in the example above he looks
            // towards (-1, 0, 0). The next step turns him round to (1, 0, 0).
            var facing = Quaternion.Facing(offset.Flat());
            t.Rotation = facing;
            Log.Info(string.Format("new jack rot: {0} euler: {1}", facing, facing.Euler));
            Log.Info(string.Format("new jackT rot: {0} euler: {1}", t.Rotation, t.Euler));
            jack.Animator.Set(AnimParam.IsAlive, true, AnimLogProtocol.LogIfMissing);
            jack.Animator.Set(AnimParam.IsInEncounter, true, AnimLogProtocol.LogIfMissing);
            jack.Animator.Set(AnimParam.IsAsleep, false, AnimLogProtocol.LogIfMissing);
            // The effect is moved to Jack before it plays, so that its particles start where he
            // stands.
            _zpRig.JackAppearFxT.Position = t.Position;
            _zpRig.JackAppearFxParticles.Play();
            foreach (var zaz in jack.ZazInstances)
            {
                zaz.AnimAlphaLerp.Set(0, 1, Timing.NormalEase.Some<ILerp>(), AnimProtocol.Do);
                zaz.AnimEmissionLerp.Set(1);
            }
            // The fade-in has only been started at this point; the next step does not wait for it
            // to finish.
            r.Respond();
        }
    }

    private void DoSeq2_JackSeesTheProblem(IFailableRequest r)
    {
        var (jack, zodedod) = (_jack!, _zodedod!);
        // Written straight to the transform, so he faces the body at once, whereas TurnJackTo
        // eases into a turn.
        jack.Transform.Rotation = Quaternion.Facing((PositionOf(zodedod) - jack.Transform.Position).Flat());
        DoConversation(
            Talk(
                _jackSpeaker,
                Line(
                    "Sir Hazel?! I said teach him a LESSON. Not turn him into garden mulch!",
                    start: () =>
                    {
                        CutTo(this, _zpRig.LookAtJackAndZodedodsBodyCam);
                        Emote(jack.Animator, EmoteAnimationType.Shocked, loop: true);
                        // Without a local player Jack goes on facing the body and the conversation
                        // plays all the same.
                        if (_encounterWorld.LocalPlayerPawnO.Now.HasValOut(out var player))
                        {
                            TurnJackTo(PositionOf(player));
                            WalkPlayerHalfwayToJack(player);
                        }
                    },
                    end: jack.Animator.DoEmoteEnd
                ),
                Line(
                    "Although... he did shriek at a tourist. And he never returned my lawnmower.",
                    start: () =>
                    {
                        CutTo(this, _zpRig.LookAtJackCam);
                        // This loop has no end hook on its own line; it runs on through the next
                        // one, whose end calls DoEmoteEnd.
                        Emote(jack.Animator, EmoteAnimationType.Puzzled, loop: true);
                    }
                ),
                Line("Fine. He had it coming. Leave the paperwork to me.", end: jack.Animator.DoEmoteEnd)
            ),
            r.Respond
        );
    }

    // The player turns to Jack and walks halfway over to him.
    private void WalkPlayerHalfwayToJack(IPawnChassis player)
    {
        // Takes half of the level distance back from Jack towards the player. With Jack's centre
        // at (10, 1, 0) and the player at (4, 0, 0), across is (6, 0, 0) and the point is (7, 1,
        // 0); ToFloor is needed because the height is still that of Jack's centre.
        var jackAt = _jack!.CenterOfMass.Position;
        var across = (jackAt - PositionOf(player)).Flat();
        var halfway = _encounterWorld.BoardSpace.ToFloor(jackAt - 0.5f * across);
        // The walk is sent off and not waited for: the conversation alone decides when the step
        // ends.
        _encounterRerariri.Do(
            EncounterHitContext.FromAndTo(player, ImpulseCause.ImportantGameMechanic, 0, ImpulseProtocol.Write),
            new EncounterHit(
                HitConfig.DefaultFriendly,
                [
                    new FaceToGoalImpulse(new TransformTref(_jack.CenterOfMass)),
                    new DriveToTrefImpulse(new StaticTref(halfway), endGoalOnceMet: true),
                ]
            )
        );
    }

    private void DoSeq3_JackSolvesTheProblemA(IFailableRequest r)
    {
        TurnJackTo(PositionOf(_zodedod!));
        Emote(_jack!.Animator, EmoteAnimationType.Teleport, loop: true);
        // Starting the timer does not hold up the method, so the cut below happens right away and
        // the body is in shot during the 1.2 seconds. Jack's looped emote is not ended here and
        // carries on into the next step.
        Wait(_coroutineMount, 1.2f, r);
        CutTo(this, _zpRig.LookAtZodedodsBodyCam);
    }

    private void DoSeq3_JackSolvesTheProblemB(IFailableRequest r)
    {
        var (jack, zodedod) = (_jack!, _zodedod!);
        _fxFactory.Do(
            _encounterWorld,
            _appResourceRepo.Prefabs.JackHexCastFx.PrimeOutroAtPawnFxi.Id,
            new ImpulseFx.Model(jack.DeliveryOrigin.GetStaticTref(), jack.StyleSource.Style, ScalingMode.Multiply, 1)
        );
        _zpRig.ZodedodVanishFxT.Position = PositionOf(zodedod);
        _zpRig.ZodedodVanishFxParticles.Play();
        // Only hides the body. The pawn stays in _zodedod, and OnStep still reads its centre of
        // mass for the look-at points.
        zodedod.Anatomy.SetVisible(false);
        Wait(_coroutineMount, 0.5f, r);
    }

    /// <summary>
    /// The laugh lasts for two lines, because the first line's end hook does nothing and the
    /// second's calls DoEmoteEnd. If there is no local player, Jack keeps the direction he had and
    /// still says goodbye.
    /// </summary>
    private void DoSeq4_JackBidsAdieu(IFailableRequest r)
    {
        var jack = _jack!;
        CutTo(this, _zpRig.LookAtJackCam);
        if (_encounterWorld.LocalPlayerPawnO.Now.HasValOut(out var player))
            TurnJackTo(PositionOf(player));
        DoConversation(
            Talk(
                _jackSpeaker,
                Line(
                    "There! Spotless. Nobody will ever know. Except the worms. The worms always know.",
                    start: () => Emote(jack.Animator, EmoteAnimationType.Laugh, loop: true),
                    end: static () => { }
                ),
                Line("You've got the knack, bounty hunter. Frighteningly so.", end: jack.Animator.DoEmoteEnd),
                Line(
                    "Duty calls, or at least it howls. See you soon!",
                    start: () =>
                    {
                        Emote(jack.Animator, EmoteAnimationType.Teleport, loop: false);
                        // Counted from the start of the last line, while the closing wait of 2
                        // seconds begins only when the conversation is over. However quickly the
                        // line is passed, the teleport at 0.9 seconds therefore comes before the
                        // step's answer.
                        _coroutineMount.Wait(0.9f, () => TeleportOut(jack));
                    }
                )
            ),
            () =>
            {
                _analyticsReporter.Report(new ZodedodPaybackOutroCompleteEvent());
                Wait(_coroutineMount, 2, r);
            }
        );
    }

    /// <summary>
    /// Gets the rig as an argument, captured when the step began, so the delayed call does not
    /// depend on _jack, which DisposeSequence clears.
    /// </summary>
    private void TeleportOut(JackRig jack)
    {
        _fxFactory.Do(
            _encounterWorld,
            _appResourceRepo.Prefabs.JackHexCastFx.PrimeOutroAtPawnFxi.Id,
            new ImpulseFx.Model(new TransformTref(jack.DeliveryOrigin), jack.StyleSource.Style, ScalingMode.Multiply, 1)
        );
        for (var i = 0; i < jack.ZazInstances.Length; i++)
        {
            // Every instance fades out, but only the first carries the callback that switches the
            // whole object off, so this happens once and not before that fade is done. With no
            // instances the object stays active.
            if (i == 0)
                jack.ZazInstances[i]
                    .AnimAlphaLerp.Set(
                        0,
                        Timing.ShortEase.Some<ILerp>(),
                        new Option<Action>(() => jack.SceneObject.SetActive(false))
                    );
            else
                jack.ZazInstances[i].AnimAlphaLerp.Set(0, Timing.ShortEase.Some<ILerp>(), AnimProtocol.Do);
        }
    }

    /// <summary>
    /// The direction is flattened before it becomes a rotation, so a target higher or lower than
    /// Jack does not tilt him.
    /// </summary>
    private void TurnJackTo(Vector3 target) =>
        _jack!.RotLerper.Set(
            Quaternion.Facing((target - _jack.Transform.Position).Flat()),
            Timing.LongEase,
            AnimProtocol.Do
        );

    protected override void OnStep()
    {
        if (!IsNodeActive)
            return;
        // Before Jack has arrived, and after the clean-up, his look-at point simply keeps its last
        // position.
        if (_jack.Exists())
            _zpRig.LookAtJackT.Position = _jack.Head.Position;
        if (_zodedod is not null)
            _zpRig.LookAtZodedodsBodyT.Position = _zodedod.Anatomy.CenterOfMass.Position;
        // Has to come after the two updates above, since it is computed from their results. A head
        // at (0, 2, 0) and a body at (2, 0, 0) give (1, 1, 0).
        _zpRig.LookAtJackAndZodedodsBodyT.Position = Vector3.Lerp(
            _zpRig.LookAtJackT.Position,
            _zpRig.LookAtZodedodsBodyT.Position,
            0.5f
        );
    }
}
