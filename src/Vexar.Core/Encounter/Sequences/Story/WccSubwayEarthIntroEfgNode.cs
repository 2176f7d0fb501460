namespace Vexar.Core.Encounter;

/// <summary>The earth cultist challenges the intruder, who either threatens the experiments or poses as the plumber.</summary>
public sealed class WccSubwayEarthIntroEfgNode : WccCultistIntroEfgNode<WccSubwayEarthLevelRig>
{
    protected override string CultistName => "Earth Cultist";

    protected override ConversationNodeLinesAndResponse[] Conversation() =>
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
}
