namespace Vexar.Core.Encounter;

/// <summary>Stands a pawn on a cell of the board.</summary>
public sealed class ExistsOnBoardRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.Definitive;

    public BoardChunkId ChunkId { get; set; }
    public BoardPos BsPos { get; set; }
    public BoardRowFace Face { get; set; }
    public bool BlocksMovement { get; set; } = true;
    public bool BlocksMovementWhenDead { get; set; }
    public bool HoldsTurf { get; set; } = true;
    public bool HoldsTurfWhenDead { get; set; }
    public InitialPosSource PosSource { get; set; } = InitialPosSource.WsPosClampToTeam;

    /// <summary>Whether the first cell is the given one or the one under the pawn, and whether turf limits it.</summary>
    public enum InitialPosSource
    {
        BsPos,
        WsPos,
        BsPosClampToTeam,
        WsPosClampToTeam,
    }
}
