namespace Vexar.Core.Encounter;

/// <summary>The abandoned duck disco under the conclave, where the ducks stare and the alignment draws on.</summary>
public sealed class WccConclaveIntroDiscoEfgNode : WccConclavePassageIntroEfgNode<WccConclaveDiscoLevelRig>
{
    private protected override WccConclaveDiscoLevelRig Area => _rig.Disco;
    protected override float EstablishingTime => 1;
    protected override float SpawnTime => 1;

    protected override IEnumerable<VirtualCamera?> Shots =>
        [Area.PortalVcam, Area.PlayerVcam, Area.ButternutVcam, Area.EstablishingShotVcam];

    protected override void DoSeq_Talk(IFailableRequest r)
    {
        var duck = DuckKeyword("DoSeq_Talk");
        const string Contact = "dont_make_duck_contact";
        const string Louder = "chanting_louder";
        const string Advancing = "alignment_advancing";
        const string Bottom = "get_to_the_bottom_of_this";
        DoConversation(
            new(
                _butternutSpeaker,
                [
                    Ask(
                        AppConsts.ConvoIntroNodeLabel,
                        [Line("What happened to this place?")],
                        Reply("It used to look better.", Contact),
                        Reply("It's an underground duck disco.", Contact)
                    ),
                    Ask(
                        Contact,
                        [
                            Line("So many ducks. Don't make any sudden movements.", start: () => CutTo(Area.DuckVcam)),
                            Line("And whatever you do, don't meet their eyes."),
                        ],
                        [
                            Reply("They're only ducks, Butternut.", Louder),
                            Reply("The ducks were here first.", Louder),
                            .. Quack(duck, "Quack.", Louder),
                        ]
                    ),
                    Ask(
                        Louder,
                        [
                            Line("The chanting is louder down here. Look, over there!", start: ToButternut),
                            Line("No, THERE!", start: ToPlayer),
                        ],
                        [Reply("Where?", Advancing), Reply("At what?", Advancing), .. Quack(duck, "Quack?", Advancing)]
                    ),
                    Ask(
                        Advancing,
                        [
                            Line(
                                "The alignment is advancing. Three planets in a row, and a fourth one running late.",
                                start: ShowAdvancedAlignment
                            ),
                        ],
                        Reply("Then let's follow the pipe.", Bottom),
                        Reply("Calm down, Butternut.", Bottom)
                    ),
                    Node(
                        Bottom,
                        AppConsts.ConvoEndNodeLabel,
                        Line(
                            "You're right. We must get to the bottom of this. The bottom is that way.",
                            start: ToButternut
                        )
                    ),
                ]
            ),
            r.Respond
        );
    }

    // The advanced stage is already up when the shot opens on it.
    private void ShowAdvancedAlignment()
    {
        SetAll(_rig.GrandAlignmentAdvancedGos, true);
        CutTo(Area.GrandAlignmentVcam);
    }
}
