/*
 * Plays the talk on the moon in two steps. The first resolves Mother Verse, the elemental and the
 * player into fields, aims the look-at targets, stops the snow and hides the elemental. The second
 * opens on Mother Verse and walks a graph of labelled nodes in which the player's replies choose
 * the route, while some lines cut the camera as they start. The second step relies on the first
 * for the speaker. The choices change only what is said, as every route finishes at the same end
 * label.
 */
using static Vexar.Core.Encounter.SceneSteps;

namespace Vexar.Core.Scripts.EncounterFlowGraphNodes.Unique;

/// <summary>Mother Verse welcomes the player to the moon, explains the end of everything, and offers a job.</summary>
[UniversalEditorIcon(EditorIcon.LevelEfgSequence, false)]
public sealed class WccSpaceMoonIntroEfgNode : SequenceEfgNode
{
    /// <summary>
    /// Public because WccSpaceMoonMotherVerseDeadEfgNode finds the same pawn by it.
    /// </summary>
    public const string MotherVerseLabel = "mother_verse";

    /// <summary>
    /// Has to be set from outside before the steps or DisposeSequence run, since each of them reads
    /// its cameras.
    /// </summary>
    internal WccSpaceMoonLevelRig _rig = null!;

    private ConversationSpeaker _motherVerseSpeaker = new();
    /// <summary>
    /// DoSeq0_Init fills the pawns in the order boss, elemental, player, and stops at the first one
    /// it can't find, so the later fields may still be null after a failed run.
    /// </summary>
    private IPawnChassis _motherVersePawn = null!;
    private IPawnChassis _elementalPawn = null!;
    private IPawnChassis _playerPawn = null!;

    protected override Action<IFailableRequest>[] CompileSequence() => [DoSeq0_Init, DoSeq_CultistTalks];

    /// <summary>
    /// Names the same four cameras as the start of DoSeq0_Init, so a camera added to the scene
    /// belongs in both lists.
    /// </summary>
    protected override void DisposeSequence(Action<IFailableRequest>[] steps) =>
        Release(_rig.MotherVerseVcam, _rig.PlayerVcam, _rig.DeepSpaceVcam, _rig.ElementalVcam);

    private void DoSeq0_Init(IFailableRequest r)
    {
        const string Step = "DoSeq0_Init";
        // Done before the lookups, so the cameras are released even when a pawn is missing and the
        // step stops early.
        Release(_rig.MotherVerseVcam, _rig.PlayerVcam, _rig.DeepSpaceVcam, _rig.ElementalVcam);
        _motherVerseSpeaker = Speaker("Mother Verse", "cultist");
        // A failed lookup ends the step without Respond; the request and step name are passed in,
        // and nothing after the return runs, so the snow and the elemental stay as they were.
        if (!TryResolve(this, _encounterWorld, MotherVerseLabel, AppConsts.BaddyLocalLabel, Step, r, out var boss))
            return;
        _motherVersePawn = boss;
        if (!TryResolve(this, _encounterWorld, SpaceBoss.ElementalLabel, null, Step, r, out var elemental))
            return;
        _elementalPawn = elemental;
        if (!TryLocalPlayer(this, _encounterWorld, Step, r, out var player))
            return;
        _playerPawn = player;
        Graph.PawnDirector.MakePawnsEssential(_playerPawn, _elementalPawn, _motherVersePawn);
        _rig.MotherVerseLookAt.SetTargetPawn(_motherVersePawn);
        _rig.PlayerLookAt.SetTargetPawn(_playerPawn);
        _rig.ElementalLookAt.SetTargetPawn(_elementalPawn);
        // The snow falls only once she is gone.
        foreach (var snow in _rig.SnowParticles)
            snow.Stop();
        // Comes last, once the pawn has been made essential and set as a look-at target, so those
        // calls work on it before it is switched off.
        _elementalPawn.SetActive(false);
        r.Respond();
    }

    private void DoSeq_CultistTalks(IFailableRequest r)
    {
        CutTo(this, _rig.MotherVerseVcam);
        // Respond is the callback of the talk, so the request stays open after this method
        // returns.
        DoConversation(new(_motherVerseSpeaker, Conversation()), r.Respond);
    }

