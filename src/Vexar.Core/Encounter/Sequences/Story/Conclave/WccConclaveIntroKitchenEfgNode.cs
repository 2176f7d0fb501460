/*
 * Plays the kitchen scene as a list of steps that bring Butternut and the player in, walk them to
 * a talk, and send them out through a portal. Each step gets a request and passes it on to a wait,
 * a walk or a conversation, which decides when the step is over; the first step answers it
 * directly. That first step also fills the speaker and pawn fields the others use without
 * checking, so it must come first and succeed.
 */
using static Vexar.Core.Encounter.Conclave;
using static Vexar.Core.Encounter.SceneSteps;

namespace Vexar.Core.Scripts.EncounterFlowGraphNodes.Unique;

/// <summary>The conclave's kitchen: the cooks are dead, a pumpkin watches, and the planets line up outside the window.</summary>
[UniversalEditorIcon(EditorIcon.LevelEfgSequence, false)]
public sealed class WccConclaveIntroKitchenEfgNode : SequenceEfgNode
{
    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    [ResolveStatic]
    private readonly ISuperOstrelShader _superOstrelShader = null!;

    /// <summary>
    /// Not resolved like the services above: it must be assigned before the first step or the
    /// disposal runs, as both go through Area.
    /// </summary>
    internal WccConclaveLevelRig _rig = null!;

    private ConversationSpeaker _butternutSpeaker = new();
    private IPawnChassis _butternutPawn = null!;
    private IPawnChassis _playerPawn = null!;

    private WccConclaveKitchenLevelRig Area => _rig.Kitchen;

    /// <summary>
    /// The pawns are hidden by the first step and shown again by DoSeq_Spawn, so no step between
    /// those two may count on seeing them.
    /// </summary>
    protected override Action<IFailableRequest>[] CompileSequence() =>
        [
            DoSeq0_Init,
            DoSeq_EstablishingShot,
            DoSeq_Spawn,
            DoSeq_WalkToFirstPoint,
            DoSeq_Talk,
            DoSeq_GoToPortal,
            DoSeq_PortalPow,
        ];

    protected override void DisposeSequence(Action<IFailableRequest>[] steps) =>
        Release([Area.ButternutVcam, Area.PlayerVcam, Area.PortalVcam, Area.PumpkinVcam, Area.EstablishingShotVcam]);

    /// <summary>
    /// A failed lookup returns without answering here, because the helper was given the request.
    /// The pawns are moved and hidden after both lookups, so a failure leaves neither of them half
    /// set up.
    /// </summary>
    private void DoSeq0_Init(IFailableRequest r)
    {
        const string Step = "DoSeq0_Init";
        _isCombatActive.Set(true);
        MoveHorizonTo(_superOstrelShader, Area);
        SwitchTo(_rig, Area);
        Release([Area.ButternutVcam, Area.PlayerVcam, Area.PortalVcam, Area.PumpkinVcam, Area.EstablishingShotVcam]);
        _butternutSpeaker = ButternutSpeaker();
        if (!TryResolve(this, _encounterWorld, ButternutLabel, AppConsts.BaddyLocalLabel, Step, r, out var butternut))
            return;
        _butternutPawn = butternut;
        if (!TryLocalPlayer(this, _encounterWorld, Step, r, out var player))
            return;
        _playerPawn = player;
        // Both wait, hidden, where they will step out of the portal.
        var director = Graph.PawnDirector;
        // Appearing comes before disappearing because it is the call that takes a position.
        // DoSeq_Spawn uses the same two points again.
        director.PawnAppearAt(_playerPawn, Area.PlayerSpawnT);
        director.PawnAppearAt(_butternutPawn, Area.ButternutSpawnT);
        director.PawnDisappear(_playerPawn);
        director.PawnDisappear(_butternutPawn);
        Area.ButternutLookAt.SetTargetPawn(_butternutPawn);
        Area.LookAtPlayer.SetTargetPawn(_playerPawn);
        r.Respond();
    }

    /// <summary>
    /// Shows the empty room for 0.5 before anyone arrives.
    /// </summary>
    private void DoSeq_EstablishingShot(IFailableRequest r)
    {
        CutTo(this, Area.EstablishingShotVcam);
        Wait(_coroutineMount, 0.5f, r);
    }

