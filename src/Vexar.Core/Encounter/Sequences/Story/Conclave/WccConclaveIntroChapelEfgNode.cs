/*
 * Plays the chapel scene as four steps run in order, each handing control on by answering its
 * request. The first dresses the chapel, finds the five pawns and hides the player and Butternut;
 * the later steps rely on the fields it fills. The second starts the chant, the third answers at
 * once, and the fourth is one long conversation whose lines carry the staging through HookA to
 * HookI. The clean-up releases the cameras and lifts the story hold, which this scene does not
 * place itself.
 */
using static Vexar.Core.Encounter.Conclave;
using static Vexar.Core.Encounter.SceneSteps;

namespace Vexar.Core.Scripts.EncounterFlowGraphNodes.Unique;

/// <summary>
/// The ritual in the chapel: the pontiff drives the chanting, a hungry chanter asks for a break, and the player and
/// Butternut teleport in. When the scene ends everyone may think and die again, except Butternut, who may not die.
/// </summary>
[UniversalEditorIcon(EditorIcon.LevelEfgSequence, false)]
public sealed class WccConclaveIntroChapelEfgNode : SequenceEfgNode
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    [ResolveStatic]
    private readonly ISuperOstrelShader _superOstrelShader = null!;

    /// <summary>
    /// Nothing in this class assigns the rig, so it has to be set before the first step runs; the
    /// clean-up reaches the cameras through it as well.
    /// </summary>
    internal WccConclaveLevelRig _rig = null!;

    private ConversationSpeaker _butternutSpeaker = new();
    private IPawnChassis _butternutPawn = null!;
    private IPawnChassis _playerPawn = null!;

    private ConversationSpeaker _wccPontiffSpeaker = new();
    private ConversationSpeaker _wccChanterSpeaker = new();
    private IPawnChassis _cultistPawn = null!;
    private IPawnChassis _pontiffPawn = null!;
    private IPawnChassis _chanterPawn = null!;
    /// <summary>
    /// Null until Butternut is found, unlike _butternutPawn, whose null! only quiets the compiler.
    /// The clean-up can therefore tell when the scene stopped before finding him and there is
    /// nobody to keep from dying.
    /// </summary>
    private IPawnChassis? _butternutHeld;

    private WccConclaveChapelLevelRig Chapel => _rig.Chapel;

    protected override Action<IFailableRequest>[] CompileSequence() =>
        [DoSeq0_Init, DoSeq_EstablishingShot, DoSeq_PlayerTeleportsIn, DoSeq_PontifAndCultistsArgue];

    protected override void DisposeSequence(Action<IFailableRequest>[] steps)
    {
        Release([
            Chapel.ButternutVcam,
            Chapel.PlayerVcam,
            Chapel.WccVcam,
            Chapel.AllPawnsVcam,
            Chapel.EstablishingShotVcam,
            Chapel.GrandAlignmentVcam,
        ]);
        EndTheHold(_encounterWorld.Pawns.GetAll(), _butternutHeld);
    }

    /// <summary>Everyone may think, move, talk and die again, however often they were held; Butternut may not die.</summary>
    internal static void EndTheHold(IEnumerable<IPawnChassis> pawns, IPawnChassis? butternut)
    {
        // Allowed replaces the whole set of preventions, so a pawn held twice is free after one
        // pass, where lifting a single prevention would leave the other in force. A pawn without
        // one of the four stats is passed over for that key. Butternut goes through the loop like
        // the rest, so his Prevent has to follow it; placed before, his CanDie would be set back
        // to Allowed.
        foreach (var pawn in pawns)
        foreach (var key in StoryPermissions)
            AllowOutright(pawn, key);
        // He fights on, but the story needs him afterwards.
        if (butternut is not null)
            Prevent(butternut, CommonStat.CanDie);
    }

    private void DoSeq0_Init(IFailableRequest r)
    {
        const string Step = "DoSeq0_Init";
        _isCombatActive.Set(true);
        MoveHorizonTo(_superOstrelShader, Chapel);
        SetAll(Chapel.CrumblingGos, false);
        SetAll(Chapel.GourdonGos, true);
        SwitchTo(_rig, Chapel);
        Release([
            Chapel.ButternutVcam,
            Chapel.PlayerVcam,
            Chapel.WccVcam,
            Chapel.AllPawnsVcam,
            Chapel.EstablishingShotVcam,
            Chapel.GrandAlignmentVcam,
        ]);
        _butternutSpeaker = ButternutSpeaker();
        // Speaker and pawn share one label: ChanterLabel also finds the chanter's pawn below, so
        // the two uses must stay the same.
        _wccChanterSpeaker = Speaker("Chanter", ChanterLabel);
        _wccPontiffSpeaker = Speaker("Pontiff", PontiffLabel);
        // Cleared before the first lookup that can return. If the pontiff were missing on a second
        // run, the clean-up would otherwise bar death for the Butternut of the run before.
        _butternutHeld = null;
        // Each lookup falls back to the common foe, so several roles may end up on one pawn. When
        // neither label matches, TryResolve has already failed the request, and the bare return
        // must not answer it again.
        if (!TryResolve(this, _encounterWorld, PontiffLabel, AppConsts.BaddyLocalLabel, Step, r, out var pontiff))
            return;
        _pontiffPawn = pontiff;
        if (!TryResolve(this, _encounterWorld, ChanterLabel, AppConsts.BaddyLocalLabel, Step, r, out var chanter))
            return;
        _chanterPawn = chanter;
        if (!TryResolve(this, _encounterWorld, CultistLabel, AppConsts.BaddyLocalLabel, Step, r, out var cultist))
            return;
        _cultistPawn = cultist;
        if (!TryResolve(this, _encounterWorld, ButternutLabel, AppConsts.BaddyLocalLabel, Step, r, out var butternut))
            return;
        // Found, he is kept from dying by the clean-up even when the player is missing and the scene stops here.
        _butternutPawn = _butternutHeld = butternut;
        if (!TryLocalPlayer(this, _encounterWorld, Step, r, out var player))
            return;
        _playerPawn = player;
        Chapel.PontiffLookAt.SetTargetPawn(pontiff);
        Chapel.ChanterLookAt.SetTargetPawn(chanter);
        Chapel.CultistLookAt.SetTargetPawn(cultist);
        Chapel.ButternutLookAt.SetTargetPawn(_butternutPawn);
        Chapel.PlayerLookAt.SetTargetPawn(_playerPawn);
        // The two wait, hidden on their own cells, for their entrance.
        AppearOnOwnCell(_encounterWorld, Graph.PawnDirector, _playerPawn);
        AppearOnOwnCell(_encounterWorld, Graph.PawnDirector, _butternutPawn);
        // Hiding comes after placing: PawnAppearAt shows the pawn, so the other order would leave
        // both in view.
        Graph.PawnDirector.PawnDisappear(_playerPawn);
        Graph.PawnDirector.PawnDisappear(_butternutPawn);
        AppearOnOwnCell(_encounterWorld, Graph.PawnDirector, cultist);
        r.Respond();
    }

    private void DoSeq_EstablishingShot(IFailableRequest r)
    {
        CutTo(this, Chapel.EstablishingShotVcam);
        // Starts a support cast in all three and leaves it primed. The conversation ends them one
        // by one: the chanter's in HookA, the pontiff's in HookB and the cultist's in HookC.
        _chanterPawn.Animator.DoPrimeIntro(HexAnimationType.Support, 0);
        _cultistPawn.Animator.DoPrimeIntro(HexAnimationType.Support, 0);
        _pontiffPawn.Animator.DoPrimeIntro(HexAnimationType.Support, 0);
        Wait(_coroutineMount, 0.5f, r);
    }

    // The entrance belongs to the pontiff's last line.
    private void DoSeq_PlayerTeleportsIn(IFailableRequest r) => r.Respond();

    private void DoSeq_PontifAndCultistsArgue(IFailableRequest r)
    {
        // Looked up once for both quacks. With no keyword Quack yields nothing, so the first
        // question offers two replies instead of three and the duck branch cannot be reached.
        var duck = DuckKeyword(this, _contentRepo, "DoSeq_PontifAndCultistsArgue");
        CutTo(this, Chapel.WccVcam);
        var (pontiff, chanter, butternut) = (_wccPontiffSpeaker, _wccChanterSpeaker, _butternutSpeaker);
        const string Escaped = "1_they_escaped_but_how";
        const string Duck = "2_chapel_they_have_a_duck";
        const string ForTheDozur = "3_chapel_for_the_dozur";
        // The first answer picks the route. Either spoken reply leads to Escaped, then
        // ForTheDozur, then the end, running HookE to HookI on the way. "QUACK!" leads to the Duck
        // node and straight to the end, so none of those five hooks run. Staging needed on both
        // routes therefore belongs before the first question or in the clean-up.
        DoConversation(
            new(
                _butternutSpeaker,
                [
                    Ask(
                        AppConsts.ConvoIntroNodeLabel,
                        [
                            Line("Chant, brothers and sisters! Chant as if your lives depend on it. They do.", pontiff),
                            Line("Hail Mother Verse, who holds the moon!", pontiff),
                            Line("Hail Father Big, who stokes the sun!", pontiff),
                            Line("Hail Elder Zedoz, who dials the stars!", pontiff),
                            Line("The Alignment is at hand!", pontiff),
                            Line("Your Holiness? A word? On behalf of the chanters.", chanter, HookA),
                            Line("We are famished. We have been chanting since Tuesday.", chanter),
                            Line("And the kitchen is... well. Everybody in the kitchen is dead.", chanter, HookB),
                            Line("Silence!", pontiff, HookC),
                            Line("When the ritual succeeds there will be no more hunger. No more anything.", pontiff),
                            Line("That is not the comfort you think it is.", chanter),
                            Line("Could we at least have a break? Five minutes?", chanter),
                            Line("Three minutes?", chanter),
                            Line("A biscuit?", chanter),
                            Line("Chant! The last verse! The stars are nearly...", pontiff, HookD),
                        ],
                        [
                            Reply("Stop the chanting, or I stop you.", Escaped),
                            Reply("Biscuits are on me. So is the beating.", Escaped),
                            .. Quack(duck, "QUACK!", Duck),
                        ]
                    ),
                    Ask(
                        Escaped,
                        [
                            Line("The sacrifices! They escaped! But how?", pontiff, HookE),
                            Line("In the name of the Dozur, you are all under arrest!", butternut, HookF),
                            Line("For kidnapping, for caging, and for the singing.", butternut, HookG),
                            Line("Kill them! Kill them in time with the music!", pontiff),
                            Line("Are you ready, partner?", butternut, HookH),
                        ],
                        [
                            Reply("Born ready.", ForTheDozur),
                            Reply("No. But let's go.", ForTheDozur),
                            .. Quack(duck, "Quack!", ForTheDozur),
                        ]
                    ),
                    Node(
                        Duck,
                        AppConsts.ConvoEndNodeLabel,
                        Line("They... they have a DUCK! Nobody said anything about a duck!", pontiff)
                    ),
                    Node(ForTheDozur, AppConsts.ConvoEndNodeLabel, Line("For the Dozur!", butternut, HookI)),
                ]
            ),
            r.Respond
        );
    }

    /// <summary>
    /// The sixth line breaks the chant: the chanter drops the cast, marked as not successful, and
    /// looks to the pontiff while the other two keep theirs.
    /// </summary>
    private void HookA()
    {
        _chanterPawn.Animator.DoPrimeOutro(isMaintaining: false, wasCastSuccess: false);
        Graph.PawnDirector.PawnLookAt(_chanterPawn, _pontiffPawn.Anatomy.CenterOfMass);
    }

    private void HookB() => _pontiffPawn.Animator.DoPrimeOutro(isMaintaining: false, wasCastSuccess: false);

    private void HookC()
    {
        _cultistPawn.Animator.DoPrimeOutro(isMaintaining: false, wasCastSuccess: false);
        Graph.PawnDirector.PawnLookAt(_pontiffPawn, _chanterPawn.Anatomy.CenterOfMass);
    }

    /// <summary>
    /// Runs on the pontiff's fifteenth line, which the entrance cuts off. Both pawns are shown on
    /// their cells, read afresh from their board stats, before the flashes, which take their place
    /// from each pawn's centre of mass.
    /// </summary>
    private void HookD()
    {
        CutTo(this, Chapel.GrandAlignmentVcam);
        AppearOnOwnCell(_encounterWorld, Graph.PawnDirector, _playerPawn);
        AppearOnOwnCell(_encounterWorld, Graph.PawnDirector, _butternutPawn);
        TeleportFlash(_fxFactory, _appResourceRepo, _playerPawn);
        TeleportFlash(_fxFactory, _appResourceRepo, _butternutPawn);
    }

    private void HookE()
    {
        TurnAllTo(_playerPawn);
        CutTo(this, Chapel.AllPawnsVcam);
    }

    private void HookF() => TurnAllTo(_butternutPawn);

    private void HookG() => CutTo(this, Chapel.ButternutVcam);

    private void HookH()
    {
        TurnTo(_encounterRerariri, _playerPawn, _butternutPawn);
        TurnTo(_encounterRerariri, _butternutPawn, _playerPawn);
        CutTo(this, Chapel.ButternutVcam);
    }

    private void HookI()
    {
        TurnTo(_encounterRerariri, _playerPawn, _pontiffPawn);
        TurnTo(_encounterRerariri, _butternutPawn, _pontiffPawn);
        CutTo(this, Chapel.ButternutVcam);
    }

    /// <summary>
    /// Turns the three of the cult only; the player and Butternut get their own turns in HookH and
    /// HookI. Each pawn is the source of its own hit, so the pawn it turns to takes no part.
    /// </summary>
    private void TurnAllTo(IPawnChassis pawn)
    {
        TurnTo(_encounterRerariri, _cultistPawn, pawn);
        TurnTo(_encounterRerariri, _chanterPawn, pawn);
        TurnTo(_encounterRerariri, _pontiffPawn, pawn);
    }
}
