namespace Vexar.Core.Encounter;

/// <summary>Back in the field under the ordinary sky: Butternut is back from The Fell, names the cult's leaders and celebrates.</summary>
public sealed class WccConclaveOutroFieldEfgNode : WccConclaveEfgNode
{
    private WccConclaveFieldLevelRig Field => _rig.Field;

    protected override IEnumerable<VirtualCamera?> Shots => [Field.ButternutVcam, Field.PlayerVcam, Field.CultistVcam];

    protected override Action<IFailableRequest>[] CompileSequence() =>
        [DoSeq0_Init, DoSeq_EstablishingShot, DoSeq_PlayerSpawns, DoSeq_Talk, DoSeq_ButternutCelebrates];

    private void DoSeq0_Init(IFailableRequest r)
    {
        _isCombatActive.Set(true);
        _rig.GrandAlignmentGo.SetActive(false);
        _butternutSpeaker = ButternutSpeaker();
        _rig.SwitchTo(Field);
        ReleaseShots();
        Field.CultistsGo.SetActive(false);
        if (!TryButternutAndPlayer("DoSeq0_Init", r))
            return;
        Atmosphere.Sky = _superOstrelShader.SkyMat;
        Field.ButternutLookAt.SetTargetPawn(_butternutPawn);
        Field.PlayerLookAt.SetTargetPawn(_playerPawn);
        Director.PawnAppearAt(_butternutPawn, Field.ButternutStandT);
        // The player waits at the mark, hidden, for the establishing shot.
        Director.PawnAppearAt(_playerPawn, Field.PlayerStandT);
        Director.PawnDisappear(_playerPawn);
        MoveHorizonTo(Field);
        r.Respond();
    }

    private void DoSeq_EstablishingShot(IFailableRequest r)
    {
        CutTo(Field.EstablishingShotVcam);
        Wait(1, r);
    }

    private void DoSeq_PlayerSpawns(IFailableRequest r)
    {
        Director.PawnAppearAt(_playerPawn, Field.PlayerStandT);
        Wait(0.4f, r);
    }

    private void DoSeq_Talk(IFailableRequest r)
    {
        var duck = DuckKeyword("DoSeq_Talk");
        Director.PawnsLookAtEachOther(_playerPawn, _butternutPawn);
        const string Journey = "bloody_journey";
        const string Thwart = "thwart_the_conclave";
        const string Triumvirate = "triumverate";
        DoConversation(
            new(
                _butternutSpeaker,
                [
                    Ask(
                        AppConsts.ConvoIntroNodeLabel,
                        [Line("You're alive! I knew it. Well, I hoped it. Well, I worried a great deal.")],
                        Reply("What happened to you? You got sucked into a vortex!", Journey)
                    ),
                    Ask(
                        Journey,
                        [
                            Line("The vortex spat me out in The Fell. Never go to The Fell."),
                            Line("It was a long and bloody journey back. With far too many ducks."),
                        ],
                        [Reply("So is it over?", Thwart), .. Quack(duck, "Quack.", "please_dont")]
                    ),
                    Node("please_dont", Thwart, Line("Please. Don't. I still hear them at night.")),
                    Ask(
                        Thwart,
                        [
                            Line("We thwarted the Conclave. But the White Circle endures."),
                            Line("We must find its Inner Circle."),
                        ],
                        Reply("The Inner Circle?", Triumvirate),
                        Reply("Just tell me whom to hit.", Triumvirate)
                    ),
                    Node(
                        Triumvirate,
                        AppConsts.ConvoEndNodeLabel,
                        Line("A triumvirate. Mother Verse, Father Big and Elder Zedoz."),
                        Line("They hide in pocket dimensions, like crumbs under a very cosmic sofa."),
                        Line("We are searching for their zedoz coordinates. I'll call you the moment we have them."),
                        Line("On behalf of the Dozur: thank you."),
                        Line("And on my own behalf: you are a very fine partner."),
                        Line("Farewell! Hooray! Hooray for us!")
                    ),
                ]
            ),
            r.Respond
        );
    }

    private void DoSeq_ButternutCelebrates(IFailableRequest r)
    {
        Emote(_butternutPawn.Animator, EmoteAnimationType.Victory, loop: true);
        r.Respond();
    }
}
