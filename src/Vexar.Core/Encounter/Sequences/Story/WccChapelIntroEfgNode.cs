/*
 * Stages the audition in four steps that share two flags and three resolved pawns. DoSeq0_Init
 * resets the flags, finds the pawns and withholds the AI of the pawns that have it. The cultist's
 * talk then decides through _goRightToCombat whether a hex is asked for at all, and the hex step
 * sets _didPlayerCastHymn, which picks the closing conversation. When _goRightToCombat is set, the
 * last two steps answer at once and play nothing. DisposeSequence gives back the AI stakes and
 * ends the hidden UI, so what init and the hex step take is held until then.
 */
using static Vexar.Core.Encounter.SceneSteps;

namespace Vexar.Core.Scripts.EncounterFlowGraphNodes.Unique;

/// <summary>
/// The soul cultist auditions the player as the coven's hymnsmith. A player who agrees to play casts a hex from the hex
/// bar, and the cultist judges whether it was a hymn; every way ends with the guards called. Nobody acts on their own
/// while the audition lasts.
/// </summary>
[UniversalEditorIcon(EditorIcon.LevelEfgSequence, false)]
public sealed class WccChapelIntroEfgNode : SequenceEfgNode
{
    internal WccChapelLevelRig _rig = null!;
    /// <summary>
    /// Lends this scene its hex bar: DoSeq_PlayerCastsHex shows and hides the combat UI through it,
    /// so it must be assigned before that step.
    /// </summary>
    internal CombatEfgNode _combat = null!;

    /// <summary>
    /// True once the player has refused or been found out; it makes the hex and reaction steps pass
    /// straight through.
    /// </summary>
    private bool _goRightToCombat;
    /// <summary>
    /// Meaningful only after a cast in DoSeq_PlayerCastsHex; read only while _goRightToCombat is
    /// false.
    /// </summary>
    private bool _didPlayerCastHymn;
    private IPawnChassis _cultistPawn = null!;
    private IPawnChassis _elementalPawn = null!;
    private IPawnChassis _playerPawn = null!;
    private ConversationSpeaker _cultistSpeaker = new();

    // One stake in each pawn's AI, so that giving it back leaves the cage's own veto in place.
    private readonly Dictionary<IPawnChassis, PreventToken> _aiStakes = [];
    /// <summary>
    /// Held from the moment the hex is cast until DisposeSequence, so the bar stays hidden through
    /// the cultist's verdict. Null when the player never cast.
    /// </summary>
    private UiToken? _hiddenUi;

    protected override Action<IFailableRequest>[] CompileSequence() =>
        [DoSeq0_Init, DoSeq_CultistTalks, DoSeq_PlayerCastsHex, DoSeq_CultistReactsToHex];

    protected override void DisposeSequence(Action<IFailableRequest>[] steps)
    {
        Release([_rig.CultistVcam, _rig.ElementalVcam, _rig.PlayerVcam]);
        foreach (var (pawn, stake) in _aiStakes)
        {
            // A foreach variable cannot be passed by ref, so the token is copied to a local first.
            // The dictionary is left alone during the loop and cleared after it.
            var token = stake;
            GiveBack(pawn, AiStat.AiEnabled, ref token);
        }
        _aiStakes.Clear();

        // The tap catcher behind which the audition hid the hex bar goes with the scene.
        _hiddenUi?.End();
        _hiddenUi = null;
    }

