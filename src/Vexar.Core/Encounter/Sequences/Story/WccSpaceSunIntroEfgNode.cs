namespace Vexar.Core.Encounter;

/// <summary>Father Big preaches the cleansing fire from the sun, and hardly notices the player.</summary>
public sealed class WccSpaceSunIntroEfgNode : WccSpaceBossIntroEfgNode<WccSpaceSunLevelRig>
{
    public const string FatherBigLabel = "father_big";

    protected override string BossName => "Father Big";
    protected override string BossLabel => FatherBigLabel;

    protected override IEnumerable<VirtualCamera?> Shots =>
        [_rig.FatherBigVcam, _rig.PlayerVcam, _rig.DeepSpaceVcam, _rig.AtSunVCam];

    protected override ConversationNodeLinesAndResponse[] Conversation() =>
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
                [Cue("Why? It matters not. Look at it. Isn't it glorious?", () => CutTo(_rig.AtSunVCam))],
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
}
