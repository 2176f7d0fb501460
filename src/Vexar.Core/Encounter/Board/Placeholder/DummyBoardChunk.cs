/*
 * Stands in for a real board by answering each query with a constant, its own input or simple
 * arithmetic, so callers need no null check. Lanes run along world X and rows along world Z, one
 * unit per cell, and the transforms change nothing. Queries about content go to shared dummy
 * registries that hold nothing. The answers are not one consistent model: moves are valid
 * anywhere, yet turf and constraint checks fail.
 */
namespace Vexar.Core.Encounter;

/// <summary>The board between battles: one cell at the origin that allows every move and stores nothing.</summary>
public sealed class DummyBoardChunk(BoardChunkId id) : IBoardChunk, IDisposable
{
    public BoardChunkId Id => id;
    public BoardChunkDimensions Dimensions { get; } = new(1, 1, 1, 1);
    public ITref Origin => StaticTref.Default;
    /// <summary>
    /// This registry and the four below are static instances shared by all dummy boards, so nothing
    /// set on one belongs to this board alone.
    /// </summary>
    public IChunkPawnRegistry Pawns => DummyChunkPawnRegistry.Dummy;
    public IChunkTeamRegistry Teams => DummyChunkTeamRegistry.Dummy;
    public IChunkTurfRegistry Turf => DummyChunkTurfRegistry.Dummy;
    public IChunkKeywordRegistry Keywords => DummyChunkKeywordRegistry.Dummy;
    public IChunkEntityRegistry Entities => DummyChunkEntityRegistry.Dummy;
    public int NoMansLandTileBuffer => 0;
    public int LaneCount => 1;
    public int RowCount => 1;
    public float LaneWsScale => 1;
    public int NoMansLandRowCount => 1;
    /// <summary>
    /// Minimum and maximum are inclusive: 0 to 0 is the one row that the count reports.
    /// </summary>
    public int NoMansLandRowMin => 0;
    public int NoMansLandRowMax => 0;
    public BoardPos CenterBs => default;
    public Vector3 CenterWs => Vector3.Zero;
    public Vector3 ForwardWs => Vector3.Forward;
    public Vector3 RightWs => Vector3.Right;
    public int LaneMin => 0;
    public int LaneMax => 0;
    public int LaneCenter => 0;
    public int RowMin => 0;
    public int RowMax => 0;
    public int RowCenter => 0;
    public float LaneWsOffset => 0;
    public float RowWsOffset => 0;
    public float BoardXBounds => 0;
    public float BoardZBounds => 0;
    public float BoardXBoundsHalved => 0;
    public float BoardZBoundsHalved => 0;

    /// <summary>
    /// Does not consult the bounds or the turf, so a position far outside the single cell passes as
    /// well.
    /// </summary>
    public bool IsValidMove(BoardPos targetPos, EncounterTeam team) => true;

    public Vector3 ToWs(BoardPos bsPos) => ToFloatWs(bsPos.Lane, bsPos.Row);

    public Vector3 ToFloatWs(float lane, float row) => new(lane, 0, row);

    public Vector3 GetWsScale(BoardPos bsPos) => Vector3.One;

    /// <summary>
    /// Zero even for two different cells, so any check for a maximum distance passes.
    /// </summary>
    public int GetDistance(BoardPos a, BoardPos b) => 0;

    /// <summary>
    /// Does not snap to a cell, unlike the conversions to a board position below.
    /// </summary>
    public Vector3 Round(Vector3 wsPos) => wsPos;

    /// <summary>
    /// Rows drop the sign of Z while lanes keep the sign of X: (-1.6, 0, -2.4) becomes lane -2, row
    /// 2. Halves go to the even number, so 0.5 gives 0 and 1.5 gives 2. The result is not held to
    /// the single cell.
    /// </summary>
    public BoardPos RoundToBs(Vector3 wsPos) => new((int)MathF.Round(wsPos.X), (int)MathF.Round(MathF.Abs(wsPos.Z)));

    public BoardPos RoundToBs(Vector3 wsPos, BoardSide side) => RoundToBs(wsPos);

    public BoardPos RoundToBs(Vector3 wsPos, bool allowNoMansLand, bool allowNear, bool allowFar) => RoundToBs(wsPos);

    public BoardPos RoundToBsUnclamped(Vector3 wsPos) => RoundToBs(wsPos);

    /// <summary>
    /// The team, turf and pawn filters are ignored, so the cell returned need not meet them.
    /// </summary>
    public BoardPos RoundToBsWithTurf(
        Vector3 wsPos,
        EncounterTeam team,
        bool allowFreeTurf,
        bool allowFriendlyTurf,
        bool allowEnemyTurf,
        PawnConstraint pawnConstraint
    ) => RoundToBs(wsPos);

