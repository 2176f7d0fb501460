namespace Vexar.Core.Encounter;

/// <summary>
/// The kappas meet a bounty hunter in their sewer, wonder which of their crimes it is for, and attack. Their bodies are
/// kept from rotting or bursting, so that their master can raise them later.
/// </summary>
public sealed class BountyKappabungaIntroEfgNode : BountyKappabungaEfgNode
{
    protected override Action<IFailableRequest>[] CompileSequence() => [DoSeq0_Init, DoSeq_KappasTalk];

    private void DoSeq0_Init(IFailableRequest r)
    {
        SetUpKappaSpeakers();
        if (!ResolveKappas(r))
            return;
        Graph.PawnDirector.MakePawnsEssential(_playerPawn, _bardiPawn, _lennyPawn, _sanzioPawn, _simonePawn);
        PointLookAts();
        _rig.MasterSliverGo.SetActive(false);
        foreach (var kappa in Kappas)
        {
            Prevent(kappa, CommonStat.CorpseCanDecay);
            Prevent(kappa, CommonStat.CanBeGibbed);
        }
        r.Respond();
    }

    private void DoSeq_KappasTalk(IFailableRequest r)
    {
        var rig = _rig;
        CutTo(rig.KappasVcam);
        DoConversation(
            new(
                _bardiSpeaker,
                [
                    Ask(
                        AppConsts.ConvoIntroNodeLabel,
                        [
                            Says(_lennySpeaker, rig.LennyVcam, "Oi! Dry-skin! This sewer is members only!"),
                            Says(_sanzioSpeaker, rig.SanzioVcam, "Members only! And we're all the members!"),
                            Says(_simoneSpeaker, rig.SimoneVcam, "Let's fold it up like a pizza."),
                            Says(_bardiSpeaker, rig.BardiVcam, "Easy, brothers. Cool your dishes."),
                            Says(_bardiSpeaker, rig.KappasVcam, "That's no plumber. Look at the hat."),
                            Says(_bardiSpeaker, rig.KappasVcam, "You've come for the bounty, haven't you, hunter?"),
                        ],
                        Reply("The bounty, yes. All four of you.", "is_this_because")
                    ),
                    Ask(
                        "is_this_because",
                        [
                            Says(_simoneSpeaker, rig.SimoneVcam, "Is this because of the cucumbers?"),
                            Says(_simoneSpeaker, rig.SimoneVcam, "We paid for most of the cucumbers."),
                            Says(_sanzioSpeaker, rig.SanzioVcam, "Is it the duck pond? The ducks started it."),
                            Says(_lennySpeaker, rig.LennyVcam, "It's the bridge troll's toupee. I knew it."),
                        ],
                        Reply("Cucumbers, ducks, a toupee and eleven stolen bicycles.", "get_him")
                    ),
                    Node(
                        "get_him",
                        AppConsts.ConvoEndNodeLabel,
                        Says(_bardiSpeaker, rig.BardiVcam, "Twelve bicycles. Shells up, brothers! Get 'em!")
                    ),
                ]
            ),
            r.Respond
        );
    }
}
