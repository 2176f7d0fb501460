/*
 * Turns a touch on the board into an aim at a cell. GetOriginComponents takes the touched point,
 * or a point far ahead when there is none, rounds it to a cell on the sender's chunk and lets
 * IsBsPosValid judge that cell. The verdict affects only the success flag, while position and
 * rotation are worked out in either case. The position is then floored, rounded, raised and
 * offset, in that order, as the settings ask.
 */
namespace Vexar.Core.Encounter;

/// <summary>Aims at the cell that is touched. A cell that is refused still places the aim; it just cannot be cast at.</summary>
[SerializationRequiresSpecifiedType]
public sealed class AtAimRaycastOrigin : HexOrigin
{
    /// <summary>
    /// Shared by its users, so its setters must be left alone. A row range of 0 admits only the
    /// sender's own row, and the defaults left in place keep the aim to the sender's own side in
    /// any lane.
    /// </summary>
    public static readonly AtAimRaycastOrigin LocalBoardSameRow = new() { FlooredPos = true, MaxRowRange = 0 };

    public AtAimRaycastOrigin() { }

    public AtAimRaycastOrigin(
        bool roundPosToBoardSpace,
        bool flooredPos,
        bool useSenderHeight,
        bool extendRayToMaxRange,
        Vector3 positionOffset,
        Vector3 eulerRotOffset,
        float maxRange,
        bool requiresBoardSpace,
        int maxLaneRange,
        int maxRowRange,
        bool allowLocalSide,
        bool allowOppositeSide,
        bool allowNoMansLand
    )
    {
        (RoundPosToBoardSpace, FlooredPos, UseSenderHeight, ExtendRayToMaxRange) = (
            roundPosToBoardSpace,
            flooredPos,
            useSenderHeight,
            extendRayToMaxRange
        );
        (PositionOffset, EulerRotOffset, MaxRange, RequiresBoardSpace) = (
            positionOffset,
            eulerRotOffset,
            maxRange,
            requiresBoardSpace
        );
        (MaxLaneRange, MaxRowRange, AllowLocalSide, AllowOppositeSide, AllowNoMansLand) = (
            maxLaneRange,
            maxRowRange,
            allowLocalSide,
            allowOppositeSide,
            allowNoMansLand
        );
    }

    public override string ToString() => nameof(AtAimRaycastOrigin);

    [ToolTip("round origin position to the nearest valid boardspace position")]
    public bool RoundPosToBoardSpace { get; set; } = true;

    [ToolTip("clamp origin height to the floor of the encounter")]
    public bool FlooredPos { get; set; }

    [ToolTip("add height based on the sender")]
    public bool UseSenderHeight { get; set; } = true;
    public Vector3 PositionOffset { get; set; }
    public Vector3 EulerRotOffset { get; set; }

    /// <summary>How far ahead the aim rests while nothing is touched.</summary>
    public float MaxRange { get; set; } = 25;

    /// <summary>Negative for no limit, as is <see cref="MaxRowRange"/>.</summary>
    [ToolTip("maximum lanes away from sender (-1 for no max)")]
    public int MaxLaneRange { get; set; } = -1;

    [ToolTip("maximum rows away from sender (-1 for no max)")]
    public int MaxRowRange { get; set; } = -1;
    public bool AllowLocalSide { get; set; } = true;
    public bool AllowOppositeSide { get; set; }
    public bool AllowNoMansLand { get; set; }

    // Content may set these two, but a touch always yields a cell and is never extended.
    public bool RequiresBoardSpace { get; set; } = true;

    [ToolTip("ignore raycast hits, automatically resolve origin as the full length of the ray")]
    public bool ExtendRayToMaxRange { get; set; }

    public override bool RequiresRaycastInputConfirmation => true;

    public override HexAimState Get(ResolveAimContext c) => GetOriginComponents(c);

    private const float DebugMarkTime = 0.1f;

