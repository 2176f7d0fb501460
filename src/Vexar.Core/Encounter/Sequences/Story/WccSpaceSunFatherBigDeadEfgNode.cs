/*
 * Plays Father Big's last words in two steps and changes the sky along the way. The first step
 * resolves the pawns, hides the elemental and sets the level's base sky. The second runs three
 * fixed lines: the second line starts the flare, the third starts the transformation. The bright
 * sky comes from the rig or from a copied material that this node owns, and OnGraphExit puts the
 * shared sky back and destroys the copy.
 */
using static Vexar.Core.Encounter.SceneSteps;

namespace Vexar.Core.Scripts.EncounterFlowGraphNodes.Unique;

/// <summary>Father Big offers himself as kindling, the sky flares, and the elemental takes his place.</summary>
[UniversalEditorIcon(EditorIcon.LevelEfgSequence, false)]
public sealed class WccSpaceSunFatherBigDeadEfgNode : SequenceEfgNode
{
    [ResolveStatic]
    private readonly ICamImpulses _camImpulses = null!;

    [ResolveStatic]
    private readonly ISuperOstrelShader _superOstrelShader = null!;

    internal WccSpaceSunLevelRig _rig = null!;

    private ConversationSpeaker _fatherBigSpeaker = new();
    private IPawnChassis _fatherbigPawn = null!;
    private IPawnChassis _elementalPawn = null!;
    private IPawnChassis _playerPawn = null!;

    /// <summary>
    /// Set only by Blinding, so it stays null when the rig has a bright sky or the flare line is
    /// never reached.
    /// </summary>
    private Material? _flare;

    protected override Action<IFailableRequest>[] CompileSequence() => [DoSeq0_Init, DoSeq_CultistTalks];

    protected override void DisposeSequence(Action<IFailableRequest>[] steps) =>
        Release(_rig.FatherBigVcam, _rig.PlayerVcam, _rig.ElementalVcam, _rig.DeepSpaceVcam, _rig.AtSunVCam);

    // The flare belongs to the sun: the map that follows gets its own sky back.
    public override void OnGraphExit()
    {
        // The sky is switched first, so it no longer points at the copy when that is destroyed.
        Atmosphere.Sky = _superOstrelShader.SkyMat;
        _flare?.DestroyNow();
        // Cleared so that a later flare makes a new copy instead of reusing the destroyed one.
        _flare = null;
    }

    private void DoSeq0_Init(IFailableRequest r)
    {
        const string Step = "DoSeq0_Init";
        Release(_rig.FatherBigVcam, _rig.PlayerVcam, _rig.ElementalVcam, _rig.DeepSpaceVcam, _rig.AtSunVCam);
        _fatherBigSpeaker = Speaker("Father Big", "cultist");
        var fatherBig = WccSpaceSunIntroEfgNode.FatherBigLabel;
        if (!TryResolve(this, _encounterWorld, fatherBig, AppConsts.BaddyLocalLabel, Step, r, out var boss))
            return;
        _fatherbigPawn = boss;
        if (!TryResolve(this, _encounterWorld, SpaceBoss.ElementalLabel, null, Step, r, out var elemental))
            return;
        _elementalPawn = elemental;
        if (!TryLocalPlayer(this, _encounterWorld, Step, r, out var player))
            return;
        _playerPawn = player;
        _rig.FatherBigLookAt.SetTargetPawn(_fatherbigPawn);
        _rig.PlayerLookAt.SetTargetPawn(_playerPawn);
        _rig.ElementalLookAt.SetTargetPawn(_elementalPawn);
        _elementalPawn.SetActive(false);
        // The rig's base sky wins; without one the shader's shared sky is used, the same one
        // OnGraphExit restores.
        Atmosphere.Sky = _rig.BaseSkyMat ?? _superOstrelShader.SkyMat;
        r.Respond();
    }

    private void DoSeq_CultistTalks(IFailableRequest r)
    {
        CutTo(this, _rig.FatherBigVcam);
        DoConversation(
            Talk(
                _fatherBigSpeaker,
                Line("So. It ends with me. How fitting."),
                Line("Take me, then! I am kindling! Burn, cosmos, BURN!", start: Flare),
                Line("Ha... ha... it's rather warm...", start: Transformation)
            ),
            r.Respond
        );
    }

    private void Flare()
    {
        SpaceBoss.Shake(_camImpulses, _elementalPawn);
        // Blinding runs only if the rig has no bright sky, so no copy is made otherwise.
        Atmosphere.Sky = _rig.BrightSkyMat ?? Blinding();
    }

    // Without a bright sky of its own, the level's sky is copied and turned up.
    private Material Blinding()
    {
        if (_flare is null)
        {
            // The exposure is set on a copy because SkyMat is shared: changing it directly would
            // leave the sky bright after OnGraphExit puts it back. The copy is kept, so a second
            // call returns the same material.
            _flare = _superOstrelShader.SkyMat.Copy();
            _flare.SetFloat("_Exposure", 2.6f);
        }
        return _flare;
    }

    /// <summary>
    /// Runs as the third line starts, after Flare, so the bright sky is already set when the pawns
    /// are handed over.
    /// </summary>
    private void Transformation() =>
        SpaceBoss.Transformation(
            _camImpulses,
            Graph.PawnDirector,
            _fatherbigPawn,
            _elementalPawn,
            _rig.ElementalAppearFx
        );
}
