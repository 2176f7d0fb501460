/*
 * Answers position questions on a grid by splitting the work: two axes do the index arithmetic in
 * the chunk's own frame, and the origin carries points between that frame and the world. A world
 * point goes through the origin's inverse, is rounded on each axis, and is then clamped onto the
 * board or used as the start of an outward search for a cell that meets turf and pawn demands.
 * Turf is judged by row and pawns by cell, through registries that the chunk creates and disposes.
 * Methods that take a facing add a half turn for Negative.
 */
using System.Runtime.CompilerServices;

namespace Vexar.Core.Encounter;

/// <summary>A real board: converts between cells and the world, and knows who and what stands where.</summary>
public sealed class BoardChunk(BoardChunkId id, ITref origin, BoardChunkDimensions dim) : IBoardChunk, IDisposable
{
    private readonly BoardAxis _lanes = new(dim.LaneCount, dim.LaneWsScale);
    private readonly BoardAxis _rows = new(dim.RowCount, dim.RowWsScale);
    /// <summary>
    /// The registries belong to this chunk, share its id, and are shown outside only through their
    /// interfaces.
    /// </summary>
    private readonly ChunkPawnRegistry _pawns = new(id);
    private readonly ChunkTeamRegistry _teams = new(id);
    private readonly ChunkTurfRegistry _turf = new(id);
    private readonly ChunkKeywordRegistry _keywords = new(id);
    private readonly ChunkEntityRegistry _entities = new(id);

    public BoardChunkId Id { get; } = id;
    public BoardChunkDimensions Dimensions { get; } = dim;
    public ITref Origin { get; } = origin;
    public IChunkPawnRegistry Pawns => _pawns;
    public IChunkTeamRegistry Teams => _teams;
    public IChunkTurfRegistry Turf => _turf;
    public IChunkKeywordRegistry Keywords => _keywords;
    public IChunkEntityRegistry Entities => _entities;
    public int NoMansLandTileBuffer => 2;
    public BoardPos CenterBs => new(LaneCenter, RowCenter);
    public Vector3 CenterWs => Origin.Position;
    public Vector3 ForwardWs => Origin.Forward;
    public Vector3 RightWs => Origin.Right;
    public int LaneMin => _lanes.Min;
    public int LaneMax => _lanes.Max;
    public int LaneCenter => 0;
    public int RowMin => _rows.Min;
    public int RowMax => _rows.Max;
    public int RowCenter => 0;
    public float LaneWsOffset => _lanes.Offset;
    public float RowWsOffset => _rows.Offset;
    public float BoardXBounds => _lanes.Length;
    public float BoardZBounds => _rows.Length;
    public float BoardXBoundsHalved => BoardXBounds / 2;
    public float BoardZBoundsHalved => BoardZBounds / 2;

    public void Dispose()
    {
        Log.Info($"{nameof(BoardChunk)}::Dispose");
        _pawns.Dispose();
        _teams.Dispose();
        _turf.Dispose();
        _keywords.Dispose();
        _entities.Dispose();
    }

    /// <summary>
    /// Bounds come first, so the pawn and turf registries are asked only about cells on the board.
    /// </summary>
    public bool IsValidMove(BoardPos targetPos, EncounterTeam team) =>
        IsInBounds(targetPos) && Pawns.IsOpenForMovement(targetPos) && Turf.IsValidMove(this, targetPos, team);

    public Vector3 ToWs(BoardPos bsPos) => ToFloatWs(bsPos.Lane, bsPos.Row);

    /// <summary>
    /// Lane and row may be fractional. Height is zero in the chunk's frame, so the point lies on
    /// the origin's own plane.
    /// </summary>
    public Vector3 ToFloatWs(float lane, float row) =>
        Origin.TransformPoint(new(_lanes.ToLocal(lane), 0, _rows.ToLocal(row)));

    public Vector3 GetWsScale(BoardPos bsPos) => new(Dimensions.LaneWsScale, 1, Dimensions.RowWsScale);

    public int GetDistance(BoardPos a, BoardPos b) => Math.Abs(a.Row - b.Row);

    public int RefXToLane(float x) => _lanes.FromLocal(x);

    public int RefZToRow(float z) => _rows.FromLocal(z);

    public Vector3 Round(Vector3 wsPos) => ToWs(RoundToBs(wsPos));

    public BoardPos RoundToBs(Vector3 wsPos) => Clamp(RoundToBsUnclamped(wsPos));

    /// <summary>
    /// No clamp is applied here; RoundToBs and RoundToBsWithTurf add theirs afterwards. The point's
    /// local height is dropped.
    /// </summary>
    public BoardPos RoundToBsUnclamped(Vector3 wsPos)
    {
        var local = Origin.InverseTransformPoint(wsPos);
        return new(RefXToLane(local.X), RefZToRow(local.Z));
    }

