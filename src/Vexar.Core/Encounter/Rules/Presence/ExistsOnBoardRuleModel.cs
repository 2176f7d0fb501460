namespace Vexar.Core.Encounter;

/// <summary>Stands a pawn on a cell of the board.</summary>
public sealed class ExistsOnBoardRuleModel : PawnRuleModel
{
    public ExistsOnBoardRuleModel() { }

    /// <summary>A pawn made in code starts on the cell it is given.</summary>
    public ExistsOnBoardRuleModel(
        BoardChunkId chunkId,
        BoardPos bsPos,
        BoardRowFace face,
        bool blocksMovement,
        bool blocksMovementWhenDead,
        bool holdsTurf,
        bool holdsTurfWhenDead
    )
        : this(
            chunkId,
            bsPos,
            face,
            blocksMovement,
            blocksMovementWhenDead,
            holdsTurf,
            holdsTurfWhenDead,
            InitialPosSource.BsPos
        ) { }

    public ExistsOnBoardRuleModel(
        BoardChunkId chunkId,
        BoardPos bsPos,
        BoardRowFace face,
        bool blocksMovement,
        bool blocksMovementWhenDead,
        bool holdsTurf,
        bool holdsTurfWhenDead,
        InitialPosSource posSource
    ) =>
        (ChunkId, BsPos, Face, BlocksMovement, BlocksMovementWhenDead, HoldsTurf, HoldsTurfWhenDead, PosSource) = (
            chunkId,
            bsPos,
            face,
            blocksMovement,
            blocksMovementWhenDead,
            holdsTurf,
            holdsTurfWhenDead,
            posSource
        );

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
