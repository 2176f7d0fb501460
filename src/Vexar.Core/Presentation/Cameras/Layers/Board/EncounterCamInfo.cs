/*
 * Carries the state of the encounter from EncounterCamInfoSource to the camera layers, which keep
 * the same instance and so see each refresh without being rebuilt. The references are null until a
 * first refresh succeeds, and the layer stack builds no layer before that. Wobble alone is written
 * by the stack, after the refresh and before the layers tick.
 */
namespace Vexar.Core.Presentation;

/// <summary>Filled by the owner of the layers before they tick.</summary>
public sealed class EncounterCamInfo : IEncounterCamInfo
{
    public IBoardSpace Bs { get; set; } = null!;
    public IBoardChunk LocalChunk { get; set; } = null!;
    public EncounterTeam LocalTeam { get; set; }
    public EncounterTeam EnemyTeam { get; set; }
    public BoardPos LocalPawnBs { get; set; }
    public BoardRowFace LocalPawnFace { get; set; }
    /// <summary>
    /// Without a placed target this is the local pawn's own position, which makes the lane values
    /// zero.
    /// </summary>
    public BoardPos LocalTargetBs { get; set; }
    public BoardRowFace LocalTargetFace { get; set; }
    public IPawnChassis LocalPawn { get; set; } = null!;
    public Option<IPawnChassis> LocalPawnTarget { get; set; }
    public Option<IHex> LocalPawnCast { get; set; }
    public Bounds EnemyTeamBounds { get; set; }
    public Bounds FriendlyTeamBounds { get; set; }
    public Bounds AllPawnsBounds { get; set; }
    public Vector3 BaseHomePos { get; set; }
    public Vector3 LocalSideForward { get; set; }
    public Vector3 LocalSideRight { get; set; }
    public Vector3 LaneSignBsVecMin1 { get; set; }
    public Vector3 LaneDeltaBsVecMin1 { get; set; }
    public Vector3 LaneSignBsVec { get; set; }
    public Vector3 LaneDeltaBsVec { get; set; }
    /// <summary>
    /// Three lanes across gives 2, minus three gives -2, and one lane or none gives 0.
    /// </summary>
    public float LaneDeltaMin1 { get; set; }
    public float LaneSignMin1 { get; set; }
    public float LaneDelta { get; set; }
    public float LaneSign { get; set; }
    public Vector3 Wobble { get; set; }
}
