namespace Vexar.Core.Encounter;

/// <summary>A pawn has left a cell, and is no longer in its count.</summary>
public readonly record struct PawnLeaveBoardPos(
    BoardChunkId ChunkId,
    BoardPos Pos,
    IPawnChassis Pawn,
    int PawnCountAtPos
)
{
    public override string ToString() => $"{Pawn.DebugName} leave {Pos} @ C{ChunkId}";
}
