namespace Vexar.Core.Encounter;

/// <summary>Where a pawn stands on the board and which way it faces. Its rules change a copy and store it back.</summary>
public record struct BoardTransformStatValue(BoardChunkId ChunkId, BoardPos Pos, BoardRowFace Face)
{
    public static readonly BoardTransformStatValue Invalid = new(BoardChunkId.Invalid, default, BoardRowFace.Positive);

    public static BoardTransformStatValue GetAbsolute(BoardChunkId boardChunkId, BoardPos pos, BoardRowFace face) =>
        new(boardChunkId, pos, face);

    /// <summary>From a position written as the facing side sees it.</summary>
    public static BoardTransformStatValue GetRelative(BoardChunkId boardChunkId, BoardPos pos, BoardRowFace face) =>
        new(boardChunkId, face == BoardRowFace.Negative ? pos.WithRow(-pos.Row) : pos, face);

    public readonly BoardPosInChunk GetPosInChunk() => new(ChunkId, Pos);

    public readonly BoardPos GetPosForward() => Pos.GetForward(Face);

    public readonly BoardPos GetPosBackward() => Pos.GetBackward(Face);

    public readonly BoardPos GetPosRight() => Pos.GetRight(Face);

    public readonly BoardPos GetPosLeft() => Pos.GetLeft(Face);

    public override readonly string ToString() => $"{Pos} f{Face} @ c{ChunkId}";
}
