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

    /// <summary>The look-at that follows the cultist, whatever the level calls it.</summary>
    public abstract PawnAtLabelCamTarget CultistTarget { get; set; }

    /// <summary>The look-at that follows the elemental.</summary>
    public abstract PawnAtLabelCamTarget ElementalTarget { get; set; }

    /// <summary>The look-at that follows the player.</summary>
    public abstract PawnAtLabelCamTarget PlayerTarget { get; set; }

    /// <summary>The shots that every scene of the level lowers again.</summary>
    public IEnumerable<VirtualCamera> Shots => [CultistVcam, ElementalVcam, PlayerVcam];
}

/// <summary>A shrine above ground, whose look-ats are named for whom they look at.</summary>
public abstract class WccShrineLevelRig : WccCageLevelRig
{
    public PawnAtLabelCamTarget CultistLookAt = null!;
    public PawnAtLabelCamTarget PlayerLookAt = null!;
    public PawnAtLabelCamTarget ElementalLookAt = null!;

    public override PawnAtLabelCamTarget CultistTarget
    {
        get => CultistLookAt;
        set => CultistLookAt = value;
    }

    public override PawnAtLabelCamTarget ElementalTarget
    {
        get => ElementalLookAt;
        set => ElementalLookAt = value;
    }

    public override PawnAtLabelCamTarget PlayerTarget
    {
        get => PlayerLookAt;
        set => PlayerLookAt = value;
    }
}

/// <summary>The kitchen shrine, where the body elemental simmers.</summary>
public sealed class WccKitchenLevelRig : WccShrineLevelRig;

/// <summary>A subway shrine of one of the four elements, whose look-ats are named for looking.</summary>
public abstract class WccSubwayLevelRig : WccCageLevelRig
{
    public PawnAtLabelCamTarget LookAtCultist = null!;
    public PawnAtLabelCamTarget LookAtPlayer = null!;
    public PawnAtLabelCamTarget LookAtElemental = null!;

    public override PawnAtLabelCamTarget CultistTarget
    {
        get => LookAtCultist;
        set => LookAtCultist = value;
    }

    public override PawnAtLabelCamTarget ElementalTarget
    {
        get => LookAtElemental;
        set => LookAtElemental = value;
    }

    public override PawnAtLabelCamTarget PlayerTarget
    {
        get => LookAtPlayer;
        set => LookAtPlayer = value;
    }
}

/// <summary>The air shrine.</summary>
public sealed class WccSubwayAirLevelRig : WccSubwayLevelRig;

/// <summary>The earth shrine.</summary>
public sealed class WccSubwayEarthLevelRig : WccSubwayLevelRig;

/// <summary>The fire shrine.</summary>
public sealed class WccSubwayFireLevelRig : WccSubwayLevelRig;

/// <summary>The water shrine.</summary>
public sealed class WccSubwayWaterLevelRig : WccSubwayLevelRig;

/// <summary>The chapel shrine, where the soul elemental is kept in the choir.</summary>
public sealed class WccChapelLevelRig : WccShrineLevelRig;

/// <summary>
/// The disco shrine, where the spirit elemental is kept under the dance floor: besides the cage, the player's duck
/// and its shots, and the fight's turn to the freed elemental, which the duck's attack switches off.
/// </summary>
public sealed class WccDiscoLevelRig : WccShrineLevelRig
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
