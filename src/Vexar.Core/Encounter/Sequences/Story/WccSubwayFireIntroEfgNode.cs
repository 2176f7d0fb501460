/*
 * Drives the fire cultist's scene as an init step followed by a talk step. DoSeq0_Init fills the
 * pawn and speaker fields, sets the look-at targets and mends the cage; DoSeqX_CultistTalks reads
 * that speaker and starts the dialogue with the camera on the cultist. The dialogue only moves
 * forward and can end early or after the slip about the conclave, and just the latter brings the
 * elemental shot and the taunt. Cameras are released both at the start of init and on disposal.
 */
using static Vexar.Core.Encounter.SceneSteps;

namespace Vexar.Core.Scripts.EncounterFlowGraphNodes.Unique;

/// <summary>The fire cultist condemns the intruder on Father Big's orders, and lets slip what the conclave prepares.</summary>
[UniversalEditorIcon(EditorIcon.LevelEfgSequence, false)]
public sealed class WccSubwayFireIntroEfgNode : SequenceEfgNode
{
    internal WccSubwayFireLevelRig _rig = null!;

    /// <summary>
    /// Starts as an empty speaker and is replaced in DoSeq0_Init, so a talk step run without init
    /// would have no "Fire Cultist" to speak for.
    /// </summary>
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
        Release(_rig.CultistVcam, _rig.ElementalVcam, _rig.PlayerVcam);
        _cultistSpeaker = Speaker("Fire Cultist", CultistTalk.CultistLabel);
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
        // The player comes last and by a helper of its own, with no label, but follows the same
        // rule as the other lookups: false means leave the step without responding.
        if (!TryLocalPlayer(this, _encounterWorld, Step, r, out var player))
            return;
        _playerPawn = player;
        Graph.PawnDirector.MakePawnsEssential(_playerPawn, _elementalPawn, _cultistPawn);
        _rig.LookAtCultist.SetTargetPawn(_cultistPawn);
        _rig.LookAtElemental.SetTargetPawn(_elementalPawn);
        _rig.LookAtPlayer.SetTargetPawn(_playerPawn);
        CultistTalk.MendCage(_rig.ElementCagedProps, _rig.ElementNotCagedProps);
        // Reached only when every pawn was found, so a response from this step tells that the
        // fields and targets are ready for the talk.
        r.Respond();
    }

    private void DoSeqX_CultistTalks(IFailableRequest r)
    {
        CutTo(this, _rig.CultistVcam);
        DoConversation(new(_cultistSpeaker, Conversation()), r.Respond);
    }

    /// <summary>
    /// Both intro replies meet at "1_you_must_die", one directly and one through node 0. From there
    /// "Toast me, then." ends the talk with no taunt and no change of camera, while asking what
    /// goes on leads through nodes 2 and 3 to the end. A player who asks everything passes intro,
    /// 0, 1, 2, 3, end.
    /// </summary>
    private ConversationNodeLinesAndResponse[] Conversation() =>
        [
            Ask(
                AppConsts.ConvoIntroNodeLabel,
                [
                    Line("Nobody comes down here. NOBODY."),
                    Line("The stairs are on fire. The lift is on fire. I'm slightly on fire."),
                    Line("How did you get in?"),
                ],
                Reply("I took the stairs.", "0_thats_not_possible"),
                Reply("Does it matter?", "1_you_must_die")
            ),
            Ask(
                "0_thats_not_possible",
                [Line("That's not possible."), Line("Unless you're fireproof. Are you fireproof?")],
                Reply("Let's find out.", "1_you_must_die")
            ),
            Ask(
                "1_you_must_die",
                [Line("Father Big's orders are clear: whoever sees the flame must be toasted.")],
                Reply("What are you up to down here?", "2_preparing_for_the_conclave"),
                Reply("Toast me, then.", AppConsts.ConvoEndNodeLabel)
            ),
            Ask(
                "2_preparing_for_the_conclave",
                [Cue("Only preparing the finest fire for the conclave. A whole elemental of it.", ToElemental)],
                Reply("The conclave?", "3_ive_said_enough")
            ),
            Node(
                "3_ive_said_enough",
                AppConsts.ConvoEndNodeLabel,
                Cue("I've said enough. Too much. Much too much.", ToCultistThenTaunt),
                Line("Father Big says I talk too much."),
                Line("Burn, blabbermouth! I mean you, not me!")
            ),
        ];

    private void ToElemental() => CutTo(this, _rig.ElementalVcam);

    /// <summary>
    /// Runs on the first line of node 3, not the last, so the taunt starts while two more lines are
    /// still to come. The cut goes first because node 2 left the camera on the elemental.
    /// </summary>
    private void ToCultistThenTaunt()
    {
        CutTo(this, _rig.CultistVcam);
        CultistTalk.Taunt(_encounterWorld);
    }
}