    public BoardPos RoundToBsWithTurf(
        Vector3 wsPos,
        EncounterTeam team,
        bool allowFreeTurf,
        bool allowFriendlyTurf,
        bool allowEnemyTurf,
        PawnConstraint pawnConstraint
    ) => Clamp(RoundToBsUnclamped(wsPos), team, allowFreeTurf, allowFriendlyTurf, allowEnemyTurf, pawnConstraint);

    public float GetFloor() => Origin.Position.Y;

    public float GetFloor(Vector3 wsPos) => GetFloor();

    public float GetFloor(BoardPos bsPos) => GetFloor();

    public Vector3 ToFloor(Vector3 wsPos) => ToFloor(wsPos, 0);

    public Vector3 ToFloor(Vector3 wsPos, float additionalHeight) => wsPos.WithHeight(GetFloor() + additionalHeight);

    public bool IsInBounds(BoardPos bsPos) => _lanes.Contains(bsPos.Lane) && _rows.Contains(bsPos.Row);

    /// <summary>
    /// The point is tested in the chunk's frame, so a turned origin is accounted for and local
    /// height is ignored. The edge itself is outside: with BoardXBounds at 10, a local x of 4.9
    /// passes and 5 does not.
    /// </summary>
    public bool IsInBounds(Vector3 wsPos)
    {
        var local = Origin.InverseTransformPoint(wsPos);
        return MathF.Abs(local.X) < BoardXBoundsHalved && MathF.Abs(local.Z) < BoardZBoundsHalved;
    }

    /// <summary>
    /// A row with no turf depends on allowFreeTurf alone. Turf of a team other than the given one
    /// counts as enemy, even when that holder is Neutral, unlike in TurfAtBsPos.
    /// </summary>
    public bool IsRowValidTurf(
        int row,
        EncounterTeam team,
        bool allowFreeTurf,
        bool allowFriendlyTurf,
        bool allowEnemyTurf
    )
    {
        if (!Turf.TryGetOut(row, out var turf))
            return allowFreeTurf;
        return turf.TeamKey == team ? allowFriendlyTurf : allowEnemyTurf;
    }

    public bool IsPawnConstraintValid(BoardPos bsPos, PawnConstraint pawnConstraint) =>
        pawnConstraint switch
        {
            PawnConstraint.None => true,
            PawnConstraint.RequiresPawn => Pawns.Any(bsPos),
            PawnConstraint.RequiresNoPawn => Pawns.IsEmpty(bsPos),
            _ => Unhandled.Case(nameof(BoardChunk), pawnConstraint, true),
        };

    public bool IsValidPosForConstraints(
        BoardPos bsPos,
        EncounterTeam team,
        bool allowFreeTurf,
        bool allowFriendlyTurf,
        bool allowEnemyTurf,
        PawnConstraint pawnConstraint
    ) =>
        IsPawnConstraintValid(bsPos, pawnConstraint)
        && IsRowValidTurf(bsPos.Row, team, allowFreeTurf, allowFriendlyTurf, allowEnemyTurf);

    /// <summary>
    /// Tries lanes outward from baseLane and stops at the first that fits. Only the pawn constraint
    /// is checked; turf is left to the caller. None means that no lane tried in this row fits.
    /// </summary>
    public Option<int> TryGetValidLaneForRow(int baseLane, int row, PawnConstraint pawnConstraint)
    {
        foreach (var lane in _lanes.OutwardFrom(baseLane))
        {
            if (IsPawnConstraintValid(new(lane, row), pawnConstraint))
                return new(lane);
        }
        return Option<int>.None;
    }

    public int UnitIntervalToRow(float i) => _rows.FromUnitInterval(i);

    public int UnitIntervalToLane(float i) => _lanes.FromUnitInterval(i);

    /// <summary>
    /// Lane 0 counts with the positive lanes and gives the right vector.
    /// </summary>
    public Vector3 LaneToRightVector(int lane) => lane < 0 ? -RightWs : RightWs;

    public Vector3 RowFaceToWsForward(BoardRowFace face) => FacesBack(face) ? -ForwardWs : ForwardWs;

    public Vector3 RowFaceToWsRight(BoardRowFace face) => FacesBack(face) ? -RightWs : RightWs;

    public Quaternion RowFaceToWsRot(BoardRowFace face) =>
        FacesBack(face) ? AppConsts.YawPlus180 * Origin.Rotation : Origin.Rotation;

    public int ClampRow(int row) => _rows.Clamp(row);

    public int ClampLane(int lane) => _lanes.Clamp(lane);

    public Vector3 ClampPosWsWithinBoardBounds(Vector3 pos) =>
        new(
            pos.X.Bound(-BoardXBoundsHalved, BoardXBoundsHalved),
            pos.Y,
            pos.Z.Bound(-BoardZBoundsHalved, BoardZBoundsHalved)
        );

    public BoardPos Clamp(BoardPos pos) => new(ClampLane(pos.Lane), ClampRow(pos.Row));

