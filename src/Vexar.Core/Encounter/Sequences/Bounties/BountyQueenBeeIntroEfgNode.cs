namespace Vexar.Core.Encounter;

/// <summary>The Queen Bee takes the hunter for a honey thief, lectures them on who rules the Dozur, and sends her swarm.</summary>
public sealed class BountyQueenBeeIntroEfgNode : BountyBossIntroEfgNode<BountyQueenBeeLevelRig>
{
    private ConversationSpeaker _queenBeeSpeaker = new();
    private IPawnChassis _queenBeePawn = null!;

    protected override string BossName => "Queen Bee";
    protected override string BossLabel => "queen_bee";

    protected override ref ConversationSpeaker BossSpeaker => ref _queenBeeSpeaker;
    protected override ref IPawnChassis BossPawn => ref _queenBeePawn;

    protected override Action<IFailableRequest>[] CompileSequence() => [DoSeq0_Init, DoSeq_QueenBeeTalks];

    private void DoSeq_QueenBeeTalks(IFailableRequest r) =>
        BossTalks(
            r,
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
            Node("stupid_little_mouth", "control", Line("Close that stupid little mouth before a wasp moves in.")),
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
            )
        );
}
