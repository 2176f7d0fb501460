/*
 * Plays the escape from the cages: the pair wake, Butternut casts, the cages break, they talk, and
 * both walk into the portal. Control passes from step to step through a request, answered
 * directly, by a timer, by a walk or by the end of a conversation. The first step sets the sky,
 * places the pawns and fills the fields the later ones read, so nothing else can run before it.
 * Some movement and most camera changes happen inside the conversations, as callbacks on single
 * lines.
 */
using static Vexar.Core.Encounter.Conclave;
using static Vexar.Core.Encounter.SceneSteps;

namespace Vexar.Core.Scripts.EncounterFlowGraphNodes.Unique;

/// <summary>
/// The two wake in cages in a pocket dimension under the conclave's own sky. Butternut breaks the cages, they decide to
/// follow the pipes that carry their mana, and both walk into the portal.
/// </summary>
[UniversalEditorIcon(EditorIcon.LevelEfgSequence, false)]
public sealed class WccConclaveIntroOublietteEfgNode : SequenceEfgNode
{
    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    [ResolveStatic]
    private readonly ISuperOstrelShader _superOstrelShader = null!;

    /// <summary>
    /// Must be assigned before the sequence starts. It supplies the oubliette's own rig and also
    /// the shared sky, environment map and alignment objects.
    /// </summary>
    internal WccConclaveLevelRig _rig = null!;

    private ConversationSpeaker _butternutSpeaker = new();
    private IPawnChassis _butternutPawn = null!;
    private IPawnChassis _playerPawn = null!;

    private WccConclaveOublietteLevelRig Oubliette => _rig.Oubliette;

    /// <summary>
    /// The cast is split over two steps, with its pose opened in DoSeq_ButternutCasts and closed in
    /// DoSeq_CageBreaks. DoSeq_CageOpen moves the pawns, so it has to come after the cages are
    /// gone.
    /// </summary>
    protected override Action<IFailableRequest>[] CompileSequence() =>
        [
            DoSeq0_Init,
            DoSeq_WakeUp,
            DoSeq_ButternutCasts,
            DoSeq_CageBreaks,
            DoSeq_CageOpen,
            DoSeq_GoToPortal,
            DoSeq_PortalPow,
        ];

    /// <summary>
    /// Lets go of the same six cameras that the first step releases, so a camera added to one list
    /// belongs in the other as well.
    /// </summary>
    protected override void DisposeSequence(Action<IFailableRequest>[] steps) =>
        Release([
            Oubliette.ButternutVcam,
            Oubliette.PlayerVcam,
            Oubliette.PortalVcam,
            Oubliette.CageButternutVcam,
            Oubliette.CagePlayerVcam,
            Oubliette.EstablishingShotVcam,
        ]);

