namespace Vexar.Core.Encounter;

/// <summary>
/// The conclave: one level of five areas, each far enough from the others that the bent horizon hides them, and the
/// grand alignment that hangs over whichever area the scene is in.
/// </summary>
[UniversalEditorIcon(EditorIcon.LevelRig, false)]
public sealed class WccConclaveLevelRig : LevelRig
{
    public WccConclaveFieldLevelRig Field = null!;
    public WccConclaveOublietteLevelRig Oubliette = null!;
    public WccConclaveKitchenLevelRig Kitchen = null!;
    public WccConclaveDiscoLevelRig Disco = null!;
    public WccConclaveChapelLevelRig Chapel = null!;
    public SceneObject GrandAlignmentGo = null!;
    public SceneObject GrandAlignmentCentreT = null!;
    public SceneObject[] GrandAlignmentAdvancedGos = [];

    /// <summary>The conclave's own sky, and its light and fog; each, when unset, is what the renderer already has.</summary>
    public Material? ConclaveSkybox;
    public VexarEnvMap? ConclaveEnvMap;
}

/// <summary>The field where the conclave begins and ends, where the cultist comes for the player and Butternut.</summary>
[UniversalEditorIcon(EditorIcon.LevelRig, false)]
public sealed class WccConclaveFieldLevelRig : LevelRig
{
    public SceneObject[] FieldStatics = [];
    public VirtualCamera EstablishingShotVcam = null!;
    public VirtualCamera PlayerVcam = null!;
    public PawnAtLabelCamTarget PlayerLookAt = null!;
    public VirtualCamera ButternutVcam = null!;
    public PawnAtLabelCamTarget ButternutLookAt = null!;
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

    /// <summary>Shows or hides the field's own scenery.</summary>
    public void SetStaticsEnabled(bool areEnabled)
    {
        foreach (var prop in FieldStatics)
            prop.SetActive(areEnabled);
    }
}

/// <summary>The oubliette of the pocket dimension, where the two wake in cages.</summary>
[UniversalEditorIcon(EditorIcon.LevelRig, false)]
public sealed class WccConclaveOublietteLevelRig : LevelRig
{
    public SceneObject[] OublietteStatics = [];
    public VirtualCamera EstablishingShotVcam = null!;
    public VirtualCamera PlayerVcam = null!;
    public PawnAtLabelCamTarget PlayerLookAt = null!;
    public VirtualCamera ButternutVcam = null!;
    public PawnAtLabelCamTarget ButternutLookAt = null!;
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

    /// <summary>Shows or hides the oubliette's own scenery.</summary>
    public void SetStaticsEnabled(bool areEnabled)
    {
        foreach (var prop in OublietteStatics)
            prop.SetActive(areEnabled);
    }
}

/// <summary>The conclave's kitchen, where the cooks lie dead and a pumpkin watches.</summary>
[UniversalEditorIcon(EditorIcon.LevelRig, false)]
public sealed class WccConclaveKitchenLevelRig : LevelRig
{
    public SceneObject[] KitchenStatics = [];
    public VirtualCamera EstablishingShotVcam = null!;
    public VirtualCamera PlayerVcam = null!;
    public PawnAtLabelCamTarget LookAtPlayer = null!;
    public VirtualCamera ButternutVcam = null!;
    public PawnAtLabelCamTarget ButternutLookAt = null!;
    public VirtualCamera PumpkinVcam = null!;
    public VirtualCamera GrandAlignmentVcam = null!;
    public VirtualCamera PortalVcam = null!;
    public ParticleEmitter PortalEnterFx = null!;
    public SceneObject PortalGo = null!;
    public Transform PlayerSpawnT = null!;
    public Transform ButternutSpawnT = null!;
    public Transform PlayerConvo0T = null!;
    public Transform ButternutConvo0T = null!;
    public Transform PlayerGoToPortalT = null!;
    public Transform ButternutGoToPortalT = null!;

    /// <summary>Shows or hides the kitchen's own scenery.</summary>
    public void SetStaticsEnabled(bool areEnabled)
    {
        foreach (var prop in KitchenStatics)
            prop.SetActive(areEnabled);
    }
}

/// <summary>The abandoned duck disco under the conclave, and its ducks.</summary>
[UniversalEditorIcon(EditorIcon.LevelRig, false)]
public sealed class WccConclaveDiscoLevelRig : LevelRig
{
    public SceneObject[] DiscoStatics = [];
    public VirtualCamera EstablishingShotVcam = null!;
    public VirtualCamera PlayerVcam = null!;
    public PawnAtLabelCamTarget PlayerLookAt = null!;
    public VirtualCamera ButternutVcam = null!;
    public PawnAtLabelCamTarget ButternutLookAt = null!;
    public VirtualCamera PortalVcam = null!;
    public ParticleEmitter PortalEnterFx = null!;
    public SceneObject PortalGo = null!;
    public Animator? Duck0;
    public Animator? Duck1;
    public Animator? Duck2;
    public VirtualCamera DuckVcam = null!;
    public VirtualCamera GrandAlignmentVcam = null!;
    public Transform PlayerSpawnT = null!;
    public Transform ButternutSpawnT = null!;
    public Transform PlayerConvo0T = null!;
    public Transform ButternutConvo0T = null!;
    public Transform PlayerGoToPortalT = null!;
    public Transform ButternutGoToPortalT = null!;

    /// <summary>Shows or hides the disco's own scenery.</summary>
    public void SetStaticsEnabled(bool areEnabled)
    {
        foreach (var prop in DiscoStatics)
            prop.SetActive(areEnabled);
    }
}

/// <summary>The chapel of the ritual, where the fight is, and which crumbles once the ritual fails.</summary>
[UniversalEditorIcon(EditorIcon.LevelRig, false)]
public sealed class WccConclaveChapelLevelRig : LevelRig
{
    public SceneObject[] ChapelStatics = [];
    public VirtualCamera EstablishingShotVcam = null!;
    public VirtualCamera PlayerVcam = null!;
    public PawnAtLabelCamTarget PlayerLookAt = null!;
    public VirtualCamera ButternutVcam = null!;
    public PawnAtLabelCamTarget ButternutLookAt = null!;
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

    /// <summary>Shows or hides the chapel's own scenery.</summary>
    public void SetStaticsEnabled(bool areEnabled)
    {
        foreach (var prop in ChapelStatics)
            prop.SetActive(areEnabled);
    }
}
