namespace Vexar.Core.Encounter;

/// <summary>The moon, where Mother Verse waits, and where it snows once she is gone.</summary>
[UniversalEditorIcon(EditorIcon.LevelRig, false)]
public sealed class WccSpaceMoonLevelRig : LevelRig
{
    public VirtualCamera MotherVerseVcam = null!;
    public PawnAtLabelCamTarget MotherVerseLookAt = null!;
    public VirtualCamera PlayerVcam = null!;
    public PawnAtLabelCamTarget PlayerLookAt = null!;
    public VirtualCamera ElementalVcam = null!;
    public PawnAtLabelCamTarget ElementalLookAt = null!;
    public VirtualCamera DeepSpaceVcam = null!;
    public ParticleEmitter[] SnowParticles = [];
    public ParticleEmitter ElementalAppearFx = null!;
}

/// <summary>The sun, where Father Big preaches; its sky flares when he falls.</summary>
[UniversalEditorIcon(EditorIcon.LevelRig, false)]
public sealed class WccSpaceSunLevelRig : LevelRig
{
    /// <summary>The level's own sky, and the blinding one of the flare; each, when unset, is the renderer's sky.</summary>
    public Material? BaseSkyMat;
    public Material? BrightSkyMat;
    public VirtualCamera FatherBigVcam = null!;
    public PawnAtLabelCamTarget FatherBigLookAt = null!;
    public VirtualCamera PlayerVcam = null!;
    public PawnAtLabelCamTarget PlayerLookAt = null!;
    public VirtualCamera ElementalVcam = null!;
    public PawnAtLabelCamTarget ElementalLookAt = null!;
    public VirtualCamera AtSunVCam = null!;
    public VirtualCamera DeepSpaceVcam = null!;
    public ParticleEmitter ElementalAppearFx = null!;
}

/// <summary>
/// The philosopher's stone, where the Elder Zedoz waits: the stone's arena in three looks (its own, damned and
/// emptied), both its elementals, and the demon's pocket that the player falls into at the end.
/// </summary>
[UniversalEditorIcon(EditorIcon.LevelRig, false)]
public sealed class WccSpacePhilosophersStoneLevelRig : LevelRig
{
    public Material BaseSkyMat = null!;
    public Material DamnationSkyMat = null!;
    public Material EmptySkyMat = null!;
    public VexarEnvMap BaseEnvMap = null!;
    public VexarEnvMap DamnedEnvMap = null!;
    public VexarEnvMap EmptyEnvMap = null!;
    public PawnDirector PawnDirector = null!;
    public WccSpaceAzmodeusPocketLevelRig AzmodeusPocket = null!;
    public VirtualCamera ElderZedozVcam = null!;
    public PawnAtLabelCamTarget ElderZedozLookAt = null!;
    public VirtualCamera PlayerVcam = null!;
    public PawnAtLabelCamTarget PlayerLookAt = null!;
    public VirtualCamera ElementalVcam = null!;
    public PawnAtLabelCamTarget ElementalLookAt = null!;
    public VirtualCamera DamnedElementalVcam = null!;
    public PawnAtLabelCamTarget DamnedElementalLookAt = null!;
    public VirtualCamera DistantArenaVcam = null!;
    public VirtualCamera DeepSpaceVcam = null!;
    public SceneObject[] PhilosophersStoneStaticsGos = [];
    public SceneObject[] PhilosopherGos = [];
    public ParticleEmitter[] PhilosopherParticles = [];
    public SceneObject[] DamnedGos = [];
    public ParticleEmitter[] DamnedParticles = [];
    public ParticleEmitter ElementalAppearFx = null!;
    public ParticleEmitter ElementalDamnedAppearFx = null!;
}

/// <summary>The demon's pocket dimension: where the player lands, the demon, Jack, and their shots and effects.</summary>
[UniversalEditorIcon(EditorIcon.LevelRig, false)]
public sealed class WccSpaceAzmodeusPocketLevelRig : LevelRig
{
    public SceneObject AzmodeusPocketGo = null!;
    public Transform AzmodeusPocketPlayerSpawnT = null!;
    public VirtualCamera AzmodeusVcam = null!;
    public SceneObject AzmodeusGo = null!;
    public ParticleEmitter AzmodeusAppearFx = null!;
    public ParticleEmitter AzmodeusBanishFx = null!;
    public VirtualCamera AzmodeusAndJackVcam = null!;
    public JackRig Jack = null!;
    public StyleSource JackStyle = null!;
    public ParticleEmitter JackAppearFx = null!;
    public VirtualCamera JackVcam = null!;
    public ParticleEmitter PlayerAppearFx = null!;
}
