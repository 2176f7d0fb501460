/*
 * Runs the talk with Father Big as two steps: DoSeq0_Init finds the three pawns and aims the rig,
 * then DoSeq_CultistTalks cuts to him and starts the dialogue. The steps share state through the
 * fields, so the talk relies on the speaker and look-at targets set by the first step.
 * Conversation describes the dialogue as labelled nodes whose replies name the next node, and its
 * cues cut between the rig's cameras. The rig has to be assigned from outside before a step or
 * DisposeSequence runs, since they all read it.
 */
using static Vexar.Core.Encounter.SceneSteps;

namespace Vexar.Core.Scripts.EncounterFlowGraphNodes.Unique;

/// <summary>Father Big preaches the cleansing fire from the sun, and hardly notices the player.</summary>
[UniversalEditorIcon(EditorIcon.LevelEfgSequence, false)]
public sealed class WccSpaceSunIntroEfgNode : SequenceEfgNode
{
    public const string FatherBigLabel = "father_big";

    internal WccSpaceSunLevelRig _rig = null!;

    private ConversationSpeaker _fatherBigSpeaker = new();
    private IPawnChassis _fatherbigPawn = null!;
    private IPawnChassis _elementalPawn = null!;
    private IPawnChassis _playerPawn = null!;

    protected override Action<IFailableRequest>[] CompileSequence() => [DoSeq0_Init, DoSeq_CultistTalks];

    /// <summary>
    /// Releases the same four cameras as the start of DoSeq0_Init, which are the ones the talk cuts
    /// to. A camera added to the dialogue belongs in both lists, or this node never lets go of it.
    /// </summary>
    protected override void DisposeSequence(Action<IFailableRequest>[] steps) =>
        Release(_rig.FatherBigVcam, _rig.PlayerVcam, _rig.DeepSpaceVcam, _rig.AtSunVCam);

    private void DoSeq0_Init(IFailableRequest r)
    {
        const string Step = "DoSeq0_Init";
        Release(_rig.FatherBigVcam, _rig.PlayerVcam, _rig.DeepSpaceVcam, _rig.AtSunVCam);
        _fatherBigSpeaker = Speaker("Father Big", "cultist");
        // When a lookup fails, the step returns without reaching Respond; r and the step name are
        // handed to the helper for that case. No pawn has been made essential or given to a
        // look-at target by then, because that waits until all three are found.
        if (!TryResolve(this, _encounterWorld, FatherBigLabel, AppConsts.BaddyLocalLabel, Step, r, out var boss))
            return;
        _fatherbigPawn = boss;
        // Passes null where Father Big's lookup passes BaddyLocalLabel, so the two calls can't be
        // folded into one with only the label changed.
        if (!TryResolve(this, _encounterWorld, SpaceBoss.ElementalLabel, null, Step, r, out var elemental))
            return;
        _elementalPawn = elemental;
        if (!TryLocalPlayer(this, _encounterWorld, Step, r, out var player))
            return;
        _playerPawn = player;
        Graph.PawnDirector.MakePawnsEssential(_playerPawn, _elementalPawn, _fatherbigPawn);
        _rig.FatherBigLookAt.SetTargetPawn(_fatherbigPawn);
        _rig.PlayerLookAt.SetTargetPawn(_playerPawn);
        // Comes after the last lookup, so a failed init leaves the elemental as it was. This node
        // doesn't activate it again when the talk ends.
        _elementalPawn.SetActive(false);
        r.Respond();
    }

    private void DoSeq_CultistTalks(IFailableRequest r)
    {
        CutTo(this, _rig.FatherBigVcam);
        // Respond is passed as a callback and not called here, so the step stays open while the
        // conversation runs.
        DoConversation(new(_fatherBigSpeaker, Conversation()), r.Respond);
    }

    /// <summary>
    /// The full route is intro, 0, 1, 2, 3, 4, end, and "Let's skip the sermon." jumps from the
    /// intro straight to the end. Labels are matched as plain strings, so renaming a node means
    /// changing the reply that leads to it. Both replies of node 4 lead to the same end label, so
    /// the choice there changes nothing in this class.
    /// </summary>
    private ConversationNodeLinesAndResponse[] Conversation() =>
        [
            Ask(
                AppConsts.ConvoIntroNodeLabel,
                [Line("Ah. The weak ones scream so beautifully. It keeps me warm.")],
                Reply("What are you doing up here?", "0_to_burn_to_destroy"),
                Reply("Let's skip the sermon.", AppConsts.ConvoEndNodeLabel)
            ),
            Ask(
                "0_to_burn_to_destroy",
                [Line("To burn. To punish. To cleanse. The usual Tuesday.")],
                Reply("Why?", "1_matters_not")
            ),
            Ask(
                "1_matters_not",
                [Cue("Why? It matters not. Look at it. Isn't it glorious?", () => CutTo(this, _rig.AtSunVCam))],
                Reply("It's very bright.", "2_circle_complete")
            ),
            Ask(
                "2_circle_complete",
                [
                    Line("At the Alignment the Circle is made complete."),
                    Line("Moon, sun and stone in one line, like beads on a very hot string."),
                    Line("All that exists will end. Every sock, every snail, every Tuesday."),
                    Line("And balance will return to the nothing."),
                    Cue("And you, little hat, will be my witness.", ToPlayer),
                ],
                Reply("But the world is beautiful!", "3_take_solace")
            ),
            Ask(
                "3_take_solace",
                [
                    Cue("Take solace, then. Look out there, at all that beauty.", ToDeepSpace),
                    Line("Every star is only a fire waiting to go out."),
                    Line("Existence is suffering. Mostly paperwork."),
                ],
                Reply("Some of it is nice.", "4_all_is_suffering")
            ),
            Ask(
                "4_all_is_suffering",
                [
                    Line("All is suffering."),
                    Line("Only the silence after the cleansing fire is beautiful."),
                    Cue("Let me show you.", ToBoss),
                ],
                Reply("No thanks.", AppConsts.ConvoEndNodeLabel),
                Reply("Bring it, Father.", AppConsts.ConvoEndNodeLabel)
            ),
        ];

    private void ToBoss() => CutTo(this, _rig.FatherBigVcam);

    private void ToPlayer() => CutTo(this, _rig.PlayerVcam);

    /// <summary>
    /// No later cue cuts away until "Let me show you." in node 4, so the talk of stars, suffering
    /// and silence is all set against this shot.
    /// </summary>
    private void ToDeepSpace() => CutTo(this, _rig.DeepSpaceVcam);
}
