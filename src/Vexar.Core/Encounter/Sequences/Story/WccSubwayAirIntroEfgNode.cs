namespace Vexar.Core.Encounter;

/// <summary>The air cultist takes the player for a member without a robe, and sends them off to whoever needs them.</summary>
public sealed class WccSubwayAirIntroEfgNode : WccCultistIntroEfgNode<WccSubwayAirLevelRig>
{
    protected override string CultistName => "Air Cultist";

    protected override ConversationNodeLinesAndResponse[] Conversation()
    {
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
}