    /// <summary>
    /// Sets up the surroundings first and looks up the pawns second. If a lookup fails, the method
    /// returns with the area already switched, and the request is left to the helper that was given
    /// it.
    /// </summary>
    private void DoSeq0_Init(IFailableRequest r)
    {
        const string Step = "DoSeq0_Init";
        _isCombatActive.Set(true);
        // The field scene turns this object off, so it has to be switched on again here, with its
        // advanced parts still hidden.
        _rig.GrandAlignmentGo.SetActive(true);
        SetAll(_rig.GrandAlignmentAdvancedGos, false);
        MoveHorizonTo(_superOstrelShader, Oubliette);
        SwitchTo(_rig, Oubliette);
        Release([
            Oubliette.ButternutVcam,
            Oubliette.PlayerVcam,
            Oubliette.PortalVcam,
            Oubliette.CageButternutVcam,
            Oubliette.CagePlayerVcam,
            Oubliette.EstablishingShotVcam,
        ]);
        _butternutSpeaker = ButternutSpeaker();
        if (!TryResolve(this, _encounterWorld, ButternutLabel, AppConsts.BaddyLocalLabel, Step, r, out var butternut))
            return;
        _butternutPawn = butternut;
        if (!TryLocalPlayer(this, _encounterWorld, Step, r, out var player))
            return;
        _playerPawn = player;
        // The rig's skybox is optional. With none set, the sky falls back to the shader's own
        // material, the one the field scene uses.
        Atmosphere.Sky = _rig.ConclaveSkybox ?? _superOstrelShader.SkyMat;
        // There is no fallback here: without a map on the rig, the environment is left as it was.
        if (_rig.ConclaveEnvMap is { } env)
            _superOstrelShader.SetEnv(env);
        // Placed before they are turned, since the direction to the alignment's centre depends on
        // where they stand.
        Graph.PawnDirector.PawnAppearAt(_butternutPawn, Oubliette.ButternutSpawnT);
        Graph.PawnDirector.PawnAppearAt(_playerPawn, Oubliette.PlayerSpawnT);
        Graph.PawnDirector.PawnLookAt(_playerPawn, _rig.GrandAlignmentCentreT.Transform);
        Graph.PawnDirector.PawnLookAt(_butternutPawn, _rig.GrandAlignmentCentreT.Transform);
        // Each look-at follows the other character: Butternut's shot keeps the player in view, and the other way round.
        Oubliette.ButternutLookAt.SetTargetPawn(_playerPawn);
        Oubliette.PlayerLookAt.SetTargetPawn(_butternutPawn);
        // DoSeq_ButternutCasts gives the cast a fixed wait of 1.1, so a pawn that still cast at
        // some other speed could fall out of step with it.
        CastAtNormalSpeed(_playerPawn);
        CastAtNormalSpeed(_butternutPawn);
        r.Respond();
    }

    /// <summary>
    /// The first step left both pawns looking at the alignment. Butternut turns to the player on
    /// the first line and the player turns back on the second, one after the other. The camera
    /// holds the establishing shot for those two lines and then changes with the words. Both final
    /// replies point at the end label, so the talk closes on the player's answer.
    /// </summary>
    private void DoSeq_WakeUp(IFailableRequest r)
    {
        CutTo(this, Oubliette.EstablishingShotVcam);
        const string WhereAreWe = "0_oubliette_where_are_we";
        DoConversation(
            new(
                _butternutSpeaker,
                [
                    Ask(
                        AppConsts.ConvoIntroNodeLabel,
                        [
                            Line(
                                "Psst. Wake up. Wake up! Oh, good. You're not dead.",
                                start: () =>
                                    Graph.PawnDirector.PawnLookAt(_butternutPawn, _playerPawn.Anatomy.CenterOfMass)
                            ),
                            Line(
                                "That would have been awkward for my report.",
                                start: () =>
                                    Graph.PawnDirector.PawnLookAt(_playerPawn, _butternutPawn.Anatomy.CenterOfMass)
                            ),
                            Line(
                                "Do you hear that? Chanting. Hundreds of them, all slightly off-key.",
                                start: () => CutTo(this, Oubliette.PlayerVcam)
                            ),
                            Line("And we are in cages. Again.", start: () => CutTo(this, Oubliette.ButternutVcam)),
                        ],
                        Reply("Where are we?", WhereAreWe),
                        Reply("Again?", WhereAreWe)
                    ),
                    Ask(
                        WhereAreWe,
                        [
                            Line(
                                "A pocket dimension. Tiny, no windows, smells of cheese.",
                                start: () => CutTo(this, Oubliette.PortalVcam)
                            ),
                            Line("Relax. I can open a warded cage. Escaping is one of my specialties."),
                        ],
                        Reply("Then escape, please.", AppConsts.ConvoEndNodeLabel),
                        Reply("What are your other specialties?", AppConsts.ConvoEndNodeLabel)
                    ),
                ]
            ),
            r.Respond
        );
    }

