namespace Vexar.Core.Encounter;

/// <summary>
/// The two wake in cages in a pocket dimension under the conclave's own sky. Butternut breaks the cages, they decide to
/// follow the pipes that carry their mana, and both walk into the portal.
/// </summary>
public sealed class WccConclaveIntroOublietteEfgNode : WccConclaveEfgNode
{
    private WccConclaveOublietteLevelRig Oubliette => _rig.Oubliette;

    protected override IEnumerable<VirtualCamera?> Shots =>
        [
            Oubliette.ButternutVcam,
            Oubliette.PlayerVcam,
            Oubliette.PortalVcam,
            Oubliette.CageButternutVcam,
            Oubliette.CagePlayerVcam,
            Oubliette.EstablishingShotVcam,
        ];

    protected override Action<IFailableRequest>[] CompileSequence() =>
        [
            DoSeq0_Init,
            DoSeq_WakeUp,
            DoSeq_ButternutCasts,
            DoSeq_CageBreaks,
            DoSeq_CageOpen,
            DoSeq_GoToPortal,
            DoSeq_PortalPow,
        ];

    private void DoSeq0_Init(IFailableRequest r)
    {
        const string Step = "DoSeq0_Init";
        _isCombatActive.Set(true);
        _rig.GrandAlignmentGo.SetActive(true);
        SetAll(_rig.GrandAlignmentAdvancedGos, false);
        MoveHorizonTo(Oubliette);
        _rig.SwitchTo(Oubliette);
        ReleaseShots();
        _butternutSpeaker = ButternutSpeaker();
        if (!TryButternutAndPlayer(Step, r))
            return;
        Atmosphere.Sky = _rig.ConclaveSkybox ?? _superOstrelShader.SkyMat;
        if (_rig.ConclaveEnvMap is { } env)
            _superOstrelShader.SetEnv(env);
        Director.PawnAppearAt(_butternutPawn, Oubliette.ButternutSpawnT);
        Director.PawnAppearAt(_playerPawn, Oubliette.PlayerSpawnT);
        Director.PawnLookAt(_playerPawn, _rig.GrandAlignmentCentreT);
        Director.PawnLookAt(_butternutPawn, _rig.GrandAlignmentCentreT);
        // Each look-at follows the other character: Butternut's shot keeps the player in view, and the other way round.
        Oubliette.ButternutLookAt.SetTargetPawn(_playerPawn);
        Oubliette.PlayerLookAt.SetTargetPawn(_butternutPawn);
        CastAtNormalSpeed(_playerPawn);
        CastAtNormalSpeed(_butternutPawn);
        r.Respond();
    }

    private void DoSeq_WakeUp(IFailableRequest r)
    {
        CutTo(Oubliette.EstablishingShotVcam);
        const string WhereAreWe = "0_oubliette_where_are_we";
        DoConversation(
            new(
                _butternutSpeaker,
                [
                    Ask(
                        AppConsts.ConvoIntroNodeLabel,
                        [
                            Line(
                                "Psst. Wake up. Wake up! Oh, good. You're not dead.",
                                start: () => Director.PawnLookAt(_butternutPawn, _playerPawn.Anatomy.CenterOfMass)
                            ),
                            Line(
                                "That would have been awkward for my report.",
                                start: () => Director.PawnLookAt(_playerPawn, _butternutPawn.Anatomy.CenterOfMass)
                            ),
                            Line(
                                "Do you hear that? Chanting. Hundreds of them, all slightly off-key.",
                                start: () => CutTo(Oubliette.PlayerVcam)
                            ),
                            Line("And we are in cages. Again.", start: () => CutTo(Oubliette.ButternutVcam)),
                        ],
                        Reply("Where are we?", WhereAreWe),
                        Reply("Again?", WhereAreWe)
                    ),
                    Ask(
                        WhereAreWe,
                        [
                            Line(
                                "A pocket dimension. Tiny, no windows, smells of cheese.",
                                start: () => CutTo(Oubliette.PortalVcam)
                            ),
                            Line("Relax. I can open a warded cage. Escaping is one of my specialties."),
                        ],
                        Reply("Then escape, please.", AppConsts.ConvoEndNodeLabel),
                        Reply("What are your other specialties?", AppConsts.ConvoEndNodeLabel)
                    ),
                ]
            ),
            r.Respond
        );
    }

    private void DoSeq_ButternutCasts(IFailableRequest r)
    {
        CutTo(Oubliette.ButternutVcam);
        _butternutPawn.Animator.DoPrimeIntro(HexAnimationType.Support, 0);
        Wait(1.1f, r);
    }

    private void DoSeq_CageBreaks(IFailableRequest r)
    {
        _butternutPawn.Animator.DoPrimeOutro(isMaintaining: false, wasCastSuccess: true);
        Oubliette.ButternutCage.SetActive(false);
        Oubliette.PlayerCage.SetActive(false);
        Oubliette.ButternutCageBreakFx.Play();
        Oubliette.PlayerCageBreakFx.Play();
        Wait(0.2f, r);
    }

    private void DoSeq_CageOpen(IFailableRequest r) =>
        DoConversation(
            new(
                _butternutSpeaker,
                [
                    Ask(
                        AppConsts.ConvoIntroNodeLabel,
                        [Line("There. Cages open. Mind the sharp bits.")],
                        Reply(
                            "These are like the elementals' chambers, where they harvested their pith.",
                            "0_oubliette_be_sacrificed"
                        )
                    ),
                    Ask(
                        "0_oubliette_be_sacrificed",
                        [
                            Line(
                                "Then we were meant to be harvested too. Sacrificed, squeezed and bottled.",
                                start: () =>
                                {
                                    Director.PawnMoveTo(_playerPawn, Oubliette.PlayerConvo0T);
                                    Director.PawnMoveTo(_butternutPawn, Oubliette.ButternutConvo0T);
                                }
                            ),
                        ],
                        Reply("So what now?", "1_oubliette_funnel_our_mana")
                    ),
                    Ask(
                        "1_oubliette_funnel_our_mana",
                        [
                            Line(
                                "These pipes funnel our mana through that portal. We follow the pipes.",
                                start: () => CutTo(Oubliette.PortalVcam)
                            ),
                        ],
                        Reply("Lead on, detective.", AppConsts.ConvoEndNodeLabel),
                        Reply("I hate pipes.", AppConsts.ConvoEndNodeLabel),
                        Reply("Fine. But I'm not crawling.", AppConsts.ConvoEndNodeLabel)
                    ),
                ]
            ),
            r.Respond
        );

    private void DoSeq_GoToPortal(IFailableRequest r)
    {
        CutTo(Oubliette.PortalVcam);
        BothWalkTo(Oubliette.PlayerGoToPortal0T, Oubliette.ButternutGoToPortal0T, r);
    }

    private void DoSeq_PortalPow(IFailableRequest r)
    {
        Director.PawnDisappear(_playerPawn);
        Director.PawnDisappear(_butternutPawn);
        Oubliette.PortalEnterFx.Play();
        Wait(1.2f, r);
    }
}
