namespace Vexar.Core.Encounter;

/// <summary>Where a pawn stands on the board and which way it faces.</summary>
public readonly record struct BoardTransformStatValue(BoardChunkId ChunkId, BoardPos Pos, BoardRowFace Face)
{
    public static readonly BoardTransformStatValue Invalid = new(BoardChunkId.Invalid, default, BoardRowFace.Positive);

    public static BoardTransformStatValue GetAbsolute(BoardChunkId boardChunkId, BoardPos pos, BoardRowFace face) =>
        new(boardChunkId, pos, face);

    /// <summary>From a position written as the facing side sees it.</summary>
    public static BoardTransformStatValue GetRelative(BoardChunkId boardChunkId, BoardPos pos, BoardRowFace face) =>
        new(boardChunkId, face == BoardRowFace.Negative ? pos.WithRow(-pos.Row) : pos, face);

    public BoardPosInChunk GetPosInChunk() => new(ChunkId, Pos);

    public BoardPos GetPosForward() => Pos.GetForward(Face);

    public BoardPos GetPosBackward() => Pos.GetBackward(Face);

    public BoardPos GetPosRight() => Pos.GetRight(Face);

    public BoardPos GetPosLeft() => Pos.GetLeft(Face);

    public override string ToString() => $"{Pos} f{Face} @ c{ChunkId}";
}
