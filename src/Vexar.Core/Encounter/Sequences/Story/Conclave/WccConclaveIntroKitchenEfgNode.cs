namespace Vexar.Core.Encounter;

/// <summary>The conclave's kitchen: the cooks are dead, a pumpkin watches, and the planets line up outside the window.</summary>
public sealed class WccConclaveIntroKitchenEfgNode : WccConclavePassageIntroEfgNode<WccConclaveKitchenLevelRig>
{
    private protected override WccConclaveKitchenLevelRig Area => _rig.Kitchen;
    protected override float EstablishingTime => 0.5f;
    protected override float SpawnTime => 0.2f;

    protected override IEnumerable<VirtualCamera?> Shots =>
        [Area.ButternutVcam, Area.PlayerVcam, Area.PortalVcam, Area.PumpkinVcam, Area.EstablishingShotVcam];

    protected override void DoSeq_Talk(IFailableRequest r)
    {
        CutTo(Area.EstablishingShotVcam);
        const string Louder = "kitchen_chanting_louder";
        const string Harvest = "kitchen_by_the_harvest";
        DoConversation(
            new(
                _butternutSpeaker,
                [
                    Ask(
                        AppConsts.ConvoIntroNodeLabel,
                        [
                            Line(
                                "Why is everybody in here dead? And why is that pumpkin looking at me?",
                                start: () =>
                                {
                                    Director.PawnsLookAtEachOther(_butternutPawn, _playerPawn);
                                    CutTo(Area.PumpkinVcam);
                                }
                            ),
                        ],
                        Reply("Food poisoning.", Louder),
                        Reply("Somebody tried the soup.", Louder),
                        Reply("The pumpkin did it.", Louder)
                    ),
                    Ask(
                        Louder,
                        [
                            Line("The chanting is getting louder. I can feel it in my seeds."),
                            Line(
                                "And look, out of the window. The planets are lining up like ducks.",
                                start: () => CutTo(Area.GrandAlignmentVcam)
                            ),
                        ],
                        Reply("Pretty.", Harvest),
                        Reply("That can't be good.", Harvest),
                        Reply("I've seen worse.", Harvest)
                    ),
                    Node(
                        Harvest,
                        AppConsts.ConvoEndNodeLabel,
                        Line("By the Harvest, we must hurry. On through the next portal!", start: ToPlayer)
                    ),
                ]
            ),
            r.Respond
        );
    }
}
