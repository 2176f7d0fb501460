/*
 * Lets callers work with cells, facings and chunk ids without handling a chunk's axes or origin
 * themselves. World points become cells through GetBsVals and the rounding methods, and cells
 * become world points and rotations through GetWsPos and GetWsPosRot. A chunk can also be fetched
 * by id for questions not asked here.
 */
namespace Vexar.Core.Encounter;

/// <summary>The whole board of an encounter, as pawns, deliveries and effects see it.</summary>
public interface IBoardSpace
{
    BoardChunkId DefaultChunkId { get; }
    IBoardChunk[] AllChunks { get; }

    Option<IBoardChunk> TryGetChunk(BoardChunkId chunkId);
    bool TryGetChunk(BoardChunkId chunkId, out IBoardChunk chunk);

    /// <summary>The given place on the board, or else the cell nearest the point, facing the other half of the board.</summary>
    void GetBsVals(
        Vector3 wsPos,
        Option<BoardTransformStatValue> btO,
        out BoardPos pos,
        out BoardRowFace face,
        out BoardChunkId chunkId
    );

    /// <summary>
    /// The override id matters only when btO is empty, since a known place brings its own.
    /// </summary>
    void GetBsVals(
        Vector3 wsPos,
        Option<BoardTransformStatValue> btO,
        Option<BoardChunkId> chunkIdOverrideO,
        out BoardPos pos,
        out BoardRowFace face,
        out BoardChunkId chunkId
    );
    Vector3 GetWsPos(BoardTransformStatValue boardT);
    Vector3 GetWsPos(BoardPosInChunk posInChunk);
    Vector3 GetWsPos(BoardChunkId id, BoardPos bsPos);
    Vector3 GetWsScale(BoardPos bsPos);
    Vector3 ToForward(BoardRowFace face);
    void GetWsPosRot(BoardTransformStatValue boardT, out Vector3 wsPos, out Quaternion wsRot);
    void GetWsPosRot(BoardChunkId chunkId, BoardPos bsPos, BoardRowFace face, out Vector3 wsPos, out Quaternion wsRot);
    Vector3 Round(Vector3 wsPos);
    BoardPos RoundToBs(Vector3 wsPos);
    void RoundToBs(Vector3 wsPos, out BoardChunkId chunkId, out BoardPos bsPos);
    /// <summary>
    /// Unlike with RoundToBs, the cell may lie off the board, so test it with IsInBounds or Clamp
    /// it before relying on it.
    /// </summary>
    BoardPos RoundToBsUnclamped(Vector3 wsPos);
    float GetFloor();
    float GetFloor(Vector3 wsPos);
    float GetFloor(BoardPos bsPos);
    Vector3 ToFloor(Vector3 wsPos);
    Vector3 ToFloor(Vector3 wsPos, float additionalHeight);
    bool IsInBounds(BoardPos bsPos);
    bool IsInBounds(Vector3 wsPos);
    BoardPos Clamp(BoardPos pos);
    IEnumerable<BoardPos> GetAllPos();
    IEnumerable<IPawnChassis> GetAllPawns();
}
