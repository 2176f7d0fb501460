namespace Vexar.Core.Encounter;

/// <summary>The kappas' sewer: a camera and a look-at for each kappa and the player, and Sifu Sliver's entrance and magic.</summary>
[UniversalEditorIcon(EditorIcon.LevelRig, false)]
public sealed class BountyKappabungaLevelRig : LevelRig
{
    public VirtualCamera KappasVcam = null!;
    public VirtualCamera BardiVcam = null!;
    public PawnAtLabelCamTarget BardiLookAt = null!;
    public VirtualCamera LennyVcam = null!;
    public PawnAtLabelCamTarget LennyLookAt = null!;
    public VirtualCamera SanzioVcam = null!;
    public PawnAtLabelCamTarget SanzioLookAt = null!;
    public VirtualCamera SimoneVcam = null!;
    public PawnAtLabelCamTarget SimoneLookAt = null!;
    public TimelinePlayer MasterSliverDirector = null!;
    public VirtualCamera MasterSliverVcam = null!;
    public SceneObject MasterSliverGo = null!;
    public VirtualCamera PlayerVcam = null!;
    public PawnAtLabelCamTarget PlayerLookAt = null!;
    public ParticleEmitter MasterSliverMagicFx = null!;
    public ParticleEmitter BardiReviveFx = null!;
    public ParticleEmitter LennyReviveFx = null!;
    public ParticleEmitter SanzioReviveFx = null!;
    public ParticleEmitter SimoneReviveFx = null!;
}

/// <summary>The Queen Bee's hive: a shot of the queen and one of the player, each with its look-at.</summary>
[UniversalEditorIcon(EditorIcon.LevelRig, false)]
public sealed class BountyQueenBeeLevelRig : LevelRig
{
    public VirtualCamera QueenBeeVcam = null!;
    public PawnAtLabelCamTarget QueenBeeLookAt = null!;
    public VirtualCamera PlayerVcam = null!;
    public PawnAtLabelCamTarget PlayerLookAt = null!;
}

/// <summary>The Mothfather's wardrobe: a shot of the Mothfather and one of the player, each with its look-at.</summary>
[UniversalEditorIcon(EditorIcon.LevelRig, false)]
public sealed class BountyTheMothfatherLevelRig : LevelRig
{
    public VirtualCamera MothfatherVcam = null!;
    public PawnAtLabelCamTarget MothfatherLookAt = null!;
    public VirtualCamera PlayerVcam = null!;
    public PawnAtLabelCamTarget PlayerLookAt = null!;
}
