/*
 * Plays the air cultist's scene in two steps: DoSeq0_Init resolves cultist, elemental and player,
 * aims the three look-at targets and mends the cage, then DoSeqX_CultistTalks opens on the cultist
 * and hands the dialogue over. The second step depends on the speaker and targets left by the
 * first. Conversation builds a dialogue that loops over the player's claimed jobs until one
 * particular reply leaves it, while cues move the camera through the To methods. DisposeSequence
 * releases the cameras the scene used.
 */
using static Vexar.Core.Encounter.SceneSteps;

namespace Vexar.Core.Scripts.EncounterFlowGraphNodes.Unique;

/// <summary>The air cultist takes the player for a member without a robe, and sends them off to whoever needs them.</summary>
[UniversalEditorIcon(EditorIcon.LevelEfgSequence, false)]
public sealed class WccSubwayAirIntroEfgNode : SequenceEfgNode
{
    internal WccSubwayAirLevelRig _rig = null!;

    private ConversationSpeaker _cultistSpeaker = new();
    private IPawnChassis _cultistPawn = null!;
    private IPawnChassis _elementalPawn = null!;
    private IPawnChassis _playerPawn = null!;

    protected override Action<IFailableRequest>[] CompileSequence() => [DoSeq0_Init, DoSeqX_CultistTalks];

    protected override void DisposeSequence(Action<IFailableRequest>[] steps) =>
        Release(_rig.CultistVcam, _rig.ElementalVcam, _rig.PlayerVcam);

    private void DoSeq0_Init(IFailableRequest r)
    {
        const string Step = "DoSeq0_Init";
        // Releasing before anything is resolved means the scene starts without a hold on these
        // cameras from an earlier run of this node, even if a lookup below then fails.
        Release(_rig.CultistVcam, _rig.ElementalVcam, _rig.PlayerVcam);
        _cultistSpeaker = Speaker("Air Cultist", CultistTalk.CultistLabel);
        if (
            !TryResolve(
                this,
                _encounterWorld,
                CultistTalk.CultistLabel,
                AppConsts.BaddyLocalLabel,
                Step,
                r,
                out var cultist
            )
        )
            return;
        _cultistPawn = cultist;
        // The cultist is already stored at this point, but a failure here still returns before any
        // pawn is made essential and before the cage is touched.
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
        Graph.PawnDirector.MakePawnsEssential(_playerPawn, _elementalPawn, _cultistPawn);
        _rig.LookAtCultist.SetTargetPawn(_cultistPawn);
        _rig.LookAtElemental.SetTargetPawn(_elementalPawn);
        _rig.LookAtPlayer.SetTargetPawn(_playerPawn);
        // Takes the same two prop sets that WccSubwayAirUncagedEfgNode later passes to
        // CageBreak.BreakFree, so both nodes must agree on which props count as caged.
        CultistTalk.MendCage(_rig.ElementCagedProps, _rig.ElementNotCagedProps);
        r.Respond();
    }

    private void DoSeqX_CultistTalks(IFailableRequest r)
    {
        CutTo(this, _rig.CultistVcam);
        // The conversation is built anew on each run of the step, and the request is answered only
        // through the callback given here.
        DoConversation(new(_cultistSpeaker, Conversation()), r.Respond);
    }

    private ConversationNodeLinesAndResponse[] Conversation()
    {
        // Held in a local because two nodes offer these replies: node 0 on the first asking and
        // node 6 each time round. A new job needs one entry here and one node with the same label,
        // which should lead on to "5_were_busy" like the others.
        ConversationResponse[] claims =
        [
            Reply("I'm a chef.", "1_body_wants_chef"),
            Reply("I plan parties.", "2_spirit_wants_party"),
            Reply("I play the kazoo.", "3_soul_wants_musician"),
            Reply("I'm the plumber.", "4_we_dont_need_plums"),
        ];
        return
        [
            Ask(
                AppConsts.ConvoIntroNodeLabel,
                [
                    Line("Where's your robe? Honestly, the newcomers these days."),
                    Cue("No robe, no hood, not even a sinister sash.", ToPlayer),
                    Line("Are you here to help, or just to breathe our air?"),
                ],
                Reply("I'm here to help.", "0_not_unless_youre_a")
            ),
            Ask(
                "0_not_unless_youre_a",
                [Line("Not unless you're a chef, a party planner or a musician. Which is it?")],
                claims
            ),
            Node(
                "1_body_wants_chef",
                "5_were_busy",
                Cue("A chef! The Body sect wants one. Kitchen's two stops down.", ToCultist),
                Line("Mind the soup. It bites.")
            ),
            Node(
                "2_spirit_wants_party",
                "5_were_busy",
                Cue("Parties! The Spirit sect is desperate.", ToCultist),
                Line("Their last disco had one balloon."),
                Line("It popped.")
            ),
            Node(
                "3_soul_wants_musician",
                "5_were_busy",
                Cue("A musician! The Soul sect needs a hymn.", ToCultist),
                Line("Preferably one with fewer than forty verses.")
            ),
            Node(
                "4_we_dont_need_plums",
                "5_were_busy",
                Cue("A plumber? We're the AIR sect.", ToCultist),
                Line("We don't even have pipes. We have draughts.")
            ),
            Node("5_were_busy", "6_the_doors_that_way", Cue("Now shoo. We're busy bottling the wind.", ToElemental)),
            Ask(
                "6_the_doors_that_way",
                [Cue("The door's that way.", ToPlayer)],
                [Reply("I'll be letting your elemental out, actually.", AppConsts.ConvoEndNodeLabel), .. claims]
            ),
        ];
    }

    /// <summary>
    /// Each job node opens with this cut because it is entered from node 0 or node 6, and in both
    /// cases the last cut was to the player.
    /// </summary>
    private void ToCultist() => CutTo(this, _rig.CultistVcam);

    private void ToElemental() => CutTo(this, _rig.ElementalVcam);

    private void ToPlayer() => CutTo(this, _rig.PlayerVcam);
}
