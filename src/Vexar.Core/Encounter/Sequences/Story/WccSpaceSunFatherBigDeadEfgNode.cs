namespace Vexar.Core.Encounter;

/// <summary>Father Big offers himself as kindling, the sky flares, and the elemental takes his place.</summary>
public sealed class WccSpaceSunFatherBigDeadEfgNode : WccSpaceBossDeadEfgNode<WccSpaceSunLevelRig>
{
    [ResolveStatic]
    private readonly ISuperOstrelShader _superOstrelShader = null!;

    protected override string BossName => "Father Big";
    protected override string BossLabel => WccSpaceSunIntroEfgNode.FatherBigLabel;

    protected override IEnumerable<VirtualCamera?> Shots =>
        [_rig.FatherBigVcam, _rig.PlayerVcam, _rig.ElementalVcam, _rig.DeepSpaceVcam, _rig.AtSunVCam];

    protected override void PrepareLevel()
    {
        _elementalPawn.SetActive(false);
        Atmosphere.Sky = _rig.BaseSkyMat ?? _superOstrelShader.SkyMat;
    }

    protected override ConversationLine[] LastWords() =>
        [
            Line("So. It ends with me. How fitting."),
            Line("Take me, then! I am kindling! Burn, cosmos, BURN!", start: Flare),
            Line("Ha... ha... it's rather warm...", start: Transformation),
        ];

    private Material? _flare;

    private void Flare()
    {
        Shake();
        Atmosphere.Sky = _rig.BrightSkyMat ?? Blinding();
    }

    // Without a bright sky of its own, the level's sky is copied and turned up.
    private Material Blinding()
    {
        if (_flare is null)
        {
            _flare = _superOstrelShader.SkyMat.Copy();
            _flare.SetFloat("_Exposure", 2.6f);
        }
        return _flare;
    }

    // The flare belongs to the sun: the map that follows gets its own sky back.
    public override void OnGraphExit()
    {
        Atmosphere.Sky = _superOstrelShader.SkyMat;
        _flare?.DestroyNow();
        _flare = null;
    }
}
