namespace Vexar.Core.Encounter;

/// <summary>The kitchen shrine, where the body elemental simmers in its cage.</summary>
[UniversalEditorIcon(EditorIcon.LevelRig, false)]
public sealed class WccKitchenLevelRig : LevelRig
{
    public VirtualCamera CultistVcam = null!;
    public PawnAtLabelCamTarget CultistLookAt = null!;
    public VirtualCamera PlayerVcam = null!;
    public PawnAtLabelCamTarget PlayerLookAt = null!;
    public VirtualCamera ElementalVcam = null!;
    public PawnAtLabelCamTarget ElementalLookAt = null!;
    public SceneObject[] ElementCagedProps = [];
    public SceneObject[] ElementNotCagedProps = [];
    public ParticleEmitter ElementBreakFreeFx = null!;
}

/// <summary>The chapel shrine, where the soul elemental is kept in the choir.</summary>
[UniversalEditorIcon(EditorIcon.LevelRig, false)]
public sealed class WccChapelLevelRig : LevelRig
{
    public VirtualCamera CultistVcam = null!;
    public PawnAtLabelCamTarget CultistLookAt = null!;
    public VirtualCamera PlayerVcam = null!;
    public PawnAtLabelCamTarget PlayerLookAt = null!;
    public VirtualCamera ElementalVcam = null!;
    public PawnAtLabelCamTarget ElementalLookAt = null!;
    public SceneObject[] ElementCagedProps = [];
    public SceneObject[] ElementNotCagedProps = [];
    public ParticleEmitter ElementBreakFreeFx = null!;
}

/// <summary>The air shrine, a subway station with the air elemental caged on its platform.</summary>
[UniversalEditorIcon(EditorIcon.LevelRig, false)]
public sealed class WccSubwayAirLevelRig : LevelRig
{
    public VirtualCamera CultistVcam = null!;
    public PawnAtLabelCamTarget LookAtCultist = null!;
    public VirtualCamera PlayerVcam = null!;
    public PawnAtLabelCamTarget LookAtPlayer = null!;
    public VirtualCamera ElementalVcam = null!;
    public PawnAtLabelCamTarget LookAtElemental = null!;
    public SceneObject[] ElementCagedProps = [];
    public SceneObject[] ElementNotCagedProps = [];
    public ParticleEmitter ElementBreakFreeFx = null!;
}

/// <summary>The earth shrine, a subway station with the earth elemental caged on its platform.</summary>
[UniversalEditorIcon(EditorIcon.LevelRig, false)]
public sealed class WccSubwayEarthLevelRig : LevelRig
{
    public VirtualCamera CultistVcam = null!;
    public PawnAtLabelCamTarget LookAtCultist = null!;
    public VirtualCamera PlayerVcam = null!;
    public PawnAtLabelCamTarget LookAtPlayer = null!;
    public VirtualCamera ElementalVcam = null!;
    public PawnAtLabelCamTarget LookAtElemental = null!;
    public SceneObject[] ElementCagedProps = [];
    public SceneObject[] ElementNotCagedProps = [];
    public ParticleEmitter ElementBreakFreeFx = null!;
}

/// <summary>The fire shrine, a subway station with the fire elemental caged on its platform.</summary>
[UniversalEditorIcon(EditorIcon.LevelRig, false)]
public sealed class WccSubwayFireLevelRig : LevelRig
{
    public VirtualCamera CultistVcam = null!;
    public PawnAtLabelCamTarget LookAtCultist = null!;
    public VirtualCamera PlayerVcam = null!;
    public PawnAtLabelCamTarget LookAtPlayer = null!;
    public VirtualCamera ElementalVcam = null!;
    public PawnAtLabelCamTarget LookAtElemental = null!;
    public SceneObject[] ElementCagedProps = [];
    public SceneObject[] ElementNotCagedProps = [];
    public ParticleEmitter ElementBreakFreeFx = null!;
}

/// <summary>The water shrine, a subway station with the water elemental caged on its platform.</summary>
[UniversalEditorIcon(EditorIcon.LevelRig, false)]
public sealed class WccSubwayWaterLevelRig : LevelRig
{
    public VirtualCamera CultistVcam = null!;
    public PawnAtLabelCamTarget LookAtCultist = null!;
    public VirtualCamera PlayerVcam = null!;
    public PawnAtLabelCamTarget LookAtPlayer = null!;
    public VirtualCamera ElementalVcam = null!;
    public PawnAtLabelCamTarget LookAtElemental = null!;
    public SceneObject[] ElementCagedProps = [];
    public SceneObject[] ElementNotCagedProps = [];
    public ParticleEmitter ElementBreakFreeFx = null!;
}

/// <summary>
/// The disco shrine, where the spirit elemental is kept under the dance floor: besides the cage, the player's duck
/// and its shots, and the fight's turn to the freed elemental, which the duck's attack switches off.
/// </summary>
[UniversalEditorIcon(EditorIcon.LevelRig, false)]
public sealed class WccDiscoLevelRig : LevelRig
{
    public GoToNodeEfgAddon GoToCombat = null!;
    public Transform DuckWaypointA = null!;
    public Transform DuckWaypointB = null!;
    public Transform DuckWaypointC = null!;
    public Transform DuckWaypointD = null!;
    public VirtualCamera CultistVcam = null!;
    public PawnAtLabelCamTarget CultistLookAt = null!;
    public VirtualCamera PlayerVcam = null!;
    public PawnAtLabelCamTarget PlayerLookAt = null!;
    public VirtualCamera ElementalVcam = null!;
    public PawnAtLabelCamTarget ElementalLookAt = null!;
    public VirtualCamera DuckVcam = null!;
    public PawnAtLabelCamTarget DuckLookAt = null!;
    public VirtualCamera GoogooAttackVcam = null!;
    public SceneObject[] ElementCagedProps = [];
    public SceneObject[] ElementNotCagedProps = [];
    public ParticleEmitter ElementBreakFreeFx = null!;
}
