/*
 * Brings the player and Butternut through the disco in seven steps, each starting once the one
 * before has answered its request. They are placed unseen, flash into view, walk to their talking
 * marks, speak, walk to a portal and vanish in its burst. The first step fills the pawn fields
 * that the later ones use without checking, so it has to come first. The talk moves the cameras
 * through callbacks on its lines.
 */
using static Vexar.Core.Encounter.Conclave;
using static Vexar.Core.Encounter.SceneSteps;

namespace Vexar.Core.Scripts.EncounterFlowGraphNodes.Unique;

/// <summary>The abandoned duck disco under the conclave, where the ducks stare and the alignment draws on.</summary>
[UniversalEditorIcon(EditorIcon.LevelEfgSequence, false)]
public sealed class WccConclaveIntroDiscoEfgNode : SequenceEfgNode
{
    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    [ResolveStatic]
    private readonly ISuperOstrelShader _superOstrelShader = null!;

    internal WccConclaveLevelRig _rig = null!;

    private ConversationSpeaker _butternutSpeaker = new();
    private IPawnChassis _butternutPawn = null!;
    private IPawnChassis _playerPawn = null!;

    private WccConclaveDiscoLevelRig Area => _rig.Disco;

    /// <summary>
    /// The order carries the staging: DoSeq_Spawn needs the pawns hidden by DoSeq0_Init, and
    /// DoSeq_PortalPow relies on the portal shot that DoSeq_GoToPortal cut to.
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
        Release([Area.PortalVcam, Area.PlayerVcam, Area.ButternutVcam, Area.EstablishingShotVcam]);

    private void DoSeq0_Init(IFailableRequest r)
    {
        const string Step = "DoSeq0_Init";
        _isCombatActive.Set(true);
        MoveHorizonTo(_superOstrelShader, Area);
        SwitchTo(_rig, Area);
        Release([Area.PortalVcam, Area.PlayerVcam, Area.ButternutVcam, Area.EstablishingShotVcam]);
        _butternutSpeaker = ButternutSpeaker();
        // Without a Butternut the common foe takes his part. With neither, TryResolve fails the
        // request itself, so the return leaves r alone and the player is not looked up.
        if (!TryResolve(this, _encounterWorld, ButternutLabel, AppConsts.BaddyLocalLabel, Step, r, out var butternut))
            return;
        _butternutPawn = butternut;
        if (!TryLocalPlayer(this, _encounterWorld, Step, r, out var player))
            return;
        _playerPawn = player;
        // Both wait, hidden, where they will step out of the portal.
        var director = Graph.PawnDirector;
        // PawnAppearAt places and shows, PawnDisappear then hides, so the order matters. The
        // places are marks of the area, not cells of the board as in the chapel.
        director.PawnAppearAt(_playerPawn, Area.PlayerSpawnT);
        director.PawnAppearAt(_butternutPawn, Area.ButternutSpawnT);
        director.PawnDisappear(_playerPawn);
        director.PawnDisappear(_butternutPawn);
        Area.ButternutLookAt.SetTargetPawn(_butternutPawn);
        Area.PlayerLookAt.SetTargetPawn(_playerPawn);
        r.Respond();
    }

    private void DoSeq_EstablishingShot(IFailableRequest r)
    {
        CutTo(this, Area.EstablishingShotVcam);
        Wait(_coroutineMount, 1, r);
    }

    private void DoSeq_Spawn(IFailableRequest r)
    {
        // The same marks as in the first step. The pawns are shown before the flashes, since each
        // flash is placed at a pawn's centre of mass; a second then passes before they set off.
        Graph.PawnDirector.PawnAppearAt(_playerPawn, Area.PlayerSpawnT);
        Graph.PawnDirector.PawnAppearAt(_butternutPawn, Area.ButternutSpawnT);
        TeleportFlash(_fxFactory, _appResourceRepo, _playerPawn);
        TeleportFlash(_fxFactory, _appResourceRepo, _butternutPawn);
        Wait(_coroutineMount, 1, r);
    }