    /// <summary>
    /// Settles the row before the lane, so a fitting cell far along a near row wins over one in the
    /// same lane but a farther row. From lane 2, row 3, if row 3 is refused, row 4 is tried before
    /// row 2, each from lane 2 outward. When nothing fits, it logs an error and returns the clamped
    /// start, so the returned cell is on the board but need not meet the demands.
    /// </summary>
    public BoardPos Clamp(
        BoardPos pos,
        EncounterTeam team,
        bool allowFreeTurf,
        bool allowFriendlyTurf,
        bool allowEnemyTurf,
        PawnConstraint pawnConstraint
    )
    {
        var start = Clamp(pos);
        // With all three flags off no row could pass, so the search is skipped.
        if (!allowFreeTurf && !allowFriendlyTurf && !allowEnemyTurf)
        {
            Log.Error($"{nameof(BoardChunk)}::Clamp failed - no turfs are allows, cannot find valid pos");
            return start;
        }

        foreach (var row in _rows.OutwardFrom(start.Row))
        {
            if (
                IsRowValidTurf(row, team, allowFreeTurf, allowFriendlyTurf, allowEnemyTurf)
                && TryGetValidLaneForRow(start.Lane, row, pawnConstraint).HasValOut(out var lane)
            )
                return new(lane, row);
        }

        Log.Error(
            $"{nameof(BoardChunk)}::Clamp failed - could not find a valid clamped pos for {start} "
                + $"allowFreeTurf: {allowFreeTurf}, allowFriendlyTurf: {allowFriendlyTurf}, allowEnemyTurf: {allowEnemyTurf}"
        );
        return start;
    }

    public Vector3 TransformVector(Vector3 v) => Origin.TransformVector(v);

    public Vector3 TransformDirection(Vector3 v) => Origin.TransformDirection(v);

    public Vector3 TransformPoint(Vector3 v) => Origin.TransformPoint(v);

    public Vector3 TransformVector(Vector3 v, BoardRowFace face) => TransformVector(Turned(v, face));

    public Vector3 TransformDirection(Vector3 v, BoardRowFace face) => TransformDirection(Turned(v, face));

    public Vector3 TransformPoint(Vector3 v, BoardRowFace face) => TransformPoint(Turned(v, face));

    /// <summary>
    /// Reverses the order of TransformVector: out of the world first, then turned. Since a half
    /// turn undoes itself, using the same face both ways gives back the vector that went in.
    /// </summary>
    public Vector3 InverseTransformVector(Vector3 v, BoardRowFace face) =>
        Turned(Origin.InverseTransformVector(v), face);

    public Vector3 InverseTransformDirection(Vector3 v, BoardRowFace face) =>
        Turned(Origin.InverseTransformDirection(v), face);

    public Vector3 InverseTransformPoint(Vector3 v, BoardRowFace face) => Turned(Origin.InverseTransformPoint(v), face);

    public IEnumerable<BoardPos> GetAllPos() => _rows.Indices.SelectMany(GetAllPosInRow);

    public IEnumerable<BoardPos> GetAllPosInRow(int row) => _lanes.Indices.Select(lane => new BoardPos(lane, row));

    public IEnumerable<BoardPos> GetAllPosInLane(int lane) => _rows.Indices.Select(row => new BoardPos(lane, row));

    /// <summary>
    /// As an iterator, it reads the turf only when walked. Rows run from low to high whichever way
    /// the turf faces: a Negative turf with FrontRow 2 and BackRow 5 gives rows 2 to 5, as its
    /// front has the lower number.
    /// </summary>
    public IEnumerable<BoardPos> GetAllPosInTurf(Turf turf)
    {
        var (first, last) = turf.Face switch
        {
            BoardRowFace.Positive => (turf.BackRow, turf.FrontRow),
            BoardRowFace.Negative => (turf.FrontRow, turf.BackRow),
            _ => Unhandled.Case(nameof(BoardChunk), turf.Face, (0, -1)),
        };
        // The fallback pair (0, -1) leaves this loop with nothing to do.
        for (var row = first; row <= last; row++)
        {
            foreach (var pos in GetAllPosInRow(row))
                yield return pos;
        }
    }

    /// <summary>
    /// Makes a half turn about the vertical: (1, 2, 3) becomes (-1, 2, -3).
    /// </summary>
    private static Vector3 Turned(Vector3 v, BoardRowFace face) =>
        face == BoardRowFace.Positive ? v : new(-v.X, v.Y, -v.Z);

    /// <summary>
    /// CallerMemberName fills operation with the calling method's name, so a report on an undefined
    /// face names that method, such as RowFaceToWsRot, rather than this helper.
    /// </summary>
    private static bool FacesBack(BoardRowFace face, [CallerMemberName] string operation = "") =>
        face switch
        {
            BoardRowFace.Positive => false,
            BoardRowFace.Negative => true,
            _ => Unhandled.Case(nameof(BoardChunk), face, false, operation: operation),
        };
}
