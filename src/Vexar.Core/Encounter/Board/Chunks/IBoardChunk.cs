namespace Vexar.Core.Encounter;

/// <summary>
/// One grid of lanes and rows, laid out around an origin whose right axis crosses the lanes and whose forward axis
/// crosses the rows. In the names, Ws is world space and Bs is board space.
/// </summary>
public interface IBoardChunk
{
    BoardChunkId Id { get; }
    BoardChunkDimensions Dimensions { get; }
    ITref Origin { get; }
    IChunkPawnRegistry Pawns { get; }
    IChunkTeamRegistry Teams { get; }
    IChunkTurfRegistry Turf { get; }
    IChunkKeywordRegistry Keywords { get; }
    IChunkEntityRegistry Entities { get; }

    /// <summary>How many rows a team keeps away from the edges of another team's turf.</summary>
    int NoMansLandTileBuffer { get; }

    BoardPos CenterBs { get; }
    Vector3 CenterWs { get; }
    Vector3 ForwardWs { get; }
    Vector3 RightWs { get; }
    int LaneMin { get; }
    int LaneMax { get; }
    int LaneCenter { get; }
    int RowMin { get; }
    int RowMax { get; }
    int RowCenter { get; }
    float LaneWsOffset { get; }
    float RowWsOffset { get; }
    float BoardXBounds { get; }
    float BoardZBounds { get; }
    float BoardXBoundsHalved { get; }
    float BoardZBoundsHalved { get; }

    /// <summary>Whether the cell is on the board, unblocked, and far enough from other teams' turf.</summary>
    bool IsValidMove(BoardPos targetPos, EncounterTeam team);

    Vector3 ToWs(BoardPos bsPos);
    Vector3 ToFloatWs(float lane, float row);
    Vector3 GetWsScale(BoardPos bsPos);

    /// <summary>The distance in rows. Lanes do not count.</summary>
    int GetDistance(BoardPos a, BoardPos b);

    /// <summary>The centre of the nearest cell on the board.</summary>
    Vector3 Round(Vector3 wsPos);

    BoardPos RoundToBs(Vector3 wsPos);
    BoardPos RoundToBsUnclamped(Vector3 wsPos);
    BoardPos RoundToBsWithTurf(
        Vector3 wsPos,
        EncounterTeam team,
        bool allowFreeTurf,
        bool allowFriendlyTurf,
        bool allowEnemyTurf,
        PawnConstraint pawnConstraint
    );
    float GetFloor();
    float GetFloor(Vector3 wsPos);
    float GetFloor(BoardPos bsPos);
    Vector3 ToFloor(Vector3 wsPos);
    Vector3 ToFloor(Vector3 wsPos, float additionalHeight);
    bool IsInBounds(BoardPos bsPos);
    bool IsInBounds(Vector3 wsPos);
    bool IsRowValidTurf(int row, EncounterTeam team, bool allowFreeTurf, bool allowFriendlyTurf, bool allowEnemyTurf);
    bool IsValidPosForConstraints(
        BoardPos bsPos,
        EncounterTeam team,
        bool allowFreeTurf,
        bool allowFriendlyTurf,
        bool allowEnemyTurf,
        PawnConstraint pawnConstraint
    );

    /// <summary>The nearest lane that meets the constraint; of two as near, the higher.</summary>
    Option<int> TryGetValidLaneForRow(int baseLane, int row, PawnConstraint pawnConstraint);

    int UnitIntervalToRow(float i);
    int UnitIntervalToLane(float i);

    /// <summary>The way from the lane to its nearer side of the board.</summary>
    Vector3 LaneToRightVector(int lane);

    Vector3 RowFaceToWsForward(BoardRowFace face);
    Vector3 RowFaceToWsRight(BoardRowFace face);
    Quaternion RowFaceToWsRot(BoardRowFace face);
    int ClampRow(int row);
    int ClampLane(int lane);

    /// <summary>Despite its name, this takes and gives a point in the chunk's own frame.</summary>
    Vector3 ClampPosWsWithinBoardBounds(Vector3 pos);

    BoardPos Clamp(BoardPos pos);

    /// <summary>The nearest cell that meets the demands, looking by row first; of two rows as near, the higher.</summary>
    BoardPos Clamp(
        BoardPos pos,
        EncounterTeam team,
        bool allowFreeTurf,
        bool allowFriendlyTurf,
        bool allowEnemyTurf,
        PawnConstraint pawnConstraint
    );

    Vector3 TransformVector(Vector3 v, BoardRowFace face);
    Vector3 TransformDirection(Vector3 v, BoardRowFace face);
    Vector3 TransformPoint(Vector3 v, BoardRowFace face);
    Vector3 InverseTransformVector(Vector3 v, BoardRowFace face);
    Vector3 InverseTransformDirection(Vector3 v, BoardRowFace face);
    Vector3 InverseTransformPoint(Vector3 v, BoardRowFace face);
    IEnumerable<BoardPos> GetAllPos();
    IEnumerable<BoardPos> GetAllPosInRow(int row);
    IEnumerable<BoardPos> GetAllPosInLane(int lane);
    IEnumerable<BoardPos> GetAllPosInTurf(Turf turf);
}
