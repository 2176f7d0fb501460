/*
 * Plays the closing scene in the field as a chain of five steps, each of which is given a request
 * and passes control on by answering it. The set-up finds both pawns, puts them on their marks and
 * aims the cameras; the later steps reuse the pawns and the speaker it stored, so it has to run
 * first. The establishing shot and the player's entrance answer through a timed wait, the talk
 * answers when its conversation is over, and the celebration answers at once while its emote goes
 * on.
 */
using static Vexar.Core.Encounter.Conclave;
using static Vexar.Core.Encounter.SceneSteps;

namespace Vexar.Core.Scripts.EncounterFlowGraphNodes.Unique;

/// <summary>Back in the field under the ordinary sky: Butternut is back from The Fell, names the cult's leaders and celebrates.</summary>
[UniversalEditorIcon(EditorIcon.LevelEfgSequence, false)]
public sealed class WccConclaveOutroFieldEfgNode : SequenceEfgNode
{
    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    [ResolveStatic]
    private readonly ISuperOstrelShader _superOstrelShader = null!;

    /// <summary>
    /// Has to be assigned from outside before the first step or the disposal runs, since Field
    /// reads through it and null! merely quiets the compiler.
    /// </summary>
    internal WccConclaveLevelRig _rig = null!;

    /// <summary>
    /// An empty speaker holds the place until the set-up puts Butternut's own speaker here, ahead
    /// of the talk that uses it.
    /// </summary>
    private ConversationSpeaker _butternutSpeaker = new();
    private IPawnChassis _butternutPawn = null!;
    private IPawnChassis _playerPawn = null!;

    private WccConclaveFieldLevelRig Field => _rig.Field;

    protected override Action<IFailableRequest>[] CompileSequence() =>
        [DoSeq0_Init, DoSeq_EstablishingShot, DoSeq_PlayerSpawns, DoSeq_Talk, DoSeq_ButternutCelebrates];

    protected override void DisposeSequence(Action<IFailableRequest>[] steps) =>
        Release([Field.ButternutVcam, Field.PlayerVcam, Field.CultistVcam]);

    private void DoSeq0_Init(IFailableRequest r)
    {
        _isCombatActive.Set(true);
        _rig.GrandAlignmentGo.SetActive(false);
        _butternutSpeaker = ButternutSpeaker();
        SwitchTo(_rig, Field);
        Release([Field.ButternutVcam, Field.PlayerVcam, Field.CultistVcam]);
        Field.CultistsGo.SetActive(false);
        // The request goes into the lookup together with the step's name. On a false result the
        // step returns without calling Respond, so the set-up is not reported as done and
        // _butternutPawn keeps its old value.
        if (
            !TryResolve(
                this,
                _encounterWorld,
                ButternutLabel,
                AppConsts.BaddyLocalLabel,
                "DoSeq0_Init",
                r,
                out var butternut
            )
        )
            return;
        _butternutPawn = butternut;
        if (!TryLocalPlayer(this, _encounterWorld, "DoSeq0_Init", r, out var player))
            return;
        _playerPawn = player;
        Atmosphere.Sky = _superOstrelShader.SkyMat;
        // The look-at targets can be set only after both lookups have succeeded, because they take
        // the pawns found above.
        Field.ButternutLookAt.SetTargetPawn(_butternutPawn);
        Field.PlayerLookAt.SetTargetPawn(_playerPawn);
        // Butternut is left visible on the mark, so the establishing shot already shows Butternut
        // while the player is still hidden.
        Graph.PawnDirector.PawnAppearAt(_butternutPawn, Field.ButternutStandT);
        // The player waits at the mark, hidden, for the establishing shot.
        Graph.PawnDirector.PawnAppearAt(_playerPawn, Field.PlayerStandT);
        Graph.PawnDirector.PawnDisappear(_playerPawn);
        MoveHorizonTo(_superOstrelShader, Field);
        r.Respond();
    }

    private void DoSeq_EstablishingShot(IFailableRequest r)
    {
        CutTo(this, Field.EstablishingShotVcam);
        // The request is handed to the wait instead of being answered here, so the shot holds for
        // the delay before the player appears.
        Wait(_coroutineMount, 1, r);
    }

    private void DoSeq_PlayerSpawns(IFailableRequest r)
    {
        // The same mark as in the set-up, so the hidden player comes back in place; the 0.4 wait
        // leaves a beat before the first line.
        Graph.PawnDirector.PawnAppearAt(_playerPawn, Field.PlayerStandT);
        Wait(_coroutineMount, 0.4f, r);
    }

    private void DoSeq_Talk(IFailableRequest r)
    {
        // Fetched before the conversation is built, because the duck reply is spread into the
        // replies of the Journey node while the list is being made.
        var duck = DuckKeyword(this, _contentRepo, "DoSeq_Talk");
        Graph.PawnDirector.PawnsLookAtEachOther(_playerPawn, _butternutPawn);
        // Each label is used both as a node's name and as the target of a reply or node, and the
        // constants keep the two ends equal. The talk runs from the intro to Journey, then to
        // Thwart, either directly or by way of "please_dont", and on to Triumvirate, which ends
        // it. Both replies at Thwart lead to the same node, so that choice changes nothing later.
        const string Journey = "bloody_journey";
        const string Thwart = "thwart_the_conclave";
        const string Triumvirate = "triumverate";
        DoConversation(
            new(
                _butternutSpeaker,
                [
                    Ask(
                        AppConsts.ConvoIntroNodeLabel,
                        [Line("You're alive! I knew it. Well, I hoped it. Well, I worried a great deal.")],
                        Reply("What happened to you? You got sucked into a vortex!", Journey)
                    ),
                    Ask(
                        Journey,
                        [
                            Line("The vortex spat me out in The Fell. Never go to The Fell."),
                            Line("It was a long and bloody journey back. With far too many ducks."),
                        ],
                        [Reply("So is it over?", Thwart), .. Quack(duck, "Quack.", "please_dont")]
                    ),
                    Node("please_dont", Thwart, Line("Please. Don't. I still hear them at night.")),
                    Ask(
                        Thwart,
                        [
                            Line("We thwarted the Conclave. But the White Circle endures."),
                            Line("We must find its Inner Circle."),
                        ],
                        Reply("The Inner Circle?", Triumvirate),
                        Reply("Just tell me whom to hit.", Triumvirate)
                    ),
                    Node(
                        Triumvirate,
                        AppConsts.ConvoEndNodeLabel,
                        Line("A triumvirate. Mother Verse, Father Big and Elder Zedoz."),
                        Line("They hide in pocket dimensions, like crumbs under a very cosmic sofa."),
                        Line("We are searching for their zedoz coordinates. I'll call you the moment we have them."),
                        Line("On behalf of the Dozur: thank you."),
                        Line("And on my own behalf: you are a very fine partner."),
                        Line("Farewell! Hooray! Hooray for us!")
                    ),
                ]
            ),
            r.Respond
        );
    }

    private void DoSeq_ButternutCelebrates(IFailableRequest r)
    {
        // The emote loops, so Butternut goes on celebrating after the request is answered on the
        // next line and the last step is over.
        Emote(_butternutPawn.Animator, EmoteAnimationType.Victory, loop: true);
        r.Respond();
    }
}