    private HexAimState GetOriginComponents(ResolveAimContext c)
    {
        var (anatomy, space) = (c.Sender.Anatomy, c.World.BoardSpace);
        var isSuccess = c.Raycast.HasValOut(out var touch);
        // With no touch the aim still gets a place to rest, MaxRange along the sender's aim, but
        // isSuccess is already false and nothing below can turn it true.
        var pos = isSuccess
            ? touch.WsPos
            : anatomy.PrimaryDeliveryOriginPosition + anatomy.Aiming.Forward.Normalized * MaxRange;

        Quaternion rot;
        BoardPos cell;
        if (TryGetChunkOf(c.Sender, c, out var board, out var chunk))
        {
            var team = c.Sender.Stats.Get(CommonStat.Team);
            // The rotation follows the sender's row face, not the line from the sender to the
            // touched point.
            rot = chunk.RowFaceToWsRot(board.Face);
            // Neutral is joined to the sender's team for the rounding, and the side switches are
            // passed here as well as being checked again in IsBsPosValid.
            cell = chunk.RoundToBsWithTurf(
                pos,
                team | EncounterTeam.Neutral,
                AllowNoMansLand,
                AllowLocalSide,
                AllowOppositeSide,
                PawnConstraint.None
            );
            var isValid = true;
            // Only the ref flag matters here; the returned option is the cell that was passed in.
            IsBsPosValid(cell.Some(), chunk, board.Pos.Some(), c, ref isValid);
            isSuccess &= isValid;
        }
        else
            (rot, cell) = (anatomy.Aiming.Rotation, space.RoundToBs(pos));

        if (FlooredPos)
            pos = space.ToFloor(pos);
        // Replaces the whole position, height included, so the flooring above shows only when
        // rounding is off. The sender's height and the offset must come after this step or they
        // would be lost.
        if (RoundPosToBoardSpace)
            pos = space.GetWsPos(board.ChunkId, cell);
        // Adds the height of the sender's hand above its own floor: a hand at 1.5 over a floor at
        // 0.2 raises the aim by 1.3.
        if (UseSenderHeight)
            pos.Y += anatomy.PrimaryDeliveryOriginPosition.Y - anatomy.Floor.Position.Y;
        pos += PositionOffset;
        DebugMore.DrawX(pos, new(0, 0, 1, 1), DebugMarkTime, 1);
        return new(pos, AddEuler(rot, EulerRotOffset), anatomy.Aiming.Scale, isSuccess, cell.Some(), c.Receiver);
    }

    /// <summary>
    /// The limit itself is allowed, in both directions: with range 2, offsets from -2 to 2 pass and
    /// 3 does not. Range 0 allows only offset 0.
    /// </summary>
    private static bool IsWithin(int offset, int range) => range < 0 || Math.Abs(offset) <= range;

    /// <summary>
    /// Clears <paramref name="isValid"/> for a cell that the solver's sides, the pawns there or the ranges refuse. The
    /// cell is handed back either way, so that a refused cell still places the aim.
    /// </summary>
    private Option<BoardPos> IsBsPosValid(
        Option<BoardPos> bsPos,
        IBoardChunk chunk,
        Option<BoardPos> senderBsPos,
        ResolveAimContext c,
        ref bool isValid
    )
    {
        if (bsPos.IsNoneOut(out var cell))
        {
            isValid = !RequiresBoardSpace;
            return default;
        }

        var team = c.Sender.Stats.Get(CommonStat.Team);
        var from = senderBsPos.HasValOut(out var given) ? given : c.World.BoardSpace.RoundToBs(c.Sender.Position);
        // Each switch refuses its kind of ground only while it is off, and a sender with no team
        // skips both side tests. Pawns are checked whatever the switches say, so a cell not open
        // for movement is refused. Ranges count from the sender's cell: from lane 2 with
        // MaxLaneRange 1, lanes 1 to 3 pass.
        isValid =
            (AllowNoMansLand || !chunk.Turf.IsFreeTurf(cell))
            && (AllowLocalSide || team.IsNone || !chunk.Turf.IsFriendlyTurf(cell.Row, team.Val))
            && (AllowOppositeSide || team.IsNone || !chunk.Turf.IsEnemyTurf(cell.Row, team.Val))
            && chunk.Pawns.IsOpenForMovement(cell)
            && IsWithin(cell.Lane - from.Lane, MaxLaneRange)
            && IsWithin(cell.Row - from.Row, MaxRowRange);
        return bsPos;
    }
}
