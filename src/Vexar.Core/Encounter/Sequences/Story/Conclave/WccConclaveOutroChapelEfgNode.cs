/*
 * Plays the end of the chapel scene, from a short cheer through the collapse to Butternut's loss
 * and the stranger's offer. Steps run in order and hand on a request, answered directly, by a
 * timer or by the end of a conversation. The first step resolves the two pawns, creates the three
 * speakers and resets the scenery, all of which the later steps take for granted. Both pawns
 * finally leave by being deactivated directly, not through the pawn director.
 */
using static Vexar.Core.Encounter.Conclave;
using static Vexar.Core.Encounter.SceneSteps;

namespace Vexar.Core.Scripts.EncounterFlowGraphNodes.Unique;

/// <summary>
/// The ritual is broken and the chapel crumbles. Butternut can portal only one of them out, is torn away trying to
/// save both, and a voice from nowhere offers the player a deal.
/// </summary>
[UniversalEditorIcon(EditorIcon.LevelEfgSequence, false)]
public sealed class WccConclaveOutroChapelEfgNode : SequenceEfgNode
{
    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    [ResolveStatic]
    private readonly ISuperOstrelShader _superOstrelShader = null!;

    /// <summary>
    /// Has to be assigned before the sequence starts, since Chapel reads through it in the first
    /// step and again on disposal.
    /// </summary>
    internal WccConclaveLevelRig _rig = null!;

    private ConversationSpeaker _butternutSpeaker = new();
    private IPawnChassis _butternutPawn = null!;
    private IPawnChassis _playerPawn = null!;

    /// <summary>
    /// Used here for a speaker alone; no pawn is looked up under this label, so the stranger is a
    /// voice without a body.
    /// </summary>
    private const string BargainerLabel = "bargainer";

    [ResolveStatic]
    private readonly ICamImpulses _camImpulses = null!;

    /// <summary>
    /// Speaks the opening noises in DoSeq_TalkAnyoneOutThere, in place of that conversation's main
    /// speaker.
    /// </summary>
    private ConversationSpeaker _noSpeaker = new();
    private ConversationSpeaker _bargainerEntitySpeaker = new();

    private WccConclaveChapelLevelRig Chapel => _rig.Chapel;

    /// <summary>
    /// Talk and action alternate. Butternut has to stay active through both of his talks, so the
    /// step that removes him comes after them and before the stranger speaks.
    /// </summary>
    protected override Action<IFailableRequest>[] CompileSequence() =>
        [
            DoSeq0_Init,
            DoSeq_TalkWeStoppedIt,
            DoSeq_ChapelCrumble,
            DoSeq_TalkWeHaveToGetOut,
            DoSeq_ButternutVanishes,
            DoSeq_TalkAnyoneOutThere,
            DoSeq_PlayerVanishes,
        ];

    protected override void DisposeSequence(Action<IFailableRequest>[] steps) =>
        Release([
            Chapel.ButternutVcam,
            Chapel.PlayerVcam,
            Chapel.WccVcam,
            Chapel.AllPawnsVcam,
            Chapel.EstablishingShotVcam,
            Chapel.GrandAlignmentVcam,
        ]);

    /// <summary>
    /// Unlike the first steps of the kitchen and oubliette scenes, this one gives the pawns no
    /// position, so they are used where they stand. The scenery is put in its unbroken state before
    /// the lookups, and the request is answered once both pawns are found and held.
    /// </summary>
    private void DoSeq0_Init(IFailableRequest r)
    {
        _isCombatActive.Set(true);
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
        _bargainerEntitySpeaker = Speaker("Unknown Entity", BargainerLabel);
        _noSpeaker = Speaker("Impending Doom", "");
        // Start state for the collapse: crumbling parts hidden, gourdon parts shown.
        // DoSeq_ChapelCrumble flips both.
        SetAll(Chapel.CrumblingGos, false);
        SetAll(Chapel.GourdonGos, true);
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
        Chapel.ButternutLookAt.SetTargetPawn(_butternutPawn);
        Chapel.PlayerLookAt.SetTargetPawn(_playerPawn);
        MoveHorizonTo(_superOstrelShader, Chapel);
        HoldForStory(_butternutPawn);
        HoldForStory(_playerPawn);
        r.Respond();
    }

    /// <summary>
    /// A single line without replies, so Talk is enough and no nodes or labels have to be written
    /// out.
    /// </summary>
    private void DoSeq_TalkWeStoppedIt(IFailableRequest r)
    {
        CutTo(this, Chapel.ButternutVcam);
        DoConversation(
            Talk(_butternutSpeaker, Line("We did it! I think we stopped it! Praise the Harvest!")),
            r.Respond
        );
    }

    /// <summary>
    /// Swaps the two scenery groups, then adds the zap effects and a camera shake. It answers at
    /// once instead of waiting, so the effects can run on under the next conversation.
    /// </summary>
    private void DoSeq_ChapelCrumble(IFailableRequest r)
    {
        SetAll(Chapel.CrumblingGos, true);
        SetAll(Chapel.GourdonGos, false);
        PlayAll(Chapel.GourdonZapFx);
        // The shake starts from the chapel's own transform and is directed straight up.
        _camImpulses.Do(
            new CamImpulseRequest(CommonCameraImpulse.FallLand, Chapel.Transform.GetStaticTref(), Vector3.UnitY)
        );
        CutTo(this, Chapel.EstablishingShotVcam);
        r.Respond();
    }

