/*
 * Works out position, rotation, scale and cell for an aim that lands on a pawn. The point kind
 * picks the starting place; then come the rotation offset, the floor and the position offset. Two
 * pawns may be involved: the place and rotation come from the picked pawn, while the position
 * offset is turned by the sender. An unknown point kind is logged and is the one case that fails.
 */
namespace Vexar.Core.Encounter;

/// <summary>Places an aim end on a pawn: at its centre, its hand or its cell, turned and shifted as a solver says.</summary>
public static class PawnOriginResolver
{
    private const string Prefix = nameof(PawnOriginResolver) + "::" + nameof(GetPawnOriginComponents) + " ";

    public static void GetPawnOriginComponents(
        IPawnChassis pawn,
        OriginFromPawnType type,
        Vector3 posOffset,
        EncounterSpace posOffsetSpace,
        Vector3 eulerRotOffset,
        bool flooredPos,
        ResolveAimContext c,
        out Vector3 pos,
        out Quaternion rot,
        out Vector3 scale,
        out Option<BoardPos> bsPos,
        out bool wasSuccess
    )
    {
        bsPos = default;
        var anatomy = pawn.Anatomy;
        rot = anatomy.Aim;
        // Keeps the pawn's own ground position and takes only the height from the hand: a pawn at
        // (4, 0, 7) with its hand at height 1.5 gives (4, 1.5, 7), however far the hand reaches
        // out.
        var atHandHeight = pawn.Position.WithHeight(anatomy.PrimaryDeliveryOriginPosition.Y);
        switch (type)
        {
            case OriginFromPawnType.CenterOfMass:
                (pos, scale) = (anatomy.CenterOfMass.Position, anatomy.CenterOfMass.Scale);
                break;
            case OriginFromPawnType.PrimaryDeliveryOrigin:
                (pos, scale) = (atHandHeight, anatomy.PrimaryDeliveryOrigin.AsTref.Scale);
                break;
            // The only kind that yields a cell. A pawn on no known chunk keeps the hand-height
            // point and no cell, yet still counts as a success, so callers must check bsPos before
            // using it.
            case OriginFromPawnType.BoardPos:
                (pos, scale) = (atHandHeight, Vector3.One);
                if (TryGetChunkOf(pawn, c, out var board, out var chunk))
                    (pos, bsPos) = (chunk.ToWs(board.Pos), board.Pos.Some());
                break;
            default:
                Log.Info(Prefix + string.Format("could not handle {0} {1}", typeof(OriginFromPawnType).FullName, type));
                (pos, rot, scale, wasSuccess) = (Vector3.Zero, Quaternion.Identity, Vector3.One, false);
                return;
        }

        if (HexOrigin.DiffersFromZero(eulerRotOffset))
            rot = Quaternion.FromEuler(anatomy.Aim.Euler + eulerRotOffset);
        // Flooring comes before the offset so that the offset's height survives: over a floor at
        // 0, an offset of 2 upwards ends at 2.
        if (flooredPos)
            pos = c.World.BoardSpace.ToFloor(pos);
        if (HexOrigin.DiffersFromZero(posOffset))
            pos += GetWorldOffset(posOffset, posOffsetSpace, c);
        wasSuccess = true;
    }

    // Every space is the sender's, whichever pawn the end lands on.
    private static Vector3 GetWorldOffset(Vector3 offset, EncounterSpace space, ResolveAimContext c)
    {
        switch (space)
        {
            case EncounterSpace.Self:
                return c.Sender.AsTref.TransformVector(offset);
            case EncounterSpace.World:
                return offset;
            case EncounterSpace.BoardSelf or EncounterSpace.BoardWorld:
                // With no chunk to give a direction, the offset is dropped and the aim stays on
                // the pawn, still a success.
                if (!TryGetChunkOf(c.Sender, c, out var board, out var chunk))
                    return Vector3.Zero;
                // BoardSelf turns the offset with the sender's row, so the same offset points
                // opposite ways for opposite faces; BoardWorld uses the positive face for
                // everyone.
                return chunk.TransformVector(
                    offset,
                    space == EncounterSpace.BoardSelf ? board.Face : BoardRowFace.Positive
                );
            default:
                Log.Error(Prefix + string.Format("could not handle {0} '{1}'", nameof(EncounterSpace), space));
                return Vector3.Zero;
        }
    }

    private static bool TryGetChunkOf(
        IPawnChassis pawn,
        ResolveAimContext c,
        out BoardTransformStatValue board,
        out IBoardChunk chunk
    )
    {
        // Set first because the second lookup is skipped when the pawn has no board transform;
        // chunk may be read only after a true result.
        chunk = null!;
        return pawn.Stats.Get(CommonStat.BoardTransform, out board)
            && c.World.BoardSpace.TryGetChunk(board.ChunkId, out chunk);
    }
}
