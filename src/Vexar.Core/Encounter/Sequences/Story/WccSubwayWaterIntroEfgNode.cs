/*
 * Plays the water cultist's scene in two steps: DoSeq0_Init finds the pawns, aims the rig and
 * mends the cage, then DoSeqX_CultistTalks runs the dialogue with the speaker that init created.
 * The dialogue has an inspector branch, with a round of questions that can repeat, and a toilet
 * branch that ends in exposure or crosses over to the inspector branch. Line cues move the camera
 * and fire the one taunt. The request of the talk step is answered by the conversation, through
 * the callback it receives.
 */
using static Vexar.Core.Encounter.SceneSteps;

namespace Vexar.Core.Scripts.EncounterFlowGraphNodes.Unique;

/// <summary>
/// The player bluffs past the water cultist, as Father Big's inspector or as a visitor looking for the toilet, until
/// the bluff runs out.
/// </summary>
[UniversalEditorIcon(EditorIcon.LevelEfgSequence, false)]
public sealed class WccSubwayWaterIntroEfgNode : SequenceEfgNode
{
    /// <summary>
    /// Set from outside this class. The same rig type serves WccSubwayWaterUncagedEfgNode, so a
    /// change to its cameras or cage props touches both scenes.
    /// </summary>
    internal WccSubwayWaterLevelRig _rig = null!;

    private ConversationSpeaker _cultistSpeaker = new();
    private IPawnChassis _cultistPawn = null!;
    private IPawnChassis _elementalPawn = null!;
    private IPawnChassis _playerPawn = null!;

    protected override Action<IFailableRequest>[] CompileSequence() => [DoSeq0_Init, DoSeqX_CultistTalks];

    protected override void DisposeSequence(Action<IFailableRequest>[] steps) =>
        Release(_rig.CultistVcam, _rig.ElementalVcam, _rig.PlayerVcam);

    /// <summary>
    /// Does its work in a fixed order: release cameras, make the speaker, find the pawns, and only
    /// then change pawns, targets and cage. The lookups are what can stop the step, so keeping them
    /// ahead of those changes avoids a half-prepared scene.
    /// </summary>
    private void DoSeq0_Init(IFailableRequest r)
    {
        const string Step = "DoSeq0_Init";
        Release(_rig.CultistVcam, _rig.ElementalVcam, _rig.PlayerVcam);
        _cultistSpeaker = Speaker("Water Cultist", CultistTalk.CultistLabel);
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
        // Resolves under CageBreak.ElementalLabel and not a literal, which keeps this scene tied
        // to the label that class defines.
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
        CultistTalk.MendCage(_rig.ElementCagedProps, _rig.ElementNotCagedProps);
        r.Respond();
    }

    private void DoSeqX_CultistTalks(IFailableRequest r)
    {
        CutTo(this, _rig.CultistVcam);
        DoConversation(new(_cultistSpeaker, Conversation()), r.Respond);
    }

