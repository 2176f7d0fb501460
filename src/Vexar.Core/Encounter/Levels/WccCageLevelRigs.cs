namespace Vexar.Core.Encounter;

/// <summary>
/// A story level with an elemental in a cage: shots of the cultist, the elemental and the player, their look-ats, the
/// cage whole and broken, and the burst of its breaking.
/// </summary>
public abstract class WccCageLevelRig : LevelRig
{
    public VirtualCamera CultistVcam = null!;
    public VirtualCamera ElementalVcam = null!;
    public VirtualCamera PlayerVcam = null!;
    public SceneObject[] ElementCagedProps = [];
    public SceneObject[] ElementNotCagedProps = [];
    public ParticleEmitter ElementBreakFreeFx = null!;
    public PawnAtLabelCamTarget CultistLookAt = null!;
    public PawnAtLabelCamTarget ElementalLookAt = null!;
    public PawnAtLabelCamTarget PlayerLookAt = null!;

    /// <summary>The shots that every scene of the level lowers again.</summary>
    public IEnumerable<VirtualCamera> Shots => [CultistVcam, ElementalVcam, PlayerVcam];
}

/// <summary>The kitchen shrine, where the body elemental simmers.</summary>
public sealed class WccKitchenLevelRig : WccCageLevelRig;

/// <summary>A subway shrine of one of the four elements.</summary>
public abstract class WccSubwayLevelRig : WccCageLevelRig;

/// <summary>The air shrine.</summary>
public sealed class WccSubwayAirLevelRig : WccSubwayLevelRig;

/// <summary>The earth shrine.</summary>
public sealed class WccSubwayEarthLevelRig : WccSubwayLevelRig;

/// <summary>The fire shrine.</summary>
public sealed class WccSubwayFireLevelRig : WccSubwayLevelRig;

/// <summary>The water shrine.</summary>
public sealed class WccSubwayWaterLevelRig : WccSubwayLevelRig;

/// <summary>The chapel shrine, where the soul elemental is kept in the choir.</summary>
public sealed class WccChapelLevelRig : WccCageLevelRig;

/// <summary>
/// The disco shrine, where the spirit elemental is kept under the dance floor: besides the cage, the player's duck
/// and its shots, and the fight's turn to the freed elemental, which the duck's attack switches off.
/// </summary>
public sealed class WccDiscoLevelRig : WccCageLevelRig
{
    public GoToNodeEfgAddon GoToCombat = null!;
    public Transform DuckWaypointA = null!;
    public Transform DuckWaypointB = null!;
    public Transform DuckWaypointC = null!;
    public Transform DuckWaypointD = null!;
    public VirtualCamera DuckVcam = null!;
    public PawnAtLabelCamTarget DuckLookAt = null!;
    public VirtualCamera GoogooAttackVcam = null!;
}
