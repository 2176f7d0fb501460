/*
 * Forwards board questions to MainChunk, the first chunk given. Chunk ids passed in choose nothing
 * here, so positions are measured on MainChunk whatever id comes with them. GetBsVals has logic of
 * its own: it unpacks a known place, or else works out cell, facing and id from a world point.
 */
namespace Vexar.Core.Encounter;

/// <summary>A board whose first chunk answers everything, whichever chunk is asked for.</summary>
public sealed class BoardSpace(params IBoardChunk[] chunks) : IBoardSpace, IDisposable
{
    /// <summary>
    /// At least one chunk is needed; an empty array makes this index throw while the space is being
    /// built.
    /// </summary>
    public IBoardChunk MainChunk { get; } = chunks[0];
    public IBoardChunk[] AllChunks { get; } = chunks;
    public BoardChunkId DefaultChunkId => MainChunk.Id;

    /// <summary>The chunks belong to whoever made them, and are left alone.</summary>
    public void Dispose() { }

    public Option<IBoardChunk> TryGetChunk(BoardChunkId chunkId) => new(MainChunk);

    /// <summary>
    /// Succeeds whatever the id, so a true result does not show that the id belongs to a chunk of
    /// this board.
    /// </summary>
    public bool TryGetChunk(BoardChunkId chunkId, out IBoardChunk chunk)
    {
        chunk = MainChunk;
        return true;
    }

    public void GetBsVals(
        Vector3 wsPos,
        Option<BoardTransformStatValue> btO,
        out BoardPos pos,
        out BoardRowFace face,
        out BoardChunkId chunkId
    ) => GetBsVals(wsPos, btO, Option<BoardChunkId>.None, out pos, out face, out chunkId);

    public void GetBsVals(
        Vector3 wsPos,
        Option<BoardTransformStatValue> btO,
        Option<BoardChunkId> chunkIdOverrideO,
        out BoardPos pos,
        out BoardRowFace face,
        out BoardChunkId chunkId
    )
    {
        // A known place wins outright: neither the point nor the override id is then looked at.
        if (btO.HasValOut(out var known))
        {
            (pos, face, chunkId) = (known.Pos, known.Face, known.ChunkId);
            return;
        }

        pos = RoundToBs(wsPos);
        // Each half faces the centre. With RowCenter at 0, row -1 faces Positive, while rows 0 and
        // 1 face Negative, the centre row going with the upper half.
        face = pos.Row < MainChunk.RowCenter ? BoardRowFace.Positive : BoardRowFace.Negative;
        // The override changes only the id handed back; pos was still measured on MainChunk.
        chunkId = chunkIdOverrideO | DefaultChunkId;
    }

    public Vector3 GetWsPos(BoardTransformStatValue boardT) => MainChunk.ToWs(boardT.Pos);

    public Vector3 GetWsPos(BoardPosInChunk posInChunk) => MainChunk.ToWs(posInChunk.Pos);

    public Vector3 GetWsPos(BoardChunkId id, BoardPos bsPos) => MainChunk.ToWs(bsPos);

    public Vector3 GetWsScale(BoardPos bsPos) => MainChunk.GetWsScale(bsPos);

    public Vector3 ToForward(BoardRowFace face) => MainChunk.RowFaceToWsForward(face);

    public void GetWsPosRot(BoardTransformStatValue boardT, out Vector3 wsPos, out Quaternion wsRot) =>
        GetWsPosRot(boardT.ChunkId, boardT.Pos, boardT.Face, out wsPos, out wsRot);

    public void GetWsPosRot(
        BoardChunkId chunkId,
        BoardPos bsPos,
        BoardRowFace face,
        out Vector3 wsPos,
        out Quaternion wsRot
    ) => (wsPos, wsRot) = (MainChunk.ToWs(bsPos), MainChunk.RowFaceToWsRot(face));

    public Vector3 Round(Vector3 wsPos) => MainChunk.Round(wsPos);

    public BoardPos RoundToBs(Vector3 wsPos) => MainChunk.RoundToBs(wsPos);

    public void RoundToBs(Vector3 wsPos, out BoardChunkId chunkId, out BoardPos bsPos) =>
        (chunkId, bsPos) = (DefaultChunkId, RoundToBs(wsPos));

    public BoardPos RoundToBsUnclamped(Vector3 wsPos) => MainChunk.RoundToBsUnclamped(wsPos);

    public float GetFloor() => MainChunk.GetFloor();

    public float GetFloor(Vector3 wsPos) => MainChunk.GetFloor(wsPos);

    public float GetFloor(BoardPos bsPos) => MainChunk.GetFloor(bsPos);

    public Vector3 ToFloor(Vector3 wsPos) => MainChunk.ToFloor(wsPos);

    public Vector3 ToFloor(Vector3 wsPos, float additionalHeight) => MainChunk.ToFloor(wsPos, additionalHeight);

    public bool IsInBounds(BoardPos bsPos) => MainChunk.IsInBounds(bsPos);

    public bool IsInBounds(Vector3 wsPos) => MainChunk.IsInBounds(wsPos);

    public BoardPos Clamp(BoardPos pos) => MainChunk.Clamp(pos);

    public IEnumerable<BoardPos> GetAllPos() => MainChunk.GetAllPos();

    /// <summary>
    /// Reads the registry of MainChunk only, not those of the rest of AllChunks.
    /// </summary>
    public IEnumerable<IPawnChassis> GetAllPawns() => MainChunk.Pawns.GetAll();
}
