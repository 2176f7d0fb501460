namespace Vexar.Core.Encounter;

/// <summary>The cell that a constraint is asked about.</summary>
public readonly record struct BsPosConstraintParams(IBoardChunk Chunk, BoardPos Pos);
