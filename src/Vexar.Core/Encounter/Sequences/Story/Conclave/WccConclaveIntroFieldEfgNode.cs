/*
 * Runs the field scene as six steps, each handed a request that is answered when its part is over:
 * at once, after a wait, or when a conversation ends. The first step looks up the pawns and
 * speakers and keeps them in fields. The later steps read those fields unchecked, so it has to
 * succeed before they run. Conversation lines carry callbacks that cut cameras, turn pawns and
 * raise the cages in time with the words. When the sequence is disposed, the cameras are released
 * and the cultist is put back on its board cell.
 */
using static Vexar.Core.Encounter.Conclave;
using static Vexar.Core.Encounter.SceneSteps;

namespace Vexar.Core.Scripts.EncounterFlowGraphNodes.Unique;

/// <summary>
/// The conclave's first scene, in the field: Butternut and the player talk over the chapel, a cultist cages them both
/// and puts them to sleep. It holds every pawn still for the story scenes that follow.
/// </summary>
[UniversalEditorIcon(EditorIcon.LevelEfgSequence, false)]
public sealed class WccConclaveIntroFieldEfgNode : SequenceEfgNode
{
    // The field's scene sends no hits and plays no pooled effects; the services are resolved with the others all the same.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;
#pragma warning restore CS0414

    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    [ResolveStatic]
    private readonly ISuperOstrelShader _superOstrelShader = null!;

    /// <summary>
    /// Carries no resolve attribute, unlike the services above, so it must be assigned from outside
    /// before the first step or the disposal reads Field.
    /// </summary>
    internal WccConclaveLevelRig _rig = null!;

    private ConversationSpeaker _butternutSpeaker = new();
    private ConversationSpeaker _wccCultistSpeaker = new();
    /// <summary>
    /// Nullable, unlike the other pawns, because disposal reads it too and it is still null if the
    /// first step stops before the cultist is found.
    /// </summary>
    private IPawnChassis? _cultistPawn;
    private IPawnChassis _pontiffPawn = null!;
    private IPawnChassis _chanterPawn = null!;
    private IPawnChassis _butternutPawn = null!;
    private IPawnChassis _playerPawn = null!;

    /// <summary>
    /// Read through _rig on each use, so it follows the rig that is set and throws while there is
    /// none.
    /// </summary>
    private WccConclaveFieldLevelRig Field => _rig.Field;

    /// <summary>
    /// The order carries state from step to step: the lookups come first, the cultist has to be
    /// standing there before it talks, and the cast begun in DoSeq4_WccCastSleep is ended in
    /// DoSeq5_GoToSleep.
    /// </summary>
    protected override Action<IFailableRequest>[] CompileSequence() =>
        [
            DoSeq0_Init,
            DoSeq1_TalkToButternut,
            DoSeq2_WccAppears,
            DoSeq3_WccTalks,
            DoSeq4_WccCastSleep,
            DoSeq5_GoToSleep,
        ];

    /// <summary>
    /// Has to cope with a scene that stopped early. The pattern skips the move if the cultist was
    /// never resolved, and HasValOut skips it if the transform holds no value. The target position
    /// is worked out from the pawn's board transform stat, not from where the scene left it.
    /// </summary>
    protected override void DisposeSequence(Action<IFailableRequest>[] steps)
    {
        Release([Field.CultistVcam, Field.PlayerVcam, Field.ButternutVcam]);
        // Wherever its walk took it, the cultist fights from its own cell.
        if (_cultistPawn is { } cultist && cultist.Transform.HasValOut(out var at))
            at.Position = _encounterWorld.BoardSpace.GetWsPos(
                cultist.Stats.Get(CommonStat.BoardTransform, BoardTransformStatValue.Invalid)
            );
    }

