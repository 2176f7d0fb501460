/*
 * Introduces the Mothfather in two steps: the first finds him and the player and aims the
 * look-ats, the second runs a long branching conversation. The speaker and pawns are kept in
 * fields, and the talk uses the speaker that the first step made. Replies can lengthen or shorten
 * the talk, yet every route runs forward to the same closing node, and only then is the step's
 * request answered.
 */
using static Vexar.Core.Encounter.SceneSteps;

namespace Vexar.Core.Scripts.EncounterFlowGraphNodes.Unique;

/// <summary>The Mothfather asks why the hunter keeps hurting his family, offers a deal, and has his men take out the trash.</summary>
[UniversalEditorIcon(EditorIcon.LevelEfgSequence, false)]
public sealed class BountyTheMothfatherIntroEfgNode : SequenceEfgNode
{
    // The boss's den keeps the shader's own look; the service is resolved with the scene's others all the same.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly ISuperOstrelShader _superOstrelShader = null!;
#pragma warning restore CS0414

    /// <summary>
    /// Set from outside this class. Disposal reads it too, so it must outlast the steps.
    /// </summary>
    internal BountyTheMothfatherLevelRig _rig = null!;

    /// <summary>
    /// The blank speaker only keeps the field from being null until the first step makes the named
    /// one.
    /// </summary>
    private ConversationSpeaker _mothfatherSpeaker = new();
    private IPawnChassis _mothfatherPawn = null!;
    private IPawnChassis _playerPawn = null!;

    /// <summary>
    /// Setup comes first because the conversation is built from what it stores.
    /// </summary>
    protected override Action<IFailableRequest>[] CompileSequence() => [DoSeq0_Init, DoSeq_MothfatherTalks];

    protected override void DisposeSequence(Action<IFailableRequest>[] steps) =>
        Release(_rig.MothfatherVcam, _rig.PlayerVcam);

    private void DoSeq0_Init(IFailableRequest r)
    {
        const string Step = "DoSeq0_Init";
        Release(_rig.MothfatherVcam, _rig.PlayerVcam);
        _mothfatherSpeaker = Speaker("The Mothfather", "mothfather");
        // The boss is looked up before the player. If he is missing, the step stops there without
        // responding, and the player is not looked up at all.
        if (!TryResolve(this, _encounterWorld, "mothfather", AppConsts.BaddyLocalLabel, Step, r, out var boss))
            return;
        _mothfatherPawn = boss;
        if (!TryLocalPlayer(this, _encounterWorld, Step, r, out var player))
            return;
        _playerPawn = player;
        // Placed after both lookups, so a failed setup leaves no pawn marked essential.
        Graph.PawnDirector.MakePawnsEssential(_playerPawn, _mothfatherPawn);
        _rig.PlayerLookAt.SetTargetPawn(_playerPawn);
        _rig.MothfatherLookAt.SetTargetPawn(_mothfatherPawn);
        r.Respond();
    }

    private void DoSeq_MothfatherTalks(IFailableRequest r)
    {
        // The only cut in the scene. No line below changes the shot, so the camera stays on the
        // Mothfather through every branch.
        CutTo(this, _rig.MothfatherVcam);
        // Every route ends at "trash", and none turns back on itself. The shortest runs through
        // "you_think_i_eat_wool" and "again_with_wool", skips the offer and takes seven lines. The
        // longest apologises, asks about the easy way and hears of the suit before the hard way;
        // it takes eighteen. "easy" offers no way to accept, since its one reply leads to "hard".
        // When adding a node, give it a link onward that reaches "trash", or the talk has no way
        // to its end. Both "business_is_business" and "apology_accepted" join at "rackets", so its
        // lines must make sense after either.
        DoConversation(
            new(
                _mothfatherSpeaker,
                [
                    Ask(
                        AppConsts.ConvoIntroNodeLabel,
                        [
                            Line("You come into my wardrobe, on the day of my daughter's cocooning..."),
                            Line("Tell me, hunter. Why do you keep hurting my family?"),
                        ],
                        Reply("Nothing personal. Business is business.", "business_is_business"),
                        Reply("Don't you lot just eat jumpers?", "you_think_i_eat_wool")
                    ),
                    Node("business_is_business", "rackets", Line("Business. Yes. Now we speak the same language.")),
                    Ask(
                        "you_think_i_eat_wool",
                        [
                            Line("You think I eat WOOL? Like some common clothes moth?"),
                            Line("I eat cashmere. On Sundays, silk."),
                        ],
                        Reply("Cashmere is still wool.", "again_with_wool"),
                        Reply("Sorry. I didn't know.", "apology_accepted")
                    ),
                    Node(
                        "apology_accepted",
                        "rackets",
                        Line("Apology accepted. I'm a reasonable moth."),
                        Line("Ask anyone. Ask the lamp.")
                    ),
                    Ask(
                        "rackets",
                        [
                            Line("Yes, I run a few rackets. The porch light. The street lamps."),
                            Line("A little protection for the candles. Nothing fancy."),
                            Line("But you, you've got talent. I could use talent."),
                            Line("So I make you an offer. We can do this the easy way, or the hard way."),
                        ],
                        Reply("What's the easy way?", "hard_or_easy"),
                        Reply("No deal, fuzzball.", "what_a_shame")
                    ),
                    Ask(
                        "hard_or_easy",
                        [Line("The easy way: you put down the wand and come work for me.")],
                        Reply("And the hard way?", "hard"),
                        Reply("The easy way sounds easy.", "easy")
                    ),
                    Ask(
                        "easy",
                        [Line("Of course, then you'd have to wear the little brown suit. Everybody wears the suit.")],
                        Reply("Tell me about the hard way instead.", "hard")
                    ),
                    Ask(
                        "hard",
                        [Line("The hard way, you wake up next to a lampshade with no head.")],
                        Reply("Whose head?", "no_head")
                    ),
                    Ask(
                        "no_head",
                        [Line("Yours, genius."), Line("So. Do we have a deal?")],
                        Reply("I'll keep my head, thanks.", "i_guess_no_deal")
                    ),
                    Node("i_guess_no_deal", "trash", Line("Then I guess there's no deal.")),
                    Node("what_a_shame", "trash", Line("What a shame. Such a nice hat, too.")),
                    Node("again_with_wool", "trash", Line("Again with the wool. We're done talking.")),
                    Node(
                        "trash",
                        AppConsts.ConvoEndNodeLabel,
                        Line("Boys. Take out the trash."),
                        Line("And mind the curtains. They're new.")
                    ),
                ]
            ),
            r.Respond
        );
    }
}
