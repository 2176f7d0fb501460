/*
 * Plays the break in the fight in six steps: gather the cast, let Bardi apologise, bring the
 * master in, let him speak, make him vanish, and raise the kappas. The first step looks the pawns
 * up afresh and stores them in fields for the last one. Timed steps pass their request to a wait,
 * while the talking steps answer when their conversation closes. The master's object carries state
 * across steps: it is switched on for his entrance and off when the magic starts.
 */
using static Vexar.Core.Encounter.KappaSewer;
using static Vexar.Core.Encounter.SceneSteps;

namespace Vexar.Core.Scripts.EncounterFlowGraphNodes.Unique;

/// <summary>
/// The beaten kappas apologise to Sifu Sliver, who comes in, tells them off and raises all four at full health. The
/// fight then goes on.
/// </summary>
[UniversalEditorIcon(EditorIcon.LevelEfgSequence, false)]
public sealed class BountyKappabungaMidfightEfgNode : SequenceEfgNode
{
    // The sewer keeps the shader's own look; the service is resolved with the scene's others all the same.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly ISuperOstrelShader _superOstrelShader = null!;
#pragma warning restore CS0414

    /// <summary>
    /// Delivers the resurrect impulses in the last step.
    /// </summary>
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    /// <summary>
    /// Carries the timed waits, which end the steps that have no conversation to end them.
    /// </summary>
    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    /// <summary>
    /// Set from outside this class before the first step runs. It is the same rig type as the
    /// intro's, with the master's object, director and effects used here as well.
    /// </summary>
    internal BountyKappabungaLevelRig _rig = null!;

    private ConversationSpeaker _bardiSpeaker = new(),
        _lennySpeaker = new(),
        _sanzioSpeaker = new(),
        _simoneSpeaker = new(),
        _sliverSpeaker = new();
    private IPawnChassis _bardiPawn = null!,
        _lennyPawn = null!,
        _sanzioPawn = null!,
        _simonePawn = null!,
        _playerPawn = null!;

    protected override Action<IFailableRequest>[] CompileSequence() =>
        [
            DoSeq0_Init,
            DoSeq_KappasTalk,
            DoSeq_MasterSilverMoves,
            DoSeq_MasterSilverSpeaks,
            DoSeq_MasterSliverMagic,
            DoSeq_KappasResurrect,
        ];

    /// <summary>
    /// The master's shot is added to the six that both sewer scenes share, so seven are released
    /// here and in the first step.
    /// </summary>
    protected override void DisposeSequence(Action<IFailableRequest>[] steps) =>
        Release([.. Shots(_rig), _rig.MasterSliverVcam]);

    private void DoSeq0_Init(IFailableRequest r)
    {
        const string Step = "DoSeq0_Init";
        Release([.. Shots(_rig), _rig.MasterSliverVcam]);
        (_bardiSpeaker, _lennySpeaker, _sanzioSpeaker, _simoneSpeaker) = Speakers();
        _sliverSpeaker = Speaker("Sifu Sliver", "sifu_sliver");
        // Needs the bodies of beaten kappas to be found still, which is what the intro's hold on
        // decay and gibbing is for. Any failed lookup leaves the step before the look-ats are
        // pointed.
        if (!TryResolve(this, _encounterWorld, "bardi", AppConsts.BaddyLocalLabel, Step, r, out var bardi))
            return;
        _bardiPawn = bardi;
        if (!TryResolve(this, _encounterWorld, "lenny", AppConsts.BaddyLocalLabel, Step, r, out var lenny))
            return;
        _lennyPawn = lenny;
        if (!TryResolve(this, _encounterWorld, "sanzio", AppConsts.BaddyLocalLabel, Step, r, out var sanzio))
            return;
        _sanzioPawn = sanzio;
        if (!TryResolve(this, _encounterWorld, "simone", AppConsts.BaddyLocalLabel, Step, r, out var simone))
            return;
        _simonePawn = simone;
        if (!TryLocalPlayer(this, _encounterWorld, Step, r, out var player))
            return;
        _playerPawn = player;
        PointLookAts(_rig, _playerPawn, _bardiPawn, _lennyPawn, _sanzioPawn, _simonePawn);
        r.Respond();
    }

    private void DoSeq_KappasTalk(IFailableRequest r)
    {
        CutTo(this, _rig.KappasVcam);
        DoConversation(
            Talk(
                _bardiSpeaker,
                Says(
                    this,
                    _bardiSpeaker,
                    _rig.BardiVcam,
                    "Master... we have failed you. Again. Fourth time this week."
                ),
                Says(this, _bardiSpeaker, _rig.KappasVcam, "Lenny's shell is on backwards.")
            ),
            r.Respond
        );
    }

    /// <summary>
    /// The object is switched on before its director plays. Holding at the end keeps the master in
    /// his last pose while he speaks, and waiting for the director's own duration keeps the speech
    /// from starting during his entrance.
    /// </summary>
    private void DoSeq_MasterSilverMoves(IFailableRequest r)
    {
        var director = _rig.MasterSliverDirector;
        _rig.MasterSliverGo.SetActive(true);
        director.HoldsAtEnd = true;
        director.Play();
        Wait(_coroutineMount, director.Duration, r);
    }

    private void DoSeq_MasterSilverSpeaks(IFailableRequest r)
    {
        CutTo(this, _rig.KappasVcam);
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

    /// <summary>
    /// Swaps the master's figure for an effect at the place where he stood, then gives it a short
    /// wait of 0.5 before the revival begins.
    /// </summary>
    private void DoSeq_MasterSliverMagic(IFailableRequest r)
    {
        _rig.MasterSliverGo.SetActive(false);
        _rig.MasterSliverMagicFx.Play();
        _rig.MasterSliverMagicFx.Transform.Position = _rig.MasterSliverGo.Transform.Position;
        Wait(_coroutineMount, 0.5f, r);
    }

    private void DoSeq_KappasResurrect(IFailableRequest r)
    {
        _rig.MasterSliverGo.SetActive(false);
        CutTo(this, _rig.KappasVcam);
        // The two arrays are matched by index, so both must keep the order Bardi, Lenny, Sanzio,
        // Simone. At index 2, for example, Sanzio's effect moves to Sanzio's body.
        ParticleEmitter[] revivals = [_rig.BardiReviveFx, _rig.LennyReviveFx, _rig.SanzioReviveFx, _rig.SimoneReviveFx];
        IPawnChassis[] kappas = [_bardiPawn, _lennyPawn, _sanzioPawn, _simonePawn];
        for (var i = 0; i < kappas.Length; i++)
            revivals[i].Transform.Position = PositionOf(kappas[i]);
        foreach (var revival in revivals)
            revival.Play();
        foreach (var kappa in kappas)
        {
            // Each kappa is both the source and the target of its own resurrection.
            _encounterRerariri.Do(
                EncounterHitContext.FromAndTo(kappa, ImpulseCause.ImportantGameMechanic, 0, ImpulseProtocol.Write),
                [new ResurrectImpulse()]
            );
            // Raising and healing are separate writes. With a maximum of 40, the stat becomes 40
            // of 40 whatever it held before; a kappa without a health stat is raised but not
            // healed.
            if (kappa.Stats.Get(CommonStat.Health, out var health))
                kappa.Stats.Set(CommonStat.Health, new IntWithMaxStatValue(health.Max, health.Max));
        }
        // Comes after the loop so that the team's power is refreshed with all four raised and
        // healed.
        _encounterWorld.Teams.BaddyTeam.RefreshPower();
        Wait(_coroutineMount, 1, r);
    }
}