    /// <summary>
    /// The other floor methods all go through this one, so the floor is level at the origin's
    /// height.
    /// </summary>
    public float GetFloor() => Origin.Position.Y;

    public float GetFloor(Vector3 wsPos) => GetFloor();

    public float GetFloor(BoardPos bsPos) => GetFloor();

    public Vector3 ToFloor(Vector3 wsPos) => wsPos with { Y = GetFloor() };

    public Vector3 ToFloor(Vector3 wsPos, float additionalHeight) => wsPos with { Y = GetFloor() + additionalHeight };

    public bool IsInBounds(BoardPos bsPos) => true;

    /// <summary>
    /// The opposite of the answer for a board position: no world position counts as inside, not
    /// even the origin.
    /// </summary>
    public bool IsInBounds(Vector3 wsPos) => false;

    public bool IsRowValidTurf(
        int row,
        EncounterTeam team,
        bool allowFreeTurf,
        bool allowFriendlyTurf,
        bool allowEnemyTurf
    ) => false;

    /// <summary>
    /// False whatever the flags, so a search for a permitted cell finds none here.
    /// </summary>
    public bool IsValidPosForConstraints(
        BoardPos bsPos,
        EncounterTeam team,
        bool allowFreeTurf,
        bool allowFriendlyTurf,
        bool allowEnemyTurf,
        PawnConstraint pawnConstraint
    ) => false;

    /// <summary>
    /// Hands back the lane it was given without testing the row or the constraint, so the option is
    /// filled.
    /// </summary>
    public Option<int> TryGetValidLaneForRow(int baseLane, int row, PawnConstraint pawnConstraint) => baseLane.Some();

    /// <summary>
    /// Rounds the fraction itself instead of scaling it by the row count: 0.5 gives 0 and 0.75
    /// gives 1.
    /// </summary>
    public int UnitIntervalToRow(float i) => (int)MathF.Round(i);

    public int UnitIntervalToLane(float i) => (int)MathF.Round(i);

    public Vector3 LaneToRightVector(int lane) => Origin.Right;

    /// <summary>
    /// The numeric value of the face is the multiplier, so renumbering that enum would change this
    /// vector and the one below.
    /// </summary>
    public Vector3 RowFaceToWsForward(BoardRowFace face) => Origin.Forward * (int)face;

    public Vector3 RowFaceToWsRight(BoardRowFace face) => Origin.Right * (int)face;

    public Quaternion RowFaceToWsRot(BoardRowFace face) =>
        face == BoardRowFace.Positive ? Origin.Rotation : Quaternion.Inverse(Origin.Rotation);

    /// <summary>
    /// Clamping returns its input, so out-of-range values survive it.
    /// </summary>
    public int ClampRow(int row) => row;

    public int ClampLane(int lane) => lane;

    public Vector3 ClampPosWsWithinBoardBounds(Vector3 pos) => pos;

    public BoardPos Clamp(BoardPos pos) => pos;

    public BoardPos Clamp(
        BoardPos pos,
        EncounterTeam team,
        bool allowFreeTurf,
        bool allowFriendlyTurf,
        bool allowEnemyTurf,
        PawnConstraint pawnConstraint
    ) => pos;

    public Vector3 TransformVector(Vector3 v) => v;

    public Vector3 TransformDirection(Vector3 v) => v;

    public Vector3 TransformPoint(Vector3 v) => v;

    public Vector3 TransformVector(Vector3 v, BoardRowFace face) => v;

    public Vector3 TransformDirection(Vector3 v, BoardRowFace face) => v;

    public Vector3 TransformPoint(Vector3 v, BoardRowFace face) => v;

    public Vector3 InverseTransformVector(Vector3 v, BoardRowFace face) => v;

    public Vector3 InverseTransformDirection(Vector3 v, BoardRowFace face) => v;

    public Vector3 InverseTransformPoint(Vector3 v, BoardRowFace face) => v;

    /// <summary>
    /// Empty although the board counts one lane and one row, so loops over cells do no work.
    /// </summary>
    public IEnumerable<BoardPos> GetAllPos() => [];

    public IEnumerable<BoardPos> GetAllPosInRow(int row) => [];

    public IEnumerable<BoardPos> GetAllPosInLane(int lane) => [];

    public IEnumerable<BoardPos> GetAllPosInTurf(Turf turf) => [];

    /// <summary>
    /// Nothing to release: the registries are shared and must outlive any one board.
    /// </summary>
    public void Dispose() { }
}
