namespace Vexar.Core.Encounter;

/// <summary>The number of pawns on a cell before and after one came or went.</summary>
public readonly record struct PawnCountAtBoardPosChange(BoardChunkId ChunkId, BoardPos Pos, int OldCount, int NewCount)
{
    public override string ToString() => $"c{ChunkId}.{Pos} pawn count {OldCount} -> {NewCount}";
}
