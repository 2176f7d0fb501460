/*
 * Stages the earth cultist's challenge in two steps: DoSeq0_Init gathers the pawns, points the
 * cameras' look-at targets and mends the cage, and DoSeqX_CultistTalks then runs the dialogue. The
 * pawns and speaker are kept in fields between the steps, so init has to succeed first. The
 * dialogue branches without looping, and each of its endings sets off a taunt through CultistTalk.
 * The To methods and the two taunt methods exist to be used as cues on single lines.
 */
using static Vexar.Core.Encounter.SceneSteps;

namespace Vexar.Core.Scripts.EncounterFlowGraphNodes.Unique;

/// <summary>The earth cultist challenges the intruder, who either threatens the experiments or poses as the plumber.</summary>
[UniversalEditorIcon(EditorIcon.LevelEfgSequence, false)]
public sealed class WccSubwayEarthIntroEfgNode : SequenceEfgNode
{
    internal WccSubwayEarthLevelRig _rig = null!;

    private ConversationSpeaker _earthCultistSpeaker = new();
    private IPawnChassis _cultistPawn = null!;
    private IPawnChassis _elementalPawn = null!;
    private IPawnChassis _playerPawn = null!;

    protected override Action<IFailableRequest>[] CompileSequence() => [DoSeq0_Init, DoSeqX_CultistTalks];

    /// <summary>
    /// Needs the rig to be assigned, as it reads the cameras without a null check, whether or not
    /// init got as far as finding the pawns.
    /// </summary>
    protected override void DisposeSequence(Action<IFailableRequest>[] steps) =>
        Release(_rig.CultistVcam, _rig.ElementalVcam, _rig.PlayerVcam);

    private void DoSeq0_Init(IFailableRequest r)
    {
        const string Step = "DoSeq0_Init";
        Release(_rig.CultistVcam, _rig.ElementalVcam, _rig.PlayerVcam);
        _earthCultistSpeaker = Speaker("Earth Cultist", CultistTalk.CultistLabel);
        // The cultist is found by the same label that is given to his speaker above, so both come
        // from CultistTalk.CultistLabel and change together.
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
        if (!TryLocalPlayer(this, _encounterWorld, Step, r, out var player))
            return;
        _playerPawn = player;
        // Waits for all three lookups, since the pawn fields start out null and a missing pawn
        // would otherwise be passed on here and to the look-at targets.
        Graph.PawnDirector.MakePawnsEssential(_playerPawn, _elementalPawn, _cultistPawn);
        _rig.LookAtCultist.SetTargetPawn(_cultistPawn);
        _rig.LookAtElemental.SetTargetPawn(_elementalPawn);
        _rig.LookAtPlayer.SetTargetPawn(_playerPawn);
        CultistTalk.MendCage(_rig.ElementCagedProps, _rig.ElementNotCagedProps);
        r.Respond();
    }

    private void DoSeqX_CultistTalks(IFailableRequest r)
    {
        CutTo(this, _rig.CultistVcam);
        DoConversation(new(_earthCultistSpeaker, Conversation()), r.Respond);
    }

    /// <summary>
    /// There are three ways to the end: intro, 0; intro, 1, 2, 3; and intro, 1, 4. Nodes 0, 3 and 4
    /// close the talk without a reply from the player, and each fires exactly one taunt on its last
    /// line. A new ending needs its own taunt cue to keep that pattern.
    /// </summary>
    private ConversationNodeLinesAndResponse[] Conversation() =>
        [
            Ask(
                AppConsts.ConvoIntroNodeLabel,
                [Line("Halt! Who tunnels there? Speak, or be composted!")],
                Reply("Your experiments end today.", "0_ignorant_fool"),
                Reply("Plumber. Somebody called about a leak?", "1_im_a_plumber")
            ),
            Node(
                "0_ignorant_fool",
                AppConsts.ConvoEndNodeLabel,
                Cue("End them? You ignorant fool.", ToPlayer),
                Cue("This rock holds the Earth itself. Well. A bit of it. A big bit.", ToElemental),
                Cue("Brothers! Bury this one!", ToCultistThenTaunt)
            ),
            Ask(
                "1_im_a_plumber",
                [Cue("A plumber. In an earth shrine. With no pipes.", ToPlayer)],
                Reply("Pipes, plums, it's all fruit to me.", "2_pipes_and_plums"),
                Reply("Fine, I'm not a plumber. I'm here to stop you.", "4_infidel_kill_him")
            ),
            Ask(
                "2_pipes_and_plums",
                [Cue("Pipes are not fruit.", ToCultist)],
                Reply("Your mum is fruit.", "3_how_rude")
            ),
            Node(
                "3_how_rude",
                AppConsts.ConvoEndNodeLabel,
                Line("How RUDE."),
                Cue("Nobody insults my mum. She is a very respectable boulder.", Taunt)
            ),
            Node(
                "4_infidel_kill_him",
                AppConsts.ConvoEndNodeLabel,
                Cue("An infidel! Flatten them!", ToCultistThenTaunt)
            ),
        ];

    private void ToCultist() => CutTo(this, _rig.CultistVcam);

    private void ToElemental() => CutTo(this, _rig.ElementalVcam);

    private void ToPlayer() => CutTo(this, _rig.PlayerVcam);

    /// <summary>
    /// Used alone in node 3, which is reached only from node 2, where the camera has already been
    /// cut to the cultist. No second cut is needed before he taunts.
    /// </summary>
    private void Taunt() => CultistTalk.Taunt(_encounterWorld);

    /// <summary>
    /// For endings that arrive with the camera elsewhere: node 0 has just shown the elemental, and
    /// node 4 follows the player shot of node 1. Taunting without the cut would leave the cultist's
    /// taunt to play under the wrong shot.
    /// </summary>
    private void ToCultistThenTaunt()
    {
        CutTo(this, _rig.CultistVcam);
        CultistTalk.Taunt(_encounterWorld);
    }
}