    /// <summary>
    /// Two arrivals are counted: if the player gets there first, the step still waits for
    /// Butternut, so the talk cannot start while one of them is walking.
    /// </summary>
    private void DoSeq_WalkToFirstPoint(IFailableRequest r) =>
        BothWalkTo(Graph.PawnDirector, _playerPawn, _butternutPawn, Area.PlayerConvo0T, Area.ButternutConvo0T, r);

    private void DoSeq_Talk(IFailableRequest r)
    {
        // Without the keyword the two questions that offer a quack keep their two spoken replies,
        // so the talk can still be finished.
        var duck = DuckKeyword(this, _contentRepo, "DoSeq_Talk");
        const string Contact = "dont_make_duck_contact";
        const string Louder = "chanting_louder";
        const string Advancing = "alignment_advancing";
        const string Bottom = "get_to_the_bottom_of_this";
        // A straight run of five nodes: the intro, Contact, Louder, Advancing, Bottom, then the
        // end. The replies to a question share one target, so a choice, quack included, changes
        // the words and not the route. The lines name no speaker and fall to Butternut, whose
        // speaker is given to the conversation as a whole.
        DoConversation(
            new(
                _butternutSpeaker,
                [
                    Ask(
                        AppConsts.ConvoIntroNodeLabel,
                        [Line("What happened to this place?")],
                        Reply("It used to look better.", Contact),
                        Reply("It's an underground duck disco.", Contact)
                    ),
                    Ask(
                        Contact,
                        [
                            Line(
                                "So many ducks. Don't make any sudden movements.",
                                start: () => CutTo(this, Area.DuckVcam)
                            ),
                            Line("And whatever you do, don't meet their eyes."),
                        ],
                        [
                            Reply("They're only ducks, Butternut.", Louder),
                            Reply("The ducks were here first.", Louder),
                            .. Quack(duck, "Quack.", Louder),
                        ]
                    ),
                    Ask(
                        Louder,
                        [
                            Line("The chanting is louder down here. Look, over there!", start: ToButternut),
                            Line("No, THERE!", start: ToPlayer),
                        ],
                        [Reply("Where?", Advancing), Reply("At what?", Advancing), .. Quack(duck, "Quack?", Advancing)]
                    ),
                    Ask(
                        Advancing,
                        [
                            Line(
                                "The alignment is advancing. Three planets in a row, and a fourth one running late.",
                                start: ShowAdvancedAlignment
                            ),
                        ],
                        Reply("Then let's follow the pipe.", Bottom),
                        Reply("Calm down, Butternut.", Bottom)
                    ),
                    Node(
                        Bottom,
                        AppConsts.ConvoEndNodeLabel,
                        Line(
                            "You're right. We must get to the bottom of this. The bottom is that way.",
                            start: ToButternut
                        )
                    ),
                ]
            ),
            r.Respond
        );
    }

    // The advanced stage is already up when the shot opens on it.
    private void ShowAdvancedAlignment()
    {
        // These props sit on the rig itself, not on Area, and this scene leaves them shown when it
        // ends.
        SetAll(_rig.GrandAlignmentAdvancedGos, true);
        CutTo(this, Area.GrandAlignmentVcam);
    }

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

    private void DoSeq_PortalPow(IFailableRequest r)
    {
        // Both are hidden as the burst starts, so it covers their going. The 1.2 seconds keep the
        // portal shot up before the step answers and the clean-up lets that camera go.
        Graph.PawnDirector.PawnDisappear(_playerPawn);
        Graph.PawnDirector.PawnDisappear(_butternutPawn);
        Area.PortalEnterFx.Play();
        Wait(_coroutineMount, 1.2f, r);
    }

    private void ToButternut() => CutTo(this, Area.ButternutVcam);

    private void ToPlayer() => CutTo(this, Area.PlayerVcam);
}