    private void DoSeq0_Init(IFailableRequest r)
    {
        const string Step = "DoSeq0_Init";
        _isCombatActive.Set(true);
        (_goRightToCombat, _didPlayerCastHymn) = (false, false);
        // Releases the same cameras as DisposeSequence, so that a fresh start does not inherit a
        // shot.
        Release([_rig.CultistVcam, _rig.ElementalVcam, _rig.PlayerVcam]);
        _cultistSpeaker = Speaker("Soul Cultist", CultistTalk.CultistLabel);
        // Each lookup stops the step on failure, and all three come before the AI is withheld, so
        // a missing pawn leaves no new stake behind.
        if (!TryResolve(this, _encounterWorld, "cultist", AppConsts.BaddyLocalLabel, Step, r, out var cultist))
            return;
        _cultistPawn = cultist;
        if (
            !TryResolve(
                this,
                _encounterWorld,
                CageBreak.ElementalLabel,
                AppConsts.BaddyLocalLabel,
                Step,
                r,
                out var elemental
            )
        )
            return;
        _elementalPawn = elemental;
        if (!TryLocalPlayer(this, _encounterWorld, Step, r, out var player))
            return;
        _playerPawn = player;
        Graph.PawnDirector.MakePawnsEssential(player, cultist, elemental);
        _rig.CultistLookAt.SetTargetPawn(cultist);
        _rig.ElementalLookAt.SetTargetPawn(elemental);
        _rig.PlayerLookAt.SetTargetPawn(player);
        foreach (var pawn in _encounterWorld.Pawns.GetAll())
        {
            // Pawns without the stat have no AI to hold back and get no entry in _aiStakes.
            if (!pawn.Stats.Has(AiStat.AiEnabled))
                continue;
            // Starts from the token already held for this pawn, or the default if there is none,
            // and writes the result back under the same key. If init runs twice, a pawn still has
            // one entry, and DisposeSequence gives back one stake for it.
            var token = _aiStakes.GetValueOrDefault(pawn);
            Withhold(pawn, AiStat.AiEnabled, ref token);
            _aiStakes[pawn] = token;
        }
        r.Respond();
    }

    private void DoSeq_CultistTalks(IFailableRequest r)
    {
        _goRightToCombat = false;
        CutTo(this, _rig.CultistVcam);
        // Two ways lead through node 1 to the guards: threatening the cultist at the start, or
        // refusing to play. The hook on the guards' line sets _goRightToCombat on both, and the
        // refusing reply has set it already. Only "All right. Here goes." reaches the end label
        // with the flag false, which is what opens the hex step.
        DoConversation(
            new(
                _cultistSpeaker,
                [
                    Ask(
                        AppConsts.ConvoIntroNodeLabel,
                        [
                            Line("So you're the new hymnsmith. You don't look like a hymnsmith."),
                            Line("Hymnsmiths have beards. Long ones. What have you prepared for the coven?"),
                        ],
                        Reply("Is the acoustics in here any good?", "0_i_dont_see_how_thats_relevant"),
                        Reply("Hand over the elemental, or the coven gets it.", "1_do_you_take_us_for_fools")
                    ),
                    Ask(
                        "0_i_dont_see_how_thats_relevant",
                        [Line("I don't see how that's relevant.")],
                        Reply("A hymn needs the right echo.", "2_quit_stalling")
                    ),
                    Node(
                        "1_do_you_take_us_for_fools",
                        "5_guards_kill_the_heretic",
                        Line("Do you take us for fools? We know who you are, bounty hunter."),
                        Line("Your hat is in all the pamphlets.")
                    ),
                    Ask(
                        "2_quit_stalling",
                        [Line("Quit stalling. The echo is fine. Everything echoes in here."), Line("Play the hymn.")],
                        new ConversationResponse(
                            0,
                            MissingAssetKind.Sprite,
                            "All right. Here goes.".ToPreResolvedLocId(),
                            AppConsts.ConvoEndNodeLabel,
                            () => _goRightToCombat = false
                        ),
                        new ConversationResponse(
                            0,
                            MissingAssetKind.Sprite,
                            "I don't do requests.".ToPreResolvedLocId(),
                            "1_do_you_take_us_for_fools",
                            () => _goRightToCombat = true
                        )
                    ),
                    Node(
                        "5_guards_kill_the_heretic",
                        AppConsts.ConvoEndNodeLabel,
                        Line("Guards! Kill the heretic! Quietly, it's a chapel.", start: () => _goRightToCombat = true)
                    ),
                ]
            ),
            r.Respond
        );
    }

