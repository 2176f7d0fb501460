/*
 * Introduces the Queen Bee in two steps: the first resolves her and the player and aims the rig's
 * look-ats, the second runs a branching conversation. Fields hold the speaker and pawns that the
 * first step finds, and the talk relies on that speaker. The player's replies change which lines
 * are heard, but every branch leads to the same ending, which completes the sequence.
 */
using static Vexar.Core.Encounter.SceneSteps;

namespace Vexar.Core.Scripts.EncounterFlowGraphNodes.Unique;

/// <summary>The Queen Bee takes the hunter for a honey thief, lectures them on who rules the Dozur, and sends her swarm.</summary>
[UniversalEditorIcon(EditorIcon.LevelEfgSequence, false)]
public sealed class BountyQueenBeeIntroEfgNode : SequenceEfgNode
{
    // The boss's den keeps the shader's own look; the service is resolved with the scene's others all the same.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly ISuperOstrelShader _superOstrelShader = null!;
#pragma warning restore CS0414

    /// <summary>
    /// Set from outside this class, and read without a null check by both the first step and
    /// disposal.
    /// </summary>
    internal BountyQueenBeeLevelRig _rig = null!;

    private ConversationSpeaker _queenBeeSpeaker = new();
    private IPawnChassis _queenBeePawn = null!;
    private IPawnChassis _playerPawn = null!;

    /// <summary>
    /// The first step must stay ahead of the talk, which would otherwise open with the blank
    /// speaker from the field's initialiser.
    /// </summary>
    protected override Action<IFailableRequest>[] CompileSequence() => [DoSeq0_Init, DoSeq_QueenBeeTalks];

    protected override void DisposeSequence(Action<IFailableRequest>[] steps) =>
        Release(_rig.QueenBeeVcam, _rig.PlayerVcam);

    private void DoSeq0_Init(IFailableRequest r)
    {
        const string Step = "DoSeq0_Init";
        // Starts the scene with neither of its shots raised, whatever an earlier run left behind.
        Release(_rig.QueenBeeVcam, _rig.PlayerVcam);
        _queenBeeSpeaker = Speaker("Queen Bee", "queen_bee");
        // If either lookup fails, the step returns without responding and nothing is marked
        // essential or aimed. The request is handed to the lookup along with the step's name.
        if (!TryResolve(this, _encounterWorld, "queen_bee", AppConsts.BaddyLocalLabel, Step, r, out var boss))
            return;
        _queenBeePawn = boss;
        if (!TryLocalPlayer(this, _encounterWorld, Step, r, out var player))
            return;
        _playerPawn = player;
        Graph.PawnDirector.MakePawnsEssential(_playerPawn, _queenBeePawn);
        _rig.PlayerLookAt.SetTargetPawn(_playerPawn);
        _rig.QueenBeeLookAt.SetTargetPawn(_queenBeePawn);
        r.Respond();
    }

    private void DoSeq_QueenBeeTalks(IFailableRequest r)
    {
        // The lines below carry no camera cuts of their own, so this one cut frames the whole
        // talk.
        CutTo(this, _rig.QueenBeeVcam);
        // The branches split and meet again. "liar" and "stupid_little_mouth" both go on to
        // "control", and its three replies all go to "baddest". With three replies at each of two
        // questions there are nine routes, each of ten lines: four, one, two and three. Labels are
        // matched as strings, so a renamed node needs every reply and link to it changed as well.
        DoConversation(
            new(
                _queenBeeSpeaker,
                [
                    Ask(
                        AppConsts.ConvoIntroNodeLabel,
                        [
                            Line("Bzzzt! A hunter! In MY hive!"),
                            Line("Let me guess. You're here for the honey."),
                            Line("They're ALWAYS here for the honey."),
                            Line("Well? Speak, sticky-fingers!"),
                        ],
                        Reply("I'm not here for the honey.", "liar"),
                        Reply("Honey? Gross.", "stupid_little_mouth"),
                        Reply("Is the honey any good, though?", "stupid_little_mouth")
                    ),
                    Node(
                        "stupid_little_mouth",
                        "control",
                        Line("Close that stupid little mouth before a wasp moves in.")
                    ),
                    Node("liar", "control", Line("Liar! Your pockets are already dripping.")),
                    Ask(
                        "control",
                        [
                            Line("Listen well. Whoever controls the honey controls the Dozur."),
                            Line("And I control ALL the honey. Even the runny stuff."),
                        ],
                        Reply("That's not how kingdoms work.", "baddest"),
                        Reply("You're the bounty, Your Highness.", "baddest"),
                        Reply("Can I at least have a spoonful?", "baddest")
                    ),
                    Node(
                        "baddest",
                        AppConsts.ConvoEndNodeLabel,
                        Line("I am the baddest bee that ever buzzed."),
                        Line("I once stung a bear. Twice. On purpose."),
                        Line("Girls! Swarm formation! Make it itch!")
                    ),
                ]
            ),
            r.Respond
        );
    }
}