    /// <summary>
    /// Each lookup that fails returns before r.Respond, leaving the request to the helper, which is
    /// handed it along with the step name. Everything below a lookup can therefore count on the
    /// pawn being there.
    /// </summary>
    private void DoSeq0_Init(IFailableRequest r)
    {
        const string Step = "DoSeq0_Init";
        _isCombatActive.Set(true);
        MoveHorizonTo(_superOstrelShader, Field);
        // Hidden for the field; the first step of the oubliette scene switches it on again.
        _rig.GrandAlignmentGo.SetActive(false);
        SwitchTo(_rig, Field);
        Release([Field.CultistVcam, Field.PlayerVcam, Field.ButternutVcam]);
        // Stays off until DoSeq2_WccAppears turns it on together with the appear effect.
        Field.CultistsGo.SetActive(false);
        _butternutSpeaker = ButternutSpeaker();
        _wccCultistSpeaker = Speaker("Cultist", CultistLabel);
        if (!TryResolve(this, _encounterWorld, PontiffLabel, AppConsts.BaddyLocalLabel, Step, r, out var pontiff))
            return;
        _pontiffPawn = pontiff;
        if (!TryResolve(this, _encounterWorld, ChanterLabel, AppConsts.BaddyLocalLabel, Step, r, out var chanter))
            return;
        _chanterPawn = chanter;
        if (!TryResolve(this, _encounterWorld, CultistLabel, AppConsts.BaddyLocalLabel, Step, r, out var cultist))
            return;
        // The field is nullable but the local is not, so the rest of this method uses the local
        // and needs no null check.
        _cultistPawn = cultist;
        if (!TryResolve(this, _encounterWorld, ButternutLabel, AppConsts.BaddyLocalLabel, Step, r, out var butternut))
            return;
        _butternutPawn = butternut;
        if (!TryLocalPlayer(this, _encounterWorld, Step, r, out var player))
            return;
        _playerPawn = player;
        // Takes all five pawns in one call, so it has to follow the last lookup.
        Graph.PawnDirector.MakePawnsEssential(_playerPawn, pontiff, chanter, cultist, _butternutPawn);
        Atmosphere.Sky = _superOstrelShader.SkyMat;
        SetAll(Field.CagesGo, false);
        // Goes over every pawn in the world and not just the five resolved above, so bystanders
        // are held as well.
        foreach (var pawn in _encounterWorld.Pawns.GetAll())
        {
            Log.Info(GetType().Name + "::DoSeq0_Init preventing pawn: " + pawn.DebugName);
            HoldForStory(pawn);
        }
        // The look-at targets are set before the first cut, so the cameras that use them have a
        // pawn to follow by the time they are shown.
        Field.CultistLookAt.SetTargetPawn(cultist);
        Field.ButternutLookAt.SetTargetPawn(_butternutPawn);
        Field.PlayerLookAt.SetTargetPawn(_playerPawn);
        CutTo(this, Field.EstablishingShotVcam);
        r.Respond();
    }

    /// <summary>
    /// Places both pawns, then hands the step over to the conversation. r.Respond is passed as the
    /// callback, so the step lasts as long as the player takes to answer.
    /// </summary>
    private void DoSeq1_TalkToButternut(IFailableRequest r)
    {
        Graph.PawnDirector.PawnAppearAt(_playerPawn, Field.PlayerStandT);
        Graph.PawnDirector.PawnAppearAt(_butternutPawn, Field.ButternutStandT);
        CutTo(this, Field.ButternutVcam);
        Graph.PawnDirector.PawnsLookAtEachOther(_butternutPawn, _playerPawn);
        // Shared by four places: the three answers to the last question each get a node of their
        // own, and all three lead to the node with this label. Picking Jack, for example, goes to
        // 5_dozur_his_own_agenda, then here, then to the end.
        const string Sacrifice = "6_dozur_a_mass_sacrifice";
        // A reply's second argument names the node it leads to, so a label changed in one place
        // must be changed in the other too.
        DoConversation(
            new(
                _butternutSpeaker,
                [
                    Ask(
                        AppConsts.ConvoIntroNodeLabel,
                        [
                            Line(
                                "Psst! Behind the haystack. It's me, Butternut. Well? The chapel. Did you find anything?"
                            ),
                        ],
                        Reply("A trap, and some very bad singing.", "1_dozur_did_you_find_anything")
                    ),
                    Ask(
                        "1_dozur_did_you_find_anything",
                        [Line("A trap? In a house of worship? How rude.", start: ToPlayer)],
                        Reply("You could have warned me.", "2_dozur_should_have_warned_you")
                    ),
                    Ask(
                        "2_dozur_should_have_warned_you",
                        [
                            Line("I should have. My left knee itches whenever a cult is near.", start: ToButternut),
                            Line("It has itched all week. I fear all is lost."),
                        ],
                        Reply("There's always hope.", "3_dozur_not_sure_there_is"),
                        Reply("Then let's go and hit somebody.", "4_dozur_were_so_simple"),
                        Reply("Maybe Jack could help.", "5_dozur_his_own_agenda")
                    ),
                    Node(
                        "3_dozur_not_sure_there_is",
                        Sacrifice,
                        Line("Hope? I'm not sure there is any left. I checked all my pockets.", start: ToPlayer)
                    ),
                    Node("4_dozur_were_so_simple", Sacrifice, Line("To be so simple. I envy you. Truly.")),
                    Node(
                        "5_dozur_his_own_agenda",
                        Sacrifice,
                        Line("Jack? Jack has his own agenda. And his own hat.", start: ToButternut)
                    ),
                    Node(
                        Sacrifice,
                        AppConsts.ConvoEndNodeLabel,
                        Line("Listen. The Conclave is not a meeting. There are no biscuits."),
                        Line("It is a mass sacrifice, to bring about the Alignment."),
                        Line("Freeing the elementals slowed them down. But we were too late.")
                    ),
                ]
            ),
            r.Respond
        );
    }

