/*
 * Plays the kitchen talk in two steps that share their state through fields. The first finds the
 * cultist, the elemental and the player, stores them and aims the rig's look-at targets at them.
 * The second opens on the cultist and runs a branching conversation built as a table of labelled
 * nodes. Each step is given a request and responds to it once its work is done. Two of the spoken
 * lines also move the camera, to the elemental and back.
 */
using static Vexar.Core.Encounter.SceneSteps;

namespace Vexar.Core.Scripts.EncounterFlowGraphNodes.Unique;

/// <summary>The body cultist takes the player for the chef of the conclave's feast, and then for an ingredient.</summary>
[UniversalEditorIcon(EditorIcon.LevelEfgSequence, false)]
public sealed class WccKitchenIntroEfgNode : SequenceEfgNode
{
    /// <summary>
    /// Serves as the label of the second node and as the target of both opening replies, so one
    /// constant keeps the three in step.
    /// </summary>
    private const string Many = "0_ah_im_sure_you_have many";

    /// <summary>
    /// Nothing in this class assigns it, yet both steps and DisposeSequence read it, so it has to
    /// be set before any of them runs.
    /// </summary>
    internal WccKitchenLevelRig _rig = null!;

    private ConversationSpeaker _cultistSpeaker = new();
    /// <summary>
    /// The pawns are null until DoSeq0_Init finds them, and they are filled one by one: if the
    /// elemental is missing on a first run, the cultist is already stored and the other two are
    /// not.
    /// </summary>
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
        _cultistSpeaker = Speaker("Body Cultist", CultistTalk.CultistLabel);
        // On failure the step returns without responding. The request goes into the lookup
        // together with the step's name, and this method does not touch it again.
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
        // Comes after the last lookup because it needs all three pawns at once.
        Graph.PawnDirector.MakePawnsEssential(_playerPawn, _elementalPawn, _cultistPawn);
        _rig.CultistLookAt.SetTargetPawn(_cultistPawn);
        _rig.ElementalLookAt.SetTargetPawn(_elementalPawn);
        _rig.PlayerLookAt.SetTargetPawn(_playerPawn);
        r.Respond();
    }

    private void DoSeqX_CultistTalks(IFailableRequest r)
    {
        CutTo(this, _rig.CultistVcam);
        // Respond is handed over as a callback, not called here, so the step stays open while the
        // talk runs.
        DoConversation(new(_cultistSpeaker, Conversation()), r.Respond);
    }

    /// <summary>
    /// Each reply names the label of the node it leads to, so a label and the replies that point at
    /// it must change together. The talk runs in one line up to 5_ho_ho_ho, where "Let's cook."
    /// ends it at once and "One last question." passes through 6_i_am_but_a_chef first.
    /// </summary>
    private ConversationNodeLinesAndResponse[] Conversation() =>
        [
            Ask(
                AppConsts.ConvoIntroNodeLabel,
                [
                    Line("Chef! At last! The feast of the conclave starts in an hour and the soup is screaming."),
                    Line("You did bring a dish, yes? Every master chef brings a dish."),
                    Line("Don't tell me. A signature recipe. You have so many."),
                ],
                Reply("Oh, I have many.", Many),
                Reply("I have exactly one. It's toast.", Many)
            ),
            Ask(
                Many,
                [Line("Ah, I'm sure you have many! Let me see it."), Line("Ooh. Brown. Crunchy. Bold.")],
                Reply("It's called Toast Surprise.", "1_it_looks_splendid")
            ),
            Ask(
                "1_it_looks_splendid",
                [Line("It looks splendid!"), Line("What's the surprise?")],
                Reply("There's more toast inside.", "2_what_a_charming_name")
            ),
            Ask(
                "2_what_a_charming_name",
                [
                    Line("What a charming name. May I taste?"),
                    Line("Mmm. Mmmm!"),
                    Line("It tastes of... Tuesday."),
                    Line("Of sad bakeries. Of crumbs under a sofa."),
                    Line("I've never felt so much in one bite."),
                    Line("Father Big will weep into his napkin."),
                ],
                Reply("I aim to please. What's cooking in the back?", "3_yes_i_understand")
            ),
            Ask(
                "3_yes_i_understand",
                [Line("In the back? Nothing. A stock pot."), Line("A very large, very locked stock pot.")],
                Reply("Why is the stock pot growling?", "4_provides_a_lot_of_body")
            ),
            Ask(
                "4_provides_a_lot_of_body",
                [Cue("It provides a lot of body. Don't look at it. It's shy.", ToElemental)],
                Reply("Is that... an elemental in there?", "5_ho_ho_ho")
            ),
            Ask(
                "5_ho_ho_ho",
                [
                    Cue("Ho ho ho! You've seen the main course.", ToCultist),
                    Line("Which makes you a side dish."),
                    Line("Apron on, knives out!"),
                ],
                Reply("One last question.", "6_i_am_but_a_chef"),
                Reply("Let's cook.", AppConsts.ConvoEndNodeLabel)
            ),
            Ask(
                "6_i_am_but_a_chef",
                [Line("Questions? I am but a chef. I don't do questions."), Line("I do julienne.")],
                Reply("Fine. Let's cook.", AppConsts.ConvoEndNodeLabel)
            ),
        ];

    /// <summary>
    /// Undoes ToElemental: the shot set in 4_provides_a_lot_of_body holds through the player's
    /// reply, until the first line of 5_ho_ho_ho calls this.
    /// </summary>
    private void ToCultist() => CutTo(this, _rig.CultistVcam);

    private void ToElemental() => CutTo(this, _rig.ElementalVcam);
}
