namespace Vexar.Core.Encounter;

/// <summary>The fire cultist condemns the intruder on Father Big's orders, and lets slip what the conclave prepares.</summary>
public sealed class WccSubwayFireIntroEfgNode : WccCultistIntroEfgNode<WccSubwayFireLevelRig>
{
    protected override string CultistName => "Fire Cultist";

    protected override ConversationNodeLinesAndResponse[] Conversation() =>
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
}
