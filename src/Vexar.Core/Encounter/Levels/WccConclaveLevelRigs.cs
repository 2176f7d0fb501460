namespace Vexar.Core.Encounter;

/// <summary>
/// The conclave: one level of five areas, each far enough from the others that the bent horizon hides them, and the
/// grand alignment that hangs over whichever area the scene is in.
/// </summary>
public sealed class WccConclaveLevelRig : LevelRig
{
    public WccConclaveFieldLevelRig Field = null!;
    public WccConclaveOublietteLevelRig Oubliette = null!;
    public WccConclaveKitchenLevelRig Kitchen = null!;
    public WccConclaveDiscoLevelRig Disco = null!;
    public WccConclaveChapelLevelRig Chapel = null!;
    public SceneObject GrandAlignmentGo = null!;
    public Transform GrandAlignmentCentreT = null!;
    public SceneObject[] GrandAlignmentAdvancedGos = [];

    /// <summary>The conclave's own sky, and its light and fog; each, when unset, is what the renderer already has.</summary>
    public Material? ConclaveSkybox;
    public VexarEnvMap? ConclaveEnvMap;

    /// <summary>The areas in the order that every scene switches them.</summary>
    public IEnumerable<WccConclaveAreaLevelRig> Areas => [Field, Oubliette, Kitchen, Disco, Chapel];

    /// <summary>Shows the one area's scenery and hides the others'.</summary>
    public void SwitchTo(WccConclaveAreaLevelRig area)
    {
        foreach (var each in Areas)
            each.SetStaticsEnabled(each == area);
    }
}

/// <summary>One area of the conclave: its scenery, its establishing shot, and shots of the player and Butternut.</summary>
public abstract class WccConclaveAreaLevelRig : LevelRig
{
    public VirtualCamera EstablishingShotVcam = null!;
    public VirtualCamera PlayerVcam = null!;
    public VirtualCamera ButternutVcam = null!;
    public PawnAtLabelCamTarget ButternutLookAt = null!;

    /// <summary>The look-at that follows the player, whatever the area calls it.</summary>
    public abstract PawnAtLabelCamTarget PlayerTarget { get; set; }

    /// <summary>The area's own scenery, shown only while a scene plays there.</summary>
    public abstract SceneObject[] Statics { get; set; }

    public void SetStaticsEnabled(bool areEnabled)
    {
        foreach (var prop in Statics)
            prop.SetActive(areEnabled);
    }
}

/// <summary>The field where the conclave begins and ends, where the cultist comes for the player and Butternut.</summary>
public sealed class WccConclaveFieldLevelRig : WccConclaveAreaLevelRig
{
    public SceneObject[] FieldStatics = [];
    public PawnAtLabelCamTarget PlayerLookAt = null!;

    public override SceneObject[] Statics
    {
        get => FieldStatics;
        set => FieldStatics = value;
    }

    public override PawnAtLabelCamTarget PlayerTarget
    {
        get => PlayerLookAt;
        set => PlayerLookAt = value;
    }

    public VirtualCamera CultistVcam = null!;
    public PawnAtLabelCamTarget CultistLookAt = null!;
    public Transform PlayerStandT = null!;
    public Transform ButternutStandT = null!;
    public Transform CultistSpawnAtT = null!;
    public Transform CultistWalkToT = null!;
    public SceneObject CultistsGo = null!;
    public ParticleEmitter CultistAppearFx = null!;
    public SceneObject[] CagesGo = [];
    public ParticleEmitter[] CagesAppearFx = [];
    public ParticleEmitter[] CagesDisappearFx = [];
}

/// <summary>The oubliette of the pocket dimension, where the two wake in cages.</summary>
public sealed class WccConclaveOublietteLevelRig : WccConclaveAreaLevelRig
{
    public SceneObject[] OublietteStatics = [];
    public PawnAtLabelCamTarget PlayerLookAt = null!;

    public override SceneObject[] Statics
    {
        get => OublietteStatics;
        set => OublietteStatics = value;
    }

    public override PawnAtLabelCamTarget PlayerTarget
    {
        get => PlayerLookAt;
        set => PlayerLookAt = value;
    }