    /// <summary>
    /// The flash is given a pawn and not a point, so each pawn is put in place before its flash is
    /// played. The wait of 0.2 lets the arrival register before the walk.
    /// </summary>
    private void DoSeq_Spawn(IFailableRequest r)
    {
        Graph.PawnDirector.PawnAppearAt(_playerPawn, Area.PlayerSpawnT);
        Graph.PawnDirector.PawnAppearAt(_butternutPawn, Area.ButternutSpawnT);
        TeleportFlash(_fxFactory, _appResourceRepo, _playerPawn);
        TeleportFlash(_fxFactory, _appResourceRepo, _butternutPawn);
        Wait(_coroutineMount, 0.2f, r);
    }

    /// <summary>
    /// The request goes to BothWalkTo, so the length of this step is up to the walk and no separate
    /// wait has to be matched to it. The camera stays on the establishing shot.
    /// </summary>
    private void DoSeq_WalkToFirstPoint(IFailableRequest r) =>
        BothWalkTo(Graph.PawnDirector, _playerPawn, _butternutPawn, Area.PlayerConvo0T, Area.ButternutConvo0T, r);

    /// <summary>
    /// Plays as a straight line in spite of its six replies: the three under each question share
    /// one target. Whatever is said first leads to Louder, whatever is said next leads to Harvest,
    /// and that node ends the talk. The labels are constants because each is written in four
    /// places.
    /// </summary>
    private void DoSeq_Talk(IFailableRequest r)
    {
        CutTo(this, Area.EstablishingShotVcam);
        const string Louder = "kitchen_chanting_louder";
        const string Harvest = "kitchen_by_the_harvest";
        DoConversation(
            new(
                _butternutSpeaker,
                [
                    Ask(
                        AppConsts.ConvoIntroNodeLabel,
                        [
                            Line(
                                "Why is everybody in here dead? And why is that pumpkin looking at me?",
                                start: () =>
                                {
                                    // Attached to the first line, so the pair turn and the pumpkin
                                    // is shown as that line begins, straight after the
                                    // establishing shot.
                                    Graph.PawnDirector.PawnsLookAtEachOther(_butternutPawn, _playerPawn);
                                    CutTo(this, Area.PumpkinVcam);
                                }
                            ),
                        ],
                        Reply("Food poisoning.", Louder),
                        Reply("Somebody tried the soup.", Louder),
                        Reply("The pumpkin did it.", Louder)
                    ),
                    Ask(
                        Louder,
                        [
                            Line("The chanting is getting louder. I can feel it in my seeds."),
                            Line(
                                "And look, out of the window. The planets are lining up like ducks.",
                                start: () => CutTo(this, Area.GrandAlignmentVcam)
                            ),
                        ],
                        Reply("Pretty.", Harvest),
                        Reply("That can't be good.", Harvest),
                        Reply("I've seen worse.", Harvest)
                    ),
                    Node(
                        Harvest,
                        AppConsts.ConvoEndNodeLabel,
                        Line("By the Harvest, we must hurry. On through the next portal!", start: ToPlayer)
                    ),
                ]
            ),
            r.Respond
        );
    }

    /// <summary>
    /// Cuts to the portal before the walk starts. The next step makes no cut of its own, so this
    /// shot also covers the moment they vanish.
    /// </summary>
    private void DoSeq_GoToPortal(IFailableRequest r)
    {
        CutTo(this, Area.PortalVcam);
        BothWalkTo(
            Graph.PawnDirector,
            _playerPawn,
            _butternutPawn,
            Area.PlayerGoToPortalT,
            Area.ButternutGoToPortalT,
            r
        );
    }

    /// <summary>
    /// Hides both pawns just before the enter effect starts, so the effect covers their going. The
    /// wait of 1.2 keeps the scene open while it plays.
    /// </summary>
    private void DoSeq_PortalPow(IFailableRequest r)
    {
        Graph.PawnDirector.PawnDisappear(_playerPawn);
        Graph.PawnDirector.PawnDisappear(_butternutPawn);
        Area.PortalEnterFx.Play();
        Wait(_coroutineMount, 1.2f, r);
    }

    private void ToButternut() => CutTo(this, Area.ButternutVcam);

    private void ToPlayer() => CutTo(this, Area.PlayerVcam);
}