    private ConversationNodeLinesAndResponse[] Conversation()
    {
        // The questions offered by node 2. Each leads to a node that continues to
        // "NodeLabel_6AnyMoreQuestions", where "Yes." returns to node 2 and offers all three
        // again, including those already asked.
        ConversationResponse[] questions =
        [
            Reply("How is the harvest?", "NodeLabel_3HarvestingOnSchedule"),
            Reply("And the conclave?", "NodeLabel_4ConclaveIsACelebration"),
            Reply("What do you think of Father Big?", "NodeLabel_5HeLivesInOurHearts"),
        ];
        return
        [
            Ask(
                AppConsts.ConvoIntroNodeLabel,
                [Line("Who are you? Members only beyond the puddle.")],
                Reply("Inspector. Sent by Father Big.", "NodeLabel_0WhyWasINotInformed"),
                Reply("Is there a toilet down here?", "NodeLabel_8ToiletInCorner")
            ),
            Ask(
                "NodeLabel_0WhyWasINotInformed",
                [Line("An inspection? Why was I not informed?")],
                Reply("Surprise inspections are a surprise.", "NodeLabel_1LastWasYesterday"),
                Reply("Do you question Father Big?", "NodeLabel_2IRespondWellToAuthority")
            ),
            Ask(
                "NodeLabel_1LastWasYesterday",
                [Line("But the last one was yesterday. And the day before.")],
                Reply("And tomorrow too. Answer my questions.", "NodeLabel_2IRespondWellToAuthority")
            ),
            Ask(
                "NodeLabel_2IRespondWellToAuthority",
                [
                    Cue("No, no! I respond very well to authority.", ToCultist),
                    Cue("Ask me anything, Inspector.", ToPlayer),
                ],
                questions
            ),
            Node(
                "NodeLabel_3HarvestingOnSchedule",
                "NodeLabel_6AnyMoreQuestions",
                Cue("Harvesting is on schedule.", ToCultist),
                Cue("We squeeze it twice a day. It hates that.", ToElemental),
                Line("Four buckets of pure elemental water for the conclave.")
            ),
            Node(
                "NodeLabel_4ConclaveIsACelebration",
                "NodeLabel_6AnyMoreQuestions",
                Cue("The conclave is a celebration! Of us. By us. Snacks provided.", ToCultist)
            ),
            Node(
                "NodeLabel_5HeLivesInOurHearts",
                "NodeLabel_6AnyMoreQuestions",
                Cue("Father Big lives in our hearts.", ToCultist),
                Line("And in the big house. Mostly the big house.")
            ),
            Ask(
                "NodeLabel_6AnyMoreQuestions",
                [Cue("Any more questions, Inspector?", ToPlayer)],
                Reply("Yes.", "NodeLabel_2IRespondWellToAuthority"),
                Reply("No. The inspection is over.", "NodeLabel_7BackToExperiments")
            ),
            Ask(
                "NodeLabel_7BackToExperiments",
                [Cue("Wonderful! Back to the experiments, then.", ToCultist)],
                Reply("Actually, the experiments are over too.", AppConsts.ConvoEndNodeLabel)
            ),
            Ask(
                "NodeLabel_8ToiletInCorner",
                [
                    Cue("Toilet? In the corner. By the elemental.", ToPlayer),
                    Line("Wait. Where's your robe?"),
                    Line("Everyone who comes through here gets a robe."),
                ],
                Reply("Never mind the toilet.", AppConsts.ConvoEndNodeLabel),
                Reply("Gourdons stole it. A whole gang of them.", "NodeLabel_9NoGoodRuffians")
            ),
            Ask(
                "NodeLabel_9NoGoodRuffians",
                [
                    Cue("Gourdons! No-good ruffians. They took my hat last week.", ToPlayer),
                    Line("Well, go on then. The toilet."),
                    Line("..."),
                    Line("You're not going."),
                    Line("Why aren't you going?"),
                ],
                Reply("I can't go with you watching.", "NodeLabel_10HideNothing")
            ),
            Ask(
                "NodeLabel_10HideNothing",
                [
                    Cue("A true member hides nothing from his brothers! Impostor!", TauntThenToCultist),
                    Line("Brothers! An impostor among the buckets!"),
                ],
                Reply("Wait! I'm actually an inspector.", "NodeLabel_1LastWasYesterday"),
                Reply("Fair cop.", AppConsts.ConvoEndNodeLabel)
            ),
        ];
    }

    /// <summary>
    /// Opens nodes 2 to 5 and 7, which follow a shot of the player or, on entering node 2 from 0 or
    /// 1, a shot already on the cultist. Nodes 0 and 1 have no cue, because the intro and node 10
    /// both leave the camera on him.
    /// </summary>
    private void ToCultist() => CutTo(this, _rig.CultistVcam);

    /// <summary>
    /// Used by the harvest answer alone. The elemental stays in view for the line about the
    /// buckets, until node 6 cuts to the player.
    /// </summary>
    private void ToElemental() => CutTo(this, _rig.ElementalVcam);

    private void ToPlayer() => CutTo(this, _rig.PlayerVcam);

    /// <summary>
    /// Fires at the start of node 10, before the player replies, so the taunt has already been set
    /// off even if the talk then goes on as an inspection. The taunt is called ahead of the cut
    /// here, though both happen within the same cue.
    /// </summary>
    private void TauntThenToCultist()
    {
        CultistTalk.Taunt(_encounterWorld);
        CutTo(this, _rig.CultistVcam);
    }
}