    public VirtualCamera PortalVcam = null!;
    public ParticleEmitter PortalEnterFx = null!;
    public VirtualCamera CagePlayerVcam = null!;
    public VirtualCamera CageButternutVcam = null!;
    public SceneObject PlayerCage = null!;
    public SceneObject ButternutCage = null!;
    public ParticleEmitter PlayerCageBreakFx = null!;
    public ParticleEmitter ButternutCageBreakFx = null!;
    public Transform PlayerSpawnT = null!;
    public Transform ButternutSpawnT = null!;
    public Transform PlayerConvo0T = null!;
    public Transform ButternutConvo0T = null!;
    public Transform PlayerGoToPortal0T = null!;
    public Transform ButternutGoToPortal0T = null!;
}

/// <summary>An area that the two reach through one portal and leave through the next.</summary>
public abstract class WccConclavePassageLevelRig : WccConclaveAreaLevelRig
{
    public VirtualCamera PortalVcam = null!;
    public ParticleEmitter PortalEnterFx = null!;
    public SceneObject PortalGo = null!;
    public VirtualCamera GrandAlignmentVcam = null!;
    public Transform PlayerSpawnT = null!;
    public Transform ButternutSpawnT = null!;
    public Transform PlayerConvo0T = null!;
    public Transform ButternutConvo0T = null!;
    public Transform PlayerGoToPortalT = null!;
    public Transform ButternutGoToPortalT = null!;
}

/// <summary>The conclave's kitchen, where the cooks lie dead and a pumpkin watches.</summary>
public sealed class WccConclaveKitchenLevelRig : WccConclavePassageLevelRig
{
    public SceneObject[] KitchenStatics = [];
    public PawnAtLabelCamTarget LookAtPlayer = null!;

    public override SceneObject[] Statics
    {
        get => KitchenStatics;
        set => KitchenStatics = value;
    }

    public override PawnAtLabelCamTarget PlayerTarget
    {
        get => LookAtPlayer;
        set => LookAtPlayer = value;
    }

    public VirtualCamera PumpkinVcam = null!;
}

/// <summary>The abandoned duck disco under the conclave, and its ducks.</summary>
public sealed class WccConclaveDiscoLevelRig : WccConclavePassageLevelRig
{
    public SceneObject[] DiscoStatics = [];
    public PawnAtLabelCamTarget PlayerLookAt = null!;

    public override SceneObject[] Statics
    {
        get => DiscoStatics;
        set => DiscoStatics = value;
    }

    public override PawnAtLabelCamTarget PlayerTarget
    {
        get => PlayerLookAt;
        set => PlayerLookAt = value;
    }

    public Animator? Duck0;
    public Animator? Duck1;
    public Animator? Duck2;
    public VirtualCamera DuckVcam = null!;
}

/// <summary>The chapel of the ritual, where the fight is, and which crumbles once the ritual fails.</summary>
public sealed class WccConclaveChapelLevelRig : WccConclaveAreaLevelRig
{
    public SceneObject[] ChapelStatics = [];
    public PawnAtLabelCamTarget PlayerLookAt = null!;

    public override SceneObject[] Statics
    {
        get => ChapelStatics;
        set => ChapelStatics = value;
    }

    public override PawnAtLabelCamTarget PlayerTarget
    {
        get => PlayerLookAt;
        set => PlayerLookAt = value;
    }

    public VirtualCamera WccVcam = null!;
    public PawnAtLabelCamTarget ChanterLookAt = null!;
    public PawnAtLabelCamTarget CultistLookAt = null!;
    public PawnAtLabelCamTarget PontiffLookAt = null!;
    public VirtualCamera GrandAlignmentVcam = null!;
    public VirtualCamera AllPawnsVcam = null!;
    public SceneObject[] GourdonGos = [];
    public ParticleEmitter[] GourdonZapFx = [];
    public ParticleEmitter ButternutPortallingFx = null!;
    public ParticleEmitter ButternutPortalSadFx = null!;
    public ParticleEmitter ButternutDissapearFx = null!;
    public SceneObject[] CrumblingGos = [];
    public Transform PlayerSpawnT = null!;
    public Transform ButternutSpawnT = null!;
    public Transform PlayerConvo0T = null!;
    public Transform ButternutConvo0T = null!;
}
