/*
 * Lets the layers read the one live record that the stack refreshes before ticking them, so values
 * must be read anew in each tick. The bounds and the wobble are settable here too.
 */
namespace Vexar.Core.Presentation;

/// <summary>What the board layers know of the encounter.</summary>
public interface IEncounterCamInfo
{
    IBoardSpace Bs { get; }
    IBoardChunk LocalChunk { get; }
    EncounterTeam LocalTeam { get; }
    EncounterTeam EnemyTeam { get; }
    BoardPos LocalPawnBs { get; }
    BoardRowFace LocalPawnFace { get; }
    BoardPos LocalTargetBs { get; }
    BoardRowFace LocalTargetFace { get; }
    IPawnChassis LocalPawn { get; }
    Option<IPawnChassis> LocalPawnTarget { get; }
    Option<IHex> LocalPawnCast { get; }
    Bounds EnemyTeamBounds { get; set; }
    Bounds FriendlyTeamBounds { get; set; }
    Bounds AllPawnsBounds { get; set; }
    Vector3 BaseHomePos { get; }
    Vector3 LocalSideForward { get; }
    Vector3 LocalSideRight { get; }
    Vector3 LaneSignBsVecMin1 { get; }
    Vector3 LaneDeltaBsVecMin1 { get; }
    Vector3 LaneSignBsVec { get; }
    /// <summary>
    /// World-space vector: LocalSideRight times the chunk's lane scale times LaneDelta.
    /// </summary>
    Vector3 LaneDeltaBsVec { get; }
    float LaneDeltaMin1 { get; }
    float LaneSignMin1 { get; }
    float LaneDelta { get; }
    float LaneSign { get; }
    /// <summary>
    /// Eases toward the casting lean plus the remaining hit kick, and returns to zero when the
    /// layers are dropped.
    /// </summary>
    Vector3 Wobble { get; set; }
}
