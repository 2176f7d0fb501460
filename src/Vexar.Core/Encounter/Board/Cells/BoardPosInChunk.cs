namespace Vexar.Core.Encounter;

/// <summary>A cell together with the chunk that it lies in.</summary>
public readonly record struct BoardPosInChunk(BoardChunkId ChunkId, BoardPos Pos);
