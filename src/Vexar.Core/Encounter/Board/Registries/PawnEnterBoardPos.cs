namespace Vexar.Core.Encounter;

/// <summary>A pawn has arrived on a cell, and is included in its count.</summary>
public readonly record struct PawnEnterBoardPos(
    BoardChunkId ChunkId,
    BoardPos Pos,
    IPawnChassis Pawn,
    int PawnCountAtPos
)
{
    public override string ToString() => $"{Pawn.DebugName} enter {Pos} @ C{ChunkId}";
}