    private void DoSeq2_WccAppears(IFailableRequest r)
    {
        // Relies on the first step having succeeded, since that is where the pawn is set.
        var cultist = _cultistPawn!;
        // Put at the spawn point first, because the walk below starts from wherever the pawn
        // stands.
        Graph.PawnDirector.PawnAppearAt(cultist, Field.CultistSpawnAtT);
        Field.CultistsGo.SetActive(true);
        Field.CultistAppearFx.Play();
        Graph.PawnDirector.PawnMoveTo(cultist, Field.CultistWalkToT);
        // Both look at the end of the walk and not at the moving pawn, so they already face the
        // spot where the cultist will stop.
        Graph.PawnDirector.PawnLookAt(_playerPawn, Field.CultistWalkToT);
        Graph.PawnDirector.PawnLookAt(_butternutPawn, Field.CultistWalkToT);
        CutTo(this, Field.CultistVcam);
        // The step ends on time and not on arrival: PawnMoveTo is not given the request. If the
        // walk is made longer, this wait has to grow with it or the talk starts while the cultist
        // is still walking.
        Wait(_coroutineMount, 1, r);
    }

    /// <summary>
    /// Both replies lead to the same node, so the choice changes nothing that follows.
    /// </summary>
    private void DoSeq3_WccTalks(IFailableRequest r)
    {
        CutTo(this, Field.CultistVcam);
        // The conversation's own speaker is Butternut, so each cultist line has to name its
        // speaker. A line without a callback, such as the one about the snacks, keeps the shot of
        // the line before it.
        var cultist = _wccCultistSpeaker;
        var butternut = _butternutSpeaker;
        DoConversation(
            new(
                _butternutSpeaker,
                [
                    Ask(
                        AppConsts.ConvoIntroNodeLabel,
                        [
                            Line(
                                "Butternut, and the bounty hunter. Your presence has been requested.",
                                cultist,
                                ToCultist
                            ),
                            Line("How did they find us? I was an excellent haystack.", butternut, FaceEachOther),
                        ],
                        Reply("You're wearing a badge, Butternut.", "1_dozur_invoke_the_cages"),
                        Reply("They must have followed the white circle pin.", "1_dozur_invoke_the_cages")
                    ),
                    Node(
                        "1_dozur_invoke_the_cages",
                        AppConsts.ConvoEndNodeLabel,
                        Line("I invoke the cages!", cultist, InvokeCages),
                        Line("You can't cage me! I am an officer of the law!", butternut, ButternutFacesCultist),
                        Line("You are a vegetable in a coat. We checked.", cultist, ToCultist),
                        Line("A squash is a fruit! Technically!", butternut, ToButternut),
                        Line("You will both attend the Conclave.", cultist, ToCultist),
                        Line("As guests of honour. Well. As the snacks.", cultist),
                        Line("Now sleep. Sleeeep.", cultist)
                    ),
                ]
            ),
            r.Respond
        );
    }

    /// <summary>
    /// Starts the casting pose and leaves it open. The next step closes it with DoPrimeOutro, so
    /// the two calls must stay paired and the wait of 0.7 is the time the pose is held.
    /// </summary>
    private void DoSeq4_WccCastSleep(IFailableRequest r)
    {
        _cultistPawn!.Animator.DoPrimeIntro(HexAnimationType.Support, 0);
        Wait(_coroutineMount, 0.7f, r);
    }

    /// <summary>
    /// Ends the cast and clears the scene in one go: the pawns and cages vanish as the disappear
    /// effects start, and the wait of 2 leaves time to see them.
    /// </summary>
    private void DoSeq5_GoToSleep(IFailableRequest r)
    {
        CutTo(this, Field.PlayerVcam);
        _cultistPawn!.Animator.DoPrimeOutro(isMaintaining: false, wasCastSuccess: true);
        Graph.PawnDirector.PawnDisappear(_playerPawn);
        Graph.PawnDirector.PawnDisappear(_butternutPawn);
        // Undoes InvokeCages, which turned the cages on during the talk.
        SetAll(Field.CagesGo, false);
        PlayAll(Field.CagesDisappearFx);
        Wait(_coroutineMount, 2, r);
    }

    private void ToCultist() => CutTo(this, Field.CultistVcam);

    private void ToPlayer() => CutTo(this, Field.PlayerVcam);

    private void ToButternut() => CutTo(this, Field.ButternutVcam);

    private void FaceEachOther()
    {
        ToButternut();
        Graph.PawnDirector.PawnsLookAtEachOther(_playerPawn, _butternutPawn);
    }

    /// <summary>
    /// Runs as the line that calls the cages begins. Both captives had been turned to each other by
    /// FaceEachOther, so they are turned back to the cultist's spot here. The cages stay up through
    /// the rest of the talk and the cast.
    /// </summary>
    private void InvokeCages()
    {
        ToCultist();
        Graph.PawnDirector.PawnLookAt(_playerPawn, Field.CultistWalkToT);
        Graph.PawnDirector.PawnLookAt(_butternutPawn, Field.CultistWalkToT);
        SetAll(Field.CagesGo, true);
        PlayAll(Field.CagesAppearFx);
    }

    /// <summary>
    /// Turns Butternut and the cultist to each other and leaves the player facing the spot set in
    /// InvokeCages.
    /// </summary>
    private void ButternutFacesCultist()
    {
        ToButternut();
        Graph.PawnDirector.PawnsLookAtEachOther(_butternutPawn, _cultistPawn!);
    }
}
