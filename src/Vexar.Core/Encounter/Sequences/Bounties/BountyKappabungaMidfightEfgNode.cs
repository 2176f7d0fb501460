namespace Vexar.Core.Encounter;

/// <summary>
/// The beaten kappas apologise to Sifu Sliver, who comes in, tells them off and raises all four at full health. The
/// fight then goes on.
/// </summary>
public sealed class BountyKappabungaMidfightEfgNode : BountyKappabungaEfgNode
{
    private ConversationSpeaker _sliverSpeaker = new();

    protected override IEnumerable<VirtualCamera?> Shots => [.. base.Shots, _rig.MasterSliverVcam];

    protected override Action<IFailableRequest>[] CompileSequence() =>
        [
            DoSeq0_Init,
            DoSeq_KappasTalk,
            DoSeq_MasterSilverMoves,
            DoSeq_MasterSilverSpeaks,
            DoSeq_MasterSliverMagic,
            DoSeq_KappasResurrect,
        ];

    private void DoSeq0_Init(IFailableRequest r)
    {
        SetUpKappaSpeakers();
        _sliverSpeaker = Speaker("Sifu Sliver", "sifu_sliver");
        if (!ResolveKappas(r))
            return;
        PointLookAts();
        r.Respond();
    }

    private void DoSeq_KappasTalk(IFailableRequest r)
    {
        CutTo(_rig.KappasVcam);
        DoConversation(
            Talk(
                _bardiSpeaker,
                Says(_bardiSpeaker, _rig.BardiVcam, "Master... we have failed you. Again. Fourth time this week."),
                Says(_bardiSpeaker, _rig.KappasVcam, "Lenny's shell is on backwards.")
            ),
            r.Respond
        );
    }

    private void DoSeq_MasterSilverMoves(IFailableRequest r)
    {
        var director = _rig.MasterSliverDirector;
        _rig.MasterSliverGo.SetActive(true);
        director.HoldsAtEnd = true;
        director.Play();
        Wait(director.Duration, r);
    }

    private void DoSeq_MasterSilverSpeaks(IFailableRequest r)
    {
        CutTo(_rig.KappasVcam);
        DoConversation(
            Talk(
                _sliverSpeaker,
                Line("Up. UP! Did I teach you to nap in the middle of a fight?"),
                Line("A kappa's strength is in the water of his dish. Did you spill it? You spilled it."),
                Line("Breathe in. Breathe out. Remember the cucumbers."),
                Line("Now rise, my pupils, and tear this hunter into bite-sized pieces!")
            ),
            r.Respond
        );
    }

    private void DoSeq_MasterSliverMagic(IFailableRequest r)
    {
        _rig.MasterSliverGo.SetActive(false);
        _rig.MasterSliverMagicFx.Play();
        _rig.MasterSliverMagicFx.Transform.Position = _rig.MasterSliverGo.Transform.Position;
        Wait(0.5f, r);
    }

    private void DoSeq_KappasResurrect(IFailableRequest r)
    {
        _rig.MasterSliverGo.SetActive(false);
        CutTo(_rig.KappasVcam);
        ParticleEmitter[] revivals = [_rig.BardiReviveFx, _rig.LennyReviveFx, _rig.SanzioReviveFx, _rig.SimoneReviveFx];
        var kappas = Kappas;
        for (var i = 0; i < kappas.Length; i++)
            revivals[i].Transform.Position = PositionOf(kappas[i]);
        foreach (var revival in revivals)
            revival.Play();
        foreach (var kappa in kappas)
        {
            _encounterRerariri.Do(
                EncounterHitContext.FromAndTo(kappa, ImpulseCause.ImportantGameMechanic, 0, ImpulseProtocol.Write),
                [new ResurrectImpulse()]
            );
            if (kappa.Stats.Get(CommonStat.Health, out var health))
                kappa.Stats.Set(CommonStat.Health, new IntWithMaxStatValue(health.Max, health.Max));
        }
        _encounterWorld.Teams.BaddyTeam.RefreshPower();
        Wait(1, r);
    }
}