    /// <summary>
    /// Three replies branch and meet again at JustNeedTo. Asking to be sent first, for example,
    /// goes to MorePith, then JustNeedTo, then the end. The portal is summoned only on the
    /// Insufficient branch, so nothing later may assume that its effect or the casting pose has
    /// been seen.
    /// </summary>
    private void DoSeq_TalkWeHaveToGetOut(IFailableRequest r)
    {
        CutTo(this, Chapel.ButternutVcam);
        const string Behind = "cant_leave_you_behind";
        const string MorePith = "both_with_more_pith";
        const string Insufficient = "insufficient_pith";
        const string JustNeedTo = "i_just_need_to";
        DoConversation(
            new(
                _butternutSpeaker,
                [
                    Ask(
                        AppConsts.ConvoIntroNodeLabel,
                        [
                            Line("Uh oh. Without the ritual, the pocket dimension is folding up like a deckchair."),
                            Line("I can summon a portal out. But my pith will only carry one of us."),
                        ],
                        Reply("Go. Save yourself.", Behind),
                        Reply("Then send me!", MorePith),
                        Reply("Why can't you take us both?", Insufficient)
                    ),
                    Node(
                        Behind,
                        JustNeedTo,
                        Line("Leave you behind? Never. Partners don't do that."),
                        Line("There must be another way.")
                    ),
                    Node(
                        MorePith,
                        JustNeedTo,
                        Line("You first? Fair enough. Very fair."),
                        Line("But with a little more pith I could take us both."),
                        Line("Let me try to gather some.")
                    ),
                    Node(
                        Insufficient,
                        JustNeedTo,
                        Line("My pith won't stretch. Look, it barely makes a doorway.", start: SummonPortal)
                    ),
                    Node(
                        JustNeedTo,
                        AppConsts.ConvoEndNodeLabel,
                        Line("I just need to channel the ritual's leftover pith. It's everywhere, like steam."),
                        Line("Nearly... nearly... AAAAH!", start: TornAway),
                        Line("Sorry, partner! It's pulling me away! I'm so sorry!")
                    ),
                ]
            ),
            r.Respond
        );
    }

    /// <summary>
    /// Moves the effect to the floor under Butternut before playing it, so that it starts at his
    /// feet and not where it was last left.
    /// </summary>
    private void SummonPortal()
    {
        _butternutPawn.Animator.DoPrimeIntro(HexAnimationType.Support, 0);
        var fx = Chapel.ButternutPortallingFx;
        fx.Transform.Position = _butternutPawn.Anatomy.Floor.Position;
        fx.Play();
    }

    /// <summary>
    /// Runs on a line of the talk, while the pawn is still active; he is taken away in the next
    /// step.
    /// </summary>
    private void TornAway() => PlayOn(Chapel.ButternutPortalSadFx, _butternutPawn);

    private void DoSeq_ButternutVanishes(IFailableRequest r)
    {
        // Sets the effect at the middle of the body while the pawn is still active. It plays after
        // he is gone, so it needs a position of its own by then.
        Chapel.ButternutDissapearFx.Transform.Position = _butternutPawn.Anatomy.CenterOfMass.Position;
        // Straight off, past the director: his stats and animation stay as they are.
        _butternutPawn.SetActive(false);
        Chapel.ButternutDissapearFx.Play();
        CutTo(this, Chapel.ButternutVcam);
        // Leaves a pause of 3 on the empty spot before the voice is heard.
        Wait(_coroutineMount, 3, r);
    }

    /// <summary>
    /// There is no way to refuse. The offer is either accepted outright, which leads to Farewell,
    /// or questioned, which leads to Terms, where the one reply also goes to Farewell. The duck
    /// replies are spread into the lists, so a sequence of any length fits, even an empty one.
    /// </summary>
    private void DoSeq_TalkAnyoneOutThere(IFailableRequest r)
    {
        CutTo(this, Chapel.EstablishingShotVcam);
        var duck = DuckKeyword(this, _contentRepo, "DoSeq_TalkAnyoneOutThere");
        // These three strings are also labels in DoSeq_TalkWeHaveToGetOut, where they mark other
        // nodes. Each conversation is built with its own list of nodes, just as the intro label is
        // used again in each.
        const string Deal = "cant_leave_you_behind";
        const string Terms = "both_with_more_pith";
        const string Farewell = "insufficient_pith";
        DoConversation(
            new(
                _bargainerEntitySpeaker,
                [
                    Ask(
                        AppConsts.ConvoIntroNodeLabel,
                        [Line("Rumble. Creak. Crack. Rumble.", _noSpeaker)],
                        [
                            Reply("Butternut? BUTTERNUT!", Deal),
                            Reply("Help! Anybody!", Deal),
                            .. Quack(duck, "Quack! QUAAACK!", Deal),
                        ]
                    ),
                    Ask(
                        Deal,
                        [
                            Line("My, my. You are in a rough spot, aren't you?"),
                            Line("Collapsing dimension. Falling masonry. No exits."),
                            Line(
                                "I could help. A deal of mutual care: I look after you, and one day you look after me."
                            ),
                        ],
                        [
                            Reply("Deal!", Farewell),
                            Reply("What are the terms?", Terms),
                            .. Quack(duck, "Quack.", Farewell),
                        ]
                    ),
                    Ask(
                        Terms,
                        [
                            Line("A small favour, some day. In return, your life."),
                            Line("You are about to be flattened, so I would decide quickly."),
                        ],
                        Reply("Fine! Deal!", Farewell)
                    ),
                    Node(Farewell, AppConsts.ConvoEndNodeLabel, Line("Splendid. Until we meet again, little hunter.")),
                ]
            ),
            r.Respond
        );
    }

    /// <summary>
    /// Takes the player away as the last act, with no effect and no cut, so the shot stays as the
    /// talk left it. The sequence's final request is answered after 0.3.
    /// </summary>
    private void DoSeq_PlayerVanishes(IFailableRequest r)
    {
        _playerPawn.SetActive(false);
        Wait(_coroutineMount, 0.3f, r);
    }
}