    /// <summary>
    /// An Ask node waits for a reply that names the next label; a Node has no replies and names its
    /// next label itself. Labels only lead forward, so the talk can't loop. The shortest route goes
    /// from the intro through 0, 1, 2 and 4 to the end, five nodes. The longest goes through 0, 1,
    /// 2, 3, 6, 7 and then 8 or 9, eight nodes. Renaming a label means changing each reply or Node
    /// that leads to it.
    /// </summary>
    private ConversationNodeLinesAndResponse[] Conversation() =>
        [
            Ask(
                AppConsts.ConvoIntroNodeLabel,
                [
                    Line("Oh, a visitor! Nobody visits the moon. It's all dust and no parking."),
                    Line("Come, sit. Let's talk, you and I."),
                ],
                Reply("I'm here to stop you.", "0_oh_dear_me"),
                Reply("Talk? You cage elementals for fun.", "0_oh_dear_me")
            ),
            Ask(
                "0_oh_dear_me",
                [Line("Oh dear me. So much anger in such a small hat.")],
                Reply("What are you planning?", "1_either_way")
            ),
            Ask(
                "1_either_way",
                [Line("Either way, it hardly matters. The Alignment comes, and the multiverse resets. Click.")],
                Reply("And everyone in it?", "2_untold_trillions")
            ),
            Ask(
                "2_untold_trillions",
                [
                    Cue("Look out there. Untold trillions, all tangled up.", ToDeepSpace),
                    Line("A few sacrifices now, and they all get a fresh start. Martyrs, dear. Not victims."),
                ],
                Reply("You can't make an omelette without breaking eggs?", "3_make_omelette"),
                Reply("Surely you can be reasoned with.", "4_be_reasoned")
            ),
            Ask(
                "3_make_omelette",
                [
                    Line("Exactly! You do understand."),
                    Cue("You're a clever one. I can always tell by the hat.", ToPlayer),
                    Line("The cult needs clever ones. Too many of us only chant."),
                    Cue("So. Will you help me guide the universe to a new age?", ToBoss),
                ],
                Reply("Tell me more.", "6_guide_to_a_new_age"),
                Reply("You are insane.", "5_you_are_insane")
            ),
            Ask(
                "4_be_reasoned",
                [
                    Cue("Reasoned with? By a person who hexes first and asks later?", ToPlayer),
                    Cue("Strike me down, then. I'm only this turn's Mother Verse.", ToBoss),
                    Line("Another will take my shawl. It's a very nice shawl."),
                ],
                Reply("Shawl or no shawl, this ends now.", AppConsts.ConvoEndNodeLabel)
            ),
            Node(
                "5_you_are_insane",
                AppConsts.ConvoEndNodeLabel,
                Cue("Insane? Maybe. The moon does that.", ToPlayer),
                Cue("But I'll be a martyr, and you'll be a footnote.", ToBoss),
                Line("A small one. In pencil.")
            ),
            Ask(
                "6_guide_to_a_new_age",
                [
                    Line("Join us, and you would sit at my right hand. High rank, a robe, a parking space."),
                    Line("What do you say?"),
                ],
                Reply("A high rank, you say?", "7_given_a_high_rank"),
                Reply("A parking space on the moon?", "7_given_a_high_rank"),
                Reply("No.", AppConsts.ConvoEndNodeLabel)
            ),
            Ask(
                "7_given_a_high_rank",
                [Cue("The highest. Well, second highest. I'm the highest.", ToPlayer)],
                Reply("Never. I'll stop you.", "9_impressed_by_conviction"),
                Reply("Hmm. Can I think about it?", "8_lack_of_conviction")
            ),
            Node(
                "8_lack_of_conviction",
                AppConsts.ConvoEndNodeLabel,
                Cue("Think about it? Oh, dear. Wishy-washy won't do.", ToBoss),
                Line("The offer is withdrawn. And so are you.")
            ),
            Node(
                "9_impressed_by_conviction",
                AppConsts.ConvoEndNodeLabel,
                Cue("Such conviction! I'm impressed. Truly. Now you must die.", ToBoss)
            ),
        ];

    /// <summary>
    /// Brings the shot back after ToPlayer. Nodes 8 and 9 both start with it because node 7, the
    /// only way into them, leaves the camera on the player.
    /// </summary>
    private void ToBoss() => CutTo(this, _rig.MotherVerseVcam);

    private void ToPlayer() => CutTo(this, _rig.PlayerVcam);

    /// <summary>
    /// Used by the first line of 2_untold_trillions. No later line there cuts away, so this shot
    /// holds until node 3 or 4 calls ToPlayer; in node 3 that is the second line, so "Exactly!" is
    /// still spoken over deep space.
    /// </summary>
    private void ToDeepSpace() => CutTo(this, _rig.DeepSpaceVcam);
}