    /// <summary>
    /// Opens the casting pose and holds it for 1.1; the next step closes it. Its camera cut also
    /// serves the next step and the start of the talk after that, as neither makes one.
    /// </summary>
    private void DoSeq_ButternutCasts(IFailableRequest r)
    {
        CutTo(this, Oubliette.ButternutVcam);
        _butternutPawn.Animator.DoPrimeIntro(HexAnimationType.Support, 0);
        Wait(_coroutineMount, 1.1f, r);
    }

    /// <summary>
    /// Swaps each cage for its break effect in the same step, so the objects go as the pieces fly.
    /// The wait of 0.2 is not tied to the length of the effects.
    /// </summary>
    private void DoSeq_CageBreaks(IFailableRequest r)
    {
        _butternutPawn.Animator.DoPrimeOutro(isMaintaining: false, wasCastSuccess: true);
        Oubliette.ButternutCage.SetActive(false);
        Oubliette.PlayerCage.SetActive(false);
        Oubliette.ButternutCageBreakFx.Play();
        Oubliette.PlayerCageBreakFx.Play();
        Wait(_coroutineMount, 0.2f, r);
    }

    /// <summary>
    /// Has a single path, as every reply to a question leads to the same place. It goes from the
    /// open cages to the sacrifice, then to the pipes, and the last three replies all end it.
    /// </summary>
    private void DoSeq_CageOpen(IFailableRequest r) =>
        DoConversation(
            new(
                _butternutSpeaker,
                [
                    Ask(
                        AppConsts.ConvoIntroNodeLabel,
                        [Line("There. Cages open. Mind the sharp bits.")],
                        Reply(
                            "These are like the elementals' chambers, where they harvested their pith.",
                            "0_oubliette_be_sacrificed"
                        )
                    ),
                    Ask(
                        "0_oubliette_be_sacrificed",
                        [
                            Line(
                                "Then we were meant to be harvested too. Sacrificed, squeezed and bottled.",
                                start: () =>
                                {
                                    // Starts both walks as the line begins, and nothing here waits
                                    // for them to finish. A player who answers quickly can reach
                                    // the next step while the pawns are still on their way.
                                    Graph.PawnDirector.PawnMoveTo(_playerPawn, Oubliette.PlayerConvo0T);
                                    Graph.PawnDirector.PawnMoveTo(_butternutPawn, Oubliette.ButternutConvo0T);
                                }
                            ),
                        ],
                        Reply("So what now?", "1_oubliette_funnel_our_mana")
                    ),
                    Ask(
                        "1_oubliette_funnel_our_mana",
                        [
                            Line(
                                "These pipes funnel our mana through that portal. We follow the pipes.",
                                start: () => CutTo(this, Oubliette.PortalVcam)
                            ),
                        ],
                        Reply("Lead on, detective.", AppConsts.ConvoEndNodeLabel),
                        Reply("I hate pipes.", AppConsts.ConvoEndNodeLabel),
                        Reply("Fine. But I'm not crawling.", AppConsts.ConvoEndNodeLabel)
                    ),
                ]
            ),
            r.Respond
        );

    /// <summary>
    /// The last question has already cut to this camera, but the cut is repeated so that the step
    /// does not depend on how the talk ended. The walk is given the request and so decides when the
    /// step is over.
    /// </summary>
    private void DoSeq_GoToPortal(IFailableRequest r)
    {
        CutTo(this, Oubliette.PortalVcam);
        BothWalkTo(
            Graph.PawnDirector,
            _playerPawn,
            _butternutPawn,
            Oubliette.PlayerGoToPortal0T,
            Oubliette.ButternutGoToPortal0T,
            r
        );
    }

    /// <summary>
    /// Keeps the portal shot from the step before. Both pawns go out of sight before the effect
    /// plays, and the wait of 1.2 gives it time to be seen.
    /// </summary>
    private void DoSeq_PortalPow(IFailableRequest r)
    {
        Graph.PawnDirector.PawnDisappear(_playerPawn);
        Graph.PawnDirector.PawnDisappear(_butternutPawn);
        Oubliette.PortalEnterFx.Play();
        Wait(_coroutineMount, 1.2f, r);
    }
}
