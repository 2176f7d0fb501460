/*
 * Carries a cell together with the chunk it belongs to, since a position alone doesn't say which
 * chunk is meant.
 */
namespace Vexar.Core.Encounter;

/// <summary>Has the receiver walk to a cell.</summary>
public record struct DriveToBoardPosImpulse(BoardPosInChunk Goal) : IEncounterImpulse
{
    /// <summary>
    /// Its chunk is invalid, so a real goal must be set.
    /// </summary>
    public static readonly DriveToBoardPosImpulse Default = new(BoardChunkId.Invalid, default);

    public DriveToBoardPosImpulse(BoardChunkId chunkId, BoardPos pos)
        : this(new BoardPosInChunk(chunkId, pos)) { }

    public override string ToString() => $"drive to '{Goal.Pos} @ c{Goal.ChunkId}'";
}
