namespace Vexar.Core.Encounter;

/// <summary>A boss level in space: shots of the boss, the player, the hidden elemental and deep space, and the elemental's entrance.</summary>
public abstract class WccSpaceLevelRig : LevelRig
{
    public VirtualCamera PlayerVcam = null!;
    public PawnAtLabelCamTarget PlayerLookAt = null!;
    public VirtualCamera ElementalVcam = null!;
    public PawnAtLabelCamTarget ElementalLookAt = null!;
    public VirtualCamera DeepSpaceVcam = null!;
    public ParticleEmitter ElementalAppearFx = null!;

    public abstract VirtualCamera BossVcam { get; }
    public abstract PawnAtLabelCamTarget BossLookAt { get; }
}

/// <summary>The moon, where Mother Verse waits, and where it snows once she is gone.</summary>
public sealed class WccSpaceMoonLevelRig : WccSpaceLevelRig
{
    public VirtualCamera MotherVerseVcam = null!;
    public PawnAtLabelCamTarget MotherVerseLookAt = null!;
    public ParticleEmitter[] SnowParticles = [];

    public override VirtualCamera BossVcam => MotherVerseVcam;
    public override PawnAtLabelCamTarget BossLookAt => MotherVerseLookAt;
}

/// <summary>The sun, where Father Big preaches; its sky flares when he falls.</summary>
public sealed class WccSpaceSunLevelRig : WccSpaceLevelRig
{
    public VirtualCamera FatherBigVcam = null!;
    public PawnAtLabelCamTarget FatherBigLookAt = null!;
    public VirtualCamera AtSunVCam = null!;

    /// <summary>The level's own sky, and the blinding one of the flare; each, when unset, is the renderer's sky.</summary>
    public Material? BaseSkyMat;
    public Material? BrightSkyMat;

    public override VirtualCamera BossVcam => FatherBigVcam;
    public override PawnAtLabelCamTarget BossLookAt => FatherBigLookAt;
}