    private void DoSeq_PlayerCastsHex(IFailableRequest r)
    {
        if (_goRightToCombat)
        {
            r.Respond();
            return;
        }
        CutTo(this, _rig.PlayerVcam);
        // Consumables are shut off, so the bar offers hexes alone for the audition.
        _combat.ShowInnateHexLoadoutLowerUi(_playerPawn, canUseConsumables: false, _uiTransit.Show(ScreenPos.Down));
        // Holds the subscription so that the handler can drop it from inside itself.
        var watch = new CancelBundle();
        // The step has no time limit: it is answered by the player's next CastPrimeEnd event,
        // whichever hex that is.
        watch += _playerPawn
            .Stats.GetEvent(RuntimeStat.HexCast, CommonEvent.CastPrimeEnd)
            .Subscribe(summary =>
            {
                var hymn = _contentRepo.GetTheOnly<ContentItemManifest>().HymnHexKeywordId;
                // A summary without a hex counts as not a hymn, the same as a hex that lacks the
                // hymn keyword.
                _didPlayerCastHymn = summary.Hex is { } hex && hex.Config.Keywords.Contains(hymn);
                Log.Info(
                    GetType().Name
                        + (
                            _didPlayerCastHymn
                                ? "::DoSeq_PlayerCastsHex player cast hymn hex"
                                : "::DoSeq_PlayerCastsHex player did not cast hymn hex"
                        )
                );
                _hiddenUi = _combat.HideAllUi(static () => { });
                // Dropped before answering, so only the first cast is judged; a second one would
                // otherwise answer the same request again.
                watch.Clear();
                r.Respond();
            });
    }

    private void DoSeq_CultistReactsToHex(IFailableRequest r)
    {
        // The order matters: _didPlayerCastHymn is also false when the player never cast, so
        // without the first test a refusal would be met with the "Was that a hymn?" talk.
        if (_goRightToCombat)
            r.Respond();
        else if (_didPlayerCastHymn)
            DoSeq_CultistReactsToHex_Hymn(r);
        else
            DoSeq_CultistReactsToHex_NotHymn(r);
    }

    /// <summary>
    /// Shared by both verdicts: a real hymn gets these lines directly, and a wrong hex gets them if
    /// the player claims that it was experimental.
    /// </summary>
    private ConversationLine[] Dreadful() =>
        [
            Line("That was... simply dreadful."),
            Line("Forty verses, and every one of them flat."),
            Line("No true hymnsmith sings like a goose with a cold. You're the bounty hunter!"),
            Line("Guards! Silence this one!"),
        ];

    private void DoSeq_CultistReactsToHex_Hymn(IFailableRequest r)
    {
        CutTo(this, _rig.CultistVcam);
        DoConversation(Talk(_cultistSpeaker, Dreadful()), r.Respond);
    }

    private void DoSeq_CultistReactsToHex_NotHymn(IFailableRequest r)
    {
        CutTo(this, _rig.CultistVcam);
        // Both replies end with the guards called, so the choice changes the lines but not the
        // outcome.
        DoConversation(
            new(
                _cultistSpeaker,
                [
                    Ask(
                        AppConsts.ConvoIntroNodeLabel,
                        [Line("Was that a hymn? That nearly took my eyebrows off!")],
                        Reply("It's an experimental hymn.", "simply_dreadful"),
                        Reply("Sorry. Wrong hex.", "fools")
                    ),
                    Node("simply_dreadful", AppConsts.ConvoEndNodeLabel, Dreadful()),
                    Node(
                        "fools",
                        AppConsts.ConvoEndNodeLabel,
                        Line("Wrong hex? In a CHAPEL?"),
                        Line("Guards! The hymnsmith is a fake!")
                    ),
                ]
            ),
            r.Respond
        );
    }
}
